/*
 * Builds a roulette rules page as one HTML string from fixed wording in English or German. Page
 * derives the title and the wheel type from the game name, picks one of two Texts instances and
 * appends the sections in reading order. The rows of the bet table come from Texts.Bets, which
 * joins the translated bet names to figures that are the same in both languages. Wording is
 * appended without encoding, so each text must already be valid HTML, with an ampersand written as
 * &amp;. The maximum bets stay in the result as placeholders, so the string is not ready to show
 * until they are replaced.
 */
using System.Text;

namespace Casino.Content;

/// <summary>
/// The table roulette's rules pages as HTML, one per table identifier and language. They use only
/// the elements the rules page converts (h2, p, ul, li, strong, em, br, table with tbody, tr, th
/// and td) and carry the table's maximum bets as the placeholders "{maxBet_0}" to "{maxBet_5}"
/// and "{maxBet_9}", each in an em element, which the table fills from the server's limits.
/// </summary>
internal static class RouletteRulesHtml
{
    /// <summary>The brand whose pages the bundles carry: the desktop host's start data names it.</summary>
    public const string Brand = "KOTR";

    /// <summary>
    /// Page knows just these two: it compares with "DE" and gives English for anything else. A
    /// further code added here also needs its own Texts instance and a branch in Page, or its page
    /// comes out in English.
    /// </summary>
    public static readonly IReadOnlyList<string> Languages = ["EN", "DE"];

    /// <summary>The text asset holding a page: "rules_" game "_" brand "_" language.</summary>
    public static string AssetName(string gameName, string brand, string language) =>
        "rules_" + gameName + "_" + brand + "_" + language;

    /// <summary>The logo sprite of a game's pages.</summary>
    public static string LogoName(string gameName) => "rules_logo_" + gameName;

    /// <summary>
    /// Neither argument is checked against a list: an unknown game gets the European title and an
    /// unknown language gets English, without an error. A null game name throws at the Contains
    /// call.
    /// </summary>
    public static string Page(string gameName, string language)
    {
        // This flag decides the wheel paragraph, the Basket row and whether La Partage appears.
        // The match is case-sensitive and finds the word anywhere, so "nyraamericanroulettepa"
        // counts too.
        var american = gameName.Contains("american", StringComparison.Ordinal);
        // The title is chosen by the whole identifier, separately from the flag above. A new
        // American table therefore needs its own arm here as well as "american" in its name;
        // otherwise it describes 38 pockets under the European title.
        var title = gameName switch
        {
            "nyraamericanroulettepa" => "American Roulette PA",
            "nyraamericanroulette" => "American Roulette",
            "nyraemberlineroulette" => "Emberline Roulette",
            _ => "European Roulette Pro",
        };
        // The comparison is exact, so "de" in lower case yields the English page.
        var t = language == "DE" ? German : English;
        var html = new StringBuilder();
        // Line ends are written as \n rather than with AppendLine, which keeps the text identical
        // on every operating system.
        html.Append("<h2>").Append(title).Append(" &ndash; ").Append(t.Rules).Append("</h2>\n");
        html.Append("<p>").Append(t.Aim).Append("</p>\n");
        html.Append("<p>").Append(american ? t.AmericanWheel : t.EuropeanWheel).Append("</p>\n");

        html.Append("<h2>").Append(t.HowToPlay).Append("</h2>\n<ul>\n");
        foreach (var step in t.Steps)
        {
            html.Append("  <li>").Append(step).Append("</li>\n");
        }

        html.Append("</ul>\n");

        html.Append("<h2>").Append(t.PaysAndLimits).Append("</h2>\n");
        html.Append("<table style=\"width:100%\">\n<tbody>\n");
        // The first three columns take 34 + 22 + 18 = 74 percent and the last, without a width,
        // gets the remaining 26. The body cells below repeat these widths, so change both
        // together.
        html.Append("<tr><th style=\"width:34%; text-align:left\">").Append(t.Bet)
            .Append("</th><th style=\"width:22%; text-align:center\">").Append(t.Numbers)
            .Append("</th><th style=\"width:18%; text-align:center\">").Append(t.Pays)
            .Append("</th><th style=\"text-align:right\">").Append(t.MaxBet).Append("</th></tr>\n");
        foreach (var (name, numbers, pays, limit) in t.Bets(american))
        {
            // The braces are literal characters because the id is appended between them. For the
            // Column row, with id 5, the last cell reads <em>{maxBet_5}</em>.
            html.Append("<tr><td style=\"width:34%\">").Append(name).Append("</td><td style=\"width:22%; text-align:center\">").Append(numbers)
                .Append("</td><td style=\"width:18%; text-align:center\">").Append(pays)
                .Append("</td><td style=\"text-align:right\"><em>{maxBet_").Append(limit).Append("}</em></td></tr>\n");
        }

        // The note is a table row of its own, and its colspan must equal the number of header
        // columns.
        html.Append("<tr><td colspan=\"4\"><p style=\"text-align:center\">").Append(t.TableNote).Append("</p></td></tr>\n");
        html.Append("</tbody>\n</table>\n");

        // Only pages without the American flag promise half the stake back on zero. The heading is
        // the same in both languages, so it is not part of Texts.
        if (!american)
        {
            html.Append("<h2>La Partage</h2>\n<p>").Append(t.LaPartage).Append("</p>\n");
        }

        html.Append("<h2>").Append(t.Racetrack).Append("</h2>\n<p>").Append(t.RacetrackText).Append("</p>\n");
        html.Append("<h2>").Append(t.Buttons).Append("</h2>\n<ul>\n");
        foreach (var button in t.ButtonItems)
        {
            html.Append("  <li>").Append(button).Append("</li>\n");
        }

        html.Append("</ul>\n");
        html.Append("<h2>").Append(t.TurboMode).Append("</h2>\n<p>").Append(t.TurboText).Append("</p>\n");
        html.Append("<h2>").Append(t.Limits).Append("</h2>\n<p>").Append(t.LimitsText).Append("</p>\n");
        html.Append("<p><strong>").Append(t.Malfunction).Append("</strong></p>\n");
        return html.ToString();
    }

    /// <summary>
    /// The wording of one language. Every entry is a required constructor argument, so a new one
    /// does not compile until both languages supply it. Steps and ButtonItems may have any length,
    /// but BetNames needs nine entries in the order Bets reads them; a shorter array compiles and
    /// then throws while Page is writing the table.
    /// </summary>
    private sealed record Texts(
        string Rules,
        string Aim,
        string EuropeanWheel,
        string AmericanWheel,
        string HowToPlay,
        string[] Steps,
        string PaysAndLimits,
        string Bet,
        string Numbers,
        string Pays,
        string MaxBet,
        string[] BetNames,
        string TableNote,
        string LaPartage,
        string Racetrack,
        string RacetrackText,
        string Buttons,
        string[] ButtonItems,
        string TurboMode,
        string TurboText,
        string Limits,
        string LimitsText,
        string Malfunction)
    {
        /// <summary>Name, numbers covered, pays and the placeholder id of each bet row.</summary>
        public IEnumerable<(string Name, string Numbers, string Pays, int Limit)> Bets(bool american)
        {
            // Down to the 1:1 row the pays follow 36 / numbers - 1: one number gives 36 - 1 = 35,
            // four give 9 - 1 = 8 and eighteen give 2 - 1 = 1. The last value is the placeholder
            // id, which is not always the index of the name.
            yield return (BetNames[0], "1", "35:1", 0);
            yield return (BetNames[1], "2", "17:1", 1);
            yield return (BetNames[2], "3", "11:1", 2);
            yield return (BetNames[3], "4", "8:1", 3);
            yield return (BetNames[4], "6", "5:1", 4);
            // Column and Dozen both use id 5, so the two rows always show the same maximum.
            yield return (BetNames[5], "12", "2:1", 5);
            yield return (BetNames[6], "12", "2:1", 5);
            // One row stands for all the even-money bets. Its id jumps from 5 to 9, and no row
            // uses 6 to 8.
            yield return (BetNames[7], "18", "1:1", 9);
            // The covered numbers are added here, so the translated name stays bare: "Korb"
            // becomes "Korb (0, 1, 2, 3)". Four numbers pay 8:1 like a corner; with 00 there are
            // five, where 36 / 5 - 1 = 6.2 and the page states 6:1. Both forms share id 3 with
            // Corner and so show its maximum.
            yield return (american ? BetNames[8] + " (0, 00, 1, 2, 3)" : BetNames[8] + " (0, 1, 2, 3)", american ? "5" : "4", american ? "6:1" : "8:1", 3);
        }
    }

    /// <summary>
    /// Also the fallback for any language other than "DE". The arguments are named, so their order
    /// is free, but the order inside BetNames is fixed by Bets.
    /// </summary>
    private static readonly Texts English = new(
        Rules: "Game Rules",
        Aim: "The aim of the game is to predict the pocket in which the ball will come to rest. Place your chips on the table, press <strong>SPIN</strong> and watch the wheel.",
        EuropeanWheel: "The wheel has 37 pockets: the numbers 1 to 36, half red and half black, and a single green zero.",
        AmericanWheel: "The wheel has 38 pockets: the numbers 1 to 36, half red and half black, a green zero and a green double zero (00).",
        HowToPlay: "How to play",
        Steps:
        [
            "Choose a chip value in the chip selector.",
            "Tap a spot on the table to place the chip; tap again to add another.",
            "Press <strong>SPIN</strong>. The winning number is shown beside the wheel and winning bets are paid at once.",
        ],
        PaysAndLimits: "Pays &amp; limits",
        Bet: "Bet",
        Numbers: "Numbers",
        Pays: "Pays",
        MaxBet: "Maximum bet",
        BetNames: ["Straight", "Split", "Street", "Corner", "Six Line", "Column", "Dozen", "Red/Black, Odd/Even, 1-18/19-36", "Basket"],
        TableNote: "Every win is paid with the stake returned.",
        LaPartage: "When the ball lands on zero, even-money bets (Red/Black, Odd/Even, 1-18/19-36) lose only half their stake; the other half is returned.",
        Racetrack: "Racetrack",
        RacetrackText: "Tap a number on the racetrack to bet on it and its neighbours on the wheel, or tap Voisins du Zéro, Tiers du Cylindre or Orphelins to cover that part of the wheel.",
        Buttons: "Buttons",
        ButtonItems:
        [
            "<strong>UNDO</strong> removes your last chip and <strong>CLEAR</strong> removes all chips.",
            "<strong>REBET</strong> places the bets of the last round again; <strong>DOUBLE</strong> doubles them.",
        ],
        TurboMode: "Turbo Mode",
        TurboText: "Turbo Mode shows the result at once, without the spin of the wheel.",
        Limits: "Table limits",
        LimitsText: "Each bet type has its own maximum, shown above, and the total of all bets may not exceed the table maximum. Bets below the table minimum are not accepted.",
        Malfunction: "Malfunction voids all pays and plays.");

    /// <summary>
    /// BetNames must match the English array position by position, since the figures are attached
    /// by index: "Plein" takes the 35:1 of "Straight". Umlauts stand as plain characters, not
    /// entities, so the page has to be stored in an encoding that can hold them.
    /// </summary>
    private static readonly Texts German = new(
        Rules: "Spielregeln",
        Aim: "Ziel des Spiels ist es, das Fach vorherzusagen, in dem die Kugel liegen bleibt. Setze deine Jetons auf den Tisch, drücke <strong>DREHEN</strong> und sieh dem Kessel zu.",
        EuropeanWheel: "Der Kessel hat 37 Fächer: die Zahlen 1 bis 36, zur Hälfte rot und zur Hälfte schwarz, und eine grüne Null.",
        AmericanWheel: "Der Kessel hat 38 Fächer: die Zahlen 1 bis 36, zur Hälfte rot und zur Hälfte schwarz, eine grüne Null und eine grüne Doppelnull (00).",
        HowToPlay: "So wird gespielt",
        Steps:
        [
            "Wähle einen Jetonwert in der Jetonauswahl.",
            "Tippe auf ein Feld des Tisches, um den Jeton zu setzen; tippe erneut, um einen weiteren zu setzen.",
            "Drücke <strong>DREHEN</strong>. Die Gewinnzahl erscheint neben dem Kessel, und Gewinne werden sofort ausgezahlt.",
        ],
        PaysAndLimits: "Auszahlungen &amp; Limits",
        Bet: "Einsatz",
        Numbers: "Zahlen",
        Pays: "Auszahlung",
        MaxBet: "Höchsteinsatz",
        BetNames: ["Plein", "Cheval", "Transversale", "Carré", "Sixain", "Kolonne", "Dutzend", "Rot/Schwarz, Gerade/Ungerade, 1-18/19-36", "Korb"],
        TableNote: "Bei jedem Gewinn wird der Einsatz zurückgezahlt.",
        LaPartage: "Fällt die Kugel auf die Null, verlieren einfache Chancen (Rot/Schwarz, Gerade/Ungerade, 1-18/19-36) nur die Hälfte ihres Einsatzes; die andere Hälfte wird zurückgezahlt.",
        Racetrack: "Racetrack",
        RacetrackText: "Tippe auf eine Zahl des Racetracks, um auf sie und ihre Nachbarn im Kessel zu setzen, oder auf Voisins du Zéro, Tiers du Cylindre oder Orphelins, um diesen Teil des Kessels abzudecken.",
        Buttons: "Schaltflächen",
        ButtonItems:
        [
            "<strong>ZURÜCK</strong> entfernt deinen letzten Jeton und <strong>LÖSCHEN</strong> alle Jetons.",
            "<strong>NOCHMALS</strong> setzt die Einsätze der letzten Runde erneut; <strong>VERDOPPELN</strong> verdoppelt sie.",
        ],
        TurboMode: "Turbomodus",
        TurboText: "Im Turbomodus wird das Ergebnis sofort angezeigt, ohne dass sich der Kessel dreht.",
        Limits: "Tischlimits",
        LimitsText: "Jede Einsatzart hat ihren eigenen Höchsteinsatz (siehe oben), und die Summe aller Einsätze darf das Tischmaximum nicht überschreiten. Einsätze unter dem Tischminimum werden nicht angenommen.",
        Malfunction: "Bei Fehlfunktionen werden alle Auszahlungen und Spiele ungültig.");
}
