using System.CommandLine;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// `save-churn --data-dir DIR` (hidden): saves the record and flushes the settings over and over, as
/// fast as the disk allows, until it is killed. Each save counts on from the coins of the record it
/// loaded, and the count is printed, one line per finished save and flush, for the kill loop to check.
/// </summary>
internal static class SaveChurnCommand
{
    public const string Name = "save-churn";
    public const string SettingsKey = "churn";

    public static Command Build()
    {
        var command = new Command(Name, "Save over and over until killed (used by save-kill-loop).") { Hidden = true };
        command.SetAction(result => Run(DataDirectory.Resolve(result.GetValue(Cli.DataDir))));
        return command;
    }

    private static int Run(DataDirectory data)
    {
        Directory.CreateDirectory(data.Path);
        var log = new ConsoleLog();
        var saves = new SaveManager(data, log);
        var settings = new JsonSettingsStore(Path.Combine(data.Path, ServiceSets.SettingsFileName), log);
        var record = saves.Load() ?? DefaultSaveRecord.Create();
        var output = Console.Out;
        output.WriteLine($"ready {record.CoinPara}");
        output.Flush();
        while (true)
        {
            var count = record.CoinPara + 1;
            record.CoinPara = count;
            record.bolum[count % record.bolum.Length] = count & 1;
            if (!saves.Save(record)) return 1;
            settings.SetInt(SettingsKey, count);
            settings.Flush();
            if (settings.IsDirty) return 1;
            output.WriteLine(count);
            output.Flush();
        }
    }
}
