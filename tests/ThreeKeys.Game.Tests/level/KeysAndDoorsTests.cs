/*
 * Runs the key and door flow of a level through LevelFlowFixture, which touches objects and lets
 * game time pass. The tests drive the level by touches, door triggers or LevelProgress calls, then
 * read the outcome from the hub, the key icons, the door leaves and the navigation grid. Walkable
 * and Yaw turn a world point and a leaf rotation into values that can be asserted directly.
 */
using System.Numerics;
using ThreeKeys.Game.Content.LevelFlow;
using ThreeKeys.Game.Level;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Tests.Level;

public sealed class KeysAndDoorsTests
{
    [Fact]
    public void Door_2_does_nothing_before_key_2_is_taken()
    {
        using var f = new LevelFlowFixture();
        var hub = f.Hub;
        f.Touch(LevelObjects.Passage(hub, 0)!);
        Assert.True(hub.SureAktif);
        Assert.True(LevelObjects.Key(hub, 1)!.activeSelf);
        Assert.False(LevelObjects.Key(hub, 2)!.activeSelf);

        f.Touch(LevelObjects.Key(hub, 1)!);
        Assert.False(LevelObjects.Key(hub, 1)!.activeSelf);
        f.Touch(LevelObjects.Passage(hub, 1)!);
        Assert.Equal(1, hub.YildizAdet);
        Assert.True(LevelObjects.Key(hub, 2)!.activeSelf);

        // Passage 2 is touched while key 2 still lies there: the star count stays at 1 and the
        // collider is off. The same touch after taking key 2 raises the count to 2, so only the
        // key makes the difference.
        f.Touch(LevelObjects.Passage(hub, 2)!);
        Assert.Equal(1, hub.YildizAdet);
        Assert.False(LevelObjects.Passage(hub, 2)!.GetComponent<Collider>()!.enabled);

        f.Touch(LevelObjects.Key(hub, 2)!);
        f.Touch(LevelObjects.Passage(hub, 2)!);
        Assert.Equal(2, hub.YildizAdet);
        Assert.Equal(5, hub.navmeshOkKayit);
    }

    [Fact]
    public void A_taken_key_flies_to_its_icon_and_hands_the_catch_to_the_next()
    {
        using var f = new LevelFlowFixture();
        var hub = f.Hub;
        hub.LevelProgress.BaslangicaUlasti();
        f.Touch(LevelObjects.Key(hub, 1)!);
        Assert.Equal(hub.DoorKeyPos.Key_1[1], LevelObjects.Key(hub, 1)!.transform.localPosition);
        Assert.Single(f.World.FindObjectsOfType<AnahtarTakip>());

        // AnahtarTakip exists only during the flight, so its absence shows that the key has
        // landed. Icons count from 0: key 1 lands on icon 0, whose catch box then goes off while
        // that of icon 1 comes on.
        f.RunFor(2f);
        Assert.Empty(f.World.FindObjectsOfType<AnahtarTakip>());
        Assert.False(LevelHud.KeyIcon(hub, 0)!.GetComponent<IconCatchBox>()!.enabled);
        Assert.True(LevelHud.KeyIcon(hub, 1)!.GetComponent<IconCatchBox>()!.enabled);
        Assert.True(LevelHud.KeyIcon(hub, 0)!.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void An_exit_door_swings_open_away_with_its_collider_and_its_cell_becomes_walkable()
    {
        using var f = new LevelFlowFixture();
        var hub = f.Hub;
        var door = LevelObjects.Door(hub, 1)!;
        var leaf = door.transform.GetChild(1);
        var blocker = leaf.GetComponent<BoxCollider>()!;
        var grid = hub.Navigation.GetGrid(hub.agentTypeId[1])!;
        var cell = door.transform.position;
        Assert.False(Walkable(grid, cell));
        // The collider's centre is fixed in leaf space, so it has to be converted to world space
        // before and after the swing to show any movement.
        var closedCentre = leaf.TransformPoint(blocker.center);

        LevelObjects.DoorTrigger(hub, 1, "ABAcKapi");
        f.RunFor(DoorAnimations.SwingSeconds + 0.5f);
        Assert.Equal(DoorAnimations.OpenAngle, Yaw(leaf), 1);
        var openCentre = leaf.TransformPoint(blocker.center);
        Assert.True(Vector3.Distance(closedCentre, openCentre) > 3f);
        // The dot product is the distance along the door's forward axis; a leaf swinging to the
        // other side would give a negative number.
        Assert.True(Vector3.Dot(openCentre - door.transform.position, door.transform.forward) > 2f);
        Assert.True(Walkable(grid, cell));

        f.RunFor(10f);
        Assert.Equal(DoorAnimations.OpenAngle, Yaw(leaf), 1);
    }

    [Fact]
    public void The_start_door_closes_behind_the_character_and_door_3_stays_open()
    {
        using var f = new LevelFlowFixture();
        var hub = f.Hub;
        var start = LevelObjects.Door(hub, 0)!.transform.GetChild(1);
        var last = LevelObjects.Door(hub, 3)!.transform.GetChild(1);
        Assert.Equal(DoorAnimations.StartOpenAngle, Yaw(start), 1);

        // Both doors get the same 8 seconds, so the start door returning to 0 degrees is not
        // something that every door does.
        hub.LevelProgress.BaslangicaUlasti();
        LevelObjects.DoorTrigger(hub, 3, "DoorAc");
        f.RunFor(8f);
        Assert.Equal(0f, Yaw(start), 1);
        Assert.Equal(DoorAnimations.OpenAngle, Yaw(last), 1);
    }

    private static bool Walkable(ThreeKeys.Platform.Navigation.NavGrid grid, Vector3 point)
    {
        var (x, z) = grid.CellIndex(point);
        return grid.IsWalkable(x, z);
    }

    /// <summary>
    /// Maps angles above 180 to negative ones so that they compare with signed constants: 270
    /// becomes -90, while 180 stays 180.
    /// </summary>
    private static float Yaw(Transform leaf)
    {
        var y = leaf.localEulerAngles.Y;
        return y > 180f ? y - 360f : y;
    }
}
