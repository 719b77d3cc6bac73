using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Sliding;

/// <summary>A spinning spiked block that rises to 6 and sinks to 0.7 above the floor, over and over.</summary>
public sealed class Tuzak8 : Component
{
    public static readonly ChildSliderKind Kind = new(Axis.Z, Axis.Y);

    /// <summary>True while child 0 moves toward the upper bound.</summary>
    private bool aktif = true;
    public float hiz;
    private float zamanEsit;
    /// <summary>Seconds before it starts.</summary>
    public float zaman;

    public bool Active => aktif;

    protected override void Update()
    {
        ChildSlider.Frame(transform, Kind, ref aktif, ref zamanEsit, zaman, hiz, 6f, 0.7f, Time.deltaTime);
    }
}
