using System.Numerics;

namespace ThreeKeys.Platform.UI;

/// <summary>Finds the element a pointer is over: the top-most node with an active graphic that takes pointer events.</summary>
public static class UiRaycaster
{
    public static GameObject? TopMost(UiFrame frame, Vector2 screenPoint)
    {
        var nodes = frame.Nodes;
        for (var i = nodes.Length - 1; i >= 0; i--)
        {
            ref readonly var node = ref nodes[i];
            if (TakesPointer(node.gameObject) && node.Contains(screenPoint)) return node.gameObject;
        }
        return null;
    }

    private static bool TakesPointer(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { raycastTarget: true } graphic && graphic.isActiveAndEnabled) return true;
        return false;
    }
}
