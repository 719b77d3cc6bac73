using System.Numerics;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Traps;
using ThreeKeys.Game.Traps.Platforms;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;
using static ThreeKeys.Game.Content.Traps.PlatformMeshes;
using static ThreeKeys.Game.Content.Traps.TrapParts;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>
/// The platforms: decks that shuttle, turn, sink or collapse, a lift and a loose crate. A platform's object stands in
/// the middle of its cell facing along the corridor, on the floor or over a pit. Every deck that moves carries the
/// ride tag on a volume over its top, so whoever stands on it moves with it.
/// </summary>
internal static class Platforms
{
    /// <summary>Turns a mover so that its own z points up: the sinking and lifting platforms rise along it.</summary>
    private static readonly Quaternion Upright = Rotations.Euler(-90f, 0f, 0f);
    private const float RideHeight = 1.5f;

    public static void Register(TrapRegistry registry)
    {
        registry.Add(nameof(PlatformHareketli), MovingDeck);
        registry.Add(nameof(PlatformEtrafindaDon), Turntable);
        registry.Add(nameof(PlatformTrigger), SinkingDeck);
        registry.Add(nameof(TuzakHareket), TrapDeck);
        registry.Add(nameof(Tuzak14), CollapsingDeck);
        registry.Add(nameof(TuzakAsansor), Lift);
        registry.Add(nameof(KuvvetUygula), LooseCrate);
    }

    private static Meshes M => Shared;

    private static Component MovingDeck(GameObject trap)
    {
        var mover = Child(trap.transform, "Mover", Vector3.Zero, Upright);
        Deck(mover.transform, TrapMaterials.For(trap.World), Quaternion.Inverse(Upright));
        return mover.AddComponent<PlatformHareketli>();
    }

    private static Component SinkingDeck(GameObject trap)
    {
        var mover = Child(trap.transform, "Mover", Vector3.Zero, Upright);
        var deck = Deck(mover.transform, TrapMaterials.For(trap.World), Quaternion.Inverse(Upright));
        // On floor it sinks into the floor: its rider steps down onto the floor instead of going under it.
        if (!trap.CompareTag(TrapsBuilder.OverPitTag)) deck.tag = GameObject.Untagged;
        var platform = mover.AddComponent<PlatformTrigger>();
        deck.AddComponent<PlatformTriggerColl>().PlatformTrigger = platform;
        return platform;
    }

    private static Component TrapDeck(GameObject trap)
    {
        var mover = Child(trap.transform, "Mover", Vector3.Zero, Upright);
        Deck(mover.transform, TrapMaterials.For(trap.World), Quaternion.Inverse(Upright));
        // Its sensor is on the mover itself, over the deck: in the mover's turned frame its own z is up.
        var sensor = mover.AddComponent<BoxCollider>();
        sensor.center = new Vector3(0f, 0f, DeckTop + RideHeight / 2f);
        sensor.size = new Vector3(DeckWidth, DeckLength, RideHeight);
        sensor.isTrigger = true;
        var platform = mover.AddComponent<TuzakHareket>();
        mover.AddComponent<Tuzak14Colision>();
        return platform;
    }

    private static Component Turntable(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        var table = Child(trap.transform, "Turntable", Vector3.Zero);
        table.tag = PlatformSensor.RideTag;
        Show(table, M.Turntable, art.Wood);
        Piece(table.transform, "Stripe", M.TurntableStripe, art.Stripes, Vector3.Zero);
        // An octagon of two squares holds up the disc nearly to its rim.
        var side = TurntableRadius * 1.85f;
        foreach (var turn in new[] { 0f, 45f })
        {
            var part = Child(table.transform, "Floor" + turn, Vector3.Zero, Yaw(turn));
            Solid(part, new Vector3(0f, DeckTop - DeckThickness / 2f, 0f), new Vector3(side, DeckThickness, side));
        }
        Ride(table, TurntableRadius * 2f, TurntableRadius * 2f);
        return table.AddComponent<PlatformEtrafindaDon>();
    }

    /// <summary>A deck of loose planks, held until the player has been on it a while; then they drop and the deck is removed.</summary>
    private static Component CollapsingDeck(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        var deck = Child(trap.transform, "Deck", Vector3.Zero);
        var remover = deck.AddComponent<YokEt>();
        remover.enabled = false;
        var planks = new Rigidbody[Planks];
        var pitch = DeckLength / Planks;
        for (var i = 0; i < Planks; i++)
        {
            var plank = Piece(deck.transform, "Plank" + i, M.Plank, art.Wood,
                new Vector3(0f, DeckTop - PlankThickness / 2f, (i - (Planks - 1) / 2f) * pitch));
            Solid(plank, Vector3.Zero, new Vector3(CollapsingWidth, PlankThickness, pitch - 0.08f));
            var body = plank.AddComponent<Rigidbody>();
            body.mass = 4f;
            body.constraints = RigidbodyConstraints.FreezeAll;
            planks[i] = body;
        }
        var sensor = trap.AddComponent<BoxCollider>();
        sensor.center = new Vector3(0f, DeckTop + RideHeight / 2f, 0f);
        sensor.size = new Vector3(CollapsingWidth, RideHeight, DeckLength);
        sensor.isTrigger = true;
        var collapse = trap.AddComponent<Tuzak14>();
        collapse.rb = planks;
        collapse.platform = deck;
        return collapse;
    }

    private static Component Lift(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Piece(trap.transform, "Shaft", M.LiftFrame, art.DarkIron, Vector3.Zero);
        var deck = Deck(trap.transform, art, Quaternion.Identity);
        return deck.AddComponent<TuzakAsansor>();
    }

    /// <summary>A loose crate off to one side of the corridor, nudged when it comes into the world.</summary>
    private static Component LooseCrate(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        var crate = Child(trap.transform, "Crate", new Vector3(2.6f, CrateSize / 2f + 0.02f, 0f));
        Show(crate, M.Crate, art.Wood);
        Piece(crate.transform, "Bands", M.CrateBands, art.DarkIron, Vector3.Zero);
        Solid(crate, Vector3.Zero, new Vector3(CrateSize));
        var body = crate.AddComponent<Rigidbody>();
        body.mass = 3f;
        body.drag = 0.5f;
        return crate.AddComponent<KuvvetUygula>();
    }

    /// <summary>A moving deck, upright in the world whatever its mover's frame: solid, drawn, and carrying whoever stands on it.</summary>
    private static GameObject Deck(Transform mover, TrapMaterials art, Quaternion turn)
    {
        var deck = Child(mover, "Deck", Vector3.Zero, turn);
        deck.tag = PlatformSensor.RideTag;
        Show(deck, M.Deck, art.Wood);
        Piece(deck.transform, "Rim", M.DeckRim, art.Stripes, Vector3.Zero);
        Solid(deck, new Vector3(0f, DeckTop - DeckThickness / 2f, 0f), new Vector3(DeckWidth, DeckThickness, DeckLength));
        Ride(deck, DeckWidth, DeckLength);
        return deck;
    }

    private static void Solid(GameObject owner, Vector3 centre, Vector3 size)
    {
        var box = owner.AddComponent<BoxCollider>();
        box.center = centre;
        box.size = size;
    }

    /// <summary>The volume over a deck's top in which the player rides it.</summary>
    private static void Ride(GameObject deck, float width, float length)
    {
        var ride = deck.AddComponent<BoxCollider>();
        ride.center = new Vector3(0f, DeckTop + RideHeight / 2f, 0f);
        ride.size = new Vector3(width, RideHeight, length);
        ride.isTrigger = true;
    }
}
