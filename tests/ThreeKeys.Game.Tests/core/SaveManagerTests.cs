/*
 * Runs SaveManager against a real temporary directory, covering paths, round trips, the backup,
 * damaged files and interrupted saves. xUnit creates a new instance of the class for each test, so
 * _data and _log start fresh and Dispose ends the directory's use. Managers made within one test
 * share both, so a second manager acts like a restarted game that knows only what is on disk.
 * WithCoins marks each record with a number, and the number read back tells which save survived.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Core;

public sealed class SaveManagerTests : IDisposable
{
    /// <summary>
    /// Written out here instead of taken from SaveManager, so a change to the logged text makes
    /// these tests fail.
    /// </summary>
    private const string Failed = "Failed to Load File";

    private readonly TemporaryDataDirectory _data = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The callback runs as Save reaches its steps; throwing from it stops Save at that point,
    /// which is how the crash tests interrupt it.
    /// </summary>
    private SaveManager Manager(Action<SaveStep>? afterStep = null) => new(_data, _log, afterStep);

    private string SavePath => _data.InSaveFolder("MazeSave.txt");
    private string BackupPath => _data.InSaveFolder("MazeSave.txt.bak");

    /// <summary>
    /// Everything but the coins is the default, so the record stays valid and can be told apart by
    /// one number.
    /// </summary>
    private static SaveObject WithCoins(int coins)
    {
        var record = DefaultSaveRecord.Create();
        record.CoinPara = coins;
        return record;
    }

    [Fact]
    public void Keeps_the_save_in_MazeData_under_the_data_directory()
    {
        // The names are spelled out because a save already on a player's disk would not be found
        // under different ones.
        var manager = Manager();
        Assert.Equal("MazeData", SaveManager.directory);
        Assert.Equal("MazeSave.txt", SaveManager.filename);
        Assert.Equal(Path.Combine(_data.Path, "MazeData"), manager.GetDirectoryPath());
        Assert.Equal(Path.Combine(_data.Path, "MazeData", "MazeSave.txt"), manager.GetFullPath());
        Assert.Equal(Path.Combine(_data.Path, "MazeData", "MazeSave.txt.bak"), manager.GetBackupPath());
    }

    [Fact]
    public void First_start_finds_nothing_and_touches_nothing()
    {
        var manager = Manager();
        Assert.False(manager.DirectoryExists());
        Assert.False(manager.SaveExists());
        // A missing file is a normal first start, so Load returns null without creating the folder
        // or logging a failure.
        Assert.Null(manager.Load());
        Assert.False(manager.DirectoryExists());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void First_save_creates_the_folder_and_a_file_the_safe_reader_takes()
    {
        var manager = Manager();
        Assert.True(manager.Save(DefaultSaveRecord.Create()));

        Assert.True(manager.DirectoryExists());
        Assert.True(manager.SaveExists());
        // The exact listing shows that no temporary file remains and that a first save, having
        // nothing to replace, makes no backup.
        Assert.Equal(new[] { "MazeSave.txt" }, _data.SaveFolderNames());
        Assert.Equal(SaveRecordWriter.ToBytes(DefaultSaveRecord.Create()), File.ReadAllBytes(SavePath));
        SampleRecords.AssertSame(DefaultSaveRecord.Create(), SaveRecordReader.Read(File.ReadAllBytes(SavePath)));
    }

    [Fact]
    public void Loads_back_every_field_saved()
    {
        var record = SampleRecords.Distinct();
        Assert.True(Manager().Save(record));
        // A new manager does the loading, so the values must come from the file and not from
        // anything the first one held.
        SampleRecords.AssertSame(record, Manager().Load()!);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_second_save_replaces_the_file_in_the_same_folder_and_keeps_the_first_as_backup()
    {
        var manager = Manager();
        manager.Save(WithCoins(1));
        var marker = _data.InSaveFolder("marker");
        File.WriteAllText(marker, "still here");

        Assert.True(manager.Save(WithCoins(2)));

        // A folder made anew would have lost the marker.
        Assert.Equal("still here", File.ReadAllText(marker));
        Assert.Equal(new[] { "MazeSave.txt", "MazeSave.txt.bak", "marker" }, _data.SaveFolderNames());
        Assert.Equal(2, manager.Load()!.CoinPara);
        // The backup is read directly, since Load would return the main save.
        Assert.Equal(1, SaveRecordReader.Read(File.ReadAllBytes(BackupPath)).CoinPara);

        // The backup stays one save behind: after the third save the file holds 3, the backup 2,
        // and 1 is gone.
        manager.Save(WithCoins(3));
        Assert.Equal(3, manager.Load()!.CoinPara);
        Assert.Equal(2, SaveRecordReader.Read(File.ReadAllBytes(BackupPath)).CoinPara);
    }

    [Theory]
    [MemberData(nameof(BadContent.Names), MemberType = typeof(BadContent))]
    public void A_bad_file_is_logged_kept_aside_and_the_backup_taken(string name)
    {
        var manager = Manager();
        // Two saves are needed, because the second one turns the first into the backup.
        // Overwriting the save then destroys 2 and leaves 1 to recover.
        manager.Save(WithCoins(1));
        manager.Save(WithCoins(2));
        var bad = BadContent.Make(name);
        File.WriteAllBytes(SavePath, bad);

        var loaded = manager.Load();

        Assert.Equal(1, loaded?.CoinPara);
        Assert.Contains(Failed, _log.Lines);
        Assert.Equal(bad, File.ReadAllBytes(SavePath + ".damaged-1"));
        // The backup is put back as the save, and stays as the backup too.
        Assert.Equal(File.ReadAllBytes(BackupPath), File.ReadAllBytes(SavePath));
        Assert.Equal(new[] { "MazeSave.txt", "MazeSave.txt.bak", "MazeSave.txt.damaged-1" }, _data.SaveFolderNames());
        // Loading again with a new manager shows that the repair lasts on disk.
        Assert.Equal(1, Manager().Load()!.CoinPara);
    }

    [Theory]
    [MemberData(nameof(BadContent.Names), MemberType = typeof(BadContent))]
    public void A_bad_file_without_a_backup_is_logged_kept_aside_and_nothing_returned(string name)
    {
        var manager = Manager();
        var bad = BadContent.Make(name);
        // Nothing has been saved yet, so the folder has to be made by hand before the bad file can
        // be written.
        Directory.CreateDirectory(_data.SaveFolder);
        File.WriteAllBytes(SavePath, bad);

        Assert.Null(manager.Load());
        Assert.Contains(Failed, _log.Lines);
        Assert.Equal(bad, File.ReadAllBytes(SavePath + ".damaged-1"));
        // The bad file was moved aside, not copied, so the next load sees a first start and does
        // not fail on it again.
        Assert.False(manager.SaveExists());

        // The caller then starts afresh; the damaged file stays as it is.
        Assert.True(manager.Save(DefaultSaveRecord.Create()));
        Assert.Equal(bad, File.ReadAllBytes(SavePath + ".damaged-1"));
        // 200 is the coin count of the default record saved just above.
        Assert.Equal(200, Manager().Load()!.CoinPara);
    }

    [Fact]
    public void A_bad_backup_is_kept_aside_too()
    {
        Directory.CreateDirectory(_data.SaveFolder);
        File.WriteAllBytes(SavePath, new byte[] { 1, 2, 3 });
        File.WriteAllBytes(BackupPath, new byte[] { 4, 5, 6 });

        Assert.Null(Manager().Load());

        // One line for the save and one for the backup that was tried after it.
        Assert.Equal(2, _log.Lines.Count(l => l == Failed));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(SavePath + ".damaged-1"));
        Assert.Equal(new byte[] { 4, 5, 6 }, File.ReadAllBytes(BackupPath + ".damaged-1"));
        Assert.Equal(new[] { "MazeSave.txt.bak.damaged-1", "MazeSave.txt.damaged-1" }, _data.SaveFolderNames());
    }

    [Fact]
    public void Damaged_files_kept_earlier_are_never_overwritten()
    {
        var manager = Manager();
        // Each round writes its own number as the content. Load moves that file away, so the next
        // round starts without a save and its file must get the next suffix, giving 1, 2 and 3.
        for (var round = 1; round <= 3; round++)
        {
            Directory.CreateDirectory(_data.SaveFolder);
            File.WriteAllBytes(SavePath, new[] { (byte)round });
            Assert.Null(manager.Load());
        }
        for (var round = 1; round <= 3; round++)
            Assert.Equal(new[] { (byte)round }, File.ReadAllBytes(SavePath + ".damaged-" + round));
    }

    [Fact]
    public void A_damaged_save_is_kept_under_a_free_name_when_the_first_names_are_taken()
    {
        var manager = Manager();
        manager.Save(WithCoins(1));
        manager.Save(WithCoins(2));
        // A directory holds the first name and a link to a missing target holds the second. Both
        // must count as taken, so the damaged bytes end up under ".damaged-3".
        Directory.CreateDirectory(SavePath + ".damaged-1");
        File.CreateSymbolicLink(SavePath + ".damaged-2", _data.InSaveFolder("nowhere"));
        File.WriteAllBytes(SavePath, new byte[] { 9, 9, 9 });

        Assert.Equal(1, manager.Load()!.CoinPara);
        Assert.True(manager.Save(WithCoins(3)));

        Assert.Equal(new byte[] { 9, 9, 9 }, File.ReadAllBytes(SavePath + ".damaged-3"));
        Assert.True(Directory.Exists(SavePath + ".damaged-1"));
        // Writing through the link would have created this file.
        Assert.False(File.Exists(_data.InSaveFolder("nowhere")));
        Assert.Equal(3, Manager().Load()!.CoinPara);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_planted_at_the_temporary_name_is_never_written_through(bool targetExists)
    {
        Manager().Save(WithCoins(1));
        var target = Path.Combine(_data.Path, "elsewhere");
        if (targetExists) File.WriteAllText(target, "not yours");
        // Opening this name for writing in the ordinary way would follow the link and change or
        // create the target, so both an existing and a missing target are tried.
        File.CreateSymbolicLink(SavePath + ".tmp", target);

        Assert.True(Manager().Save(WithCoins(2)));

        // Null stands for a target that does not exist, so one assertion covers both rows: the
        // text is unchanged, or no file was created.
        Assert.Equal(targetExists ? "not yours" : null, File.Exists(target) ? File.ReadAllText(target) : null);
        Assert.Equal(2, Manager().Load()!.CoinPara);
        Assert.Equal(new[] { "MazeSave.txt", "MazeSave.txt.bak" }, _data.SaveFolderNames());
    }

    [Fact]
    public void A_good_file_is_read_without_a_log_line()
    {
        var manager = Manager();
        manager.Save(WithCoins(5));
        Assert.Equal(5, manager.Load()!.CoinPara);
        Assert.DoesNotContain(Failed, _log.Lines);
    }

    /// <summary>
    /// A type of its own lets Assert.Throws tell the staged stop from a real I/O error. Save must
    /// let it through, whereas a refused write makes it return false.
    /// </summary>
    private sealed class Crash : Exception;

    [Fact]
    public void A_crash_after_the_temporary_file_is_written_leaves_the_old_save()
    {
        Manager().Save(WithCoins(1));
        Manager().Save(WithCoins(2));

        // At this step the new data exists only under the temporary name and the old save has not
        // been moved, so 2 must still load.
        Assert.Throws<Crash>(() => Manager(step => { if (step == SaveStep.TemporaryWritten) throw new Crash(); }).Save(WithCoins(3)));

        Assert.Equal(2, Manager().Load()!.CoinPara);
        Assert.DoesNotContain(Failed, _log.Lines);
        // The next save must cope with whatever the interrupted one left behind; the listing below
        // shows that no temporary file remains.
        Assert.True(Manager().Save(WithCoins(4)));
        Assert.Equal(4, Manager().Load()!.CoinPara);
        Assert.Equal(new[] { "MazeSave.txt", "MazeSave.txt.bak" }, _data.SaveFolderNames());
    }

    [Fact]
    public void A_crash_between_the_two_renames_leaves_the_old_save_in_the_backup()
    {
        Manager().Save(WithCoins(1));
        Manager().Save(WithCoins(2));

        // Here the old save already has the backup name and the new one is not yet in place, so
        // MazeSave.txt is missing for a moment.
        Assert.Throws<Crash>(() => Manager(step => { if (step == SaveStep.SaveMovedToBackup) throw new Crash(); }).Save(WithCoins(3)));
        Assert.False(Manager().SaveExists());

        // Load takes the backup and puts it back as the save. Nothing was damaged, so the failure
        // line must not appear.
        Assert.Equal(2, Manager().Load()!.CoinPara);
        Assert.DoesNotContain(Failed, _log.Lines);
        Assert.True(Manager().SaveExists());
        Assert.Equal(2, SaveRecordReader.Read(File.ReadAllBytes(SavePath)).CoinPara);
    }

    [Fact]
    public void A_crash_in_the_very_first_save_leaves_a_first_start()
    {
        // With neither an older save nor a backup, Load must return null and not pick up the
        // record with 3 coins from the unfinished save.
        Assert.Throws<Crash>(() => Manager(step => { if (step == SaveStep.TemporaryWritten) throw new Crash(); }).Save(WithCoins(3)));
        Assert.Null(Manager().Load());
        Assert.DoesNotContain(Failed, _log.Lines);
    }

    [Fact]
    public void A_half_written_temporary_file_left_by_a_crash_changes_nothing()
    {
        Manager().Save(WithCoins(7));
        var half = SaveRecordWriter.ToBytes(WithCoins(8));
        // Half of a valid record stands for a write cut short. Load must ignore the temporary
        // name, and the next Save must replace the leftover.
        File.WriteAllBytes(SavePath + ".tmp", half[..(half.Length / 2)]);

        Assert.Equal(7, Manager().Load()!.CoinPara);
        Assert.True(Manager().Save(WithCoins(9)));
        Assert.Equal(9, Manager().Load()!.CoinPara);
        Assert.False(File.Exists(SavePath + ".tmp"));
    }

    [Fact]
    public void Refuses_to_write_a_record_the_game_could_not_load_back()
    {
        var manager = Manager();
        manager.Save(WithCoins(1));
        var broken = WithCoins(2);
        // A null array makes the record invalid, and Save must notice before it touches the files:
        // it returns false, logs the field's name and leaves the save with 1 coin loadable.
        broken.bolum = null!;

        Assert.False(manager.Save(broken));

        Assert.Contains(_log.Lines, l => l.Contains("bolum"));
        Assert.Equal(1, manager.Load()!.CoinPara);
    }

    [Fact]
    public void A_disk_that_refuses_the_write_is_logged_and_leaves_nothing_behind()
    {
        // A plain file at the folder's path makes creating the folder fail without any change of
        // permissions. Save has to report this as false and a log line, not as an exception.
        File.WriteAllText(_data.SaveFolder, "a file where the folder should be");
        var manager = Manager();

        Assert.False(manager.Save(DefaultSaveRecord.Create()));

        Assert.NotEmpty(_log.Lines);
        // The file in the way must not be deleted or replaced to make room for the folder.
        Assert.Equal("a file where the folder should be", File.ReadAllText(_data.SaveFolder));
    }
}
