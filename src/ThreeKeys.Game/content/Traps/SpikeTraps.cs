using System.Numerics;
using ThreeKeys.Game.Content.Sounds;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Traps;
using ThreeKeys.Game.Traps.Spikes;
using ThreeKeys.Game.Traps.Sounds;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Traps.SpikeMeshes;
using static ThreeKeys.Game.Content.Traps.TrapParts;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>
/// The spike traps: floor and wall spikes on their own clocks, spike blocks out of the wall, pressure plates that
/// raise spikes, a spiked platform, an extending spiked wall and a spear that rides with another trap. A floor
/// trap's object stands in the middle of its cell facing along the corridor; a wall trap's faces out of the wall,
/// which is half a cell behind it.
/// </summary>
internal static class SpikeTraps
{
    /// <summary>Where the wall behind a wall trap is, along its own z.</summary>
    private const float WallFace = -5f;
    private const float SoundVolume = 0.7f;

    public static void Register(TrapRegistry registry)
    {
        registry.Add(nameof(ZeminDiken), FloorSpikes);
        registry.Add(nameof(DuvarDiken), WallSpikes);
        registry.Add(nameof(Tuzak2), model: trap => SpikeBlock<Tuzak2>(trap, M.BlockSpikes, 0.8f));
        registry.Add(nameof(Tuzak3), model: trap => SpikeBlock<Tuzak3>(trap, M.LongBlockSpikes, 1.5f));
        registry.Add(nameof(TriggerZeminDiken), PlateSpikes);
        registry.Add(nameof(PlatformDiken), SpikedPlatform);
        registry.Add(nameof(Tuzak_10_11), SpikeBlockPlate);
        registry.Add(nameof(UzayanDuvarDiken), ExtendingWall);
        registry.Add(nameof(MizrakTakip), Spear);
    }

    private static Meshes M => Shared;

    private static Component FloorSpikes(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Piece(trap.transform, "Plate", M.FloorPlate, art.DarkIron, Vector3.Zero);
        var spikes = Spikes(trap.transform, "Spikes", Vector3.Zero, SpikeScale, M.FloorSpikes, art);
        Harm(spikes, SpikeTag, new Vector3(0f, SpikeLength / 2f, 0f), new Vector3(BedHalfX * 2f, SpikeLength, BedHalfZ * 2f));
        return spikes.AddComponent<ZeminDiken>();
    }

    private static Component WallSpikes(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Piece(trap.transform, "Frame", M.WallFrame, art.DarkIron, new Vector3(0f, 0f, WallFace));
        var spikes = Spikes(trap.transform, "Spikes", new Vector3(0f, 0f, WallFace), SpikeScale, M.WallSpikes, art);
        Harm(spikes, SpikeTag, new Vector3(0f, (WallLow + WallHigh) / 2f, SpikeLength / 2f), new Vector3(WallHalfX * 2f, WallHigh - WallLow, SpikeLength));
        // Out at first: the wall spikes' first move is out, from the wall.
        spikes.transform.localPosition = new Vector3(0f, 0f, -0.8f);
        spikes.GetComponent<BoxCollider>()!.enabled = false;
        return spikes.AddComponent<DuvarDiken>();
    }

    /// <summary>A plate of long spikes that shoots out of the wall at head height; the block's height in its frame is fixed.</summary>
    private static Component SpikeBlock<T>(GameObject trap, Mesh spikesMesh, float reach) where T : Component, new()
    {
        var art = TrapMaterials.For(trap.World);
        var frame = Child(trap.transform, "Frame", new Vector3(0f, 0f, WallFace));
        frame.transform.localScale = new Vector3(BlockScale);
        var block = Child(frame.transform, "Block", new Vector3(0f, 2.3f, 0f));
        Piece(block.transform, "Plate", M.BlockPlate, art.Blood, Vector3.Zero);
        Piece(block.transform, "Points", spikesMesh, art.Spikes, Vector3.Zero);
        Harm(block, SpikeTag, new Vector3(0f, 0f, reach / 2f), new Vector3(BlockHalfX * 2f, BlockHalfY * 2f, reach));
        var component = block.AddComponent<T>();
        typeof(T).GetField("ses")!.SetValue(component, SoundTemplate(trap.transform));
        return component;
    }

    private static Component PlateSpikes(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Piece(trap.transform, "Plate", M.FloorPlate, art.Stripes, Vector3.Zero);
        var plate = Sensor<TriggerZeminDikenCollider>(trap.transform, BedHalfX * SpikeScale * 2f);
        var spikes = Spikes(trap.transform, "Spikes", Vector3.Zero, SpikeScale, M.FloorSpikes, art);
        Harm(spikes, SpikeTag, new Vector3(0f, SpikeLength / 2f, 0f), new Vector3(BedHalfX * 2f, SpikeLength, BedHalfZ * 2f));
        Down(spikes, -0.7f, TriggerZeminDiken.Kind.Z);
        var component = spikes.AddComponent<TriggerZeminDiken>();
        component.dikenCollider = plate;
        return component;
    }

    private static Component SpikedPlatform(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Piece(trap.transform, "Slab", M.PlatformSlab, art.DarkIron, Vector3.Zero);
        var plate = Sensor<PlatformDikenColl>(trap.transform, PlatformHalfX * PlatformScale * 2f);
        var spikes = Spikes(trap.transform, "Spikes", new Vector3(0f, 0.06f, 0f), PlatformScale, M.PlatformSpikes, art);
        Harm(spikes, SpikeTag, new Vector3(0f, PlatformSpike / 2f, 0f), new Vector3(PlatformHalfX * 2f, PlatformSpike, PlatformHalfZ * 2f));
        Down(spikes, -0.4f, 0f);
        var component = spikes.AddComponent<PlatformDiken>();
        component.dikenCollider = plate;
        return component;
    }

    /// <summary>A spike block in a pit of the floor that rises while the player stands on the plate beside it.</summary>
    private static Component SpikeBlockPlate(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Piece(trap.transform, "Plate", M.FloorPlate, art.Stripes, Vector3.Zero);
        var plate = Sensor<Tuzak_10_11_Collider>(trap.transform, BedHalfX * SpikeScale * 2f);
        var holder = Child(trap.transform, "Bed", Vector3.Zero);
        holder.transform.localScale = new Vector3(SpikeScale);
        var block = Child(holder.transform, "Block", new Vector3(0f, -0.8f, 0f));
        Piece(block.transform, "Points", M.FloorSpikes, art.Spikes, Vector3.Zero);
        Harm(block, SpikeTag, new Vector3(0f, SpikeLength / 2f, 0f), new Vector3(BedHalfX * 2f, SpikeLength, BedHalfZ * 2f));
        block.GetComponent<BoxCollider>()!.enabled = false;
        var component = holder.AddComponent<Tuzak_10_11>();
        component.script = plate;
        component.ses = SoundTemplate(trap.transform);
        return component;
    }

    /// <summary>A spiked wall on pistons that slides out of its wall, across the corridor or half way, and back.</summary>
    private static Component ExtendingWall(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        var wall = Child(trap.transform, "Wall", new Vector3(0f, 0f, Retracted));
        Piece(wall.transform, "Plate", M.ExtendingPlate, art.Blood, Vector3.Zero);
        Piece(wall.transform, "Rods", M.ExtendingRods, art.Steel, Vector3.Zero);
        Piece(wall.transform, "Points", M.ExtendingSpikes, art.Spikes, Vector3.Zero);
        Harm(wall, SpikeTag, new Vector3(0f, (ExtendingLow + ExtendingHigh) / 2f, (ExtendingSpikes - ExtendingPlate) / 2f),
            new Vector3(ExtendingHalfX * 2f, ExtendingHigh - ExtendingLow, ExtendingSpikes + ExtendingPlate));
        var animator = trap.AddComponent<Animator>();
        animator.runtimeAnimatorController = ExtendingWallController(wall.name);
        var component = trap.AddComponent<UzayanDuvarDiken>();
        component.uzayanDuvarAni = animator;
        return component;
    }

    /// <summary>Where the spiked wall's front rests inside the wall, its points just behind the wall's face.</summary>
    private const float Retracted = WallFace - ExtendingSpikes - 0.05f;

    private static AnimatorController ExtendingWallController(string wall)
    {
        AnimationClip Reach(string name, float front) => new AnimationClip(name, 4.2f, loop: true)
            .Animate(wall, AnimatedProperty.PositionZ, AnimationCurve.Linear(
                new Keyframe(0f, Retracted), new Keyframe(1.4f, Retracted), new Keyframe(2f, front - ExtendingSpikes),
                new Keyframe(2.8f, front - ExtendingSpikes), new Keyframe(4.2f, Retracted)));
        var controller = new AnimatorController("UzayanDuvarDiken")
            .AddTrigger(UzayanDuvarDiken.FullTrigger).AddTrigger(UzayanDuvarDiken.HalfTrigger);
        controller.AddState("Bekle", null);
        // Its points come to 2 units short of the far wall, or to the middle of the corridor.
        controller.AddAnyStateTransition(controller.AddState("Uzayan", Reach("Uzayan", -WallFace - 2f))).When(UzayanDuvarDiken.FullTrigger);
        controller.AddAnyStateTransition(controller.AddState("UzayanYarim", Reach("UzayanYarim", 0f))).When(UzayanDuvarDiken.HalfTrigger);
        return controller;
    }

    /// <summary>A spear lying along the corridor with a head at each end.</summary>
    private static Component Spear(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        var spear = Child(trap.transform, "Spear", Vector3.Zero, Rotations.Euler(90f, 0f, 0f));
        Piece(spear.transform, "Shaft", M.SpearShaft, art.DarkIron, Vector3.Zero);
        Piece(spear.transform, "Heads", M.SpearHeads, art.Spikes, Vector3.Zero);
        Harm(trap, SpikeTag, Vector3.Zero, new Vector3(0.6f, 0.6f, SpearLength));
        return trap.AddComponent<MizrakTakip>();
    }

    /// <summary>A spike mover in a scaled frame, with its sound source as child 0 and its points as child 1.</summary>
    private static GameObject Spikes(Transform trap, string name, Vector3 at, float scale, Mesh points, TrapMaterials art)
    {
        var frame = Child(trap, name + "Frame", at);
        frame.transform.localScale = new Vector3(scale);
        var spikes = Child(frame.transform, name, Vector3.Zero);
        var sound = Child(spikes.transform, "Sound", Vector3.Zero).AddComponent<AudioSource>();
        sound.clip = SoundBank.Sounds[SpikeSound];
        sound.playOnAwake = false;
        sound.volume = SoundVolume;
        sound.spatialBlend = 1f;
        sound.gameObject.AddComponent<TuzakSesAyarlari>().secilenAktifSes = TuzakSesAyarlari.Spikes;
        Piece(spikes.transform, "Points", points, art.Spikes, Vector3.Zero);
        return spikes;
    }

    private const string SpikeSound = "spike-trap";

    /// <summary>Puts a triggered spike down, harmless, as it waits for the player.</summary>
    private static void Down(GameObject spikes, float y, float z)
    {
        spikes.transform.localPosition = new Vector3(0f, y, z);
        spikes.GetComponent<BoxCollider>()!.enabled = false;
    }

    /// <summary>
    /// The pressure plate's sensor: a strip across the middle of the spikes, so that someone running across is past
    /// the spikes before they rise, and someone who stops on them is not.
    /// </summary>
    private static GameObject Sensor<T>(Transform trap, float width) where T : Component, new()
    {
        var plate = Child(trap, "Sensor", Vector3.Zero);
        var volume = plate.AddComponent<BoxCollider>();
        volume.center = new Vector3(0f, 1f, 0f);
        volume.size = new Vector3(width, 2f, SensorDepth);
        volume.isTrigger = true;
        plate.AddComponent<T>();
        return plate;
    }

    private const float SensorDepth = 2f;

    /// <summary>The sound a spike block makes at each end: a copy of this plays where it is made and removes itself.</summary>
    private static GameObject SoundTemplate(Transform trap)
    {
        var holder = Child(trap, "Templates", Vector3.Zero);
        holder.SetActive(false);
        var template = Child(holder.transform, "SpikeSound", Vector3.Zero);
        var source = template.AddComponent<AudioSource>();
        source.clip = SoundBank.Sounds[SpikeSound];
        source.volume = SoundVolume;
        source.spatialBlend = 1f;
        template.AddComponent<TuzakSesAyarlari>().secilenAktifSes = TuzakSesAyarlari.Spikes;
        template.AddComponent<YokEt>().saniye = 1f;
        holder.AddComponent<CopyPool>().template = template;
        return template;
    }
}
