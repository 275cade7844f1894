using System.Globalization;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Desktop.Demo;

/// <summary>
/// The demo game made from the bundle's template: when it starts it reads the start data the
/// host sent, sums it up for the log and the window, and reports "gameLoaded" as every game does
/// once it is ready.
/// </summary>
public sealed class DemoGame : Component
{
    /// <summary>What the start data said, in one line ("" until the game has started).</summary>
    public string summary = string.Empty;

    /// <summary>The demo game on screen, or null.</summary>
    public static DemoGame? Current => SceneObject.FindFirst<DemoGame>();

    protected override void Start()
    {
        var manager = GameManager.instance;
        if (manager is null)
        {
            Log.Error("Demo game: no game manager; not started");
            return;
        }

        var args = JsonRecord.FromDictionary<GameInfo>(manager.gameLoadData).args ?? new GameInfoArgs();
        var currency = args.gameCurrencyDetails ?? new GameCurrencyDetails();
        summary = string.Format(
            CultureInfo.InvariantCulture,
            "{0} (demo game): balance {1}, bets {2} to {3}, chips {4}, brand {5}, state {6}",
            args.gameName ?? manager.gameName,
            currency.GetCurrency(args.accountBalance, true),
            currency.GetCurrency(args.minBetAmount, true),
            currency.GetCurrency(args.maxBetAmount, true),
            string.Join(" ", (args.positionalParamters ?? []).Select(v => currency.GetCurrency(v, true))),
            args.brandID,
            args.state_name);
        Log.Info("Demo game: " + summary);
        manager.SendGameLoadingStatus("gameLoaded");
    }
}
