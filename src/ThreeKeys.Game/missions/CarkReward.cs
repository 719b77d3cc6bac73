using ThreeKeys.Game.Core;
using ThreeKeys.Game.Rewards;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Missions;

/// <summary>
/// The wheel's free spin, once per waiting period on the device's UTC clock while the network-time gate
/// is open, and the offer of one extra spin by rewarded ad that follows each free spin.
/// </summary>
public sealed class CarkReward : Component
{
    public const string ReadyText = "Reward!";
    public const string LoadingText = "Loading...";
    public const string NoDataText = "No Data!";
    /// <summary>Seconds after a free spin until the extra spin is offered.</summary>
    public const float OfferDelay = 5f;
    /// <summary>Main menu child 8 (the wheel button), its child 1: the badge.</summary>
    private static readonly int[] BadgePath = { 8, 1 };

    public OyunLevel OyunLevel = null!;
    public Button? carkButon;
    public ulong lastChestOpen;
    public float msToWait;
    public Text? chestTimer;
    public Text? timerText;
    public string kayitAdi = "";
    public int reklamKayitSayisi;
    public GameObject? reklamSpinButton;
    public GameObject? loadIcon;
    public float secondsLeft;
    /// <summary>Asks for the rewarded ad of the extra spin; unset while the game shows no rewarded ads.</summary>
    public Action? reklamIste;

    private int _shownSeconds = -1;

    private bool GateOpen => OyunLevel.GercekZaman.ZamaniCagir;

    protected override void Start()
    {
        if (PlayerPrefs.HasKey(kayitAdi)) lastChestOpen = HourlyReward.ReadStart(PlayerPrefs, kayitAdi);
        if (PlayerPrefs.HasKey(PrefKeys.ReklamAcik))
        {
            reklamKayitSayisi = PlayerPrefs.GetInt(PrefKeys.ReklamAcik);
            reklamSpinButton?.SetActive(reklamKayitSayisi == 1);
        }
        if (reklamSpinButton?.GetComponent<Button>() is { } adSpin) adSpin.interactable = reklamIste is not null;
        chestTimer = timerText;
        if (!IsChestReady() && carkButon is not null) carkButon.interactable = false;
    }

    protected override void Update()
    {
        if (carkButon is null) return;
        if (!GateOpen)
        {
            carkButon.interactable = false;
            loadIcon?.SetActive(true);
            SetLabel(Application.isOnline ? LoadingText : NoDataText);
            return;
        }
        loadIcon?.SetActive(false);
        if (carkButon.interactable) return;
        if (IsChestReady())
        {
            carkButon.interactable = true;
            Badge()?.SetActive(true);
            WithdrawOffer();
            SetLabel(ReadyText);
            return;
        }
        Badge()?.SetActive(false);
        ShowCountdown();
    }

    /// <summary>True once the waiting period since the last free spin has passed.</summary>
    public bool IsChestReady()
    {
        var elapsed = HourlyReward.ElapsedMilliseconds(PlayerPrefs, kayitAdi, ref lastChestOpen, World.Services.Clock.UtcNow);
        secondsLeft = HourlyReward.SecondsLeft(msToWait, elapsed);
        return secondsLeft < 0f;
    }

    /// <summary>
    /// The free-spin control: starts the next waiting period and arms the extra-spin offer. False when
    /// no free spin may be taken now, in which case the wheel must not turn.
    /// </summary>
    public bool ChestClick()
    {
        if (!Application.isOnline)
        {
            OyunLevel.NoInternetGoster();
            return false;
        }
        if (!GateOpen)
        {
            Debug.Info("Etkin Değil");
            return false;
        }
        if (!IsChestReady()) return false;

        lastChestOpen = (ulong)World.Services.Clock.UtcNow.Ticks;
        HourlyReward.StoreStart(PlayerPrefs, kayitAdi, lastChestOpen);
        if (carkButon is not null) carkButon.interactable = false;
        _shownSeconds = -1;
        Debug.Info("Etkin");
        Invoke(nameof(ReklamTeklifi), OfferDelay);
        return true;
    }

    /// <summary>The extra spin is offered; stored, so the offer outlives a restart.</summary>
    public void ReklamTeklifi()
    {
        reklamSpinButton?.SetActive(true);
        reklamKayitSayisi = 1;
        PlayerPrefs.SetInt(PrefKeys.ReklamAcik, 1);
    }

    /// <summary>The extra-spin control: the offer is used up when an ad can be shown.</summary>
    public void ReklamButonKapan()
    {
        if (!Application.isOnline || !GateOpen || reklamIste is null) return;
        WithdrawOffer();
    }

    private void WithdrawOffer()
    {
        reklamKayitSayisi = 0;
        PlayerPrefs.SetInt(PrefKeys.ReklamAcik, 0);
        reklamSpinButton?.SetActive(false);
    }

    // Hours "s ", two-digit minutes "d ", two-digit seconds "s"; written only when the whole second changes.
    private void ShowCountdown()
    {
        var whole = (int)secondsLeft;
        if (whole == _shownSeconds) return;
        _shownSeconds = whole;
        if (chestTimer is not null) chestTimer.text = $"{whole / 3600}s {whole % 3600 / 60:00}d {whole % 60:00}s";
    }

    private void SetLabel(string text)
    {
        _shownSeconds = -1;
        if (chestTimer is not null) chestTimer.text = text;
    }

    private GameObject? Badge() =>
        OyunLevel.Menu.uiObjeler.Length > MenuLayout.MainMenu ? ChildPath.Object(OyunLevel.Menu.uiObjeler[MenuLayout.MainMenu].transform, BadgePath) : null;
}
