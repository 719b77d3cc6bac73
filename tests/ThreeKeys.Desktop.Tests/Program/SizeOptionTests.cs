namespace ThreeKeys.Desktop.Tests.Program;

// Both classes swap the process-wide Console.Error, so they must not run side by side.
[Collection("Console")]
public sealed class SizeOptionTests
{
    /// <summary>Every command that opens a window refuses a size it cannot read, before any window opens.</summary>
    [Theory]
    [InlineData("--size", "12xfoo")]
    [InlineData("screenshot", "--out", "x.png", "--size", "1280x")]
    [InlineData("screenshot-characters", "--out", "x.png", "--size", "wide")]
    [InlineData("bench-render", "--size", "32x32")]
    [InlineData("screenshot-run", "--out", "shots", "--size", "1280x720x2")]
    [InlineData("screenshot-menus", "--out", "shots", "--size", "x")]
    public void A_window_size_that_is_not_WxH_is_refused_with_a_reason(params string[] arguments)
    {
        using var said = new StringWriter();
        var original = Console.Error;
        Console.SetError(said);
        int exitCode;
        try { exitCode = Cli.Build().Parse(arguments).Invoke(); }
        finally { Console.SetError(original); }

        Assert.Equal(2, exitCode);
        Assert.Contains("--size must look like 1280x720.", said.ToString());
    }
}
