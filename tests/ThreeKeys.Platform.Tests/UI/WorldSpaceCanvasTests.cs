/*
 * Checks where a world-space canvas lands on screen and when it is left out of the frame. Scene
 * sets up a camera, a canvas ten units in front of it and one panel filling that canvas. Each test
 * moves the canvas or changes its occlusion mask, then calls Build again on the same UiFrame and
 * reads the nodes, so every Build must replace the earlier result.
 */
using System.Numerics;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Platform.Tests.UI;

public class WorldSpaceCanvasTests
{
    private static (World World, Canvas Canvas, UiFrame Frame) Scene()
    {
        var world = new World(ServiceSets.ForTests(Path.GetTempPath()));
        world.Screen.SetSize(1280, 720);
        world.CreateObject("Camera").AddComponent<Camera>();
        var canvas = world.CreateObject("Bar").AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldSize = new Vector2(200f, 40f);
        // At 0.01 world units per canvas unit, the 200×40 canvas measures 2 by 0.4 in the world.
        canvas.worldUnitsPerUnit = 0.01f;
        canvas.transform.position = new Vector3(0f, 0f, 10f);
        UiBuild.Panel(canvas.transform, "Fill", Anchors.BottomLeft, Anchors.TopRight, Color.white);
        return (world, canvas, new UiFrame());
    }

    [Fact]
    public void A_world_space_canvas_floats_at_its_point_and_shrinks_with_distance()
    {
        var (world, canvas, frame) = Scene();
        frame.Build([canvas]);
        var near = frame.Nodes[1];
        var centre = Vector2.Transform(Vector2.Zero, near.toScreen);
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        // Canvas point (100, 0) is the right edge, so this is half the width in pixels. Doubling
        // the distance from 10 to 20 must halve it.
        var width = Vector2.Transform(new Vector2(100f, 0f), near.toScreen).X - centre.X;

        canvas.transform.position = new Vector3(0f, 0f, 20f);
        frame.Build([canvas]);
        var far = Vector2.Transform(new Vector2(100f, 0f), frame.Nodes[1].toScreen).X - 640f;
        Assert.Equal(width * 0.5f, far, 2);

        // Behind the camera the canvas yields no nodes at all.
        canvas.transform.position = new Vector3(0f, 0f, -5f);
        frame.Build([canvas]);
        Assert.Equal(0, frame.Nodes.Length);
        world.Shutdown();
    }

    [Fact]
    public void A_wall_on_its_occluding_layers_hides_it_and_one_on_others_does_not()
    {
        var (world, canvas, frame) = Scene();
        var wall = world.CreateObject("Wall");
        wall.layer = 8;
        wall.transform.position = new Vector3(0f, 0f, 5f);
        // One unit thick and centred at z 5, the wall stands between the camera and the canvas at
        // z 10.
        wall.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 1f);
        world.Step(1f / 60f);

        // The mask holds one bit per layer. Bit 9 misses the wall on layer 8, so both nodes
        // remain, while bit 8 matches and removes them.
        canvas.occludedBy = 1 << 9;
        frame.Build([canvas]);
        Assert.Equal(2, frame.Nodes.Length);
        canvas.occludedBy = 1 << 8;
        frame.Build([canvas]);
        Assert.Equal(0, frame.Nodes.Length);
        world.Shutdown();
    }
}
