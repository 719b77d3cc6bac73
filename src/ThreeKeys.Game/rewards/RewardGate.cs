using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Rewards;

/// <summary>
/// The half-second look a timed reward (idle coins, energy) takes at the network-time gate, and the
/// date arithmetic both share. Each reward keeps its own tick clock and started flag.
/// </summary>
internal static class RewardGate
{
    public const float TickSeconds = 0.5f;

    /// <summary>Counts unscaled time; true once every half second.</summary>
    public static bool TickDue(ref float sure, float unscaledDeltaTime)
    {
        sure += unscaledDeltaTime;
        if (sure < TickSeconds) return false;
        sure = 0f;
        return true;
    }

    /// <summary>
    /// Shows the gate: open, the loading icon goes and a full reward reads "Full"; shut, the icon and
    /// "Loading" show and the reward is to start again once the gate opens. True when it is to start now.
    /// </summary>
    public static bool ShowGate(bool gateOpen, bool full, ref bool started, GameObject? loadingIcon, Text? timerText)
    {
        if (gateOpen)
        {
            loadingIcon?.SetActive(false);
            if (full) SetTimer(timerText, "Full");
            if (started) return false;
            started = true;
            return true;
        }
        loadingIcon?.SetActive(true);
        SetTimer(timerText, "Loading");
        started = false;
        return false;
    }

    /// <summary>
    /// Offline, whatever the gate says: the icon and "No Data!" show and the reward is to start again. Called
    /// after the start, so a gate left open while offline starts the reward again on every tick.
    /// </summary>
    public static void ShowOffline(bool online, ref bool started, GameObject? loadingIcon, Text? timerText)
    {
        if (online) return;
        loadingIcon?.SetActive(true);
        SetTimer(timerText, "No Data!");
        started = false;
    }

    /// <summary>A date-time some seconds later, held within the calendar so a damaged stored time cannot throw.</summary>
    public static DateTime AddDuration(DateTime datetime, float duration)
    {
        var ticks = (long)(duration * TimeSpan.TicksPerSecond);
        if (ticks >= DateTime.MaxValue.Ticks - datetime.Ticks) return DateTime.MaxValue;
        return datetime.AddTicks(Math.Max(ticks, -datetime.Ticks));
    }

    public static void SetTimer(Text? timerText, string text)
    {
        if (timerText is not null) timerText.text = text;
    }
}
