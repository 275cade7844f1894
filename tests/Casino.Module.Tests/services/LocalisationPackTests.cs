/*
 * Exercises LocalizationManager with its text and image listeners, the LanguageData pack format,
 * and the key table of LocalisationManager. The constructor writes six small packs to a temporary
 * folder, points the static Resources.Store at it and diverts the log into _log; Dispose hands
 * both back. Tests load a language or file through a manager, then read the outcome from labels,
 * lookups or Logged(). xUnit builds a new instance for each test case, so each one gets its own
 * folder and log list, while the store and sink are process-wide and have to be restored.
 */
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Module.Tests.services;

/// <summary>
/// The language packs and their listeners (from a resource folder of pack files), and the test
/// localisation from the streaming-assets folder.
/// </summary>
public sealed class LocalisationPackTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "casino-packs-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the store that was in
    /// force before the body replaces it.
    /// </summary>
    private readonly ResourceStore _previousStore = Resources.Store;
    private readonly List<LogEntry> _log = [];
    private readonly Action<LogEntry> _previousSink;
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Writes packs for six codes; "it" is not among them, which the it_IT case relies on. The
    /// values carry their pack's code, as in "de hello", so a looked-up text shows which pack it
    /// came from.
    /// </summary>
    public LocalisationPackTests()
    {
        var packs = Path.Combine(_folder, "DataFiles", "Localisation");
        Directory.CreateDirectory(packs);
        foreach (var code in (string[])["en", "es", "de", "fr", "ru", "pt"])
        {
            File.WriteAllText(Path.Combine(packs, code + ".json"), Pack(code, ["greeting", "chips"], [code + " hello", code + " chips"]));
        }

        Resources.Store = new ResourceStore(new FolderResourceProvider(_folder));
        // SetSink returns the sink it replaces, which Dispose needs. The lock matches the one in
        // Logged(), so an entry arriving from another thread cannot change the list during a read.
        _previousSink = Log.SetSink(e =>
        {
            lock (_log)
            {
                _log.Add(e);
            }
        });
    }

    /// <summary>
    /// The runtime is reset while the test's sink and store are still installed, and the folder is
    /// deleted last, when Resources.Store no longer points into it.
    /// </summary>
    public void Dispose()
    {
        Runtime.Reset();
        Log.SetSink(_previousSink);
        Resources.Store = _previousStore;
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Two results are checked per locale: the device code and the pack loaded from it.
    /// "es_MX.UTF-8" loses its encoding suffix and becomes "es_lam", while "es_ES" stays "es_es";
    /// both load "es". "it_IT" gives "it_it", has no pack and falls back to "en". "C" and null
    /// count as "en_us".
    /// </summary>
    [Theory]
    [InlineData("es_MX.UTF-8", "es_lam", "es")]
    [InlineData("es_ES.UTF-8", "es_es", "es")]
    [InlineData("es_CO", "es_lam", "es")]
    [InlineData("pt_BR.UTF-8", "pt_br", "pt")]
    [InlineData("pt-PT", "pt_pt", "pt")]
    [InlineData("it_IT.UTF-8", "it_it", "en")]
    [InlineData("de_AT.UTF-8@euro", "de_at", "de")]
    [InlineData("fr_CA", "fr_ca", "fr")]
    [InlineData("ru_RU", "ru_ru", "ru")]
    [InlineData("en_GB", "en_gb", "en")]
    [InlineData("C", "en_us", "en")]
    [InlineData(null, "en_us", "en")]
    public void The_device_locale_picks_the_pack(string? locale, string deviceCode, string loaded)
    {
        LocalizationManager.LocaleSource = () => locale;

        Assert.Equal(deviceCode, LocalizationManager.GetAndroidLanguage());
        LocalizationManager.Instance.LoadUsingSystemLanguage();

        Assert.Equal(loaded, LocalizationManager.Instance.GetCurrentLanguage());
        Assert.Equal(loaded.ToUpperInvariant() + " HELLO", LocalizationManager.Instance.GetText("greeting"));
    }

    /// <summary>
    /// The listener is subscribed twice but the first load raises its count to 1, not 2, so a
    /// duplicate subscription has no effect. One UnSubscribe is then enough: loading "ru" leaves
    /// the count at 2.
    /// </summary>
    [Fact]
    public void Loading_the_current_language_again_refreshes_no_listener()
    {
        var listener = new CountingListener();
        var manager = LocalizationManager.Instance;
        manager.Subscribe(listener);
        manager.Subscribe(listener);

        manager.LoadLanguage("de");
        manager.LoadLanguage("de");
        // The asset holds different keys but names the language already loaded, so the code alone
        // decides that no refresh follows.
        manager.LoadLanguageUsingAsset(new TextAsset("de", Pack("de", ["x"], ["y"]), []), "de");
        Assert.Equal(1, listener.Refreshes);

        manager.LoadLanguage("fr");
        Assert.Equal(2, listener.Refreshes);
        manager.UnSubscribe(listener);
        manager.LoadLanguage("ru");
        Assert.Equal(2, listener.Refreshes);
    }

    /// <summary>
    /// Keys and values pair up by position. "deal" at index 0 takes "repartir" and its repeat at
    /// index 1 is dropped; "spin" at index 2 has no value, so looking it up gives the missing-key
    /// marker and log lines.
    /// </summary>
    [Fact]
    public void The_first_of_two_equal_keys_wins_and_keys_without_a_value_are_left_out()
    {
        var manager = LocalizationManager.Instance;
        manager.LoadLanguageUsingAsset(new TextAsset("pack", Pack("es", ["deal", "deal", "spin"], ["repartir", "otra vez"]), []), "es");

        Assert.Equal("REPARTIR", manager.GetText("deal"));
        Assert.Equal("-Null-", manager.GetText("spin"));
        Assert.Equal(3, Logged().Count(t => t.Contains("LOCALIZATION KEY NOT FOUND", StringComparison.Ordinal) || t == "Key :spin"));
    }

    /// <summary>
    /// Both labels are made with capitalize false, yet found texts come out in upper case. The
    /// marker for a missing key varies with the language: "-NULL-" under "en", "-Null-" under "es".
    /// </summary>
    [Theory]
    [InlineData("en", "EN HELLO", "-NULL-")]
    [InlineData("es", "ES HELLO", "-Null-")]
    public void A_label_without_capitalising_still_shows_upper_case_for_found_keys(string language, string found, string missing)
    {
        var manager = LocalizationManager.Instance;
        var greeting = MakeLabel("Greeting", "greeting");
        var unknown = MakeLabel("Unknown", "no.such.key");

        manager.LoadLanguage(language);

        Assert.Equal(found, greeting.Text);
        Assert.Equal(missing, unknown.Text);
    }

    /// <summary>
    /// The font entry applies because its Language equals the loaded "de", and its 12 and 30 become
    /// the label's size limits. The second listener has one target for two keys, so its target
    /// keeps "as it was".
    /// </summary>
    [Fact]
    public void A_text_listener_takes_the_languages_font_and_best_fit_sizes_and_leaves_mismatched_targets_alone()
    {
        var font = FontLibrary.Default;
        var label = MakeLabel("Title", "chips", font: new CustomFont { Language = "de", TargetFont = font, FontSizeMin = 12, FontSizeMax = 30 });
        var mismatched = new SceneObject("Mismatched").AddComponent<Label>();
        mismatched.Text = "as it was";
        var listener = mismatched.Owner.AddComponent<TextLocalizer>();
        // With SelfTarget off, the listener works on TargetText rather than on the label beside
        // it, which lets the test set unequal counts.
        listener.SelfTarget = false;
        listener.TargetText = [mismatched];
        listener.TargetKeys = ["chips", "greeting"];

        LocalizationManager.Instance.LoadLanguage("de");

        Assert.Equal("DE CHIPS", label.Text);
        Assert.Same(font, label.Font);
        Assert.Equal((12, 30), (label.MinSize, label.MaxSize));
        Assert.Equal("as it was", mismatched.Text);

        // Assigning TargetID rewrites the label at once, with no further language load.
        label.GetComponent<TextLocalizer>()!.TargetID = "greeting";
        Assert.Equal("DE HELLO", label.Text);
    }

    /// <summary>
    /// Two keys are set and no targets, and loading a language is what triggers the check. Logged()
    /// strips the tag, so the message has to match in full.
    /// </summary>
    [Fact]
    public void An_image_listener_with_mismatched_targets_writes_its_error_line()
    {
        var image = new SceneObject("Flag").AddComponent<Image>();
        var listener = image.Owner.AddComponent<ImageLocalizer>();
        listener.TargetKeys = ["flag", "extra"];

        LocalizationManager.Instance.LoadLanguage("en");

        Assert.Contains("Number of targets and keys should be the same...", Logged());
    }

    /// <summary>
    /// The file format names the lists "Keys" and "Values", unlike the KeyList and ValueList
    /// properties. In an array, an element that is not an object, here 7, is skipped and the packs
    /// around it keep their order.
    /// </summary>
    [Fact]
    public void A_pack_converts_to_its_file_object_and_back()
    {
        var pack = new LanguageData { Language = "en", KeyList = ["a", "b"], ValueList = ["A", "B"] };
        var text = pack.ToJson();

        Assert.Equal("""{"Language":"en","Keys":["a","b"],"Values":["A","B"]}""", text);
        var back = LanguageData.FromJson(text);
        Assert.Equal("en", back.Language);
        Assert.Equal(pack.KeyList, back.KeyList);
        Assert.Equal(pack.ValueList, back.ValueList);
        var list = LanguageData.FromJsonArray("[" + text + ",7," + Pack("de", ["x"], ["y"]) + "]");
        Assert.Equal(["en", "de"], list.Select(p => p.Language));

        // Keys that are not all texts are left out, with a line that says so.
        Assert.Empty(LanguageData.FromJson("""{"Language":"en","Keys":["a",1],"Values":["A","B"]}""").KeyList);
    }

    /// <summary>
    /// Values that are not strings are kept as text: 42 becomes "42" and a nested object its
    /// compact JSON. Loading replaces the whole table, so "title" is gone after the second file.
    /// </summary>
    [Fact]
    public void The_test_localisation_reads_a_table_and_a_second_file_replaces_the_first()
    {
        var streaming = Path.Combine(_folder, "streaming");
        Directory.CreateDirectory(streaming);
        File.WriteAllText(Path.Combine(streaming, "first.json"), """{"title":"Casino","count":42,"nested":{"a":[1,2]}}""");
        File.WriteAllText(Path.Combine(streaming, "second.json"), """{"other":"Second"}""");
        // Placed in the parent of the streaming folder, so "../outside.json" names a file that
        // does exist. The lookups of "secret" show that its content was still not loaded.
        File.WriteAllText(Path.Combine(_folder, "outside.json"), """{"secret":"outside"}""");
        LocalisationManager.StreamingAssetsPath = streaming;
        var manager = new SceneObject("Localisation").AddComponent<LocalisationManager>();
        Assert.False(manager.GetIsReady());

        manager.LoadLocalizedText("first.json");
        Assert.Equal(("Casino", "42", """{"a":[1,2]}"""), (manager.GetLocalizedValue("title"), manager.GetLocalizedValue("count"), manager.GetLocalizedValue("nested")));

        manager.LoadLocalizedText("second.json");
        Assert.Equal("Localized text not found", manager.GetLocalizedValue("title"));
        Assert.Equal("Second", manager.GetLocalizedValue("other"));

        // A missing file and a name that leaves the folder: an empty table, still ready.
        foreach (var name in (string[])["missing.json", "../outside.json", "/etc/passwd"])
        {
            manager.LoadLocalizedText(name);
            Assert.Equal("Localized text not found", manager.GetLocalizedValue("other"));
            Assert.Equal("Localized text not found", manager.GetLocalizedValue("secret"));
            Assert.True(manager.GetIsReady());
        }

        Assert.Equal(3, Logged().Count(t => t.StartsWith("Cannot find file!", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The first instance stays registered; the second removes its whole owner object, not just the
    /// component. The result is read after one host step.
    /// </summary>
    [Fact]
    public void A_second_copy_of_the_test_localisation_destroys_its_own_object()
    {
        var first = new SceneObject("First").AddComponent<LocalisationManager>();
        var second = new SceneObject("Second").AddComponent<LocalisationManager>();
        _host.Step();

        Assert.Same(first, LocalisationManager.instance);
        Assert.True(first.IsAlive());
        Assert.False(second.Owner.IsAlive());
    }

    /// <summary>
    /// Accepts lists of unequal length, which the duplicate-key test uses to leave a key without a
    /// value.
    /// </summary>
    private static string Pack(string language, string[] keys, string[] values) =>
        new LanguageData { Language = language, KeyList = keys, ValueList = values }.ToJson();

    /// <summary>
    /// The object is inactive while the listener receives its keys and fonts, so it is fully
    /// configured by the time SetActive(true) brings it to life. Activating it earlier would expose
    /// it with no keys.
    /// </summary>
    private static Label MakeLabel(string name, string key, bool capitalize = false, CustomFont? font = null)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        var label = obj.AddComponent<Label>();
        var listener = obj.AddComponent<TextLocalizer>();
        listener.capitalize = capitalize;
        listener.TargetKeys = [key];
        listener.Fonts = font is null ? [] : [font];
        obj.SetActive(true);
        return label;
    }

    /// <summary>
    /// Cuts the tag and the one character after it, so an entry shorter than that would throw.
    /// ToList runs inside the lock because Select is lazy and would otherwise read _log after the
    /// lock is released.
    /// </summary>
    private List<string> Logged()
    {
        lock (_log)
        {
            // Without the fixed tag in front.
            return _log.Select(e => e.Text[(Log.Tag.Length + 1)..]).ToList();
        }
    }

    private sealed class CountingListener : ILocalizable
    {
        public int Refreshes { get; private set; }

        public void Refresh() => Refreshes++;
    }
}
