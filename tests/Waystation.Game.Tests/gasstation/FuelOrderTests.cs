/*
 * Checks ordering fuel from the HUD page and the switch that opens the station. StationFixture
 * starts a station with a chosen reserve, price and cash, and Slider gives the HUD the control it
 * reads the litres from. The calls have an order: attach the slider, call SetFuelPanelValues to
 * set its range, set its value, then call OrderFuel. The outcome shows in the HUD's instruction
 * text, the cash and inDeliveryFuel.
 */
using Waystation.Engine.UI;
using Waystation.Engine.Objects;
using Waystation.Game.GasStation;

namespace Waystation.Game.Tests.GasStation;

public class FuelOrderTests
{
    /// <summary>
    /// Builds the slider by hand and hands it to the HUD. Whole numbers are off so that an order
    /// such as 50.4 litres keeps its fraction.
    /// </summary>
    private static UISlider Slider(StationFixture _station)
    {
        var slider = new GameObject("fuelOrderSlider").AddComponent(new UISlider { WholeNumbers = false });
        _station.Hud.fuelOrderSlider = slider;
        return slider;
    }

    /// <summary>
    /// Costs round up: 50.4 litres at 1 dollar take 51. At 0.6 the float product for 50 litres
    /// lands a hair above 30, yet 30 must be charged and not 31. With 460 of 500 litres in stock
    /// only 40 fit, less than the smallest order of 50, so the tank counts as full.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 50.4f, 51, 0, "Fuel Delivery On The Way!")]
    [InlineData(0f, 0.6f, 50f, 100, 70, "Fuel Delivery On The Way!")]
    [InlineData(0f, 1f, 49f, 100, 100, "Cannot Order Less than 50L fuel!")]
    [InlineData(460f, 1f, 40f, 100, 100, "Your Fuel Reserves Are Full!")]
    [InlineData(0f, 1f, 75f, 74, 74, "Do Not Have Enough Cash!")]
    public void An_order_is_paid_rounded_up_in_whole_dollars_or_refused_without_charging(float _reserve, float _price, float _litres, int _cash, int _cashAfter, string _said)
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game, new GasStationData { reserveGas = _reserve, gasPurchasingPrice = _price }, _cash: _cash);
        var slider = Slider(station);
        station.Hud.SetFuelPanelValues();
        slider.Value = _litres;

        station.Hud.OrderFuel();

        Assert.Equal(_said, station.Hud.CurrentInstruction);
        Assert.Equal(_cashAfter, station.Cash);
        // A change in cash is taken as the sign of an accepted order; only then may the litres be
        // on their way.
        Assert.Equal(_cashAfter != _cash ? _litres : 0f, station.Gas.inDeliveryFuel);
    }

    [Fact]
    public void A_second_order_while_one_is_on_its_way_is_refused()
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game);
        var slider = Slider(station);
        station.Hud.SetFuelPanelValues();
        slider.Value = 100f;
        station.Hud.OrderFuel();
        // Opens the page afresh, so the refusal comes from the pending delivery and not from a
        // stale page. Cash shows one payment: 1000 - 100 = 900.
        station.Hud.SetFuelPanelValues();
        slider.Value = 100f;

        station.Hud.OrderFuel();

        Assert.Equal("Delivery On The Way!", station.Hud.CurrentInstruction);
        Assert.Equal(900, station.Cash);
    }

    [Fact]
    public void A_tanker_that_unloads_while_the_page_is_open_shrinks_what_can_be_ordered_and_nothing_is_charged_for_more()
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game);
        var slider = Slider(station);
        station.Hud.SetFuelPanelValues();
        Assert.Equal(500f, slider.Max);
        // Meanwhile a delivery filled the tank to 300 litres.
        station.Gas.reserveGas = 300f;
        // The slider still allows up to 500, so 400 can be chosen although only 200 litres now
        // fit.
        slider.Value = 400f;

        station.Hud.OrderFuel();

        Assert.Equal("Your Fuel Reserves Are Full!", station.Hud.CurrentInstruction);
        Assert.Equal(1000, station.Cash);
        Assert.Equal(0f, station.Gas.inDeliveryFuel);
        // The order is refused whole, not cut to 200, but the slider's limit is brought up to
        // date: 500 - 300 = 200.
        Assert.Equal(200f, slider.Max);
    }

    [Fact]
    public void The_page_shows_the_reserve_and_price_and_the_slider_reads_litres_and_their_cost()
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game, new GasStationData { reserveGas = 125.5f });
        var hud = station.Hud;
        var slider = Slider(station);
        hud.fuelreserveText = new GameObject("fuelreserveText").AddComponent<UIText>();
        hud.fuelPrice = new GameObject("fuelPrice").AddComponent<UIText>();
        hud.orderFuelQuantity = new GameObject("orderFuelQuantity").AddComponent<UIText>();
        hud.orderFuelPrice = new GameObject("orderFuelPrice").AddComponent<UIText>();
        // The slider was made in the test, so the link to the HUD's handler that updates both
        // labels has to be added here.
        slider.OnValueChanged.AddListener(hud.OnChangeFuelSlider);

        hud.SetFuelPanelValues();
        // 500 - 125.5 leaves 374.5, and the slider's limit is cut to the whole 374 so that an
        // order cannot overfill the tank.
        Assert.Equal(("125.50L / 500.0L", "$ 1", "0L", "$0", 374f), (hud.fuelreserveText!.Text, hud.fuelPrice!.Text, hud.orderFuelQuantity!.Text, hud.orderFuelPrice!.Text, slider.Max));

        slider.Value = 75f;
        Assert.Equal(("75.00L", "$ 75.00"), (hud.orderFuelQuantity.Text, hud.orderFuelPrice.Text));
    }

    /// <summary>
    /// Fuel on order is enough to open. The last row has no fuel at all and still closes, since
    /// closing has no condition.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false, "Order Some Fuel First!", false)]
    [InlineData(0f, 100f, false, "Fuel Station Opened!", true)]
    [InlineData(20f, 0f, false, "Fuel Station Opened!", true)]
    [InlineData(0f, 0f, true, "Fuel Station Closed!", false)]
    public void The_station_switch_opens_only_with_fuel_in_stock_or_on_its_way_and_always_closes(float _reserve, float _onOrder, bool _open, string _said, bool _openAfter)
    {
        using var game = new GameHarness();
        var station = StationFixture.Start(game, new GasStationData { reserveGas = _reserve });
        station.Gas.inDeliveryFuel = _onOrder;
        // Opens through the controller because the HUD switch would refuse with no fuel in stock
        // or on order.
        if (_open)
            station.Controller.OnOpenFuelStation(true);

        station.Hud.OnPressOpenGasStation();

        Assert.Equal(_said, station.Hud.CurrentInstruction);
        Assert.Equal(_openAfter, station.Controller.gameData!.stationOpenStatus);
        Assert.Equal(_openAfter, station.Manager.canSpawnVehicles);
    }
}
