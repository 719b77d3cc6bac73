/*
 * Fills the hub's starting values; the arrays created here have one zeroed entry for each level,
 * so a level's index fits them all, and the matching names come from SceneKeyNames.
 */
using ThreeKeys.Game.Core;

namespace ThreeKeys.Game.Content;

/// <summary>The hub's scene values: key-name tables, per-level arrays and constants.</summary>
internal static class HubValues
{
    public static void Apply(OyunLevel hub)
    {
        var levels = SceneKeyNames.LevelCount;
        hub.YildizAdet = 0;
        hub.maxEnerji = 100;
        hub.egitimbitti = 1;
        hub.gizliSandik = new int[levels];
        hub.gizliSandikString = SceneKeyNames.GizliSandikString;
        hub.kaliciYildiz = new int[levels];
        hub.kaliciYildizKayit = SceneKeyNames.KaliciYildizKayit;
        hub.yildizlar = new int[levels];
        hub.levelAd = SceneKeyNames.LevelAd;
        hub.yildizFill = new float[levels];
        hub.fillText = SceneKeyNames.FillText;
        hub.agentTypeId = new int[levels];
    }
}
