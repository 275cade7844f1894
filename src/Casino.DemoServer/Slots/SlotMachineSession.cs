using System.Text.Json;

namespace Casino.DemoServer.Slots;

/// <summary>
/// The game server's side of one slot game: the reel sets when the game loads, one settled spin
/// for each "NewSpinRequest", auto play ("enableAutoPlay") with its stops, and the gamble of a won
/// spin ("GambleRequest"). It owns no thread
/// and reads no clock: the host passes its time in and collects the messages that are due.
/// </summary>
/// <remarks>
/// A spin is settled when its request arrives (the total bet debited, the stops drawn, the line
/// wins credited, or held for the gamble the request asked for); its answer goes out after
/// <see cref="SlotSettings.AnswerDelay"/>. A request that
/// cannot be played is answered with an "error" offering Reload and leaves the wallet as it was.
/// The total bet is the module's: the bet level times the start data's minimum bet over its first
/// level.
/// </remarks>
public sealed partial class SlotMachineSession : IGameSession
{
    private readonly Outbox _outbox = new();
    private readonly DemoWallet _wallet;
    private readonly SeededRandom _random;
    private readonly Action<string>? _log;

    public SlotMachineSession(
        string gameName,
        SlotTitle title,
        IReadOnlyList<int> betLevels,
        int minBet,
        DemoWallet wallet,
        long seed,
        SlotSettings? settings = null,
        Action<string>? log = null)
    {
        GameName = gameName ?? throw new ArgumentNullException(nameof(gameName));
        Title = title ?? throw new ArgumentNullException(nameof(title));
        BetLevels = betLevels ?? throw new ArgumentNullException(nameof(betLevels));
        if (betLevels.Count == 0 || betLevels[0] <= 0 || minBet <= 0)
        {
            throw new ArgumentException("A slot session needs positive bet levels and a positive minimum bet.", nameof(betLevels));
        }

        MinBet = minBet;
        _wallet = wallet ?? throw new ArgumentNullException(nameof(wallet));
        Settings = settings ?? SlotSettings.Default;
        _random = new SeededRandom(seed);
        _log = log;
    }

    public string GameName { get; }

    public SlotTitle Title { get; }

    public IReadOnlyList<int> BetLevels { get; }

    public int MinBet { get; }

    public SlotSettings Settings { get; }

    public bool IsOpen { get; private set; }

    /// <summary>A base-game spin is settled as soon as it is asked for: no round stays open.</summary>
    public bool IsRoundOpen => false;

    /// <summary>Spins played so far.</summary>
    public int RoundNumber { get; private set; }

    /// <summary>The game has loaded: its reel sets go out.</summary>
    public void Open(double now)
    {
        _outbox.Clear();
        IsOpen = true;
        Send(now + Settings.ReelSetDelay, SlotMessages.ReelSet(Title));
    }

    /// <summary>A game-server envelope from the game.</summary>
    public void Receive(string text, double now)
    {
        if (!IsOpen)
        {
            return;
        }

        if (!TryRead(text, out var messageType, out var data))
        {
            Log("ignored a request without a message type or data object");
            return;
        }

        switch (messageType)
        {
            case "NewSpinRequest":
                Spin(data, now);
                break;
            case "enableAutoPlay":
                EnableAutoPlay(data, now);
                break;
            case "GambleRequest":
                Gamble(data, now);
                break;
            case "FeatureRequest":
                Log("refused a feature request: no feature is in play");
                Refuse(now, Blackjack.DealerErrorKeys.OutOfTurn, []);
                break;
            default:
                Log("ignored \"" + messageType + "\"");
                break;
        }
    }

    public IReadOnlyList<string> Poll(double now) => _outbox.TakeDue(now);

    /// <summary>The game went away: undelivered messages are dropped (their spins stay settled) and auto play ends.</summary>
    public void Suspend()
    {
        _outbox.Clear();
        IsOpen = false;
        _auto = null;
        CollectOpenGamble("the game went away");
    }

    /// <summary>A top-up: every spin answer carries the balance, so the next one shows it.</summary>
    public void NotifyBalance(double now) => Log("the wallet now holds " + _wallet.Balance + "; the next answer carries it");

    private static bool TryRead(string text, out string? messageType, out JsonElement data)
    {
        messageType = null;
        data = default;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (!document.RootElement.TryGetProperty("args", out var args) || args.ValueKind != JsonValueKind.Object
                || !args.TryGetProperty("messageType", out var type) || type.ValueKind != JsonValueKind.String
                || !args.TryGetProperty("data", out var body) || body.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            messageType = type.GetString();
            data = body.Clone();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool TryInt(JsonElement data, string name, out int value)
    {
        value = 0;
        return data.TryGetProperty(name, out var element) && element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }

    private static bool TryBool(JsonElement data, string name, out bool value)
    {
        value = false;
        if (!data.TryGetProperty(name, out var element) || element.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
        {
            return false;
        }

        value = element.GetBoolean();
        return true;
    }

    private void Refuse(double now, string key, IReadOnlyList<long> amounts) => Send(now, SlotMessages.Error(key, amounts));

    private void Send(double due, string text)
    {
        _outbox.Add(due, text);
    }

    private void Log(string message) => _log?.Invoke("Demo server: " + GameName + ": " + message);
}
