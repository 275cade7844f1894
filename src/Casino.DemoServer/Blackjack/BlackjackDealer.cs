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
public sealed partial class BlackjackDealer : IGameSession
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
    /// first); an unfinished round is replayed for the table to rebuild once the player has
    /// read the table's notice of it (<see cref="OnUnfinishedAcknowledged"/>).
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

        _replayPending = _phase != Phase.Idle;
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
