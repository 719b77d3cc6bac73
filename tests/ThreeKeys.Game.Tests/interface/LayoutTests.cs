using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.LevelFlow;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.Interface;

/// <summary>
/// The menus' controls at every window shape from 800×600 to 3840×2160: each inside the window and none
/// overlapping another control of the same screen (a control inside another, such as a slider's handle, excepted).
/// </summary>
public sealed class LayoutTests
{
    private static readonly (int Width, int Height)[] Windows =
    [
        (800, 600), (1024, 768), (1600, 1200), (1280, 800), (1920, 1200), (1280, 720), (1920, 1080), (3840, 2160),
        (2560, 1080), (3440, 1440),
    ];

    private static readonly (string Screen, Action<Menu> Open)[] Screens =
    [
        ("main menu", _ => { }),
        ("level list", m => m.UiTablolar("Start")),
        ("settings", m => m.UiTablolar("Settings")),
        ("character shop", m => m.UiTablolar("Shop")),
        ("skill shop", m => m.UiTablolar("Skills")),
        ("missions", m => m.UiTablolar("Missions")),
        ("wheel", m => m.UiTablolar("Cark")),
        ("quit question", m => m.UiTablolar("Exit")),
    ];

    [Fact]
    public void No_menu_control_lies_off_the_window_or_over_another_at_any_window_shape()
    {
        var faults = new List<string>();
        foreach (var (screen, open) in Screens)
        {
            using var game = MenuGame.Start();
            game.Host.Step(2);
            MenuGame.DismissTutorialOffer(game);
            open(game.Menu);
            game.Host.Step(2);
            foreach (var (w, h) in Windows)
            {
                game.World.Screen.SetSize(w, h);
                Check(game.World, $"{screen} ({w}x{h})", w, h, faults);
            }
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void No_control_of_a_run_or_its_pause_page_lies_off_the_window_or_over_another_at_any_window_shape()
    {
        var faults = new List<string>();
        using var f = new LevelFlowFixture(1);
        f.Hub.LevelProgress.BaslangicaUlasti();
        f.RunFor(0.2f);
        foreach (var (w, h) in Windows)
        {
            f.World.Screen.SetSize(w, h);
            Check(f.World, $"run ({w}x{h})", w, h, faults);
        }
        f.Hub.GamePauseScript.OyunuDurdur(0);
        f.RunFor(0.1f);
        foreach (var (w, h) in Windows)
        {
            f.World.Screen.SetSize(w, h);
            Check(f.World, $"pause ({w}x{h})", w, h, faults);
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private static void Check(World world, string where, int width, int height, List<string> faults)
    {
        var controls = UiProbe.ReachedControlRects(world);
        if (controls.Count == 0) faults.Add($"{where}: no control shown");
        foreach (var (control, min, max) in controls)
            if (min.X < -0.5f || min.Y < -0.5f || max.X > width + 0.5f || max.Y > height + 0.5f)
                faults.Add($"{where}: {UiProbe.PathOf(control)} reaches past the window ({min} to {max})");
        for (var i = 0; i < controls.Count; i++)
        for (var j = i + 1; j < controls.Count; j++)
        {
            var (a, aMin, aMax) = controls[i];
            var (b, bMin, bMax) = controls[j];
            if (a.transform.IsChildOf(b.transform) || b.transform.IsChildOf(a.transform)) continue;
            var overlap = Vector2Min(aMax, bMax) - Vector2Max(aMin, bMin);
            if (overlap.X > 1f && overlap.Y > 1f)
                faults.Add($"{where}: {UiProbe.PathOf(a)} overlaps {UiProbe.PathOf(b)}");
        }
    }

    private static System.Numerics.Vector2 Vector2Min(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Min(a, b);
    private static System.Numerics.Vector2 Vector2Max(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Max(a, b);
}
