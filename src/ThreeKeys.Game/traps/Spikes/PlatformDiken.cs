using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Spikes;

/// <summary>Spikes in a platform that rise a moment after the player steps on it and sink again once it is left; every physics step.</summary>
public sealed class PlatformDiken : Component
{
    public static readonly TriggeredSpikeKind Kind = new(0f, -0.3f, 0f, 20f);

    private float girisCikisZamani;
    /// <summary>Seconds on the plate before the spikes rise.</summary>
    public float cikisZamani;
    /// <summary>Seconds up before they sink.</summary>
    public float girisZamani;
    public float girisPosizyon;
    public float cikisPosizyon;
    public float hiz;
    /// <summary>The object of the plate's sensor.</summary>
    public GameObject? dikenCollider;
    private PlatformDikenColl? sensor;
    private BoxCollider? box;

    protected override void Awake()
    {
        box = GetComponent<BoxCollider>();
        sensor = dikenCollider?.GetComponent<PlatformDikenColl>();
    }

    protected override void FixedUpdate()
    {
        if (sensor is null) return;
        TriggeredSpike.Run(transform, Kind, ref sensor.baslamaAktif, ref sensor.dikenAktif, ref sensor.dikenSesAktif,
            ref girisCikisZamani, cikisZamani, girisZamani, girisPosizyon, cikisPosizyon, hiz, box, Time.fixedDeltaTime);
    }
}
