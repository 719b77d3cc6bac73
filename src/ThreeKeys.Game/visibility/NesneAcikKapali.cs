/*
 * Polls the player's distance along X and Z, ignoring height, and switches the children when the
 * answer changes. The repeating check set up in Start compares with aktif, the last state it
 * applied. This object itself is not switched, so it can go on looking for the player's return.
 */
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Visibility;

/// <summary>Shows its children while the player is inside a rectangle around it, looking twice a second.</summary>
public sealed class NesneAcikKapali : Component
{
    public const float Interval = 0.5f;

    public GameObject? Player;
    public float rastgelePosMesafeX;
    public float rastgelePosMesafeZ;
    public bool aktif;
    public float maxMesafeX;
    public float maxMesafeZ;

    protected override void Start()
    {
        // Takes the children as shown, so a player who starts outside gets them hidden at the
        // first check.
        aktif = true;
        InvokeRepeating(nameof(AktifCagir), Interval, Interval);
    }

    public void AktifCagir()
    {
        if (Player is null) return;
        var player = Player.transform.position;
        var own = transform.position;
        rastgelePosMesafeX = MathF.Abs(player.X - own.X);
        rastgelePosMesafeZ = MathF.Abs(player.Z - own.Z);
        if (rastgelePosMesafeX < maxMesafeX && rastgelePosMesafeZ < maxMesafeZ && !aktif)
        {
            SetChildren(true);
            aktif = true;
        }
        // A distance equal to the limit is outside: with maxMesafeX at 10, exactly 10 hides the
        // children.
        if ((rastgelePosMesafeX >= maxMesafeX || rastgelePosMesafeZ >= maxMesafeZ) && aktif)
        {
            SetChildren(false);
            aktif = false;
        }
    }

    private void SetChildren(bool on)
    {
        for (var i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetActive(on);
    }
}
