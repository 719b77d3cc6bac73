/*
 * Pins down the in-memory contract of ISettingsStore: defaults, value types, key matching,
 * deletion and the dirty flag. The theories take a store kind from Stores and build the store
 * through Make, so the memory and JSON stores have to give the same answers. The last test covers
 * FlushCount, which it reads from MemorySettingsStore directly. No test reopens a store, so what
 * reaches the disk is not checked here.
 */
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Platform.Tests.Services;

/// <summary>What every settings store does in memory, run against both stores.</summary>
public sealed class SettingsStoreBehaviourTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each theory case, so the JSON store never sees a settings
    /// file written by another case.
    /// </summary>
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Stores => new() { "memory", "json" };

    /// <summary>
    /// Any kind other than "memory" gives the JSON store, so a new name in Stores also needs its
    /// own arm here.
    /// </summary>
    private ISettingsStore Make(string kind) => kind switch
    {
        "memory" => new MemorySettingsStore(),
        _ => new JsonSettingsStore(_folder.File("settings.json"), new MemoryLog()),
    };

    [Theory, MemberData(nameof(Stores))]
    public void Absent_keys_read_as_the_given_default_or_zero(string kind)
    {
        var store = Make(kind);

        Assert.Equal(0, store.GetInt("a"));
        Assert.Equal(0f, store.GetFloat("a"));
        Assert.Equal("", store.GetString("a"));
        // The second argument is returned only because the key is absent; reading with a default
        // must not create it, as the HasKey check below shows.
        Assert.Equal(7, store.GetInt("a", 7));
        Assert.Equal(0.35f, store.GetFloat("a", 0.35f));
        Assert.Equal("x", store.GetString("a", "x"));
        Assert.False(store.HasKey("a"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void Values_read_back_with_their_own_type_and_are_seen_at_once(string kind)
    {
        var store = Make(kind);
        store.SetInt("i", -42);
        store.SetFloat("f", 0.3f);
        // A string made only of digits must stay a string, and this one would not fit an int.
        store.SetString("s", "638000000000000000");

        Assert.Equal(-42, store.GetInt("i", 5));
        // Compared without a tolerance, so the store has to return the very same float.
        Assert.Equal(0.3f, store.GetFloat("f", 5f));
        Assert.Equal("638000000000000000", store.GetString("s", "d"));
        Assert.True(store.HasKey("i") && store.HasKey("f") && store.HasKey("s"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void Reading_a_key_with_another_type_gives_the_default(string kind)
    {
        var store = Make(kind);
        store.SetInt("i", 1);
        store.SetFloat("f", 1f);
        store.SetString("s", "1");

        // No conversion takes place, even where the number would fit: int 1 read as a float gives
        // the default 9, not 1.
        Assert.Equal(9f, store.GetFloat("i", 9f));
        Assert.Equal("d", store.GetString("i", "d"));
        Assert.Equal(9, store.GetInt("f", 9));
        Assert.Equal("d", store.GetString("f", "d"));
        Assert.Equal(9, store.GetInt("s", 9));
        Assert.Equal(9f, store.GetFloat("s", 9f));
    }

    [Theory, MemberData(nameof(Stores))]
    public void Setting_a_key_with_another_type_replaces_it(string kind)
    {
        var store = Make(kind);
        store.SetInt("k", 3);
        // A key holds one value of one type. After this call the int 3 is gone, so GetInt falls
        // back to -1.
        store.SetFloat("k", 0.5f);

        Assert.Equal(0.5f, store.GetFloat("k"));
        Assert.Equal(-1, store.GetInt("k", -1));

        store.SetString("k", "t");
        Assert.Equal("t", store.GetString("k"));
        Assert.Equal(-1f, store.GetFloat("k", -1f));
    }

    [Theory, MemberData(nameof(Stores))]
    public void Keys_are_case_sensitive(string kind)
    {
        var store = Make(kind);
        store.SetInt("sliderNature", 1);

        Assert.False(store.HasKey("slidernature"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void Delete_removes_one_key_and_delete_all_removes_every_key(string kind)
    {
        var store = Make(kind);
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");

        store.DeleteKey("a");
        // Deleting a missing key must neither throw nor touch the other keys.
        store.DeleteKey("never-there");
        Assert.False(store.HasKey("a"));
        Assert.Equal(5, store.GetInt("a", 5));
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void Only_real_changes_make_the_store_dirty(string kind)
    {
        var store = Make(kind);
        Assert.False(store.IsDirty);

        // Deleting from an empty store changes nothing, so there is nothing to flush.
        store.DeleteKey("absent");
        store.DeleteAll();
        Assert.False(store.IsDirty);

        store.SetFloat("f", 0.5f);
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.False(store.IsDirty);

        // Writing the value already held leaves the flag down, so repeated sets cause no needless
        // save.
        store.SetFloat("f", 0.5f);
        Assert.False(store.IsDirty);

        store.SetFloat("f", -0f);
        Assert.True(store.IsDirty);
        store.Flush();

        // Int 0 equals the stored float numerically, but the change of type still counts as a
        // change.
        store.SetInt("f", 0);
        Assert.True(store.IsDirty);
        store.Flush();

        store.DeleteKey("f");
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void Memory_store_counts_only_flushes_that_had_changes()
    {
        var store = new MemorySettingsStore();
        store.Flush();
        Assert.Equal(0, store.FlushCount);

        store.SetInt("a", 1);
        store.Flush();
        store.Flush();
        Assert.Equal(1, store.FlushCount);

        // The same value again is no change, so this flush is not counted; DeleteAll below removes
        // a real key and brings the count to 2.
        store.SetInt("a", 1);
        store.Flush();
        Assert.Equal(1, store.FlushCount);

        store.DeleteAll();
        store.Flush();
        Assert.Equal(2, store.FlushCount);
    }
}
