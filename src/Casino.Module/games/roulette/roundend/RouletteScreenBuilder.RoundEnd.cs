using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Roulette;

/// <summary>
/// The settlement's scene values: where lost chips fly (the top edge in landscape, the right edge
/// in portrait, towards the dealer), where win copies come from (the same edge) and where won
/// chips fly (the balance); and the European table's la partage spots.
/// </summary>
internal static partial class RouletteScreenBuilder
{
    /// <summary>The even-money spots (low, high, odd, even, red, black), which return half on a 0 where la partage applies.</summary>
    public static readonly IReadOnlyList<string> EvenMoneySpots = ["45", "46", "47", "48", "49", "50"];

    private static void BuildSettlement(SceneObject canvas, RouletteUIManager screen, bool american)
    {
        screen.looseAnimTargetPosition = Target(canvas, "LooseAnimTarget", new(Top, Top, Centre, new(-300, -40), Vector2.Zero), new(Right, Right, Centre, new(-40, -200), Vector2.Zero)).Transform;
        screen.winAnimObject = Target(canvas, "WinAnimSource", new(Top, Top, Centre, new(300, -40), Vector2.Zero), new(Right, Right, Centre, new(-40, 200), Vector2.Zero));
        screen.winAnimTargetPosition = Target(canvas, "WinAnimTarget", new(BottomLeft, BottomLeft, Centre, new(110, 95), Vector2.Zero), new(Top, Top, Centre, new(-350, -260), Vector2.Zero)).Transform;

        // La partage is played on the European tables only.
        screen.IsSpecialNonZeroBetIdsExist = !american;
        screen.specialNonZeroBetIds = american ? [] : [.. EvenMoneySpots];
    }

    private static SceneObject Target(SceneObject canvas, string name, Placement land, Placement port)
    {
        var target = canvas.AddChild(name);
        Moves(target, land, port);
        return target;
    }
}
