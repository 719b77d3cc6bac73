using ThreeKeys.Desktop.Tools;

namespace ThreeKeys.Desktop.Tests.Program;

public class SaveKillLoopTests
{
    /// <summary>The tool runs 1,000 kills; this share keeps the suite's time in bounds.</summary>
    private const int Cycles = 200;

    [Fact]
    public void A_process_killed_while_saving_leaves_the_last_finished_save_and_settings_loadable()
    {
        var output = new StringWriter();
        var report = SaveKillLoopCommand.Run(DesktopProgram.Dll, Cycles, seed: 20261225, output);

        Assert.True(report.Failures.Count == 0, output.ToString());
        // The kills did land inside saves, and between a save's two renames.
        Assert.True(report.KilledWhileWriting > 0, output.ToString());
        Assert.True(report.RestoredFromBackup > 0, output.ToString());
        // Most cycles finish a save before their kill; a loaded machine finishes fewer.
        Assert.True(report.SavesFinished > Cycles / 4, output.ToString());
    }
}
