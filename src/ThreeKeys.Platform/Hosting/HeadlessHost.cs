namespace ThreeKeys.Platform.Hosting;

/// <summary>
/// Runs a world with no window: step it frame by frame with a chosen frame time, hold and release keys,
/// set axes, find objects and components. Tests, tools, the bot and the benchmarks drive the game this way.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(World world, float frameTime = 1f / 60f)
    {
        World = world;
        FrameTime = frameTime;
    }

    public World World { get; }
    /// <summary>Real seconds each frame lasts.</summary>
    public float FrameTime { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(FrameTime);
    }

    /// <summary>Steps frames until the given real seconds have passed.</summary>
    public void RunFor(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until the condition holds; false if it did not within the frame budget.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.Step(FrameTime);
        }
        return condition();
    }

    public void Hold(KeyCode key) => World.Input.SetKey(key, true);
    public void Release(KeyCode key) => World.Input.SetKey(key, false);

    /// <summary>Holds a key for one frame and releases it.</summary>
    public void Tap(KeyCode key)
    {
        Hold(key);
        Step();
        Release(key);
    }

    public void SetAxis(string axis, float value) => World.Input.SetAxis(axis, value);

    public T Get<T>() where T : class =>
        World.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    public GameObject Find(string path) => World.Find(path) ?? throw new InvalidOperationException($"No object at '{path}'.");
}
