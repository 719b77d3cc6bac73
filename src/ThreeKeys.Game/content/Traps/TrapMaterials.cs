/*
 * Builds the set of metal, wood and striped materials that traps are drawn with, once per world.
 * For looks up the set by world in a weak table and runs the private constructor on the first
 * request, so later calls for that world return the same instances. A colour changed on one of
 * them therefore shows on everything in that world drawn with it.
 */
using System.Runtime.CompilerServices;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>The materials the traps of one game world share.</summary>
internal sealed class TrapMaterials
{
    /// <summary>
    /// The world is a weak key: its entry does not keep it alive, and the set can be collected
    /// along with it.
    /// </summary>
    private static readonly ConditionalWeakTable<World, TrapMaterials> PerWorld = new();

    private TrapMaterials()
    {
        var metal = GameArt.Shared.Textures["KeyMetal"];
        Steel = new Material("TrapSteel") { mainTexture = metal, color = new Color(0.74f, 0.76f, 0.8f) };
        DarkIron = new Material("TrapIron") { mainTexture = metal, color = new Color(0.26f, 0.25f, 0.27f) };
        Spikes = new Material("TrapSpikes") { mainTexture = metal, color = new Color(0.92f, 0.93f, 0.96f) };
        Spikes.SetColor(Material.EmissionColor, new Color(0.08f, 0.08f, 0.09f));
        Blood = new Material("TrapRed") { mainTexture = metal, color = new Color(0.62f, 0.1f, 0.08f) };
        Stripes = new Material("TrapStripes") { mainTexture = TrapTextures.HazardStripes, color = Color.white };
        Wood = new Material("TrapWood") { mainTexture = GameArt.Shared.Textures["Chest"], color = new Color(0.86f, 0.74f, 0.6f) };
        HotIron = new Material("TrapHotIron") { mainTexture = metal, color = new Color(0.55f, 0.2f, 0.08f) };
        // Red emission of 1.2 lies above the usual 0 to 1 colour range, unlike the faint 0.08 of
        // the spikes.
        HotIron.SetColor(Material.EmissionColor, new Color(1.2f, 0.38f, 0.06f));
    }

    public Material Steel { get; }
    public Material DarkIron { get; }
    public Material Spikes { get; }
    /// <summary>Painted red iron: the bodies of drums and blocks.</summary>
    public Material Blood { get; }
    public Material Stripes { get; }
    public Material HotIron { get; }
    /// <summary>Planks: the decks of platforms and loose crates.</summary>
    public Material Wood { get; }

    public static TrapMaterials For(World world) => PerWorld.GetValue(world, _ => new TrapMaterials());
}
