/*
 * Times one frame of a world holding 200 objects, each with a looping animation, an event receiver
 * and a looping sound. Setup builds one clip, one controller and one audio clip and gives them to
 * every object, then fires each trigger and steps the world for 120 frames. The benchmark carries
 * on stepping that same world, so it measures running animators and not their first frames.
 */
using BenchmarkDotNet.Attributes;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Hosting;

namespace ThreeKeys.Benchmarks;

/// <summary>Frames of a world full of animated traps with events and looping sounds; steady play should not allocate.</summary>
[MemoryDiagnoser]
public class AnimationAudioBenchmarks : IDisposable
{
    private World _world = null!;

    private sealed class Blade : Component
    {
        public int Swings;
        public void Savur() => Swings++;
    }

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

        // The peak of the swing, 60 degrees at 0.25 s, is also where the event fires. First and
        // last angle keys are both -60, so the loop closes without a jump.
        var swing = new AnimationClip("swing", 0.5f, loop: true)
            .Animate("Arm", AnimatedProperty.EulerZ, AnimationCurve.Smooth(new Keyframe(0f, -60f), new Keyframe(0.25f, 60f), new Keyframe(0.5f, -60f)))
            .Animate("Arm", AnimatedProperty.PositionY, AnimationCurve.Linear(0f, 0f, 0.5f, 1f))
            .AddEvent(0.25f, "Savur");
        var controller = new AnimatorController("trap").AddTrigger("tuzak1").AddFloat("Hiz", 1f);
        var idle = controller.AddState("Idle", null);
        var run = controller.AddState("Swing", swing, speedParameter: "Hiz");
        controller.AddTransition(idle, run).When("tuzak1");

        var hum = AudioClip.Create("hum", new float[4410], 1, 44100);
        for (var i = 0; i < 200; i++)
        {
            var trap = _world.CreateObject("trap" + i);
            // The child must be called "Arm", the name both curves of the clip target.
            _world.CreateObject("Arm", trap.transform);
            trap.AddComponent<Blade>();
            var animator = trap.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
            animator.SetTrigger("tuzak1");
            var sound = trap.AddComponent<AudioSource>();
            sound.clip = hum;
            sound.loop = true;
        }
        // Two simulated seconds: about four passes of the 0.5 s clip at speed 1.
        for (var i = 0; i < 120; i++) _world.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);
}
