using ThreeKeys.Game.Rewards;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Core;

/// <summary>Shows the network time once a second and keeps it as text for the network-time check.</summary>
public sealed class TimeMng : Component
{
    public Text? timeNowText;
    public OyunLevel OyunLevel = null!;
    public GercekZaman GercekZaman = null!;
    public string timenowString = ClockText.Unset;

    private DateTime timeNow;
    private float sure;

    protected override void Start()
    {
        timeNow = OyunLevel.gercekZaman;
        if (timeNowText is not null) timeNowText.text = Shown(timeNow);
    }

    protected override void FixedUpdate()
    {
        if (!Application.isOnline) return;
        sure += Time.fixedDeltaTime;
        if (sure < 1f) return;
        timenowString = ClockText.Write(OyunLevel.gercekZaman);
        if (timeNowText is not null) timeNowText.text = Shown(OyunLevel.gercekZaman);
        sure = 0f;
    }

    /// <summary>The label stays empty until a network time has arrived: the unset time means nothing to a player.</summary>
    private static string Shown(DateTime time) => time == DateTime.MinValue ? "" : ClockText.Write(time);
}
