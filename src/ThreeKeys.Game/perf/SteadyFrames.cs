using ThreeKeys.Game.Bot;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Perf;

/// <summary>What the world's frames of one level allocated while the bot played it.</summary>
/// <param name="AllocatingFrames">Frames that allocated anything at all.</param>
public sealed record LevelBytes(int Level, int Frames, long Bytes, int AllocatingFrames)
{
    public double PerFrame => Frames == 0 ? 0 : (double)Bytes / Frames;
}

/// <summary>
/// The bytes a level's steady frames allocate: the level opened as the level list opens it and played by the bot,
/// counted after a warm-up over the world's own steps (the bot's planning is left out), up to the bot's last goal,
/// so the win and its results are not counted.
/// </summary>
public static class SteadyFrames
{
    public static LevelBytes Measure(int level, float warmSeconds, float seconds, FrameProbe? probe = null)
    {
        var dataDir = Directory.CreateTempSubdirectory("threekeys-bytes-").FullName;
        try
        {
            using var world = BotWorld.Create(dataDir);
            var run = new BotRun(world, level);
            var warm = (int)(warmSeconds / BotRun.FrameTime);
            // Probed in the warm-up too, so the probe's own records are made before the frames counted.
            world.Probe = probe;
            for (var i = 0; i < warm && Playing(run); i++) run.Step();
            probe?.Reset();
            var frames = 0;
            var bytes = 0L;
            var allocating = 0;
            var measured = (int)(seconds / BotRun.FrameTime);
            for (; frames < measured && Playing(run); frames++)
            {
                run.Bot.Drive(BotRun.FrameTime);
                var before = GC.GetAllocatedBytesForCurrentThread();
                world.Step(BotRun.FrameTime);
                var spent = GC.GetAllocatedBytesForCurrentThread() - before;
                if (spent == 0) continue;
                bytes += spent;
                allocating++;
            }
            world.Probe = null;
            return new LevelBytes(level, frames, bytes, allocating);
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    private static bool Playing(BotRun run) => !run.Bot.Done && !run.Hub.GameOver.oyunTamamenBitti;
}
