using Raylib_cs;
using ThreeKeys.Desktop.Input;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Desktop.Tools;
using ThreeKeys.Desktop.Ui;
using ThreeKeys.Platform;

namespace ThreeKeys.Desktop.Window;

/// <summary>
/// One frame of a world in the window: input in, the world's step, the 3D scene and the interface out,
/// presented. The one place a frame is begun and ended, and where the world learns the window's size.
/// </summary>
internal static class FrameLoop
{
    /// <param name="overlay">Drawn over the interface, such as a tool's test banner.</param>
    /// <param name="capture">A PNG to save of the finished picture, before it is presented.</param>
    /// <param name="trace">Told as each part of the frame ends.</param>
    public static void Frame(World world, SceneRenderer renderer, int width, int height, float deltaTime, bool readInput = true,
        string? capture = null, Action? overlay = null, Action<string>? trace = null)
    {
        renderer.Clock?.BeginFrame();
        var allocated = GC.GetTotalAllocatedBytes();
        // Before input and the step, so both see this frame's size; never while drawing.
        world.Screen.SetSize(width, height);
        if (readInput && Ads.HouseAdOverlay.TakeInput(world, width, height)) world.Input.Clear();
        else if (readInput) DesktopInput.Feed(world, height);
        world.Step(deltaTime);
        trace?.Invoke("frame: the world's step");
        // A full-screen ad takes the mouse: its close button must be reachable.
        if (world.Services.Ads.IsShowingFullScreen) world.Input.cursorLocked = false;
        if (readInput) CursorLock.Apply(world);
        renderer.Clock?.Mark("world step");
        Raylib.BeginDrawing();
        renderer.Render(world, width, height);
        trace?.Invoke("frame: the 3D scene");
        LoadCompaction.After(allocated);
        UiDrawer.Draw(world, height);
        renderer.Clock?.Mark("interface");
        trace?.Invoke("frame: the interface");
        Ads.HouseAdOverlay.Draw(world, width, height);
        overlay?.Invoke();
        if (capture is not null) ScreenCapture.Save(capture);
        Rlgl.DrawRenderBatchActive();
        renderer.Clock?.Mark("overlays");
        Raylib.EndDrawing();
        renderer.Clock?.Mark("present");
        trace?.Invoke("frame: presented");
    }
}
