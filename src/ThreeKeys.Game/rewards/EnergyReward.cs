/*
 * Spends energy on level starts and gives it back over time, keeping the balance in OyunLevel and
 * the due times here. FixedUpdate polls the gate and, when ShowGate reports true, calls
 * EnerjiBaslangic, which reloads the saved state and starts RestoreEnergy. That routine calls
 * CatchUp once per cycle while the gate is open and ends at the maximum. UseEnergy starts it again
 * once points are spent and isRestoring is false. Load overwrites the balance in memory, so a
 * change has to be saved before the next Load.
 */
using System.Collections;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Rewards;

/// <summary>
/// Energy: 5 points per level start, one point back every <see cref="restoreDuration"/> seconds of the
/// device's UTC clock up to the maximum, credited only while the network-time gate is open.
/// </summary>
public sealed class EnergyReward : Component
{
    public const int LevelCost = 5;

    public Text? energyText;
    public Text? timerText;
    public int restoreDuration = 300;
    public DateTime nextEnergyTime;
    public DateTime lastEnergyTime;
    /// <summary>
    /// Set when restoring starts and cleared by RestoreEnergy at the maximum; UseEnergy and
    /// InternetKapaliAyari start a routine only while it is false.
    /// </summary>
    public bool isRestoring;
    public OyunLevel OyunLevel = null!;
    public GameObject? LoadingIcon;
    /// <summary>
    /// 0 until the first online setup has run, then 1, also in the preferences, so that
    /// InternetKapaliAyari does its work once per saved profile.
    /// </summary>
    public int ilkKayitEnerji;
    public float sure;
    public bool EnerjiTekrarAktif;

    private readonly WaitForSeconds _cycle = new(RewardGate.TickSeconds);

    private DateTime Now => World.Services.Clock.UtcNow;
    private bool GateOpen => OyunLevel.GercekZaman.ZamaniCagir;

    protected override void Start()
    {
        if (PlayerPrefs.HasKey(PrefKeys.CurrentEnergy)) Load();
    }

    protected override void FixedUpdate()
    {
        if (!RewardGate.TickDue(ref sure, Time.unscaledDeltaTime)) return;
        var full = OyunLevel.simdikiEnerji >= OyunLevel.maxEnerji;
        if (RewardGate.ShowGate(GateOpen, full, ref EnerjiTekrarAktif, LoadingIcon, timerText)) EnerjiBaslangic();
        RewardGate.ShowOffline(Application.isOnline, ref EnerjiTekrarAktif, LoadingIcon, timerText);
    }

    /// <summary>
    /// With 5 points the start is paid and 0 remain; with 4 nothing is deducted.
    /// </summary>
    public void UseEnergy()
    {
        if (OyunLevel.simdikiEnerji < LevelCost)
        {
            Debug.Info("Yetersiz Enerji");
        }
        else
        {
            OyunLevel.simdikiEnerji -= LevelCost;
            UpdateEnergy();
            if (Application.isOnline && !isRestoring)
            {
                // A new wait begins only when none is under way; spending during a countdown keeps
                // its due time, so progress towards the next point is not lost.
                nextEnergyTime = AddDuration(Now, restoreDuration);
                StartCoroutine(RestoreEnergy());
            }
        }
        Save();
    }

    public void EnerjiBaslangic()
    {
        if (PlayerPrefs.HasKey(PrefKeys.CurrentEnergy))
        {
            Load();
            Save();
            isRestoring = true;
            StartCoroutine(RestoreEnergy());
        }
        else
        {
            // Saving first creates the keys, so the Load below reads back the current balance and
            // not the default for an absent key.
            Save();
            StartCoroutine(RestoreEnergy());
            Load();
        }
    }

    /// <summary>
    /// Called by GercekZaman right after it opens the gate.
    /// </summary>
    public void InternetKapaliAyari()
    {
        if (PlayerPrefs.HasKey(PrefKeys.IlkKayitEnerji)) ilkKayitEnerji = PlayerPrefs.GetInt(PrefKeys.IlkKayitEnerji);
        if (!Application.isOnline || !GateOpen || ilkKayitEnerji != 0) return;
        if (!isRestoring)
        {
            nextEnergyTime = AddDuration(Now, restoreDuration);
            StartCoroutine(RestoreEnergy());
        }
        ilkKayitEnerji = 1;
        PlayerPrefs.SetInt(PrefKeys.IlkKayitEnerji, 1);
        UpdateEnergy();
        Save();
    }

    public IEnumerator RestoreEnergy()
    {
        if (!Application.isOnline) yield break;
        isRestoring = true;
        while (true)
        {
            // Checked before crediting, so after a CatchUp that fills the balance the flag is
            // cleared one cycle later.
            if (OyunLevel.simdikiEnerji >= OyunLevel.maxEnerji)
            {
                isRestoring = false;
                yield break;
            }
            if (GateOpen) CatchUp();
            yield return _cycle;
        }
    }

    /// <summary>Credits the points that fell due, never above the maximum.</summary>
    private void CatchUp()
    {
        RewardGate.CatchUp(ref OyunLevel.simdikiEnerji, OyunLevel.maxEnerji, ref nextEnergyTime, ref lastEnergyTime, Now, restoreDuration);
        UpdateEnergyTimer();
        UpdateEnergy();
        Save();
    }

    public void UpdateEnergy()
    {
        if (energyText is not null) energyText.text = OyunLevel.simdikiEnerji + "/" + OyunLevel.maxEnerji;
    }

    /// <summary>
    /// Only the minutes are padded: 4 minutes 5 seconds left reads 04:5.
    /// </summary>
    public void UpdateEnergyTimer()
    {
        if (OyunLevel.maxEnerji == OyunLevel.simdikiEnerji)
        {
            SetTimer("Full");
            return;
        }
        var left = nextEnergyTime - Now;
        SetTimer(string.Format("{0:D2}:{1:D1}", left.Minutes, left.Seconds));
    }

    public static DateTime AddDuration(DateTime datetime, float duration) => RewardGate.AddDuration(datetime, duration);

    /// <summary>
    /// Absent or unreadable text gives the current time, so a due time read that way has already
    /// arrived.
    /// </summary>
    public DateTime StringToDate(string dateTime) =>
        !string.IsNullOrEmpty(dateTime) && ClockText.TryRead(dateTime, out var parsed) ? parsed : Now;

    public void Load()
    {
        OyunLevel.simdikiEnerji = PlayerPrefs.GetInt(PrefKeys.CurrentEnergy);
        nextEnergyTime = StringToDate(PlayerPrefs.GetString(PrefKeys.NextEnergyTime));
        lastEnergyTime = StringToDate(PlayerPrefs.GetString(PrefKeys.LastEnergyTime));
        UpdateEnergy();
    }

    public void Save()
    {
        PlayerPrefs.SetInt(PrefKeys.CurrentEnergy, OyunLevel.simdikiEnerji);
        PlayerPrefs.SetString(PrefKeys.NextEnergyTime, ClockText.Write(nextEnergyTime));
        PlayerPrefs.SetString(PrefKeys.LastEnergyTime, ClockText.Write(lastEnergyTime));
    }

    private void SetTimer(string text) => RewardGate.SetTimer(timerText, text);
}
