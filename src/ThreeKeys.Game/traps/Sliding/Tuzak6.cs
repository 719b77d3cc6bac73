using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Sliding;

/// <summary>A spinning saw on a runner, sliding across the corridor and back.</summary>
public sealed class Tuzak6 : Component
{
    public static readonly ChildSliderKind Kind = new(Axis.X, Axis.X);

    /// <summary>True while child 0 moves toward the upper bound.</summary>
    private bool aktif = true;
    public float hiz;
    private float zamanEsit;
    /// <summary>Seconds before it starts.</summary>
    public float zaman;

    public bool Active => aktif;

    protected override void Update()
    {
        ChildSlider.Frame(transform, Kind, ref aktif, ref zamanEsit, zaman, hiz, 4.1f, -4.1f, Time.deltaTime);
    }
}
