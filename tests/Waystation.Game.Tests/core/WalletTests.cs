/*
 * Checks how the player's cash record is loaded, shown in the menu and saved, running a whole game
 * inside a GameHarness. A test first puts a Player file in place, or leaves none, then starts the
 * app and reads the result through the static instances of PlayerDataManager, GameManager and
 * MainMenu. Order matters: a file must be there before StartApp, since the load happens during
 * start-up.
 */
using System.Numerics;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Core;

public class WalletTests
{
    [Fact]
    public void A_new_install_shows_300_dollars_in_the_menu_only_after_the_catalogue_has_loaded()
    {
        using var game = new GameHarness();
        Content.GameBootstrap.Start(game.Kernel);
        // Four steps stop one frame short of the end of loading, so the empty cash label can be
        // seen before the fifth step fills it.
        game.Step(4);
        Assert.False(GameManager.instance!.isDataLoaded);
        Assert.Equal("", MainMenu.instance!.CashText!.Text);
        game.Step();
        Assert.True(GameManager.instance.isDataLoaded);
        Assert.Equal("300$", MainMenu.instance.CashText!.Text);
        Assert.Equal(300, PlayerDataManager.instance!.playerData!.playerCash);
        Assert.DoesNotContain(game.Kernel.Log.Lines, l => l.Level != Engine.Diagnostics.LogLevel.Info);
    }

    [Fact]
    public void A_saved_wallet_is_restored_and_written_back_unchanged()
    {
        using var game = new GameHarness();
        // Every value differs from a new player's, so a field lost on loading would change the
        // bytes compared below. The rotation is a quarter turn about the y axis.
        var saved = new PlayerData
        {
            playerName = "Ada",
            playerCash = 1234,
            playerOrderRecieveCount = 7,
            playerPosition = new Vector3(1.5f, 0f, -2f),
            playerRotation = new Quaternion(0f, 0.70710677f, 0f, 0.70710677f),
        };
        SerializationManager.Save(saved, "Player");
        var before = File.ReadAllBytes(game.SaveFile("Player"));

        game.StartApp();
        Assert.Equal("1234$", MainMenu.instance!.CashText!.Text);
        game.Kernel.NotifyApplicationPause(true);

        Assert.Equal(before, File.ReadAllBytes(game.SaveFile("Player")));
    }

    [Fact]
    public void An_unreadable_wallet_starts_again_from_300_dollars()
    {
        using var game = new GameHarness();
        // Three bytes that form no valid record make the load fail, which must log one error and
        // fall back to 300.
        File.WriteAllBytes(game.SaveFile("Player"), [0x00, 0x01, 0x02]);
        game.StartApp();
        Assert.Equal(300, PlayerDataManager.instance!.playerData!.playerCash);
        Assert.Equal(1, game.ErrorLines("Failed to load Data"));
    }

    [Fact]
    public void No_catalogue_item_counts_as_purchased_since_the_purchase_tree_starts_empty()
    {
        using var game = new GameHarness();
        game.StartApp();
        var items = GameManager.instance!.itemCategories.Values.SelectMany(c => c.subCategories.Values).SelectMany(s => s.items).ToList();
        Assert.NotEmpty(items);
        Assert.All(items, item => Assert.False(PlayerDataManager.instance!.IsItemPurchased(item)));
    }

    [Fact]
    public void Only_one_wallet_manager_survives_a_return_to_the_menu()
    {
        using var game = new GameHarness();
        game.StartApp();
        var first = PlayerDataManager.instance;
        game.EnterWorld();
        game.BackToMenu();
        // One more frame lets a duplicate manager made by the reloaded menu remove itself before
        // the objects are counted.
        game.Step();
        Assert.Same(first, PlayerDataManager.instance);
        Assert.Single(game.Kernel.World.Objects, o => o.Name == "PlayerDataManager");
        Assert.Single(game.Kernel.World.Objects, o => o.Name == "GameManager");
    }
}
