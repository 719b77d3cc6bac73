using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>A coin lying in the maze: one more coin for the run, and its icon flies to the display.</summary>
public sealed class Coin : Component
{
    public OyunLevel? OyunLevel;

    private bool alindi;

    protected override void Start() => OyunLevel ??= IconFlight.Hub(World);

    protected override void OnTriggerEnter(Collider other)
    {
        if (alindi || OyunLevel is null || !other.CompareTag("Player")) return;
        alindi = true;
        OyunLevel.geciciCoin += 1;
        if (LevelHud.CoinText(OyunLevel) is { } label) label.text = OyunLevel.geciciCoin.ToString();
        OyunLevel.Settings.normalSes[LevelSounds.Coin].Play();
        transform.position = IconFlight.SpawnPoint;
        IconFlight.Spawn(World, OyunLevel.Oduller[0]);
        Destroy(gameObject);
    }
}
