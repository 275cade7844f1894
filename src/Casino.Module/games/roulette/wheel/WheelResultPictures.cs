namespace Casino.Roulette;

/// <summary>
/// Which result picture of the wheel view stands for a number: fixed positions for the numbers
/// whose five-pocket segment holds a green pocket, one position for every other number, and the
/// plain black and plain red pictures for the numbers listed in the result record's colour lists.
/// </summary>
public static class WheelResultPictures
{
    private static readonly HashSet<int> Red = [1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36];

    /// <summary>European table (also the Emberline one).</summary>
    public static int EuropeanPosition(int number, RouletteWheelResult info) =>
        Position(number, info, black: 2, red: 1, other: 6, number switch
        {
            0 => 0,
            29 => 2,
            3 => 3,
            15 => 4,
            26 => 5,
            32 => 6,
            _ => -1,
        });

    /// <summary>American table.</summary>
    public static int AmericanPosition(int number, RouletteWheelResult info) =>
        Position(number, info, black: 10, red: 11, other: 11, number switch
        {
            0 => 0,
            555 => 1,
            1 => 2,
            2 => 3,
            9 => 4,
            10 => 5,
            13 => 6,
            14 => 7,
            27 => 8,
            28 => 9,
            _ => -1,
        });

    /// <summary>A table of neither kind.</summary>
    public static int PlainPosition(int number, RouletteWheelResult info) =>
        Position(number, info, black: 5, red: 6, other: 6, number switch
        {
            0 => 0,
            32 => 1,
            3 => 2,
            15 => 3,
            26 => 4,
            _ => -1,
        });

    /// <summary>
    /// The numbers whose segment (two pockets either side) holds no green pocket, split by colour:
    /// their pictures are the plain alternating ones.
    /// </summary>
    public static (List<int> Black, List<int> Red) PlainNumbers(bool american)
    {
        var order = RouletteWheelTemplate.WheelOrders(american).Normal;
        var black = new List<int>();
        var red = new List<int>();
        for (var i = 0; i < order.Count; i++)
        {
            var plain = true;
            for (var d = -2; d <= 2; d++)
            {
                plain &= !IsGreen(order[((i + d) % order.Count + order.Count) % order.Count]);
            }

            if (plain)
            {
                (Red.Contains(order[i]) ? red : black).Add(order[i]);
            }
        }

        black.Sort();
        red.Sort();
        return (black, red);
    }

    private static bool IsGreen(int number) => number is 0 or 555;

    private static int Position(int number, RouletteWheelResult info, int black, int red, int other, int particular)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info.BlackBGNumbers.Contains(number))
        {
            return black;
        }

        if (info.RedBGNumbers.Contains(number))
        {
            return red;
        }

        return particular >= 0 ? particular : other;
    }
}
