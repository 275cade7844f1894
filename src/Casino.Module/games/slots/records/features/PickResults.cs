namespace Casino.Slots;

/// <summary>Picks already made in an unfinished pick-a-tile round.</summary>
public class PickResults
{
    public List<pickResults>? pickResults = [];
    public int roundWin;
    public int totalFeatureWin;
}
