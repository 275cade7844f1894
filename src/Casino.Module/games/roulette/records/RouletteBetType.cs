namespace Casino.Roulette;

/// <summary>The bet-type ids both roulettes share; <see cref="RouletteBetTypes.Text"/> gives their names.</summary>
public enum RouletteBetType
{
    STRAIGHT = 0,
    SPLIT = 1,
    STREET = 2,
    CORNER = 3,
    SIX_LINES = 4,
    COLUMN = 5,
    DOZEN = 6,
    RED_BLACK = 7,
    ODD_EVEN = 8,
    HI_LO = 9,
    BASKET = 10,
    ZERO = 11,
}
