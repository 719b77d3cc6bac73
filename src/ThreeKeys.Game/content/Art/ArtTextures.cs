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

    public static Registry<Texture2D> Create() => new("texture", Painters().Select(p => (p.Name, (Func<Texture2D>)(() => p.Paint().ToTexture(p.Name)))));

    private static (string Name, Func<PixelImage> Paint)[] Painters() =>
    [
        (Wall(0), () => IslandWall.Paint(WallSize)),
        (Wall(1), () => MeadowWall.Paint(WallSize)),
        (Wall(2), () => CanyonWall.Paint(WallSize)),
        (Wall(3), () => DesertWall.Paint(WallSize)),
        (Wall(MeadowSnow), () => MeadowSnowWall.Paint(WallSize)),
        (WallTop(0), () => IslandTop.Paint(DetailSize)),
        (WallTop(1), () => MeadowTop.Paint(DetailSize)),
        (WallTop(2), () => CanyonTop.Paint(DetailSize)),
        (WallTop(3), () => DesertTop.Paint(DetailSize)),
        (WallTop(MeadowSnow), () => SnowTop.Paint(DetailSize)),
        (Door(0), () => DoorBoards.Island(DetailSize)),
        (Door(1), () => DoorBoards.Meadow(DetailSize)),
        (Door(2), () => DoorBoards.Canyon(DetailSize)),
        (Door(3), () => DoorBoards.Desert(DetailSize)),
        (StartDoor, () => DoorBoards.StartRoom(DetailSize)),
        ("FloorStone", () => Flagstones.Paint(DetailSize)),
        ("FloorIce", () => IceFloor.Paint(DetailSize)),
        ("FloorGrassSand", () => GrassSandFloor.Paint(DetailSize)),
        ("FloorWater", () => WaterFloor.Paint(DetailSize)),
        ("FloorLava", () => LavaFloor.Paint(DetailSize)),
        ("FloorPit", () => PitFloor.Paint(DetailSize)),
        ("CoinFace", () => CoinFace.Paint(DetailSize)),
        ("KeyMetal", () => KeyMetal.Paint(DetailSize)),
        ("Chest", () => ChestBoards.Paint(DetailSize)),
        (Meadow[0], () => MeadowScenery.Ground(DetailSize)),
        (Meadow[1], () => MeadowScenery.Leaves(DetailSize)),
        (Meadow[2], () => MeadowScenery.SnowyLeaves(DetailSize)),
        (Meadow[3], () => MeadowScenery.GroundOcclusion(DetailSize)),
        (Meadow[4], () => MeadowScenery.SnowyGround(DetailSize)),
        (Meadow[5], () => MeadowScenery.SnowyGroundOcclusion(DetailSize)),
        ("OpenGround", () => OpenGround.Paint(DetailSize)),
    ];
}
