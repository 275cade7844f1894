namespace Casino.DemoServer.Slots;

/// <summary>One reel set: its number, identifier and one strip of symbol ids per reel.</summary>
public sealed record SlotReelSet(int Number, string Identifier, IReadOnlyList<IReadOnlyList<int>> Strips)
{
    public const string BaseGameIdentifier = "MG";

    public const string FreeSpinsIdentifier = "FS";
}
