using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>
/// Opens the hidden chest and runs the bursts of coin and energy icons that rewards start: one icon
/// every 0.06 s of real time, also while the game stands still, both kinds on one timer.
/// </summary>
public sealed class Sandik : Component
{
    public const float BurstStep = 0.06f;
    // Chest children: 0 holds the collider that is walked into, 2 is hidden once open.
    private const int ChestVolume = 0;
    private const int ClosedOnly = 2;

    public OyunLevel OyunLevel = null!;
    /// <summary>Coins of the chest just opened.</summary>
    public int randomCoinAdet;

    /// <summary>The character walked into the chest.</summary>
    public void GizliSandik()
    {
        var hub = OyunLevel;
        randomCoinAdet = Random.Range(hub.minCoinAdet, hub.maxCoinAdet);
        hub.Settings.normalSes[LevelSounds.Chest].Play();
        hub.coinAktif = true;

        var chest = ChildPath.Find(hub.sandikGrup?.transform, [0]);
        chest?.GetComponent<Animator>()?.SetTrigger("Chest");
        if (ChildPath.Find(chest, [ChestVolume])?.GetComponent<BoxCollider>() is { } volume) volume.enabled = false;
        ChildPath.Object(chest, [ClosedOnly])?.SetActive(false);

        hub.geciciCoin += randomCoinAdet;
        if (LevelHud.CoinText(hub) is { } label) label.text = hub.geciciCoin.ToString();
    }

    public void CoinEffect() => OyunLevel.coinAktif = true;

    public void EnergyEffect() => OyunLevel.energySpinActive = true;

    // The two bursts share one timer: it advances once a frame and each running burst sends an icon
    // at the same 0.06 s steps, so neither starves the other.
    protected override void Update()
    {
        var hub = OyunLevel;
        if (!hub.coinAktif && !hub.energySpinActive) return;
        hub.coinSure += Time.unscaledDeltaTime;
        if (hub.coinSure < BurstStep) return;
        if (hub.coinAktif && hub.coinAdet < hub.CoinSpriteAdet)
        {
            hub.coinAdet += 1;
            Cikar(hub.Oduller[1]);
            if (hub.coinAdet == hub.CoinSpriteAdet)
            {
                hub.coinAktif = false;
                hub.coinAdet = 0;
            }
        }
        if (hub.energySpinActive && hub.energyAmount < hub.CoinSpriteAdet)
        {
            hub.energyAmount += 1;
            Cikar(hub.Oduller[8]);
            if (hub.energyAmount == hub.CoinSpriteAdet)
            {
                hub.energySpinActive = false;
                hub.energyAmount = 0;
            }
        }
        hub.coinSure = 0f;
    }

    private void Cikar(GameObject template)
    {
        transform.position = IconFlight.SpawnPoint;
        IconFlight.Spawn(World, template);
    }
}
