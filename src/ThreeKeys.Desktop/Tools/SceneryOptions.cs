using System.CommandLine;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Scenery;

namespace ThreeKeys.Desktop.Tools;

/// <summary>The picture tools' `--landscape` and `--weather`: chosen through the shop's own handlers before the first frame.</summary>
internal sealed class SceneryOptions
{
    public readonly Option<int?> Landscape = new("--landscape") { Description = "Landscape: 0 island, 1 meadow, 2 canyon, 3 desert." };
    public readonly Option<int?> Weather = new("--weather") { Description = "Weather 0-8: sunny, cloudy, rain, sunset, night, storm, morning, snow, snowy dusk." };

    public void AddTo(Command command)
    {
        command.Options.Add(Landscape);
        command.Options.Add(Weather);
    }

    public (int? Landscape, int? Weather) From(ParseResult result) => (result.GetValue(Landscape), result.GetValue(Weather));

    /// <summary>Owns and selects the landscape, then selects the weather, as a player would in the shop.</summary>
    public static void Apply(OyunLevel hub, (int? Landscape, int? Weather) choice)
    {
        if (choice.Landscape is { } landscape)
        {
            var id = Math.Clamp(landscape, 0, SecilenManzara.Count - 1);
            hub.so.ManzaraSatinAlindi[id] = 1;
            hub.SecilenManzara.SecManzara(id);
        }
        if (choice.Weather is { } weather) hub.SecilenHavaDurumu.HavaDurumuButton(Math.Clamp(weather, 0, SecilenHavaDurumu.WeatherCount - 1));
    }
}
