using System.Numerics;
using ThreeKeys.Game.Content.Sounds;
using ThreeKeys.Game.Traps;
using ThreeKeys.Game.Traps.Arrows;
using ThreeKeys.Game.Traps.Sounds;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Traps.TrapParts;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>
/// The arrow traps, on the wall behind their cell (half a cell behind the trap's origin): a plate of three slots, one
/// over the other, that looses volleys across the corridor, and a barrel that shoots a single arrow on until it meets
/// a wall. Arrows pierce ("diken"): a hit without a push.
/// </summary>
internal static class ArrowTraps
{
    public const float WallFace = -5f;
    public static readonly float[] VolleyHeights = [1.2f, 2.6f, 4f];
    /// <summary>Arrows each slot keeps: a volley's fly 0.4 s and volleys come at least 0.2 s apart; a flying one may take seconds down a corridor.</summary>
    public const int ArrowsPerSlot = 3;
    public const float SlotHeight = 2.6f;
    /// <summary>How far out of the wall a flying arrow starts: clear of the wall it would break on.</summary>
    public const float SlotReach = 1.4f;
    public const string ArrowSound = "arrow";

    private static ArrowMeshes.Meshes M => ArrowMeshes.Shared;

    public static void Register(TrapRegistry registry)
    {
        registry.Add(nameof(OkKomponentAktif), Volley);
        registry.Add(nameof(Tuzak4_Ok), FlyingArrow);
    }

    private static Component Volley(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        var group = Child(trap.transform, "Volley", new Vector3(0f, 0f, WallFace));
        // Child 0 is the rack, its children the launchers; each points its up axis out of the wall.
        var rack = Child(group.transform, "Rack", Vector3.Zero);
        Piece(group.transform, "Plate", M.VolleyPlate, art.DarkIron, Vector3.Zero);
        for (var i = 0; i < VolleyHeights.Length; i++)
        {
            var launcher = Child(rack.transform, $"Slot{i}", new Vector3(0f, VolleyHeights[i], 0.1f), Rotations.Euler(90f, 0f, 0f));
            Piece(group.transform, $"Hole{i}", M.SlotHole, art.Blood, new Vector3(0f, VolleyHeights[i], 0.12f));
            Sound(launcher);
            var quiver = launcher.AddComponent<ArrowQuiver>();
            for (var n = 0; n < ArrowsPerSlot; n++)
            {
                var arrow = Arrow(trap.World, art, "Arrow", Vector3.UnitY);
                quiver.Add(arrow.AddComponent<Ok>());
            }
            launcher.AddComponent<OkCikis>().ok = quiver;
        }
        return group.AddComponent<OkKomponentAktif>();
    }

    private static Component FlyingArrow(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        var housing = Piece(trap.transform, "Housing", M.SlotHousing, art.DarkIron, new Vector3(0f, SlotHeight, WallFace));
        Piece(housing.transform, "Barrel", M.SlotBarrel, art.Steel, Vector3.Zero);
        Piece(housing.transform, "Stripes", M.SlotHole, art.Stripes, new Vector3(0f, -0.95f, 0.15f));
        var slot = Child(trap.transform, "Slot", new Vector3(0f, SlotHeight, WallFace + SlotReach)).AddComponent<ArrowSlot>();
        for (var i = 0; i < ArrowsPerSlot; i++)
        {
            var arrow = Arrow(trap.World, art, "FlyingArrow", Vector3.UnitZ);
            var whistle = Child(arrow.transform, "Whistle", Vector3.Zero);
            Sound(whistle);
            var flying = arrow.AddComponent<Tuzak4_Ok>();
            flying.okSes = whistle;
            slot.Add(flying);
        }
        return slot.Arrows[0];
    }

    /// <summary>
    /// An arrow pointing along <paramref name="along"/> of its own object (+Y for a volley's, scaled long on the way out;
    /// +Z for a flying one), with its piercing volume and the kinematic body that lets it meet walls.
    /// </summary>
    private static GameObject Arrow(World world, TrapMaterials art, string name, Vector3 along)
    {
        var arrow = world.CreateObject(name);
        var volley = along == Vector3.UnitY;
        // A volley's arrow is scaled on leaving its slot; its look undoes that scale.
        var look = Child(arrow.transform, ArrowLooks.LookName, Vector3.Zero, volley ? null : Rotations.Euler(90f, 0f, 0f));
        if (volley) look.transform.localScale = new Vector3(1f / OkCikis.ArrowScale.X, 1f / OkCikis.ArrowScale.Y, 1f / OkCikis.ArrowScale.Z);
        Show(look, M.Shaft, art.Wood);
        Piece(look.transform, "Head", M.Head, art.Steel, Vector3.Zero);
        Piece(look.transform, "Fletching", M.Fletching, art.Blood, Vector3.Zero);
        var length = ArrowMeshes.ArrowLength;
        var size = volley
            ? new Vector3(0.5f / OkCikis.ArrowScale.X, length / OkCikis.ArrowScale.Y, 0.5f / OkCikis.ArrowScale.Z)
            : new Vector3(0.5f, 0.5f, length);
        Harm(arrow, SpikeTag, Vector3.Zero, size);
        var body = arrow.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        return arrow;
    }

    private static void Sound(GameObject at)
    {
        var source = at.AddComponent<AudioSource>();
        source.clip = SoundBank.Sounds[ArrowSound];
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        at.AddComponent<TuzakSesAyarlari>();
    }
}
