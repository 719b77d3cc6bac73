using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Player;

/// <summary>
/// Continuous jumping: while its control is held the character jumps again at every landing and runs 5
/// units/s faster per hop, up to 55; 1.8 s after the control is let go the walking speed is restored.
/// </summary>
public sealed class MyPlayersAlwaysJump : Component
{
    public const float SpeedStep = 5f;
    public const float LastRaisedSpeed = 50f;
    public const float BonusSeconds = 1.8f;

    public bool SurekliZipla;
    public float zaman = BonusSeconds;
    /// <summary>0 off, 1 on; 2 is put back to 0 at the next step.</summary>
    public int SurekliAktif;
    public OyunLevel OyunLevel = null!;

    private MyPlayer Player => OyunLevel.MyPlayer;

    public void SurekliZiplamaAktif() => SurekliAktif = SurekliAktif == 0 ? 1 : SurekliAktif == 1 ? 0 : SurekliAktif;

    public void surekliZiplama()
    {
        if (SurekliAktif == 1 && Player.isGrounded) TakeOff();
        SurekliZipla = true;
    }

    public void SurekliZiplamaKes() => SurekliZipla = false;

    public void SurekliZiplamaCagir()
    {
        if (SurekliAktif == 1)
        {
            var player = Player;
            if (SurekliZipla)
            {
                if (player.isGrounded)
                {
                    TakeOff();
                    if (player.MoveSpeed <= LastRaisedSpeed) player.MoveSpeed += SpeedStep;
                }
                zaman = BonusSeconds;
            }
            zaman -= Time.deltaTime;
            if (zaman <= 0f) player.MoveSpeed = MyPlayer.WalkingSpeed;
        }
        if (SurekliAktif == 2)
        {
            SurekliAktif = 0;
            SurekliZipla = false;
        }
    }

    /// <summary>Its per-frame driver: the step runs every frame.</summary>
    protected override void Update() => SurekliZiplamaCagir();

    private void TakeOff() => Player.velocity.Y = MyPlayerJump.TakeOffSpeed(Player.jumpHeight, Player.gravity);
}
