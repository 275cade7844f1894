using Casino.Engine;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// The control buttons of both layouts (spin, clear, undo, rebet, double, rebet-and-spin and their
/// panels), shown or hidden as one of the eighteen <see cref="RouletteButtonOption"/> layouts.
/// The layouts are two tables of cells read by one small interpreter, so the tables read as
/// they are drawn: one row per option, one column per object.
/// </summary>
public sealed class OrientationChangeHelper : Component
{
    public SceneObject? landControlPanel;
    public SceneObject? landClearObject;
    public SceneObject? landUndoObject;
    public SceneObject? landSpinObject;
    public SceneObject? landRebetPanel;
    public SceneObject? landRebetButtonObject;
    public SceneObject? landDoubleObject;
    public SceneObject? landRebetSpinObject;

    public SceneObject? portControlPanel;
    public SceneObject? portClearObject;
    public SceneObject? portUndoObject;
    public SceneObject? portSpinObject;
    public SceneObject? portRebetPanel;
    public SceneObject? portRebetButtonObject;
    public SceneObject? portDoubleObject;
    public SceneObject? portRebetSpinObject;

    // Columns: control panel, clear, undo, spin, rebet panel, rebet button, double, rebet-and-spin.
    // "on", "off", "-" (unchanged), "L" / "P" (landscape flag or its negation), "S" / "!S" (spin
    // completed or not), "brand" (off only for PLAYVORN in New Jersey).
    private static readonly LayoutCell[][] LandscapeTable = Parse(
    [
        "off - - - off - - -",
        "on on on on - - - -",
        "on !S off !S S S - -",
        "- - - - on off on on",
        "on off off on - - - -",
        "on on on on off - - -",
        "on off off on - - - -",
        "on on on on off - - -",
        "on off off on - - - -",
        "off - - - off - - -",
        "off - - - off - - -",
        "off - - - - - - -",
        "L L off L - - - -",
        "off - - - - - - -",
        "off - - - off - - -",
        "on on on on - - - -",
        "- - - - - - - -",
        "L L off L - - - -",
    ]);

    private static readonly LayoutCell[][] PortraitTable = Parse(
    [
        "off - - - off - - -",
        "off - - - off - - -",
        "off - - - off - - -",
        "off - - - off - - -",
        "off - - - off - - -",
        "off - - - off - - -",
        "off - - - off - - -",
        "off - - - off - - -",
        "off - - - off - - -",
        "off - - - on off brand on",
        "off - off - on on brand on",
        "on on on on off - - -",
        "on P off P - - - -",
        "on off off on off - - -",
        "on on on on - - - -",
        "- - - - - - - -",
        "on on on on - - - -",
        "P - off on - - - -",
    ]);

    private enum LayoutCell
    {
        Keep,
        On,
        Off,
        Landscape,
        Portrait,
        Spin,
        NotSpin,
        Brand,
    }

    /// <summary>The number of layouts.</summary>
    public const int OptionCount = 18;

    /// <summary>
    /// Shows and hides the objects of <paramref name="buttonOption"/>'s rows; objects the layout does
    /// not name keep their state, and a value outside 0 to 17 changes nothing.
    /// </summary>
    public void OnSetUI(RouletteButtonOption buttonOption, bool isSpinCompleted, bool isLandScapeMode)
    {
        var row = (int)buttonOption;
        if (row is < 0 or >= OptionCount)
        {
            Log.Warning("OrientationChangeHelper: no control-button layout " + row + "; nothing changed");
            return;
        }

        var brandOn = !IsDoubleHiddenForBrand();
        Apply(LandscapeTable[row], [landControlPanel, landClearObject, landUndoObject, landSpinObject, landRebetPanel, landRebetButtonObject, landDoubleObject, landRebetSpinObject], isSpinCompleted, isLandScapeMode, brandOn);
        Apply(PortraitTable[row], [portControlPanel, portClearObject, portUndoObject, portSpinObject, portRebetPanel, portRebetButtonObject, portDoubleObject, portRebetSpinObject], isSpinCompleted, isLandScapeMode, brandOn);
    }

    /// <summary>PLAYVORN in New Jersey offers no double button in portrait; both compared without case.</summary>
    public static bool IsDoubleHiddenForBrand()
    {
        var manager = GameManager.instance;
        return manager is not null
            && string.Equals(manager.GameBrandId, Constants.PLAYVORN, StringComparison.OrdinalIgnoreCase)
            && string.Equals(manager.GameState, Constants.STATE_NEW_JERSEY, StringComparison.OrdinalIgnoreCase);
    }

    private static void Apply(LayoutCell[] cells, ReadOnlySpan<SceneObject?> objects, bool spin, bool landscape, bool brandOn)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            bool? show = cells[i] switch
            {
                LayoutCell.On => true,
                LayoutCell.Off => false,
                LayoutCell.Landscape => landscape,
                LayoutCell.Portrait => !landscape,
                LayoutCell.Spin => spin,
                LayoutCell.NotSpin => !spin,
                LayoutCell.Brand => brandOn,
                _ => null,
            };
            if (show is { } active && objects[i] is { } target && target.IsAlive())
            {
                target.SetActive(active);
            }
        }
    }

    private static LayoutCell[][] Parse(string[] rows) =>
        [.. rows.Select(static row => row.Split(' ').Select(static cell => cell switch
        {
            "on" => LayoutCell.On,
            "off" => LayoutCell.Off,
            "L" => LayoutCell.Landscape,
            "P" => LayoutCell.Portrait,
            "S" => LayoutCell.Spin,
            "!S" => LayoutCell.NotSpin,
            "brand" => LayoutCell.Brand,
            "-" => LayoutCell.Keep,
            _ => throw new InvalidOperationException("Unknown layout cell \"" + cell + "\""),
        }).ToArray())];
}
