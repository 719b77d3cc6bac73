/*
 * Runs samples through a ring buffer, where each slot is read one delay after it was written and
 * then refilled with the input plus the damped, scaled repeat.
 */
namespace ThreeKeys.Game.Content.Sounds.Synthesis;

/// <summary>A feedback delay whose repeats darken, mixed with the dry signal: a cheap sense of space.</summary>
public struct Echo : ISampleEffect
{
    private readonly float[] _line;
    private readonly float _feedback;
    private readonly float _wet;
    private OnePoleLowPass _damping;
    private int _position;

    public Echo(float delaySeconds, float feedback, float wet, float damping = 3000f)
    {
        // At least one slot, so Process can index even with a tiny delay.
        _line = new float[Math.Max(1, Pcm.Frames(delaySeconds))];
        _feedback = feedback;
        _wet = wet;
        _damping = new OnePoleLowPass(damping);
        _position = 0;
    }

    public float Process(float input)
    {
        var delayed = _line[_position];
        _line[_position] = input + _damping.Process(delayed) * _feedback;
        if (++_position == _line.Length) _position = 0;
        return input + delayed * _wet;
    }
}
