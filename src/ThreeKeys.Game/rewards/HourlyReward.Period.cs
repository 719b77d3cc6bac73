using System.Globalization;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Rewards;

public sealed partial class HourlyReward
{
    private const ulong TicksPerMillisecond = 10_000;

    /// <summary>A stored period start: the text of a tick count; absent or unreadable text reads as 0, a period long past.</summary>
    public static ulong ReadStart(ISettingsStore prefs, string key) =>
        ulong.TryParse(prefs.GetString(key), NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) ? ticks : 0UL;

    public static void StoreStart(ISettingsStore prefs, string key, ulong ticks) =>
        prefs.SetString(key, ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Milliseconds of the device clock since a period started. A start later than the clock means the
    /// clock was moved back: the period then starts afresh at the clock's time (stored), so moving the
    /// clock back never ends a period early.
    /// </summary>
    public static ulong ElapsedMilliseconds(ISettingsStore prefs, string key, ref ulong start, DateTime utcNow)
    {
        var now = (ulong)utcNow.Ticks;
        if (start > now)
        {
            start = now;
            StoreStart(prefs, key, now);
        }
        return (now - start) / TicksPerMillisecond;
    }

    /// <summary>Seconds left of a period, below 0 once it has passed.</summary>
    public static float SecondsLeft(float msToWait, ulong elapsedMs) => (msToWait - elapsedMs) / 1000f;
}
