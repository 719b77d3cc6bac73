using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Game.Traps.Markers;
using ThreeKeys.Game.Visibility;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Mazes;

/// <summary>
/// A flat arrow of the key's colour over each key, pointing down at it: it turns to face the camera and bobs
/// five units up and down every two seconds, so a key is found across a room. The key's own shape is switched
/// off while no camera looks its way.
/// </summary>
internal static class KeyMarkers
{
    /// <summary>The arrow tip at its lowest, over the key: just clear of its ring.</summary>
    public const float Height = 1.5f;
    public const string MarkerName = "Marker";

    public static void Build(Transform keys)
    {
        var arrow = ArrowMesh();
        for (var k = 0; k < 3 && k < keys.childCount; k++)
        {
            var key = keys.GetChild(k);
            var world = key.World;
            var marker = world.CreateObject(MarkerName, key);
            marker.transform.localPosition = new Vector3(0f, Height, 0f);
            marker.AddComponent<OyuncuyaBak>().SpriteOr3dActive = true;
            var bob = world.CreateObject("Arrow", marker.transform);
            bob.AddComponent<IsaretOkuHareket>();
            var colour = ItemColours.Keys[k];
            var material = new Material($"KeyMarker{k + 1}") { color = colour };
            material.SetColor(Material.EmissionColor, colour * 0.8f);
            var renderer = bob.AddComponent<MeshRenderer>();
            renderer.mesh = arrow;
            renderer.sharedMaterial = material;
            renderer.shadowCastingMode = ShadowCastingMode.Off;
            if (key.GetComponentInChildren<MeshRenderer>() is { } shape && shape.gameObject != bob) shape.gameObject.AddComponent<KameraGoruyor>();
        }
    }

    /// <summary>A shaft and a head pointing down, tip at the origin, both faces drawn, about 2 units wide and 3 tall.</summary>
    private static Mesh ArrowMesh()
    {
        var builder = new MeshBuilder();
        foreach (var facing in new[] { 1f, -1f })
        {
            var normal = new Vector3(0f, 0f, facing);
            // Seen from the front (+Z) the viewer's right is -X.
            var right = new Vector3(-facing, 0f, 0f);
            builder.AddQuad(new Vector3(0.4f * facing, 1.3f, 0f), right * 0.8f, new Vector3(0f, 1.7f, 0f), Vector2.One);
            var left = builder.AddVertex(new Vector3(1f * facing, 1.3f, 0f), normal, new Vector2(0f, 1f));
            var other = builder.AddVertex(new Vector3(-1f * facing, 1.3f, 0f), normal, new Vector2(1f, 1f));
            var tip = builder.AddVertex(Vector3.Zero, normal, new Vector2(0.5f, 0f));
            builder.AddTriangle(left, other, tip);
        }
        return builder.ToMesh("KeyMarkerArrow");
    }
}
