/*
 * Checks the JSON settings store against real files in a temporary folder: what survives a reopen,
 * what happens to damaged files, and how writes behave when something stands in the way. Changes
 * stay in memory until Flush, so the usual path is to open, set, flush and open again, the second
 * store reading only from disk. A file that cannot be understood as a whole is moved to a numbered
 * .damaged name, while a single bad value costs only its own key. The log is part of the contract,
 * and many tests check that it speaks up or stays silent.
 */
using System.Text;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Platform.Tests.Services;

public sealed class JsonSettingsStoreFileTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test, so folder and log
    /// start empty every time.
    /// </summary>
    private readonly TemporaryFolder _folder = new();
    private readonly MemoryLog _log = new();
    private string SettingsPath => _folder.File("settings.json");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each call builds a new store on the same path, so whatever it knows was read from the file.
    /// The log is shared by all stores of one test.
    /// </summary>
    private JsonSettingsStore Open() => new(SettingsPath, _log);

    [Fact]
    public void A_missing_file_gives_an_empty_store_and_no_log()
    {
        var store = Open();

        Assert.False(store.HasKey("egitim"));
        Assert.False(store.IsDirty);
        Assert.Empty(_log.Lines);
        // Opening alone must not create the file.
        Assert.Empty(_folder.FileNames());
    }

    [Fact]
    public void A_reopened_store_sees_every_value_with_its_type()
    {
        var store = Open();
        store.SetInt("secildikarakter", 1);
        store.SetInt("min", int.MinValue);
        store.SetFloat("slidereffect", 0.5f);
        store.SetString("NextEnergyTimee", "03/14/2025 10:00:00");
        store.SetString("quoted", "a \"b\" \\ ü ğ\n");
        store.SetString("empty", "");
        store.Flush();

        var reopened = Open();

        Assert.Equal(1, reopened.GetInt("secildikarakter"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(0.5f, reopened.GetFloat("slidereffect"));
        // The key holds a float, so reading it as an int gives the fallback and converts nothing.
        Assert.Equal(-1, reopened.GetInt("slidereffect", -1));
        Assert.Equal("03/14/2025 10:00:00", reopened.GetString("NextEnergyTimee"));
        Assert.Equal("a \"b\" \\ ü ğ\n", reopened.GetString("quoted"));
        Assert.True(reopened.HasKey("empty"));
        // Loading values is not a change and leaves nothing to flush.
        Assert.False(reopened.IsDirty);
    }

    [Fact]
    public void Deletions_reach_the_file()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        // Flushed before the deletion, so the key really is in the file and the second flush has
        // to take it out.
        store.Flush();
        store.DeleteKey("a");
        store.Flush();
        Assert.False(Open().HasKey("a"));
        Assert.True(Open().HasKey("b"));

        store.DeleteAll();
        store.Flush();
        Assert.False(Open().HasKey("b"));
    }

    [Fact]
    public void Nothing_is_written_until_a_change_is_flushed_and_a_clean_flush_writes_nothing()
    {
        var store = Open();
        store.Flush();
        Assert.False(File.Exists(SettingsPath));

        store.SetInt("a", 1);
        Assert.False(File.Exists(SettingsPath));
        store.Flush();
        Assert.True(File.Exists(SettingsPath));

        // With the file gone, any write would show. The store already holds 1 for this key, so
        // setting it again is no change, and neither flush brings the file back.
        File.Delete(SettingsPath);
        store.Flush();
        store.SetInt("a", 1);
        store.Flush();
        Assert.False(File.Exists(SettingsPath));
    }

    [Fact]
    public void The_folder_is_created_when_missing()
    {
        var path = Path.Combine(_folder.Path, "nested", "deeper", "settings.json");
        var store = new JsonSettingsStore(path, _log);
        store.SetInt("a", 1);
        store.Flush();

        Assert.Equal(1, new JsonSettingsStore(path, _log).GetInt("a"));
    }

    /// <summary>
    /// Values that a careless text format loses: negative zero, the smallest and largest
    /// magnitudes, and NaN and the infinities, for which JSON has no number. 16777217 is one above
    /// 2^24 and already rounds to 16777216 as a float.
    /// </summary>
    public static TheoryData<float> ExactFloats => new()
    {
        0f, -0f, 0.1f, 0.3f, 1f / 3f, 0.35f, 0.6f, 1e-7f,
        float.Epsilon, -float.Epsilon, float.MaxValue, float.MinValue, 16777217f, 1.17549435E-38f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory, MemberData(nameof(ExactFloats))]
    public void Floats_come_back_bit_for_bit(float value)
    {
        var store = Open();
        store.SetFloat("f", value);
        store.Flush();

        // The fallback 123 is not among the tested values, so a lost key cannot pass for a correct
        // one.
        var back = Open().GetFloat("f", 123f);

        // Bits are compared because 0 == -0 is true and NaN == NaN is false; either would make a
        // plain comparison misleading.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Fact]
    public void Many_random_float_bit_patterns_come_back_exactly()
    {
        // The fixed seed gives the same patterns on every run, so a failure can be repeated.
        var random = new Random(20250314);
        var store = Open();
        var expected = new Dictionary<string, int>();
        for (var i = 0; i < 2000; i++)
        {
            var bits = random.Next(int.MinValue, int.MaxValue);
            var value = BitConverter.Int32BitsToSingle(bits);
            // Many bit patterns mean NaN, and this test does not ask for the exact one to survive;
            // the theory above covers the standard NaN.
            if (float.IsNaN(value)) continue;
            store.SetFloat("f" + i, value);
            expected["f" + i] = bits;
        }
        store.Flush();

        var reopened = Open();
        foreach (var (key, bits) in expected)
            Assert.Equal(bits, BitConverter.SingleToInt32Bits(reopened.GetFloat(key)));
    }

    /// <summary>
    /// Each of these condemns the whole file. That includes well-formed JSON that breaks the
    /// store's layout: a key may occur only once, and in only one section, because its section
    /// gives its type.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty file", Array.Empty<byte>() },
        { "truncated", Encoding.UTF8.GetBytes("{\"ints\":{\"egitim\":1,\"secildi") },
        { "binary junk", new byte[] { 0x00, 0xFF, 0x13, 0x37, 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A } },
        { "not an object", Encoding.UTF8.GetBytes("[1,2,3]") },
        { "section not an object", Encoding.UTF8.GetBytes("{\"ints\":[1]}") },
        { "unknown section", Encoding.UTF8.GetBytes("{\"bools\":{\"a\":true}}") },
        { "one key in two sections", Encoding.UTF8.GetBytes("{\"ints\":{\"a\":1},\"floats\":{\"a\":1}}") },
        { "duplicate key", Encoding.UTF8.GetBytes("{\"ints\":{\"a\":1,\"a\":2}}") },
        { "trailing garbage", Encoding.UTF8.GetBytes("{\"ints\":{}} x") },
    };

    [Theory, MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_untouched_and_the_store_starts_empty(string what, byte[] content)
    {
        File.WriteAllBytes(SettingsPath, content);

        var store = Open();

        Assert.False(store.HasKey("a"), what);
        // The truncated row holds a complete value for this key before the cut; even that is not
        // salvaged.
        Assert.False(store.HasKey("egitim"), what);
        Assert.Equal(new[] { "settings.json.damaged-1" }, _folder.FileNames());
        // The bytes are compared, so the file must be moved as it was and not written out again.
        Assert.Equal(content, File.ReadAllBytes(SettingsPath + ".damaged-1"));
        Assert.Contains(_log.Lines, line => line.Contains("damaged-1", StringComparison.Ordinal));

        // The move freed the original name, so the store can save there as usual.
        store.SetInt("a", 1);
        store.Flush();
        Assert.Equal(1, Open().GetInt("a"));
    }

    /// <summary>
    /// The bad value is always under "a", sometimes before and sometimes after good keys, so
    /// loading has to step over it, even over a nested object, and carry on. 4294967296 is 2^32 and
    /// does not fit an int.
    /// </summary>
    public static TheoryData<string, string> WrongTypedValues => new()
    {
        { "text among ints", "{\"ints\":{\"a\":\"1\",\"egitim\":1},\"floats\":{\"slidereffect\":0.5}}" },
        { "fraction among ints", "{\"ints\":{\"egitim\":1,\"a\":1.5},\"floats\":{\"slidereffect\":0.5}}" },
        { "int out of range", "{\"ints\":{\"a\":4294967296,\"egitim\":1},\"floats\":{\"slidereffect\":0.5}}" },
        { "unknown word among floats", "{\"ints\":{\"egitim\":1},\"floats\":{\"a\":\"half\",\"slidereffect\":0.5}}" },
        { "number among strings", "{\"ints\":{\"egitim\":1},\"floats\":{\"slidereffect\":0.5},\"strings\":{\"a\":5}}" },
        { "object among floats", "{\"ints\":{\"egitim\":1},\"floats\":{\"slidereffect\":0.5,\"a\":{\"b\":1}}}" },
    };

    [Theory, MemberData(nameof(WrongTypedValues))]
    public void A_value_of_the_wrong_type_drops_that_key_only(string what, string json)
    {
        File.WriteAllText(SettingsPath, json);

        var store = Open();

        Assert.False(store.HasKey("a"), what);
        Assert.Equal(1, store.GetInt("egitim"));
        Assert.Equal(0.5f, store.GetFloat("slidereffect"));
        // The file stays where it is, since the rest of it is usable; only the log line names the
        // dropped key.
        Assert.Equal(new[] { "settings.json" }, _folder.FileNames());
        Assert.Contains(_log.Lines, line => line.Contains("\"a\"", StringComparison.Ordinal));

        // A new change makes the store dirty, and the flush rewrites the file without the bad key
        // but with the good ones.
        store.SetInt("secildikarakter", 1);
        store.Flush();
        var reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.Equal(1, reopened.GetInt("egitim"));
        Assert.Equal(1, reopened.GetInt("secildikarakter"));
    }

    /// <summary>Valid settings padded with spaces to the given length.</summary>
    private static byte[] PaddedSettings(int length)
    {
        // JSON allows white space after the document, so the padding changes the length and not
        // the meaning.
        var json = Encoding.UTF8.GetBytes("{\"ints\":{\"egitim\":1}}");
        var padded = new byte[length];
        Array.Fill(padded, (byte)' ');
        json.CopyTo(padded, 0);
        return padded;
    }

    [Fact]
    public void A_file_up_to_the_cap_is_read()
    {
        // Exactly at the cap is still accepted; the next test begins one byte above it.
        File.WriteAllBytes(SettingsPath, PaddedSettings(JsonSettingsStore.MaxFileBytes));
        Assert.Equal(1, Open().GetInt("egitim"));
        Assert.Equal(new[] { "settings.json" }, _folder.FileNames());
    }

    [Theory]
    [InlineData(JsonSettingsStore.MaxFileBytes + 1L)]
    [InlineData(3L * 1024 * 1024 * 1024)]
    public void A_file_over_the_cap_is_moved_aside_unread_and_never_overwritten(long length)
    {
        // Well-formed but for its size; the very large one is sparse, and would not fit in an array.
        if (length < 16 * 1024 * 1024) File.WriteAllBytes(SettingsPath, PaddedSettings((int)length));
        else
        {
            using var file = new FileStream(SettingsPath, FileMode.CreateNew);
            file.SetLength(length);
        }

        var store = Open();
        Assert.False(store.HasKey("egitim"));
        store.SetInt("secildikarakter", 1);
        store.Flush();

        Assert.Equal(new[] { "settings.json", "settings.json.damaged-1" }, _folder.FileNames());
        // The length on disk shows that the oversized file itself was moved, while the new
        // settings went to a fresh file.
        Assert.Equal(length, new FileInfo(SettingsPath + ".damaged-1").Length);
        Assert.Equal(1, Open().GetInt("secildikarakter"));
    }

    [Fact]
    public void A_damaged_file_goes_to_the_first_name_nothing_has()
    {
        // A folder holds the first name and a link to nothing holds the second. Both count as
        // taken, so the damaged file goes to number 3.
        Directory.CreateDirectory(SettingsPath + ".damaged-1");
        File.CreateSymbolicLink(SettingsPath + ".damaged-2", _folder.File("nowhere"));
        File.WriteAllText(SettingsPath, "junk");

        Open();

        Assert.Equal("junk", File.ReadAllText(SettingsPath + ".damaged-3"));
        Assert.True(Directory.Exists(SettingsPath + ".damaged-1"));
        // Writing through the link would have created its target.
        Assert.False(File.Exists(_folder.File("nowhere")));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_keeps_its_content_and_the_store_works_in_memory()
    {
        // With a folder at this path the file can be neither read nor replaced, so the store has
        // to go on with its values in memory and log the failed write.
        Directory.CreateDirectory(SettingsPath);
        File.WriteAllText(Path.Combine(SettingsPath, "inside"), "kept");

        var store = Open();
        store.SetInt("egitim", 1);
        store.Flush();

        Assert.Equal(1, store.GetInt("egitim"));
        // Found as the only folder, whatever its name, so the test does not depend on whether the
        // store moved it.
        var folder = Directory.GetDirectories(_folder.Path).Single();
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder, "inside")));
        Assert.Contains(_log.Lines, line => line.Contains("could not be written", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_planted_at_the_temporary_name_is_never_written_through(bool targetExists)
    {
        // The store writes to a .tmp name beside the settings file. A link there would lead that
        // write elsewhere, so the link must be removed and its target left alone, whether or not
        // the target exists.
        var target = _folder.File("target");
        if (targetExists) File.WriteAllText(target, "not yours");
        File.CreateSymbolicLink(SettingsPath + ".tmp", target);

        var store = Open();
        store.SetInt("egitim", 1);
        store.Flush();

        // With no target at the start, null on both sides means that none was created.
        Assert.Equal(targetExists ? "not yours" : null, File.Exists(target) ? File.ReadAllText(target) : null);
        Assert.Equal(1, Open().GetInt("egitim"));
        // Nothing may be left at the temporary name, neither a file nor a link; LinkTarget is not
        // null for a link, wherever it points.
        Assert.False(File.Exists(SettingsPath + ".tmp") || new FileInfo(SettingsPath + ".tmp").LinkTarget is not null);
    }

    [Fact]
    public void A_second_damaged_file_never_overwrites_the_first_one_kept_aside()
    {
        File.WriteAllText(SettingsPath, "first");
        Open();
        File.WriteAllText(SettingsPath, "second");
        Open();

        Assert.Equal("first", File.ReadAllText(SettingsPath + ".damaged-1"));
        Assert.Equal("second", File.ReadAllText(SettingsPath + ".damaged-2"));
        // Neither store was flushed, so after the second move nothing stands at the settings path.
        Assert.False(File.Exists(SettingsPath));
    }

    /// <summary>
    /// All sections are optional, a leading byte order mark is accepted, and a whole number is a
    /// valid float.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"ints\":{},\"floats\":{},\"strings\":{}}")]
    [InlineData("\uFEFF{\"ints\":{\"a\":1}}")]
    [InlineData("{\"floats\":{\"a\":1}}")]
    public void Well_formed_files_load_without_being_moved(string json)
    {
        // The encoder adds no mark of its own, so only the row that begins with one has it in the
        // file.
        File.WriteAllText(SettingsPath, json, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        Open();

        Assert.Equal(new[] { "settings.json" }, _folder.FileNames());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_flush_cut_short_leaves_the_previous_file_loadable_and_the_next_flush_succeeds()
    {
        var store = Open();
        store.SetInt("egitim", 1);
        store.Flush();
        // Stands for a flush interrupted halfway through the temporary file. The settings file is
        // intact, so opening ignores the leftover, and the next flush replaces it and leaves only
        // the settings file.
        File.WriteAllText(SettingsPath + ".tmp", "{\"ints\":{\"egitim\":1,\"seci");

        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("egitim"));
        Assert.Empty(_log.Lines);

        reopened.SetInt("secildikarakter", 1);
        reopened.Flush();
        Assert.Equal(new[] { "settings.json" }, _folder.FileNames());
        Assert.Equal(1, Open().GetInt("secildikarakter"));
    }

    [Fact]
    public void A_failed_write_keeps_the_changes_pending_and_logs_once()
    {
        // A plain file takes the place of the parent folder, so the folder cannot be created and
        // every write fails.
        var blocker = _folder.File("blocked");
        File.WriteAllText(blocker, "a file where the folder should be");
        var store = new JsonSettingsStore(Path.Combine(blocker, "settings.json"), _log);
        store.SetInt("a", 1);

        store.Flush();
        // The store is still dirty, so there is still something to write, but the repeated failure
        // adds no second log line.
        store.Flush();

        Assert.True(store.IsDirty);
        Assert.Equal(1, store.GetInt("a"));
        Assert.Single(_log.Lines);
    }
}
