/*
 * Keeps the transforms that have no parent in sibling order.
 */
namespace ThreeKeys.Platform;

/// <summary>The ordered scene roots of a world.</summary>
internal sealed class Hierarchy
{
    private readonly List<Transform> _roots = new();

    public IReadOnlyList<Transform> Roots => _roots;

    public void AddRoot(Transform t) => _roots.Add(t);
    public void Detach(Transform t) { if (t.parent is null) _roots.Remove(t); }
    public int RootIndex(Transform t) => _roots.IndexOf(t);

    public void MoveRoot(Transform t, int index)
    {
        _roots.Remove(t);
        // Clamped after the removal: moving A to 5 in A, B, C clamps to 2 and gives B, C, A.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), t);
    }

    public void Clear() => _roots.Clear();
}
