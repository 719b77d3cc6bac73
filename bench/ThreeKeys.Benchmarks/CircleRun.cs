using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Perf;
using ThreeKeys.Platform;

namespace ThreeKeys.Benchmarks;

/// <summary>The character run round in circles on the on-screen joystick, a frame at a time.</summary>
internal sealed class CircleRun(World world, OyunLevel hub, float turnRate = 1f, float push = 1f)
{
    private float _turn;

    public void Frame()
    {
        _turn += PlayScenes.FrameTime;
        hub.MyPlayer.joystick!.input = new Vector2(MathF.Sin(_turn * turnRate), MathF.Cos(_turn * turnRate)) * push;
        world.Step(PlayScenes.FrameTime);
    }
}
