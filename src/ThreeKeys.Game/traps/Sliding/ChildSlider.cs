using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Sliding;

/// <summary>How a child slider moves its child 0: along which own axis, and which local coordinate of it is tested.</summary>
public readonly record struct ChildSliderKind(Axis Moves, Axis Checks);

/// <summary>
/// One frame of a child slider: after its delay, child 0 slides between the bounds while its own child 0 spins
/// 6° a frame. The slide is scaled time; the spin is not, so it goes on while the game is paused.
/// </summary>
public static class ChildSlider
{
    public const float SpinDegreesPerFrame = 6f;

    public static void Frame(Transform slider, ChildSliderKind kind, ref bool towardUpper, ref float clock, float delay,
        float speed, float upper, float lower, float t)
    {
        clock += t;
        if (clock < delay || slider.childCount == 0) return;
        var runner = slider.GetChild(0);
        if (runner.childCount > 0) runner.GetChild(0).Rotate(Vector3.UnitY, SpinDegreesPerFrame);
        var axis = Shuttle.Unit(kind.Moves);
        if (towardUpper)
        {
            runner.Translate(axis * (speed * t));
            if (Shuttle.Coordinate(runner.localPosition, kind.Checks) < upper) return;
            towardUpper = false;
        }
        runner.Translate(axis * (-speed * t));
        if (Shuttle.Coordinate(runner.localPosition, kind.Checks) <= lower) towardUpper = true;
    }
}
