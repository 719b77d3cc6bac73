using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Scenery;

/// <summary>Keeps its object where a camera is (position only): the sky round the view, rain and snow round the player.</summary>
public sealed class FollowView : Component
{
    /// <summary>The object to follow; none: the camera being drawn from.</summary>
    public GameObject? target;

    protected override void LateUpdate()
    {
        var followed = target is { } t ? t.transform : Camera.Main(World)?.transform;
        if (followed is not null) transform.position = followed.position;
    }
}
