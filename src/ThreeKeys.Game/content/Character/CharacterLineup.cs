using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Character;

/// <summary>
/// Every character on one stage, for looking at them side by side: three rows of seven in character id
/// order (or one row of them), each in its own skin and outfit, all playing the same clip of the body's controller.
/// </summary>
public static class CharacterLineup
{
    public const int PerRow = 7;
    private const float Spacing = 4.2f;
    private const float RowDepth = 7f;

    /// <param name="state">An animation bool ("Kos", "HizliKos", "Zipla", "Victory", "Fall", "TorchIdle", ...), or null for idle.</param>
    /// <param name="row">A row to look at closely (0 to 2), or null for all three.</param>
    public static World Build(WorldServices services, string? state, int? row)
    {
        var world = new World(services);
        var settings = RenderWorld.For(world).Settings;
        settings.ambientSkyColor = new Color(0.5f, 0.52f, 0.56f);
        settings.skybox = Material.Sky(new Color(0.3f, 0.5f, 0.8f), new Color(0.8f, 0.86f, 0.92f), 0.6f);
        var sun = world.CreateObject("Sun");
        sun.transform.eulerAngles = new Vector3(50f, 150f, 0f);
        var light = sun.AddComponent<Light>();
        light.intensity = 0.95f;
        light.color = new Color(1f, 0.96f, 0.9f);
        light.shadows = LightShadows.Soft;
        light.shadowStrength = 0.5f;
        settings.sun = light;

        var floor = world.CreateObject("Floor").AddComponent<MeshRenderer>();
        floor.mesh = Primitives.Plane(80f, 60f);
        floor.sharedMaterial = new Material("Floor") { color = new Color(0.55f, 0.6f, 0.5f) };

        var skins = CharacterSkin.Shared;
        for (var id = 0; id < CharacterRoster.Looks.Length; id++)
        {
            var (r, c) = (id / PerRow, id % PerRow);
            if (row is { } only && r != only) continue;
            var model = world.CreateObject(CharacterRoster.Looks[id].Name);
            model.transform.position = new Vector3((c - (PerRow - 1) * 0.5f) * Spacing, 0f, r * RowDepth);
            // Facing the camera when still, turned three-quarters when moving so the limbs show.
            model.transform.rotation = Rotations.Euler(0f, (state is null ? 180f : 125f) + (c - 3) * 4f, 0f);
            var material = new Material("Skin" + id) { mainTexture = skins[id] };
            CharacterModel.Build(model.transform, material);
            model.GetComponent<Characters.WornOutfit>()!.Wear(id);
            var animator = model.AddComponent<Animator>();
            animator.runtimeAnimatorController = BodyAnimations.Build();
            if (state is not null) animator.SetBool(state, true);
        }

        var camera = world.CreateObject("Main Camera");
        camera.tag = "MainCamera";
        var lens = camera.AddComponent<Camera>();
        lens.fieldOfView = 40f;
        if (row is { } close)
        {
            camera.transform.position = new Vector3(0f, 4f, close * RowDepth - 25f);
            camera.transform.LookAt(new Vector3(0f, 2.8f, close * RowDepth));
        }
        else
        {
            camera.transform.position = new Vector3(0f, 16f, -26f);
            camera.transform.LookAt(new Vector3(0f, 1.5f, RowDepth));
        }
        return world;
    }
}
