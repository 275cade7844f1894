/*
 * Turns the game manager's server messages into steps of the slider's round.
 * OnServerMessageReceived filters by group, ExecuteMessageFromHUB checks the type and the "data"
 * object, and Dispatch reads the typed record and starts its step. Where a record is both kept in
 * a field and handed on, the field is set first, so a step that reads the field finds the new
 * message. A record that fails its seat or content check is dropped before its field changes, so
 * the earlier value stays.
 */
using System.Globalization;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.SliderBlackJack;

/// <summary>Inbound: the slider's game-server messages, each mapped onto its record and handed to its step.</summary>
public sealed partial class SBJBlackJackManager
{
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
    /// Maps the message's "data" onto the record of its type and starts the matching step. Unknown
    /// types are ignored; a message without a "data" object (other than "GameOver" and
    /// "unloadGame") is logged and dropped; a failure inside a step is logged and ends that message.
    /// </summary>
    public void ExecuteMessageFromHUB(string? messageType, OrderedDictionary<string, object?> serverData)
    {
        ArgumentNullException.ThrowIfNull(serverData);
        // The type is tested before "data", so an unknown type leaves without a log line even when
        // its data is missing too.
        if (messageType is null || !IsHandled(messageType))
        {
            return;
        }

        Log.Debug(Tag + " : ExecuteMessageFromHUB :" + messageType);
        // "GameOver" and "unloadGame" go on with this empty map: their cases in Dispatch read
        // nothing from it, and a "data" object sent with them is ignored.
        OrderedDictionary<string, object?> data = [];
        if (messageType is not (Constants.GameOver or Constants.UnloadGame))
        {
            // A missing key, a null and a value of another shape, such as a list, all end here, so
            // Dispatch gets a real map for the types that read one.
            if (!serverData.TryGetValue("data", out var value) || value is not OrderedDictionary<string, object?> dataObject)
            {
                Log.Error(Tag + ": \"" + messageType + "\" without a \"data\" object; dropped");
                return;
            }

            data = dataObject;
        }

        // The catch undoes nothing: a field that Dispatch set before the step threw keeps the new
        // record.
        try
        {
            Dispatch(messageType, data);
        }
        catch (Exception exception)
        {
            Log.Exception(Tag + ": \"" + messageType + "\" failed", exception);
        }
    }

    /// <summary>
    /// Must name the same types as the cases in Dispatch. A case added there but not here is never
    /// reached, and a type added only here passes through without effect or log.
    /// </summary>
    private static bool IsHandled(string messageType) => messageType is Constants.CurrentHandData or Constants.SideBetResult
        or Constants.ErrorMessage or Constants.SetBet or Constants.UnloadGame or Constants.PlayerBetNotify or Constants.GameResult
        or Constants.SetCards or Constants.GameOver or Constants.Insurance or Constants.DealerBetNotify or Constants.GameOptions
        or Constants.NewGameResponse or Constants.CurrentSeatNumber;

    /// <summary>
    /// Wrong values don't reject the message: they are listed in one warning and the record is
    /// still returned, so callers must check what they depend on. A seat number of the wrong type,
    /// for example, keeps the record's default and is then judged by IsPlayerSeat.
    /// </summary>
    private static T ReadRecord<T>(OrderedDictionary<string, object?> data, string messageType)
        where T : class, new()
    {
        var skipped = new List<string>();
        var record = JsonRecord.FromDictionary<T>(data, skipped);
        if (skipped.Count > 0)
        {
            Log.Warning(Tag + ": \"" + messageType + "\": left at their defaults, values of the wrong type or range: " + string.Join(", ", skipped));
        }

        return record;
    }

    /// <summary>False (logged) for a seat other than the table's one seat.</summary>
    private static bool IsPlayerSeat(int seat, string messageType)
    {
        if (seat == PlayerSeat)
        {
            return true;
        }

        Log.Error(Tag + ": \"" + messageType + "\" for seat " + seat.ToString(CultureInfo.InvariantCulture) + "; this table has only seat 1; dropped");
        return false;
    }

    private void Dispatch(string messageType, OrderedDictionary<string, object?> data)
    {
        switch (messageType)
        {
            case Constants.CurrentHandData:
                OnCurrentHandData(ReadRecord<MPBJCurrentPlayerHandData>(data, messageType));
                break;
            case Constants.SideBetResult:
                // A missing or empty result list passes silently; otherwise only the first entry
                // counts, and later ones are not looked at.
                if (ReadRecord<SideBetData>(data, messageType).sideBetResult is { Count: > 0 } results)
                {
                    if (results[0] is not { } first)
                    {
                        Log.Error(Tag + ": \"BJSideBetResults\" whose first entry is not an object; dropped");
                        return;
                    }

                    sideBetResult = first;
                    PerformSideBetAction(first);
                }

                break;
            case Constants.ErrorMessage:
                ShowErrorMessage(data);
                break;
            case Constants.SetBet:
                finalbet = ReadRecord<SetBet>(data, messageType);
                Table?.UpdateLatestBalance(finalbet.balance);
                break;
            case Constants.UnloadGame:
                GameManager.instance?.UnloadGame();
                break;
            case Constants.PlayerBetNotify:
                var bets = ReadRecord<PlayerSideBetData>(data, messageType);
                // Bets are appended, not replaced: two such messages for seat 1 leave two entries
                // in allSeatData, in order of arrival.
                if (IsPlayerSeat(bets.seatNo, messageType))
                {
                    (allSeatData ??= []).Add(bets);
                }

                break;
            case Constants.GameResult:
                PerformGameResultAction(ReadRecord<MPBJGameResult>(data, messageType));
                break;
            case Constants.SetCards:
                var cards = ReadRecord<BJSetCards>(data, messageType);
                // The pattern also matches a null list, so a missing list, no cards and one card
                // are all dropped, and cardsInfo keeps its earlier value.
                if (cards.cards is not { Count: >= 2 })
                {
                    Log.Error(Tag + ": \"BJSetCards\" with fewer than two cards; dropped");
                    return;
                }

                cardsInfo = cards;
                PerformSetCardsAction(cards);
                break;
            case Constants.GameOver:
                PerformGameOverAction();
                break;
            case Constants.Insurance:
                var offer = ReadRecord<MPBJInsuranceResponse>(data, messageType);
                if (IsPlayerSeat(offer.seatNumber, messageType))
                {
                    insuranceResponse = offer;
                    PerformInsuranceAction(offer);
                }

                break;
            case Constants.DealerBetNotify:
                // Only stored; no step starts on this message.
                dealerSideBetResponse = ReadRecord<DealerSideBetData>(data, messageType);
                break;
            case Constants.GameOptions:
                var options = ReadRecord<MPGameOption>(data, messageType);
                if (IsPlayerSeat(options.seatNo, messageType))
                {
                    PerFormGameOptionsAction(options, true);
                }

                break;
            case Constants.NewGameResponse:
                OnNewGameResponse(ReadRecord<NewBJGameResponse>(data, messageType));
                break;
            case Constants.CurrentSeatNumber:
                var seat = ReadRecord<CurrentSeatNumber>(data, messageType);
                if (IsPlayerSeat(seat.currentSeatNumber, messageType))
                {
                    seatInfo = seat;
                    PerformSeatNumber();
                }

                break;
        }
    }

    private void OnNewGameResponse(NewBJGameResponse response)
    {
        // One foreign seat rejects the whole response: seats 1 and 2 together store nothing and
        // start nothing. Null entries are skipped, and a null gameData compares as not true, so
        // that response goes on.
        if (response.gameData?.Any(static entry => entry is not null && entry.seatNo != PlayerSeat) == true)
        {
            // Called for its log line alone, since the answer is already known to be false. First
            // cannot fail here because Any has just found a match with the same test.
            IsPlayerSeat(response.gameData.First(static entry => entry is not null && entry.seatNo != PlayerSeat).seatNo, Constants.NewGameResponse);
            return;
        }

        // Must be set before the table is called: PerformHitOrDealActionFromServer takes no
        // argument and deals from the manager's stored answer.
        dealResponse = response;
        GameManager.instance?.SendGameState(nameof(SliderStates.GameStart));
        // The game start is announced for both paths; a resumed round then returns, so the table
        // does not also deal it as a new one.
        if (IsUnfinishedGame)
        {
            ResumeUnfinishedGame(response);
            return;
        }

        Table?.PerformHitOrDealActionFromServer();
    }

    private void OnCurrentHandData(MPBJCurrentPlayerHandData record)
    {
        // The tests run left to right, so the count is known to be above 0 before entry 0 is read.
        // Past this point the entry exists and infos has at least one element and no nulls, which
        // is what PerformCurrentHandDetails is given.
        if (record.currentHandData is not { Count: > 0 } || record.currentHandData[0] is not { } entry
            || entry.handInfo is not { Count: > 0 } infos || infos.Any(static info => info is null))
        {
            Log.Error(Tag + ": \"currentHandData\" without a hand record; dropped");
            return;
        }

        if (!IsPlayerSeat(entry.seatNo, Constants.CurrentHandData))
        {
            return;
        }

        curHandData = record;
        PerformCurrentHandDetails(record, infos);
    }
}
