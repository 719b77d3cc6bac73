using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Navigation;

namespace ThreeKeys.Game.Perf;

/// <summary>The hand that drives the character in a measured frame.</summary>
public enum Hand { Keys, Pad, Joystick }

/// <summary>
/// The worlds the performance figures are taken in, shared by the benchmarks and the perf command: a level open
/// and running, the same kind of work every frame.
/// </summary>
public static class PlayScenes
{
    public const float FrameTime = 1f / 60f;

    /// <summary>The game as a returning player has it (character chosen, tutorial done), with one level opened.</summary>
    public static (World World, OyunLevel Hub) OpenLevel(int level, IAudioOutput? audio = null)
    {
        var settings = new ThreeKeys.Platform.Services.MemorySettingsStore();
        settings.SetInt(PrefKeys.SecildiKarakter, 1);
        settings.SetInt(PrefKeys.Egitim, 1);
        var world = GameWorld.Create(ServiceSets.ForTests(Directory.CreateTempSubdirectory("threekeys-perf-").FullName, settings: settings), audio: audio);
        var hub = world.FindWithTag("menu")!.GetComponent<OyunLevel>()!;
        hub.so.bolum[level] = 1;
        hub.BolumAc.BolumAcCagir(level);
        return (world, hub);
    }

    /// <summary>A level opened with sounds to a silent output, its traps live or not, and its start delays run out.</summary>
    public static (World World, OyunLevel Hub) Open(int level, bool trapsLive = true, int warmFrames = 240)
    {
        var (world, hub) = OpenLevel(level, new NullAudioOutput());
        hub.tuzakKokleri[level].SetActive(trapsLive);
        for (var i = 0; i < warmFrames; i++) world.Step(FrameTime);
        return (world, hub);
    }

    /// <summary>
    /// Level 40 with everything live: its traps, the stage clock, and all six enemies chasing the character over the
    /// maze's grid (the exit doors open so every one can reach it) while it walks in circles under the given hand.
    /// The enemies are kept at the chase, never giving up and never close enough to attack.
    /// </summary>
    public sealed class LiveLevel40
    {
        private readonly Level40Chase _chase;
        private readonly Hand _hand;
        private float _turn;

        public LiveLevel40(Hand hand)
        {
            (World, Hub) = Open(40, warmFrames: 120);
            _hand = hand;
            Hub.LevelProgress.BaslangicaUlasti();
            _chase = new Level40Chase(World, Hub);
            if (hand == Hand.Keys) World.Input.SetKey(KeyCode.W, true);
            for (var i = 0; i < 600; i++) Frame();
        }

        public World World { get; }
        public OyunLevel Hub { get; }

        public void Frame()
        {
            _chase.Hold();
            // The clock never runs out however long the frame is repeated.
            if (Hub.yildizSure < 20f) Hub.BolumSureler.AnahtarKapiSure_1();
            _turn += FrameTime;
            var input = World.Input;
            switch (_hand)
            {
                case Hand.Keys:
                    // W held, the mouse turning the view a few pixels a frame.
                    input.SetAxis(Input.MouseX, 6f);
                    input.NoteDevice(InputDevice.KeyboardMouse);
                    break;
                case Hand.Pad:
                    input.SetAxis(Input.Horizontal, MathF.Sin(_turn));
                    input.SetAxis(Input.Vertical, MathF.Cos(_turn));
                    input.SetAxis(Input.MouseX, 3f);
                    input.NoteDevice(InputDevice.Gamepad);
                    break;
                default:
                    Hub.MyPlayer.joystick!.input = new Vector2(MathF.Sin(_turn), MathF.Cos(_turn));
                    break;
            }
            World.Step(FrameTime);
        }
    }

    /// <summary>
    /// Level 40's six enemies chasing the character over the maze's grid, the exit doors open so every one can reach
    /// it, kept at the chase: never giving up and never close enough to attack.
    /// </summary>
    public sealed class Level40Chase
    {
        public Level40Chase(World world, OyunLevel hub)
        {
            var grid = NavigationSystem.For(world).GetGrid(hub.agentTypeId[40])!;
            for (var door = 1; door <= 3; door++) MazeNavigation.SetDoorOpen(grid, LevelTables.Load().Levels[40], door, open: true);
            var enemies = new List<Enemy>();
            foreach (var enemy in hub.zombieEnemy) enemies.Add(enemy.GetComponent<Enemy>()!);
            foreach (var enemy in hub.wizardEnemy) enemies.Add(enemy.GetComponent<Enemy>()!);
            Enemies = enemies.ToArray();
            foreach (var enemy in Enemies)
            {
                enemy.playerUzaklastiMesafe = 10_000f;
                enemy.saldiriMesafesi = 0f;
            }
        }

        public Enemy[] Enemies { get; }

        /// <summary>Keeps every enemy on the character's trail; called each frame.</summary>
        public void Hold()
        {
            foreach (var enemy in Enemies)
            {
                enemy.playerTespitEdildi = true;
                enemy.bolgedeDegil = false;
                enemy.geriCekilmeZamani = 0f;
            }
        }
    }

    /// <summary>
    /// A restart of the level shown, from the reload its restart button asks for (after the button's wait) to the
    /// first frame the level is open again in the fresh scene; returns the frames that took.
    /// </summary>
    public static int Restart(World world, int level)
    {
        world.Services.Settings.SetInt(PrefKeys.YenidenBaslatKayit, 1);
        world.Scenes.LoadScene(GameWorld.SceneName);
        for (var frame = 1; frame <= 10; frame++)
        {
            world.Step(FrameTime);
            var hub = world.FindWithTag("menu")?.GetComponent<OyunLevel>();
            if (hub is { yenidenBaslatKayit: 0 } && hub.bolumCagir == level && hub.MyPlayer.gameObject.activeInHierarchy
                && hub.mazesGrp!.transform.GetChild(MazeIndices.MazeContainer).GetChild(level).gameObject.activeSelf)
                return frame;
        }
        throw new InvalidOperationException("The level did not open again after the restart.");
    }
}
