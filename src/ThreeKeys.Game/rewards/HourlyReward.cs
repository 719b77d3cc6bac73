using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Rewards;

/// <summary>
/// The main menu's chest: five gifts per waiting period, each paid by a rewarded ad that then calls
/// <see cref="ChestClick"/>. The first gift of a period starts it on the device's UTC clock; once it has
/// passed the gifts are topped up to five. Nothing moves while the network-time gate is closed.
/// </summary>
public sealed partial class HourlyReward : Component
{
    public const int GiftCount = 5;
    public const string CounterSuffix = " / 5";
    /// <summary>Entries of <see cref="textlerAcikKapali"/>.</summary>
    public const int CounterEntry = 0;
    public const int CountdownEntry = 1;
    public const int CaptionEntry = 2;
    /// <summary>Main menu child 9: the chest's badge.</summary>
    private const int BadgeChild = 9;

    /// <summary>The chest control; pressing it asks for the gift's rewarded ad.</summary>
    public Button? chestButton;
    public ulong lastChestOpen;
    public float msToWait;
    public Text? chestTimer;
    public string kayitAdi = "";
    public string butonAdetKayit = "";
    public GameObject[] textlerAcikKapali = Array.Empty<GameObject>();
    public OyunLevel OyunLevel = null!;
    public float secondsLeft;
    public bool adetOlustu;
    public bool sureBaslasin;
    public int butonSayisi;
    /// <summary>Asks for the gift's rewarded ad; unset while the game shows no rewarded ads, and the chest then stays locked.</summary>
    public Action? hediyeIste;

    private int _shownSeconds = -1;

    protected override void Start()
    {
        if (chestButton is not null) chestButton.interactable = false;
        if (PlayerPrefs.HasKey(butonAdetKayit))
        {
            butonSayisi = PlayerPrefs.GetInt(butonAdetKayit);
            ShowCount();
        }
        if (PlayerPrefs.HasKey(kayitAdi)) lastChestOpen = ReadStart(PlayerPrefs, kayitAdi);
        chestTimer = Entry(CountdownEntry)?.GetComponent<Text>();
        adetOlustu = true;
    }

    protected override void Update()
    {
        var pressable = false;
        if (OyunLevel.GercekZaman.ZamaniCagir)
        {
            if (butonSayisi <= GiftCount - 1) adetOlustu = true;
            if (IsChestReady())
            {
                SetEntries(counter: true);
                if (adetOlustu)
                {
                    butonSayisi = GiftCount;
                    PlayerPrefs.SetInt(butonAdetKayit, butonSayisi);
                    ShowCount();
                    adetOlustu = false;
                }
                sureBaslasin = false;
                Badge()?.SetActive(true);
                pressable = true;
                SetTimer("");
            }
            else
            {
                sureBaslasin = true;
                ShowCountdown();
                if (butonSayisi != 0)
                {
                    SetEntries(counter: true);
                    pressable = true;
                }
                else
                {
                    Badge()?.SetActive(false);
                    SetEntries(counter: false);
                }
            }
        }
        if (chestButton is not null) chestButton.interactable = pressable && hediyeIste is not null;
    }

    /// <summary>True once the period has passed; also sets <see cref="secondsLeft"/>.</summary>
    public bool IsChestReady()
    {
        var elapsed = ElapsedMilliseconds(PlayerPrefs, kayitAdi, ref lastChestOpen, World.Services.Clock.UtcNow);
        secondsLeft = SecondsLeft(msToWait, elapsed);
        return secondsLeft < 0f;
    }

    /// <summary>One gift has been paid: it is used up, and the first gift of a period starts the period.</summary>
    public void ChestClick()
    {
        if (!Application.isOnline)
        {
            OyunLevel.NoInternetGoster();
            return;
        }
        // A gift is only ever taken from a chest that holds one.
        if (butonSayisi <= 0) return;
        butonSayisi -= 1;
        PlayerPrefs.SetInt(butonAdetKayit, butonSayisi);
        ShowCount();

        if (chestButton is not null) chestButton.interactable = false;
        Entry(CounterEntry)?.SetActive(false);
        Entry(CountdownEntry)?.SetActive(true);

        if (sureBaslasin) return;
        lastChestOpen = (ulong)World.Services.Clock.UtcNow.Ticks;
        StoreStart(PlayerPrefs, kayitAdi, lastChestOpen);
        sureBaslasin = true;
    }

    private void ShowCount()
    {
        if (Entry(CounterEntry)?.GetComponent<Text>() is { } counter) counter.text = butonSayisi + CounterSuffix;
    }

    private void SetEntries(bool counter)
    {
        Entry(CounterEntry)?.SetActive(counter);
        Entry(CaptionEntry)?.SetActive(counter);
        Entry(CountdownEntry)?.SetActive(!counter);
    }

    // Hours, two-digit minutes and seconds between dots; written only when the whole second changes.
    private void ShowCountdown()
    {
        var whole = (int)secondsLeft;
        if (whole == _shownSeconds) return;
        _shownSeconds = whole;
        if (chestTimer is not null) chestTimer.text = $"{whole / 3600}.{whole % 3600 / 60:00}.{whole % 60:00}";
    }

    private void SetTimer(string text)
    {
        _shownSeconds = -1;
        if (chestTimer is not null) chestTimer.text = text;
    }

    private GameObject? Entry(int index) => index < textlerAcikKapali.Length ? textlerAcikKapali[index] : null;

    private GameObject? Badge() =>
        OyunLevel.Menu.uiObjeler.Length > MenuLayout.MainMenu ? ChildPath.Object(OyunLevel.Menu.uiObjeler[MenuLayout.MainMenu].transform, [BadgeChild]) : null;
}
