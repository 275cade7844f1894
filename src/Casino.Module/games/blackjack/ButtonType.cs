namespace Casino.BlackJack;

/// <summary>Which buttons the round controller's alert shows.</summary>
public enum ButtonType
{
    /// <summary>Yes and No; Yes stands.</summary>
    Stand = 1,

    /// <summary>Yes and No; Yes asks for a card.</summary>
    Hit = 2,

    /// <summary>One Ok button.</summary>
    Ok = 3,

    /// <summary>Deposit and No deposit.</summary>
    Deposit = 4,
}
