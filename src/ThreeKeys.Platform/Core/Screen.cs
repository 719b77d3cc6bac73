namespace ThreeKeys.Platform;

/// <summary>Size of the window the world is shown in, in pixels; set by the host before each frame.</summary>
public sealed class Screen
{
    public int width { get; private set; } = 1920;
    public int height { get; private set; } = 1080;

    public void SetSize(int newWidth, int newHeight)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
    }
}
