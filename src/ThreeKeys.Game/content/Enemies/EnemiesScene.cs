/*
 * Creates the six enemies once and reuses them across levels, rather than spawning them per level.
 * Build makes the inactive templates first, then for each enemy calls Enemy for its object and
 * components and Tables for its per-level patrol data. It hands the results to the hub level and
 * to the EnemyActive switch, which hold references to each other. One index from 0 to 5 ties
 * together an enemy's name, its patrol entry, its particle seed and its array slot, so the order
 * of the cast must not change.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Content.Character;
using ThreeKeys.Game.Content.Sounds;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Navigation;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Enemies;

/// <summary>
/// The fixed cast of three zombies and three wizards, switched off until a level calls for them, each
/// with its level tables read from the level files; the switch that turns them on per level; and their
/// templates. An enemy's children: 0 the body, 1 its aura, 2 the footsteps, 3 the warning bar.
/// </summary>
public static class EnemiesScene
{
    public const string EnemyLayerName = "Enemy";
    /// <summary>
    /// Build gives this layer number its name, and the number itself is what the enemy roots and
    /// the templates receive.
    /// </summary>
    public const int EnemyLayer = 10;
    public const float Radius = 1.1f;
    public const float Height = 5f;

    /// <summary>The per-kind values of the scene.</summary>
    private sealed record Kind(string Name, bool Wizard, float InView, float OutOfView, float Attack, float KeepAttacking, float Lost,
        float AttackLinger, float SightRadius, float SightAngle);

    /// <summary>
    /// ZombieKind holds the same 5 as a separate value for Attack, so change the two together.
    /// </summary>
    public static readonly float ZombieAttackRange = 5f;
    /// <summary>
    /// The distances run in the order seen, unseen, attack, keep attacking, lost. In both kinds the
    /// keep-attacking distance is larger than the attack distance, 6.5 over 5 here and 24 over 20
    /// for the wizard, and the sight radius is a little larger than the in-view distance.
    /// </summary>
    private static readonly Kind ZombieKind = new("Zombie", false, 28f, 9f, 5f, 6.5f, 40f, 1.2f, 30f, 120f);
    private static readonly Kind WizardKind = new("Wizard", true, 32f, 8f, 20f, 24f, 45f, 1.6f, 34f, 120f);

    public static void Build(World world, OyunLevel hub, LevelTables tables)
    {
        world.Layers.Define(EnemyLayer, EnemyLayerName);
        var templates = world.CreateObject("EnemyTemplates");
        // The parent is switched off before any template is built under it, so templates stay
        // inactive in the scene and serve only to be copied.
        templates.SetActive(false);
        var spawned = EnemyTemplates.Build(templates.transform, EnemyLayer, MazesRoot.MazeLayer);
        var grassSteps = GrassSteps.Templates(templates.transform);

        var active = hub.gameObject.AddComponent<EnemyActive>();
        active.OyunLevel = hub;
        hub.EnemyActive = active;
        // One material and one controller per kind, shared by its three enemies: changing a shared
        // material changes all three.
        var zombieSkin = EnemySkin.ZombieMaterial();
        var wizardSkin = EnemySkin.WizardMaterial();
        var zombieController = EnemyAnimations.Zombie();
        var wizardController = EnemyAnimations.Wizard();

        var cast = world.CreateObject("Enemies");
        hub.zombieEnemy = new GameObject[3];
        hub.wizardEnemy = new GameObject[3];
        var pairs = new EnemyNavmesh[6];
        // Indices 0 to 2 are zombies and 3 to 5 wizards. For k = 4 the enemy is named Wizard2,
        // goes in wizardEnemy[1], reads patrol entry 4 and gets aura seed 15.
        for (var k = 0; k < 6; k++)
        {
            var wizard = k >= 3;
            var kind = wizard ? WizardKind : ZombieKind;
            var enemy = Enemy(cast.transform, $"{kind.Name}{k % 3 + 1}", kind, wizard ? wizardSkin : zombieSkin,
                wizard ? wizardController : zombieController, spawned, k);
            GrassSteps.Attach(enemy.transform, grassSteps);
            pairs[k] = Tables(enemy.GetComponent<EnemyNavmesh>()!, tables, k);
            (wizard ? hub.wizardEnemy : hub.zombieEnemy)[k % 3] = enemy;
        }
        // These fields are filled by position, so they must follow the same order as the loop:
        // zombies first, then wizards.
        active.zombieEnemy_1 = pairs[0];
        active.zombieEnemy_2 = pairs[1];
        active.zombieEnemy_3 = pairs[2];
        active.wizardEnemy_1 = pairs[3];
        active.wizardEnemy_2 = pairs[4];
        active.wizardEnemy_3 = pairs[5];
    }

    private static GameObject Enemy(Transform cast, string name, Kind kind, Material skin, AnimatorController controller, EnemyTemplateSet spawned, int seed)
    {
        var world = cast.World;
        var root = world.CreateObject(name, cast);
        root.layer = EnemyLayer;
        // The root goes inactive before it gets any component and is still inactive when returned,
        // so the fields below are all filled before the enemy can run.
        root.SetActive(false);

        var agent = root.AddComponent<NavMeshAgent>();
        agent.speed = ThreeKeys.Game.Enemies.Enemy.PatrolSpeed;
        agent.acceleration = 60f;
        agent.angularSpeed = 400f;
        agent.stoppingDistance = 0.5f;
        // The agent is disabled separately from the object, so activating the enemy does not by
        // itself start navigation.
        agent.enabled = false;
        var body = root.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the body is not pushed about by physics and the agent is
        // left to move it. The trigger capsule reports overlaps but blocks nothing.
        body.isKinematic = true;
        body.useGravity = false;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.isTrigger = true;
        // Half the height, so the capsule stands on the root's origin and reaches from 0 to 5
        // instead of sinking halfway into the floor.
        capsule.center = new Vector3(0f, Height * 0.5f, 0f);
        capsule.radius = Radius;
        capsule.height = Height;

        // The order of these calls fixes the child indices that other code may rely on. The name
        // matters too: the animation paths in EnemyAnimations begin with "Body".
        var model = world.CreateObject("Body", root.transform);
        if (kind.Wizard) WizardModel.Build(model.transform, skin);
        else ZombieModel.Build(model.transform, skin);
        Aura(root.transform, kind.Wizard, (uint)(seed + 11));
        Footsteps(root.transform, kind.Wizard);
        WarningBar.Build(root.transform, MazesRoot.MazeLayer);

        // The animator belongs on the root beside the Enemy component, because clip paths start
        // from here and the attack clips raise their hit event by name.
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var enemy = root.AddComponent<ThreeKeys.Game.Enemies.Enemy>();
        enemy.buyucuAnimator = animator;
        enemy.buyucuVeZombi = kind.Wizard;
        enemy.ZombiVurus = spawned.ZombieHit;
        // Slot 0 is the ordinary fireball and slot 1 the strong one. Zombies are given the
        // projectiles and the burst as well.
        enemy.atesTopu = [spawned.Fireball, spawned.StrongFireball];
        enemy.patlamaEffect = spawned.Burst;
        enemy.goruyorMesafe = kind.InView;
        enemy.gormuyorMesafe = kind.OutOfView;
        enemy.saldiriMesafesi = kind.Attack;
        enemy.durupSaldirmaMesafesi = kind.KeepAttacking;
        enemy.playerUzaklastiMesafe = kind.Lost;
        enemy.animasyonBitisSuresi = kind.AttackLinger;
        enemy.SabitDurmaSuresi = 1f;
        var navigation = root.AddComponent<EnemyNavmesh>();
        navigation.Agent = agent;
        var sight = root.AddComponent<FieldOfView>();
        sight.radius = kind.SightRadius;
        sight.angle = kind.SightAngle;
        // Masks hold one bit per layer, so the layer number has to be shifted; layer 10, for
        // example, is the bit 1024. Sight looks for the player's layer and is blocked by the
        // maze's.
        sight.targetMask = 1 << PlayerScene.PlayerLayer;
        sight.obstructionMask = 1 << MazesRoot.MazeLayer;
        return root;
    }

    /// <summary>The enemy's two points and presence in every level, from the level files.</summary>
    private static EnemyNavmesh Tables(EnemyNavmesh pair, LevelTables tables, int enemy)
    {
        // The three arrays are indexed by level and sized to the level count. Each level must have
        // a patrol entry at this enemy's index, even if only to mark it absent.
        var count = tables.Levels.Count;
        pair.pos_1 = new Vector3[count];
        pair.pos_2 = new Vector3[count];
        pair.acikKapali = new int[count];
        for (var level = 0; level < count; level++)
        {
            var data = tables.Levels[level];
            var patrol = data.Patrols[enemy];
            // An absent enemy keeps the array defaults, zero positions and a 0 flag, so the flag
            // has to be checked before the points are used.
            if (!patrol.Present) continue;
            pair.pos_1[level] = data.CellCentre(patrol.First);
            pair.pos_2[level] = data.CellCentre(patrol.Second);
            pair.acikKapali[level] = 1;
        }
        return pair;
    }

    /// <summary>A zombie trails a faint green miasma; a wizard's staff gives off sparks.</summary>
    private static void Aura(Transform enemy, bool wizard, uint seed)
    {
        var aura = enemy.World.CreateObject("Aura", enemy).AddComponent<ParticleSystem>();
        aura.randomSeed = seed;
        aura.shape = ParticleShape.Sphere;
        if (wizard)
        {
            aura.transform.localPosition = new Vector3(1.05f, 6.2f, 0.2f);
            aura.kind = ParticleKind.Sparks;
            aura.startColor = WizardModel.OrbColour;
            aura.startSize = 0.12f;
            aura.startSpeed = 1.2f;
            aura.startLifetime = 0.6f;
            aura.emissionRate = 14f;
            aura.shapeScale = new Vector3(0.3f);
        }
        else
        {
            aura.transform.localPosition = new Vector3(0f, 2.5f, 0f);
            aura.kind = ParticleKind.Generic;
            aura.startColor = new Color(0.45f, 0.62f, 0.3f, 0.35f);
            aura.startSize = 0.5f;
            aura.startSpeed = 0.5f;
            aura.startLifetime = 1.4f;
            aura.emissionRate = 6f;
            // Negative gravity makes the miasma drift slowly upwards.
            aura.gravityModifier = -0.05f;
            aura.shapeScale = new Vector3(1.2f);
        }
        // Enough for both kinds: 14 a second for 0.6 seconds and 6 a second for 1.4 seconds each
        // come to about 8 particles alive.
        aura.maxParticles = 24;
    }

    private static void Footsteps(Transform enemy, bool wizard)
    {
        var world = enemy.World;
        var holder = world.CreateObject("Footsteps", enemy);
        var clips = SoundBank.Sounds;
        // These names are looked up in the sound bank below, so they must match its keys.
        string[] steps = wizard ? ["wizard-step-a", "wizard-step-b"] : ["zombie-step-a", "zombie-step-b"];
        for (var i = 0; i < 2; i++)
        {
            var source = world.CreateObject(i == 0 ? "StepA" : "StepB", holder.transform).AddComponent<AudioSource>();
            source.clip = clips[steps[i]];
            source.playOnAwake = false;
            source.volume = wizard ? 0.5f : 0.65f;
            // The enemy fades its steps with distance itself; the listener adds only the side they come from.
            source.spatialBlend = 1f;
            source.minDistance = ThreeKeys.Game.Enemies.Enemy.HearingDistance;
        }
    }
}
