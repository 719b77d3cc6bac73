using System.Collections;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Rewards;

/// <summary>
/// Checks the device clock against a world-time service. The gate <see cref="ZamaniCagir"/> opens
/// while the device clock is at most 10 seconds ahead of the service's time. A chain of three attempts
/// that ends without opening the gate is started again after a short wait that doubles up to
/// <see cref="LongestRetryWait"/> seconds, so the gate opens soon after the service can be reached again.
/// </summary>
public sealed partial class GercekZaman : Component
{
    private static readonly TimeSpan AllowedLead = TimeSpan.FromSeconds(10);
    public const float FirstRetryWait = 2f;
    public const float LongestRetryWait = 10f;

    public OyunLevel OyunLevel = null!;
    public string url = "";
    public bool ZamaniCagir;

    private bool zamanaktif;
    private int chain;
    private float retryAt;
    private float retryWait = FirstRetryWait;

    protected override void OnEnable() => ZamaniCagir = false;

    protected override void Update()
    {
        if (Application.isOnline)
        {
            if (zamanaktif || Time.realtimeSinceStartup < retryAt) return;
            // Armed before the start: an attempt can run to its end inside StartCoroutine.
            zamanaktif = true;
            chain++;
            StartCoroutine(GetServerTime());
        }
        else
        {
            ZamaniCagir = false;
            zamanaktif = false;
            RetryAtOnce();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        ZamaniCagir = false;
        zamanaktif = false;
        RetryAtOnce();
    }

    public IEnumerator GetServerTime() => Attempt(1, chain);
    public IEnumerator GetServerTime2() => Attempt(2, chain);
    public IEnumerator GetServerTime3() => Attempt(3, chain);

    private IEnumerator Attempt(int number, int ofChain)
    {
        if (!Application.isOnline) yield break;
        var request = World.Services.Http.Get(url);
        while (!request.Done) yield return null;

        if (!TryReadAnswer(request, out var received))
        {
            ChainEnded(ofChain);
            yield break;
        }
        OyunLevel.gercekZaman = received;

        yield return new WaitForSecondsRealtime(0.8f);

        // A difference of two times cannot overflow, whatever year the service names.
        var ahead = World.Services.Clock.UtcNow - OyunLevel.gercekZaman > AllowedLead;
        if (ahead || OyunLevel.TimeMng.timenowString == ClockText.Unset)
        {
            ZamaniCagir = false;
            if (number < 3) StartCoroutine(Attempt(number + 1, ofChain));
            else ChainEnded(ofChain);
            yield break;
        }
        ZamaniCagir = true;
        if (ofChain == chain) retryWait = FirstRetryWait;
        OyunLevel.energyReward.InternetKapaliAyari();
        Debug.Info($"{number} Aktif");
    }

    /// <summary>The chain found no honest clock: a new one starts after the wait, unless a newer chain runs.</summary>
    private void ChainEnded(int ofChain)
    {
        if (ofChain != chain || !zamanaktif) return;
        zamanaktif = false;
        retryAt = Time.realtimeSinceStartup + retryWait;
        retryWait = MathF.Min(retryWait * 2f, LongestRetryWait);
    }

    private void RetryAtOnce()
    {
        retryAt = 0f;
        retryWait = FirstRetryWait;
    }
}
