using System.Numerics;
using ThreeKeys.Game.Core;

namespace ThreeKeys.Game.Level;

/// <summary>
/// What the level flow asks of the playing character: its controls, poses, health and finish. The
/// character's side of each call lives with the player's components.
/// </summary>
internal static partial class PlayerLink
{
    /// <summary>Walking stops and the keyboard no longer steers.</summary>
    public static void ReleaseControls(OyunLevel hub) => OnReleaseControls(hub);

    /// <summary>The keyboard steers again.</summary>
    public static void KeyboardBack(OyunLevel hub) => OnKeyboardBack(hub);

    /// <summary>The camera follows the on-screen look field, or not.</summary>
    public static void MobileInputs(OyunLevel hub, bool on) => OnMobileInputs(hub, on);

    public static void Fall(OyunLevel hub, bool on) => OnFall(hub, on);

    public static void Victory(OyunLevel hub) => OnVictory(hub);

    /// <summary>The run's health is used up.</summary>
    public static bool HealthGone(OyunLevel hub)
    {
        var gone = false;
        OnHealthGone(hub, ref gone);
        return gone;
    }

    /// <summary>Brings health below 2 up to 2 with its bar; true when it did.</summary>
    public static bool HealthAtLeastTwo(OyunLevel hub)
    {
        var raised = false;
        OnHealthAtLeastTwo(hub, ref raised);
        return raised;
    }

    /// <summary>The win: the character stands at the finish spot facing its camera, torch away, out of harm's way.</summary>
    public static void FinishPose(OyunLevel hub, Vector3 finishSpot) => OnFinishPose(hub, finishSpot);

    static partial void OnReleaseControls(OyunLevel hub);
    static partial void OnKeyboardBack(OyunLevel hub);
    static partial void OnMobileInputs(OyunLevel hub, bool on);
    static partial void OnFall(OyunLevel hub, bool on);
    static partial void OnVictory(OyunLevel hub);
    static partial void OnHealthGone(OyunLevel hub, ref bool gone);
    static partial void OnHealthAtLeastTwo(OyunLevel hub, ref bool raised);
    static partial void OnFinishPose(OyunLevel hub, Vector3 finishSpot);
}
