using System.Numerics;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Platform.Tests.UI;

/// <summary>A world with one canvas on a window of a chosen size, and a scripted pointer.</summary>
internal sealed class UiScene
{
    public UiScene(int width = 1920, int height = 1080)
    {
        World = new World(ServiceSets.ForTests(Path.GetTempPath()));
        World.Screen.SetSize(width, height);
        Canvas = UiBuild.Canvas(World);
    }

    public World World { get; }
    public Canvas Canvas { get; }
    public Transform Root => Canvas.transform;

    /// <summary>Moves a pointer (window pixels, origin bottom left) and runs a frame.</summary>
    public void Pointer(Vector2 position, bool held, int pointerId = 0)
    {
        World.Input.pointers.Set(pointerId, position, held);
        World.Step(1f / 60f);
    }

    public void Press(Vector2 position, int pointerId = 0) => Pointer(position, true, pointerId);
    public void Release(Vector2 position, int pointerId = 0) => Pointer(position, false, pointerId);

    /// <summary>A clickable box centred on a canvas point, with a fixed size.</summary>
    public Image Box(string name, Vector2 centre, Vector2 size, Transform? parent = null) =>
        UiBuild.Panel(parent ?? Root, name, Anchors.Centre, Anchors.Centre, Color.white, centre, size);

    /// <summary>The window pixel of a canvas point.</summary>
    public Vector2 Screen(Vector2 canvasPoint) => Canvas.CanvasToScreen(canvasPoint);
}

/// <summary>Writes down the pointer events it receives.</summary>
internal sealed class PointerLog : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public readonly List<string> Events = new();
    public Vector2 LastDelta;

    public void OnPointerDown(PointerEventData e) => Events.Add("down");
    public void OnDrag(PointerEventData e) { Events.Add("drag"); LastDelta = e.delta; }
    public void OnPointerUp(PointerEventData e) => Events.Add("up");
    public void OnPointerClick(PointerEventData e) => Events.Add("click");
    public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
    public void OnPointerExit(PointerEventData e) => Events.Add("exit");
}
