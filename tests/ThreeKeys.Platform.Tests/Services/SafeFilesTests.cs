/*
 * Checks on a real disk that SafeFiles creates a file without writing through a link that holds
 * its name, and moves a file aside without disturbing names already taken. xUnit builds a new
 * instance for each test case, so a case starts in its own empty folder, which Dispose removes.
 * The tests occupy names first, then call SafeFiles, then read the folder back.
 */
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Platform.Tests.Services;

public sealed class SafeFilesTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    public void Dispose() => _folder.Dispose();

    private string Name => _folder.File("save");

    public enum Occupant { Nothing, File, LinkToFile, LinkToNowhere }

    private static void Plant(string path, Occupant occupant, string target)
    {
        switch (occupant)
        {
            case Occupant.File: File.WriteAllText(path, "left over"); break;
            case Occupant.LinkToFile: File.WriteAllText(target, "not yours"); File.CreateSymbolicLink(path, target); break;
            // The target is not created here, so the link dangles until something writes through
            // it.
            case Occupant.LinkToNowhere: File.CreateSymbolicLink(path, target); break;
        }
    }

    [Theory]
    [InlineData(Occupant.Nothing)]
    [InlineData(Occupant.File)]
    [InlineData(Occupant.LinkToFile)]
    [InlineData(Occupant.LinkToNowhere)]
    public void A_new_file_never_opens_what_had_its_name(Occupant occupant)
    {
        var target = _folder.File("target");
        Plant(Name, occupant, target);

        using (var stream = SafeFiles.CreateNew(Name)) stream.Write("new"u8);

        Assert.Null(new FileInfo(Name).LinkTarget);
        Assert.Equal("new", File.ReadAllText(Name));
        // Only LinkToFile leaves a target behind, with its text untouched. In the other cases it
        // must not exist: writing through the dangling link would have created it.
        Assert.Equal(occupant == Occupant.LinkToFile ? "not yours" : null, File.Exists(target) ? File.ReadAllText(target) : null);
    }

    [Fact]
    public void Moving_aside_skips_every_name_already_taken()
    {
        File.WriteAllText(Name, "damaged");
        // A file, a folder and a dangling link hold numbers 1 to 3, which makes 4 the first free
        // one.
        File.WriteAllText(Name + ".damaged-1", "kept earlier");
        Directory.CreateDirectory(Name + ".damaged-2");
        File.CreateSymbolicLink(Name + ".damaged-3", _folder.File("nowhere"));

        Assert.Equal(Name + ".damaged-4", SafeFiles.MoveAside(Name, ".damaged-"));

        Assert.False(File.Exists(Name));
        Assert.Equal("damaged", File.ReadAllText(Name + ".damaged-4"));
        Assert.Equal("kept earlier", File.ReadAllText(Name + ".damaged-1"));
        Assert.True(Directory.Exists(Name + ".damaged-2"));
        Assert.False(File.Exists(_folder.File("nowhere")));
    }

    [Fact]
    public void When_every_numbered_name_is_taken_a_unique_one_is_used()
    {
        File.WriteAllText(Name, "damaged");
        // With 1 to 100 taken, the name is no longer predictable, so only its prefix and the moved
        // content are checked.
        for (var n = 1; n <= 100; n++) Directory.CreateDirectory(Name + ".damaged-" + n);

        var aside = SafeFiles.MoveAside(Name, ".damaged-");

        Assert.NotNull(aside);
        Assert.StartsWith(Name + ".damaged-", aside);
        Assert.Equal("damaged", File.ReadAllText(aside));
    }

    [Fact]
    public void A_file_that_is_gone_is_not_moved()
    {
        Assert.Null(SafeFiles.MoveAside(Name, ".damaged-"));
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
    }
}
