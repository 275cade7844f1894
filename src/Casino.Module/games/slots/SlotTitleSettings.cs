namespace Casino.Slots;

/// <summary>
/// The scene values of one slot title: machine size, lines, symbol ids, tile sizes and switches,
/// given to its game state when the game template is built.
/// </summary>
public sealed record SlotTitleSettings
{
    public int NumberOfReels { get; init; } = 5;
    public int NumberOfRows { get; init; } = 3;

    /// <summary>Rows the tile ids count (the visible ones).</summary>
    public int RowCountForTileMapping { get; init; } = 3;
    public int noOfLines { get; init; } = 20;
    public int TopRowId { get; init; } = 3;
    public int Wild { get; init; } = 11;
    public int Scatter { get; init; } = 12;
    public int TileSize { get; init; } = 180;
    public int TileSizeOffset { get; init; } = 90;
    public bool AutoSpinResponseWithStates { get; init; }
    public bool IsStickyWildFeatureAvaliable { get; init; }
    public bool IsCardGambleAvailable { get; init; }
    public bool IsLadderGambleAvailable { get; init; }
    public bool IsScatterAnimation { get; init; } = true;
    public bool IsScatterMultipleSymbols { get; init; }
    public bool IsAnticipationAvailable { get; init; }
    public bool DisableAnticipationOnSymbol { get; init; }
    public bool ReelSpeedSlowDown { get; init; }
    public List<int> previousCards { get; init; } = [];

    /// <summary>The name shown over the machine.</summary>
    public string Title { get; init; } = "Stormhorn";

    /// <summary>Symbol names by id; each names its payline sound.</summary>
    public IReadOnlyList<string> SymbolNames { get; init; } =
        ["Ten", "Jack", "Queen", "King", "Ace", "Horn", "Axe", "Shield", "Raven", "Bolt", "Helm", "Wild", "Scatter"];

    /// <summary>The pay table page's rows: symbol id to its pays for a run of 3, 4 and 5, in multiples of the total bet.</summary>
    public IReadOnlyList<(int Symbol, float[] Pays)> PayTable { get; init; } =
    [
        (11, [5f, 20f, 100f]), (10, [3f, 10f, 50f]), (9, [2.5f, 8f, 40f]), (8, [2f, 6f, 30f]),
        (7, [1.5f, 5f, 25f]), (6, [1f, 4f, 20f]), (5, [1f, 3f, 15f]), (4, [0.6f, 2.5f, 10f]),
        (3, [0.6f, 2f, 8f]), (2, [0.5f, 1.5f, 6f]), (1, [0.5f, 1f, 5f]), (0, [0.5f, 1f, 5f]),
    ];

    /// <summary>Each reel lands with its own sound.</summary>
    public bool IsMultipleLandingSound { get; init; } = true;

    /// <summary>Stormhorn: five reels of three rows, twenty lines, the card and the ladder gamble.</summary>
    public static SlotTitleSettings Stormhorn { get; } = new() { IsCardGambleAvailable = true, IsLadderGambleAvailable = true };

    /// <summary>Gives the title's values to a game state.</summary>
    public void ApplyTo(SlotGlobals globals)
    {
        ArgumentNullException.ThrowIfNull(globals);
        globals.NumberOfReels = NumberOfReels;
        globals.NumberOfRows = NumberOfRows;
        globals.RowCountForTileMapping = RowCountForTileMapping;
        globals.noOfLines = noOfLines;
        globals.numberOfBetLine = noOfLines;
        globals.TopRowId = TopRowId;
        globals.Wild = Wild;
        globals.Scatter = Scatter;
        globals.TileSize = TileSize;
        globals.TileSizeOffset = TileSizeOffset;
        globals.AutoSpinResponseWithStates = AutoSpinResponseWithStates;
        globals.IsStickyWildFeatureAvaliable = IsStickyWildFeatureAvaliable;
        globals.IsGambleFeatureAvaliable = IsCardGambleAvailable || IsLadderGambleAvailable;
        globals.IsScatterAnimation = IsScatterAnimation;
        globals.IsScatterMultipleSymbols = IsScatterMultipleSymbols;
        globals.IsAnticipationAvailable = IsAnticipationAvailable;
        globals.DisableAnticipationOnSymbol = DisableAnticipationOnSymbol;
        globals.ReelSpeedSlowDown = ReelSpeedSlowDown;
        globals.previousCards = [.. previousCards];
    }
}
