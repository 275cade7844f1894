/*
 * Builds the blackjack bundle in memory, reopens it through ContentBundle with content
 * verification on, and checks what a reader gets back. One test decodes the card sheet and works
 * out from pixel colours whether each frame really shows the card its index stands for, using Ink
 * to count coloured pixels and Pixels to copy a frame out for hashing. The other compares the
 * template and audio name lists and looks up sprites by name. Each test opens its own bundle, so
 * they share no state.
 */
using Casino.Content;
using Casino.Engine;
using SkiaSharp;

namespace Casino.Desktop.Tests.Content;

public sealed class BlackjackBundleTests
{
    private static ContentBundle Open() => ContentBundle.Open(new MemoryStream(BlackjackBundle.Build().ToBytes()), "premiumblackjack.bundle", verifyContents: true);

    [Fact]
    public void The_card_sheet_holds_the_52_faces_in_card_index_order()
    {
        using var bundle = Open();
        var sheet = bundle.LoadRaw(BlackjackBundle.CardSheetName, AssetKind.SpriteSheet)!;
        Assert.Equal(Enumerable.Range(0, 52).Select(BlackjackBundle.CardFrameName), sheet.Frames.Select(f => f.Name));
        using var image = SKBitmap.Decode(sheet.Bytes);
        Assert.Equal((13 * 120, 4 * 168), (image.Width, image.Height));

        var faces = new HashSet<string>();
        for (var index = 0; index < 52; index++)
        {
            var frame = sheet.Frames[index];
            // Thirteen ranks to a row, four suits down: index 30 gives column 4 and row 2, so its
            // frame starts at (480, 336).
            Assert.Equal((index % 13 * 120, index / 13 * 168, 120, 168), (frame.X, frame.Y, frame.Width, frame.Height));

            // Suit blocks: clubs and spades in black ink, diamonds and hearts in red, never mixed.
            var red = index / 13 is 1 or 2;
            Assert.True(Ink(image, frame.X + 4, frame.Y + 4, 30, 56, red) > 40, "card " + index + " has no corner index");
            // The opposite ink must be absent from the whole frame, so even blended edge pixels
            // have to stay outside Ink's thresholds for that colour.
            Assert.Equal(0, Ink(image, frame.X, frame.Y, 120, 168, !red));

            // Along a row the ranks run ace to king: only A, 3, 5 and 9 have a pip at the very centre.
            var rank = index % 13;
            // Ranks 10 to 12 are the court cards; their centre is not checked.
            if (rank <= 9)
            {
                // The > binds tighter than ==, so this compares "should have a centre pip" with
                // "ink was found", and fails on a missing pip as well as on an extra one.
                Assert.True((rank is 0 or 2 or 4 or 8) == Ink(image, frame.X + 57, frame.Y + 84, 7, 9, red) > 0, "card " + index + ": centre pip");
            }

            // Hashing turns pixels into a string the set compares by content; byte arrays would
            // compare by reference, and two identical faces would go unnoticed.
            faces.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Pixels(image, frame))));
        }

        Assert.Equal(52, faces.Count);
    }

    [Fact]
    public void The_bundle_lists_the_table_templates_and_carries_back_overlay_chips_and_effects()
    {
        using var bundle = Open();
        Assert.Equal(["PremiumBlackJackGame", "BlackJackProGame", "PerfectBlackJackGame", "AM_Card", "CheckingForBJ"], bundle.TemplateNames);
        Assert.NotNull(bundle.LoadRaw(BlackjackBundle.CardBackSpriteName, AssetKind.Sprite));
        Assert.NotNull(bundle.LoadRaw(BlackjackBundle.OverlaySpriteName, AssetKind.Sprite));
        Assert.All(BlackjackBundle.Chips, chip => Assert.NotNull(bundle.LoadRaw(chip.Name, AssetKind.Sprite)));
        // The comparison is ordered, so a clip added, dropped or moved in the bundle must be
        // matched here. The range adds "01" to "30".
        Assert.Equal(
            ["Bust", "Card", "ButClick", "chipselection", "blackjack", "placeYourBets", "Bonus_win", "chips", "double", "split", "insurance", "push", "youwin", .. Enumerable.Range(1, 30).Select(t => t.ToString("00", System.Globalization.CultureInfo.InvariantCulture))],
            bundle.GetAssetNames(AssetKind.Audio));
        Assert.All(
            (string[])["spot", "button_action", "panel", "glow", "banner_bust", "banner_blackjack", "banner_lost", "hand_selected", "hand_normal", "hand_loss", "hand_win", "toggle_red", "toggle_green", "sound_on", "sound_off"],
            name => Assert.NotNull(bundle.LoadRaw(name, AssetKind.Sprite)));
    }

    /// <summary>
    /// Counts nearly opaque pixels of one ink. The two colour tests cannot both hold, since red
    /// needs a red channel above 150 and black one below 70; blends in between count as neither.
    /// </summary>
    private static int Ink(SKBitmap image, int x, int y, int width, int height, bool red)
    {
        var count = 0;
        for (var py = y; py < y + height; py++)
        {
            for (var px = x; px < x + width; px++)
            {
                var c = image.GetPixel(px, py);
                var isRed = c.Alpha > 200 && c.Red > 150 && c.Green < 90 && c.Blue < 90;
                var isBlack = c.Alpha > 200 && c.Red < 70 && c.Green < 70 && c.Blue < 70;
                count += (red ? isRed : isBlack) ? 1 : 0;
            }
        }

        return count;
    }

    private static byte[] Pixels(SKBitmap image, SpriteFrame frame)
    {
        var bytes = new byte[frame.Width * frame.Height * 4];
        var i = 0;
        for (var y = frame.Y; y < frame.Y + frame.Height; y++)
        {
            for (var x = frame.X; x < frame.X + frame.Width; x++)
            {
                var c = image.GetPixel(x, y);
                bytes[i++] = c.Red;
                bytes[i++] = c.Green;
                bytes[i++] = c.Blue;
                bytes[i++] = c.Alpha;
            }
        }

        return bytes;
    }
}
