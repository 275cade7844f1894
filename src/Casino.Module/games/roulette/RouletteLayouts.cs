using Casino.Engine;

namespace Casino.Roulette;

/// <summary>Reads the tables' layouts from the module's resources.</summary>
public static class RouletteLayouts
{
    public const string EuropeanResource = "roulette/european-layout";
    public const string AmericanResource = "roulette/american-layout";

    /// <summary>The layout of a table kind; null (logged) when the file is missing or not a layout.</summary>
    public static RouletteTableLayout? Load(bool american)
    {
        var path = american ? AmericanResource : EuropeanResource;
        if (Resources.LoadText(path) is not { } text || !Json.TryParseObject(text, out var data, out var error))
        {
            Log.Error("Roulette layout " + path + " is missing or not a JSON object");
            return null;
        }

        var skipped = new List<string>();
        var layout = JsonRecord.FromDictionary<RouletteTableLayout>(data, skipped);
        if (skipped.Count > 0 || layout.spots is not { Count: > 0 })
        {
            Log.Error("Roulette layout " + path + " has unusable values: " + string.Join(", ", skipped) + error);
            return null;
        }

        return layout;
    }
}
