using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Skill;

/// <summary>The shops' pop-up telling what a skill does.</summary>
public sealed class SkillInfo : Component
{
    /// <summary>Child of the shop frame holding the description label.</summary>
    public const int DescriptionLabel = 12;

    public GameObject? bilgiTablo;
    public OyunLevel OyunLevel = null!;
    /// <summary>One description per skill, by skill index.</summary>
    public string[] bilgiText = Array.Empty<string>();

    public void BilgiTablo(int sira)
    {
        bilgiTablo?.SetActive(true);
        var frame = OyunLevel.Menu.uiObjeler[MenuLayout.ShopFrame].transform;
        if (sira >= 0 && sira < bilgiText.Length && ChildPath.Find(frame, [DescriptionLabel])?.GetComponent<Text>() is { } label)
            label.text = bilgiText[sira];
    }

    public void InfoKapat() => bilgiTablo?.SetActive(false);
}
