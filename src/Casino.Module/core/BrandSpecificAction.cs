using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// Screen details that differ by brand and jurisdiction state (a logo, a hidden button, a text):
/// when the component starts, the first row matching the loaded game's brand and state runs its
/// actions, and no later row is looked at.
/// </summary>
public sealed class BrandSpecificAction : Component
{
    /// <summary>The rows, in priority order.</summary>
    public BrandActionData[] brandSpecificActionData = [];

    /// <summary>
    /// The first row that matches: a row without a state when the brand equals it exactly, a row
    /// with a state when the brand does and the game's state equals the row's state lower-cased
    /// (the game's own state is taken as it is). Null when none does.
    /// </summary>
    public static BrandActionData? FindRow(IReadOnlyList<BrandActionData?> rows, string? gameBrandId, string? gameState)
    {
        ArgumentNullException.ThrowIfNull(rows);
        foreach (var row in rows)
        {
            if (row is null || row.brandId != gameBrandId)
            {
                continue;
            }

            if (string.IsNullOrEmpty(row.state) || gameState == row.state.ToLowerInvariant())
            {
                return row;
            }
        }

        return null;
    }

    protected override void Start()
    {
        if (GameManager.instance is not { } manager)
        {
            Log.Warning("BrandSpecificAction on " + Name + ": no game manager; no row runs");
            return;
        }

        FindRow(brandSpecificActionData, manager.GameBrandId, manager.GameState)?.specificEvents.Invoke();
    }
}
