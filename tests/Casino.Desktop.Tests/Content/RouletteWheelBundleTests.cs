/*
 * Checks that the wheel's layout, its number order and its pictures agree, for the European and
 * the American wheel. The tests build the wheel template from a freshly built bundle, turn pocket
 * positions or wheel order into pixel coordinates, and compare the pixel with the colour computed
 * from the number by Expected. Another test reads the UI draw list to see that the tilted ring is
 * really drawn foreshortened. The last one checks the lists of numbers lying clear of the green
 * pockets and needs no bundle.
 */
using System.Globalization;
using System.Numerics;
using Casino.Content;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Roulette;
using SkiaSharp;

namespace Casino.Desktop.Tests.Content;

/// <summary>
/// The wheel's content against the pictures themselves: every pocket object sits over its own
/// colour on the ring, and every number's result picture shows its real neighbours' colours.
/// </summary>
public sealed class RouletteWheelBundleTests
{
    /// <summary>
    /// Written out here rather than taken from the roulette code, so the expected colours are
    /// independent of what is tested.
    /// </summary>
    private static readonly HashSet<int> RedNumbers = [1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36];

    private static ContentBundle Open(bool american) => american
        ? ContentBundle.Open(new MemoryStream(RouletteBundle.BuildAmerican().ToBytes()), "americanroulette.bundle", verifyContents: true)
        : ContentBundle.Open(new MemoryStream(RouletteBundle.BuildEuropean().ToBytes()), "europeanroulette.bundle", verifyContents: true);

    /// <summary>
    /// 555 stands for the second green pocket, found only on the American wheel; any number neither
    /// green nor listed as red is black.
    /// </summary>
    private static SKColor Expected(int number) => number is 0 or 555 ? RouletteWheelArt.GreenPocket : RedNumbers.Contains(number) ? RouletteWheelArt.RedPocket : RouletteWheelArt.BlackPocket;

    private static void AssertColour(SKColor expected, SKColor actual, string what) =>
        Assert.True(
            Math.Abs(expected.Red - actual.Red) < 24 && Math.Abs(expected.Green - actual.Green) < 24 && Math.Abs(expected.Blue - actual.Blue) < 24 && actual.Alpha > 240,
            what + ": expected " + expected + ", found " + actual);

    [Theory]
    [InlineData(false, 37)]
    [InlineData(true, 38)]
    public void Every_pocket_object_sits_over_its_own_pocket_on_the_ring(bool american, int pockets)
    {
        // Creates the host before the first scene object is made; the instance itself is not used
        // again.
        _ = new HeadlessHost();
        using var bundle = Open(american);
        var wheel = RouletteWheelTemplate.Build(new SceneObject("Wheel"), bundle, american);
        Assert.Equal(pockets, wheel.positionsRect!.Transform.ChildCount);
        var expectedNames = Enumerable.Range(0, 37).Select(n => n.ToString(CultureInfo.InvariantCulture)).Concat(american ? ["555"] : []);
        // Sorted on both sides, this proves that each number occurs exactly once, whatever the
        // order.
        Assert.Equal(expectedNames.Order(), Enumerable.Range(0, pockets).Select(i => wheel.positionsRect.Transform.GetChild(i).Owner.Name).Order());
        // Child i must also be number i of numbersList, so code may use one index for both.
        Assert.Equal(wheel.numbersList.Select(n => n.ToString(CultureInfo.InvariantCulture)), Enumerable.Range(0, pockets).Select(i => wheel.positionsRect.Transform.GetChild(i).Owner.Name));

        using var ring = SKBitmap.Decode(bundle.LoadRaw(RouletteWheelTemplate.RingSprite, AssetKind.Sprite)!.Bytes);
        Assert.Equal((RouletteWheelArt.RingSize, RouletteWheelArt.RingSize), (ring.Width, ring.Height));
        // Picture pixels per layout unit, needed because the ring's bitmap and its on-screen size
        // are set separately.
        var scale = RouletteWheelArt.RingSize / RouletteWheelTemplate.RingSize;
        for (var i = 0; i < pockets; i++)
        {
            var pocket = wheel.positionsRect.Transform.GetChild(i);
            // Only the direction is kept; the radius is replaced below to reach the two bands.
            var at = Vector2.Normalize(pocket.AnchoredPosition);
            Assert.Equal(RouletteWheelTemplate.PocketRadius, pocket.AnchoredPosition.Length(), 2);

            // The pocket band just outside the pocket centres, and the numbered band further out; the picture's rows run downwards.
            foreach (var radius in (ReadOnlySpan<float>)[200f, 220f])
            {
                var x = (int)((RouletteWheelArt.RingSize / 2f) + (at.X * radius * scale));
                // Layout y grows upwards and bitmap rows downwards, hence the minus. A pocket
                // straight above the centre, direction (0, 1), is read at 200 * scale pixels above
                // the middle row.
                var y = (int)((RouletteWheelArt.RingSize / 2f) - (at.Y * radius * scale));
                var number = int.Parse(pocket.Owner.Name, CultureInfo.InvariantCulture);
                var colour = ring.GetPixel(x, y);
                // Radius 200 falls in the darker pocket band and 220 in the full-coloured number
                // band; 215 merely separates the two samples.
                var expected = radius < 215f ? Darker(Expected(number)) : Expected(number);
                AssertColour(expected, colour, "pocket " + number + " at radius " + radius);
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_number_shows_a_result_picture_with_its_real_neighbours_colours(bool american)
    {
        _ = new HeadlessHost();
        using var bundle = Open(american);
        var info = RouletteWheelTemplate.ResultInfo(bundle, american);
        Assert.Equal(RouletteWheelTemplate.ResultCount(american), info.ResultSprites.Count);
        Assert.All(info.ResultSprites, Assert.NotNull);

        var order = RouletteWheelTemplate.WheelOrders(american).Normal;
        var pictures = Enumerable.Range(0, info.ResultSprites.Count)
            .Select(p => SKBitmap.Decode(bundle.LoadRaw(RouletteWheelTemplate.ResultName(p), AssetKind.Sprite)!.Bytes))
            .ToArray();
        try
        {
            for (var i = 0; i < order.Count; i++)
            {
                var number = order[i];
                // Several numbers may share one picture, since a picture records only a pattern of
                // five colours. The position is looked up for each number, and its colours are
                // then checked against the wheel.
                var position = american ? WheelResultPictures.AmericanPosition(number, info) : WheelResultPictures.EuropeanPosition(number, info);
                for (var cell = 0; cell < 5; cell++)
                {
                    // Cell 2 is the number itself, with two neighbours on each side. Adding the
                    // count keeps the index from going negative: on a wheel of 37, i = 0 and cell
                    // = 0 give 35.
                    var neighbour = order[(i + cell - 2 + order.Count) % order.Count];
                    var (x, y) = RouletteWheelArt.ResultCellCentre(cell);
                    AssertColour(Expected(neighbour), pictures[position].GetPixel((int)x, (int)y), "number " + number + ", picture " + position + ", cell " + cell);
                }
            }
        }
        finally
        {
            foreach (var picture in pictures)
            {
                picture.Dispose();
            }
        }
    }

    [Theory]
    [InlineData(false, -54f)]
    [InlineData(true, -48f)]
    public void The_tilted_ring_reaches_the_draw_list_foreshortened_through_its_four_corners(bool american, float tilt)
    {
        var ui = new Casino.Tests.UiScene(1000, 1000);
        using var bundle = Open(american);
        var holder = ui.CanvasObject.AddChild("Wheel").Anchored(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(RouletteWheelTemplate.Size, RouletteWheelTemplate.Size));
        var wheel = RouletteWheelTemplate.Build(holder, bundle, american);
        ui.Frame();

        var texture = wheel.numberImage!.Sprite!.Texture;
        // The ring is found by its texture object, and Single also proves that it is drawn just
        // once.
        var ring = Assert.Single(ui.Ui.DrawList.Quads.ToArray(), q => ReferenceEquals(q.Texture, texture));
        var width = Vector2.Distance(ring.P0, ring.P3);
        var height = Vector2.Distance(ring.P0, ring.P1);
        Assert.Equal(RouletteWheelTemplate.RingSize, width, 1);
        // A tilt about the horizontal axis leaves the width alone and shrinks the height by the
        // cosine: about 0.59 at -54 degrees and 0.67 at -48.
        Assert.Equal(RouletteWheelTemplate.RingSize * MathF.Cos(tilt * MathF.PI / 180f), height, 1);

        // Turned about its own axis it turns in its tilted plane: the centre stays, the diagonals no longer match.
        Assert.Equal(Vector2.Distance(ring.P0, ring.P2), Vector2.Distance(ring.P1, ring.P3), 1);
        var centre = (ring.P0 + ring.P2) / 2f;
        // At 45 degrees one diagonal lies along the tilt axis at full length and the other across
        // it, shortened. A flat picture turned after squashing would keep equal diagonals.
        wheel.numberImage.Transform.LocalEulerAngles = new Vector3(tilt, 0f, 45f);
        // The draw list holds the last frame's quads, so another frame is needed before the ring
        // is read again.
        ui.Frame();
        ring = Assert.Single(ui.Ui.DrawList.Quads.ToArray(), q => ReferenceEquals(q.Texture, texture));
        Assert.True(Vector2.Distance(centre, (ring.P0 + ring.P2) / 2f) < 0.01f);
        Assert.True(Math.Abs(Vector2.Distance(ring.P0, ring.P2) - Vector2.Distance(ring.P1, ring.P3)) > 100f);
    }

    [Fact]
    public void The_plain_colour_lists_hold_every_number_away_from_the_green_pockets()
    {
        var (black, red) = WheelResultPictures.PlainNumbers(american: false);
        Assert.DoesNotContain(26, black);
        Assert.DoesNotContain(15, black);
        Assert.DoesNotContain(3, red);
        Assert.DoesNotContain(32, red);
        // Of 36 coloured numbers, the four within two places of zero are left out: 26, 3, 32 and
        // 15.
        Assert.Equal(32, black.Count + red.Count);
        Assert.Contains(29, black);

        (black, red) = WheelResultPictures.PlainNumbers(american: true);
        // Two green pockets with four separate neighbours each leave 36 - 8 = 28.
        Assert.Equal(28, black.Count + red.Count);
        Assert.Empty(black.Intersect([2, 10, 13, 28]));
        Assert.Empty(red.Intersect([1, 9, 14, 27]));
    }

    /// <summary>
    /// Scales each channel to 70 percent, dropping fractions; the tolerance in AssertColour absorbs
    /// the rounding.
    /// </summary>
    private static SKColor Darker(SKColor colour) => new((byte)(colour.Red * 0.7f), (byte)(colour.Green * 0.7f), (byte)(colour.Blue * 0.7f));
}
