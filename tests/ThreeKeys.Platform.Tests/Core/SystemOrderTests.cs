/*
 * Checks that a world's systems run in one fixed order, and that results depending on this order
 * come out right. The first test makes different components first and compares the system types
 * after one step. The second shows an effect of the order, with animation moving an emitter before
 * its particles are made. The last checks that an output given to the constructor receives the
 * first sound.
 */
using System.Numerics;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Navigation;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Platform.Tests.Core;

public sealed class SystemOrderTests
{
    /// <summary>
    /// The expected running order. Animation stands before rendering so that poses are up to date
    /// by then, and the particle test below relies on this.
    /// </summary>
    private static readonly Type[] FrameOrder =
        [typeof(UiSystem), typeof(Platform.Services.AdsDispatch), typeof(PhysicsWorld), typeof(AnimationSystem), typeof(NavigationSystem), typeof(RenderWorld), typeof(AudioSystem)];

    public static TheoryData<string> FirstComponents => new() { "particles", "agent", "animator", "canvas", "nothing" };

    /// <summary>
    /// The name picks the component that is created first. "nothing" matches no case and leaves the
    /// object bare, so the order must also hold in a world without such components.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstComponents))]
    public void Every_world_runs_the_same_systems_in_the_same_order_whatever_its_scene_makes_first(string first)
    {
        var world = new World(ServiceSets.ForTests(Path.GetTempPath()));
        var thing = world.CreateObject("First");
        switch (first)
        {
            case "particles": thing.AddComponent<ParticleSystem>(); break;
            case "agent": thing.AddComponent<NavMeshAgent>(); break;
            case "animator": thing.AddComponent<Animator>(); break;
            case "canvas": UiBuild.Canvas(world); break;
        }
        world.Step(1f / 60f);

        Assert.Equal(FrameOrder, world.Systems.Select(s => s.GetType()));
    }

    [Fact]
    public void Particles_made_in_a_frame_start_where_that_frame_s_animation_put_their_emitter()
    {
        var world = new World(ServiceSets.ForTests(Path.GetTempPath()));
        var rig = world.CreateObject("Rig");
        var emitter = world.CreateObject("Emitter", rig.transform);
        // The emitter exists before the animator that moves it.
        var sparks = emitter.AddComponent<ParticleSystem>();
        // A box of zero size and a start speed of 0 keep particles exactly where they were born,
        // so their height tells where the emitter was at that moment.
        sparks.shape = ParticleShape.Box;
        sparks.shapeScale = Vector3.Zero;
        sparks.startSpeed = 0f;
        sparks.emissionRate = 80f;
        // The curve is constant, so the emitter is at height 12 whatever time the animation has
        // reached. The clip finds it by its name below the rig that carries the animator.
        var controller = new AnimatorController("lift");
        controller.AddState("Up", new AnimationClip("Up", 1f, loop: true)
            .Animate("Emitter", AnimatedProperty.PositionY, AnimationCurve.Constant(12f)));
        rig.AddComponent<Animator>().runtimeAnimatorController = controller;

        world.Step(0.125f);

        // Without this the loop below would pass on an empty list. A rate of 80 over 0.125 seconds
        // is enough for about ten particles.
        Assert.True(sparks.particleCount > 0);
        foreach (var particle in sparks.Particles) Assert.Equal(12f, particle.position.Y, 3);
    }

    [Fact]
    public void A_world_made_with_an_output_plays_its_first_scene_there()
    {
        var output = new RecordingAudioOutput();
        var world = new World(ServiceSets.ForTests(Path.GetTempPath()), output);
        var source = world.CreateObject("Speaker").AddComponent<AudioSource>();
        source.clip = AudioClip.Create("beep", new float[8], 1, 8);
        // Play comes before the first step, so the start has to reach the given output and be
        // counted once.
        source.Play();
        world.Step(0.125f);

        Assert.Same(output, world.System<AudioSystem>().Output);
        Assert.Equal(1, output.StartCount(source.clip));
    }
}
