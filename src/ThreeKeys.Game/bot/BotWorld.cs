using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Bot;

/// <summary>A game world for the bot: past the first-start questions, settings in memory, no network.</summary>
public static class BotWorld
{
    public static World Create(string dataDirectory)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(PrefKeys.SecildiKarakter, 1);
        settings.SetInt(PrefKeys.Egitim, 1);
        return GameWorld.Create(ServiceSets.ForTests(dataDirectory, settings: settings));
    }
}
