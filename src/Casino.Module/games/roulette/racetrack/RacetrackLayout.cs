using System.Numerics;

namespace Casino.Roulette;

/// <summary>
/// The racetrack's scene data: where each pocket's spot lies on the stadium (in the racetrack
/// picture's 1400 x 560 frame, position 0 at the middle of the left end, on clockwise), where the
/// three sector texts lie, and the table spots of each named sector, given by the numbers they cover.
/// </summary>
public static class RacetrackLayout
{
    public const float Width = 1400f;
    public const float Height = 560f;

    /// <summary>The centre line of the track is inset this far from the picture's edge; the inner field this far.</summary>
    public const float TrackInset = 60f;
    public const float FieldInset = 110f;

    /// <summary>A number spot's side.</summary>
    public const float SpotSize = 64f;

    /// <summary>The sector groups in the order of the text buttons' types: 0 Voisins, 1 Orphelins, 2 Tiers.</summary>
    public const int Voisin = 0;
    public const int Orphelin = 1;
    public const int Tier = 2;

    /// <summary>The names of the three sector text spots (names of the racetrack's own spots, apart from "0"–"36" and "00").</summary>
    public static readonly IReadOnlyList<string> SectorSpotNames = ["201", "202", "203"];

    /// <summary>Voisins du zéro: the trio 0-2-3 and the corner 25-26-28-29 take two chips each.</summary>
    public static readonly IReadOnlyList<int[]> EuropeanVoisins = [[0, 2, 3], [4, 7], [12, 15], [18, 21], [19, 22], [32, 35], [25, 26, 28, 29]];

    /// <summary>The American table has no 0-2-3 trio: the splits 0-2 and 2-3 stand in its place.</summary>
    public static readonly IReadOnlyList<int[]> AmericanVoisins = [[0, 2], [2, 3], [4, 7], [12, 15], [18, 21], [19, 22], [32, 35], [25, 26, 28, 29]];

    public static readonly IReadOnlyList<int[]> Orphelins = [[1], [6, 9], [14, 17], [17, 20], [31, 34]];

    public static readonly IReadOnlyList<int[]> Tiers = [[5, 8], [10, 11], [13, 16], [23, 24], [27, 30], [33, 36]];

    /// <summary>The table spots of sector <paramref name="type"/>, each as the numbers it covers.</summary>
    public static IReadOnlyList<int[]> Sector(int type, bool american) => type switch
    {
        Voisin => american ? AmericanVoisins : EuropeanVoisins,
        Orphelin => Orphelins,
        _ => Tiers,
    };

    /// <summary>The centre of wheel position <paramref name="index"/> of <paramref name="count"/>, in the picture's frame (y down).</summary>
    public static Vector2 NumberCentre(int index, int count)
    {
        var radius = (Height / 2f) - TrackInset;
        var straight = Width - Height;
        var perimeter = (2f * straight) + (2f * MathF.PI * radius);
        var s = perimeter * index / count;
        var left = new Vector2(TrackInset + radius, Height / 2f);
        var right = new Vector2(Width - TrackInset - radius, Height / 2f);
        var halfArc = MathF.PI * radius / 2f;

        // The left end's upper quarter, the top straight, the right end, the bottom straight, the left end's lower quarter.
        if (s < halfArc)
        {
            var angle = MathF.PI + (s / radius);
            return left + (radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }

        s -= halfArc;
        if (s < straight)
        {
            return new Vector2(left.X + s, TrackInset);
        }

        s -= straight;
        if (s < 2f * halfArc)
        {
            var angle = (-MathF.PI / 2f) + (s / radius);
            return right + (radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }

        s -= 2f * halfArc;
        if (s < straight)
        {
            return new Vector2(right.X - s, Height - TrackInset);
        }

        s -= straight;
        var last = (MathF.PI / 2f) + (s / radius);
        return left + (radius * new Vector2(MathF.Cos(last), MathF.Sin(last)));
    }

    /// <summary>The rectangle (x, y, width, height; y down) of sector text <paramref name="type"/>: Voisins by the zero's end, then Orphelins, then Tiers.</summary>
    public static (float X, float Y, float Width, float Height) SectorRect(int type)
    {
        var third = (Width - (2f * FieldInset)) / 3f;
        return (FieldInset + (type * third), FieldInset, third, Height - (2f * FieldInset));
    }
}
