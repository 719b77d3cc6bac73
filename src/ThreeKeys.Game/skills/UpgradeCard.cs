using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Skill;

/// <summary>A card of the upgrade panel, by its children: level bar, button, value, hint, price, price coin, flash.</summary>
internal readonly struct UpgradeCard
{
    public const int LevelBar = 1;
    public const int Button = 2;
    public const int Value = 6;
    public const int Hint = 7;
    public const int Price = 8;
    public const int PriceCoin = 9;
    public const int Flash = 10;

    public const string LastStepHint = "(+5)";
    public const string MaxText = "MAX";
    public static readonly Color MaxColour = new(0.4f, 0.9f, 0.4f);
    public static readonly Vector2 MaxPosition = new(90f, -104f);

    private readonly Transform? _card;

    public UpgradeCard(Transform? card) => _card = card;

    public GameObject? gameObject => _card?.gameObject;

    /// <summary>Level bar, value and price from the record.</summary>
    public void Show(SaveObject so, int skill)
    {
        if (Part<Image>(LevelBar) is { } bar) bar.fillAmount = so.seviyeFillAmount[skill];
        if (Part<Text>(Value) is { } value) value.text = so.skillDegerler[skill].ToString();
        if (Part<Text>(Price) is { } price) price.text = so.gerekCoinPara[skill].ToString();
    }

    public void ShowLastStepHint()
    {
        if (Part<Text>(Hint) is { } hint) hint.text = LastStepHint;
    }

    public void Celebrate()
    {
        ChildPath.Find(_card, [Flash])?.GetComponent<Animator>()?.SetTrigger("SkillUpgrade");
        _card?.GetComponent<Animator>()?.SetTrigger("SatinAl");
    }

    /// <summary>The top level: "MAX" in green where the price was, the button off, hint and price coin gone.</summary>
    public void Close()
    {
        if (Part<Text>(Price) is { } price)
        {
            price.text = MaxText;
            price.color = MaxColour;
            if (price.GetComponent<RectTransform>() is { } rect) rect.anchoredPosition = MaxPosition;
        }
        if (Part<Button>(Button) is { } button) button.interactable = false;
        ChildPath.Object(_card, [Hint])?.SetActive(false);
        ChildPath.Object(_card, [PriceCoin])?.SetActive(false);
    }

    private T? Part<T>(int child) where T : class => ChildPath.Find(_card, [child])?.GetComponent<T>();
}
