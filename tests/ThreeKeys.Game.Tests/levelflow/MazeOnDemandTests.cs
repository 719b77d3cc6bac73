/*
 * Checks which mazes exist after the menu, a chosen level, a reopened level, a next level and a
 * restart. AssertOnlyBuilt does the common work, walking all maze holders and expecting content in
 * one of them or in none. Reopening a level stays in the same scene and keeps its objects, whereas
 * next level and restart load a new scene with a new hub, so those tests read Game.Hub again after
 * waiting. The last test asks BuiltMaze for each level directly, which builds a maze that is not
 * there yet.
 */
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Tests.Interface;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.LevelFlow;

/// <summary>A scene makes the maze it shows and no other: the menu none, a level its own, once.</summary>
public sealed class MazeOnDemandTests
{
    [Fact]
    public void The_menu_builds_no_maze_and_a_level_chosen_from_its_list_builds_its_own_alone()
    {
        var record = DefaultSaveRecord.Create();
        // Levels 1 to 3 are unlocked so that the button of level 2 can be tapped.
        for (var k = 1; k <= 3; k++) record.bolum[k] = 1;
        using var game = MenuGame.Start(record);
        game.Host.Step();
        MenuGame.DismissTutorialOffer(game);
        AssertOnlyBuilt(game.Hub, null);

        game.Menu.UiTablolar("Start");
        Pointer.Tap(game.Host, game.Hub.LevelButton(2)!);
        Assert.True(game.Host.RunUntil(() => game.Hub.MyPlayer.isGrounded && game.Panel(MenuLayout.InGame).activeSelf, 300));

        AssertOnlyBuilt(game.Hub, 2);
        var spawn = LevelTables.Load().SpawnPositions[2];
        // Height is set to zero on both points, so only the distance across the floor counts.
        Assert.True(System.Numerics.Vector3.Distance(spawn with { Y = 0f }, game.Hub.MyPlayer.transform.position with { Y = 0f }) < 2f,
            "the character stands in the start room, on the maze's floor");
    }

    [Fact]
    public void A_level_opened_again_in_the_same_scene_keeps_the_maze_it_built()
    {
        using var f = new LevelFlowFixture(3);
        // These references are taken before the level is opened again, so that the checks below
        // can tell a kept object from an equal new one.
        var maze = f.Hub.BuiltMaze(3)!;
        var parts = maze.transform.childCount;
        var walls = maze.transform.Find("Walls")!.gameObject;
        var traps = f.Hub.tuzakKokleri[3];
        var grid = f.Hub.Navigation.GetGrid(f.Hub.agentTypeId[3]);
        var coins = maze.transform.Find("Coins")!;
        var count = coins.childCount;
        // One coin is taken so that a rebuild would show: the reopened maze must still have one
        // coin fewer.
        f.Touch(coins.GetChild(0).gameObject);
        f.RunFor(0.5f);
        Assert.Equal(1, f.Hub.geciciCoin);

        f.Open(3);

        Assert.Same(maze, f.Hub.BuiltMaze(3));
        Assert.Equal(parts, maze.transform.childCount);
        Assert.Same(walls, maze.transform.Find("Walls")!.gameObject);
        Assert.Same(traps, f.Hub.tuzakKokleri[3]);
        Assert.Same(grid, f.Hub.Navigation.GetGrid(f.Hub.agentTypeId[3]));
        Assert.Equal(count - 1, coins.childCount);
        AssertOnlyBuilt(f.Hub, 3);
    }

    [Fact]
    public void The_next_level_and_a_restart_each_reload_into_a_scene_with_only_their_maze()
    {
        using var f = new LevelFlowFixture(2);
        var hub = f.Hub;
        hub.LevelProgress.BaslangicaUlasti();
        hub.LevelProgress.Kazanildi();
        f.RunFor(3.6f);
        UiProbe.Tap(f.World, f.Results.transform, "NextLevel");
        UiProbe.Tap(f.World, f.Game.Panel(MenuLayout.EnergyCost).transform, "NextLevelConfirm");
        ((ThreeKeys.Platform.Services.ScriptedAds)f.Game.Services.Ads).CloseEarly();
        // A different hub object is the sign that the new scene has loaded. The old hub belongs to
        // the previous scene, so later steps use the one read from Game.
        Assert.True(f.Game.Host.RunUntil(() => f.Game.Hub != hub && f.Hud.activeInHierarchy && f.Game.Hub.MyPlayer.isGrounded, 1200));
        AssertOnlyBuilt(f.Game.Hub, 3);

        var next = f.Game.Hub;
        next.LevelProgress.BaslangicaUlasti();
        // With yildizSure this low, the results panel comes up without a call to Kazanildi.
        next.yildizSure = 0.3f;
        Assert.True(f.Game.Host.RunUntil(() => next.oyunBittiTablo[0].activeInHierarchy, 1200));
        f.RunFor(3.2f);
        UiProbe.Tap(f.World, next.oyunBittiTablo[0].transform, "Restart");
        UiProbe.Tap(f.World, f.Game.Panel(MenuLayout.EnergyCost).transform, "RestartConfirm");
        Assert.True(f.Game.Host.RunUntil(() => f.Game.Hub != next && f.Hud.activeInHierarchy && f.Game.Hub.MyPlayer.isGrounded, 1200));
        AssertOnlyBuilt(f.Game.Hub, 3);
    }

    [Fact]
    public void Every_level_builds_its_whole_maze_when_asked_whatever_was_built_before()
    {
        using var game = MenuGame.Start();
        var hub = game.Hub;
        var tables = LevelTables.Load();
        // Going from the last level down to 0 shows that a maze does not depend on lower levels
        // having been built first.
        for (var level = MazeIndices.LevelCount - 1; level >= 0; level--)
        {
            var maze = hub.BuiltMaze(level)!;
            var data = tables.Levels[level];
            Assert.Same(game.Hub.mazesGrp!.transform.GetChild(MazeIndices.MazeContainer).GetChild(level).gameObject, maze);
            Assert.Equal(data.Coins.Count, maze.transform.Find("Coins")!.childCount);
            Assert.Equal(data.Traps.Count, hub.tuzakKokleri[level].transform.childCount);
            Assert.Same(maze.transform, hub.tuzakKokleri[level].transform.parent);
            var grid = hub.Navigation.GetGrid(hub.agentTypeId[level])!;
            // Navigation is finer than the maze table: each maze cell is split into StepsPerCell
            // steps along both axes.
            Assert.Equal((data.Width * MazeNavigation.StepsPerCell, data.Height * MazeNavigation.StepsPerCell), (grid.width, grid.depth));
            Assert.Equal(level == 0, maze.transform.Find(MazeGeometry.TutorialWallName) is not null);
        }
        Assert.Same(hub.BuiltMaze(0)!.transform.Find(MazeGeometry.TutorialWallName)!.gameObject, hub.Egitim.gizliDuvar);
        Assert.False(hub.Egitim.gizliDuvar!.activeSelf, "the tutorial is done: its wall stands open");
        // A level outside 0 to LevelCount - 1 gives null instead of throwing.
        Assert.Null(hub.BuiltMaze(MazeIndices.LevelCount));
        Assert.Null(hub.BuiltMaze(-1));
    }

    /// <summary>The one maze with content (walls, coins with their pickups, traps, a walkable grid), or none.</summary>
    private static void AssertOnlyBuilt(OyunLevel hub, int? built)
    {
        var mazes = hub.mazesGrp!.transform.GetChild(MazeIndices.MazeContainer);
        Assert.Equal(MazeIndices.LevelCount, mazes.childCount);
        for (var level = 0; level < mazes.childCount; level++)
        {
            var maze = mazes.GetChild(level);
            var grid = hub.Navigation.GetGrid(hub.agentTypeId[level]);
            // When built is null this holds for every level, so all mazes must be empty. The check
            // uses IsBuilt and the child count because BuiltMaze would itself create the maze.
            if (level != built)
            {
                Assert.True(maze.childCount == 0 && grid is null && !hub.mazeBuilder!.IsBuilt(level), $"maze {level} is built");
                continue;
            }
            Assert.True(hub.mazeBuilder!.IsBuilt(level));
            Assert.True(maze.gameObject.activeInHierarchy);
            Assert.NotNull(grid);
            Assert.NotNull(maze.Find("Walls")!.GetComponent<OccluderGrid>());
            var coins = maze.Find("Coins")!;
            // Exactly one Coin on each object: a second pass over the same maze that added pickups
            // again would fail here.
            for (var c = 0; c < coins.childCount; c++) Assert.Single(coins.GetChild(c).gameObject.GetComponents<Coin>());
            Assert.Same(maze, hub.tuzakKokleri[level].transform.parent);
        }
    }
}
