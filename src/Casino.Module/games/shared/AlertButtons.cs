namespace Casino.Games.Shared;

/// <summary>Which buttons an alert shows.</summary>
public enum AlertButtons
{
    /// <summary>One button that acknowledges.</summary>
    Ok = 0,

    /// <summary>Yes and No, to confirm an action.</summary>
    YesNo = 1,

    /// <summary>Deposit and No (no deposit), when the balance does not cover a bet.</summary>
    Deposit = 2,
}
