/*
 * Builds one set of materials that the mazes share, so a change to one of them shows wherever it
 * is used. The constructor makes them all from named textures, and MazeGeometry reads the wall,
 * floor and coin ones when it puts meshes on a maze. MazesRoot also hands the wall, wall top and
 * door materials to the hub.
 */
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Mazes;

/// <summary>The materials every maze shares: walls, wall tops and doors change with the landscape.</summary>
internal sealed class MazeMaterials
{
    public MazeMaterials(Registry<Texture2D> textures)
    {
        Wall = Textured("MazeWall", textures[ArtTextures.Wall(0)], new Color(0.92f, 0.9f, 0.7f));
        Wall.mainTextureScale = new System.Numerics.Vector2(10f, 10f);
        WallTop = Textured("MazeWallTop", textures[ArtTextures.WallTop(0)], new Color(0.92f, 0.9f, 0.7f));
        Door = Textured("MazeDoor", textures[ArtTextures.Door(0)], Color.white);
        StartDoor = Textured("StartDoor", textures[ArtTextures.StartDoor], Color.white);
        // Indexed by the number of the FloorKind, in step with the floor arrays in MazeGeometry,
        // which have the same length. The length holds only while Pit has the highest number, and
        // a kind with no material set below would leave a null entry for its floor part.
        Floors = new Material[(int)FloorKind.Pit + 1];
        Floors[(int)FloorKind.Normal] = Textured("Floor", textures["FloorStone"], Color.white);
        Floors[(int)FloorKind.Ice] = Textured("IceFloor", textures["FloorIce"], Color.white);
        Floors[(int)FloorKind.GrassSand] = Textured("GrassSandFloor", textures["FloorGrassSand"], Color.white);
        Floors[(int)FloorKind.Water] = Textured("WaterFloor", textures["FloorWater"], Color.white);
        Floors[(int)FloorKind.Lava] = Textured("LavaFloor", textures["FloorLava"], Color.white);
        Floors[(int)FloorKind.Lava].SetColor(Material.EmissionColor, new Color(0.9f, 0.35f, 0.05f));
        // Dark enough that the shaft has no bottom to be seen.
        Floors[(int)FloorKind.Pit] = Textured("PitFloor", textures["FloorPit"], new Color(0.3f, 0.3f, 0.3f));
        Coin = Textured("Coin", textures["CoinFace"], new Color(1f, 0.85f, 0.3f));
        Coin.SetColor(Material.EmissionColor, new Color(0.25f, 0.18f, 0.02f));
    }

    public Material Wall { get; }
    public Material WallTop { get; }
    public Material Door { get; }
    public Material StartDoor { get; }
    public Material[] Floors { get; }
    public Material Coin { get; }

    private static Material Textured(string name, Texture2D texture, Color tint) =>
        new(name) { mainTexture = texture, color = tint };
}
