using Casino.Engine;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// The names of the slot sounds (scene values). Each plays as the asset mapper's clip of that name
/// through the sound manager.
/// </summary>
public class SlotSoundHandler : Component
{
    public string GameIntro = "GameIntro";
    public string ButtonClick = "ButtonClick";
    public string Main_BGM_Loop = "Main_BGM_Loop";
    public string ReelSpinning = "ReelSpinning";
    public string SpinClick = "SpinClick";
    public string Line = "Line";

    /// <summary>Prefix of the per-symbol payline sounds.</summary>
    public string Payline = "Payline";
    public string TotalWin = "TotalWin";

    /// <summary>Each reel lands with its own sound (the name followed by the reel index).</summary>
    public bool IsMultipleLandingSound;
    public string ReelLanding = "ReelLanding";
    public string WildOnReel = "WildOnReel";
    public string ScatterOnReel = "ScatterOnReel";
    public string Free_BGM_Loop = "Free_BGM_Loop";
    public string FreeSpinTrigger = "FreeSpinTrigger";
    public string StickyWild = "StickyWild";
    public string PickaFeatueButton = "PickaFeatueButton";
    public string PickaFeatueCollect = "PickaFeatueCollect";

    /// <summary>The scene's sound names, found on first use and kept; they can also be set.</summary>
    public static SlotSoundHandler? Instance
    {
        get => SceneSingleton<SlotSoundHandler>.Instance;
        set => SceneSingleton<SlotSoundHandler>.Set(value);
    }

    /// <summary>The game's clip of that name (the sound manager's fallback when the bundle lacks it).</summary>
    public static AudioClip? Clip(string? name) => string.IsNullOrEmpty(name) ? null : AssetMapper.Instance?.GetAudioClip(name);

    /// <summary>Plays the named clip once.</summary>
    public static SMSound Play(string? name) => SoundManager.PlaySound(Clip(name));

    /// <summary>Replaces the music with the named clip.</summary>
    public static void PlayMusic(string? name) => SoundManager.PlayMusic(Clip(name));
}
