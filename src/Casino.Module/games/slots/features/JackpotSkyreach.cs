using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.Slots;

/// <summary>One jackpot level's presentation on the panel (set in the template, in level order).</summary>
[Serializable]
public class JackpotSkyreach
{
    /// <summary>Played when the wheel lands on the level.</summary>
    public string SoundFileName = string.Empty;
    public Sprite? JackpotImage;

    /// <summary>The level's pool on the panel.</summary>
    public Label? JackpotProUGUIText;

    /// <summary>Seconds the celebration stays.</summary>
    public float Duration = 4f;
}
