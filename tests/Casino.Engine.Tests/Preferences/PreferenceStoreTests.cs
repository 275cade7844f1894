/*
 * Checks that preferences survive saving, loading and damaged files. Each test writes through one
 * PreferenceStore and reads back through a new one on the same path, so a value can only arrive by
 * way of the file. Files left aside are found by the store's own suffix constants in a private
 * folder. The log sink is process-wide and is swapped in the constructor and put back in Dispose.
 */
using System.Text;
using Casino.Engine;

namespace Casino.Engine.Tests.Preferences;

using Preferences = Casino.Engine.Preferences;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the random name gives every test its own empty
    /// folder, and exact file counts can be asserted.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly List<LogEntry> _log = [];
    private readonly Action<LogEntry> _previousSink;

    public PreferenceStoreTests()
    {
        Directory.CreateDirectory(_folder);
        // SetSink returns the sink it replaces, which Dispose needs. The lock guards the list
        // should entries arrive from another thread.
        _previousSink = Log.SetSink(entry =>
        {
            lock (_log)
            {
                _log.Add(entry);
            }
        });
    }

    private string FilePath => Path.Combine(_folder, "preferences.json");

    public void Dispose()
    {
        // The sink goes back first, so it is restored even if deleting the folder throws.
        Log.SetSink(_previousSink);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Values_keep_their_type_across_save_and_load()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("SOUND_EFFECTS", 1);
        // These are the awkward values: the lowest int, a fraction with no exact binary form, a
        // whole-number float that must not come back as an int, and NaN, which JSON numbers cannot
        // express.
        store.SetInt("min", int.MinValue);
        store.SetFloat("SM_MusicVolume", 0.1f);
        store.SetFloat("whole", 1f);
        store.SetFloat("nan", float.NaN);
        store.SetString("name", "é \"quoted\"");
        store.SetString("number-like", "12");
        store.SetInt("gone", 5);
        store.DeleteKey("gone");
        Assert.True(store.Save());

        var loaded = new PreferenceStore(FilePath);
        Assert.Equal(1, loaded.GetInt("SOUND_EFFECTS"));
        Assert.Equal(int.MinValue, loaded.GetInt("min"));
        Assert.Equal(0.1f, loaded.GetFloat("SM_MusicVolume"));
        Assert.Equal(1f, loaded.GetFloat("whole"));
        Assert.True(float.IsNaN(loaded.GetFloat("nan")));
        Assert.Equal("é \"quoted\"", loaded.GetString("name"));
        Assert.False(loaded.HasKey("gone"));

        // A key read as another type than it holds gives the default.
        Assert.Equal(0f, loaded.GetFloat("SOUND_EFFECTS"));
        // The key holds the float 1, and no conversion takes place, so the int default of -1 is
        // returned.
        Assert.Equal(-1, loaded.GetInt("whole", -1));
        Assert.Equal(-1, loaded.GetInt("number-like", -1));
        Assert.Equal("fallback", loaded.GetString("SOUND_EFFECTS", "fallback"));

        loaded.DeleteAll();
        Assert.True(loaded.Save());
        Assert.False(new PreferenceStore(FilePath).HasKey("name"));
    }

    [Fact]
    public void A_torn_write_leaves_the_last_saved_values()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("level", 3);
        store.Save();

        // A save that crashed before its rename leaves half a temporary file behind.
        File.WriteAllText(FilePath + PreferenceStore.TempSuffix, "{\"version\":1,\"values\":{\"level\":{\"int\":4");

        var reloaded = new PreferenceStore(FilePath);
        Assert.Equal(3, reloaded.GetInt("level"));
        // Loading removes the leftover temporary file and does not count it as damage, so nothing
        // is set aside.
        Assert.False(File.Exists(FilePath + PreferenceStore.TempSuffix));
        Assert.Empty(Directory.GetFiles(_folder, "*" + PreferenceStore.DamagedInfix + "*"));

        // Repeated saves must each replace the file and leave neither temporary nor damaged copies
        // beside it.
        for (var i = 0; i < 50; i++)
        {
            reloaded.SetInt("level", i);
            Assert.True(reloaded.Save());
        }

        Assert.Equal(49, new PreferenceStore(FilePath).GetInt("level"));
        Assert.Equal([FilePath], Directory.GetFiles(_folder));
    }

    /// <summary>
    /// Damage covers more than broken JSON: an array at the root, a version other than 1 and a
    /// missing values object are rejected as well.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"values\":{\"a\":")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("{\"version\":2,\"values\":{}}")]
    [InlineData("{\"version\":1}")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_is_moved_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);

        var store = new PreferenceStore(FilePath);
        Assert.False(store.HasKey("a"));

        var aside = Assert.Single(Directory.GetFiles(_folder, "preferences.json" + PreferenceStore.DamagedInfix + "*"));
        // The moved file keeps its content unchanged, so the data can still be recovered by hand.
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(_log, e => e.Level == LogLevel.Error && e.Text.Contains("damaged file") && e.Text.Contains(aside));

        store.SetString("a", "fresh");
        Assert.True(store.Save());
        Assert.Equal("fresh", new PreferenceStore(FilePath).GetString("a"));
    }

    [Fact]
    public void Invalid_utf8_counts_as_damage()
    {
        // The byte 0xFF cannot occur in UTF-8. The JSON around it is well-formed, so only the
        // encoding can make the load fail.
        File.WriteAllBytes(FilePath, [.. Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"a\":{\"string\":\""), 0xFF, .. "\"}}}"u8.ToArray()]);
        Assert.False(new PreferenceStore(FilePath).HasKey("a"));
        Assert.Single(Directory.GetFiles(_folder, "*" + PreferenceStore.DamagedInfix + "*"));
    }

    [Fact]
    public void An_unreadable_entry_is_skipped_and_the_original_kept_aside()
    {
        // Only b is readable: a holds text under int, c names two types, and d is 3000000000,
        // above the int maximum of 2147483647. That gives the three log entries counted below.
        const string content = "{\"version\":1,\"values\":{\"a\":{\"int\":\"x\"},\"b\":{\"int\":2},\"c\":{\"int\":1,\"float\":2},\"d\":{\"int\":3000000000}}}";
        File.WriteAllText(FilePath, content);

        var store = new PreferenceStore(FilePath);
        Assert.Equal(2, store.GetInt("b"));
        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("c"));
        Assert.False(store.HasKey("d"));
        Assert.Equal(3, _log.Count(e => e.Text.Contains("skipping unreadable entry")));
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(_folder, "*" + PreferenceStore.DamagedInfix + "*"))));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_kept_aside_before_a_save_replaces_it()
    {
        File.WriteAllText(FilePath, "{\"version\":1,\"values\":{\"kept\":{\"int\":7}}}");
        var store = new PreferenceStore(FilePath);
        // The exclusive handle makes the read fail. The store was created before the lock, yet
        // kept reads as 0 and not 7, so the file is read on first use and not in the constructor.
        using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Equal(0, store.GetInt("kept"));
        }

        store.SetInt("new", 1);
        // Saving now would overwrite values the store never saw, so the old file is set aside
        // first and can itself be opened as a store.
        Assert.True(store.Save());

        Assert.Equal(1, new PreferenceStore(FilePath).GetInt("new"));
        var aside = Assert.Single(Directory.GetFiles(_folder, "preferences.json" + PreferenceStore.DamagedInfix + "*"));
        Assert.Equal(7, new PreferenceStore(aside).GetInt("kept"));
    }

    [Fact]
    public void The_static_front_reads_the_file_again_after_a_runtime_reset()
    {
        // The path is static and shared by the whole process, so the finally block has to restore
        // it.
        var previous = Preferences.FilePath;
        try
        {
            Preferences.FilePath = FilePath;
            Preferences.SetInt("saved", 1);
            Preferences.Save();
            Preferences.SetInt("unsaved", 2);

            // The reset drops the values in memory but keeps the chosen path: saved returns from
            // disk, while unsaved is gone.
            Runtime.Reset();

            Assert.Equal(1, Preferences.GetInt("saved"));
            Assert.False(Preferences.HasKey("unsaved"));
            Assert.Equal(FilePath, Preferences.Current.FilePath);
        }
        finally
        {
            Preferences.FilePath = previous;
        }
    }
}
