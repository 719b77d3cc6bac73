using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Desktop.Window;

/// <summary>
/// The pictures the interface shows as a world's first frame begins, painted on the pool while that frame's step
/// and 3D scene run on the window's thread; the interface then finds them painted (or waits for the last of them).
/// </summary>
internal static class FirstFramePictures
{
    public static void PaintAhead(World world)
    {
        var ui = world.GetSystem<UiSystem>();
        if (ui is null) return;
        var frame = new UiFrame();
        frame.Build(ui.Canvases);
        var sprites = new List<Sprite>();
        foreach (ref readonly var node in frame.Nodes)
            foreach (var component in node.gameObject.Components)
                if (component is Image { enabled: true, sprite: { IsPainted: true, HoldsPixels: false } sprite } && !sprites.Contains(sprite))
                    sprites.Add(sprite);
        if (sprites.Count > 0) _ = Task.Run(() => Parallel.ForEach(sprites, sprite => sprite.PaintAhead()));
    }
}
