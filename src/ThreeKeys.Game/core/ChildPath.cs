using ThreeKeys.Platform;

namespace ThreeKeys.Game.Core;

/// <summary>Walks child indices down from an object; null where the scene has no such child.</summary>
public static class ChildPath
{
    public static Transform? Find(Transform? root, ReadOnlySpan<int> path)
    {
        var t = root;
        foreach (var index in path)
        {
            if (t is null || index < 0 || index >= t.childCount) return null;
            t = t.GetChild(index);
        }
        return t;
    }

    public static GameObject? Object(Transform? root, ReadOnlySpan<int> path) => Find(root, path)?.gameObject;
}
