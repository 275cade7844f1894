namespace Casino.BlackJack;

/// <summary>The table's colour theme, chosen in the settings panel.</summary>
public enum ThemeType
{
    Green = 0,
    Black = 1,
    Red = 2,
}
