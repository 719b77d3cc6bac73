using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Rewards;

/// <summary>
/// What the timed rewards (idle coins, energy) share: the half-second look at the network-time gate, the
/// catching up on periods that fell due, and safe date arithmetic. Each reward keeps its own state.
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

    /// <summary>
    /// Credits one for each period that fell due since the stored due time, never above the limit; true if any
    /// was. A clock moved back finds the due time ahead of it and credits nothing until it gets there again.
    /// </summary>
    public static bool CatchUp(ref int amount, int limit, ref DateTime next, ref DateTime last, DateTime now, float period)
    {
        var due = next;
        var credited = false;
        while (now > due)
        {
            if (amount >= limit) break;
            amount += 1;
            if (last > due) due = last;
            due = AddDuration(due, period);
            credited = true;
        }
        if (!credited) return false;
        next = due;
        last = now;
        return true;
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
