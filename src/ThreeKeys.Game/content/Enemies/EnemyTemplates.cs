/*
 * Builds the objects that enemies throw or leave behind: a claw swipe, a straight fireball, a
 * homing one and a death burst. Build makes the two sound holders first, because the straight
 * shots take theirs by reference, then assembles each template from shared helpers for hitbox,
 * glow and flame. Every finished template is registered with a CopyPool on the templates group.
 * The straight shots keep their moving part in a child, while the homing one moves as a whole with
 * its agent.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Sounds;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Traps.Markers;
using ThreeKeys.Game.Traps.Sounds;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Navigation;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Enemies;

/// <summary>What the enemies spawn: the zombie's hit, the wizard's two fireballs and the burst of a death on a trap.</summary>
internal sealed record EnemyTemplateSet(GameObject ZombieHit, GameObject Fireball, GameObject StrongFireball, GameObject Burst);

/// <summary>
/// The templates, kept under an inactive group. The zombie's hit is a short claw swipe flying a few units
/// ahead; the ordinary fireball flies straight where the wizard faces; the strong one is larger and hunts
/// the player over the maze's grid, slower than the player runs. Each carries a trigger on a kinematic
/// body, so its contacts are reported, and goes away after its lifetime or at a wall.
/// </summary>
internal static class EnemyTemplates
{
    /// <summary>
    /// Set on the object that carries the collider, which for a straight shot is the "Flight" child
    /// and not the root.
    /// </summary>
    public const string HitTag = "zombivurus";
    /// <summary>
    /// Shared by the ordinary and the strong fireball, so a check by tag alone doesn't tell them
    /// apart.
    /// </summary>
    public const string ShotTag = "magicshot";
    public const float HitLifetime = 0.2f;
    public const float FireballLifetime = 4f;
    public const float StrongLifetime = 7f;
    /// <summary>
    /// Units a second for the agent: over the 7 seconds of StrongLifetime that is a path of at most
    /// about 63 units.
    /// </summary>
    public const float StrongSpeed = 9f;
    public static readonly Color FireColour = new(1f, 0.55f, 0.12f);
    public static readonly Color StrongColour = new(0.55f, 0.35f, 1f);
    private static readonly Color ClawColour = new(0.75f, 0.95f, 0.45f);

    // The straight mover walks down its own up axis: turned like this, that is the spawner's forward.
    private static readonly Quaternion AlongForward = Rotations.Euler(-90f, 0f, 0f);

    /// <summary>
    /// The group must already be inactive when this runs, as the sounds made here are set to play
    /// on waking and belong to templates, not to live shots. Layers are given as indices, not
    /// masks.
    /// </summary>
    public static EnemyTemplateSet Build(Transform templates, int enemyLayer, int wallLayer)
    {
        var clips = SoundBank.Sounds;
        var flightSound = Sound(templates, "FireballFlight", clips["magic-shot"], loop: true, volume: 0.55f);
        WizardShotSound(flightSound);
        var swipeSound = Sound(templates, "SwipeSound", clips["zombie-swipe"], loop: false, volume: 0.7f);
        return new EnemyTemplateSet(
            Pooled(templates, Straight(templates, "ZombiVurus", HitTag, 1.3f, HitLifetime, enemyLayer, wallLayer, swipeSound, ClawMarks)),
            Pooled(templates, Straight(templates, "AtesTopu", ShotTag, 0.7f, FireballLifetime, enemyLayer, wallLayer, flightSound, flier => Fireball(flier, FireColour, 0.55f))),
            Pooled(templates, Homing(templates, enemyLayer, clips["magic-shot"])),
            Burst(templates, clips["enemy-burst"]));
    }

    /// <summary>
    /// Makes a still root with a "Flight" child that moves inside it. The child holds the hitbox,
    /// the mover and the visuals, so they travel together; the root holds the lifetime, which is
    /// given the child to follow. The look callback fills in whatever the shot should look like.
    /// </summary>
    private static GameObject Straight(Transform templates, string name, string tag, float radius, float lifetime, int layer, int wallLayer,
        GameObject sound, Action<Transform> look)
    {
        var world = templates.World;
        var root = world.CreateObject(name, templates);
        var flier = world.CreateObject("Flight", root.transform);
        flier.transform.localRotation = AlongForward;
        Hitbox(flier, tag, radius, layer);
        flier.AddComponent<MagicShot>().okSes = sound;
        var looks = world.CreateObject("Look", flier.transform);
        // Undoes the flier's tilt, so the look is laid out in the root's axes: +Z is ahead and +Y
        // is up, as ClawMarks expects.
        looks.transform.localRotation = Quaternion.Inverse(AlongForward);
        look(looks.transform);
        var life = root.AddComponent<ShotLifetime>();
        life.lifetime = lifetime;
        life.flier = flier.transform;
        // A mask has one bit for each layer, so index 3, say, becomes 8; the bare index would
        // select other layers.
        life.wallMask = 1 << wallLayer;
        return root;
    }

    /// <summary>Thrown from a pool of copies kept on the templates group, so an attack makes nothing new.</summary>
    private static GameObject Pooled(Transform templates, GameObject template)
    {
        // Adds a new CopyPool for each template, so the group carries several side by side and a
        // pool has to be told apart by its template.
        templates.gameObject.AddComponent<CopyPool>().template = template;
        return template;
    }

    /// <summary>
    /// Unlike a straight shot, this has no separate flier: agent, hitbox, sound and flames sit on
    /// or under the one root, since the agent moves that object itself.
    /// </summary>
    private static GameObject Homing(Transform templates, int layer, AudioClip flight)
    {
        var world = templates.World;
        var root = world.CreateObject("GucluAtesTopu", templates);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.speed = StrongSpeed;
        agent.acceleration = 30f;
        agent.angularSpeed = 720f;
        // Lifts the fireball 2 units above the navigation surface, so it flies at body height
        // rather than along the floor.
        agent.baseOffset = 2f;
        // Keeps full speed right up to the target instead of slowing down on arrival.
        agent.autoBraking = false;
        // Left off in the template, so a copy doesn't navigate until its agent is enabled;
        // MagicShotFollow gets the reference it needs to reach it.
        agent.enabled = false;
        Hitbox(root, ShotTag, 0.9f, layer);
        root.AddComponent<MagicShotFollow>().agent = agent;
        root.AddComponent<ShotLifetime>().lifetime = StrongLifetime;
        // This sound is a child of the fireball and is copied along with it, whereas the straight
        // shots refer to a separate holder.
        WizardShotSound(Sound(root.transform, "Flight", flight, loop: true, volume: 0.7f));
        Fireball(root.transform, StrongColour, 0.8f);
        return root;
    }

    /// <summary>
    /// Puts tag, layer, trigger and body on one object, so whatever is reported as touched also
    /// carries the tag. Being kinematic, the body is moved by its mover and not by forces.
    /// </summary>
    private static void Hitbox(GameObject target, string tag, float radius, int layer)
    {
        target.tag = tag;
        target.layer = layer;
        var sphere = target.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = true;
        var body = target.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
    }

    /// <summary>A glowing core in a flickering shell, a trail of flame and sparks, and a light on the walls around it.</summary>
    private static void Fireball(Transform parent, Color colour, float size)
    {
        var world = parent.World;
        var core = world.CreateObject("Core", parent);
        // Scales the shell too, as that is a child of the core. With size 0.55 the core's radius
        // is 0.55 × 0.55 = 0.30 and the shell's 0.85 × 0.55 = 0.47. Flames, sparks and light hang
        // from the parent and don't inherit it.
        core.transform.localScale = new Vector3(size);
        AddGlow(core, Primitives.Sphere(0.55f, 14, 10), new Color(1f, 0.95f, 0.7f), 3f);
        var shell = world.CreateObject("Shell", core.transform);
        Translucent(AddGlow(shell, Primitives.Sphere(0.85f, 14, 10), colour, 2f), 0.55f);

        var flames = world.CreateObject("Flames", parent).AddComponent<ParticleSystem>();
        flames.kind = ParticleKind.Fire;
        flames.startColor = colour;
        // Sized against the ordinary fireball's 0.55: that one gets exactly 0.7, the strong one at
        // 0.8 gets about 1.02. The emitting sphere below is scaled the same way.
        flames.startSize = 0.7f * size / 0.55f;
        flames.startSpeed = 1.2f;
        flames.startLifetime = 0.35f;
        flames.emissionRate = 70f;
        flames.shape = ParticleShape.Sphere;
        flames.shapeScale = new Vector3(0.35f * size / 0.55f);
        // Room to spare: 70 a second living 0.35 seconds makes about 25 flames at once. The
        // sparks, at 30 × 0.4 = 12, likewise stay under their limit of 20.
        flames.maxParticles = 40;
        var sparks = world.CreateObject("Sparks", parent).AddComponent<ParticleSystem>();
        sparks.kind = ParticleKind.Sparks;
        sparks.startColor = new Color(1f, 0.85f, 0.45f);
        sparks.startSize = 0.12f;
        sparks.startSpeed = 2.5f;
        sparks.startLifetime = 0.4f;
        sparks.emissionRate = 30f;
        sparks.shape = ParticleShape.Sphere;
        sparks.shapeScale = new Vector3(0.3f);
        sparks.maxParticles = 20;
        var light = world.CreateObject("Light", parent).AddComponent<Light>();
        light.type = LightType.Point;
        light.color = colour;
        light.intensity = 2f;
        light.range = 10f;
    }

    /// <summary>Three pale green slashes, the swipe of a claw.</summary>
    private static void ClawMarks(Transform parent)
    {
        var world = parent.World;
        for (var i = 0; i < 3; i++)
        {
            var slash = world.CreateObject($"Slash{i}", parent);
            // Side by side at x = -0.4, 0 and 0.4, a little ahead of the flier's centre.
            slash.transform.localPosition = new Vector3((i - 1) * 0.4f, 0f, 0.6f);
            slash.transform.localRotation = Rotations.Euler(0f, 0f, 25f);
            Translucent(AddGlow(slash, Primitives.Box(new Vector3(0.09f, 1.5f, 0.09f)), ClawColour, 1.6f), 0.75f);
        }
    }

    /// <summary>
    /// Smoke and sound for a death, pooled like the shots but without hitbox or mover. It registers
    /// its own pool, so Build doesn't pass it through Pooled.
    /// </summary>
    private static GameObject Burst(Transform templates, AudioClip sound)
    {
        var world = templates.World;
        var root = world.CreateObject("Patlama", templates);
        var smoke = world.CreateObject("Smoke", root.transform).AddComponent<ParticleSystem>();
        smoke.transform.localPosition = new Vector3(0f, 2.5f, 0f);
        smoke.kind = ParticleKind.Burst;
        // No steady stream: the particles come from BurstOnStart alone. Its count of 60 matches
        // maxParticles, so raising one without the other would cut the burst short.
        smoke.emissionEnabled = false;
        smoke.startColor = new Color(0.55f, 0.85f, 0.35f);
        smoke.startSize = 0.9f;
        smoke.startSpeed = 9f;
        smoke.startLifetime = 0.7f;
        smoke.gravityModifier = 0.6f;
        smoke.shape = ParticleShape.Sphere;
        smoke.shapeScale = new Vector3(0.8f);
        smoke.maxParticles = 60;
        smoke.gameObject.AddComponent<BurstOnStart>().count = 60;
        var source = root.AddComponent<AudioSource>();
        source.clip = sound;
        source.playOnAwake = true;
        source.volume = 0.8f;
        source.spatialBlend = 1f;
        root.AddComponent<ZombiPatlamaSesi>();
        // Longer than the smoke's 0.7 seconds, so the last particles have faded by then.
        root.AddComponent<YokEt>().saniye = 1.5f;
        templates.gameObject.AddComponent<CopyPool>().template = root;
        return root;
    }

    /// <summary>
    /// Makes a holder for one positional sound; a spatialBlend of 1 makes it fully dependent on
    /// where the holder is.
    /// </summary>
    private static GameObject Sound(Transform parent, string name, AudioClip clip, bool loop, float volume)
    {
        var holder = parent.World.CreateObject(name, parent);
        var source = holder.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        source.volume = volume;
        source.playOnAwake = true;
        source.spatialBlend = 1f;
        return holder;
    }

    /// <summary>A fireball's flight follows the player's volume for wizard shots; the swipe and the burst keep their own.</summary>
    private static void WizardShotSound(GameObject holder) =>
        holder.AddComponent<TuzakSesAyarlari>().secilenAktifSes = TuzakSesAyarlari.WizardShots;

    /// <summary>
    /// Expects a renderer fresh from AddGlow: the change is made on the shared material itself,
    /// which is harmless only because AddGlow gives each renderer its own. The emission set there
    /// is left as it was.
    /// </summary>
    private static void Translucent(MeshRenderer renderer, float alpha)
    {
        var material = renderer.sharedMaterial!;
        material.color = material.color with { a = alpha };
        material.renderQueue = Material.TransparentQueue;
    }

    private static MeshRenderer AddGlow(GameObject target, Mesh mesh, Color colour, float strength)
    {
        var material = new Material(target.name + "Glow") { color = colour };
        // A strength above 1 pushes the emission beyond the plain colour, which makes the part
        // look lit from within.
        material.SetColor(Material.EmissionColor, colour * strength);
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.shadowCastingMode = ShadowCastingMode.Off;
        return renderer;
    }
}
