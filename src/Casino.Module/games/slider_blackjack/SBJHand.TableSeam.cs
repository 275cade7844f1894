/*
 * Exposes the hand's public fields to the table controller through explicit interface members,
 * because a C# field cannot implement an interface property. Reads and writes pass straight
 * through to the same fields, so no second copy can drift.
 */
using Casino.BlackJack.Records;
using Casino.Engine;

namespace Casino.SliderBlackJack;

/// <summary>The hand as the table controller sees it (<see cref="ISBJTableHand"/>).</summary>
public sealed partial class SBJHand : ISBJTableHand
{
    long ISBJTableHand.betAmount { get => betAmount; set => betAmount = value; }

    long ISBJTableHand.perfectBetAmount { get => perfectBetAmount; set => perfectBetAmount = value; }

    bool ISBJTableHand.isDealerHand => isDealerHand;

    bool ISBJTableHand.standCompleted { get => standCompleted; set => standCompleted = value; }

    bool ISBJTableHand.isDoubleEnabled { get => isDoubleEnabled; set => isDoubleEnabled = value; }

    SceneObject? ISBJTableHand.cardLayout => cardLayout;

    SceneObject? ISBJTableHand.coinLayout => coinLayout;

    SceneObject? ISBJTableHand.perfectBetReffPos => perfectBetReffPos;

    /// <summary>
    /// Hands out the live list, so edits by the table change the hand itself; Awake assigns a new
    /// list.
    /// </summary>
    List<SceneObject> ISBJTableHand.handCards => handCards;

    ISBJTableHand? ISBJTableHand.splithandInstance => splithandInstance;

    Engine.UI.Label? ISBJTableHand.sumText => sumText;

    /// <summary>The perfect-pair settlement runs on the hand, from the deal answer.</summary>
    void ISBJTableHand.ResetSideBets(NewBJGameResponse? result)
    {
        if (result is not null)
        {
            // Binds to the public iterator, not back to this explicit member; its body runs only
            // once started as a routine.
            StartRoutine(ResetSideBets(result));
        }
    }
}
