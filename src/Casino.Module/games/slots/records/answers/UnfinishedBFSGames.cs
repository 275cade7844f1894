namespace Casino.Slots;

/// <summary>An unfinished bonus free-spin game (no fields read).</summary>
public class UnfinishedBFSGames
{
}
