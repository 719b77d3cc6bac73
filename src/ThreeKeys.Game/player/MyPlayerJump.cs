using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Player;

/// <summary>
/// One jump request: the ground's jump sound, the jump animation, and the take-off: from the ground (or
/// just after leaving a moving platform), or with the extra-jump skill up to two jumps in the air.
/// </summary>
public sealed class MyPlayerJump : Component
{
    public const int ExtraJumpSound = 13;

    public OyunLevel OyunLevel = null!;

    private MyPlayer Player => OyunLevel.MyPlayer;

    /// <summary>Vertical take-off speed: √(jump height × −3.1 × gravity).</summary>
    public static float TakeOffSpeed(float jumpHeight, float gravity) => MathF.Sqrt(MathF.Max(0f, jumpHeight * MyPlayer.GroundedFall * gravity));

    public void Ziplama()
    {
        if (OyunLevel.Hp.hpMiktar <= 0) return;
        var player = Player;
        if (player.isGrounded) JumpSound(player.AyakSesiFarki);

        if (!player.jumpBool)
        {
            player.jumpBool = true;
            if (player.BodyShown) player.Body?.SetBool(player.mesaleAcikKapali ? "TorchJump" : "Zipla", true);
        }

        if (OyunLevel.ekstraZiplamaAktif)
        {
            if (OyunLevel.ekstraZiplamaKullaniliyor)
            {
                OyunLevel.ziplamaAdet += 1;
                TakeOff(player);
                if (OyunLevel.Settings.tps == 1 && OyunLevel.ziplamaEfekt is { } effect)
                    Instantiate(effect, player.transform.position, Rotations.Euler(-90f, 0f, 0f));
                Effect(ExtraJumpSound);
                OyunLevel.ekstraZiplamaAdet = true;
            }
            if (OyunLevel.ziplamaAdet == 2) OyunLevel.ekstraZiplamaKullaniliyor = false;
            return;
        }

        if ((player.isGrounded && player.ziplamaKurtarAdet == 0) || player.ziplamaKurtarAdet == 1) TakeOff(player);
    }

    private static void TakeOff(MyPlayer player) => player.velocity.Y = TakeOffSpeed(player.jumpHeight, player.gravity);

    private void JumpSound(int groundKind)
    {
        switch (groundKind)
        {
            case 1: Effect(1); break;
            case 2: Effect(2); break;
            case 3: Effect(4); break;
        }
    }

    private void Effect(int entry)
    {
        var sounds = OyunLevel.Settings.normalSes;
        if (entry < sounds.Length) sounds[entry]?.Play();
    }
}
