namespace Casino.Slots;

/// <summary>What an in-game popup announces, and so what its OK leads to.</summary>
public enum InGamePopUpType
{
    FreeSpinTrigger = 0,
    Tally = 1,
    FreeSpinReTrigger = 2,
    BonusFreeSpins = 3,
    PickaFeatureTrigger = 4,
    PickaFeatureFreeSpins = 5,
}
