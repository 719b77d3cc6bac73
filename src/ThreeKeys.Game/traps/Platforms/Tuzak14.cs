using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Platforms;

/// <summary>A platform that falls apart a while after the player steps on it: its pieces drop and its object is removed.</summary>
public sealed class Tuzak14 : Component
{
    /// <summary>The player has stepped on.</summary>
    public bool tuzakAktif;
    /// <summary>Seconds of game time from the first step on to the collapse.</summary>
    public float zaman;
    private float zamanEsit;
    /// <summary>The loose pieces, held still until the collapse.</summary>
    public Rigidbody[] rb = [];
    /// <summary>Carries a switched-off <see cref="YokEt"/> that removes it once switched on.</summary>
    public GameObject? platform;

    public bool Collapsed => tuzakAktif && zaman <= zamanEsit;

    protected override void Awake() => tuzakAktif = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlatformSensor.IsPlayer(other)) tuzakAktif = true;
    }

    protected override void Update()
    {
        if (!tuzakAktif) return;
        zamanEsit += Time.deltaTime;
        if (zaman > zamanEsit) return;
        foreach (var piece in rb)
            if (piece is not null && piece.constraints != RigidbodyConstraints.None) piece.constraints = RigidbodyConstraints.None;
        // Held still so long, the pieces may have gone to sleep together: they fall at once.
        foreach (var piece in rb)
            if (piece is not null && piece.IsSleeping()) piece.WakeUp();
        if (platform is not null && platform.GetComponent<YokEt>() is { enabled: false } remover) remover.enabled = true;
    }
}
