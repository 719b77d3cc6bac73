namespace ThreeKeys.Platform;

/// <summary>An engine module that runs at fixed points of the frame (physics, animation, audio).</summary>
public abstract class WorldSystem
{
    public World World { get; internal set; } = null!;

    /// <summary>At the start of a frame, after the input was taken in and before any Start or Update.</summary>
    protected internal virtual void BeginFrame() { }
    /// <summary>After every FixedUpdate of a fixed step.</summary>
    protected internal virtual void FixedStep() { }
    /// <summary>After Update, invokes and coroutines.</summary>
    protected internal virtual void Animate() { }
    /// <summary>After pending destroys, before a scene load.</summary>
    protected internal virtual void FrameEnd() { }
    /// <summary>The scene's objects are gone; forget them.</summary>
    protected internal virtual void SceneUnloaded() { }
}
