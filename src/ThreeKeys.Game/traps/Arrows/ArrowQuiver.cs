using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Arrows;

/// <summary>
/// A launcher's arrows, made once and sent out again and again so a volley allocates nothing. They are children of the
/// launcher with the arrow's scale for good; a launch with every arrow out is skipped.
/// </summary>
public sealed class ArrowQuiver : Component
{
    private readonly List<Ok> _arrows = new();

    public IReadOnlyList<Ok> Arrows => _arrows;

    public void Add(Ok arrow)
    {
        arrow.transform.SetParent(transform, worldPositionStays: false);
        arrow.transform.localScale = OkCikis.ArrowScale;
        arrow.YokEt();
        _arrows.Add(arrow);
    }

    /// <summary>Sends out a resting arrow from the launcher's own placement; null when all are out.</summary>
    public Ok? Launch()
    {
        foreach (var arrow in _arrows)
        {
            if (arrow.Flying) continue;
            arrow.transform.localPosition = Vector3.Zero;
            arrow.transform.localRotation = Quaternion.Identity;
            arrow.Fly();
            return arrow;
        }
        return null;
    }
}
