/*
 * Checks materials, renderer material ownership, textures and render settings by writing through
 * one route and reading through another. The material tests need no world, because a material
 * holds its own properties. The renderer and settings tests build a world from TestWorld, since
 * components hang on its objects and settings are looked up by world.
 */
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.Tests.Core;

namespace ThreeKeys.Platform.Tests.Rendering;

public class MaterialTests
{
    [Theory]
    [InlineData("_Cull", 2f)]
    [InlineData("_Cutoff", 0f)]
    [InlineData("Alpha", 1f)]
    [InlineData("_ZenitBlendPower", 0f)]
    public void Unset_floats_read_as_the_renderer_defaults(string property, float expected)
    {
        var material = new Material("m");
        Assert.Equal(expected, material.GetFloat(property));
        // Reading a default must not store it: after GetFloat the property still counts as unset.
        Assert.False(material.HasProperty(property));
    }

    [Theory]
    [InlineData("_Color")]
    [InlineData("_BaseColor")]
    public void The_main_colour_answers_to_both_names(string property)
    {
        var material = new Material("m");
        material.SetColor(property, Color.red);
        Assert.Equal(Color.red, material.color);
        Assert.True(material.HasProperty("_BaseColor"));
    }

    [Fact]
    public void The_main_texture_is_the_base_map()
    {
        var material = new Material("m");
        var skin = new Texture2D(4, 4);
        material.SetTexture("_BaseMap", skin);
        Assert.Same(skin, material.mainTexture);
        Assert.Same(skin, material.GetTexture("_MainTex"));
    }

    [Fact]
    public void A_copy_carries_every_property_and_changes_apart()
    {
        // The copy is made after every property is set and then changed in one place, so the test
        // sees both what was carried over and that later writes stay apart.
        var original = new Material("sea") { renderQueue = Material.TransparentQueue, mainTextureScale = new(10f, 10f) };
        original.SetFloat("Alpha", 0.5f);
        original.SetColor("Renk", Color.blue);
        var copy = new Material(original);
        copy.SetFloat("Alpha", 0.8f);
        Assert.Equal(0.5f, original.GetFloat("Alpha"));
        Assert.Equal(0.8f, copy.GetFloat("Alpha"));
        Assert.Equal(Color.blue, copy.GetColor("Renk"));
        Assert.True(copy.transparent);
        Assert.Equal(original.mainTextureScale, copy.mainTextureScale);
    }

    [Fact]
    public void A_renderers_own_material_leaves_the_shared_one_alone()
    {
        var world = TestWorld.Create();
        var shared = new Material("wall");
        var a = world.CreateObject("a").AddComponent<MeshRenderer>();
        var b = world.CreateObject("b").AddComponent<MeshRenderer>();
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;
        // Reading material gives this renderer an instance of its own, which then also answers as
        // its sharedMaterial. Only that instance turns green; the material b still uses stays
        // white.
        a.material!.color = Color.green;
        Assert.Equal(Color.white, shared.color);
        Assert.Same(shared, b.sharedMaterial);
        Assert.Same(a.material, a.material);
        Assert.Equal(Color.green, a.sharedMaterial!.color);
    }

    [Fact]
    public void Texture_pixels_round_trip_and_apply_bumps_the_version()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(1, 0, new Color(1f, 0.5f, 0f, 1f));
        // Channels are kept as bytes: 0.5 x 255 = 127.5 is stored as 128, so it reads back as
        // 128/255 and not exactly 0.5.
        Assert.Equal(new Color(1f, 128 / 255f, 0f, 1f), texture.GetPixel(1, 0));
        // Read after SetPixel, so that the difference of one counts Apply alone.
        var before = texture.Version;
        texture.Apply();
        Assert.Equal(before + 1, texture.Version);
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(2, 0, Color.white));
    }

    [Fact]
    public void Render_settings_are_the_worlds_and_clamp_the_render_scale()
    {
        var world = TestWorld.Create();
        var probe = world.CreateObject("probe").AddComponent<MeshRenderer>();
        probe.RenderSettings.fog = true;
        // Below the lower limit, so 0.1 is stored as 0.25.
        probe.RenderSettings.renderScale = 0.1f;
        Assert.True(RenderWorld.For(world).Settings.fog);
        Assert.Equal(0.25f, RenderWorld.For(world).Settings.renderScale);
        // A second world still has fog off, which shows the settings are not shared between
        // worlds.
        Assert.False(RenderWorld.For(TestWorld.Create()).Settings.fog);
    }
}
