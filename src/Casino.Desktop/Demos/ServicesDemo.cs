/*
 * Builds a screen that drives the shared sound, language, orientation and message services and
 * reports what they do. Build lays out the canvas and hands its label, grid and root object to a
 * DemoView component, which then does the running work. Control enters DemoView by button clicks,
 * by the engine's life-cycle calls and by four static events that Awake subscribes to and
 * OnDestroy releases. Handlers only change fields, the grid or a popup; Update later turns the
 * fields into status text through Describe. Errors and language changes are sent in as messages
 * through the game manager, so they take the same route as a host's.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Casino.Content;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Desktop.Demos;

/// <summary>
/// The "services-demo" scene: the shared presentation services on one screen. It plays an effect
/// and fading music, shows an error popup built from a server "error" message in the current
/// language, switches the language live, and moves its panels between a landscape and a portrait
/// layout on the orientation events when the window is resized. The sound settings (and a run
/// counter) are stored preferences, so a second run starts where the first one left off.
/// </summary>
public static class ServicesDemo
{
    public const string SceneName = "services-demo";

    /// <summary>Preference key of the demo's run counter.</summary>
    public const string RunsKey = "ServicesDemo_Runs";

    /// <summary>The server error the demo feeds through the module's message entry.</summary>
    public const string ServerError =
        """{"type":"message","args":{"messageType":"error","data":{"errorTitle":"Insufficient balance","message":"insufficient_balance_for_bet_40382","actions":{"OK":2,"Reload":3,"Close":1},"amountObj":[1250,5000]}}}""";

    /// <summary>
    /// NextLanguage walks this list in order and wraps at its end. Start looks up the selected
    /// language's enum name here, so the entries must match those names letter for letter, capitals
    /// included; a language that is not found counts as the first entry.
    /// </summary>
    private static readonly string[] LanguageCycle = ["EN", "DE", "FR", "ES", "IT", "PL", "EL", "TR"];

    /// <summary>Registers the scene at the end of the build list.</summary>
    public static void Register() => SceneManager.Register(SceneName, Build);

    /// <summary>
    /// Makes the module's root if there is none, then the visible objects, and last the DemoView
    /// that refers to them. An existing game manager is left as it is, so coming here from another
    /// scene does not build a second root.
    /// </summary>
    private static void Build(Scene scene)
    {
        // The module's persistent root (game manager, bridge, sound and language managers), as the start scene makes it.
        if (GameManager.instance is null)
        {
            StartScene.Build(scene);
        }

        // Without an outside host the module's messages are kept, so the screen can show the last one.
        if (HostChannel.Current is null)
        {
            // Set only when empty, so a channel that a host has already installed keeps receiving
            // the messages. Describe can read the last message only from a RecordingHostChannel;
            // with another kind the screen shows "(none)".
            HostChannel.Current = new RecordingHostChannel();
        }

        var canvasObject = new SceneObject("ServicesCanvas");
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        // A square reference gives neither orientation an advantage, since this one canvas has to
        // serve both.
        scaler.ReferenceResolution = new Vector2(1000f, 1000f);
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        canvasObject.AddComponent<DeviceResolution>();
        canvasObject.AddComponent<DeviceOrientation>().IsOrientationSwitchingRequired = true;
        canvasObject.AddComponent<Image>().Color = Color.FromBytes(18, 52, 40);

        var title = Text(canvasObject, "Title", 46f, TextAnchor.UpperLeft);
        title.Transform.StretchOver(new Vector2(0.03f, 0.9f), new Vector2(0.97f, 0.98f));
        var titleKey = title.Owner.AddComponent<LocalizationIdentifier>();
        // The literal prefix and the key are filled in before UpdateText is called, because the
        // component was added without either.
        titleKey.extraText = "Services · ";
        titleKey.keyId = "settings_text";
        titleKey.UpdateText();

        // Status: left in landscape, on top in portrait.
        var statusPanel = new SceneObject("StatusPanel", canvasObject);
        statusPanel.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.25f);
        var status = Text(statusPanel, "Status", 26f, TextAnchor.UpperLeft);
        status.Transform.Stretch(18f);
        // The boxes are fractions of the canvas and must fit those of the controls. In landscape
        // this panel ends at x 0.58 and the controls begin at 0.61; in portrait it begins at y
        // 0.47 and the controls end at 0.45. Both stop at 0.88, under the title's 0.9.
        Orient(statusPanel, landscape: (new Vector2(0.03f, 0.04f), new Vector2(0.58f, 0.88f)), portrait: (new Vector2(0.03f, 0.47f), new Vector2(0.97f, 0.88f)));

        // Controls: right in landscape, below in portrait.
        var controls = new SceneObject("Controls", canvasObject);
        var grid = controls.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(200f, 70f);
        grid.Spacing = new Vector2(14f, 14f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Two columns is the starting value; the view's orientation handlers overwrite it with 2
        // or 3. Two cells with their gap take 2 x 200 + 14 = 414 units, three take 628.
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        Orient(controls, landscape: (new Vector2(0.61f, 0.04f), new Vector2(0.97f, 0.88f)), portrait: (new Vector2(0.03f, 0.02f), new Vector2(0.97f, 0.45f)));

        // Badges that the orientation events show and hide.
        Badge(canvasObject, "LandscapeBadge", "LANDSCAPE", landscape: true);
        Badge(canvasObject, "PortraitBadge", "PORTRAIT", landscape: false);

        // The view gets its references after it has been added, which is why its handlers and
        // Update test Status, Grid and Canvas for null before using them.
        var view = canvasObject.AddComponent<DemoView>();
        view.Status = status;
        view.Grid = grid;
        view.Canvas = canvasObject;
        view.AddControls(controls);
    }

    /// <summary>
    /// Makes a child object that carries a white label. Its rectangle is left alone, so each caller
    /// has to place or stretch the returned label's transform.
    /// </summary>
    private static Label Text(SceneObject parent, string name, float size, TextAnchor alignment)
    {
        var obj = new SceneObject(name, parent);
        var label = obj.AddComponent<Label>();
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = Color.White;
        return label;
    }

    /// <summary>A panel that stretches over one anchor box in landscape and another in portrait.</summary>
    private static void Orient(SceneObject panel, (Vector2 Min, Vector2 Max) landscape, (Vector2 Min, Vector2 Max) portrait)
    {
        var changer = panel.AddComponent<TransformChanger>();
        changer.landscapeMinAnchor = landscape.Min;
        changer.landscapeMaxAnchor = landscape.Max;
        changer.potraitMinAnchor = portrait.Min;
        changer.potraitMaxAnchor = portrait.Max;
        // Pivot and scale are the same in both orientations, which leaves the anchor box as the
        // one thing that differs between them.
        changer.landscapePivotPoint = changer.potraitPivotPoint = new Vector2(0.5f, 0.5f);
        changer.landscapeScale = changer.potraitScale = Vector3.One;
    }

    /// <summary>
    /// Both badges occupy the same box at the right of the title strip. Their two enable flags are
    /// opposites, so an orientation turns one on and the other off, and they do not cover each
    /// other.
    /// </summary>
    private static void Badge(SceneObject parent, string name, string text, bool landscape)
    {
        var badge = new SceneObject(name, parent);
        badge.Transform.StretchOver(new Vector2(0.72f, 0.905f), new Vector2(0.97f, 0.975f));
        badge.AddComponent<Image>().Color = landscape ? Color.FromBytes(60, 110, 200) : Color.FromBytes(200, 110, 60);
        var label = Text(badge, "Text", 30f, TextAnchor.MiddleCenter);
        label.Transform.Stretch();
        label.Text = text;
        var changer = badge.AddComponent<StatusChanger>();
        changer.isEnabledInLandscape = landscape;
        changer.isEnabledInPotrait = !landscape;
    }

    /// <summary>A music loop from the content synthesiser; <paramref name="rate"/> above 1 plays it higher and faster.</summary>
    private static AudioClip? Theme(string name, float rate) =>
        AudioClip.FromBytes(name, WavWriter.Encode(SoundSynth.MusicLoop(), (int)(SoundSynth.SampleRate * rate)));

    /// <summary>The demo's state: its buttons, the status text and the reactions to the services' events.</summary>
    private sealed class DemoView : Component
    {
        private readonly StringBuilder _text = new();
        private AudioClip? _themeA;
        private AudioClip? _themeB;
        private int _landscapeEvents;
        private int _portraitEvents;
        private int _languageChanges;
        /// <summary>
        /// Position in LanguageCycle of the language last asked for, not a count of changes;
        /// OnLanguageChange counts those separately.
        /// </summary>
        private int _languageIndex;
        private int _runs;
        private string _orientation = "(not yet detected)";
        /// <summary>
        /// What the "Last:" line shows. It is written by Note after a sound request and by the
        /// popup's dismiss callback, the later one replacing the earlier.
        /// </summary>
        private string _lastNote = string.Empty;
        /// <summary>
        /// The text last given to the label, kept before escaping so that it can be compared
        /// directly with the builder's content.
        /// </summary>
        private string _shown = string.Empty;
        private AspectRatio _aspect;
        /// <summary>
        /// Null means that no name has been cached yet. The enum field alone could not tell,
        /// because its default value may equal the first class that is found.
        /// </summary>
        private string? _aspectName;
        private LanguageSelectManager.DefaultLanguage _language;
        private string? _languageName;

        public Label? Status { get; set; }

        public GridLayoutGroup? Grid { get; set; }

        public SceneObject? Canvas { get; set; }

        /// <summary>
        /// Adds the buttons in the order the grid shows them. The music buttons read the theme
        /// fields inside their lambdas, at the click, so it does not matter that Start fills those
        /// fields later. A null key makes a fixed caption; with a key, the caption is a prefix to
        /// the localised text.
        /// </summary>
        public void AddControls(SceneObject controls)
        {
            AddButton(controls, "Effect", null, () => Note("effect", SoundManager.PlaySound("win_jingle")));
            AddButton(controls, "Chip", null, () => Note("effect", SoundManager.PlaySound("chip_clack")));
            AddButton(controls, "Reels loop", null, () => Note("loop", SoundManager.PlayLoopableSound("reel_spin")));
            AddButton(controls, "Stop reels", null, () => SoundManager.StopSound("reel_spin"));
            AddButton(controls, "Music A", null, () => SoundManager.PlayMusic(_themeA));
            AddButton(controls, "Music B", null, () => SoundManager.PlayMusic(_themeB));
            AddButton(controls, string.Empty, "stop_text", SoundManager.StopMusic);
            AddButton(controls, "Dip music", null, DipMusic);
            // Reads the present state and asks for the opposite. Without settings the music counts
            // as not muted, so the click asks for muting.
            AddButton(controls, "Mute ", "ambient_sound_text", () => SoundManager.SetMusicMuted(!(SoundManager.CurrentSettings?._mutedMusic ?? false), true));
            AddButton(controls, "Mute ", "sound_effects_text", () => SoundManager.SetSoundMuted(!SoundManager.GetSoundMuted()));
            AddButton(controls, "- ", "volume_text", () => ChangeVolume(-0.1f));
            AddButton(controls, "+ ", "volume_text", () => ChangeVolume(0.1f));
            AddButton(controls, "Language", null, NextLanguage);
            AddButton(controls, "Server error", null, SendServerError);
        }

        /// <summary>
        /// These events are static and outlive the scene. Each subscription here needs its
        /// counterpart in OnDestroy, or a destroyed view would go on being called and kept in
        /// memory.
        /// </summary>
        protected override void Awake()
        {
            DeviceOrientation.OnLandscapeMode += OnLandscape;
            DeviceOrientation.OnPortraitMode += OnPortrait;
            LanguageSelectManager.OnLanguageChange += OnLanguageChange;
            GameManager.OnServerMessageReceived += OnServerMessage;
        }

        protected override void Start()
        {
            // A missing key reads as 0, so the first run is stored and shown as 1. The new count
            // is written at once, not on leaving the scene.
            _runs = Preferences.GetInt(RunsKey, 0) + 1;
            Preferences.SetInt(RunsKey, _runs);
            // IndexOf gives -1 for a language outside the list or when there is no manager, and
            // Max turns that into 0. With "FR" selected the index is 2, so the next click asks for
            // "ES".
            _languageIndex = Math.Max(0, Array.IndexOf(LanguageCycle, LanguageSelectManager.Instance?.selectedLanguage.ToString()));

            // Both themes are synthesised here, before the first PlayMusic needs one. The rate
            // 1.26 raises the second by about four semitones and shortens its loop to about 0.79
            // of the first's length.
            _themeA = Theme("demo_theme", 1f);
            _themeB = Theme("demo_theme_bright", 1.26f);
            Note("effect", SoundManager.PlaySound("win_jingle"));
            SoundManager.PlayMusic(_themeA);

            // The server's error arrives a moment later, as it would from the host.
            Execution.Instance.Wait(0.8f, SendServerError, true);
        }

        protected override void Update()
        {
            // Refreshes on every sixth frame, about ten times a second at 60 frames per second,
            // which is enough for reading and spares the work in between.
            if (Time.FrameCount % 6 == 0 && Status != null)
            {
                Describe();
                if (!_text.Equals(_shown.AsSpan()))
                {
                    // The label relays out only when what it says has changed.
                    _shown = _text.ToString();
                    // Escaped because the status can contain message text and names, which should
                    // appear as characters and not act as markup.
                    Status.Text = RichText.Escape(_shown);
                }
            }
        }

        protected override void OnDestroy()
        {
            DeviceOrientation.OnLandscapeMode -= OnLandscape;
            DeviceOrientation.OnPortraitMode -= OnPortrait;
            LanguageSelectManager.OnLanguageChange -= OnLanguageChange;
            GameManager.OnServerMessageReceived -= OnServerMessage;
        }

        /// <summary>
        /// Enters through the manager's message entry and not by calling the popup code, so
        /// OnServerMessage is reached by way of the event. Without a game manager nothing happens.
        /// </summary>
        private static void SendServerError() => GameManager.instance?.messageFromNative(ServerError);

        private static void DipMusic()
        {
            // The volume is read once, and both ramps use that value: down to a fifth of it, then
            // back. With a setting of 0.5 and a correction of 1 the music goes from 0.5 to 0.1,
            // and the ramp from 0.1 to 0.5 is queued after the wait. Missing settings count as a
            // correction of 1.
            var volume = SoundManager.GetMusicVolume() * (SoundManager.CurrentSettings?.MusicVolumeCorrection ?? 1f);
            SoundManager.QueueMusicVolume(volume, volume * 0.2f, 1.5f);
            Execution.Instance.Wait(3f, () => SoundManager.QueueMusicVolume(volume * 0.2f, volume, 1.5f), true);
        }

        /// <summary>
        /// Moves effects and music by the same step but clamps each on its own, so their distance
        /// shrinks once one reaches a limit. Effects at 0.95 and music at 0.5 become 1 and 0.6
        /// after a step of 0.1, and 0.9 and 0.5 after the step back. Rounding to two places stops
        /// float errors from building up over many clicks.
        /// </summary>
        private static void ChangeVolume(float step)
        {
            var sound = Math.Clamp((SoundManager.CurrentSettings?._volumeSound ?? 1f) + step, 0f, 1f);
            var music = Math.Clamp(SoundManager.GetMusicVolume() + step, 0f, 1f);
            SoundManager.SetSoundVolume(MathF.Round(sound, 2));
            SoundManager.SetMusicVolume(MathF.Round(music, 2));
        }

        private void NextLanguage()
        {
            // The remainder wraps the end of the list to its start: after index 7, (7 + 1) % 8
            // gives 0. The language itself is not set here but requested by a message.
            _languageIndex = (_languageIndex + 1) % LanguageCycle.Length;
            GameManager.instance?.messageFromNative("{\"type\":\"localizationInfo\",\"args\":{\"language\":\"" + LanguageCycle[_languageIndex] + "\"}}");
        }

        private void OnServerMessage(string? group, OrderedDictionary<string, object?> totalData, string? messageType, OrderedDictionary<string, object?> messageData)
        {
            // The event also carries other messages, so group and type must both match before a
            // popup is made.
            if (group != Constants.Message || messageType != Constants.ErrorMessage || Canvas == null)
            {
                return;
            }

            var popup = ErrorPopupTemplate.Build(Canvas);
            var data = messageData.TryGetValue("data", out var value) ? value as OrderedDictionary<string, object?> : null;
            // The data is null when the entry is missing or is not a dictionary, and is passed on
            // as such. If the popup answers false, the object just built is destroyed again, so no
            // unfilled popup stays on the canvas.
            if (!popup.SetErrorMessageData(data, "€", () => _lastNote = "error dismissed"))
            {
                SceneObject.Destroy(popup.Owner);
            }
        }

        private void OnLandscape()
        {
            _landscapeEvents++;
            _orientation = "landscape";
            if (Grid != null)
            {
                Grid.ConstraintCount = 2;
            }
        }

        private void OnPortrait()
        {
            _portraitEvents++;
            _orientation = "portrait";
            if (Grid != null)
            {
                // The portrait box for the controls is 0.94 of the canvas wide against 0.36 in
                // landscape, so it has room for a third column and needs fewer rows.
                Grid.ConstraintCount = 3;
            }
        }

        private void OnLanguageChange() => _languageChanges++;

        /// <summary>
        /// Builds the note from the request's result: name and length for a valid sound, such as
        /// "(1.25 s)", or "refused" for an invalid one. The invariant culture keeps the decimal
        /// point on every machine.
        /// </summary>
        private void Note(string what, SMSound sound) =>
            _lastNote = what + " " + sound.Name + (sound.IsValid ? " (" + sound.Duration.ToString("0.00", CultureInfo.InvariantCulture) + " s)" : " refused");

        // Writes the status into the reused builder, formatting numbers in place, so that a
        // status that has not changed costs no allocation.
        private void Describe()
        {
            var settings = SoundManager.CurrentSettings;
            var resolution = DeviceResolution.Instance;
            var language = LanguageSelectManager.Instance;
            var sent = (HostChannel.Current as RecordingHostChannel)?.Last ?? "(none)";
            var aspect = DeviceAspect.Classify(Screen.Width, Screen.Height, out var ratio);
            // Turning an enum into text allocates, so the name is made again only when the class
            // changes or on the first pass.
            if (aspect != _aspect || _aspectName is null)
            {
                _aspect = aspect;
                _aspectName = aspect.ToString();
            }

            if (language is not null && (language.selectedLanguage != _language || _languageName is null))
            {
                _language = language.selectedLanguage;
                _languageName = _language.ToString();
            }

            _text.Clear()
                .Append("Run ").Append(_runs).Append(" of this demo (stored)\n")
                .Append("Orientation: ").Append(_orientation).Append(" (events: landscape ").Append(_landscapeEvents)
                .Append(", portrait ").Append(_portraitEvents).Append(")\n")
                .Append("Aspect class: ").Append(_aspectName)
                .Append(" (");
            AppendNumber(ratio, "0.###");
            _text.Append(")\n")
                .Append("Window ").Append(Screen.Width).Append(" x ").Append(Screen.Height).Append(" px, canvas ");
            if (resolution is not null)
            {
                AppendNumber(resolution.ScreenWidth, "0");
                _text.Append(" x ");
                AppendNumber(resolution.ScreenHeight, "0");
                _text.Append('\n');
            }
            else
            {
                _text.Append(" x \n");
            }

            // Appending a null string adds nothing, so without a language manager the name is
            // simply left blank.
            _text.Append("Language: ").Append(language is null ? null : _languageName).Append(" (changes ").Append(_languageChanges).Append(")\n")
                .Append("Music: ").Append(SoundManager.CurrentMusicName is { Length: > 0 } name ? name : "(none)").Append('\n');
            if (settings is not null)
            {
                _text.Append("Stored: music volume ");
                AppendNumber(settings._volumeMusic, "0.00");
                _text.Append(settings._mutedMusic ? " muted" : string.Empty).Append(", effects volume ");
                AppendNumber(settings._volumeSound, "0.00");
                _text.Append(settings._mutedSound ? " muted" : string.Empty).Append('\n');
            }

            _text.Append("Last: ").Append(_lastNote).Append('\n')
                .Append("To host: ").Append(sent);
        }

        // Formats through a stack buffer: the builder's own number formatting may box the value.
        private void AppendNumber(float value, string format)
        {
            // If a number did not fit into the 32 characters, TryFormat would return false and
            // nothing would be appended.
            Span<char> digits = stackalloc char[32];
            if (value.TryFormat(digits, out var written, format, CultureInfo.InvariantCulture))
            {
                _text.Append(digits[..written]);
            }
        }

        private static void AddButton(SceneObject parent, string caption, string? key, Action onClick)
        {
            // Joining a null key adds nothing, and Trim removes the blank left by an empty part:
            // "Mute " with "ambient_sound_text" names the object "Button Mute ambient_sound_text",
            // while "Effect" without a key gives "Button Effect".
            var obj = new SceneObject("Button " + (caption + key).Trim(), parent);
            var image = obj.AddComponent<Image>();
            image.Color = Color.FromBytes(214, 170, 60);
            var button = obj.AddComponent<Button>();
            button.TargetGraphic = image;
            button.OnClick.AddListener(onClick);
            var label = Text(obj, "Caption", 24f, TextAnchor.MiddleCenter);
            label.Transform.Stretch(4f);
            label.Color = Color.FromBytes(24, 24, 32);
            label.Wrap = false;
            // Translated captions differ in length while the cells keep one size, so the text may
            // shrink from 24 to 10 instead of wrapping.
            label.BestFit = true;
            label.MinSize = 10;
            label.MaxSize = 24;
            label.Text = caption;
            if (key is not null)
            {
                // Finds the label's object by the name given to Text above; the two strings must
                // stay equal, or the lookup has nothing to return. The caption moves into
                // extraText and the label is emptied before UpdateText is called.
                var localised = obj.FindChild("Caption")!.AddComponent<LocalizationIdentifier>();
                localised.extraText = caption;
                localised.keyId = key;
                label.Text = string.Empty;
                localised.UpdateText();
            }
        }
    }
}
