/*
 * Builds the sky as one group of objects that moves with the camera. Build creates the children in
 * a fixed order, since they are found by number, and makes each drawn one through Sky, from a
 * generated mesh and a SkyMaterial. Lamp makes the two lightning-capable lights, which Build then
 * hands to the weather object, with the day light also becoming the render world's sun. The meshes
 * take their variation from hashes of loop indices and constants, so no random state is involved.
 */
using System.Numerics;
using ThreeKeys.Game.Scenery;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Scenery;

/// <summary>
/// The sky round the view: 0 the night's stars, 1 the cloud light's holder, 2 the sun rig (0 glow, 1 sun,
/// 2 the day light, 3 the night light, each flashing on its lightning trigger), 3 the clouds, 4 the
/// moon of the dusk. It follows the camera, so its things stand at the sky's distance from any view.
/// </summary>
internal static class SkyRig
{
    /// <summary>How far the sun, moon and clouds stand from the view: inside every camera's far plane.</summary>
    public const float SkyDistance = 820f;

    /// <summary>
    /// Fills in weather.yildirim as well as returning the group. The stars, night light and moon
    /// start inactive, so the sky begins in its daytime state and other code must switch the rest
    /// on.
    /// </summary>
    public static GameObject Build(World world, SecilenHavaDurumu weather)
    {
        var sky = world.CreateObject("SkyGroup");
        sky.AddComponent<FollowView>();
        var t = sky.transform;

        var stars = Sky(t, "Stars", StarField(), SkyMaterial("Stars", null, new Color(1f, 1f, 1f, 0.85f)));
        stars.SetActive(false);

        var holder = world.CreateObject("CloudLight", t);
        var cloudLight = world.CreateObject("Light", holder.transform).AddComponent<Light>();
        cloudLight.type = LightType.Point;
        // It lights nothing in the scene: the weather turns its colour into the clouds' glow.
        cloudLight.intensity = 0f;

        var rig = world.CreateObject("SunRig", t);
        // The discs face +Z, so at negative Z they look back at the rig's origin, where the view
        // is. As children of the rig they turn together with the day light. The glow, 330 wide at
        // 820, spans about 23 degrees; the sun, 95 wide, under 7, and it stands 5 units nearer so
        // that it lies in front of the glow.
        var glow = Sky(rig.transform, "Glow", Disc(330f), SkyMaterial("SunGlow", SoftDisc.Glow, Color.white));
        glow.transform.localPosition = new Vector3(0f, 0f, -SkyDistance);
        var sun = Sky(rig.transform, "Sun", Disc(95f), SkyMaterial("Sun", SoftDisc.Sun, Color.white));
        sun.transform.localPosition = new Vector3(0f, 0f, -SkyDistance + 5f);
        var day = Lamp(rig.transform, "DayLight", SecilenHavaDurumu.DayLightning, LightShadows.Hard);
        var night = Lamp(rig.transform, "NightLight", SecilenHavaDurumu.NightLightning, LightShadows.Hard);
        // This turn is relative to the rig, so the night light still swings whenever the rig is
        // rotated.
        night.transform.localRotation = Rotations.Euler(25f, 60f, 0f);
        night.color = new Color(0.36f, 0.45f, 0.7f);
        night.shadowStrength = 0.5f;
        night.gameObject.SetActive(false);

        var clouds = SkyMaterial("Clouds", null, Color.white);
        clouds.SetFloat(Material.Cull, 2f);
        Sky(t, "Clouds", CloudBank(), clouds);

        var moon = Sky(t, "Moon", Disc(70f), SkyMaterial("Moon", SoftDisc.Sun, new Color(0.95f, 0.95f, 1f, 0.9f)));
        // A negative pitch raises the moon: 14 degrees at 820 puts it about 198 above the sky's
        // centre. LookAt then turns its face back to that centre.
        moon.transform.localPosition = Rotations.Euler(-14f, 150f, 0f).Rotate(new Vector3(0f, 0f, SkyDistance));
        moon.transform.LookAt(sky.transform.position);
        moon.SetActive(false);

        // The order counts: index 0 is the day light and index 1 the night light.
        weather.yildirim = new[] { day, night };
        RenderWorld.For(world).Settings.sun = day;
        return sky;
    }

    /// <summary>A directional light with its flash: idle, then on the trigger a double flicker back to rest.</summary>
    private static Light Lamp(Transform rig, string name, string trigger, LightShadows shadows)
    {
        var lamp = rig.World.CreateObject(name, rig).AddComponent<Light>();
        lamp.intensity = SecilenHavaDurumu.RestIntensity;
        lamp.shadows = shadows;
        var rest = SecilenHavaDurumu.RestIntensity;
        // Times are in seconds. The light peaks at 3.6 and again at 2.8, with a dip to 1.4 between
        // them. The first and last keys both use the rest value, so entering or leaving the flash
        // makes no jump in brightness.
        var flash = new AnimationClip(trigger, 0.9f).Animate("", Intensity, AnimationCurve.Linear(
            new Keyframe(0f, rest), new Keyframe(0.05f, 3.6f), new Keyframe(0.14f, 1.4f), new Keyframe(0.3f, 2.8f),
            new Keyframe(0.5f, 1.6f), new Keyframe(0.9f, rest)));
        var controller = new AnimatorController(name).AddTrigger(trigger);
        var idle = controller.AddState("Idle", null);
        var flashing = controller.AddState(trigger, flash);
        controller.AddTransition(idle, flashing).When(trigger);
        // Exit time 1 is the end of the clip, so the flash plays its full 0.9 seconds before going
        // idle.
        controller.AddTransition(flashing, idle).AfterExitTime(1f);
        var animator = lamp.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // Starts disabled, so the animator has to be enabled before the trigger can show a flash.
        animator.enabled = false;
        return lamp;
    }

    /// <summary>
    /// Finds the light once and returns a setter bound to it, or null when the target has no light
    /// to animate.
    /// </summary>
    private static Action<float>? Intensity(GameObject target) =>
        target.GetComponent<Light>() is { } light ? value => light.intensity = value : null;

    /// <summary>
    /// Shadows are off both ways, so the clouds and discs neither darken the landscape nor pick up
    /// shadows from it.
    /// </summary>
    private static GameObject Sky(Transform parent, string name, Mesh mesh, Material material)
    {
        var holder = parent.World.CreateObject(name, parent);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.shadowCastingMode = ShadowCastingMode.Off;
        renderer.receiveShadows = false;
        return holder;
    }

    /// <summary>
    /// Drawn in the transparent queue because the colours and textures carry alpha. A null texture
    /// leaves the look to the colour and the mesh's vertex colours.
    /// </summary>
    private static Material SkyMaterial(string name, Texture2D? texture, Color colour)
    {
        var material = new Material(name) { mainTexture = texture, color = colour, renderQueue = Material.TransparentQueue };
        material.SetFloat(Material.SkyObject, 1f);
        return material;
    }

    /// <summary>A square facing +Z, centred on its object.</summary>
    private static Mesh Disc(float size)
    {
        // The size is the full width, so 330 gives corners at 165 either side. The texture
        // coordinates run from 0 to 1 and show the picture exactly once.
        var mesh = new SceneryMesh();
        var h = size * 0.5f;
        var a = mesh.Vertex(new Vector3(-h, -h, 0f), Vector3.UnitZ, new Vector2(0f, 0f), Color.white);
        var b = mesh.Vertex(new Vector3(-h, h, 0f), Vector3.UnitZ, new Vector2(0f, 1f), Color.white);
        var c = mesh.Vertex(new Vector3(h, h, 0f), Vector3.UnitZ, new Vector2(1f, 1f), Color.white);
        var d = mesh.Vertex(new Vector3(h, -h, 0f), Vector3.UnitZ, new Vector2(1f, 0f), Color.white);
        mesh.Triangle(a, b, c);
        mesh.Triangle(a, c, d);
        return mesh.ToMesh("SkyDisc");
    }

    /// <summary>Flat heaps of puffs high round the view, thicker toward the horizon.</summary>
    private static Mesh CloudBank()
    {
        var mesh = new SceneryMesh();
        for (var cloud = 0; cloud < 26; cloud++)
        {
            // Each cloud owns one twenty-sixth of the circle and, for a hash from 0 to 1, shifts
            // only within that slice. Centres then lie 520 to 740 out and 170 to 310 up, at most
            // about 802 away, inside SkyDistance.
            var angle = MathF.Tau * (cloud + SceneryMesh.Hash(cloud, 1, 61)) / 26f;
            var distance = 520f + 220f * SceneryMesh.Hash(cloud, 2, 61);
            var height = 170f + 140f * SceneryMesh.Hash(cloud, 3, 61);
            var centre = new Vector3(MathF.Cos(angle) * distance, height, MathF.Sin(angle) * distance);
            mesh.At(centre, angle * Mathf.Rad2Deg + 90f, 1f);
            var puffs = 3 + (int)(SceneryMesh.Hash(cloud, 4, 61) * 3f);
            for (var p = 0; p < puffs; p++)
            {
                // Three puffs sit at -39, -13 and 13. The spacing of 26 is less than the smallest
                // size, 40, so neighbours merge into one heap.
                var along = (p - puffs * 0.5f) * 26f;
                var size = 40f + 24f * SceneryMesh.Hash(cloud, p, 62);
                mesh.Blob(new Vector3(along, size * 0.15f, 8f * SceneryMesh.Hash(cloud, p, 63)), new Vector3(size, size * 0.45f, size * 0.7f),
                    new Color(1f, 1f, 1f, 0.92f), cloud * 10 + p, 0.18f, 8, 5);
            }
        }
        return mesh.ToMesh("Clouds");
    }

    /// <summary>Small points over the upper sky.</summary>
    private static Mesh StarField()
    {
        var mesh = new SceneryMesh();
        for (var i = 0; i < 260; i++)
        {
            var yaw = SceneryMesh.Hash(i, 1, 71) * 360f;
            // The square root pushes stars upward: a hash of 0.25 gives 49.5 degrees, not 30.75.
            // The top of 87 degrees keeps the direction off the vertical, where the cross product
            // below would be zero and could not be normalised.
            var pitch = 12f + 75f * MathF.Sqrt(SceneryMesh.Hash(i, 2, 71));
            var direction = Rotations.Euler(-pitch, yaw, 0f).Rotate(Vector3.UnitZ);
            var size = 1.2f + 2.2f * SceneryMesh.Hash(i, 3, 71);
            var centre = direction * SkyDistance;
            var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction)) * size;
            // Both factors are perpendicular and the direction has length 1, so up is as long as
            // right and the star is a square, two sizes across.
            var up = Vector3.Cross(direction, right);
            var a = mesh.Vertex(centre - right - up, direction, Vector2.Zero, Color.white);
            var b = mesh.Vertex(centre - right + up, direction, Vector2.Zero, Color.white);
            var c = mesh.Vertex(centre + right + up, direction, Vector2.Zero, Color.white);
            var d = mesh.Vertex(centre + right - up, direction, Vector2.Zero, Color.white);
            mesh.Triangle(a, b, c);
            mesh.Triangle(a, c, d);
        }
        return mesh.ToMesh("Stars");
    }
}
