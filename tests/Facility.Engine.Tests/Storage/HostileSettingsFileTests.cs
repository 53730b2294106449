/*
 * Puts damaged, foreign, forbidden or non-file things at the settings path and checks what
 * SettingsStore does on opening and saving there. Content that cannot be fully read is moved to a
 * free ".corrupt" name and the store carries on with what it could read. If the content cannot be
 * moved or the path cannot be read, it stays in place and Save returns false. Files that read well
 * are used where they stand, also through a link. Each test has its own temporary folder and log,
 * and the log lines are part of what is checked.
 */
using System.Diagnostics;
using Facility.Engine.Diagnostics;
using Facility.Engine.Storage;

namespace Facility.Engine.Tests.Storage;

/// <summary>Whatever stands at the settings path, the store never hangs, never crashes and never loses what was there.</summary>
public sealed class HostileSettingsFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DebugLog _log = new();

    private string SettingsPath => _folder.File("settings.json");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each entry pairs a label for failure messages with contents that yield no values. The "huge"
    /// entry is valid JSON and fails on size alone: 11 characters of object plus MaxBytes spaces is
    /// 11 bytes over the limit.
    /// </summary>
    public static TheoryData<string, string> Unreadable() => new()
    {
        { "cut", "{\"ints\": {\"levelsUnlocked\": 3" },
        { "null", "null" },
        { "garbage", "\u0000\u0001garbage" },
        { "empty", "" },
        { "deep nesting", new string('[', 100_000) },
        { "huge", "{\"ints\":{}}" + new string(' ', SettingsFile.MaxBytes) },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_set_aside_whole_and_the_game_starts_from_defaults(string name, string contents)
    {
        File.WriteAllText(SettingsPath, contents);

        var store = new SettingsStore(SettingsPath, _log);

        Assert.False(store.HasKey("levelsUnlocked"), name);
        Assert.False(File.Exists(SettingsPath));
        // The copy must match the original to the last character, so a player's damaged file can
        // still be repaired by hand.
        Assert.Equal(contents, File.ReadAllText(SettingsPath + ".corrupt"));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("reset to defaults", line.Text);
        // Moving the bad file away freed the path, so saving works again at once.
        Assert.True(store.Save());
    }

    [Fact]
    public void A_wrong_typed_value_costs_that_value_only_and_the_file_is_kept_aside()
    {
        // Three values are bad: a string and a number too large for an int under ints, and a list
        // under floats. The other two, deaths and PersonalBest, are the "2 values" that the log
        // line counts.
        const string contents = "{\"ints\": {\"levelsUnlocked\": \"three\", \"deaths\": 4, \"big\": 1e20}, \"floats\": {\"PersonalBest\": 61.5, \"odd\": [1]}}";
        File.WriteAllText(SettingsPath, contents);

        var store = new SettingsStore(SettingsPath, _log);

        Assert.Equal((false, 4, 61.5f), (store.HasKey("levelsUnlocked"), store.GetInt("deaths"), store.GetFloat("PersonalBest")));
        Assert.False(store.HasKey("big") || store.HasKey("odd"));
        Assert.Equal(contents, File.ReadAllText(SettingsPath + ".corrupt"));
        // However many values are bad, they share a single log line.
        var line = Assert.Single(_log.Lines).Text;
        Assert.Contains("ints 'levelsUnlocked' is not a whole number", line);
        Assert.Contains("the 2 values that read well were kept", line);
    }

    [Fact]
    public void Setting_aside_picks_a_name_no_file_or_folder_holds_so_older_bad_files_survive()
    {
        // The plain name is held by a file and the first numbered one by a folder, so the store
        // has to step over both kinds and end at ".corrupt2".
        File.WriteAllText(SettingsPath + ".corrupt", "first");
        Directory.CreateDirectory(SettingsPath + ".corrupt1");
        File.WriteAllText(SettingsPath, "third");

        var store = new SettingsStore(SettingsPath, _log);
        store.Save();

        Assert.Equal("first", File.ReadAllText(SettingsPath + ".corrupt"));
        Assert.True(Directory.Exists(SettingsPath + ".corrupt1"));
        Assert.Equal("third", File.ReadAllText(SettingsPath + ".corrupt2"));
    }

    [Fact]
    public void A_bad_file_that_cannot_be_set_aside_is_never_overwritten()
    {
        // Occupies ".corrupt" and ".corrupt1" to ".corrupt99" with folders, a hundred names in
        // all, so that the store runs out of names to try. The first has no number, hence the
        // special case for zero.
        for (var n = 0; n < 100; n++)
        {
            Directory.CreateDirectory(SettingsPath + ".corrupt" + (n == 0 ? "" : n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        // One good and one bad value: the file is readable in part, yet it must be set aside
        // before anything may be saved over it.
        File.WriteAllText(SettingsPath, "{\"ints\": {\"levelsUnlocked\": 3, \"x\": true}}");

        var store = new SettingsStore(SettingsPath, _log);
        store.SetInt("levelsUnlocked", 4);

        Assert.False(store.Save());
        // The refused save loses nothing in memory: the running game keeps 4 while the file still
        // says 3.
        Assert.Equal(4, store.GetInt("levelsUnlocked"));
        Assert.Equal("{\"ints\": {\"levelsUnlocked\": 3, \"x\": true}}", File.ReadAllText(SettingsPath));
        Assert.Contains("could not be moved aside", _log.Lines[0].Text);
        Assert.Equal([LogLevel.Warning, LogLevel.Error], _log.Lines.Select(l => l.Level));
    }

    /// <summary>
    /// Contents that look unusual but must not count as damage: a UTF-8 byte-order mark before the
    /// JSON, and members that the store does not know.
    /// </summary>
    public static TheoryData<string, byte[]> ReadableAsTheyStand() => new()
    {
        { "a byte-order mark", [0xEF, 0xBB, 0xBF, .. "{\"ints\": {\"levelsUnlocked\": 3}}"u8] },
        { "a member of a newer version", "{\"version\": 2, \"ints\": {\"levelsUnlocked\": 3}, \"later\": {\"list\": [1, \"two\"]}}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(ReadableAsTheyStand))]
    public void A_readable_file_with_a_byte_order_mark_or_an_unknown_member_is_read_not_set_aside_and_keeps_the_member(string name, byte[] contents)
    {
        File.WriteAllBytes(SettingsPath, contents);

        var store = new SettingsStore(SettingsPath, _log);
        // A change is needed here, because a store without changes leaves the file alone and would
        // not show whether a rewrite keeps the unknown members.
        store.SetInt("deaths", 1);
        Assert.True(store.Save());

        Assert.Equal(3, store.GetInt("levelsUnlocked"));
        Assert.Empty(_log.Lines);
        Assert.False(File.Exists(SettingsPath + ".corrupt"), name);
        var saved = File.ReadAllText(SettingsPath);
        if (name.Contains("newer", StringComparison.Ordinal))
        {
            Assert.Contains("\"version\": 2", saved);
            // The match includes the spacing inside the list, so the unknown member has to come
            // back as it was written.
            Assert.Contains("\"list\": [1, \"two\"]", saved);
        }
        var reloaded = new SettingsStore(SettingsPath, _log);
        Assert.Equal((3, 1), (reloaded.GetInt("levelsUnlocked"), reloaded.GetInt("deaths")));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_linked_settings_file_is_written_through_the_link()
    {
        var elsewhere = _folder.File("synced/settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(elsewhere)!);
        File.WriteAllText(elsewhere, "{\"ints\": {\"levelsUnlocked\": 2}}");
        File.CreateSymbolicLink(SettingsPath, elsewhere);

        var store = new SettingsStore(SettingsPath, _log);
        store.RaiseInt("levelsUnlocked", 3);
        Assert.True(store.Save());

        // A rename onto the settings path would replace the link with an ordinary file. The link
        // must still stand, and the new value must be in the file it points to.
        Assert.Equal(elsewhere, new FileInfo(SettingsPath).LinkTarget);
        Assert.Equal(3, new SettingsStore(elsewhere, _log).GetInt("levelsUnlocked"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_file_that_may_not_be_read_is_said_so_left_as_it_is_and_never_saved_over()
    {
        if (OperatingSystem.IsWindows() || Environment.UserName == "root")
        {
            // Root reads every file whatever its mode; the executable's tests run this case with the read override dropped.
            return;
        }
        const string contents = "{\"ints\": {\"levelsUnlocked\": 4}}";
        File.WriteAllText(SettingsPath, contents);
        File.SetUnixFileMode(SettingsPath, UnixFileMode.None);

        var store = new SettingsStore(SettingsPath, _log);
        // The file holds 4, which the store cannot see, so its own value becomes 2. Saving that
        // would take unlocked levels away, which is why Save has to refuse.
        store.RaiseInt("levelsUnlocked", 2);

        Assert.False(store.Save());
        // Access has to be given back before the test itself can read the file and compare it.
        File.SetUnixFileMode(SettingsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(contents, File.ReadAllText(SettingsPath));
        Assert.False(File.Exists(SettingsPath + ".corrupt"));
        Assert.Contains("may not be read", _log.Lines[0].Text);
    }

    /// <summary>
    /// The first column says what to place at the path, the second how the log must describe it.
    /// </summary>
    public static TheoryData<string, string> NotRegular() => new()
    {
        { "fifo", "a named pipe" },
        { "/dev/zero", "a device" },
        { "/dev/urandom", "a device" },
    };

    /// <summary>
    /// Opening a pipe for reading can block until a writer appears, and the two devices never reach
    /// an end, so the store has to recognise them without opening them.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotRegular))]
    public void A_pipe_or_device_at_the_settings_path_is_never_opened_nor_replaced(string what, string described)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        if (what == "fifo")
        {
            using var mkfifo = Process.Start("mkfifo", [SettingsPath]);
            // The pipe exists for certain only once mkfifo has finished, so the store must not be
            // created earlier.
            mkfifo.WaitForExit();
        }
        else
        {
            File.CreateSymbolicLink(SettingsPath, what);
        }

        var store = new SettingsStore(SettingsPath, _log);
        store.SetInt("levelsUnlocked", 2);

        Assert.False(store.Save());
        Assert.Contains($"is {described}, not a regular file", _log.Lines[0].Text);
        // Checked after the save attempt, so it also shows that the pipe or device was not
        // replaced by a regular file.
        Assert.Equal(FileKinds.Of(SettingsPath), what == "fifo" ? FileKind.NamedPipe : FileKind.Device);
        Assert.Equal([LogLevel.Warning, LogLevel.Error], _log.Lines.Select(l => l.Level));
    }
}
