using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Services;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.LevelFlow;

/// <summary>A game with one level open, its display shown and the character in the start room.</summary>
internal sealed class LevelFlowFixture : IDisposable
{
    public LevelFlowFixture(int level = 1, bool tutorialDone = true, Action<MemorySettingsStore>? presetSettings = null)
    {
        Game = new GameFixture(settings =>
        {
            settings.SetInt(PrefKeys.SecildiKarakter, 1);
            if (tutorialDone) settings.SetInt(PrefKeys.Egitim, 1);
            presetSettings?.Invoke(settings);
        }, GameFixture.WithRecord(Unlocked(level)));
        Open(level);
    }

    /// <summary>The starting record with the level to be played unlocked.</summary>
    private static SaveObject Unlocked(int level)
    {
        var record = DefaultSaveRecord.Create();
        record.bolum[level] = 1;
        return record;
    }

    public GameFixture Game { get; }
    public OyunLevel Hub => Game.Hub;
    public ISettingsStore Prefs => Game.Settings;
    public GameObject Hud => Game.Panel(MenuLayout.InGame);
    public GameObject Results => Hub.oyunBittiTablo[0];
    public GameObject Offer => Hub.oyunBittiTablo[1];

    /// <summary>Opens a level in place and waits until the character stands in its start room.</summary>
    public void Open(int level)
    {
        Hub.so.bolum[level] = 1;
        Hub.BolumAc.BolumAcCagir(level);
        Game.Host.RunUntil(() => Hub.MyPlayer.controller.enabled && Hub.MyPlayer.isGrounded && Hud.activeSelf, 600);
    }

    public void RunFor(float seconds) => Game.Host.RunFor(seconds);

    public World World => Game.World;

    /// <summary>Puts the character on a spot and lets the physics see it there.</summary>
    public void StandAt(Vector3 world)
    {
        Hub.MyPlayer.transform.position = world;
        Game.Host.Step(3);
    }

    /// <summary>Puts the character in a trigger volume: the middle of its box, or the object's own place.</summary>
    public void Touch(GameObject target)
    {
        var at = target.GetComponent<ThreeKeys.Platform.Physics.BoxCollider>() is { } box
            ? target.transform.TransformPoint(box.center)
            : target.transform.position;
        StandAt(at with { Y = Hub.MyPlayer.transform.position.Y });
    }

    public GameObject Content(int child) => Results.transform.GetChild(ResultsLayout.Content).GetChild(child).gameObject;

    public Text CoinLabel => Content(ResultsLayout.CoinRow).transform.GetChild(ResultsLayout.CoinLabel).GetComponent<Text>()!;

    public Button NextLevel => Content(ResultsLayout.NextLevel).GetComponent<Button>()!;

    public Text NextLevelLabel => Content(ResultsLayout.NextLevel).transform.GetChild(0).GetComponent<Text>()!;

    public void Dispose() => Game.Dispose();
}
