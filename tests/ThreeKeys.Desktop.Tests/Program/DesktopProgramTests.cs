/*
 * Runs the built program as a child process under a virtual screen and judges it from outside: by
 * exit code, by printed text and, for the screenshot, by the pixels of the PNG it writes. Each
 * run's output doubles as the message when the exit code is not 0. Colours are compared by region
 * and with margins, so the picture need not match a stored one exactly.
 */
namespace ThreeKeys.Desktop.Tests.Program;

public class DesktopProgramTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    [XvfbFact]
    public void A_screenshot_of_the_test_scene_shows_sky_above_and_ground_below()
    {
        var path = Path.Combine(Path.GetTempPath(), $"threekeys-shot-{Guid.NewGuid():N}.png");
        try
        {
            var (exitCode, output) = DesktopProgram.Run(Timeout, "screenshot", "--test-scene", "--graphics", "2", "--frames", "20", "--out", path);
            Assert.True(exitCode == 0, output);
            var picture = PngPixels.Read(path);
            Assert.Equal((1280, 720), (picture.Width, picture.Height));

            // Rectangles are fractions of the picture, measured from the top left: this one spans
            // the top 57 rows, right of 45% of the width.
            var sky = picture.Mean(0.45f, 0.0f, 0.95f, 0.08f);
            Assert.True(sky.B > 0.6f && sky.B > sky.R + 0.05f, $"sky at the top should be light blue, was {sky}");
            var ground = picture.Mean(0.0f, 0.85f, 0.12f, 1f);
            Assert.True(ground.G > ground.R && ground.G > ground.B, $"grass at the bottom left should be green, was {ground}");

            var distinct = new HashSet<int>();
            for (var y = 0; y < picture.Height; y += 16)
            for (var x = 0; x < picture.Width; x += 16)
            {
                var (r, g, b) = picture.At(x, y);
                // Each channel is cut to 16 levels and packed into four bits, so near-equal
                // colours count once: (1, 0.5, 0) gives 15, 7, 0, packed as 3952. A step of 16
                // pixels samples 80 by 45 points.
                distinct.Add(((int)(r * 15) << 8) | ((int)(g * 15) << 4) | (int)(b * 15));
            }
            Assert.True(distinct.Count > 40, $"the picture looks blank: {distinct.Count} distinct colours");
        }
        finally
        {
            // File.Delete accepts a missing file, so a run that failed before writing its picture
            // still reports its own error.
            File.Delete(path);
        }
    }

    [XvfbFact]
    public void The_window_closes_cleanly_after_its_frame_budget()
    {
        var data = Directory.CreateTempSubdirectory("threekeys-run-");
        try
        {
            var (exitCode, output) = DesktopProgram.Run(Timeout, "--data-dir", data.FullName, "--size", "640x360", "--frames", "5");
            Assert.True(exitCode == 0, output);
            Assert.Contains("window open", output);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [XvfbFact]
    public void Help_lists_the_controls_and_the_data_folder()
    {
        var (exitCode, output) = DesktopProgram.Run(Timeout, "--help");
        Assert.True(exitCode == 0, output);
        foreach (var expected in new[] { "Controls", "Arrow keys", "Space", "pad A", "Esc", "pad Start", "skill: hint", "pad RB", "Mouse",
                     "pad B", "THREEKEYS_DATA_DIR", "MazeSave.txt", "settings.json", "--data-dir" })
            Assert.Contains(expected, output);
        // The longest pad name still stands apart from what it does.
        Assert.Matches(@"pad D-pad right\s+skill: slow time", output);
    }
}
