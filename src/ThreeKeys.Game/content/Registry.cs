using System.Collections.Concurrent;

namespace ThreeKeys.Game.Content;

/// <summary>
/// Things the game makes by code and keeps for the run, asked for by name. Each is made on first use
/// (or all at once by <see cref="MakeAll"/>); a name never registered fails at once, naming itself.
/// </summary>
public sealed class Registry<T> where T : class
{
    private readonly string _kind;
    private readonly Dictionary<string, Lazy<T>> _entries = new(StringComparer.Ordinal);
    private readonly List<string> _names = [];
    private readonly ConcurrentDictionary<string, bool> _asked = new(StringComparer.Ordinal);

    /// <param name="kind">What the entries are ("texture", "mesh", "sound"), for the messages.</param>
    public Registry(string kind, IEnumerable<(string Name, Func<T> Make)> entries)
    {
        _kind = kind;
        foreach (var (name, make) in entries)
        {
            if (!_entries.TryAdd(name, new Lazy<T>(make, LazyThreadSafetyMode.ExecutionAndPublication)))
                throw new ArgumentException($"{kind} \"{name}\" is registered twice", nameof(entries));
            _names.Add(name);
        }
    }

    /// <summary>The entry of this name, made now if it was not yet.</summary>
    public T this[string name]
    {
        get
        {
            if (!_entries.TryGetValue(name, out var entry))
                throw new KeyNotFoundException($"no {_kind} is registered as \"{name}\"");
            _asked.TryAdd(name, true);
            return entry.Value;
        }
    }

    /// <summary>Every registered name, in the order of registration.</summary>
    public IReadOnlyList<string> Names => _names;

    public bool Contains(string name) => _entries.ContainsKey(name);

    /// <summary>Registered names nothing has asked for yet in this run.</summary>
    public IEnumerable<string> NeverAsked => _names.Where(name => !_asked.ContainsKey(name));

    /// <summary>Makes every entry, several at once; each depends only on its own maker.</summary>
    public void MakeAll() => Parallel.ForEach(_entries.Values, entry => _ = entry.Value);
}
