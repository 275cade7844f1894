using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.BlackJack;

/// <summary>One stake tile of the stake popup: its button and its two amount texts.</summary>
public sealed class TableBetLimitInfo : Component
{
    /// <summary>The tile's name (a scene value, not read); it hides the component's object name on purpose.</summary>
    public new string Name = string.Empty;

    public Button? StakeButton;

    /// <summary>The stake's main-bet range.</summary>
    public Label? TableBetAmount;

    /// <summary>The stake's side-bet maximum.</summary>
    public Label? MaxSideBetAmount;
}
