/*
 * Clicks the super store switch on the office PC and checks the saved flag, customer spawning, the
 * instruction, the analytics event and the switch's look. Opening needs at least one placed item,
 * while closing works with or without stock.
 */
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Tests.Ui.Store;

public class SuperStoreSwitchTests
{
    [Theory]
    [InlineData(false, true, true, "Super Store Opened!", "SuperStoreOpened")]
    [InlineData(false, false, false, "Order Some Store Items First!", "StoreNotReady")]
    [InlineData(true, false, false, "Super Store Closed!", "SuperStoreClosed")]
    [InlineData(true, true, false, "Super Store Closed!", "SuperStoreClosed")]
    public void The_switch_on_the_PC_opens_the_store_only_with_stock_on_the_racks_and_always_closes_it(bool open, bool stocked, bool openAfter, string text, string analytics)
    {
        using var f = new StoreFixture();
        var controller = GameController.instance!;
        if (open)
            controller.OnOpenSuperStore(true);
        // One blank record is enough to count as stock. It is added after any opening, so the
        // third row closes a store with nothing placed.
        if (stocked)
            SuperStoreManager.instance!.storeData!.placedItems.Add(new SuperStoreItems());
        f.Hud.OnPressPC();
        f.Game.Step();

        f.Click(f.Hud.superStoreToggle);

        Assert.Equal(openAfter, controller.gameData!.superStoreOpenStatus);
        // Spawning has to follow the switch both ways, not just the saved flag.
        Assert.Equal(openAfter, SuperStoreManager.instance!.startSpawning);
        Assert.Equal(text, f.Hud.CurrentInstruction);
        Assert.Contains(analytics, f.Events);
        Assert.True(f.Hud.toggleSprite[openAfter ? 1 : 0].IsShownBy(f.Hud.superStoreToggle));
        Assert.Equal(openAfter ? "OPEN" : "CLOSED", f.Hud.superStoreToggle!.Transform.Find("Word")!.GameObject.GetComponent<UIText>()!.Text);
    }
}
