/*
 * Starts a full game with settings written beforehand, opens the requested level and runs frames
 * until the character can be driven. The properties read through to the running game, so they
 * follow its current state.
 */
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Player;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.Player;

/// <summary>A game with a level open and the character standing in its start room, ready to be driven.</summary>
internal sealed class PlayerFixture : IDisposable
{
    public PlayerFixture(int level = 1, Action<Platform.Services.MemorySettingsStore>? presetSettings = null)
    {
        Game = new GameFixture(settings =>
        {
            settings.SetInt(PrefKeys.SecildiKarakter, 1);
            settings.SetInt(PrefKeys.Egitim, 1);
            // Runs last, so a test can override the two values above.
            presetSettings?.Invoke(settings);
        });
        if (level > 0)
        {
            Hub.so.bolum[level] = 1;
            Hub.BolumAc.BolumAcCagir(level);
        }
        // The result is ignored: if the state is not reached, as can happen with level 0,
        // construction simply ends at the limit.
        Game.Host.RunUntil(() => Player.controller.enabled && Player.isGrounded && Hud.activeSelf, 600);
    }

    public GameFixture Game { get; }
    public World World => Game.World;
    public OyunLevel Hub => Game.Hub;
    public MyPlayer Player => Hub.MyPlayer;
    public MyCamera Camera => Hub.MyCamera;
    public GameObject Hud => Game.Panel(MenuLayout.InGame);
    public Vector3 Position => Player.transform.position;

    public void Step(int frames = 1) => Game.Host.Step(frames);
    public void RunFor(float seconds) => Game.Host.RunFor(seconds);

    public void Dispose() => Game.Dispose();
}
