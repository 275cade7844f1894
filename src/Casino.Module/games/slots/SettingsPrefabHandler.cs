using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The settings page: the volume slider and button, and sliders used as on/off switches for sound
/// effects, ambient music, quick spin and the gamble feature. The switches write the player's
/// stored preferences through <see cref="SlotGlobals"/> and drive the sound manager.
/// </summary>
public class SettingsPrefabHandler : Component
{
    public Slider? soundEffectsSlider;
    public Slider? ambientEffectsSlider;
    public Slider? quickSpinSlider;
    public Slider? gambleEffectsSlider;

    /// <summary>0 to 1.</summary>
    public Slider? volumeSlider;
    public Image? volumeImage;

    /// <summary>Off until the page has shown the stored values, so setting the sliders is not taken as the player's input.</summary>
    public bool bInputEnabled;

    /// <summary>The volume button (bound when the page wakes).</summary>
    public Button? volumeButton;

    private static SlotGlobals? Globals => SlotGlobals.Instance;

    private static SlotHUDController? Hud => SlotGameUI.Instance?.HudController;

    public void OnVolumeSliderChanged(float value)
    {
        if (!bInputEnabled || Globals is not { } globals)
        {
            return;
        }

        var on = MathF.Abs(value) >= float.Epsilon;
        SetVolumeImage(on);
        globals.IsVolumeEnabled = on;
        SoundManager.SoundVolume = value;
        globals.VolumeLevel = value;
        Hud?.SetSoundOnOffUI();
    }

    public void VolumeButtonAction()
    {
        if (Globals is not { } globals || volumeSlider == null)
        {
            return;
        }

        var value = volumeSlider.Value;
        SoundManager.SoundVolume = value;
        globals.VolumeLevel = value;
        Hud?.UpdateVolumeControl();
        var on = globals.IsVolumeEnabled;
        SetVolumeImage(on);

        // The slider's own handler stores the level it lands on.
        volumeSlider.Value = on ? 1f : 0f;
    }

    public void SoundEffectsToggleAction()
    {
        if (!bInputEnabled || Globals is not { } globals)
        {
            return;
        }

        SlotGameUI.Instance?.OnButtonClick();
        globals.IsSoundEffectEnabled = !globals.IsSoundEffectEnabled;
        SoundManager.SetSoundMuted(!globals.IsSoundEffectEnabled);
        Report(SlotGameStates.SoundEffects);
    }

    public void AmbientEffectsToggleAction()
    {
        if (!bInputEnabled || Globals is not { } globals)
        {
            return;
        }

        SlotGameUI.Instance?.OnButtonClick();
        globals.IsAmbientEffectEnabled = !globals.IsAmbientEffectEnabled;
        SoundManager.SetMusicMuted(!globals.IsAmbientEffectEnabled, true);
        Report(SlotGameStates.AmbientSound);
    }

    public void QuickSpinToggleAction()
    {
        if (!bInputEnabled || Globals is not { } globals)
        {
            return;
        }

        SlotGameUI.Instance?.OnButtonClick();
        globals.IsQuickSpinEnabled = !globals.IsQuickSpinEnabled;
        Hud?.SetQuickSpinOnOffUI(false);
    }

    public void GambleFeatureToggleAction()
    {
        if (!bInputEnabled || Globals is not { } globals)
        {
            return;
        }

        SlotGameUI.Instance?.OnButtonClick();
        globals.IsGambleFeatureAvaliable = !globals.IsGambleFeatureAvaliable;
    }

    /// <summary>A tap on a switch's handle flips it, which runs the switch's handler.</summary>
    public void OnSliderHandleClickAction(Slider slider)
    {
        ArgumentNullException.ThrowIfNull(slider);
        slider.Value = slider.Value >= 0.5f ? 0f : 1f;
    }

    /// <summary>The gamble switch shows the game state's gamble flag.</summary>
    public void SetGambleFeatureOnOffOnUI()
    {
        if (gambleEffectsSlider != null)
        {
            gambleEffectsSlider.Value = Globals is { IsGambleFeatureAvaliable: true } ? 1f : 0f;
        }
    }

    protected override void Awake()
    {
        // A fresh copy each time the page opens: its controls are bound here.
        Bind(volumeSlider, OnVolumeSliderChanged);
        Bind(soundEffectsSlider, _ => SoundEffectsToggleAction());
        Bind(ambientEffectsSlider, _ => AmbientEffectsToggleAction());
        Bind(quickSpinSlider, _ => QuickSpinToggleAction());
        Bind(gambleEffectsSlider, _ => GambleFeatureToggleAction());
        foreach (var slider in new[] { soundEffectsSlider, ambientEffectsSlider, quickSpinSlider, gambleEffectsSlider })
        {
            if (slider?.HandleRect?.Owner.GetComponent<Button>() is { } handle)
            {
                handle.OnClick.SetListener(() => OnSliderHandleClickAction(slider));
            }
        }

        volumeButton?.OnClick.SetListener(VolumeButtonAction);
    }

    protected override void Start()
    {
        if (Globals is not { } globals)
        {
            return;
        }

        var on = globals.IsVolumeEnabled;
        SetVolumeImage(on);
        SetSlider(volumeSlider, on ? globals.VolumeLevel : 0f);
        SetSlider(soundEffectsSlider, globals.IsSoundEffectEnabled ? 1f : 0f);
        SetSlider(ambientEffectsSlider, globals.IsAmbientEffectEnabled ? 1f : 0f);
        SetSlider(quickSpinSlider, globals.IsQuickSpinEnabled ? 1f : 0f);

        // The gamble switch shows the flag it flips (else a title with the gamble on would show it off).
        SetGambleFeatureOnOffOnUI();
        bInputEnabled = true;
    }

    private static void Report(SlotGameStates state) => GameManager.instance?.SendGameState(state.ToString());

    private static void SetSlider(Slider? slider, float value)
    {
        if (slider != null)
        {
            slider.Value = value;
        }
    }

    private static void Bind(Slider? slider, Action<float> handler)
    {
        if (slider != null)
        {
            slider.OnValueChanged.RemoveAllListeners();
            slider.OnValueChanged.AddListener(handler);
        }
    }

    private void SetVolumeImage(bool on)
    {
        if (volumeImage != null && Hud is { } hud && hud.SoundSprite.Count > (on ? 0 : 1))
        {
            volumeImage.Sprite = hud.SoundSprite[on ? 0 : 1];
        }
    }
}
