namespace Casino.Roulette;

/// <summary>One table kind's layout (Resources/roulette/*-layout.json): its spots and the wheel order; the double zero is 555.</summary>
public class RouletteTableLayout
{
    /// <summary>"european" or "american".</summary>
    public string? tableKind;

    /// <summary>Numbers on the wheel: 37 or 38.</summary>
    public int totalNumbers;

    /// <summary>The pockets clockwise from 0.</summary>
    public List<int>? wheelOrder = [];

    /// <summary>Every bet spot: name (the request's key), bet type and covered numbers.</summary>
    public List<RouletteSpotLayout>? spots = [];
}
