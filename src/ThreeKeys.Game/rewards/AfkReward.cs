using System.Collections;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Rewards;

/// <summary>
/// Idle coins: one coin every <see cref="restoreDuration"/> seconds of the device's UTC clock, across
/// sessions, up to 500, piled up only while the network-time gate is open and collected from the idle panel.
/// </summary>
public sealed class AfkReward : Component
{
    public const int Limit = 500;
    public const string LimitSuffix = " / 500";
    public const int PurchaseSound = 6;
    /// <summary>Collecting this many coins or more sends the coin burst.</summary>
    public const int BurstFrom = 5;

    public Text? coinText;
    public Text? timerText;
    public int restoreDuration = 60;
    public DateTime nextCoinTime;
    public DateTime lastCoinTime;
    public bool isRestoring;
    public OyunLevel OyunLevel = null!;
    public GameObject? LoadingIcon;
    public int geciciCoin;
    public GameObject? afkTablo;
    /// <summary>The main menu's button that opens the idle panel.</summary>
    public Button? afkButonu;
    public float sure;
    public bool EnerjiTekrarAktif;

    private readonly WaitForSeconds _cycle = new(RewardGate.TickSeconds);
    private Coroutine? _restoring;

    private DateTime Now => World.Services.Clock.UtcNow;
    private bool GateOpen => OyunLevel.GercekZaman.ZamaniCagir;

    protected override void Start()
    {
        if (PlayerPrefs.HasKey(PrefKeys.CurrentCoin)) Load();
        else UpdateEnergy();
    }

    protected override void FixedUpdate()
    {
        if (!RewardGate.TickDue(ref sure, Time.unscaledDeltaTime)) return;
        if (RewardGate.ShowGate(GateOpen, geciciCoin >= Limit, ref EnerjiTekrarAktif, LoadingIcon, timerText)) AfkBaslangic();
        RewardGate.ShowOffline(Application.isOnline, ref EnerjiTekrarAktif, LoadingIcon, timerText);
    }

    public void AfkTabloAc()
    {
        afkTablo?.SetActive(true);
        OyunLevel.Settings.PlayClick();
    }

    public void AfkTabloKapat()
    {
        afkTablo?.SetActive(false);
        OyunLevel.Settings.PlayClick();
    }

    /// <summary>Moves the pile into the coin balance, online and with the gate open only.</summary>
    public void CoinCollect()
    {
        if (!Application.isOnline || !GateOpen || geciciCoin < 1) return;
        var so = OyunLevel.so;
        so.CoinPara += geciciCoin;
        OyunLevel.CoinLabelsYaz();
        if (geciciCoin >= BurstFrom) OyunLevel.Sandik.CoinEffect();
        geciciCoin = 0;
        UpdateEnergy();
        if (!isRestoring)
        {
            // The pile was full: its count starts again from now.
            nextCoinTime = AddDuration(Now, restoreDuration);
            StartRestoring();
        }
        var sounds = OyunLevel.Settings.normalSes;
        if (PurchaseSound < sounds.Length) sounds[PurchaseSound]?.Play();
        Save();
        OyunLevel.SaveManager.Save(so);
    }

    public void AfkBaslangic()
    {
        if (!GateOpen) return;
        if (PlayerPrefs.HasKey(PrefKeys.CurrentCoin))
        {
            Load();
            Save();
            isRestoring = true;
            StartRestoring();
        }
        else
        {
            geciciCoin = 0;
            nextCoinTime = AddDuration(Now, restoreDuration);
            StartRestoring();
            Save();
            Load();
        }
    }

    /// <summary>Starts the accumulation routine, ending one still running so that only one cycles.</summary>
    private void StartRestoring()
    {
        StopCoroutine(_restoring);
        _restoring = StartCoroutine(RestoreEnergy());
    }

    public IEnumerator RestoreEnergy()
    {
        if (!Application.isOnline) yield break;
        isRestoring = true;
        while (true)
        {
            if (geciciCoin >= Limit)
            {
                isRestoring = false;
                yield break;
            }
            if (GateOpen) CatchUp();
            yield return _cycle;
        }
    }

    /// <summary>Adds the coins that fell due, never above the limit.</summary>
    private void CatchUp()
    {
        RewardGate.CatchUp(ref geciciCoin, Limit, ref nextCoinTime, ref lastCoinTime, Now, restoreDuration);
        UpdateEnergyTimer();
        UpdateEnergy();
        Save();
    }

    public void UpdateEnergy()
    {
        if (coinText is not null) coinText.text = geciciCoin + LimitSuffix;
    }

    /// <summary>
    /// The time to the next coin as minutes and seconds. Whole minutes are counted, so a wait of an hour or
    /// more (a clock moved back) reads as it is; a due time already passed reads 00:0.
    /// </summary>
    public void UpdateEnergyTimer()
    {
        if (geciciCoin == Limit)
        {
            SetTimer("Full");
            return;
        }
        var left = nextCoinTime - Now;
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        SetTimer(string.Format("{0:D2}:{1:D1}", (long)left.TotalMinutes, left.Seconds));
    }

    public static DateTime AddDuration(DateTime datetime, float duration) => RewardGate.AddDuration(datetime, duration);

    public DateTime StringToDate(string dateTime) =>
        !string.IsNullOrEmpty(dateTime) && ClockText.TryRead(dateTime, out var parsed) ? parsed : Now;

    public void Load()
    {
        geciciCoin = Math.Clamp(PlayerPrefs.GetInt(PrefKeys.CurrentCoin), 0, Limit);
        nextCoinTime = StringToDate(PlayerPrefs.GetString(PrefKeys.NextCoinTime));
        lastCoinTime = StringToDate(PlayerPrefs.GetString(PrefKeys.LastCoinTime));
        UpdateEnergy();
    }

    public void Save()
    {
        PlayerPrefs.SetInt(PrefKeys.CurrentCoin, geciciCoin);
        PlayerPrefs.SetString(PrefKeys.NextCoinTime, ClockText.Write(nextCoinTime));
        PlayerPrefs.SetString(PrefKeys.LastCoinTime, ClockText.Write(lastCoinTime));
    }

    private void SetTimer(string text) => RewardGate.SetTimer(timerText, text);
}
