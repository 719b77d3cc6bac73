using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// Every texture the game paints, registered by name. Looks follow the landscape ids (0 island, 1 meadow,
/// 2 canyon, 3 desert), then <see cref="MeadowSnow"/>, the meadow under snow. All but the coin face tile
/// without seams.
/// </summary>
public static class ArtTextures
{
    public const int WallSize = 512;
    public const int DetailSize = 256;
    public const int MeadowSnow = 4;

    private static readonly string[] Looks = ["Island", "Meadow", "Canyon", "Desert", "MeadowSnow"];

    /// <summary>Maze walls and wall tops, per look: the four landscapes and the snowy meadow.</summary>
    public const int WallLooks = 5;
    /// <summary>Maze door leaves, per landscape.</summary>
    public const int DoorLooks = 4;

    public static string Wall(int look) => "Wall" + Looks[look];
    public static string WallTop(int look) => "Top" + Looks[look];
    public static string Door(int landscape) => "Door" + Looks[landscape];
    public const string StartDoor = "DoorStartRoom";

    /// <summary>The meadow's ground, leaves, snowy leaves, ground occlusion, snowy ground and snowy ground occlusion.</summary>
    public static readonly string[] Meadow =
        ["MeadowGround", "MeadowLeaves", "MeadowSnowyLeaves", "MeadowGroundOcclusion", "MeadowSnowyGround", "MeadowSnowyGroundOcclusion"];

    /// <summary>The textures of several names, in their order.</summary>
    public static Texture2D[] All(Registry<Texture2D> textures, IReadOnlyList<string> names)
    {
        var found = new Texture2D[names.Count];
        for (var i = 0; i < found.Length; i++) found[i] = textures[names[i]];
        return found;
    }

    /// <summary>The textures of the first <paramref name="count"/> looks.</summary>
    public static Texture2D[] ByLook(Registry<Texture2D> textures, Func<int, string> name, int count)
    {
        var found = new Texture2D[count];
        for (var i = 0; i < count; i++) found[i] = textures[name(i)];
        return found;
    }

    /// <summary>
    /// The textures, each painted when its pixels are first read (by the renderer's upload or a test) rather than when
    /// it is registered, so a look never shown is never painted.
    /// </summary>
    public static Registry<Texture2D> Create() =>
        new("texture", Painters().Select(p => (p.Name, (Func<Texture2D>)(() => PixelImage.Painted(p.Name, p.Size, p.Paint)))));

    private static (string Name, int Size, Func<int, PixelImage> Paint)[] Painters() =>
    [
        (Wall(0), WallSize, IslandWall.Paint),
        (Wall(1), WallSize, MeadowWall.Paint),
        (Wall(2), WallSize, CanyonWall.Paint),
        (Wall(3), WallSize, DesertWall.Paint),
        (Wall(MeadowSnow), WallSize, MeadowSnowWall.Paint),
        (WallTop(0), DetailSize, IslandTop.Paint),
        (WallTop(1), DetailSize, MeadowTop.Paint),
        (WallTop(2), DetailSize, CanyonTop.Paint),
        (WallTop(3), DetailSize, DesertTop.Paint),
        (WallTop(MeadowSnow), DetailSize, SnowTop.Paint),
        (Door(0), DetailSize, DoorBoards.Island),
        (Door(1), DetailSize, DoorBoards.Meadow),
        (Door(2), DetailSize, DoorBoards.Canyon),
        (Door(3), DetailSize, DoorBoards.Desert),
        (StartDoor, DetailSize, DoorBoards.StartRoom),
        ("FloorStone", DetailSize, Flagstones.Paint),
        ("FloorIce", DetailSize, IceFloor.Paint),
        ("FloorGrassSand", DetailSize, GrassSandFloor.Paint),
        ("FloorWater", DetailSize, WaterFloor.Paint),
        ("FloorLava", DetailSize, LavaFloor.Paint),
        ("FloorPit", DetailSize, PitFloor.Paint),
        ("CoinFace", DetailSize, CoinFace.Paint),
        ("KeyMetal", DetailSize, KeyMetal.Paint),
        ("Chest", DetailSize, ChestBoards.Paint),
        (Meadow[0], DetailSize, MeadowScenery.Ground),
        (Meadow[1], DetailSize, MeadowScenery.Leaves),
        (Meadow[2], DetailSize, MeadowScenery.SnowyLeaves),
        (Meadow[3], DetailSize, MeadowScenery.GroundOcclusion),
        (Meadow[4], DetailSize, MeadowScenery.SnowyGround),
        (Meadow[5], DetailSize, MeadowScenery.SnowyGroundOcclusion),
        ("OpenGround", DetailSize, OpenGround.Paint),
    ];
}
