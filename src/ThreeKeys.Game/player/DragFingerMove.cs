/*
 * Places a control beside the pointer on a fixed step, then idles behind a flag until it is
 * re-armed.
 */
using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Player;

/// <summary>Moves its control to where the finger is, once, until <see cref="IptalEt"/> re-arms it.</summary>
public sealed class DragFingerMove : Component
{
    /// <summary>
    /// The width must exceed this: 2000 pixels still takes the narrow offset, so a pointer at x 300
    /// aims at 540, while at 2400 wide it aims at 700.
    /// </summary>
    public const int WideScreen = 2000;
    public const float WideOffset = 400f;
    public const float NarrowOffset = 240f;

    public Canvas parentCanvas = null!;
    private bool suruklemeDevreDisi;

    public bool Placed => suruklemeDevreDisi;

    protected override void FixedUpdate()
    {
        if (suruklemeDevreDisi) return;
        var pointer = Input.mousePosition;
        pointer.X += World.Screen.width > WideScreen ? WideOffset : NarrowOffset;
        // A failed conversion leaves the flag unset, so the next fixed step tries again.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(parentCanvas.transform, pointer, out var local)) return;
        transform.position = parentCanvas.transform.TransformPoint(new Vector3(local, 0f));
        suruklemeDevreDisi = true;
    }

    public void IptalEt() => suruklemeDevreDisi = false;
}
