using System.Numerics;
using ThreeKeys.Game.Content.Traps;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Game.Traps;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Hosting;

namespace ThreeKeys.Game.Tests.Traps;

/// <summary>
/// One trap of a registered class alone in a bare world, built by its model with the class's usual values and the
/// given ones. Frames and physics steps are both 1/32 s, so each frame runs exactly one step and distances are exact.
/// </summary>
internal sealed class TrapBench
{
    public const float Step = 1f / 32f;

    public TrapBench(string className, string values = "", IAudioOutput? audio = null) : this(className, Registered(className), values, audio)
    {
    }

    /// <summary>A trap built by the given model, for a class whose model is made but not registered yet.</summary>
    public TrapBench(string className, TrapModel model, string values = "", IAudioOutput? audio = null)
    {
        World = new World(ServiceSets.ForTests(Path.GetTempPath()), audio);
        World.Time.fixedDeltaTime = Step;
        // Built while inactive and shown after, as a maze is: the components wake with their values in place.
        Root = World.CreateObject("Cell");
        Root.SetActive(false);
        Trap = model(Root);
        Assert.Null(TrapFieldValues.Apply(Root, Trap, Values(className, values)));
        Root.SetActive(true);
    }

    private static TrapModel Registered(string className)
    {
        Assert.True(TrapFamilies.Registry.TryGet(className, out var model), $"no model for {className}");
        return model;
    }

    public World World { get; }
    public GameObject Root { get; }
    public Component Trap { get; }

    /// <summary>The object a child slider moves: child 0 of the trap's object.</summary>
    public Transform Runner => Trap.transform.GetChild(0);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Step(Step);
    }

    public float Field(string name) => (float)Trap.GetType().GetField(name)!.GetValue(Trap)!;

    /// <summary>The class's usual values with some replaced, written as in a level file: "hiz=4 zaman=0".</summary>
    public static Dictionary<string, TrapValue> Values(string className, string overrides)
    {
        var trapClass = TrapCatalog.Get(className);
        var values = trapClass.Parameters.ToDictionary(parameter => parameter.Name, parameter => parameter.Default);
        foreach (var pair in overrides.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, text) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            var parameter = trapClass.Find(name)!;
            Assert.True(TrapValue.TryParse(parameter.Type, parameter.Length, text, out var value), pair);
            values[name] = value;
        }
        return values;
    }

    public static void Near(Vector3 expected, Vector3 actual, string because) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{because}: expected {expected}, got {actual}");
}
