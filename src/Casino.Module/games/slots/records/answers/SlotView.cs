namespace Casino.Slots;

/// <summary>Explicit result symbols; when non-empty the reels show these instead of the strips.</summary>
public class SlotView
{
    public List<int>? slots = [];
}
