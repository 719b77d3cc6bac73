/*
 * Checks the registries that hand out textures, meshes and sounds by name. Two tests build the
 * whole game and look at what it asked for and which textures the hub holds in which order. The
 * others test the registry rules directly: an entry is made on first lookup and then kept, bad
 * names fail with a message that quotes them, and a sound listed in two tables is one object.
 */
using ThreeKeys.Game.Content;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Content.Sounds;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Content;

public class RegistryTests
{
    [Fact]
    public void The_scene_finds_every_texture_mesh_and_sound_it_names_and_leaves_no_art_unused()
    {
        // A name the scene asks for and nothing registered fails the build of the world itself.
        using var game = new GameFixture();
        // Builds the maze of each level too, so that names asked for only by a particular level
        // count as asked before NeverAsked is read.
        for (var level = 0; level < MazeIndices.LevelCount; level++) game.Hub.BuiltMaze(level);
        Assert.Empty(GameArt.Shared.Textures.NeverAsked);
        Assert.Empty(GameArt.Shared.Meshes.NeverAsked);
        // Textures are painted when first drawn: a world with no window paints none.
        var textures = GameArt.Shared.Textures;
        // This must follow the NeverAsked checks, because looking a texture up by name counts as
        // asking for it.
        Assert.DoesNotContain(textures.Names, name => textures[name].HoldsPixels);
    }

    [Fact]
    public void The_hub_holds_the_four_landscapes_and_the_snowy_meadow_by_name()
    {
        using var game = new GameFixture();
        var hub = game.Hub;
        // The order matters as much as the names, since these arrays are compared index by index:
        // WallCanyon must be at 2 and WallMeadowSnow at 4.
        string[] walls = ["WallIsland", "WallMeadow", "WallCanyon", "WallDesert", "WallMeadowSnow"];
        string[] tops = ["TopIsland", "TopMeadow", "TopCanyon", "TopDesert", "TopMeadowSnow"];
        string[] doors = ["DoorIsland", "DoorMeadow", "DoorCanyon", "DoorDesert"];
        string[] meadow = ["MeadowGround", "MeadowLeaves", "MeadowSnowyLeaves", "MeadowGroundOcclusion", "MeadowSnowyGround", "MeadowSnowyGroundOcclusion"];
        Assert.Equal(walls, Names(hub.mazeTextureler));
        Assert.Equal(tops, Names(hub.mazeTopTextureler));
        Assert.Equal(doors, Names(hub.mazeDoorsTexture));
        Assert.Equal(meadow, Names(hub.cayirTextureler));
        // Ties the MeadowSnow constant to the slot that really holds the snowy wall, and checks
        // that it is the registry's own object, not a second one of the same name.
        Assert.Same(GameArt.Shared.Textures["WallMeadowSnow"], hub.mazeTextureler[ArtTextures.MeadowSnow]);
    }

    [Fact]
    public void Unknown_and_doubled_names_fail_naming_themselves_and_entries_are_made_once_on_first_use()
    {
        var made = 0;
        // The factory counts its calls, which shows that building the registry and reading
        // NeverAsked make nothing, and that two lookups make one mesh.
        var registry = new Registry<Mesh>("mesh", [("Key", () => { made++; return new Mesh("Key"); })]);
        Assert.Equal(0, made);
        Assert.Equal(["Key"], registry.NeverAsked);
        Assert.Same(registry["Key"], registry["Key"]);
        Assert.Equal(1, made);
        Assert.Empty(registry.NeverAsked);

        // The message must carry both the kind given to the constructor and the misspelt name in
        // quotes, so a failed lookup can be traced.
        var missing = Assert.Throws<KeyNotFoundException>(() => registry["Kye"]);
        Assert.Contains("mesh", missing.Message);
        Assert.Contains("\"Kye\"", missing.Message);
        // A doubled name fails in the constructor, before either factory could be asked for a
        // mesh.
        var twice = Assert.Throws<ArgumentException>(() => new Registry<Mesh>("mesh", [("Coin", () => new Mesh("a")), ("Coin", () => new Mesh("b"))]));
        Assert.Contains("\"Coin\"", twice.Message);
        Assert.Throws<KeyNotFoundException>(() => SoundBank.Sounds["no-such-sound"]);
    }

    [Fact]
    public void A_sound_in_two_tables_is_made_once()
    {
        // Effect 22 and trap 0 are the same entry, so both tables and the lookup by name must
        // return one clip.
        var spikes = SoundBank.Sounds.Effects[22];
        Assert.Equal("spike-trap", spikes.Name);
        Assert.Same(spikes, SoundBank.Sounds.Traps[0]);
        Assert.Same(spikes, SoundBank.Sounds["spike-trap"]);
    }

    /// <summary>
    /// Keeps the array's order, which the comparisons above rely on.
    /// </summary>
    private static string[] Names(Texture2D[] textures) => textures.Select(t => t.name).ToArray();

}
