/*
 * Opens roulette tables through the fixture and compares the sprites and colours on screen with
 * those of the Emberline skin or of the plain templates. The skin is an object below the table's
 * Manager, reached through Skin(), and its updateComponentsList names the images it repaints. Some
 * tests open a second table in the same run to show that the first one's pictures and colours do
 * not carry over. Manager then refers to the new table, so anything needed from the old one is
 * read beforehand.
 */
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.roulette;

/// <summary>The Emberline skin on the European table: its pictures on the screen, the images it repaints, and the other tables untouched.</summary>
public sealed class EmberlineSkinTests : RouletteTableFixture
{
    /// <summary>
    /// Opaque black, compared exactly with the colour of the repainted images.
    /// </summary>
    private static readonly Color Black = new(0f, 0f, 0f, 1f);

    [Fact]
    public void The_emberline_table_shows_the_skins_backgrounds_and_result_pictures()
    {
        OpenTable(Constants.EMBERLINE_EUROPEAN_ROULETTE, Limits());
        var screen = Manager.uiManager!;
        var skin = Skin()!;
        Assert.True(skin.Owner.ActiveSelf);

        Assert.Equal(EmberlineSkinTemplate.TableSprite, screen.rouletteTableBG!.Sprite?.Name);
        Assert.Equal(EmberlineSkinTemplate.RacetrackSprite, screen.betImage!.Sprite?.Name);
        Assert.Equal(
            [EmberlineSkinTemplate.BlackNumberSprite, EmberlineSkinTemplate.ZeroNumberSprite, EmberlineSkinTemplate.RedNumberSprite],
            new[] { screen.blackNumberBG, screen.zeroNumberBG, screen.redNumberBG }.Select(static s => s?.Name));
        Assert.Equal(Enumerable.Range(0, 7).Select(EmberlineSkinTemplate.ResultName), screen.wheelResultInfo.ResultSprites.Select(static s => s?.Name));
        // No spin has been made yet, so the side image must already hold the skin's first result
        // picture, and the very same sprite object, not just one of equal name.
        Assert.Same(skin.ResultSprites[0], screen.wheelSideImage!.Sprite);

        // The colour lists stay the screen's: a plain red number takes the skin's plain red picture, 26 its own segment.
        var (black, red) = WheelResultPictures.PlainNumbers(american: false);
        Assert.Equal(black, screen.wheelResultInfo.BlackBGNumbers);
        Assert.Equal(red, screen.wheelResultInfo.RedBGNumbers);
        Assert.Contains(21, red);
        // EuropeanPosition turns a drawn number into an index into ResultSprites. For 21, which is
        // in the red list, the picture found there is number 1.
        Assert.Equal(EmberlineSkinTemplate.ResultName(1), screen.wheelResultInfo.ResultSprites[WheelResultPictures.EuropeanPosition(21, screen.wheelResultInfo)]!.Name);
        // The number 26 gets picture 5 instead of one shared with the plain numbers of its colour.
        Assert.Equal(EmberlineSkinTemplate.ResultName(5), screen.wheelResultInfo.ResultSprites[WheelResultPictures.EuropeanPosition(26, screen.wheelResultInfo)]!.Name);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_listed_images_take_their_pictures_and_only_the_flagged_ones_turn_black()
    {
        OpenTable(Constants.EMBERLINE_EUROPEAN_ROULETTE, Limits());
        var skin = Skin()!;
        // These two checks make sure both kinds of entry exist; otherwise the colour comparison
        // below could pass without testing one of them.
        Assert.Contains(skin.updateComponentsList, static e => e.canChangeImageColor);
        Assert.Contains(skin.updateComponentsList, static e => !e.canChangeImageColor);
        Assert.All(skin.updateComponentsList, e =>
        {
            Assert.True(e.image.IsAlive() && e.sprite is not null);
            // The image must lie below this table's Manager. A reference still pointing into the
            // template would repaint the wrong object.
            Assert.True(e.image!.Owner.IsChildOf(Manager.Owner), "the copy's own image");
            Assert.Same(e.sprite, e.image.Sprite);
            // Works in both directions: a flagged image must be black, and an unflagged one must
            // not be.
            Assert.Equal(e.canChangeImageColor, e.image.Color == Black);
        });

        // Unflagged images keep the colour the European table gives them.
        var unflagged = skin.updateComponentsList.Where(static e => !e.canChangeImageColor).Select(e => TableRelativePath(e.image!.Owner)).ToList();
        // ToList reads the colours now. A lazy query would run only after the second table is
        // opened and would no longer compare the two tables.
        var colours = skin.updateComponentsList.Where(static e => !e.canChangeImageColor).Select(static e => e.image!.Color).ToList();
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits());
        // The saved paths are relative to the table, so they find the matching images in the newly
        // opened one, in the same order as the saved colours.
        Assert.Equal(colours, unflagged.Select(p => At(PathOf(p)).GetComponent<Image>()!.Color));
    }

    [Theory]
    [InlineData(Constants.EUROPEAN_ROULETTE)]
    [InlineData(Constants.AMERICAN_ROULETTE)]
    [InlineData(Constants.AMERICAN_ROULETTE_PA)]
    public void The_other_tables_leave_the_skin_inactive_and_keep_their_own_pictures(string identifier)
    {
        OpenTable(identifier, Limits());
        var screen = Manager.uiManager!;
        // A table without the skin object counts as inactive here; the next check settles which
        // tables have one.
        Assert.False(Manager.emberlineRoulette?.ActiveSelf ?? false);
        // Of these three tables only the European one carries the skin object, switched off. Both
        // American ones have null.
        Assert.Equal(identifier == Constants.EUROPEAN_ROULETTE, Manager.emberlineRoulette is not null);
        Assert.Equal(RouletteTemplates.FeltSprite, screen.rouletteTableBG!.Sprite?.Name);
        Assert.DoesNotContain(screen.wheelResultInfo.ResultSprites, static s => s!.Name.StartsWith("em_", StringComparison.Ordinal));
        Assert.Equal(RouletteWheelTemplate.ResultName(0), screen.wheelResultInfo.ResultSprites[0]!.Name);
    }

    [Fact]
    public void A_european_table_opened_after_the_emberline_one_has_its_own_pictures_again()
    {
        OpenTable(Constants.EMBERLINE_EUROPEAN_ROULETTE, Limits());
        var first = Manager;
        Assert.True(Skin()!.Owner.ActiveSelf);

        // The host loads the other game of the scene: the table is made again from the same template.
        Send("{\"type\":\"loadGame\",\"args\":" + StartArgs.Insert(1, "\"gameName\":\"nyraeuroroulettepro\",") + "}");
        Host.Step();
        Host.Step();
        // Guards the checks that follow: if the old table were still in place, they would be
        // looking at the wrong Manager.
        Assert.NotSame(first, Manager);
        Assert.Equal(Constants.EUROPEAN_ROULETTE, Manager.gameName);

        var screen = Manager.uiManager!;
        Assert.False(Manager.emberlineRoulette!.ActiveSelf);
        Assert.Equal(RouletteTemplates.FeltSprite, screen.rouletteTableBG!.Sprite?.Name);
        Assert.Equal(Enumerable.Range(0, 7).Select(RouletteWheelTemplate.ResultName), screen.wheelResultInfo.ResultSprites.Select(static s => s?.Name));
        // Black on a listed image would mean that the first table's repainting had reached the
        // template both tables are made from.
        Assert.All(Manager.emberlineRoulette.GetComponent<EmberlineRouletteUIManager>()!.updateComponentsList, static e => Assert.NotEqual(Black, e.image!.Color));
    }

    [Fact]
    public void Another_game_name_replaces_the_screens_pictures_but_not_the_listed_images()
    {
        OpenTable(Constants.EUROPEAN_ROULETTE, Limits());
        var skin = Manager.emberlineRoulette!.GetComponent<EmberlineRouletteUIManager>()!;
        // Sprite and colour are captured as value tuples before the call, so the later comparison
        // covers both for each image.
        var before = skin.updateComponentsList.Select(static e => (e.image!.Sprite, e.image.Color)).ToList();

        skin.SetUIBasedOnGameVariant("NyraEmberlineRoulette");
        // With this name the method hands the skin's background to the screen, while the next
        // check shows the listed images unchanged. Replacing the screen's pictures and repainting
        // the list are thus separate steps.
        Assert.Same(skin.TableBG_em, Manager.uiManager!.TableBG);
        Assert.Equal(before, skin.updateComponentsList.Select(static e => (e.image!.Sprite, e.image.Color)));
    }

    /// <summary>
    /// Gives null when the table has no skin object. An inactive skin is still returned, so callers
    /// check ActiveSelf themselves.
    /// </summary>
    private EmberlineRouletteUIManager? Skin() => Manager.emberlineRoulette?.GetComponent<EmberlineRouletteUIManager>();

    private string TableRelativePath(SceneObject obj)
    {
        // Cuts off the Manager's own path and the one separator after it. The object must lie
        // below the Manager; for the Manager itself the range would start past the end and throw.
        var path = PathTo(obj);
        return path[(PathTo(Manager.Owner).Length + 1)..];
    }
}
