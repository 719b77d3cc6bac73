/*
 * Each case parses a command line into run options, checks the ads setting, then creates the
 * services and checks which ad network they hold, so the option is followed from argument to
 * effect.
 */
using ThreeKeys.Desktop.Ads;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop.Tests.Ads;

public sealed class AdsOptionTests
{
    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--no-ads" }, false)]
    public void The_program_plays_house_ads_unless_told_not_to(string[] args, bool adsOn)
    {
        var options = RunOptions.From(Cli.Build().Parse(["--headless", .. args]));
        Assert.Equal(adsOn, options.Config.AdsOn);
        // Creating the services is pointed at a throwaway folder, which is deleted even when the
        // assertion fails.
        var dataDir = Directory.CreateTempSubdirectory("threekeys-ads-").FullName;
        try
        {
            var services = (options with { DataDirectory = new DataDirectory(dataDir) }).CreateServices(new QuitFlag());
            Assert.Equal(adsOn ? typeof(HouseAds) : typeof(NoAds), services.Ads.GetType());
        }
        finally { Directory.Delete(dataDir, recursive: true); }
    }
}
