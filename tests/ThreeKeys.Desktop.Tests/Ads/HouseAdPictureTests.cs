using ThreeKeys.Desktop.Tests.Program;

namespace ThreeKeys.Desktop.Tests.Ads;

public sealed class HouseAdPictureTests
{
    [XvfbFact]
    public void The_banner_sits_at_the_top_and_a_card_covers_the_game_with_its_picture()
    {
        var folder = Directory.CreateTempSubdirectory("threekeys-adshots-").FullName;
        try
        {
            var (exitCode, output) = DesktopProgram.Run(TimeSpan.FromMinutes(3), "screenshot-ads", "--out", folder);
            Assert.True(exitCode == 0, output);

            // The menu's top bar is a cool blue; the banner over its middle is warm brown with a gold rim.
            var menu = PngPixels.Read(Path.Combine(folder, "01-banner.png"));
            var bar = menu.Mean(0.75f, 0.01f, 0.85f, 0.08f);
            var banner = menu.Mean(0.47f, 0.01f, 0.58f, 0.05f);
            Assert.True(bar.B > bar.R, $"the top bar beside the banner, was {bar}");
            Assert.True(banner.R > banner.B + 0.05f, $"the banner, was {banner}");

            // The interstitial card: a near-black backdrop round a gold-rimmed card whose picture is a snowy world.
            var card = PngPixels.Read(Path.Combine(folder, "09-card-interstitial.png"));
            var backdrop = card.Mean(0f, 0f, 0.05f, 0.05f);
            Assert.True(backdrop.R + backdrop.G + backdrop.B < 0.3f, $"the backdrop, was {backdrop}");
            var sky = card.Mean(0.12f, 0.18f, 0.2f, 0.22f);
            Assert.True(sky.B > sky.R + 0.2f, $"the picture's sky, was {sky}");
            var snow = card.Mean(0.28f, 0.79f, 0.295f, 0.81f);
            Assert.True(snow.R > 0.7f && snow.B > 0.7f, $"the picture's snow, was {snow}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
