using System.Text.Json;
using Casino.DemoServer.Blackjack;

namespace Casino.DemoServer.Slots;

/// <summary>
/// Auto play: "enableAutoPlay" starts it ("AutoPlayAllowed" {true, 1}) or stops it; each auto
/// spin's answer then says whether the next may follow, until the number of games, the win target,
/// the loss limit or, with play till feature, a feature.
/// </summary>
public sealed partial class SlotMachineSession
{
    private AutoPlay? _auto;

    /// <summary>Auto play is on.</summary>
    public bool IsAutoPlaying => _auto is not null;

    private void EnableAutoPlay(JsonElement data, double now)
    {
        if (!TryBool(data, "enableAutoPlay", out var enable))
        {
            Log("refused \"enableAutoPlay\" without its switch");
            Refuse(now, DealerErrorKeys.InvalidRequest, []);
            return;
        }

        if (!enable)
        {
            var next = (_auto?.Played ?? 0) + 1;
            StopAutoPlay("the game asked");
            Send(now + Settings.AnswerDelay, SlotMessages.AutoPlayAllowed(false, next));
            return;
        }

        if (!TryInt(data, "noOfGames", out var games) || games <= 0)
        {
            Log("refused auto play: \"noOfGames\" must be a positive number");
            Refuse(now, DealerErrorKeys.InvalidRequest, []);
            return;
        }

        TryInt(data, "winTarget", out var winTarget);
        TryInt(data, "LossLimit", out var lossLimit);
        TryBool(data, "playTillFeature", out var tillFeature);
        _auto = new AutoPlay(games, winTarget, lossLimit, tillFeature);
        Log($"auto play on: {games} games, win target {winTarget}, loss limit {lossLimit}, till feature {tillFeature}");
        Send(now + Settings.AnswerDelay, SlotMessages.AutoPlayAllowed(true, 1));
    }

    /// <summary>An auto spin was played: whether the next may follow, and its number; null outside auto play.</summary>
    private (bool Allowed, int Next)? AfterAutoSpin(long bet, long win, bool featureTriggered)
    {
        if (_auto is not { } auto)
        {
            return null;
        }

        auto.Played++;
        auto.Staked += bet;
        auto.Won += win;
        string? end = null;
        if (auto.Played >= auto.Games)
        {
            end = "its " + auto.Games + " games are played";
        }
        else if (auto.WinTarget > 0 && auto.Won >= auto.WinTarget)
        {
            end = "the win target is reached";
        }
        else if (auto.LossLimit > 0 && auto.Staked - auto.Won >= auto.LossLimit)
        {
            end = "the loss limit is reached";
        }
        else if (auto.TillFeature && featureTriggered)
        {
            end = "a feature was triggered";
        }

        var next = auto.Played + 1;
        if (end is not null)
        {
            StopAutoPlay(end);
        }

        return (end is null, next);
    }

    private void StopAutoPlay(string why)
    {
        if (_auto is null)
        {
            return;
        }

        _auto = null;
        Log("auto play ends: " + why);
    }

    private sealed class AutoPlay(int games, int winTarget, int lossLimit, bool tillFeature)
    {
        public int Games { get; } = games;

        /// <summary>Hundredths won in auto play before it ends; 0 or less: none.</summary>
        public int WinTarget { get; } = winTarget;

        /// <summary>Hundredths of net loss before it ends; 0 or less: none.</summary>
        public int LossLimit { get; } = lossLimit;

        public bool TillFeature { get; } = tillFeature;

        public int Played { get; set; }

        public long Staked { get; set; }

        public long Won { get; set; }
    }
}
