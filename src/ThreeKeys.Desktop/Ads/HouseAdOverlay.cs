using System.Numerics;
using Raylib_cs;
using ThreeKeys.Platform;

namespace ThreeKeys.Desktop.Ads;

/// <summary>
/// The house ads in the window: the card over everything while it shows (the game gets no input then,
/// nor until the button or key that closed it is let go), and the banner strip at the top.
/// </summary>
internal static class HouseAdOverlay
{
    private static HouseText? _text;
    private static bool _waitForRelease;

    /// <summary>True when the card takes this frame's input; the world then gets none.</summary>
    public static bool TakeInput(World world, int width, int height)
    {
        if (world.Services.Ads is not HouseAds ads) return false;
        if (ads.Showing is not null)
        {
            _waitForRelease = true;
            if (Raylib.IsMouseButtonPressed(MouseButton.Left) && HouseAdCard.CloseButton(width, height).Contains(Raylib.GetMousePosition()))
                ads.CloseShowing();
            else if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Enter) ||
                     (Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceRight)))
                ads.CloseShowing();
            return true;
        }
        if (!_waitForRelease) return false;
        _waitForRelease = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsKeyDown(KeyboardKey.Escape) || Raylib.IsKeyDown(KeyboardKey.Enter) ||
                          (Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceRight));
        return _waitForRelease;
    }

    public static void Draw(World world, int width, int height)
    {
        if (world.Services.Ads is not HouseAds ads) return;
        _text ??= new HouseText();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        if (ads.ShownBanner is { } banner) HouseBannerStrip.Draw(_text, banner.Promo, width, height, ads.Now);
        if (ads.Showing is { } ad) HouseAdCard.Draw(_text, ad, width, height, ads.Now);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}

internal static class RectangleExtensions
{
    public static bool Contains(this Rectangle r, Vector2 p) => p.X >= r.X && p.X <= r.X + r.Width && p.Y >= r.Y && p.Y <= r.Y + r.Height;
}
