using System.Text.Json;
using Casino.DemoServer.Blackjack;

namespace Casino.DemoServer.Slots;

/// <summary>
/// Host-granted free spins: "BonusSpinInfo" names a granted offer with spins left and starts its
/// run; each spin of the run plays the offer's bet without a debit, pays its wins into the wallet
/// and carries "BonusSpinDetails"; the last spin completes the offer, which is then no longer granted.
/// </summary>
public sealed partial class SlotMachineSession
{
    private SlotBonusOffer? _bonusRun;

    /// <summary>The offer whose spins are being played, or none.</summary>
    public SlotBonusOffer? BonusRun => _bonusRun;

    private void StartBonusRun(JsonElement data, double now)
    {
        if (!TryInt(data, "userBonusSpinId", out var id) || Offers.Find(id) is not { AvailableSpins: > 0 } offer)
        {
            Log("refused \"BonusSpinInfo\": no granted offer with spins left has that id");
            Refuse(now, DealerErrorKeys.InvalidRequest, []);
            return;
        }

        _bonusRun = offer;
        StopAutoPlay("a bonus run started");
        Log($"bonus run of offer {offer.UserBonusSpinId} (\"{offer.Name}\"): {offer.AvailableSpins} of {offer.TotalSpins} spins at {offer.Bet}");
    }

    /// <summary>After a spin of the run: one spin fewer, its win added; the last one completes the offer.</summary>
    private void AfterBonusSpin(long win)
    {
        var offer = _bonusRun!;
        offer.AvailableSpins--;
        offer.TotalWin += win;
        if (offer.AvailableSpins <= 0)
        {
            Offers.Remove(offer);
            _bonusRun = null;
            Log($"bonus offer {offer.UserBonusSpinId} completed: {offer.TotalWin} won over {offer.TotalSpins} spins");
        }
    }

    private static void WriteBonusDetails(Utf8JsonWriter w, SlotBonusOffer offer)
    {
        w.WriteStartObject("BonusSpinDetails");
        w.WriteNumber("totalSpins", offer.TotalSpins);
        w.WriteNumber("availableSpins", offer.AvailableSpins);
        w.WriteNumber("totalWin", offer.TotalWin);
        w.WriteString("accountCurrency", "USD");
        w.WriteBoolean("isBonusSpinsCompleted", offer.AvailableSpins <= 0);
        w.WriteNumber("userBonusSpinId", offer.UserBonusSpinId);
        w.WriteString("bonusSpinName", offer.Name);
        w.WriteStartArray("unfinishedBFSGames");
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
