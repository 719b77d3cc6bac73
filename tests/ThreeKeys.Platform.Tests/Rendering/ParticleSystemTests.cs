/*
 * Runs particle systems in a headless host at fixed steps of 0.05 s and checks how many particles
 * live, where they go and when they stop. Emitter builds a world with one configured system, and
 * each test then advances the host and reads the live particles. With a fixed step and no
 * variation the expected counts can be worked out by hand.
 */
using System.Numerics;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.Tests.Core;

namespace ThreeKeys.Platform.Tests.Rendering;

public class ParticleSystemTests
{
    private static (HeadlessHost Host, ParticleSystem System) Emitter(Action<ParticleSystem>? setup = null)
    {
        var world = TestWorld.Create();
        var go = world.CreateObject("emitter");
        // The object is inactive while the component is added and configured, so settings such as
        // playOnAwake and randomSeed are in place before activation. The test's own setup runs
        // last and overrides the defaults above it.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.emissionRate = 10f;
        ps.startLifetime = 2f;
        ps.variation = 0f;
        setup?.Invoke(ps);
        go.SetActive(true);
        return (new HeadlessHost(world, 0.05f), ps);
    }

    [Theory]
    [InlineData(10f, 1f, 1f, 10)]
    [InlineData(10f, 2f, 0.5f, 10)]   // twice the simulation speed: half the time for the same count
    [InlineData(25f, 1f, 0.4f, 10)]
    [InlineData(10f, 1f, 3f, 20)]     // lifetime 2 s caps the live count at rate x lifetime
    public void Emission_follows_rate_speed_and_lifetime(float rate, float simulationSpeed, float seconds, int expected)
    {
        var (host, ps) = Emitter(p => { p.emissionRate = rate; p.simulationSpeed = simulationSpeed; });
        host.RunFor(seconds);
        // One particle either way is allowed, since a birth or death can fall on either side of
        // the last step.
        Assert.InRange(ps.particleCount, expected - 1, expected + 1);
    }

    [Fact]
    public void Stopping_lets_live_particles_run_out()
    {
        var (host, ps) = Emitter();
        host.RunFor(1f);
        // The particles are now up to 1 s old and live for 2 s. One second later the youngest
        // remain; after 2.1 s in all even the last one has expired.
        ps.Stop();
        var live = ps.particleCount;
        host.RunFor(1f);
        Assert.InRange(ps.particleCount, 1, live);
        host.RunFor(1.1f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void Emission_off_emits_nothing_but_emit_still_bursts_up_to_the_limit()
    {
        var (host, ps) = Emitter(p => { p.emissionEnabled = false; p.maxParticles = 30; });
        host.RunFor(1f);
        Assert.Equal(0, ps.particleCount);
        // Emit works with emission switched off, but maxParticles still cuts the 50 down to 30.
        ps.Emit(50);
        Assert.Equal(30, ps.particleCount);
    }

    [Fact]
    public void Particles_move_along_the_emitter_and_fall_with_gravity()
    {
        var (host, ps) = Emitter(p =>
        {
            p.playOnAwake = false;
            p.shape = ParticleShape.Box;
            // A box of zero size is a point, so the particle starts at the emitter and its X comes
            // from its speed alone.
            p.shapeScale = Vector3.Zero;
            p.startSpeed = 4f;
            p.gravityModifier = 1f;
            p.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        });
        ps.Emit(1);
        // Ten steps are 0.5 s: at speed 4 along the turned forward axis that is about 2 units of
        // +X, and a fall faster than 4 needs a downward pull above 8 units per second squared.
        host.Step(10);
        var p = ps.Particles[0];
        Assert.True(p.position.X > 1.9f, $"moved along +X: {p.position}");
        Assert.True(p.velocity.Y < -4f, $"falling: {p.velocity}");
    }

    [Fact]
    public void Same_seed_same_particles_and_switching_off_clears_them()
    {
        var (hostA, a) = Emitter(p => p.randomSeed = 7);
        var (hostB, b) = Emitter(p => p.randomSeed = 7);
        hostA.RunFor(0.5f);
        hostB.RunFor(0.5f);
        Assert.Equal(a.Particles.ToArray(), b.Particles.ToArray());
        a.gameObject.SetActive(false);
        Assert.Equal(0, a.particleCount);
        Assert.False(a.isPlaying);
    }

    [Fact]
    public void Time_scale_zero_freezes_the_particles()
    {
        var (host, ps) = Emitter();
        host.RunFor(0.5f);
        // Copied now, so the later comparison is with this moment and not with the live particles.
        var frozen = ps.Particles.ToArray();
        host.World.Time.timeScale = 0f;
        host.RunFor(1f);
        Assert.Equal(frozen, ps.Particles.ToArray());
    }
}
