/*
 * Checks the ordinary life of a SettingsStore: values set in memory, written by Save and read back
 * by a second store opened on the same path. Reading through a new store matters, because the
 * first would answer from memory whatever the file held. The later tests cover an interrupted
 * save, a missing file and a path that cannot be written. The shared log shows whether loading or
 * saving complained.
 */
using Facility.Engine.Diagnostics;
using Facility.Engine.Storage;

namespace Facility.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DebugLog _log = new();

    private string SettingsPath => _folder.File("settings.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_round_trip_through_the_file()
    {
        var store = new SettingsStore(SettingsPath, _log);
        store.SetInt("levelsUnlocked", 3);
        store.SetFloat("PersonalBest", 63.25f);
        store.SetFloat("Largest", float.MaxValue);
        store.SetFloat("Tenth", 0.1f);
        // JSON has no number for NaN or the infinities, so these two check that the store's own
        // way of writing them reads back. The key with quotes, a backslash and a tab does the same
        // for escaping.
        store.SetFloat("Unset", float.NaN);
        store.SetFloat("Below", float.NegativeInfinity);
        store.SetInt("say \"hi\" \\ \t", 5);
        Assert.True(store.Save());

        var reloaded = new SettingsStore(SettingsPath, _log);

        Assert.Equal(3, reloaded.GetInt("levelsUnlocked", 1));
        Assert.Equal(63.25f, reloaded.GetFloat("PersonalBest", 0f));
        Assert.Equal(float.MaxValue, reloaded.GetFloat("Largest", 0f));
        Assert.Equal(0.1f, reloaded.GetFloat("Tenth", 0f));
        Assert.True(float.IsNaN(reloaded.GetFloat("Unset", 0f)));
        Assert.Equal(float.NegativeInfinity, reloaded.GetFloat("Below", 0f));
        Assert.Equal(5, reloaded.GetInt("say \"hi\" \\ \t", 0));
        Assert.Equal(7, reloaded.GetInt("missing", 7));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_key_holds_one_kind_and_deletes_fall_back_to_defaults()
    {
        // With a null path the store works in memory only, which is enough for testing keys.
        var store = new SettingsStore(null, _log);
        store.SetInt("k", 2);
        store.SetFloat("k", 1.5f);
        // Setting a float removed the int of the same name, so GetInt falls back to the given
        // default instead of returning 2.
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal(1.5f, store.GetFloat("k"));

        store.SetInt("other", 4);
        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
        Assert.True(store.HasKey("other"));

        store.DeleteAll();
        Assert.False(store.HasKey("other"));
        Assert.Equal(1, store.GetInt("other", 1));
    }

    [Fact]
    public void DeleteAll_survives_a_save()
    {
        var store = new SettingsStore(SettingsPath, _log);
        store.SetInt("levelsUnlocked", 4);
        store.Save();
        // The value is already in the file, so the second save has to carry the deletion there and
        // not merely write what is left in memory.
        store.DeleteAll();
        store.Save();

        Assert.False(new SettingsStore(SettingsPath, _log).HasKey("levelsUnlocked"));
    }

    [Fact]
    public void A_crash_between_temp_write_and_rename_keeps_the_old_value_and_the_leftover_is_removed()
    {
        var store = new SettingsStore(SettingsPath, _log);
        store.SetInt("levelsUnlocked", 2);
        store.Save();
        // A process that no longer runs (no pid is that large) left half a save behind.
        var leftover = $"{SettingsPath}.{int.MaxValue}-0badf00d.tmp";
        File.WriteAllText(leftover, "{\"ints\": {\"levelsUnl");

        // Opening the store clears up the leftover, whose name carries the id of the process that
        // wrote it. The half-written text is never taken for settings, so the value stays 2 and
        // nothing is logged.
        var reloaded = new SettingsStore(SettingsPath, _log);

        Assert.Equal(2, reloaded.GetInt("levelsUnlocked"));
        Assert.Empty(_log.Lines);
        Assert.False(File.Exists(leftover));
        reloaded.SetInt("levelsUnlocked", 3);
        Assert.True(reloaded.Save());
        // After a save only the lock file and the settings remain, so the save's own temporary
        // file is gone too. Sorting is needed because GetFiles promises no order.
        Assert.Equal([_folder.File(SaveLock.FileName), SettingsPath], Directory.GetFiles(_folder.Path).Order(StringComparer.Ordinal));
        Assert.Equal(3, new SettingsStore(SettingsPath, _log).GetInt("levelsUnlocked"));
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_without_a_warning()
    {
        // The nested folder does not exist yet. Loading accepts that silently, and Save creates
        // the folder along with the file.
        var store = new SettingsStore(_folder.File("nested/settings.json"), _log);

        Assert.False(store.HasKey("levelsUnlocked"));
        Assert.Empty(_log.Lines);
        store.SetInt("levelsUnlocked", 1);
        Assert.True(store.Save());
        Assert.True(File.Exists(_folder.File("nested/settings.json")));
    }

    [Fact]
    public void A_settings_path_that_is_a_folder_is_reported_at_load_and_save_and_the_values_stay_in_memory()
    {
        // A folder standing where the file should be makes the rename fail on every platform.
        Directory.CreateDirectory(SettingsPath);
        var store = new SettingsStore(SettingsPath, _log);
        store.SetInt("levelsUnlocked", 5);

        Assert.False(store.Save());

        Assert.Equal(5, store.GetInt("levelsUnlocked"));
        // A failed save must leave the changes marked as unsaved, or a later attempt would have
        // nothing to write.
        Assert.True(store.HasUnsavedChanges);
        // The warning comes from loading and the error from saving.
        Assert.Equal([LogLevel.Warning, LogLevel.Error], _log.Lines.Select(l => l.Level));
        Assert.True(Directory.Exists(SettingsPath));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }
}
