namespace Casino.Games.Shared;

/// <summary>
/// Where an alert keeps its parts, as paths below the alert's object ("Panel/Buttons/YesButton").
/// A part a table's alert does not have is left null.
/// </summary>
public sealed record AlertPaths(
    string? Message,
    string? Yes = null,
    string? No = null,
    string? Ok = null,
    string? Deposit = null,
    string? NoDeposit = null);
