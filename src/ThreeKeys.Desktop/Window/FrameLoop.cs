using Raylib_cs;
using ThreeKeys.Desktop.Input;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Desktop.Ui;
using ThreeKeys.Platform;

namespace ThreeKeys.Desktop.Window;

/// <summary>One frame of a world in the window: input in, the world's step, the 3D scene and the interface out.</summary>
internal static class FrameLoop
{
    public static void Frame(World world, SceneRenderer renderer, int width, int height, float deltaTime, bool readInput = true)
    {
        if (readInput && Ads.HouseAdOverlay.TakeInput(world, width, height)) ClearInput(world, width, height);
        else if (readInput) DesktopInput.Feed(world, width, height);
        else world.Screen.SetSize(width, height);
        world.Step(deltaTime);
        // A full-screen ad takes the mouse: its close button must be reachable.
        if (world.Services.Ads.IsShowingFullScreen) world.Input.cursorLocked = false;
        if (readInput) CursorLock.Apply(world);
        Raylib.BeginDrawing();
        renderer.Render(world, width, height);
        UiDrawer.Draw(world, width, height);
        Ads.HouseAdOverlay.Draw(world, width, height);
    }

    private static void ClearInput(World world, int width, int height)
    {
        world.Screen.SetSize(width, height);
        world.Input.Clear();
    }
}
