/*
 * Times a frame with a physics step and a batch of raycasts against the same crowded scene. Setup
 * lays the scene out from index formulas and a seeded random, then runs it for one simulated
 * second. Three small components keep it busy: one slides the traps, one counts trigger callbacks
 * and one drives the character controller. The frame benchmark keeps moving that world, while the
 * raycast benchmark only reads it along rays prepared in advance.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Navigation;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Benchmarks;

/// <summary>
/// A maze of 2,000 static boxes (a hundred of them coin triggers), 60 kinematic trap colliders sliding
/// through it, 6 walking agents with trigger capsules and one character controller.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks : IDisposable
{
    private const int Rays = 1000;
    private World _world = null!;
    private PhysicsWorld _physics = null!;
    private readonly Vector3[] _origins = new Vector3[Rays];
    private readonly Vector3[] _directions = new Vector3[Rays];

    private sealed class Slider : Component
    {
        public float Phase;
        protected override void FixedUpdate()
        {
            Phase += Time.deltaTime;
            var p = transform.localPosition;
            transform.localPosition = new Vector3(p.X, p.Y, MathF.Sin(Phase) * 8f + 10f * (int)(p.Z / 10f));
        }
    }

    private sealed class Sensor : Component
    {
        public int Touches;
        protected override void OnTriggerStay(Collider other) => Touches++;
        protected override void OnTriggerEnter(Collider other) => Touches++;
    }

    private sealed class Walker : Component
    {
        public CharacterController Controller = null!;
        private float _vertical;
        private float _direction = 1f;
        protected override void Update()
        {
            // Resetting the fall speed on the ground stops gravity from piling up frame after
            // frame, while a small downward speed still presses the controller to the floor. With
            // a 0.02 s step, -3.1 becomes -4.7 after the next line.
            if (Controller.isGrounded && _vertical < 0f) _vertical = -3.1f;
            _vertical -= 80f * Time.deltaTime;
            var flags = Controller.Move(new Vector3(12.5f * _direction, _vertical, 0f) * Time.deltaTime);
            // A side hit turns the walker round, so it paces along x and never stays pushed
            // against a wall.
            if ((flags & CollisionFlags.Sides) != 0) _direction = -_direction;
        }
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
        _physics = PhysicsWorld.For(_world);
        var floor = _world.CreateObject("floor");
        floor.transform.position = new Vector3(250f, -0.5f, 200f);
        floor.AddComponent<BoxCollider>().size = new Vector3(520f, 1f, 420f);

        // 50 x 40 cells of 10 units; walls on odd rows and columns make corridors.
        var count = 1;
        // The count starts at 1 for the floor, so the loops add 1999 boxes and stop one short of
        // the 2000 cells.
        for (var z = 0; z < 40 && count < 2000; z++)
            for (var x = 0; x < 50 && count < 2000; x++)
            {
                var wall = _world.CreateObject("wall");
                // Odd columns are shifted half a cell along z: with z = 1, x = 0 lands at (5, 5,
                // 10) and x = 1 at (15, 5, 15).
                wall.transform.position = new Vector3(x * 10f + 5f, 5f, z * 10f + (x % 2 == 0 ? 0f : 5f));
                var box = wall.AddComponent<BoxCollider>();
                box.size = new Vector3(2f, 10f, 2f);
                // Every twentieth box, counts 20 to 1980, becomes a small trigger.
                if (count % 20 == 0) { box.isTrigger = true; box.size = new Vector3(1f, 1f, 1f); }
                count++;
            }

        for (var i = 0; i < 60; i++)
        {
            var trap = _world.CreateObject("trap");
            // Ten traps to a row through integer division: i = 27 gives x = 7 * 40 + 10 = 290 and
            // z = 2 * 60 + 10 = 130.
            trap.transform.position = new Vector3(i % 10 * 40f + 10f, 1f, i / 10 * 60f + 10f);
            trap.AddComponent<SphereCollider>().radius = 1.5f;
            trap.AddComponent<Rigidbody>().isKinematic = true;
            // A different starting phase for each trap keeps them from sliding in step.
            trap.AddComponent<Slider>().Phase = i;
            trap.AddComponent<Sensor>();
            if (i % 2 == 0) trap.GetComponent<SphereCollider>()!.isTrigger = true;
        }

        // The predicate accepts every cell, so the agents plan their paths without regard to the
        // wall boxes.
        var grid = NavGrid.Build(Vector3.Zero, new Vector3(500f, 0f, 400f), 2.5f, _ => true);
        NavigationSystem.For(_world).SetGrid(0, grid);
        for (var i = 0; i < 6; i++)
        {
            var enemy = _world.CreateObject("enemy");
            enemy.transform.position = new Vector3(20f + i * 30f, 0f, 20f);
            var capsule = enemy.AddComponent<CapsuleCollider>();
            capsule.isTrigger = true;
            capsule.height = 5f;
            capsule.center = new Vector3(0f, 2.5f, 0f);
            enemy.AddComponent<Rigidbody>().isKinematic = true;
            var agent = enemy.AddComponent<NavMeshAgent>();
            agent.speed = 7f;
            agent.SetDestination(new Vector3(300f - i * 20f, 0f, 300f));
        }

        var player = _world.CreateObject("player");
        player.transform.position = new Vector3(2.5f, 0.1f, 2.5f);
        var cc = player.AddComponent<CharacterController>();
        cc.radius = 1f;
        cc.height = 5f;
        cc.center = new Vector3(0f, 2.5f, 0f);
        player.AddComponent<Walker>().Controller = cc;

        // The fixed seed gives the same rays on each run, which keeps results comparable.
        var random = new Random(7);
        for (var i = 0; i < Rays; i++)
        {
            _origins[i] = new Vector3(random.NextSingle() * 500f, 1f + random.NextSingle() * 3f, random.NextSingle() * 400f);
            var angle = random.NextSingle() * MathF.Tau;
            // Unit length and level with the floor, so a ray keeps its starting height of 1 to 4
            // units.
            _directions[i] = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        }
        // 50 steps of 0.02 s let the controller land and the agents set off before measuring.
        for (var i = 0; i < 50; i++) _world.Step(0.02f);
    }

    /// <summary>One frame holding exactly one physics step: trap FixedUpdates, the step, trigger dispatch, agents and the controller's move.</summary>
    [Benchmark]
    public void FrameWithOnePhysicsStep() => _world.Step(0.02f);

    [Benchmark]
    public int ThousandRaycasts()
    {
        var hits = 0;
        for (var i = 0; i < Rays; i++)
            if (_physics.Raycast(_origins[i], _directions[i], out _, 60f)) hits++;
        return hits;
    }
}
