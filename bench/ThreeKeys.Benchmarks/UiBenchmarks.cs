/*
 * Measures one world step while a held pointer moves across an interface of 300 buttons and a
 * slider. Setup builds the world and steps it once with the pointer already down, so each measured
 * call continues a press instead of starting one. The pointer's position carries over from call to
 * call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Benchmarks;

/// <summary>Frames of a busy interface: three hundred labelled buttons and a slider dragged by the mouse.</summary>
[MemoryDiagnoser]
public class UiBenchmarks : IDisposable
{
    private World _world = null!;
    private float _x;

    [GlobalCleanup]
    public void Dispose()
    {
        _world.Dispose();
        GC.SuppressFinalize(this);
    }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(ServiceSets.ForTests(Path.GetTempPath()));
        _world.Screen.SetSize(1280, 720);
        var canvas = UiBuild.Canvas(_world).transform;
        var grid = UiBuild.Stretched(canvas, "Grid").transform;
        for (var i = 0; i < 300; i++)
            UiBuild.Button(grid, "Button" + i, "Level " + i, null, new Vector2(90f, 50f),
                new Vector2(-900f + i % 20 * 95f, -500f + i / 20 * 60f));
        UiBuild.Slider(canvas, "Slider", new Vector2(800f, 30f), new Vector2(0f, 480f), 0f, 1f, 0.5f, _ => { });
        _world.Input.pointers.Set(0, new Vector2(640f, 680f), true);
        _world.Step(1f / 60f);
    }

    [Benchmark]
    public void DraggingOverThreeHundredButtons()
    {
        // The check comes before the step, so the first pass runs from 3 to 903 and later ones
        // from 400 to 901.
        _x = _x > 900f ? 400f : _x + 3f;
        _world.Input.pointers.Set(0, new Vector2(_x, 680f), true);
        _world.Step(1f / 60f);
    }
}
