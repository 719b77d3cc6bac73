/*
 * Plays through the keys and doors of a level by moving the character into trigger volumes, then
 * reads the outcome from the hub, the scene objects and the display. Each test makes its own
 * LevelFlowFixture, so no level state passes from one to another. Touch moves the character and
 * steps the physics, RunFor gives flights and swings time to finish, and the asserts come after.
 * Keys and exit doors count from 1 and door 0 is the start door, while the display icons count
 * from 0, so key n belongs to icon n - 1.
 */
using System.Numerics;
using ThreeKeys.Game.Content.LevelPieces;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.LevelFlow;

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

        // Taking key 1 first is what lets passage 1 count: the star total goes to 1 and key 2
        // appears.
        f.Touch(LevelObjects.Key(hub, 1)!);
        Assert.False(LevelObjects.Key(hub, 1)!.activeSelf);
        f.Touch(LevelObjects.Passage(hub, 1)!);
        Assert.Equal(1, hub.YildizAdet);
        Assert.True(LevelObjects.Key(hub, 2)!.activeSelf);

        // Without key 2 the passage's collider is off, so standing in it leaves the count at 1.
        // Once the key is taken, the same spot raises it to 2.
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
        // The key object is hidden but not moved. The flight to the display is made by a separate
        // AnahtarTakip object, which is gone again within the two seconds run below.
        Assert.Equal(hub.DoorKeyPos.Key_1[1], LevelObjects.Key(hub, 1)!.transform.localPosition);
        Assert.Single(f.World.FindObjectsOfType<AnahtarTakip>());

        f.RunFor(2f);
        Assert.Empty(f.World.FindObjectsOfType<AnahtarTakip>());
        // Only the next icon to be filled may catch a key, so after key 1 lands the catch box of
        // icon 0 is off and that of icon 1 is on.
        Assert.False(LevelHud.KeyIcon(hub, 0)!.GetComponent<IconCatchBox>()!.enabled);
        Assert.True(LevelHud.KeyIcon(hub, 1)!.GetComponent<IconCatchBox>()!.enabled);
        Assert.True(LevelHud.KeyIcon(hub, 0)!.Find("Taken")!.gameObject.activeSelf);
        Assert.False(LevelHud.KeyIcon(hub, 1)!.Find("Taken")!.gameObject.activeSelf);
        Assert.True(LevelHud.KeyIcon(hub, 1)!.Find("Empty")!.gameObject.activeSelf);
    }

    [Fact]
    public void Each_key_its_door_lock_and_its_display_icon_share_one_colour_and_the_three_differ()
    {
        using var f = new LevelFlowFixture();
        var hub = f.Hub;
        var colours = new List<Color>();
        for (var n = 1; n <= 3; n++)
        {
            var key = LevelObjects.Key(hub, n)!.transform.Find("Model/Shape")!.GetComponent<MeshRenderer>()!.sharedMaterial!.color;
            // Child 1 of a door is the leaf that swings, and the lock plate hangs under it. The
            // colours are compared exactly, so key, plate and icon need identical values.
            var plate = LevelObjects.Door(hub, n)!.transform.GetChild(1).Find("LockPlate")!.GetComponent<MeshRenderer>()!.sharedMaterial!.color;
            var icon = LevelHud.KeyIcon(hub, n - 1)!.Find("Taken")!.GetComponent<ThreeKeys.Platform.UI.Image>()!.color;
            Assert.Equal(key, plate);
            Assert.Equal(key, icon);
            colours.Add(key);
        }
        // The comparisons in the loop would also pass if all three keys had one colour, so the
        // distinct count is checked separately. The start door has no key and therefore no plate.
        Assert.Equal(3, colours.Distinct().Count());
        Assert.Null(LevelObjects.Door(hub, 0)!.transform.GetChild(1).Find("LockPlate"));
    }

    [Fact]
    public void A_key_turns_and_bobs_round_its_place_while_it_waits()
    {
        using var f = new LevelFlowFixture();
        var hub = f.Hub;
        hub.LevelProgress.BaslangicaUlasti();
        var key = LevelObjects.Key(hub, 1)!.transform;
        var model = key.Find("Model")!;
        var heights = new List<float>();
        var turns = new List<Quaternion>();
        // Twelve samples a quarter second apart cover three seconds of waiting.
        for (var i = 0; i < 12; i++)
        {
            f.RunFor(0.25f);
            heights.Add(model.localPosition.Y);
            turns.Add(model.localRotation);
        }
        // Only the Model child moves; the key's own transform has to stay at its place.
        Assert.Equal(hub.DoorKeyPos.Key_1[1], key.localPosition);
        Assert.All(heights, h => Assert.InRange(h, -0.31f, 0.31f));
        // A motionless model would pass the range check above, so the spread of heights is tested
        // too. The turn check allows at most one repeated rotation among the twelve samples.
        Assert.True(heights.Max() - heights.Min() > 0.3f, "the key should bob");
        Assert.True(turns.Distinct().Count() > 10, "the key should keep turning");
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
        // Taken before the door is triggered, because the same local centre gives a different
        // world point once the leaf has turned.
        var closedCentre = leaf.TransformPoint(blocker.center);

        LevelObjects.DoorTrigger(hub, 1, "ABAcKapi");
        f.RunFor(DoorAnimations.SwingSeconds + 0.5f);
        Assert.Equal(DoorAnimations.OpenAngle, Yaw(leaf), 1);
        var openCentre = leaf.TransformPoint(blocker.center);
        Assert.True(Vector3.Distance(closedCentre, openCentre) > 3f);
        // Distance alone would accept a swing to either side; the dot product requires the
        // collider to end up on the door's forward side.
        Assert.True(Vector3.Dot(openCentre - door.transform.position, door.transform.forward) > 2f);
        Assert.True(Walkable(grid, cell));

        // Ten more seconds show that an exit door does not close by itself, unlike the start door.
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

        // The start door must already stand open before this call, since its closing is what the
        // eight seconds below are meant to show.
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

    private static float Yaw(Transform leaf)
    {
        // Angles above 180 are turned into negative ones, so 270 reads as -90 and 359.99 as -0.01.
        // This lets a nearly closed leaf compare as close to 0.
        var y = leaf.localEulerAngles.Y;
        return y > 180f ? y - 360f : y;
    }
}
