using System.Diagnostics;
using Raylib_cs;

namespace ThreeKeys.Desktop.Window;

/// <summary>The window's first frames while the game is being made: the menu colours and a bar running to and fro, the title over them from the second frame on.</summary>
internal sealed class Splash : IDisposable
{
    private const string Name = "ThreeKeys";
    private const int FontSize = 96;
    private static readonly Color Background = new(24, 36, 58, 255);
    private static readonly Color Title = new(255, 214, 92, 255);
    private static readonly Color Track = new(255, 255, 255, 40);
    private static readonly Color Bar = new(255, 214, 92, 255);

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private Font _font;
    private bool _ownFont;
    private bool _titled;

    /// <summary>
    /// The title in the interface's bold face at one size (the letters only), else raylib's own font; the face is
    /// loaded after the first frame, so the window shows the splash's colours at once.
    /// </summary>
    private void LoadTitle()
    {
        var files = Ui.FontFiles.Find();
        var path = files?.Bold ?? files?.Regular;
        _ownFont = path is not null;
        _font = path is not null ? Raylib.LoadFontEx(path, FontSize, null, 0) : Raylib.GetFontDefault();
        if (_ownFont) Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        _titled = true;
    }

    /// <summary>
    /// Draws frames until the work is done or the window is asked to close, running one of the steps after each
    /// frame; every step is run, even if the work is done first.
    /// </summary>
    public void Until(Task work, Func<bool> closeRequested, IReadOnlyList<Action> steps, Action<string>? trace = null)
    {
        var next = 0;
        while (!closeRequested() && (next < steps.Count || !work.IsCompleted))
        {
            Draw();
            if (next < steps.Count)
            {
                var step = steps[next++];
                step();
                trace?.Invoke($"splash: {step.Method.Name}");
            }
            // The worker needs the cores more than the splash needs frames.
            else work.Wait(15);
        }
    }

    public void Draw()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var size = Math.Max(24f, height / 8f);
        var titled = _titled;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Background);
        if (titled)
        {
            var text = Raylib.MeasureTextEx(_font, Name, size, size / 20f);
            Raylib.DrawTextEx(_font, Name, new System.Numerics.Vector2((width - text.X) / 2f, height / 2f - text.Y), size, size / 20f, Title);
        }
        var trackWidth = Math.Max(120, width / 3);
        var left = (width - trackWidth) / 2;
        var top = (int)(height / 2f + size / 3f);
        var thickness = Math.Max(4, height / 90);
        Raylib.DrawRectangle(left, top, trackWidth, thickness, Track);
        var piece = trackWidth / 4;
        var phase = 0.5f - 0.5f * MathF.Cos((float)_clock.Elapsed.TotalSeconds * 2.5f);
        Raylib.DrawRectangle(left + (int)((trackWidth - piece) * phase), top, piece, thickness, Bar);
        Raylib.EndDrawing();
        if (!titled) LoadTitle();
    }

    public void Dispose()
    {
        if (_ownFont) Raylib.UnloadFont(_font);
    }
}
