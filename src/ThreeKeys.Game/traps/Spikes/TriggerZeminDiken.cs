using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Spikes;

/// <summary>A floor spike that rises a moment after the player steps on its plate and sinks again once the plate is left; every frame.</summary>
public sealed class TriggerZeminDiken : Component
{
    public static readonly TriggeredSpikeKind Kind = new(-0.1f, -0.6f, -0.015f, 20f);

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
    private TriggerZeminDikenCollider? sensor;
    private BoxCollider? box;

    protected override void Awake()
    {
        box = GetComponent<BoxCollider>();
        sensor = dikenCollider?.GetComponent<TriggerZeminDikenCollider>();
    }

    protected override void Update()
    {
        if (sensor is null) return;
        TriggeredSpike.Run(transform, Kind, ref sensor.baslamaAktif, ref sensor.dikenAktif, ref sensor.dikenSesAktif,
            ref girisCikisZamani, cikisZamani, girisZamani, girisPosizyon, cikisPosizyon, hiz, box, Time.deltaTime);
    }
}
