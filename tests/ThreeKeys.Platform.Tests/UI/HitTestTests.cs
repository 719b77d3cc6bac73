/*
 * Checks which element lies on top at a point and therefore receives pointer events. The tests
 * stack overlapping boxes or canvases, attach a PointerLog to those of interest, press or hover at
 * a shared point and read the logged events. Some call UiSystem.Raycast instead, which returns the
 * topmost object without sending it events. The factors covered are sibling order, nesting, canvas
 * sorting order, the order in which layers were shown, scale, and the switches that make an
 * element let the pointer through.
 */
using System.Numerics;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Platform.Tests.UI;

public class HitTestTests
{
    private static readonly Vector2 Centre = new(960f, 540f);

    [Fact]
    public void The_later_sibling_is_on_top_and_takes_the_press()
    {
        var scene = new UiScene();
        var under = scene.Box("under", default, new(200f, 200f)).gameObject.AddComponent<PointerLog>();
        // Both boxes cover the centre. This one is created second, so it is the later sibling and
        // hides the other from the pointer.
        var over = scene.Box("over", default, new(100f, 100f)).gameObject.AddComponent<PointerLog>();

        scene.Press(Centre);

        Assert.Contains("down", over.Events);
        Assert.DoesNotContain("down", under.Events);
    }

    [Fact]
    public void A_child_is_on_top_of_its_parent_and_its_press_reaches_the_parent_handler()
    {
        var scene = new UiScene();
        var parent = scene.Box("parent", default, new(300f, 300f));
        var log = parent.gameObject.AddComponent<PointerLog>();
        // The child has an image but no handler, so it takes the hit and the event climbs to the
        // log on its parent.
        scene.Box("child", default, new(50f, 50f), parent.transform);

        scene.Press(Centre);

        Assert.Contains("down", log.Events);
    }

    /// <summary>
    /// Each entry turns off one thing that an element needs in order to take the pointer. The last
    /// one reaches the holder through the image's parent.
    /// </summary>
    public static TheoryData<string, Action<Image>> PassThrough => new()
    {
        { "not a raycast target", image => image.raycastTarget = false },
        { "image disabled", image => image.enabled = false },
        { "object inactive", image => image.gameObject.SetActive(false) },
        { "parent inactive", image => image.transform.parent!.gameObject.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(PassThrough))]
    public void An_element_that_takes_no_pointer_lets_it_through(string why, Action<Image> switchOff)
    {
        // The text only labels the case in the test output; the discard marks it as deliberately
        // unused.
        _ = why;
        var scene = new UiScene();
        var under = scene.Box("under", default, new(200f, 200f)).gameObject.AddComponent<PointerLog>();
        // The box gets a parent of its own so that "parent inactive" can hide it without hiding
        // the box underneath, which hangs from the root.
        var holder = UiBuild.Stretched(scene.Root, "holder");
        var over = scene.Box("over", default, new(100f, 100f), holder.transform);
        var overLog = over.gameObject.AddComponent<PointerLog>();

        switchOff(over);
        scene.Press(Centre);

        Assert.Contains("down", under.Events);
        // Empty, not merely without "down": a switched-off element must not get an "enter" either.
        Assert.Empty(overLog.Events);
    }

    [Fact]
    public void An_object_without_an_image_does_not_take_the_pointer()
    {
        var scene = new UiScene();
        var bare = UiBuild.Element(scene.Root, "bare", Anchors.Centre, Anchors.Centre, default, new(100f, 100f));
        // The handler is present and the point lies inside the rectangle; only the missing image
        // keeps the press away.
        var log = bare.gameObject.AddComponent<PointerLog>();

        scene.Press(Centre);

        Assert.Empty(log.Events);
    }

    [Fact]
    public void A_canvas_with_a_higher_sorting_order_is_on_top_whatever_its_creation_order()
    {
        var scene = new UiScene();
        var front = UiBuild.Canvas(scene.World, "front", sortingOrder: 5);
        // Created after the front canvas but with order -1, so if creation order decided, this one
        // would wrongly win.
        var back = UiBuild.Canvas(scene.World, "back", sortingOrder: -1);
        var frontLog = UiBuild.Panel(front.transform, "f", Anchors.Centre, Anchors.Centre, Color.white, default, new(100f, 100f)).gameObject.AddComponent<PointerLog>();
        var mainLog = scene.Box("m", default, new(100f, 100f)).gameObject.AddComponent<PointerLog>();
        var backLog = UiBuild.Panel(back.transform, "b", Anchors.Centre, Anchors.Centre, Color.white, default, new(100f, 100f)).gameObject.AddComponent<PointerLog>();

        scene.Press(Centre);

        Assert.Contains("down", frontLog.Events);
        Assert.Empty(mainLog.Events);
        Assert.Empty(backLog.Events);
    }

    [Fact]
    public void A_nested_canvas_that_overrides_the_sorting_draws_at_its_own_order_where_its_parent_places_it()
    {
        var scene = new UiScene();
        var holder = scene.Box("holder", new Vector2(300f, 0f), new(200f, 200f));
        // The layer takes its place from the holder, 300 units right of the centre, but its depth
        // from its own sorting order. The raised box at offset 0 therefore lands at 300, the same
        // spot as the later sibling and the panel on the middle canvas.
        var layer = UiBuild.Stretched(holder.transform, "layer").gameObject.AddComponent<Canvas>();
        layer.overrideSorting = true;
        layer.sortingOrder = 5;
        var raisedLog = scene.Box("raised", default, new(100f, 100f), layer.transform).gameObject.AddComponent<PointerLog>();
        var laterLog = scene.Box("later sibling", new Vector2(300f, 0f), new(100f, 100f)).gameObject.AddComponent<PointerLog>();
        var middle = UiBuild.Canvas(scene.World, "middle", sortingOrder: 3);
        var middleLog = UiBuild.Panel(middle.transform, "m", Anchors.Centre, Anchors.Centre, Color.white, new Vector2(300f, 0f), new(100f, 100f))
            .gameObject.AddComponent<PointerLog>();
        var ui = UiSystem.For(scene.World);

        // Order 5 beats both the canvas at 3 and the later sibling in the layer's own parent
        // canvas.
        Assert.Same(raisedLog.gameObject, ui.Raycast(scene.Screen(new Vector2(300f, 0f))));
        var top = UiBuild.Canvas(scene.World, "top", sortingOrder: 7);
        var topLog = UiBuild.Panel(top.transform, "t", Anchors.Centre, Anchors.Centre, Color.white, new Vector2(300f, 0f), new(100f, 100f))
            .gameObject.AddComponent<PointerLog>();
        // A canvas at 7 now covers the layer, so overriding the sorting raises it only as far as
        // its number. The raised log stays empty, which also shows that the raycast above sent no
        // events.
        scene.Press(scene.Screen(new Vector2(300f, 0f)));

        Assert.Contains("down", topLog.Events);
        Assert.Empty(raisedLog.Events);
        Assert.Empty(laterLog.Events);
        Assert.Empty(middleLog.Events);
    }

    [Fact]
    public void Of_two_layers_at_the_same_order_the_one_shown_last_is_on_top_and_a_hidden_layer_takes_nothing()
    {
        var scene = new UiScene();
        Canvas Layer(string name)
        {
            var canvas = UiBuild.Stretched(scene.Root, name).gameObject.AddComponent<Canvas>();
            canvas.overrideSorting = true;
            canvas.sortingOrder = 20;
            scene.Box(name + " box", default, new(100f, 100f), canvas.transform);
            // Layers start hidden so that the test decides the order in which they are shown.
            canvas.gameObject.SetActive(false);
            return canvas;
        }
        var first = Layer("first");
        var second = Layer("second");
        var ui = UiSystem.For(scene.World);

        // Shown in the reverse of their creation order. The second layer is the later sibling, yet
        // the first wins because it was shown last.
        second.gameObject.SetActive(true);
        first.gameObject.SetActive(true);
        Assert.Equal("first box", ui.Raycast(Centre)!.name);

        first.gameObject.SetActive(false);
        Assert.Equal("second box", ui.Raycast(Centre)!.name);
        second.gameObject.SetActive(false);
        Assert.Null(ui.Raycast(Centre));
    }

    [Fact]
    public void A_scaled_up_element_is_hit_where_it_is_drawn()
    {
        var scene = new UiScene();
        var box = scene.Box("grown", default, new(100f, 100f));
        box.transform.localScale = new Vector3(3f, 3f, 1f);
        var log = box.gameObject.AddComponent<PointerLog>();

        // The box is 100 wide and scaled by 3, so it reaches 150 from its centre. A point 120 away
        // is inside, while the unscaled half-width of 50 would miss it.
        scene.Press(Centre + new Vector2(120f, 0f));

        Assert.Contains("down", log.Events);
    }

    [Fact]
    public void Hovering_enters_and_leaving_exits_the_element_and_its_parents()
    {
        var scene = new UiScene();
        var parent = scene.Box("parent", default, new(400f, 400f));
        var parentLog = parent.gameObject.AddComponent<PointerLog>();
        var childLog = scene.Box("child", default, new(50f, 50f), parent.transform).gameObject.AddComponent<PointerLog>();

        // Unheld moves only: 150 from the centre is inside the parent (half-width 200) but outside
        // the child (25). The pointer then goes onto the child, back to the parent and finally off
        // both.
        scene.Release(Centre + new Vector2(150f, 0f));
        scene.Release(Centre);
        scene.Release(Centre + new Vector2(150f, 0f));
        scene.Release(new Vector2(5f, 5f));

        Assert.Equal(new[] { "enter", "exit" }, childLog.Events);
        // Moving onto the child does not leave the parent, so the parent hears one enter and one
        // exit for the whole trip.
        Assert.Equal(new[] { "enter", "exit" }, parentLog.Events);
    }
}
