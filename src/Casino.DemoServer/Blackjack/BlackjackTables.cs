/*
 * Maps each known game identifier to one of four dealer profiles, several identifiers sharing a
 * profile. BlackjackServer asks ProfileFor both to decide whether it handles a game and to create
 * the session.
 */
namespace Casino.DemoServer.Blackjack;

/// <summary>The blackjack game identifiers this server deals for, and the profile of each.</summary>
public static class BlackjackTables
{
    public const string PremiumBlackjackProSp = "nyrapremiumblackjackprosp";
    public const string MhPremiumBlackjack = "nyramhpremiumblackjack";
    public const string BlackjackPro = "nyrablackjackpro";
    public const string SliderPerfectBlackjackPro = "nyrasliderperfectblackjackpro";
    public const string SliderBlackjack = "nyrasliderblackjack";
    public const string BlackjackRow = "nyrablackjack";
    public const string BlackjackLuckmoor = "nyrablackjackluckmoor";

    /// <summary>
    /// Kept in step with the switch in ProfileFor by hand: an identifier listed here without an arm
    /// there gets no profile, and BlackjackServer.Handles then answers false for it.
    /// </summary>
    public static IReadOnlyList<string> Identifiers { get; } = [PremiumBlackjackProSp, MhPremiumBlackjack, BlackjackPro, SliderPerfectBlackjackPro, SliderBlackjack, BlackjackRow, BlackjackLuckmoor];

    /// <summary>The profile of a game identifier (exact, case included), or none.</summary>
    public static DealerProfile? ProfileFor(string? identifier) => identifier switch
    {
        PremiumBlackjackProSp or BlackjackRow or BlackjackLuckmoor => DealerProfile.TableWithStakes,
        MhPremiumBlackjack or BlackjackPro => DealerProfile.Table,
        SliderPerfectBlackjackPro => DealerProfile.OneSeat,
        SliderBlackjack => DealerProfile.OneSeatWithoutSideMaximum,
        _ => null,
    };
}
