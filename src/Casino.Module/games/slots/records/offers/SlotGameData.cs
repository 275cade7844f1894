namespace Casino.Slots;

/// <summary>The per-game resource file: the auto-spin counts the player can choose, in slider order.</summary>
public class SlotGameData
{
    public List<int>? autoSpinParamters = [];
    public string? gameName = string.Empty;
}
