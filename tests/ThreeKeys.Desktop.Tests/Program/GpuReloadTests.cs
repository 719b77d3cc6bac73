using System.Text.RegularExpressions;

namespace ThreeKeys.Desktop.Tests.Program;

public class GpuReloadTests
{
    [XvfbFact]
    public void Loading_the_scene_again_and_again_keeps_the_GPU_objects_flat()
    {
        var (exitCode, output) = DesktopProgram.Run(TimeSpan.FromMinutes(3), "gpu-reloads", "--reloads", "3", "--level", "3", "--frames", "6");
        Assert.True(exitCode == 0, output);
        var counts = Regex.Matches(output, @"load (\d+): (\d+) meshes, textures and batches, (\d+) sprite textures")
            .Select(m => (Gpu: int.Parse(m.Groups[2].Value), Sprites: int.Parse(m.Groups[3].Value))).ToList();
        Assert.Equal(4, counts.Count);
        // The first load may still hold what the menu showed before the level; from the second on nothing grows.
        Assert.All(counts.Skip(2), c => Assert.Equal(counts[1], c));
    }
}
