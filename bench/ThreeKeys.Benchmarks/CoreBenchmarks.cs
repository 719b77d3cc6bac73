/*
 * Compares the frame cost of a world with no objects against one with 1000 components that
 * override three per-frame hooks. Setup creates both worlds and steps each once, and the two
 * benchmarks then step their own world by 1/60 s, so the difference between them is the cost of
 * the hooks.
 */
using BenchmarkDotNet.Attributes;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;

namespace ThreeKeys.Benchmarks;

/// <summary>Cost of the frame loop itself: an empty world, and a thousand objects with per-frame hooks.</summary>
[MemoryDiagnoser]
public class CoreBenchmarks : IDisposable
{
    private World _empty = null!;
    private World _busy = null!;

    private sealed class Spinner : Component
    {
        public float Angle;
        /// <summary>
        /// At 1/60 s a frame this adds 1.5 degrees.
        /// </summary>
        protected override void Update() => Angle += Time.deltaTime * 90f;
        protected override void FixedUpdate() => Angle -= 0.001f;
        protected override void LateUpdate() => transform.localRotation = Rotations.Euler(0f, Angle, 0f);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _empty.Dispose();
        _busy.Dispose();
        GC.SuppressFinalize(this);
    }

    [GlobalSetup]
    public void Setup()
    {
        _empty = new World(ServiceSets.ForTests(Path.GetTempPath()));
        _busy = new World(ServiceSets.ForTests(Path.GetTempPath()));
        for (var i = 0; i < 1000; i++) _busy.CreateObject("spinner" + i).AddComponent<Spinner>();
        // One step each before measuring keeps first-frame work out of the results.
        _empty.Step(1f / 60f);
        _busy.Step(1f / 60f);
    }

    [Benchmark]
    public void EmptyWorldFrame() => _empty.Step(1f / 60f);

    [Benchmark]
    public void ThousandObjectsFrame() => _busy.Step(1f / 60f);
}
