using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Support;

/// <summary>Presses and releases the pointer over the middle of an interface element, as a player's click.</summary>
internal static class Taps
{
    /// <summary>Taps the middle of an element, which must be the one on top there.</summary>
    public static void Tap(GameFixture game, GameObject element)
    {
        game.Host.Step();
        var at = RectTransformUtility.LocalPointToScreenPoint(element.transform, Vector2.Zero);
        var frame = new UiFrame();
        frame.Build(UiSystem.For(game.World).Canvases);
        var top = UiRaycaster.TopMost(frame, at);
        Assert.True(top is not null && (top == element || top.transform.IsChildOf(element.transform)),
            $"{top?.name ?? "nothing"} is on top of {element.name}");
        game.World.Input.pointers.Set(0, at, true);
        game.Host.Step();
        game.World.Input.pointers.Set(0, at, false);
        game.Host.Step();
    }
}
