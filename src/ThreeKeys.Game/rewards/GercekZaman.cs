using System.Collections;
using System.Globalization;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Rewards;

/// <summary>
/// Checks the device clock against a world-time service. The gate <see cref="ZamaniCagir"/> opens
/// while the device clock is at most 10 seconds ahead of the service's time.
/// </summary>
public sealed class GercekZaman : Component
{
    private const string Member = "utc_datetime\":\"";
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.ff";
    private const int TimeLength = 22;
    private static readonly TimeSpan AllowedLead = TimeSpan.FromSeconds(10);

    public OyunLevel OyunLevel = null!;
    public string url = "";
    public bool ZamaniCagir;

    private bool zamanaktif;

    protected override void OnEnable() => ZamaniCagir = false;

    protected override void Update()
    {
        if (Application.isOnline)
        {
            if (zamanaktif) return;
            StartCoroutine(GetServerTime());
            zamanaktif = true;
        }
        else
        {
            ZamaniCagir = false;
            zamanaktif = false;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        ZamaniCagir = false;
        zamanaktif = false;
    }

    public IEnumerator GetServerTime() => Attempt(1);
    public IEnumerator GetServerTime2() => Attempt(2);
    public IEnumerator GetServerTime3() => Attempt(3);

    private IEnumerator Attempt(int number)
    {
        if (!Application.isOnline) yield break;
        var request = World.Services.Http.Get(url);
        while (!request.Done) yield return null;

        var parts = (request.Text ?? "").Split(Member);
        if (parts.Length < 2 || parts[1].Length < TimeLength) yield break;
        if (!DateTime.TryParseExact(parts[1][..TimeLength], TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var received))
            yield break;
        OyunLevel.gercekZaman = received;

        yield return new WaitForSecondsRealtime(0.8f);

        var ahead = World.Services.Clock.UtcNow > OyunLevel.gercekZaman + AllowedLead;
        if (ahead || OyunLevel.TimeMng.timenowString == ClockText.Unset)
        {
            ZamaniCagir = false;
            if (number < 3) StartCoroutine(Attempt(number + 1));
            yield break;
        }
        ZamaniCagir = true;
        OyunLevel.energyReward.InternetKapaliAyari();
        Debug.Info($"{number} Aktif");
    }
}
