using Raylib_cs;
using ThreeKeys.Desktop.Audio;
using ThreeKeys.Desktop.Input;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Desktop.Window;
using ThreeKeys.Game;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop;

/// <summary>The game in a window, until the window is closed, the game quits or a frame budget runs out.</summary>
internal static class WindowedGame
{
    public static int Run(RunOptions options, WindowSize size, bool fullscreen, int? frames, bool sizeChosen = false, bool modeChosen = false)
    {
        using var close = new CloseRequest();
        var quit = new QuitFlag();
        var trace = StartupTrace.Mark;
        // The shared art and sounds are made on every core while the window opens and the scene is built.
        Game.Content.ContentWarmup.Start();
        // The world is made off the window's thread (it draws nothing), from before the sound device and the window
        // open and while the splash shows; on a thread of its own, not behind the warm-up's work in the pool.
        var audioOpened = new TaskCompletionSource<IAudioOutput>();
        var making = Task.Factory.StartNew(() =>
        {
            var services = options.CreateServices(quit);
            trace?.Invoke("services");
            return GameWorld.Create(services, options.Config, audioOpened.Task.GetAwaiter().GetResult(), trace);
        }, TaskCreationOptions.LongRunning);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var audio = OpenAudio(audioOpened);
        trace?.Invoke("sound device");
        try
        {
            using var window = GameWindow.Open(size, fullscreen);
            Console.WriteLine("ThreeKeys: window created");
            var splash = new Splash();
            splash.Draw();
            Console.WriteLine("ThreeKeys: splash");
            using (splash) splash.Until(making, () => window.CloseRequested || close.Requested, WindowWarmup.Steps, trace);
            using var world = making.GetAwaiter().GetResult();
            Console.WriteLine("ThreeKeys: world made");
            // The first-run panels' portraits, say, are painted beside the first frame's step and 3D scene.
            world.Screen.SetSize(window.Width, window.Height);
            FirstFramePictures.PaintAhead(world);
            DesktopInput.Begin(world);
            var display = new DisplayApplier(world.Services.Settings);
            // Traced, the first frame's passes are timed too.
            using var renderer = new SceneRenderer { Clock = trace is null ? null : new PassClock() };
            trace?.Invoke("the renderer");
            Console.WriteLine("ThreeKeys: window open");
            for (var frame = 0; frames is null || frame < frames; frame++)
            {
                if (window.CloseRequested || quit.Requested || close.Requested) break;
                window.HandleFullscreenKeys();
                display.Apply(sizeChosen, modeChosen);
                window.ApplyFrameRate(world, display.FrameLimit);
                window.TrackFocus(world);
                FrameLoop.Frame(world, renderer, window.Width, window.Height, Raylib.GetFrameTime(), trace: frame == 0 ? trace : null);
                (audio as RaylibAudioOutput)?.Pump();
                if (frame != 0) continue;
                Console.WriteLine("ThreeKeys: first frame");
                foreach (var (pass, cpu, gpu) in renderer.Clock?.Means() ?? [])
                    trace?.Invoke($"first frame's {pass}: {cpu:F0} ms, then {gpu:F0} ms on the GPU");
                renderer.Clock = null;
            }
            CursorLock.Release();
            world.Shutdown();
            return 0;
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }

    private static IAudioOutput OpenAudio(TaskCompletionSource<IAudioOutput> opened)
    {
        try
        {
            var audio = RaylibAudioOutput.Open();
            opened.SetResult(audio);
            return audio;
        }
        catch (Exception e)
        {
            opened.SetException(e);
            throw;
        }
    }
}
