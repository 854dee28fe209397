using Waystation.Engine.UI;
using Waystation.Game.Tutorial;

namespace Waystation.Game.Tests.Ui.Store;

/// <summary>Every reader of the delivery mode agrees: 0 is the cart and boxes outside, any other value the purchase straight into the hands.</summary>
public class DeliveryModeReadersTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    public void The_store_tiles_the_cart_the_tutorial_and_the_analytics_read_the_mode_alike(int _mode, bool _direct)
    {
        using var f = new StoreFixture(_deliveryMode: _mode);
        var tile = f.ShowTile(f.Item(Waystation.Game.Core.CategoryName.Furniture, 0, 0));

        Assert.Equal(_direct ? "Buy" : "Add To Cart", tile.addToCartButton!.GetComponentInChildren<UIText>()!.Text);
        Assert.Equal(!_direct, f.Hud.storeCartPanel!.ActiveSelf);
        var tutorial = TutorialManager.instance!;
        Assert.Same(_direct ? tutorial.variantBTutorial : tutorial.tutorial, tutorial.ActiveTasks);
        Assert.Contains(_direct ? "InHandMode" : "DeliveryMode", f.Events);
        Assert.DoesNotContain(_direct ? "DeliveryMode" : "InHandMode", f.Events);
    }
}
