/*
 * Records a level as a series of numbered PNG files. Run creates the world over a temporary data
 * folder, applies scenery and graphics through the game's own hub, then makes a BotRun and sets up
 * the view, torch, shield and starting place. The frame loop then drives the bot, unless the
 * character was placed by --ride or --at-chest, and decides for each frame whether FrameLoop
 * should save it. StandOn and FaceChest move the character once before the loop, while TrapsOf and
 * Near supply the filter for --near.
 */
using System.CommandLine;
using Raylib_cs;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Desktop.Window;
using ThreeKeys.Game.Bot;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Platform;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// `screenshot-run --level N --out DIR`: plays a level in the window with the automatic player and saves
/// a picture every so many frames, to see the character, the camera and the play controls in motion.
/// </summary>
internal static class RunShotsCommand
{
    public static Command Build()
    {
        var level = new Option<int>("--level") { Description = "Level to play.", DefaultValueFactory = _ => 1 };
        var output = new Option<string>("--out") { Description = "Folder for the pictures.", Required = true };
        var seconds = new Option<float>("--seconds") { Description = "Seconds of play.", DefaultValueFactory = _ => 12f };
        var every = new Option<int>("--every") { Description = "Frames between pictures.", DefaultValueFactory = _ => 60 };
        var from = new Option<float>("--from") { Description = "Seconds of play before the first picture (the win of level 1 comes at about 47 s)." };
        var size = new Option<string?>("--size") { Description = "Picture size, WxH (default 1280x720)." };
        var firstPerson = new Option<bool>("--first-person") { Description = "Play in the first-person view." };
        var torch = new Option<bool>("--torch") { Description = "Light the torch first." };
        var shield = new Option<bool>("--shield") { Description = "Raise the shield first." };
        var atTraps = new Option<bool>("--at-traps") { Description = "Save pictures only while the bot is getting past a trap." };
        var device = new Option<InputDevice>("--device") { Description = "The device the player holds: KeyboardMouse, Gamepad or Touch.", DefaultValueFactory = _ => InputDevice.KeyboardMouse };
        var graphics = new Option<int?>("--graphics") { Description = "Graphics level 1 low, 2 medium, 3 high (else the stored one)." };
        var ride = new Option<string?>("--ride") { Description = "Stand on the first platform of this trap class instead of playing, and ride it." };
        var atChest = new Option<bool>("--at-chest") { Description = "Stand a few cells out from the level's chest, facing it, instead of playing." };
        var near = new Option<string?>("--near") { Description = "Save pictures only while the character is within a cell and a half of a trap of this class." };
        var command = new Command("screenshot-run", "Play a level with the automatic player and save pictures along the way.")
            { level, output, seconds, every, from, size, firstPerson, torch, shield, atTraps, device, ride, graphics, near, atChest };
        var scenery = new SceneryOptions();
        scenery.AddTo(command);
        command.SetAction(result =>
        {
            if (!Cli.TryReadSize(result.GetValue(size), out var windowSize)) return 2;
            return Run(Math.Clamp(result.GetValue(level), 0, MazeIndices.LevelCount - 1), result.GetValue(output)!, result.GetValue(seconds),
                Math.Max(1, result.GetValue(every)), result.GetValue(from), windowSize, result.GetValue(firstPerson), result.GetValue(torch), result.GetValue(shield), result.GetValue(atTraps),
                result.GetValue(device), scenery.From(result), result.GetValue(ride), result.GetValue(graphics), result.GetValue(near), result.GetValue(atChest));
        });
        return command;
    }

    private static int Run(int level, string folder, float seconds, int every, float from, WindowSize size, bool firstPerson, bool torch, bool shield, bool atTraps,
        InputDevice device, (int? Landscape, int? Weather) scenery, string? ride, int? graphics, string? near, bool atChest)
    {
        Directory.CreateDirectory(folder);
        var dataDir = Directory.CreateTempSubdirectory("threekeys-shots-").FullName;
        using var window = GameWindow.Open(size, fullscreen: false, resizable: false);
        var world = BotWorld.Create(dataDir);
        var hub = world.FindWithTag("menu")!.GetComponent<Game.Core.OyunLevel>()!;
        SceneryOptions.Apply(hub, scenery);
        if (graphics is { } chosen) hub.Settings.GraphicSelect(Math.Clamp(chosen, 1, 3));
        var run = new BotRun(world, level);
        if (firstPerson) run.Hub.Settings.Fps();
        if (torch) run.Hub.MyPlayer.FlasLight();
        if (shield) run.Hub.Skills.Skiller(Game.Skill.SkillLayout.Shield);
        // A trap class the level does not have ends the command with code 2 before any frame is
        // drawn. If --at-chest is given as well, it runs afterwards and its place wins.
        if (ride is not null && !StandOn(run, level, ride)) return 2;
        if (atChest) FaceChest(run, level);
        // Null means no filter, but an empty list means the class is not in the level, and then
        // Near is false on each frame and no picture is saved.
        var nearBy = near is null ? null : TrapsOf(run, level, near);
        using var renderer = new SceneRenderer();
        var banner = new TestBanner();
        Action drawBanner = () => banner.Draw(run.Hub, window.Width, window.Height);
        var frames = (int)MathF.Ceiling(seconds / BotRun.FrameTime);
        var saved = 0;
        // Pictures go on after the win, so the finish camera and the results are seen too.
        for (var i = 0; i < frames; i++)
        {
            // With --ride or --at-chest the bot gives no input, so the character stays where it
            // was put unless the world moves it.
            if (ride is null && !atChest) run.Bot.Drive(BotRun.FrameTime);
            // FrameLoop is told not to read input, so the device the play controls are shown for
            // is set by hand here.
            world.Input.NoteDevice(device);
            // With every = 60 the frames due are i = 59, 119, 179 and so on, the last of each
            // group of 60. A due frame that fails --from, --at-traps or --near is skipped, not put
            // off to the next frame. The number goes up only when a picture is taken, so the files
            // run 000, 001, 002 without gaps.
            var capture = i % every == every - 1 && i * BotRun.FrameTime >= from && (!atTraps || run.Bot.AtTrap) && (nearBy is null || Near(run, nearBy)) ? Path.Combine(folder, $"run-{saved++:000}.png") : null;
            FrameLoop.Frame(world, renderer, window.Width, window.Height, BotRun.FrameTime, readInput: false, capture, drawBanner);
        }
        world.Shutdown();
        Console.WriteLine($"Saved {saved} pictures of level {level} in {folder} (the bot was heading for {run.Bot.GoalName})");
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        return 0;
    }

    /// <summary>
    /// Looks only at the direct children of the level's trap root and compares names exactly, case
    /// included. The positions are copied once, so a trap that moves later is still measured from
    /// where it stood at the start.
    /// </summary>
    private static List<System.Numerics.Vector3> TrapsOf(BotRun run, int level, string trapClass)
    {
        var root = run.Hub.tuzakKokleri[level].transform;
        var found = new List<System.Numerics.Vector3>();
        for (var i = 0; i < root.childCount; i++)
            if (root.GetChild(i).name == trapClass) found.Add(root.GetChild(i).position);
        return found;
    }

    private static bool Near(BotRun run, List<System.Numerics.Vector3> traps)
    {
        // The trap's height is replaced by the character's, so only the distance across the floor
        // counts: 9 along X and 12 along Z make exactly 15, which is already too far.
        var here = run.Hub.MyPlayer.transform.position;
        foreach (var trap in traps)
            if (System.Numerics.Vector3.Distance(trap with { Y = here.Y }, here) < 15f) return true;
        return false;
    }

    /// <summary>Puts the character on the deck of the level's first trap of the class, a little off its middle.</summary>
    private static bool StandOn(BotRun run, int level, string trapClass)
    {
        var root = run.Hub.tuzakKokleri[level].transform;
        for (var i = 0; i < root.childCount; i++)
        {
            var trap = root.GetChild(i);
            if (trap.name != trapClass) continue;
            // The deck is the first part tagged as a platform; a trap without one is used whole.
            var deck = trap;
            foreach (var part in trap.gameObject.GetComponentsInChildren<ThreeKeys.Platform.Transform>())
                if (part.CompareTag("platform")) { deck = part; break; }
            var player = run.Hub.MyPlayer;
            // The controller is switched off while the position is written, so the character is
            // set down directly instead of being moved by it.
            player.controller.enabled = false;
            // The offset is in the deck's own space, so it follows the deck's rotation and scale.
            player.transform.position = deck.TransformPoint(new System.Numerics.Vector3(0f, 0.4f, 1.5f));
            player.controller.enabled = true;
            return true;
        }
        Console.Error.WriteLine($"Level {level} has no trap '{trapClass}'.");
        return false;
    }

    /// <summary>Puts the character up to three cells out along the way out of the chest's dead end, turned to it.</summary>
    private static void FaceChest(BotRun run, int level)
    {
        var data = LevelTables.Load().Levels[level];
        var chest = data.Chest;
        var facing = Facing.North;
        // Finds the way out of the chest's cell. A dead end has one walkable neighbour; with
        // several the last in enum order would win, and with none North is kept. The bounds check
        // comes first because a step from an edge cell leaves the maze.
        for (var f = Facing.North; f <= Facing.West; f++)
            if (data.Contains(chest.Step(f)) && data[chest.Step(f)].IsWalkable()) facing = f;
        var cell = chest.Step(facing);
        // Starting one cell out, this takes at most two more steps in a straight line and stops
        // before a wall or the edge, so a short corridor leaves the character nearer the chest.
        for (var n = 0; n < 2 && data.Contains(cell.Step(facing)) && data[cell.Step(facing)].IsWalkable(); n++) cell = cell.Step(facing);
        var player = run.Hub.MyPlayer;
        player.controller.enabled = false;
        player.transform.position = data.CellCentre(cell) with { Y = player.transform.position.Y };
        player.controller.enabled = true;
        // Adding 2 modulo 4 gives the opposite direction, for example 3 becomes 1, so the view
        // looks back along the way out towards the chest.
        run.Hub.MyCamera.Yaxis = ((Facing)(((int)facing + 2) % 4)).Yaw();
    }
}
