using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Enemies;

/// <summary>
/// The bar floating over an enemy's head, a world-space canvas: a dark frame (child 0) holding the bar
/// (its child 0) with the slider and the tinted image. The slider's cover fills from the right over the
/// part of the distance still safe, so the red shows more the nearer the player comes, all of it once
/// the enemy has noticed the player. A wall between it and the camera hides it, as it hides the enemy.
/// </summary>
internal static class WarningBar
{
    public const float Height = 6.6f;
    private static readonly Vector2 Size = new(180f, 26f);

    public static GameObject Build(Transform enemy, int wallLayer)
    {
        var world = enemy.World;
        var holder = world.CreateObject("WarningBar", enemy);
        holder.transform.localPosition = new Vector3(0f, Height, 0f);
        var canvas = holder.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldSize = Size + new Vector2(8f, 8f);
        canvas.worldUnitsPerUnit = 0.012f;
        canvas.sortingOrder = -10;
        canvas.occludedBy = 1 << wallLayer;

        var frame = UiBuild.Panel(holder.transform, "Frame", Anchors.Centre, Anchors.Centre, new Color(0.08f, 0.06f, 0.06f, 0.85f),
            sizeDelta: Size + new Vector2(8f, 8f), cornerRadius: 9f);
        frame.raycastTarget = false;
        var bar = UiBuild.Panel(frame.transform, "Bar", Anchors.Centre, Anchors.Centre, new Color(1f, 0.5f, 0.5f), sizeDelta: Size, cornerRadius: 6f);
        bar.raycastTarget = false;
        var cover = UiBuild.Panel(bar.transform, "Cover", Anchors.BottomRight, Anchors.TopRight, new Color(0.16f, 0.14f, 0.15f, 0.92f), cornerRadius: 6f);
        cover.raycastTarget = false;
        var slider = bar.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.direction = SliderDirection.RightToLeft;
        slider.fillRect = cover.GetComponent<RectTransform>();
        slider.minValue = 0f;
        slider.maxValue = 22f;
        slider.SetValueWithoutNotify(22f);
        holder.SetActive(false);
        return holder;
    }
}
