/*
 * Exercises the loading screen that GameManager switches on and off, with its picture and its tip.
 * Each test starts the app in its own harness, calls EnableLoadingScreen and reads which picture
 * and tip were chosen. The cases cover a normal showing, the variety over many calls, and lists
 * that are empty or hold destroyed pictures. In that last group the screen must still appear and
 * entering the world must still hide it.
 */
using Waystation.Engine.Objects;
using Waystation.Game.Content.Ui;
using Waystation.Game.Core;

namespace Waystation.Game.Tests.Ui;

public class LoadingScreenTests
{
    [Fact]
    public void The_loading_screen_shows_one_of_its_pictures_and_a_tip_from_the_list()
    {
        using var game = new GameHarness();
        game.StartApp();
        var manager = GameManager.instance!;

        manager.EnableLoadingScreen(true);
        game.Step();

        Assert.True(manager.loadingPanel!.GameObject.ActiveSelf);
        Assert.Contains(manager.shownLoadingImage!, manager.loadingImages);
        // Exactly one picture may be active, so the pictures not chosen must be off.
        Assert.Single(manager.loadingImages, p => p.ActiveSelf);
        Assert.True(manager.shownLoadingImage!.ActiveSelf);
        Assert.Contains(manager.shownTip!, LoadingScreenBuilder.Tips);
        Assert.Equal(manager.shownTip, manager.loadingIns!.GetComponent<Engine.UI.UIText>()!.Text);
    }

    [Fact]
    public void Over_many_showings_every_picture_and_several_tips_come_up()
    {
        using var game = new GameHarness();
        game.StartApp();
        var manager = GameManager.instance!;
        var pictures = new HashSet<GameObject>();
        var tips = new HashSet<string>();

        // Even steps show the screen and odd ones hide it, and the choice is read after both. All
        // pictures have to turn up within the 40 calls, but only four different tips, which leaves
        // room for repeats.
        for (var i = 0; i < 40; i++)
        {
            manager.EnableLoadingScreen(i % 2 == 0);
            pictures.Add(manager.shownLoadingImage!);
            tips.Add(manager.shownTip!);
        }

        Assert.Equal(manager.loadingImages.Count, pictures.Count);
        Assert.True(tips.Count >= 4, $"only {tips.Count} different tips came up");
    }

    [Theory]
    [InlineData("no pictures")]
    [InlineData("no tips")]
    [InlineData("neither")]
    [InlineData("pictures gone")]
    public void Without_pictures_or_tips_the_loading_screen_still_shows_without_them(string missing)
    {
        using var game = new GameHarness();
        game.StartApp();
        var manager = GameManager.instance!;
        if (missing is "no pictures" or "neither")
            manager.loadingImages = [];
        if (missing is "no tips" or "neither")
            manager.gameTips = [];
        // Destroying the pictures leaves their entries in the list, so unlike the empty list this
        // case makes the choice meet dead objects. The frame that follows lets the destruction
        // take effect before the screen is shown.
        if (missing == "pictures gone")
            foreach (var picture in manager.loadingImages)
                EngineObject.Destroy(picture);
        game.Step();

        manager.EnableLoadingScreen(true);
        game.Step();

        Assert.True(manager.isLoadingScreenShown && manager.loadingPanel!.GameObject.ActiveSelf);
        var picturesMissing = missing is "no pictures" or "neither" or "pictures gone";
        var tipsMissing = missing is "no tips" or "neither";
        Assert.Equal(picturesMissing, manager.shownLoadingImage == null);
        Assert.Equal(tipsMissing, manager.shownTip == null);
        // Without a tip the text object is switched off as a whole; missing pictures alone do not
        // affect it.
        Assert.Equal(!tipsMissing, manager.loadingIns!.GameObject.ActiveSelf);
        Assert.Equal(0, game.ErrorLines(""));

        game.EnterWorld();
        Assert.False(manager.isLoadingScreenShown);
    }
}
