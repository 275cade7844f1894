using System.Text.Json;

namespace Casino.DemoServer.Slots;

/// <summary>
/// The free-spin offers the operator has granted the demo player (none unless the host asks for
/// some): the host hands them to the game as "bonusFreespinResponse" before "loadGame", and the
/// slot sessions play and use them up.
/// </summary>
public sealed class SlotBonusOffers
{
    private readonly List<SlotBonusOffer> _offers = [];

    public IReadOnlyList<SlotBonusOffer> All => _offers;

    public void Grant(SlotBonusOffer offer) => _offers.Add(offer ?? throw new ArgumentNullException(nameof(offer)));

    public SlotBonusOffer? Find(int userBonusSpinId) => _offers.Find(o => o.UserBonusSpinId == userBonusSpinId);

    public void Remove(SlotBonusOffer offer) => _offers.Remove(offer);

    /// <summary>"bonusFreespinResponse" with every offer that has spins left, or none when there is none.</summary>
    public string? BuildHostMessage()
    {
        var live = _offers.Where(static o => o.AvailableSpins > 0).ToList();
        if (live.Count == 0)
        {
            return null;
        }

        return ServerEnvelope.Write("bonusFreespinResponse", w =>
        {
            w.WriteStartArray("bonusSpins");
            foreach (var offer in live)
            {
                w.WriteStartObject();
                w.WriteNumber("userBonusSpinId", offer.UserBonusSpinId);
                w.WriteNumber("totalSpins", offer.TotalSpins);
                w.WriteNumber("availableSpins", offer.AvailableSpins);
                w.WriteStartObject("betPerLine");
                w.WriteNumber("amount", offer.Bet);
                w.WriteString("currencyCode", "USD");
                w.WriteEndObject();
                w.WriteString("accountCurrency", "USD");
                w.WriteNumber("expiryDate", offer.ExpiryDate);
                w.WriteString("bonusSpinName", offer.Name);
                w.WriteNumber("totalWin", offer.TotalWin);
                w.WriteStartObject("extendedAttributes");
                w.WriteBoolean("isWinSpin", offer.IsWinSpin);
                w.WriteEndObject();
                w.WriteEndObject();
            }

            w.WriteEndArray();
        });
    }
}
