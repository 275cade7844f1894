using System.Text.Json;

namespace Casino.DemoServer.Blackjack;

/// <summary>
/// The game server's side of one blackjack game: a state machine that reads the table's
/// requests and answers with the round's messages. It owns no thread and reads no clock:
/// the host passes its time to <see cref="Receive"/> and <see cref="Poll"/>, and collects
/// the messages that are due.
/// </summary>
/// <remarks>
/// A round: "deal" → "NewGameResponse" (+ "BJSideBetResults" for a dealer pair) → with an ace
/// up one offer per seat and every answer awaited → the peek → the turns, seat by seat and
/// hand by hand → "BJSetCards" → the final "MPBJGameResult" → "SetBet" → "GameOver".
/// A request the round is not waiting for, or one it cannot accept, is answered with an
/// "error" whose only action reloads the game; nothing else changes.
/// </remarks>
public sealed class BlackjackDealer : IGameSession
{
    /// <summary>Until the player picks a stake, a table with stakes plays the one its popup's close button picks.</summary>
    public const int DefaultStakeItem = 2;

    private readonly List<Outbound> _outbox = new();
    private readonly List<SeatState> _seats = new();
    private readonly List<int> _dealerCards = new();
    private readonly DemoWallet _wallet;
    private readonly Shoe _shoe;
    private readonly SideBetPayTable _payTable;
    private readonly Action<string>? _log;
    private readonly BetLimits _startLimits;
    private Phase _phase;
    private double _now;
    private double _cursor;
    private int _msgNumber;
    private int _turnSeatNo;
    private SeatState? _turnSeat;
    private HandState? _turnHand;
    private long _dealerPairBet;
    private SideBetOutcome _dealerPair = SideBetOutcome.NoBet;
    private int _stakeItem;

    public BlackjackDealer(
        string gameName,
        DealerProfile profile,
        BetLimits startLimits,
        DemoWallet wallet,
        Shoe shoe,
        DealerSettings? settings = null,
        SideBetPayTable? payTable = null,
        Action<string>? log = null)
    {
        GameName = gameName ?? throw new ArgumentNullException(nameof(gameName));
        Profile = profile ?? throw new ArgumentNullException(nameof(profile));
        _wallet = wallet ?? throw new ArgumentNullException(nameof(wallet));
        _shoe = shoe ?? throw new ArgumentNullException(nameof(shoe));
        Settings = settings ?? DealerSettings.Default;
        _payTable = payTable ?? SideBetPayTable.Default;
        _log = log;
        _startLimits = startLimits;
        _stakeItem = Math.Min(DefaultStakeItem, Math.Max(0, 2 * (profile.Stakes.Count - 1)));
    }

    private enum Phase
    {
        Idle,
        Insurance,
        Turns,
    }

    public string GameName { get; }

    public DealerProfile Profile { get; }

    public DealerSettings Settings { get; }

    /// <summary>The limits in force: the chosen stake's, or the start data's.</summary>
    public BetLimits Limits => Profile.Stakes.Count > 0 ? Profile.Stakes[_stakeItem / 2] : _startLimits;

    /// <summary>The `itemNo` of the stake in force (tables with stakes).</summary>
    public int StakeItem => _stakeItem;

    public int RoundNumber { get; private set; }

    /// <summary>The session talks to a loaded table.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>A round waits for the player (insurance or turns); a reloaded table has to resume it.</summary>
    public bool IsRoundOpen => _phase != Phase.Idle;

    public bool HasPendingMessages => _outbox.Count > 0;

    /// <summary>
    /// The table has loaded: stakes go out after a pause (the table reads its start data
    /// first), and an unfinished round is replayed for the table to rebuild.
    /// </summary>
    public void Open(double now)
    {
        _now = now;
        _cursor = now;
        _outbox.Clear();
        IsOpen = true;
        var delay = Settings.LimitsOfferDelay;
        if (Profile.Stakes.Count > 0)
        {
            Send(delay, n => DealerMessages.ChooseYourLimits(Profile.Stakes, n));
            delay = 0;
        }

        if (_phase != Phase.Idle)
        {
            Replay(delay);
        }
    }

    /// <summary>The table went away (unloaded, closed or reloading): undelivered messages are dropped, the round is kept.</summary>
    public void Suspend()
    {
        _outbox.Clear();
        IsOpen = false;
    }

    /// <summary>Tells an idle table the wallet's balance, after a top-up.</summary>
    public void NotifyBalance(double now)
    {
        if (!IsOpen || _phase != Phase.Idle)
        {
            return;
        }

        _now = now;
        Send(0, _ => DealerMessages.SetBet(_wallet.Balance), blocking: false);
    }

    /// <summary>The messages due at <paramref name="now"/>, in order.</summary>
    public IReadOnlyList<string> Poll(double now)
    {
        var count = 0;
        while (count < _outbox.Count && _outbox[count].Due <= now)
        {
            count++;
        }

        if (count == 0)
        {
            return [];
        }

        var due = _outbox.Take(count).Select(o => o.Text).ToList();
        _outbox.RemoveRange(0, count);
        return due;
    }

    /// <summary>A request from the table: the game-server envelope as the table sent it.</summary>
    public void Receive(string text, double now)
    {
        _now = now;
        if (!IsOpen)
        {
            Log("ignored a request while no table is loaded");
            return;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text ?? string.Empty);
        }
        catch (JsonException)
        {
            Log("ignored a request that is not JSON");
            return;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("type", out var type)
                || type.ValueKind != JsonValueKind.String
                || type.GetString() != "message"
                || !root.TryGetProperty("args", out var args)
                || args.ValueKind != JsonValueKind.Object)
            {
                Log("ignored a request that is not a game-server message");
                return;
            }

            if (!args.TryGetProperty("messageType", out var messageType) || messageType.ValueKind != JsonValueKind.String)
            {
                Log("ignored a request without a messageType");
                return;
            }

            var name = messageType.GetString() ?? string.Empty;
            if (!args.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object)
            {
                Log($"ignored \"{Clip(name)}\" without a data object");
                return;
            }

            switch (name)
            {
                case "ChooseYourLimits":
                    OnStake(data);
                    break;
                case "deal":
                    OnDeal(data);
                    break;
                case "MPGameInsurance":
                    OnInsurance(data);
                    break;
                case "MPGameOption":
                    OnOption(data);
                    break;
                default:
                    Log($"ignored the unknown request \"{Clip(name)}\"");
                    break;
            }
        }
    }

    private bool AwaitsDelivery => _outbox.Any(o => o.Blocking);

    private void OnStake(JsonElement data)
    {
        if (Profile.Stakes.Count == 0)
        {
            Refuse(DealerErrorKeys.InvalidStake, [], "this table offers no stakes");
            return;
        }

        if (!RequestFields.TryGetInt(data, "itemNo", out var item))
        {
            Refuse(DealerErrorKeys.InvalidRequest, [], "itemNo is not an integer");
            return;
        }

        if (item < 0 || item % 2 != 0 || item / 2 >= Profile.Stakes.Count)
        {
            Refuse(DealerErrorKeys.InvalidStake, [], $"no stake {item}");
            return;
        }

        if (item == _stakeItem)
        {
            return;
        }

        if (_phase != Phase.Idle || AwaitsDelivery)
        {
            Refuse(DealerErrorKeys.OutOfTurn, [], "the stake changes only between rounds");
            return;
        }

        _stakeItem = item;
        Log($"stake {item} chosen");
    }

    private void OnDeal(JsonElement data)
    {
        if (_phase != Phase.Idle || AwaitsDelivery)
        {
            Refuse(DealerErrorKeys.OutOfTurn, [], "deal during a round");
            return;
        }

        if (!data.TryGetProperty("playersInfo", out var players)
            || players.ValueKind != JsonValueKind.Array
            || players.GetArrayLength() == 0)
        {
            Refuse(DealerErrorKeys.InvalidRequest, [], "deal without playersInfo");
            return;
        }

        var bets = new List<(int Seat, long Bet, long Pair, long PlusThree)>();
        foreach (var player in players.EnumerateArray())
        {
            if (!RequestFields.TryGetInt(player, "seatNo", out var seat))
            {
                Refuse(DealerErrorKeys.InvalidRequest, [], "seatNo is not an integer");
                return;
            }

            if (!Profile.HasSeat(seat) || bets.Any(b => b.Seat == seat))
            {
                Refuse(DealerErrorKeys.InvalidSeat, [], $"seat {seat} is outside the table or given twice");
                return;
            }

            if (!RequestFields.TryGetAmount(player, "bet", out var bet)
                || !RequestFields.TryGetAmount(player, "playerSideBet", out var pair)
                || !RequestFields.TryGetAmount(player, "plusThreeBet", out var plusThree))
            {
                Refuse(DealerErrorKeys.InvalidRequest, [], $"seat {seat} has a missing, mistyped or negative amount");
                return;
            }

            bets.Add((seat, bet, pair, plusThree));
        }

        if (!RequestFields.TryGetAmount(data, "dealerSideBet", out var dealerPair))
        {
            Refuse(DealerErrorKeys.InvalidRequest, [], "dealerSideBet is missing, mistyped or negative");
            return;
        }

        if ((!Profile.OffersPerfectPair && bets.Any(b => b.Pair > 0))
            || (!Profile.OffersPlusThree && bets.Any(b => b.PlusThree > 0))
            || (!Profile.OffersDealerPair && dealerPair > 0))
        {
            Refuse(DealerErrorKeys.OptionNotOffered, [], "a side bet this table does not offer");
            return;
        }

        var limits = Limits;
        if (bets.Any(b => b.Bet < limits.MinBet || b.Bet > limits.MaxBet))
        {
            Refuse(DealerErrorKeys.BetLimits, [limits.MinBet, limits.MaxBet], "a main bet outside the limits");
            return;
        }

        if (dealerPair > limits.MaxSideBet || bets.Any(b => b.Pair > limits.MaxSideBet || b.PlusThree > limits.MaxSideBet))
        {
            Refuse(DealerErrorKeys.SideBetLimit, [limits.MaxSideBet], "a side bet above the side maximum");
            return;
        }

        var stake = bets.Sum(b => b.Bet + b.Pair + b.PlusThree) + dealerPair;
        if (!_wallet.TryDebit(stake))
        {
            Refuse(DealerErrorKeys.InsufficientFunds, [_wallet.Balance, stake], "the wallet does not cover the stake");
            return;
        }

        StartRound(bets, dealerPair);
    }

    private void StartRound(List<(int Seat, long Bet, long Pair, long PlusThree)> bets, long dealerPairBet)
    {
        if (_shoe.NeedsReshuffle)
        {
            _shoe.Reshuffle();
            Log("reshuffled the shoe");
        }

        RoundNumber++;
        _seats.Clear();
        _dealerCards.Clear();
        _turnSeatNo = 0;
        _turnSeat = null;
        _turnHand = null;
        foreach (var bet in bets.OrderBy(b => b.Seat))
        {
            _seats.Add(new SeatState(bet.Seat, bet.Bet, bet.Pair, bet.PlusThree));
        }

        _dealerPairBet = dealerPairBet;

        // Dealt as at a real table: a card to each seat, the dealer's up card, then the second
        // card to each seat and the dealer's hole card.
        for (var round = 0; round < 2; round++)
        {
            foreach (var seat in _seats)
            {
                seat.Main.Cards.Add(_shoe.Draw());
            }

            _dealerCards.Add(_shoe.Draw());
        }

        var up = _dealerCards[0];
        foreach (var seat in _seats)
        {
            var cards = seat.Main.Cards;
            seat.Pair = _payTable.SettlePair(seat.PerfectPairBet, cards[0], cards[1]);
            seat.PlusThree = _payTable.SettlePlusThree(seat.PlusThreeBet, cards[0], cards[1], up);
            _wallet.Credit(seat.Pair.Win + seat.PlusThree.Win);
        }

        _dealerPair = _payTable.SettleDealerPair(dealerPairBet, up, _dealerCards[1]);
        _wallet.Credit(_dealerPair.Win);

        var first = NextHandToPlay()?.Seat ?? _seats[0];
        Send(0, n => DealerMessages.NewGameResponse(
            SequenceId, _seats, [up], up, true, first.SeatNo, 0, Settings.PlayerName, n));
        if (dealerPairBet > 0)
        {
            Send(0, _ => DealerMessages.DealerPairResult(_dealerPair));
        }

        if (BlackjackRules.IsAce(up))
        {
            _phase = Phase.Insurance;
            foreach (var seat in _seats)
            {
                seat.OfferSet = seat.Main.IsBlackjack ? OptionIds.EvenMoneySet : OptionIds.InsuranceSet;
                Send(0, n => DealerMessages.InsuranceOffer(seat.SeatNo, seat.OfferSet.Value, n));
            }

            return;
        }

        if (BlackjackRules.IsTenValue(up) && BlackjackRules.IsBlackjack(_dealerCards))
        {
            CloseRound(0, 0);
            return;
        }

        Continue(0);
    }

    private void OnInsurance(JsonElement data)
    {
        if (_phase != Phase.Insurance || AwaitsDelivery)
        {
            Refuse(DealerErrorKeys.OutOfTurn, [], "no insurance is on offer");
            return;
        }

        if (!RequestFields.TryGetInt(data, "seatNo", out var seatNo)
            || !RequestFields.TryGetBool(data, "insure", out var insure)
            || !RequestFields.TryGetInt(data, "optionSetId", out var optionSet))
        {
            Refuse(DealerErrorKeys.InvalidRequest, [], "an insurance answer with a missing or mistyped value");
            return;
        }

        if (!Profile.HasSeat(seatNo))
        {
            Refuse(DealerErrorKeys.InvalidSeat, [], $"seat {seatNo} is outside the table");
            return;
        }

        var seat = _seats.Find(s => s.SeatNo == seatNo);
        if (seat is null || !seat.OfferOpen)
        {
            Refuse(DealerErrorKeys.OutOfTurn, [], $"seat {seatNo} has no open offer");
            return;
        }

        var evenMoney = seat.OfferSet == OptionIds.EvenMoneySet;
        if ((optionSet == OptionIds.EvenMoneySet) != evenMoney)
        {
            Refuse(DealerErrorKeys.OptionNotOffered, [], $"seat {seatNo} answered option set {optionSet}");
            return;
        }

        if (insure && !evenMoney)
        {
            var cost = BlackjackRules.InsuranceCost(seat.Main.Bet);
            if (!_wallet.TryDebit(cost))
            {
                Refuse(DealerErrorKeys.InsufficientFunds, [_wallet.Balance, cost], "the wallet does not cover the insurance");
                return;
            }

            seat.Main.Insurance = cost;
        }

        if (insure && evenMoney)
        {
            seat.Main.EvenMoney = true;
            seat.Main.Finished = true;
        }

        seat.OfferAccepted = insure;
        if (_seats.Any(s => s.OfferOpen))
        {
            return;
        }

        // Every answer is in: the dealer looks at the hole card.
        if (!BlackjackRules.IsBlackjack(_dealerCards))
        {
            Continue(Settings.PeekDelay);
            return;
        }

        var insured = _seats.Where(s => s.Main.Insurance > 0).ToList();
        if (insured.Count == 0)
        {
            CloseRound(Settings.PeekDelay, 0);
            return;
        }

        foreach (var s in insured)
        {
            _wallet.Credit(BlackjackRules.InsuranceReturn(s.Main.Insurance));
        }

        Send(Settings.PeekDelay, n => DealerMessages.InsuranceResult(insured, Profile.InterimResultType, n));
        CloseRound(0, 0);
    }

    private void OnOption(JsonElement data)
    {
        if (_phase != Phase.Turns || AwaitsDelivery || _turnSeat is null || _turnHand is null)
        {
            Refuse(DealerErrorKeys.OutOfTurn, [], "no decision is awaited");
            return;
        }

        if (!RequestFields.TryGetInt(data, "seatNo", out var seatNo)
            || !RequestFields.TryGetInt(data, "currentHandIndex", out var handIndex)
            || !RequestFields.TryGetInt(data, "selectedOptionId", out var option))
        {
            Refuse(DealerErrorKeys.InvalidRequest, [], "a decision with a missing or mistyped value");
            return;
        }

        if (!Profile.HasSeat(seatNo))
        {
            Refuse(DealerErrorKeys.InvalidSeat, [], $"seat {seatNo} is outside the table");
            return;
        }

        var seat = _turnSeat;
        var hand = _turnHand;
        if (seatNo != seat.SeatNo || handIndex != hand.HandIndex)
        {
            Refuse(DealerErrorKeys.OutOfTurn, [], $"seat {seatNo} hand {handIndex} is not the one to play");
            return;
        }

        if (!OptionsFor(seat, hand).Contains(option))
        {
            Refuse(DealerErrorKeys.OptionNotOffered, [], $"option {option} is not offered");
            return;
        }

        switch (option)
        {
            case OptionIds.Hit:
                Hit(seat, hand);
                break;
            case OptionIds.Stand:
                hand.Finished = true;
                Continue(0);
                break;
            case OptionIds.Double:
                Double(seat, hand);
                break;
            case OptionIds.Split:
                Split(seat, hand);
                break;
            case OptionIds.Surrender:
                SettleHand(hand, new HandOutcome(ResultCodes.Surrender, BlackjackRules.SurrenderReturn(hand.Bet)));
                SendHandResult(seat, hand, 0);
                Continue(0);
                break;
        }
    }

    private void Hit(SeatState seat, HandState hand)
    {
        hand.Cards.Add(_shoe.Draw());
        var bust = hand.Total.IsBust;
        if (bust)
        {
            SettleHand(hand, new HandOutcome(ResultCodes.Bust, 0));
        }
        else if (hand.Total.Value == 21)
        {
            hand.Finished = true;
        }

        AfterCards(seat, [hand], hand.HandIndex, bust ? hand : null);
    }

    private void Double(SeatState seat, HandState hand)
    {
        var cost = hand.Bet;
        if (!_wallet.TryDebit(cost))
        {
            Refuse(DealerErrorKeys.InsufficientFunds, [_wallet.Balance, cost], "the wallet does not cover the double");
            return;
        }

        hand.Bet += cost;
        hand.Cards.Add(_shoe.Draw());
        hand.Finished = true;
        var bust = hand.Total.IsBust;
        if (bust)
        {
            SettleHand(hand, new HandOutcome(ResultCodes.Bust, 0));
        }

        AfterCards(seat, [hand], hand.HandIndex, bust ? hand : null);
    }

    private void Split(SeatState seat, HandState hand)
    {
        var cost = hand.Bet;
        if (!_wallet.TryDebit(cost))
        {
            Refuse(DealerErrorKeys.InsufficientFunds, [_wallet.Balance, cost], "the wallet does not cover the split");
            return;
        }

        // The table keeps the pair's second card on the main hand and moves the first to the split hand.
        var first = hand.Cards[0];
        var second = hand.Cards[1];
        var split = new HandState(1, hand.Bet) { FromSplit = true };
        hand.FromSplit = true;
        hand.Cards.Clear();
        hand.Cards.Add(second);
        split.Cards.Add(first);
        seat.Hands.Add(split);
        hand.Cards.Add(_shoe.Draw());
        split.Cards.Add(_shoe.Draw());
        if (BlackjackRules.IsAce(first))
        {
            // Split aces take one card each.
            hand.Finished = true;
            split.Finished = true;
        }

        AfterCards(seat, seat.Hands, 0, null);
    }

    private void AfterCards(SeatState seat, IReadOnlyList<HandState> hands, int handIndex, HandState? busted)
    {
        var next = NextHandToPlay();
        Send(0, n => DealerMessages.CurrentHandData(seat, hands, handIndex, next?.Seat.SeatNo ?? 0, Settings.PlayerName, n));
        if (busted is not null)
        {
            SendHandResult(seat, busted, Settings.InterimResultDelay);
        }

        Continue(0);
    }

    private void SendHandResult(SeatState seat, HandState hand, double delay) =>
        Send(delay, n => DealerMessages.GameResult([seat], false, Profile.InterimResultType, h => h == hand, n));

    /// <summary>Gives the turn to the next hand that needs a decision, or to the dealer.</summary>
    private void Continue(double delay)
    {
        var next = NextHandToPlay();
        if (next is null)
        {
            DealerTurn(delay);
            return;
        }

        _phase = Phase.Turns;
        var (seat, hand) = next.Value;
        _turnSeat = seat;
        _turnHand = hand;
        if (seat.SeatNo != _turnSeatNo)
        {
            _turnSeatNo = seat.SeatNo;
            Send(delay, n => DealerMessages.CurrentSeatNumber(seat.SeatNo, n));
            delay = 0;
        }

        var options = OptionsFor(seat, hand);
        Send(delay, n => DealerMessages.GameOption(seat.SeatNo, hand.HandIndex, options, Settings.DecisionSeconds, n));
    }

    private void DealerTurn(double delay)
    {
        var extra = 0;
        if (_seats.SelectMany(s => s.Hands).Any(h => h.NeedsDealer))
        {
            while (BlackjackRules.DealerDraws(_dealerCards, Settings.StandOnSoft17))
            {
                _dealerCards.Add(_shoe.Draw());
                extra++;
            }
        }

        CloseRound(Math.Max(delay, Settings.DealerTurnDelay), extra);
    }

    /// <summary>Settles every open hand against the dealer's hand and sends the closing messages.</summary>
    private void CloseRound(double delay, int extraCards)
    {
        foreach (var hand in _seats.SelectMany(s => s.Hands).Where(h => h.Outcome is null))
        {
            var outcome = hand.EvenMoney
                ? new HandOutcome(ResultCodes.Blackjack, BlackjackRules.EvenMoneyReturn(hand.Bet))
                : BlackjackRules.Settle(hand.Cards, hand.FromSplit, _dealerCards, hand.Bet);
            SettleHand(hand, outcome);
        }

        var dealerBust = BlackjackRules.Total(_dealerCards).IsBust;
        var dealerCards = _dealerCards.ToList();
        var seats = _seats.ToList();
        Send(delay, n => DealerMessages.SetCards(dealerCards, n));
        Send(
            Settings.FinalResultDelay + (Settings.FinalResultDelayPerDealerCard * extraCards),
            n => DealerMessages.GameResult(seats, dealerBust, 2, _ => true, n));
        Send(Settings.SetBetDelay, _ => DealerMessages.SetBet(_wallet.Balance));
        Send(Settings.GameOverDelay, _ => DealerMessages.GameOver());

        _shoe.Discard(dealerCards);
        foreach (var hand in seats.SelectMany(s => s.Hands))
        {
            _shoe.Discard(hand.Cards);
        }

        _seats.Clear();
        _dealerCards.Clear();
        _turnSeat = null;
        _turnHand = null;
        _turnSeatNo = 0;
        _phase = Phase.Idle;
    }

    private void SettleHand(HandState hand, HandOutcome outcome)
    {
        hand.Outcome = outcome;
        hand.Finished = true;
        _wallet.Credit(outcome.Win);
    }

    /// <summary>Sends what a reloaded table needs to rebuild the open round, then the pending question again.</summary>
    private void Replay(double delay)
    {
        if (Profile.Stakes.Count > 0)
        {
            Send(delay, _ => DealerMessages.NumberType(_stakeItem));
            delay = 0;
        }

        foreach (var seat in _seats)
        {
            Send(delay, n => DealerMessages.PlayerBetNotify(seat, n));
            delay = 0;
        }

        Send(0, n => DealerMessages.DealerBetNotify(_dealerPairBet, n));
        Send(0, _ => DealerMessages.SetBet(_wallet.Balance));
        var current = _phase == Phase.Turns && _turnSeat is not null && _turnHand is not null
            ? (_turnSeat.SeatNo, _turnHand.HandIndex)
            : (_seats[0].SeatNo, 0);
        var up = _dealerCards[0];
        Send(0, n => DealerMessages.NewGameResponse(
            SequenceId, _seats, [up, -1], up, false, current.Item1, current.Item2, Settings.PlayerName, n));

        if (_phase == Phase.Insurance)
        {
            foreach (var seat in _seats.Where(s => s.OfferOpen))
            {
                Send(0, n => DealerMessages.InsuranceOffer(seat.SeatNo, seat.OfferSet!.Value, n));
            }

            return;
        }

        _turnSeatNo = 0;
        Continue(0);
    }

    private (SeatState Seat, HandState Hand)? NextHandToPlay()
    {
        foreach (var seat in _seats)
        {
            foreach (var hand in seat.Hands)
            {
                if (hand.NeedsDecision)
                {
                    return (seat, hand);
                }
            }
        }

        return null;
    }

    private static List<int> OptionsFor(SeatState seat, HandState hand)
    {
        var options = new List<int> { OptionIds.Hit, OptionIds.Stand };
        var twoCards = hand.Cards.Count == 2;
        if (twoCards && !seat.IsSplit)
        {
            options.Add(OptionIds.Surrender);
        }

        if (twoCards)
        {
            options.Add(OptionIds.Double);
        }

        if (twoCards && !seat.IsSplit && BlackjackRules.Rank(hand.Cards[0]) == BlackjackRules.Rank(hand.Cards[1]))
        {
            options.Add(OptionIds.Split);
        }

        return options;
    }

    private string SequenceId => $"{GameName}-{RoundNumber}";

    private void Refuse(string key, IReadOnlyList<long> amounts, string reason)
    {
        Log("refused a request: " + reason);
        Send(0, _ => DealerMessages.Error(key, amounts), blocking: false);
    }

    /// <summary>
    /// Queues a message <paramref name="delay"/> seconds after the previous one (or now). Round
    /// messages take the next `msgNumber`; refusals and balance notices stand outside the
    /// numbering, so that a refused request leaves the conversation as it was.
    /// </summary>
    private void Send(double delay, Func<int, string> build, bool blocking = true)
    {
        var due = Math.Max(_cursor, _now) + Math.Max(0, delay);
        _cursor = due;
        _outbox.Add(new Outbound(due, build(blocking ? ++_msgNumber : _msgNumber), blocking));
    }

    private void Log(string message) => _log?.Invoke($"Blackjack dealer {GameName}: {message}");

    private static string Clip(string text) => text.Length <= 40 ? text : text[..40] + "…";

    /// <summary>A queued message; a blocking one is part of the round, which waits until the table has it.</summary>
    private readonly record struct Outbound(double Due, string Text, bool Blocking);
}
