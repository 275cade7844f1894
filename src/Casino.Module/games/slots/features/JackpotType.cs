namespace Casino.Slots;

/// <summary>The five Skyreach jackpot levels; a winner's level 1 to 5 is the value + 1.</summary>
public enum JackpotType
{
    Colossal = 0,
    Mega = 1,
    Super = 2,
    Quick = 3,
    Blitz = 4,
}
