namespace Casino.Slots;

/// <summary>The feature round in play: 1 pick-a-tile rounds, 4 expanded-reel free games.</summary>
public class FeatureType
{
    public int currentRound;
    public int featureSubType;
    public int featureType;
    public int totalRounds;
}
