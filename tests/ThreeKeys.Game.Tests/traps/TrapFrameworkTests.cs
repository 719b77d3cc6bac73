/*
 * Checks the way from a line in a level file to a built trap: the registry gives a model for a
 * class name, TrapFieldValues puts the values into its fields, and TrapsBuilder places the result
 * under the maze or logs why it was left out. The first tests call the registry and the value step
 * directly; the later ones parse a fixture level with one line swapped by Level and run the
 * builder against a MemoryLog. Exact log texts are part of what is checked, so rewording a message
 * means changing it here too.
 */
using ThreeKeys.Game.Content.Traps;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Game.Tests.MazeFiles;
using ThreeKeys.Game.Traps;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Traps;

/// <summary>Building a maze's traps: values by field name, the roots and tags, and what is left out and said so.</summary>
public sealed class TrapFrameworkTests
{
    /// <summary>
    /// Read from the registry itself, so a newly registered class is tested without being listed
    /// here.
    /// </summary>
    public static TheoryData<string> RegisteredClasses()
    {
        var classes = new TheoryData<string>();
        foreach (var name in TrapFamilies.Registry.Classes) classes.Add(name);
        return classes;
    }

    /// <summary>
    /// For each registered class, the component's type name must equal the class name and each
    /// catalog parameter must find a field, using the catalog's default values.
    /// </summary>
    [Theory]
    [MemberData(nameof(RegisteredClasses))]
    public void Every_built_class_takes_all_its_values_and_has_a_tagged_harmful_part(string className)
    {
        var world = new World(ServiceSets.ForTests(Path.GetTempPath()));
        var root = world.CreateObject("Cell");
        Assert.True(TrapFamilies.Registry.TryGet(className, out var model));

        var trap = model(root);

        Assert.Equal(className, trap.GetType().Name);
        Assert.Null(TrapFieldValues.Apply(root, trap, TrapBench.Values(className, "")));
        var harmful = root.GetComponentsInChildren<BoxCollider>().Where(box => box.tag is "traps" or "lav" or "diken").ToList();
        // Platforms carry or drop the player; they hurt nobody.
        if (TrapCatalog.Get(className).Family != TrapFamily.Platforms) Assert.NotEmpty(harmful);
        // Passes on an empty list, so a platform without harmful boxes is fine, while one that has
        // them must still make them triggers.
        Assert.All(harmful, box => Assert.True(box.isTrigger));
    }

    /// <summary>
    /// A plain key such as okSayi goes to the trap's own component; a key with a dot, such as
    /// Ok.hiz, goes to the component of that type name on a child.
    /// </summary>
    [Fact]
    public void Values_reach_the_fields_of_parts_by_their_component_name()
    {
        var world = new World(ServiceSets.ForTests(Path.GetTempPath()));
        var root = world.CreateObject("Launcher");
        var launcher = root.AddComponent<LauncherStandIn>();
        var arrow = world.CreateObject("Arrow", root.transform);
        // Inactive on purpose: the search for parts has to reach objects that are switched off.
        arrow.SetActive(false);
        var ok = arrow.AddComponent<Ok>();
        var exit = world.CreateObject("Exit", root.transform).AddComponent<OkCikis>();

        var refused = TrapFieldValues.Apply(root, launcher, TrapBench.Values("OkKomponentAktif", "okSayi=4 Ok.hiz=30 OkCikis.time=1.5"));

        Assert.Null(refused);
        // The 0.4 was not among the given values; it is the catalog's default, which shows that
        // defaults are applied along with the replaced values. Null above means that each
        // parameter found a field.
        Assert.Equal((4, 30f, 0.4f, 1.5f), (launcher.okSayi, ok.hiz, ok.yokEtmeSuresi, exit.time));
    }

    /// <summary>
    /// Apply reports a refusal as text instead of throwing. The three cases are a missing part, a
    /// missing field, and a field of another type: a Float of 1 is not turned into an int even
    /// though it is whole.
    /// </summary>
    [Fact]
    public void A_value_with_nowhere_to_go_is_named()
    {
        var world = new World(ServiceSets.ForTests(Path.GetTempPath()));
        var root = world.CreateObject("Launcher");
        var launcher = root.AddComponent<LauncherStandIn>();

        Assert.Equal("'LauncherStandIn' has no part 'OkCikis' for 'OkCikis.time'",
            TrapFieldValues.Apply(root, launcher, new Dictionary<string, TrapValue> { ["OkCikis.time"] = TrapValue.Of(1f) }));
        Assert.Equal("'LauncherStandIn' has no field 'hiz'",
            TrapFieldValues.Apply(root, launcher, new Dictionary<string, TrapValue> { ["hiz"] = TrapValue.Of(1f) }));
        Assert.Equal("'okSayi' is a Int32 field, the value is Float",
            TrapFieldValues.Apply(root, launcher, new Dictionary<string, TrapValue> { ["okSayi"] = TrapValue.Of(1f) }));
    }

    /// <summary>
    /// Both refusals happen when the model is added, before any trap is built: Merdane is not a
    /// catalog class, and DuzMerdane already has a model.
    /// </summary>
    [Fact]
    public void Registry_refuses_a_class_outside_the_catalog_and_a_second_model()
    {
        var registry = new TrapRegistry();
        registry.Add("DuzMerdane", trap => trap.AddComponent<LauncherStandIn>());

        Assert.Throws<ArgumentException>(() => registry.Add("Merdane", trap => trap.AddComponent<LauncherStandIn>()));
        Assert.Throws<ArgumentException>(() => registry.Add("DuzMerdane", trap => trap.AddComponent<LauncherStandIn>()));
    }

    /// <summary>
    /// Builds a single roller and checks its parent, place, facing and one value, with nothing
    /// logged.
    /// </summary>
    [Fact]
    public void Traps_stand_under_the_maze_root_at_their_cell_and_facing()
    {
        var (world, log) = BareWorld();
        var level = Level("DuzMerdane 2 3 E baslamaZamani=0 duzMerdaneHiz=4 artiMesafe=3.5 eksiMesafe=-3.5 artiMesafeYarim=2.5 eksiMesafeYarim=-2.5 yumusakGecisAktif=false");
        var maze = world.CreateObject("Maze");

        var root = new TrapsBuilder(TrapFamilies.Registry, log).Build(maze, level);

        Assert.Equal(("Tuzaklar", "tuzaklar"), (root.name, root.tag));
        Assert.Same(maze.transform, root.transform.parent);
        var trap = Assert.Single(Children(root)).transform;
        Assert.Equal(level.CellCentre(new GridPoint(2, 3)), trap.localPosition);
        // A quaternion and its negative are the same rotation, so the size of the dot product is
        // compared: 1 means equal facing whichever sign was stored.
        Assert.Equal(1f, MathF.Abs(System.Numerics.Quaternion.Dot(Facing.East.Rotation(), trap.localRotation)), 5);
        Assert.Equal(3.5f, trap.GetComponentInChildren<ThreeKeys.Game.Traps.Sliding.DuzMerdane>()!.artiMesafe);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The same level is built twice with one builder, and the count adds up over both: one unbuilt
    /// trap each time gives a single line saying 2, written by the time ReportWaiting has run.
    /// </summary>
    [Fact]
    public void A_class_without_a_model_is_logged_once_with_its_count()
    {
        var (world, log) = BareWorld();
        // A registry no family has filled yet, whatever the game's own builds by now.
        var builder = new TrapsBuilder(new TrapRegistry(), log);
        var level = LevelFile.Parse(LevelFixture.Text, LevelFixture.FileName);

        var first = builder.Build(world.CreateObject("Maze1"), level);
        var second = builder.Build(world.CreateObject("Maze2"), level);
        builder.ReportWaiting();

        Assert.Empty(Children(first));
        Assert.Empty(Children(second));
        Assert.Equal(["trap class 'ZeminDiken' has no model yet: 2 placed traps not built"], log.Lines);
    }

    public static TheoryData<string, string, string> TrapsLeftOut => new()
    {
        { "broken line", "DuzMerdane 2 3 E duzMerdaneHiz=fast", "fixture.txt:33: 'duzMerdaneHiz': 'fast' is not a number; trap skipped" },
        { "unknown class", "Merdane 2 3 E", "fixture.txt:33: unknown trap class 'Merdane'; trap skipped" },
        { "inside a wall", "DikenKup 0 3 E baslamaZamani=0 kupHiz=4 artiMesafe=3.5 eksiMesafe=-3.5", "level-01.txt:33: DikenKup at 0 3 stands on '#' (wall): traps stand on open floor; trap skipped" },
    };

    /// <summary>
    /// Covers three points of failure: a value that does not parse, a class name that is not known,
    /// and a cell that is not open floor. Parsing is given no log, so its faults must travel with
    /// the level data until the builder writes them.
    /// </summary>
    [Theory]
    [MemberData(nameof(TrapsLeftOut))]
    public void A_trap_that_cannot_be_built_is_left_out_with_one_line(string fault, string line, string logged)
    {
        var (world, log) = BareWorld();

        var root = new TrapsBuilder(TrapFamilies.Registry, log).Build(world.CreateObject("Maze"), Level(line));

        Assert.Empty(Children(root));
        Assert.True(log.Lines.SequenceEqual([logged]), $"{fault}: {string.Join(" | ", log.Lines)}");
    }

    [Fact]
    public void A_model_that_refuses_a_value_leaves_its_trap_out()
    {
        var (world, log) = BareWorld();
        var registry = new TrapRegistry();
        registry.Add("DikenKup", trap => trap.AddComponent<LauncherStandIn>());

        var root = new TrapsBuilder(registry, log).Build(world.CreateObject("Maze"),
            Level("DikenKup 2 3 E baslamaZamani=0 kupHiz=4 artiMesafe=3.5 eksiMesafe=-3.5"));
        // The children are counted only after a frame has run, so an object whose removal waits
        // for the end of the frame counts as gone.
        world.Step(0.02f);

        Assert.Empty(Children(root));
        Assert.Equal(["level-01.txt:33: DikenKup at 2 3: 'LauncherStandIn' has no field 'baslamaZamani'; trap skipped"], log.Lines);
    }

    private const string Roller = "DuzMerdane 2 3 E baslamaZamani=0 duzMerdaneHiz=4 artiMesafe=3.5 eksiMesafe=-3.5 artiMesafeYarim=2.5 eksiMesafeYarim=-2.5 yumusakGecisAktif=false";

    // the trap lines, and whether the spear is built following the roller
    public static TheoryData<string, bool> Followers => new()
    {
        { Roller + "\nMizrakTakip 2 3 E trs=0 x=0 y=2 z=0", true },
        // named before it is built: found all the same
        { "MizrakTakip 2 3 E trs=1 x=0 y=2 z=0\n" + Roller, true },
        { Roller + "\nMizrakTakip 2 3 E trs=4 x=0 y=2 z=0", false },
        { Roller + "\nMizrakTakip 2 3 E trs=1 x=0 y=2 z=0", false },
    };

    /// <summary>
    /// trs counts the placed traps from 0. With the roller first it is 0; with the spear first the
    /// roller is 1, which is not built yet when the spear's line comes up. The two refused cases
    /// name a number past the last trap (4) and the spear itself (1).
    /// </summary>
    [Theory]
    [MemberData(nameof(Followers))]
    public void A_spear_follows_the_moving_part_of_the_trap_it_names_or_is_left_out(string lines, bool built)
    {
        var (world, log) = BareWorld();

        var root = new TrapsBuilder(TrapFamilies.Registry, log).Build(world.CreateObject("Maze"), Level(lines));

        // Gives null when the spear was left out, and throws if more than one was built.
        var spear = root.GetComponentsInChildren<ThreeKeys.Game.Traps.Spikes.MizrakTakip>(includeInactive: true).SingleOrDefault();
        var roller = root.GetComponentsInChildren<ThreeKeys.Game.Traps.Sliding.DuzMerdane>(includeInactive: true).Single();
        if (built)
        {
            // The target must be the object that carries the roller component, as that is the one
            // that moves.
            Assert.Same(roller.gameObject, spear!.trs);
            Assert.Empty(log.Lines);
        }
        else
        {
            Assert.Null(spear);
            Assert.Single(log.Lines);
            Assert.Contains("names no other trap built in this maze; trap skipped", log.Lines[0]);
        }
    }

    /// <summary>
    /// Puts the given text in place of the fixture's ZeminDiken line. The line number in the
    /// expected messages, 33, is that line's position, so adding lines above it in the fixture
    /// changes them. Text with a line break in it places several traps.
    /// </summary>
    private static LevelData Level(string trapLine) =>
        LevelFile.Parse(LevelFixture.Text.Replace(LevelFixture.Text.Split('\n').First(l => l.StartsWith("ZeminDiken")), trapLine), LevelFixture.FileName);

    /// <summary>
    /// The log is handed back with the world so that a test can give the same one to the builder
    /// and read all messages in one list.
    /// </summary>
    private static (World, MemoryLog) BareWorld()
    {
        var log = new MemoryLog();
        return (new World(ServiceSets.ForTests(Path.GetTempPath(), log: log)), log);
    }

    /// <summary>
    /// Direct children only: under the trap root, one child stands for one built trap.
    /// </summary>
    private static List<GameObject> Children(GameObject root)
    {
        var children = new List<GameObject>();
        for (var i = 0; i < root.transform.childCount; i++) children.Add(root.transform.GetChild(i).gameObject);
        return children;
    }
}

/// <summary>Stand-ins named like the parts of an arrow launcher.</summary>
public sealed class LauncherStandIn : Component
{
    /// <summary>
    /// Has to stay an int: one test expects a Float to be refused with the type name Int32.
    /// </summary>
    public int okSayi;
}

/// <summary>
/// The type name is the part before the dot in keys like Ok.hiz, so renaming the class breaks the
/// lookup.
/// </summary>
public sealed class Ok : Component
{
    public float hiz;
    public float yokEtmeSuresi;
}

public sealed class OkCikis : Component
{
    public float time;
}
