using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// Every texture the game paints at start-up. Arrays indexed by landscape follow the landscape ids
/// (0 island, 1 meadow, 2 canyon, 3 desert); index 4 of the wall and wall-top arrays is the meadow under snow.
/// All but the coin face tile without seams.
/// </summary>
public sealed class ArtTextures
{
    public const int WallSize = 512;
    public const int DetailSize = 256;
    public const int MeadowSnow = 4;

    /// <summary>Maze walls by landscape, then the snowy meadow.</summary>
    public required Texture2D[] Walls { get; init; }
    /// <summary>Maze wall tops by landscape, then the snowy meadow.</summary>
    public required Texture2D[] WallTops { get; init; }
    /// <summary>Maze door leaves by landscape.</summary>
    public required Texture2D[] Doors { get; init; }
    public required Texture2D StartDoor { get; init; }

    /// <summary>The ordinary floor: flagstones.</summary>
    public required Texture2D Floor { get; init; }
    /// <summary>Ice ("buzzemin").</summary>
    public required Texture2D IceFloor { get; init; }
    /// <summary>Grass and sand ("grassand").</summary>
    public required Texture2D GrassSandFloor { get; init; }
    /// <summary>Water ("lake").</summary>
    public required Texture2D WaterFloor { get; init; }
    /// <summary>Lava ("lav").</summary>
    public required Texture2D LavaFloor { get; init; }
    public required Texture2D PitFloor { get; init; }

    public required Texture2D CoinFace { get; init; }
    /// <summary>Pale brushed metal for the keys, tinted by <see cref="ItemColours.Keys"/>.</summary>
    public required Texture2D KeyMetal { get; init; }
    public required Texture2D Chest { get; init; }

    /// <summary>
    /// The meadow's scenery textures: ground, leaves, snowy leaves, ground occlusion, snowy ground,
    /// snowy ground occlusion.
    /// </summary>
    public required Texture2D[] Meadow { get; init; }
    /// <summary>The open sand and dirt round the mazes.</summary>
    public required Texture2D OpenGround { get; init; }

    /// <summary>Paints them all, several at once; each picture depends only on its own painter.</summary>
    public static ArtTextures Paint()
    {
        (string Name, Func<PixelImage> Paint)[] painters =
        [
            ("WallIsland", () => IslandWall.Paint(WallSize)),
            ("WallMeadow", () => MeadowWall.Paint(WallSize)),
            ("WallCanyon", () => CanyonWall.Paint(WallSize)),
            ("WallDesert", () => DesertWall.Paint(WallSize)),
            ("WallMeadowSnow", () => MeadowSnowWall.Paint(WallSize)),
            ("TopIsland", () => IslandTop.Paint(DetailSize)),
            ("TopMeadow", () => MeadowTop.Paint(DetailSize)),
            ("TopCanyon", () => CanyonTop.Paint(DetailSize)),
            ("TopDesert", () => DesertTop.Paint(DetailSize)),
            ("TopMeadowSnow", () => SnowTop.Paint(DetailSize)),
            ("DoorIsland", () => DoorBoards.Island(DetailSize)),
            ("DoorMeadow", () => DoorBoards.Meadow(DetailSize)),
            ("DoorCanyon", () => DoorBoards.Canyon(DetailSize)),
            ("DoorDesert", () => DoorBoards.Desert(DetailSize)),
            ("DoorStartRoom", () => DoorBoards.StartRoom(DetailSize)),
            ("FloorStone", () => Flagstones.Paint(DetailSize)),
            ("FloorIce", () => Art.IceFloor.Paint(DetailSize)),
            ("FloorGrassSand", () => Art.GrassSandFloor.Paint(DetailSize)),
            ("FloorWater", () => Art.WaterFloor.Paint(DetailSize)),
            ("FloorLava", () => Art.LavaFloor.Paint(DetailSize)),
            ("FloorPit", () => Art.PitFloor.Paint(DetailSize)),
            ("CoinFace", () => Art.CoinFace.Paint(DetailSize)),
            ("KeyMetal", () => Art.KeyMetal.Paint(DetailSize)),
            ("Chest", () => ChestBoards.Paint(DetailSize)),
            ("MeadowGround", () => MeadowScenery.Ground(DetailSize)),
            ("MeadowLeaves", () => MeadowScenery.Leaves(DetailSize)),
            ("MeadowSnowyLeaves", () => MeadowScenery.SnowyLeaves(DetailSize)),
            ("MeadowGroundOcclusion", () => MeadowScenery.GroundOcclusion(DetailSize)),
            ("MeadowSnowyGround", () => MeadowScenery.SnowyGround(DetailSize)),
            ("MeadowSnowyGroundOcclusion", () => MeadowScenery.SnowyGroundOcclusion(DetailSize)),
            ("OpenGround", () => Art.OpenGround.Paint(DetailSize)),
        ];
        var textures = new Texture2D[painters.Length];
        Parallel.For(0, painters.Length, i => textures[i] = painters[i].Paint().ToTexture(painters[i].Name));
        return new ArtTextures
        {
            Walls = textures[0..5],
            WallTops = textures[5..10],
            Doors = textures[10..14],
            StartDoor = textures[14],
            Floor = textures[15],
            IceFloor = textures[16],
            GrassSandFloor = textures[17],
            WaterFloor = textures[18],
            LavaFloor = textures[19],
            PitFloor = textures[20],
            CoinFace = textures[21],
            KeyMetal = textures[22],
            Chest = textures[23],
            Meadow = textures[24..30],
            OpenGround = textures[30],
        };
    }
}
