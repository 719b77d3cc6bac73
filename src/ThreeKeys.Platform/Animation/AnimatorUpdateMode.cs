namespace ThreeKeys.Platform.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time: stops while the time scale is 0.</summary>
    Normal,
    /// <summary>Real frame time, for interface animations under a paused game.</summary>
    UnscaledTime,
}
