/*
 * Fills three slots of the in-game display, handed in by SkillsScene, and leaves each one switched
 * off. The methods share no state and can run in any order, but inside a slot the order of
 * creation fixes the child index by which a part is found.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Content.Character;
using ThreeKeys.Game.Skill;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.SkillPieces;

/// <summary>
/// The running skill's timer bar above the skill bar (display child 8: 0 the slider, 1 the icon), the
/// shield icon under the hearts (child 13: 0 its outline, 1 its fill) and the first-person shield rim (child 14).
/// </summary>
internal static class SkillPlayDisplays
{
    private static readonly Color Track = new(0.05f, 0.05f, 0.07f, 0.75f);
    private static readonly Color ShieldBlue = new(0.3f, 0.9f, 1f);

    public static void TimerBar(Transform slot)
    {
        var slider = UiBuild.Slider(slot, "Timer", new Vector2(440f, 26f), new Vector2(30f, 215f), 0f, 1f, 1f, anchor: Anchors.Bottom);
        // The bar only shows the time left, so it takes no input and its handle is hidden; it
        // starts full, at 1 of 0 to 1.
        slider.interactable = false;
        slider.GetComponent<Image>()!.color = Track;
        slider.handleRect!.gameObject.SetActive(false);
        Widgets.Icon(slot, "Icon", SkillIcons.Glyph(SkillLayout.Hint), 64f, new Vector2(-230f, 215f), anchor: Anchors.Bottom);
        slot.gameObject.SetActive(false);
    }

    public static void ShieldIcon(Transform slot)
    {
        var at = new Vector2(82f, -150f);
        // Outline and fill share one position and size, so the blue fill, created second, lies
        // exactly over the dark outline.
        Widgets.Icon(slot, "Outline", SkillIcons.Glyph(SkillLayout.Shield), 84f, at, new Color(0.1f, 0.2f, 0.3f, 0.7f), Anchors.TopLeft);
        var fill = Widgets.Icon(slot, "Fill", SkillIcons.Glyph(SkillLayout.Shield), 84f, at, ShieldBlue, Anchors.TopLeft);
        fill.filled = true;
        fill.fillMethod = FillMethod.Vertical;
        slot.gameObject.SetActive(false);
    }

    public static void FirstPersonShield(Transform slot)
    {
        var rim = slot.gameObject.AddComponent<Image>();
        rim.sprite = SkillIcons.ShieldRim;
        rim.raycastTarget = false;
        slot.gameObject.AddComponent<ShieldShimmer>().glow = rim;
        slot.gameObject.SetActive(false);
    }
}
