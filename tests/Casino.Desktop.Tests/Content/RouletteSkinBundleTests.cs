/*
 * Builds both roulette bundles in memory and checks which sprites each holds, then compares the
 * colours of the skin's pictures with the palette they should be drawn in. Expected colours come
 * from the base wheel art's pocket colours passed through the skin's Recolour, so the skin is
 * tested as a recolouring of the same layout. Single pixels are sampled and matched within a
 * tolerance by AssertNear.
 */
using Casino.Content;
using Casino.Engine;
using Casino.Roulette;
using SkiaSharp;

namespace Casino.Desktop.Tests.Content;

/// <summary>The menu's icons in both roulette bundles, and the Emberline skin's pictures in its two colours in the European one only.</summary>
public sealed class RouletteSkinBundleTests
{
    private static readonly string[] Icons =
        [RouletteSettingsTemplate.SoundOnSprite, RouletteSettingsTemplate.SoundOffSprite, RouletteSettingsTemplate.SettingsSprite, RouletteSettingsTemplate.TickSprite];

    /// <summary>
    /// The skin's number, table and button sprites plus its result pictures, numbered 0 to 6.
    /// </summary>
    private static readonly string[] Skin =
    [
        EmberlineSkinTemplate.BlackNumberSprite, EmberlineSkinTemplate.ZeroNumberSprite, EmberlineSkinTemplate.RedNumberSprite,
        EmberlineSkinTemplate.TableSprite, EmberlineSkinTemplate.RacetrackSprite, EmberlineSkinTemplate.PanelSprite, EmberlineSkinTemplate.ButtonSprite,
        .. Enumerable.Range(0, 7).Select(EmberlineSkinTemplate.ResultName),
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_bundles_hold_the_menu_icons_and_only_the_european_one_the_skin(bool american)
    {
        using var bundle = ContentBundle.Open(new MemoryStream((american ? RouletteBundle.BuildAmerican() : RouletteBundle.BuildEuropean()).ToBytes()), "roulette.bundle", verifyContents: true);
        Assert.All(Icons, name => Assert.NotNull(bundle.LoadRaw(name, AssetKind.Sprite)));
        // Checks presence and absence with one line: LoadRaw must give a sprite in the European
        // bundle and null in the American one.
        Assert.All(Skin, name => Assert.Equal(!american, bundle.LoadRaw(name, AssetKind.Sprite) is not null));
    }

    [Fact]
    public void The_skins_result_pictures_show_each_segment_in_ember_and_charcoal()
    {
        using var bundle = ContentBundle.Open(new MemoryStream(RouletteBundle.BuildEuropean().ToBytes()), "europeanroulette.bundle", verifyContents: true);
        for (var position = 0; position < RouletteWheelArt.EuropeanResults.Count; position++)
        {
            using var picture = SKBitmap.Decode(bundle.LoadRaw(EmberlineSkinTemplate.ResultName(position), AssetKind.Sprite)!.Bytes);
            // Picture and colour list share the same position, and the five pockets match the
            // cells 0 to 4 in order.
            var pockets = RouletteWheelArt.ResultColours(american: false, position);
            for (var cell = 0; cell < 5; cell++)
            {
                var (x, y) = RouletteWheelArt.ResultCellCentre(cell);
                AssertNear(EmberlineArt.Recolour(pockets[cell]), picture.GetPixel((int)x, (int)y), "picture " + position + ", cell " + cell);
            }
        }

        // The number plates are one colour at their middle, so the centre pixel is enough to tell
        // them apart.
        foreach (var (name, colour) in (ReadOnlySpan<(string, SKColor)>)[
            (EmberlineSkinTemplate.BlackNumberSprite, EmberlineArt.Charcoal),
            (EmberlineSkinTemplate.RedNumberSprite, EmberlineArt.Ember),
            (EmberlineSkinTemplate.ZeroNumberSprite, EmberlineArt.LightEmber)])
        {
            using var picture = SKBitmap.Decode(bundle.LoadRaw(name, AssetKind.Sprite)!.Bytes);
            AssertNear(colour, picture.GetPixel(picture.Width / 2, picture.Height / 2), name);
        }
    }

    /// <summary>
    /// Each channel may differ by up to 23, which leaves room for shading and edge blending, but
    /// the pixel must be almost opaque so that a transparent gap cannot pass.
    /// </summary>
    private static void AssertNear(SKColor expected, SKColor actual, string what) =>
        Assert.True(
            Math.Abs(expected.Red - actual.Red) < 24 && Math.Abs(expected.Green - actual.Green) < 24 && Math.Abs(expected.Blue - actual.Blue) < 24 && actual.Alpha > 240,
            what + ": expected " + expected + ", found " + actual);
}
