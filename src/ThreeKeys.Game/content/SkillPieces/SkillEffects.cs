/*
 * Builds the objects the skills show in the world and hands them to the hub, whose player, menu
 * and in-game display must already exist. Build makes one inactive group, hangs the guide arrow
 * and the health sparkles under it as templates, and stores them in fields of the player and the
 * hub. Glow supplies the key and door materials as well as the arrow's first one. The heart pulse
 * is no template: it is attached to the health bar that is already there.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Skill;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Navigation;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.SkillPieces;

/// <summary>
/// The skills' templates, kept under an inactive group: the hint's guide arrow (a glowing arrow with a
/// light that walks the maze's grid) and the health refill's rising sparkles; the guide's two colours
/// and the health bar's refill pulse.
/// </summary>
internal static class SkillEffects
{
    public static readonly Color KeyGlow = new(1f, 0.8f, 0.25f);
    public static readonly Color DoorGlow = new(0.35f, 1f, 0.45f);
    public const float GuideSpeed = 13f;
    public const float GuideHover = 3f;

    public static void Build(World world, OyunLevel hub)
    {
        var templates = world.CreateObject("SkillTemplates");
        templates.SetActive(false);
        // The order is a contract for code that indexes the array: 0 is the key's material, 1 the
        // door's.
        hub.navmeshOkRenk = [Glow("GuideKey", KeyGlow), Glow("GuideDoor", DoorGlow)];
        hub.MyPlayer.navmeshObject = Guide(templates.transform);
        hub.hpEfekt = HealthSparkles(templates.transform);
        // If the health bar has no such child, the pattern fails and hpSpriteAni keeps whatever it
        // held.
        if (ChildPath.Object(hub.Menu.uiObjeler[MenuLayout.InGame].transform, [SkillLayout.HealthBarChild, 0]) is { } hearts)
            hub.hpSpriteAni = MenuAnimations.PulseOnTrigger(hearts, "Hp_Doldur");
    }

    private static Material Glow(string name, Color colour)
    {
        var material = new Material(name) { color = colour };
        // The factor lifts emission above the base colour: KeyGlow's red of 1 becomes 1.6 and its
        // green of 0.8 becomes 1.28.
        material.SetColor(Material.EmissionColor, colour * 1.6f);
        material.SetFloat(Material.Cull, 0f);
        return material;
    }

    private static GameObject Guide(Transform templates)
    {
        var guide = templates.World.CreateObject("Guide", templates);
        guide.tag = Skill.Skills.GuideTag;
        var agent = guide.AddComponent<NavMeshAgent>();
        // With the acceleration below, full speed is reached in 13 / 40, about a third of a
        // second.
        agent.speed = GuideSpeed;
        agent.acceleration = 40f;
        agent.angularSpeed = 540f;
        agent.stoppingDistance = 2f;
        guide.AddComponent<navmesh>();

        // The height is set on the children, so the agent's own object stays at path level while
        // the arrow floats at 3 and the light at 4.
        var arrow = templates.World.CreateObject("Arrow", guide.transform);
        arrow.transform.localPosition = new Vector3(0f, GuideHover, 0f);
        // Tip raised, so the player following behind sees its face.
        arrow.transform.localRotation = Rotations.Euler(-35f, 0f, 0f);
        arrow.transform.localScale = new Vector3(1.5f, 1.5f, 1.5f);
        var renderer = arrow.AddComponent<MeshRenderer>();
        renderer.mesh = GuideArrowMesh.Build();
        renderer.sharedMaterial = Glow("Guide", new Color(0.9f, 0.95f, 1f));
        renderer.shadowCastingMode = ShadowCastingMode.Off;

        var light = templates.World.CreateObject("Light", guide.transform);
        light.transform.localPosition = new Vector3(0f, GuideHover + 1f, 0f);
        var lamp = light.AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.color = new Color(1f, 0.92f, 0.7f);
        lamp.range = 14f;
        lamp.intensity = 1.6f;
        return guide;
    }

    private static GameObject HealthSparkles(Transform templates)
    {
        var effect = templates.World.CreateObject("HealthRefill", templates);
        var sparks = effect.AddComponent<ParticleSystem>();
        sparks.kind = ParticleKind.Sparks;
        sparks.shape = ParticleShape.Cone;
        sparks.coneAngle = 18f;
        sparks.shapeScale = new Vector3(2.6f, 2.6f, 1f);
        sparks.startColor = new Color(0.45f, 1f, 0.55f);
        sparks.startSize = 0.7f;
        sparks.startSpeed = 12f;
        sparks.startLifetime = 0.9f;
        // About 90 × 0.9 = 81 sparks live at once, so the cap of 120 doesn't cut the stream.
        sparks.emissionRate = 90f;
        sparks.maxParticles = 120;
        effect.AddComponent<YokEt>().saniye = 1.4f;
        return effect;
    }
}
