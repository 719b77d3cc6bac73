using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Sliding;

/// <summary>A spinning saw sliding back and forth between the two bounds of mesafe.</summary>
public sealed class İleriGeriTuzak : Component
{
    public static readonly ChildSliderKind Kind = new(Axis.X, Axis.X);

    /// <summary>True while child 0 moves toward the upper bound.</summary>
    private bool aktif;
    public float hiz;
    private float zamanEsit;
    /// <summary>Seconds before it starts.</summary>
    public float zaman;
    /// <summary>[0] the upper bound of child 0, [1] the lower one.</summary>
    public float[] mesafe = [4f, -4f];

    public bool Active => aktif;

    protected override void Update()
    {
        // Bounds not given: nothing to slide between.
        if (mesafe.Length < 2) return;
        ChildSlider.Frame(transform, Kind, ref aktif, ref zamanEsit, zaman, hiz, mesafe[0], mesafe[1], Time.deltaTime);
    }
}
