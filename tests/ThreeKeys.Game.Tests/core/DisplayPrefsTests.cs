/*
 * Tests how DisplayPrefs is stored and loaded through an in-memory settings store. One test makes
 * a plain round trip; the other overwrites a single key with a bad number and checks that only
 * this field falls back.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Core;

public sealed class DisplayPrefsTests
{
    [Fact]
    public void Stored_display_settings_come_back_as_they_were()
    {
        var store = new MemorySettingsStore();
        var chosen = new DisplayPrefs(DisplayMode.Borderless, 2560, 1080, false, 144);
        chosen.Store(store);
        Assert.Equal(chosen, DisplayPrefs.Load(store));
    }

    /// <summary>A hand-edited or damaged value falls back to its default and leaves the others alone.</summary>
    [Theory]
    [InlineData(DisplayPrefs.ModeKey, 7)]
    [InlineData(DisplayPrefs.WidthKey, 10)]
    [InlineData(DisplayPrefs.HeightKey, 100000)]
    [InlineData(DisplayPrefs.FrameLimitKey, 59)]
    public void A_value_out_of_range_gives_its_default(string key, int value)
    {
        var store = new MemorySettingsStore();
        new DisplayPrefs(DisplayMode.Fullscreen, 1920, 1200, false, 30).Store(store);
        // Must come after Store, which would otherwise write the good value over the bad one.
        store.SetInt(key, value);
        var loaded = DisplayPrefs.Load(store);
        // Each line expects the default only if its own key was damaged. With WidthKey set to 10,
        // Width gives its default while Fullscreen, 1200 and 30 remain.
        Assert.Equal(key == DisplayPrefs.ModeKey ? DisplayPrefs.Default.Mode : DisplayMode.Fullscreen, loaded.Mode);
        Assert.Equal(key == DisplayPrefs.WidthKey ? DisplayPrefs.Default.Width : 1920, loaded.Width);
        Assert.Equal(key == DisplayPrefs.HeightKey ? DisplayPrefs.Default.Height : 1200, loaded.Height);
        Assert.Equal(key == DisplayPrefs.FrameLimitKey ? DisplayPrefs.Default.FrameLimit : 30, loaded.FrameLimit);
        Assert.False(loaded.VSync);
    }
}
