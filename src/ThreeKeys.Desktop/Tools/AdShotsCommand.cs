/*
 * Drives the game through a fixed series of ad situations and saves a picture of each. Build
 * registers the command and hands the Walk steps to ScriptedShots.Run, together with the Services
 * factory and a callback that runs before each frame. The factory stores the ad provider in a
 * static field so that later steps can close the card on show, which means it must have run before
 * the first of those steps. The callback adds up frame time, and the ad provider reads that sum as
 * its clock.
 */
using System.CommandLine;
using ThreeKeys.Desktop.Ads;
using ThreeKeys.Game.Ads;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// `screenshot-ads --out DIR`: the house ads over the game: the banner on the main menu, the revive
/// offer with a video ready, its card counting down and paid, the next cards in turn, and the results' coins doubled.
/// </summary>
internal static class AdShotsCommand
{
    /// <summary>
    /// Grows by each frame's step, so card countdowns follow the scripted frames and not the speed
    /// of the machine.
    /// </summary>
    private static double _adSeconds;
    private static HouseAds? _ads;

    /// <summary>
    /// Order matters, as each step starts from what the one before left: 03 closes the panel 02
    /// opened, and the card asked for in 05 is closed in 07, after 06 has only let time run.
    /// </summary>
    private static readonly ShotStep[] Walk =
    {
        new("01-banner", hub =>
        {
            hub.IlkKarakteriSec(0);
            hub.EgitimeGec(1);
            hub.GercekZaman.ZamaniCagir = true;
        }, 120),
        new("02-rate-us", hub => hub.RateUs.RateUsTabloAc(), 10),
        new("03-revive-offer", hub =>
        {
            hub.RateUs.RateUsTabloKapat();
            hub.so.bolum[2] = 1;
            hub.BolumAc.BolumAcEsit(2);
        }, 150),
        new("04-revive-offer", hub =>
        {
            hub.GercekZaman.ZamaniCagir = true;
            hub.YildizAdet = 1;
            hub.geciciCoin = 12;
            hub.GameOver.FinishActive();
        }, 20),
        new("05-card-rewarded", hub => hub.OdulluReklam.UserChoseToWatchAd(OdulluReklam.Revive), 30),
        new("06-card-earned", _ => { }, 150),
        new("07-revived", _ => _ads!.CloseShowing(), 90),
        new("08-card-rewarded-next", hub =>
        {
            hub.GercekZaman.ZamaniCagir = true;
            hub.OdulluReklam.UserChoseToWatchAd(OdulluReklam.HourlyGift);
        }, 30),
        new("09-card-interstitial", hub =>
        {
            _ads!.CloseShowing();
            hub.GecisliReklam.InterstitialAdCall();
        }, 100),
        new("10-results", hub =>
        {
            _ads!.CloseShowing();
            hub.YildizAdet = 2;
            hub.geciciCoin = 37;
            hub.GameOver.FinishActive();
        }, 150),
        new("11-doubled", hub =>
        {
            hub.GercekZaman.ZamaniCagir = true;
            hub.OdulluReklam.UserChoseToWatchAd(OdulluReklam.DoubleCoins);
        }, 170),
        new("12-doubled", _ => _ads!.CloseShowing(), 10),
    };

    public static Command Build()
    {
        var output = new Option<string>("--out") { Description = "Folder for the pictures.", Required = true };
        var command = new Command("screenshot-ads", "Pictures of the house ads: banner, revive offer and cards.") { output };
        command.SetAction(result =>
        {
            var folder = result.GetValue(output)!;
            Directory.CreateDirectory(folder);
            return ScriptedShots.Run(folder, Walk, services: Services, beforeFrame: frame => _adSeconds += frame);
        });
        return command;
    }

    private static Platform.WorldServices Services(string dataDir)
    {
        var online = new FixedReachability(true);
        // The fixed seed and a failure chance of zero keep the run repeatable. The clock is passed
        // as a lambda so that it reads the current sum at each call, not the value at creation.
        _ads = new HouseAds(online, new SeededRandom(3), () => _adSeconds) { FailureChance = 0f };
        return ServiceSets.ForTests(dataDir, online: true, ads: _ads);
    }
}
