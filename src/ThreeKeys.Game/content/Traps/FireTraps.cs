using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Content.Character;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Game.Content.Sounds;
using ThreeKeys.Game.Traps;
using ThreeKeys.Game.Traps.Sounds;
using ThreeKeys.Game.Traps.Fire;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Traps.RotatingMeshes;
using static ThreeKeys.Game.Content.Traps.TrapParts;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>
/// The fire traps: jets in a floor grate that burn on a timer, fire bars turning on a post at the corridor's left
/// side, and a turret on a solid post by the left wall that turns to the player and fires a fireball a second.
/// Flames burn ("lav") only while they are out; fireballs always.
/// </summary>
internal static class FireTraps
{
    public const float LidOpenAngle = -75f;
    /// <summary>The roar of a jet's flame, among the trap sounds.</summary>
    public const string FireSound = "fire";

    public static void Register(TrapRegistry registry)
    {
        registry.Add(nameof(AtesTuzak), FireJet);
        registry.Add(nameof(AtesHareketTuzak), TurningFireBar);
        registry.Add(nameof(AtesEtFirlat), Turret);
    }

    /// <summary>Fireballs a turret keeps: it fires one a second and each lives a little over two.</summary>
    public const int TurretShots = 4;
    public const float TurretHeight = 3f;
    /// <summary>Where the turret stands across its cell: by the left wall, leaving the corridor's middle free.</summary>
    public const float TurretSide = -3.4f;
    public const float TurretPostWidth = 1.4f;

    private static Component Turret(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        var turret = Child(trap.transform, "Turret", new Vector3(TurretSide, 0f, 0f));
        turret.tag = "atesettuzak";
        turret.AddComponent<AtesEtTuzak>();
        var eyes = turret.AddComponent<AtesEtTuzakScript>();
        // It watches the corridor ahead of it: a player coming from behind goes by unseen.
        eyes.radius = 18f;
        eyes.angle = 120f;
        eyes.eyeHeight = TurretHeight;
        eyes.targetMask = 1 << PlayerScene.PlayerLayer;
        eyes.obstructionMask = 1 << MazesRoot.MazeLayer;
        var post = Piece(turret.transform, "Base", M.Pillar, art.DarkIron, Vector3.Zero);
        post.transform.localScale = new Vector3(2f, TurretHeight - 0.4f, 2f);
        var solid = turret.AddComponent<BoxCollider>();
        solid.center = new Vector3(0f, TurretHeight / 2f, 0f);
        solid.size = new Vector3(TurretPostWidth, TurretHeight, TurretPostWidth);
        var head = Child(turret.transform, "Head", new Vector3(0f, TurretHeight, 0f));
        head.AddComponent<AtesEtTuzakOyuncuyaBak>();
        Piece(head.transform, "Dome", M.Hub, art.Blood, Vector3.Zero).transform.localScale = new Vector3(1.3f, 1.1f, 1.3f);
        Piece(head.transform, "Barrel", M.Barrel, art.HotIron, Vector3.Zero);
        var muzzle = Child(head.transform, "Muzzle", new Vector3(0f, 0f, 1.5f));
        // The resting fireballs wait under the floor, out of reach.
        var pool = Child(trap.transform, "Fireballs", new Vector3(0f, -3f, 0f)).AddComponent<ShotPool>();
        for (var i = 0; i < TurretShots; i++) pool.Add(Fireball(trap.World, art));
        var roar = muzzle.AddComponent<AudioSource>();
        roar.clip = SoundBank.Sounds[FireSound];
        roar.playOnAwake = false;
        roar.spatialBlend = 1f;
        muzzle.AddComponent<TuzakSesAyarlari>();
        var launcher = muzzle.AddComponent<AtesEtFirlat>();
        launcher.firlatilanObje = pool;
        return launcher;
    }

    private static FireShot Fireball(World world, TrapMaterials art)
    {
        var ball = world.CreateObject("Fireball");
        Piece(ball.transform, "Core", M.Hub, art.HotIron, Vector3.Zero).transform.localScale = new Vector3(0.7f, 0.7f, 0.7f);
        var trail = Child(ball.transform, "Trail", Vector3.Zero);
        Flames(trail, new Vector3(0.2f, 0.2f, 0.2f), 0.6f, 0.7f, 45f);
        Harm(ball, LavaTag, Vector3.Zero, new Vector3(1f, 1f, 1f));
        var body = ball.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        return ball.AddComponent<FireShot>();
    }

    private static Meshes M => Shared;

    private static Component FireJet(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        var jet = Child(trap.transform, "Jet", Vector3.Zero);
        // Child 0's child 0 carries the nozzle's animation: its lid lifts while the flame is out.
        var housing = Child(jet.transform, "Housing", Vector3.Zero);
        var nozzle = Child(housing.transform, "Nozzle", Vector3.Zero);
        Show(nozzle, M.Nozzle, art.DarkIron);
        var lid = Piece(nozzle.transform, "Lid", M.Hub, art.HotIron, new Vector3(0f, 0.5f, -0.3f));
        lid.transform.localScale = new Vector3(0.6f, 0.15f, 0.6f);
        var controller = new AnimatorController("FireJet").AddBool(AtesTuzak.Closed, true).AddBool(AtesTuzak.Open);
        var shut = controller.AddState("Shut", LidAt(0f));
        var open = controller.AddState("Open", LidAt(LidOpenAngle));
        controller.AddTransition(shut, open).When(AtesTuzak.Open);
        controller.AddTransition(open, shut).When(AtesTuzak.Closed);
        nozzle.AddComponent<Animator>().runtimeAnimatorController = controller;
        Piece(jet.transform, "Grate", M.Grate, art.DarkIron, Vector3.Zero);
        var flame = Child(jet.transform, "Flame", new Vector3(0f, 0.5f, 0f));
        Flames(flame, new Vector3(0.25f, 0.05f, 0.25f), 9f, 0.6f, 110f);
        var roar = flame.AddComponent<AudioSource>();
        roar.clip = SoundBank.Sounds[FireSound];
        roar.loop = true;
        roar.playOnAwake = false;
        roar.spatialBlend = 1f;
        // A roar of fire: it follows the volume of the fire the wizards throw, not that of the spikes and arrows.
        flame.AddComponent<TuzakSesAyarlari>().secilenAktifSes = TuzakSesAyarlari.WizardShots;
        FlameHarm(flame, new Vector3(0f, 2.4f, 0f), new Vector3(2.2f, 5f, 2.2f));
        return jet.AddComponent<AtesTuzak>();
    }

    private static Component TurningFireBar(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        const float Side = -2.6f, Height = 2.6f;
        Piece(trap.transform, "Post", M.Pillar, art.DarkIron, new Vector3(Side, 0f, 0.5f)).transform.localScale = new Vector3(1.2f, Height, 1.2f);
        var bar = Child(trap.transform, "FireBar", new Vector3(Side, Height, 0f));
        Piece(bar.transform, "Hub", M.Hub, art.Blood, Vector3.Zero);
        Piece(bar.transform, "Arm", M.FireArm, art.HotIron, Vector3.Zero);
        var flame = Child(bar.transform, "Flame", new Vector3(1.9f, 0.3f, 0f));
        Flames(flame, new Vector3(1.7f, 0.05f, 0.15f), 2.5f, 0.35f, 90f);
        Harm(bar, LavaTag, new Vector3(1.9f, 0.2f, 0f), new Vector3(3.8f, 1.2f, 0.9f));
        var controller = new AnimatorController("FireBar");
        foreach (var trigger in AtesHareketTuzak.Triggers) controller.AddTrigger(trigger);
        var still = controller.AddState("Still", null);
        AddTurn(controller, still, "Dortlu", 4f, 360f);
        AddTurn(controller, still, "DortluTers", 4f, -360f);
        AddTurn(controller, still, "Ikili", 2f, 360f);
        AddTurn(controller, still, "IkiliTers", 2f, -360f);
        bar.AddComponent<Animator>().enabled = false;
        bar.GetComponent<Animator>()!.runtimeAnimatorController = controller;
        return bar.AddComponent<AtesHareketTuzak>();
    }

    private static void AddTurn(AnimatorController controller, AnimatorState from, string trigger, float seconds, float degrees)
    {
        var clip = new AnimationClip(trigger, seconds, loop: true).Animate("", AnimatedProperty.EulerZ, AnimationCurve.Linear(0f, 0f, seconds, degrees));
        controller.AddTransition(from, controller.AddState(trigger, clip)).When(trigger);
    }

    private static AnimationClip LidAt(float angle) =>
        new AnimationClip("Lid", 0.25f, loop: true).Animate("Lid", AnimatedProperty.EulerX, AnimationCurve.Constant(angle));

    private static void Flames(GameObject at, Vector3 spread, float speed, float size, float rate)
    {
        var flames = at.AddComponent<ParticleSystem>();
        flames.kind = ParticleKind.Fire;
        flames.shape = ParticleShape.Box;
        flames.shapeScale = spread;
        flames.startColor = new Color(1f, 0.55f, 0.15f);
        flames.startSize = size;
        flames.startSpeed = speed;
        flames.startLifetime = 0.5f;
        flames.emissionRate = rate;
        flames.coneAngle = 8f;
        flames.maxParticles = 90;
    }

    /// <summary>A burning volume that is live only while the flame on its object is coming out.</summary>
    private static void FlameHarm(GameObject flame, Vector3 centre, Vector3 size)
    {
        Harm(flame, LavaTag, centre, size);
        flame.AddComponent<FlameVolume>();
    }
}

/// <summary>Keeps a flame's burning volume and its roar in step with its emission, after the frame's physics steps.</summary>
internal sealed class FlameVolume : Component
{
    private ParticleSystem? _flame;
    private BoxCollider? _volume;
    private AudioSource? _roar;

    protected override void Awake()
    {
        _flame = GetComponent<ParticleSystem>();
        _volume = GetComponent<BoxCollider>();
        _roar = GetComponent<AudioSource>();
    }

    protected override void LateUpdate()
    {
        if (_flame is null || _volume is null) return;
        var burning = _flame.emissionEnabled;
        _volume.enabled = burning;
        if (_roar is null) return;
        if (burning && !_roar.isPlaying) _roar.Play();
        else if (!burning && _roar.isPlaying) _roar.Stop();
    }
}
