namespace ThreeKeys.Desktop.Tests.Program;

public class FirstFrameTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>
    /// A scene's first frame merges its static meshes, paints and uploads its pictures before it is shown: from above,
    /// level 12's first frame is the picture it still shows twenty frames later, walls and floors textured.
    /// </summary>
    [XvfbFact]
    public void A_level_is_whole_in_its_first_frame()
    {
        var folder = Directory.CreateTempSubdirectory("threekeys-first-frame-");
        try
        {
            var first = Shot(folder, 1);
            var later = Shot(folder, 20);

            var difference = 0f;
            var samples = 0;
            for (var y = 0; y < first.Height; y += 4)
            for (var x = 0; x < first.Width; x += 4)
            {
                var (r1, g1, b1) = first.At(x, y);
                var (r2, g2, b2) = later.At(x, y);
                difference += Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2);
                samples++;
            }
            Assert.True(difference / (3 * samples) < 0.01f, $"the first frame differs from the twentieth by {difference / (3 * samples):F3} a channel");
            // The maze's middle: grass-topped walls over paved paths, not flat untextured colour.
            var shades = new HashSet<int>();
            for (var y = first.Height / 3; y < first.Height * 2 / 3; y += 3)
            for (var x = first.Width / 3; x < first.Width * 2 / 3; x += 3)
            {
                var (r, g, b) = first.At(x, y);
                shades.Add(((int)(r * 31) << 10) | ((int)(g * 31) << 5) | (int)(b * 31));
            }
            Assert.True(shades.Count > 40, $"the maze looks untextured: {shades.Count} shades");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static PngPixels Shot(DirectoryInfo folder, int frames)
    {
        var data = folder.CreateSubdirectory($"data-{frames}");
        var path = Path.Combine(folder.FullName, $"frame-{frames}.png");
        var (exitCode, output) = DesktopProgram.Run(Timeout, "screenshot", "--data-dir", data.FullName, "--out", path,
            "--level", "12", "--view", "top", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(exitCode == 0, output);
        return PngPixels.Read(path);
    }
}
