using Casino.Engine;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.roulette.racetrack;

/// <summary>Racetrack bets on a real table through taps on the virtual clock: neighbour bets, sector bets, their checks, mirroring, chips and undo.</summary>
public sealed class RacetrackTests : RouletteTableFixture
{
    private const string Track = "Canvas/NeighboursPanel/Racetrack/";

    private RouletteUIManager Screen_ => Manager.uiManager!;

    private void OpenRacetrack(string identifier = Constants.EUROPEAN_ROULETTE, string? limits = null, Action<OrderedDictionary<string, object?>>? startData = null)
    {
        OpenTable(identifier, limits ?? Limits(), startData: startData);
        Advance(0.2);
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
        Tap(PathOf("Canvas/NeighboursButton"));
        Advance(1.1);
        Outbound.Clear();
    }

    [Fact]
    public void A_tap_on_17_bets_its_wheel_neighbours()
    {
        OpenRacetrack();
        Tap(PathOf(Track + "17"));
        Advance(0.1);
        Assert.Equal(new Dictionary<string, string> { ["2"] = "1", ["25"] = "1", ["17"] = "1", ["34"] = "1", ["6"] = "1" }, Screen_.betServerData);
        Assert.Equal(5, Screen_.chipObjectsOfNeighbors.Count);
        Assert.Empty(Errors);
    }
}
