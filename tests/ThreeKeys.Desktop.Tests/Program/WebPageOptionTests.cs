/*
 * Checks the two web page options through the command line parser: http and https addresses reach
 * the game's configuration unchanged, while other schemes and plain text give parse errors. The
 * accepted cases only build the configuration; the refused ones are also invoked, with
 * Console.Error redirected meanwhile.
 */
namespace ThreeKeys.Desktop.Tests.Program;

// Both classes swap the process-wide Console.Error, so they must not run side by side.
[Collection("Console")]
public sealed class WebPageOptionTests
{
    [Fact]
    public void The_pages_given_on_the_command_line_reach_the_game_s_settings()
    {
        var result = Cli.Build().Parse(["--headless", "--privacy-page", "https://pages.example.net/privacy", "--store-page", "http://pages.example.net/store"]);
        Assert.Empty(result.Errors);
        var config = RunOptions.From(result).Config;
        Assert.Equal("https://pages.example.net/privacy", config.PrivacyPolicyUrl);
        Assert.Equal("http://pages.example.net/store", config.StorePageUrl);

        // Leaving both options out must give null, not an empty address.
        var none = RunOptions.From(Cli.Build().Parse(["--headless"])).Config;
        Assert.Null(none.PrivacyPolicyUrl);
        Assert.Null(none.StorePageUrl);
    }

    [Theory]
    [InlineData("--privacy-page", "file:///etc/passwd")]
    [InlineData("--store-page", "javascript:alert(1)")]
    [InlineData("--store-page", "xdg-open; rm -rf ~")]
    public void Anything_but_a_web_address_is_refused_before_the_game_starts(string option, string address)
    {
        var result = Cli.Build().Parse(["--headless", "--frames", "1", option, address]);
        // The refusal shows up in parsing, before Invoke; invoking then has to return a non-zero
        // exit code.
        Assert.NotEmpty(result.Errors);
        using var quiet = new StringWriter();
        var original = Console.Error;
        Console.SetError(quiet);
        try { Assert.NotEqual(0, result.Invoke()); }
        finally { Console.SetError(original); }
    }
}
