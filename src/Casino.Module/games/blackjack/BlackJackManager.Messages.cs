/*
 * Turns messages from the game server into table state and the step that acts on it.
 * OnServerMessageReceived filters by group, ExecuteMessageFromHUB checks the type and payload, and
 * Dispatch reads the payload into a record, usually stores it in a field of the manager and then
 * calls the step. The stored records outlive the message: StartUnfinishedGame rebuilds a resumed
 * round from dealResponse, allSeatData and dealerSideBetResponse, so those must be in place before
 * it runs.
 */
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>Inbound: every game-server message the table knows, mapped onto its record and handed to its step.</summary>
public sealed partial class BlackJackManager
{
    /// <summary>
    /// Gate in front of Dispatch, to be kept in step with its switch: a type with a case there but
    /// no entry here is dropped without a log line. The ordinal comparison matches case exactly, as
    /// the switch does.
    /// </summary>
    private static readonly HashSet<string> KnownTypes = new(StringComparer.Ordinal)
    {
        Constants.NewGameResponse,
        Constants.SideBetResult,
        Constants.Insurance,
        Constants.GameOptions,
        Constants.CurrentSeatNumber,
        Constants.CurrentHandData,
        Constants.SetCards,
        Constants.GameResult,
        Constants.GameOver,
        Constants.ChooseYourLimits,
        Constants.NumberType,
        Constants.SetBet,
        Constants.PlayerBetNotify,
        Constants.DealerBetNotify,
        Constants.ErrorMessage,
        Constants.UnloadGame,
    };

    /// <summary>The subscriber of the game manager's server-message event; only the group "message" is read.</summary>
    public void OnServerMessageReceived(
        string messageGroup,
        OrderedDictionary<string, object?> totalData,
        string? messageType,
        OrderedDictionary<string, object?> messageData)
    {
        if (messageGroup == Constants.Message)
        {
            ExecuteMessageFromHUB(messageType, messageData);
        }
    }

    /// <summary>
    /// Maps the message's "data" onto the record of its type and starts the matching step. A message
    /// of a type the table does not know is ignored; one without a "data" object (other than
    /// "GameOver") is logged and ignored; a failure inside a step is logged and ends that message.
    /// </summary>
    public void ExecuteMessageFromHUB(string? messageType, OrderedDictionary<string, object?> serverData)
    {
        // Sits outside the try, so a null dictionary throws to the caller, even for a type that
        // would be ignored.
        ArgumentNullException.ThrowIfNull(serverData);
        if (messageType is null || !KnownTypes.Contains(messageType))
        {
            return;
        }

        // Stays empty for "GameOver", whose case reads no data.
        OrderedDictionary<string, object?> data = [];
        if (messageType != Constants.GameOver)
        {
            // The value must already be a parsed dictionary; null, a list or plain text under
            // "data" is refused like a missing key.
            if (!serverData.TryGetValue("data", out var value) || value is not OrderedDictionary<string, object?> dataObject)
            {
                Log.Error("BlackJackManager: \"" + messageType + "\" without a \"data\" object; ignored");
                return;
            }

            data = dataObject;
        }

        try
        {
            Dispatch(messageType, data);
        }
        catch (Exception exception)
        {
            // Nothing is rolled back: a record stored before its step threw stays in its field.
            Log.Exception("BlackJackManager: \"" + messageType + "\" failed", exception);
        }
    }

    private static T ReadRecord<T>(OrderedDictionary<string, object?> data, string messageType)
        where T : class, new()
    {
        var skipped = new List<string>();
        // Fields that cannot be converted do not reject the record. Their names land in skipped
        // and the record is used with defaults there, so steps must cope with default values.
        var record = JsonRecord.FromDictionary<T>(data, skipped);
        if (skipped.Count > 0)
        {
            Log.Warning("BlackJackManager: \"" + messageType + "\": left at their defaults, values of the wrong type or range: " + string.Join(", ", skipped));
        }

        return record;
    }

    private void Dispatch(string messageType, OrderedDictionary<string, object?> data)
    {
        switch (messageType)
        {
            case Constants.NewGameResponse:
                // Must precede the store below, so that the reset works on the previous round's
                // state and not on the new deal.
                ResetPreviousResponse();
                dealResponse = ReadRecord<NewBJGameResponse>(data, messageType);
                GameManager.instance?.SendGameState(nameof(SliderStates.GameInProgress));
                PerformDealAction();
                break;
            case Constants.SideBetResult:
                var sideBets = ReadRecord<SideBetData>(data, messageType);
                // Only the first result is acted on; a null or empty list starts no step.
                if (sideBets.sideBetResult is { Count: > 0 } results)
                {
                    PerformSidebetResultsAction(results[0]);
                }

                break;
            case Constants.Insurance:
                PerformInsuranceAction(ReadRecord<MPBJInsuranceResponse>(data, messageType));
                break;
            case Constants.GameOptions:
                currentGameOptions = ReadRecord<MPGameOption>(data, messageType);
                _enableButtons = true;
                PerFormGameOptionsAction(true);
                break;
            case Constants.CurrentSeatNumber:
                seatInfo = ReadRecord<CurrentSeatNumber>(data, messageType);
                isCurrentSeatChanged = false;
                PerformSeatNumber();
                break;
            case Constants.CurrentHandData:
                OnCurrentHandData(ReadRecord<MPBJCurrentPlayerHandData>(data, messageType));
                break;
            case Constants.SetCards:
                var cards = ReadRecord<BJSetCards>(data, messageType);
                // Also true for a null list. Checking before the store leaves cardsInfo at its
                // previous value when the message is dropped.
                if (cards.cards is not { Count: >= 2 })
                {
                    Log.Error("BlackJackManager: \"BJSetCards\" with fewer than two cards; dropped");
                    return;
                }

                cardsInfo = cards;
                PerformSetCardsAction();
                break;
            case Constants.GameResult:
                currentGameResult = ReadRecord<MPBJGameResult>(data, messageType);
                // Set before the step starts: false for a payoff result, true for any other type.
                _bAddDelay = currentGameResult.resultType != BJConstants.GAME_PAYOFF_IDENTIFIER;
                PerformGameResultAction();
                break;
            case Constants.GameOver:
                PerformGameOverAction();
                break;
            case Constants.ChooseYourLimits:
                chooseBetLimits = ReadRecord<ChooseYourLimits>(data, messageType);
                Screen?.ShowBetLimitPopUp();
                break;
            case Constants.NumberType:
                // Without load data, or with no unfinished game in it, the message is dropped
                // unread.
                if (loadData?.args?.hasUnfinishedGame == true)
                {
                    Screen?.SetUnfinishedBetLimitInfo(ReadRecord<NumberType>(data, messageType).number);
                }

                break;
            case Constants.SetBet:
                // SendDealRequestToHub clears this field, so after a deal it stays null until the
                // next such message arrives.
                finalbet = ReadRecord<SetBet>(data, messageType);
                // A resumed round requests the balance instead. Otherwise, with no round
                // controller or with cards already placed, the record is only stored.
                if (IsUnfinishedGame)
                {
                    GameManager.instance?.BalanceDetailReq();
                }
                else if (RoundController is { cardsPlaced: false })
                {
                    // Between rounds (a deposit, or after the round end) the balance shows at once; during a round it waits for the end.
                    PerformSetBetAction();
                }

                break;
            // Entries accumulate, one per message. SideBetsOf returns the first match, so a second
            // entry for seat 3 would not replace the earlier one there.
            case Constants.PlayerBetNotify:
                (allSeatData ??= []).Add(ReadRecord<PlayerSideBetData>(data, messageType));
                break;
            case Constants.DealerBetNotify:
                dealerSideBetResponse = ReadRecord<DealerSideBetData>(data, messageType);
                break;
            case Constants.ErrorMessage:
                ShowErrorMessage(data);
                break;
            case Constants.UnloadGame:
                GameManager.instance?.UnloadGame();
                break;
        }
    }

    private void OnCurrentHandData(MPBJCurrentPlayerHandData record)
    {
        // Later steps can rely on a first hand record that exists, because anything less never
        // reaches the field or the queue.
        if (record.currentHandData is not { Count: > 0 } || record.currentHandData[0]?.handInfo is not { Count: > 0 } hands || hands[0] is null)
        {
            Log.Error("BlackJackManager: \"currentHandData\" without a current hand record; dropped");
            return;
        }

        // Overwritten even when the record has to wait in the queue, so it can be ahead of the
        // hand being played out.
        curHandData = record;
        CurrentPlayerHandQueue.Enqueue(record);
        // A count of 1 means the queue was empty, so this record starts at once. It is not removed
        // here: if another arrives while it is still queued, the count is 2 and the newcomer only
        // waits, to be started by whatever empties the queue.
        if (CurrentPlayerHandQueue.Count == 1)
        {
            PerformCurrentHandDetails(record);
        }
    }
}
