using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps;

/// <summary>
/// Builds the model of one trap under <paramref name="trap"/>, which stands on the floor at the middle of its cell
/// facing along it, and returns the component that takes the class's scene values.
/// </summary>
public delegate Component TrapModel(GameObject trap);

/// <summary>The trap classes the game can build, each with its model. Families add their classes to it.</summary>
public sealed class TrapRegistry
{
    private readonly Dictionary<string, TrapModel> _models = new(StringComparer.Ordinal);

    /// <summary>Adds a class of the level files' catalog with the model that builds it.</summary>
    public void Add(string className, TrapModel model)
    {
        if (!TrapCatalog.TryGet(className, out _)) throw new ArgumentException($"No trap class '{className}' in the catalog.", nameof(className));
        if (!_models.TryAdd(className, model)) throw new ArgumentException($"Trap class '{className}' is registered twice.", nameof(className));
    }

    public bool TryGet(string className, out TrapModel model) => _models.TryGetValue(className, out model!);

    public bool Builds(string className) => _models.ContainsKey(className);

    public IReadOnlyCollection<string> Classes => _models.Keys;
}
