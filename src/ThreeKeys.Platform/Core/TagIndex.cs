/*
 * Files tagged objects under their tag so that lookups need not walk the hierarchy. Untagged
 * objects are never filed, and inactive ones stay filed but are skipped by First and All.
 */
namespace ThreeKeys.Platform;

/// <summary>Objects by tag, in creation order.</summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);

    public void Add(GameObject go)
    {
        if (go.tag == GameObject.Untagged) return;
        if (!_byTag.TryGetValue(go.tag, out var list)) _byTag[go.tag] = list = new List<GameObject>();
        list.Add(go);
    }

    /// <summary>
    /// The object must still carry the tag it was filed under; for an untagged one no list exists
    /// and nothing happens.
    /// </summary>
    public void Remove(GameObject go)
    {
        if (_byTag.TryGetValue(go.tag, out var list)) list.Remove(go);
    }

    /// <summary>
    /// Takes both tags because the lists depend on the old one too. The object goes to the end of
    /// its new list, behind those already there.
    /// </summary>
    public void Retag(GameObject go, string oldTag, string newTag)
    {
        if (_byTag.TryGetValue(oldTag, out var list)) list.Remove(go);
        if (newTag == GameObject.Untagged) return;
        if (!_byTag.TryGetValue(newTag, out list)) _byTag[newTag] = list = new List<GameObject>();
        list.Add(go);
    }

    /// <summary>The first active object with the tag.</summary>
    public GameObject? First(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return null;
        foreach (var go in list)
            if (go.activeInHierarchy) return go;
        return null;
    }

    public GameObject[] All(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return Array.Empty<GameObject>();
        var active = new List<GameObject>(list.Count);
        foreach (var go in list)
            if (go.activeInHierarchy) active.Add(go);
        return active.ToArray();
    }

    public void Clear() => _byTag.Clear();
}
