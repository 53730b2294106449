/*
 * Puts broken, oversized or odd things at the settings path and checks what the store does on load
 * and on save. Loading happens in the constructor, so each test prepares the path first and then
 * makes the store. A bad regular file is moved to a free name ending in .corrupt, with a number if
 * needed, and saving can go on. If it can't be moved, or isn't a regular file, the store keeps
 * values in memory and Save returns false.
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
    /// The last case is valid JSON of 11 characters padded with spaces to 11 bytes over the limit,
    /// so nothing but its size can make it unreadable.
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
        Assert.Equal(contents, File.ReadAllText(SettingsPath + ".corrupt"));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("reset to defaults", line.Text);
        // The bad file has been moved away, so the path is free to be written again.
        Assert.True(store.Save());
    }

    [Fact]
    public void A_wrong_typed_value_costs_that_value_only_and_the_file_is_kept_aside()
    {
        // Three of the five values can't be used: a string, a number far beyond the int range and
        // an array. That leaves deaths and PersonalBest, the two that the log line counts.
        const string contents = "{\"ints\": {\"levelsUnlocked\": \"three\", \"deaths\": 4, \"big\": 1e20}, \"floats\": {\"PersonalBest\": 61.5, \"odd\": [1]}}";
        File.WriteAllText(SettingsPath, contents);

        var store = new SettingsStore(SettingsPath, _log);

        Assert.Equal((false, 4, 61.5f), (store.HasKey("levelsUnlocked"), store.GetInt("deaths"), store.GetFloat("PersonalBest")));
        Assert.False(store.HasKey("big") || store.HasKey("odd"));
        Assert.Equal(contents, File.ReadAllText(SettingsPath + ".corrupt"));
        // One line covers the whole file, however many values were bad.
        var line = Assert.Single(_log.Lines).Text;
        Assert.Contains("ints 'levelsUnlocked' is not a whole number", line);
        Assert.Contains("the 2 values that read well were kept", line);
    }

    [Fact]
    public void Setting_aside_picks_a_name_no_file_or_folder_holds_so_older_bad_files_survive()
    {
        File.WriteAllText(SettingsPath + ".corrupt", "first");
        // A folder blocks a name just as a file does, so the third bad file has to go on to
        // .corrupt2.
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
        // Takes the plain name and the numbers 1 to 99, a hundred names in all, so that the search
        // for a free one gives up.
        for (var n = 0; n < 100; n++)
        {
            Directory.CreateDirectory(SettingsPath + ".corrupt" + (n == 0 ? "" : n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        // The value of x has the wrong type, which is enough for the file to need setting aside,
        // although levelsUnlocked reads well.
        File.WriteAllText(SettingsPath, "{\"ints\": {\"levelsUnlocked\": 3, \"x\": true}}");

        var store = new SettingsStore(SettingsPath, _log);
        store.SetInt("levelsUnlocked", 4);

        Assert.False(store.Save());
        Assert.Equal(4, store.GetInt("levelsUnlocked"));
        // Still holds 3 and the odd value: the new 4 stays in memory, since writing it would
        // destroy the one copy of the old file.
        Assert.Equal("{\"ints\": {\"levelsUnlocked\": 3, \"x\": true}}", File.ReadAllText(SettingsPath));
        Assert.Contains("could not be moved aside", _log.Lines[0].Text);
        Assert.Equal([LogLevel.Warning, LogLevel.Error], _log.Lines.Select(l => l.Level));
    }

    public static TheoryData<string, string> NotRegular() => new()
    {
        { "fifo", "a named pipe" },
        { "/dev/zero", "a device" },
        { "/dev/urandom", "a device" },
    };

    /// <summary>
    /// Opening a pipe that has no writer can block for good, and these devices never come to an
    /// end, so the kind has to be found before anything is read.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotRegular))]
    public void A_pipe_or_device_at_the_settings_path_is_never_opened_nor_replaced(string what, string described)
    {
        // Windows has neither mkfifo nor these device paths, so there the test passes without
        // checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        if (what == "fifo")
        {
            using var mkfifo = Process.Start("mkfifo", [SettingsPath]);
            // The pipe must exist before the store looks at the path, or it would find no file at
            // all.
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
        // The link or pipe must still be in place: a save that renamed a new file over it would
        // make this a regular file.
        Assert.Equal(FileKinds.Of(SettingsPath), what == "fifo" ? FileKind.NamedPipe : FileKind.Device);
        Assert.Equal([LogLevel.Warning, LogLevel.Error], _log.Lines.Select(l => l.Level));
    }
}
