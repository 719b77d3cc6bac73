using System.Text;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Core;

/// <summary>
/// Walks child indices down from an object; null where the scene has no such child. A miss under an
/// existing object is a scene that does not hold together: it is written to the world's log, so tests
/// and players' logs show it.
/// </summary>
public static class ChildPath
{
    /// <summary>The start of the log line of a miss.</summary>
    public const string MissLine = "Missing child path";

    public static Transform? Find(Transform? root, ReadOnlySpan<int> path)
    {
        var t = root;
        for (var step = 0; step < path.Length; step++)
        {
            if (t is null) return null;
            var index = path[step];
            if (index < 0 || index >= t.childCount)
            {
                Miss(root!, path, step);
                return null;
            }
            t = t.GetChild(index);
        }
        return t;
    }

    public static GameObject? Object(Transform? root, ReadOnlySpan<int> path) => Find(root, path)?.gameObject;

    private static void Miss(Transform root, ReadOnlySpan<int> path, int step)
    {
        var line = new StringBuilder(MissLine).Append(' ');
        for (var i = 0; i < path.Length; i++) line.Append(i == 0 ? "" : "/").Append(path[i]);
        line.Append(" under ").Append(Name(root)).Append(": no child ").Append(path[step]).Append(" at step ").Append(step + 1);
        root.World.Services.Log.Warning(line.ToString());
    }

    private static string Name(Transform t) => t.parent is null ? t.name : Name(t.parent) + "/" + t.name;
}
