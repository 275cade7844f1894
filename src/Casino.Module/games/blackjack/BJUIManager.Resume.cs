using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>The screen's part of a resumed round: the notice at start and the replayed stake.</summary>
public sealed partial class BJUIManager
{
    public const string UnfinishedGameNotice = "You have an unfinished game to finish.";

    private int? _pendingStake;

    /// <summary>
    /// The resumed round's stake: applied and asked for, except in variant 1, which keeps the start
    /// data's limits. A stake that comes before the limits is kept until they arrive.
    /// </summary>
    public void SetUnfinishedBetLimitInfo(int number)
    {
        if (Manager is not { } manager || manager.CurrentGameType == GameType.Nyramhpremiumblackjack_421)
        {
            return;
        }

        if (number < 0 || number >= StakeName.Length)
        {
            Log.Error("BJUIManager: the resumed stake " + number + " is not one of the " + StakeName.Length + " stakes; ignored");
            return;
        }

        if (manager.chooseBetLimits is null)
        {
            Log.Warning("BJUIManager: the resumed stake " + number + " came before the limits; kept until they arrive");
            _pendingStake = number;
            return;
        }

        _pendingStake = null;
        if (SetTableBetLimitsByNumber(number))
        {
            manager.SendBetLimitRequest(number);
        }

        // The stake fills the rack; it stays hidden while the resumed round is played out.
        if (manager.IsUnfinishedGame)
        {
            EnableChipHolder(false);
        }
    }

    // The limits have arrived while a round is resumed: a stake that came before them is applied now.
    private void ApplyPendingStake()
    {
        if (_pendingStake is { } number && Manager is { chooseBetLimits: not null })
        {
            SetUnfinishedBetLimitInfo(number);
        }
    }

    // At start, a resumed round: no buttons, no rack, the host told, and the notice whose Ok lets the round be replayed.
    private void StartResumedRound()
    {
        if (Manager is not { IsUnfinishedGame: true })
        {
            return;
        }

        Round?.EnableButtonsWithIds(null);
        EnableChipHolder(false);
        GameManager.instance?.SendUnfinishedGameStartStatus();
        Round?.ShowAlertPopUp(UnfinishedGameNotice, ButtonType.Ok, false);
    }
}
