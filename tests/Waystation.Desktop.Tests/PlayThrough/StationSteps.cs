using System.Numerics;
using System.Text.Json;
using Waystation.Game.Content.Site;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>
/// A new player's way through the gas station in the window: fuel ordered on the office PC with the
/// slider's keys, the station switched on, the walk over to the forecourt while the tanker unloads,
/// then the pump's whole cycle on the first vehicle: the nozzle taken, plugged in, the flow started
/// and stopped, the nozzle out (the vehicle pays) and hung back. The wallet is checked against the
/// rules at each payment.
/// </summary>
public sealed class StationSteps(Pilot _p)
{
    // The office's door and the counter's gap, as the site plan lays them out.
    private static readonly Vector2 OfficeOutside = new(-15.2f, SitePlan.MotelFront - 1.3f);
    private static readonly Vector2 OfficeInside = new(-15.2f, SitePlan.MotelFront + 1.6f);

    // From the office apron round the trees on the lawn to the forecourt's north edge, where the
    // tanker's far side shows: its hose reaches the filler on the pad north of its lane.
    private static readonly Vector2[] ToTheWatchSpot = [new(-22.5f, 20.5f), new(-29f, 19.5f), new(-37f, 18.4f), new(-46f, 17.4f)];

    // Then, once the tanker has driven off east, across its lane and onto the pump island beside the
    // pump: the vehicle at the pump stops on the lane just south of it, its fuel point on the island's side.
    private static readonly Vector2 NorthOfTheIsland = new(-49.3f, 8.2f);
    private static readonly Vector2 BesideThePump = new(-49.3f, 4.25f);

    // A couple of steps north of the pump, facing its island-side display: the litres can be read
    // from here, and the pump is still in reach to stop it.
    private static readonly Vector2 FacingTheDisplay = new(-48.4f, 6.1f);

    /// <summary>Litres ordered: ten presses of the right arrow, ten litres each.</summary>
    public const int OrderPresses = 10;

    private bool tankerSeen;

    /// <summary>Home page's "Order fuel", ten litres a right-arrow press, and the order button: paid at once, rounded up to whole dollars.</summary>
    public void OrderFuel()
    {
        _p.ClickButton(Button("Order Fuel"));
        var page = _p.WaitFor(s => s.Button("Order") != null && s.Button("fuelToggle") == null, 5, "the fuel order page");
        Assert.Equal(0f, page.FuelOnTheWay);
        // A press a few frames apart, as fingers go: two taps inside one frame count once.
        for (var i = 0; i < OrderPresses; i++)
        {
            _p.Key("Right");
            _p.Fresh();
        }
        _p.Screenshot("st-01-fuel-order-page");
        var before = _p.Now;
        var litres = OrderPresses * 10f;
        _p.ClickButton(Button("Order"));
        var after = _p.WaitFor(s => !s.PcOpen && s.FuelOnTheWay > 0f, 5, "the order paid and the PC closed");
        Assert.Equal(litres, after.FuelOnTheWay);
        Assert.Equal("Fuel Delivery On The Way!", after.Instruction);
        Assert.Equal(CeilDollars(Buy(before), litres), before.Cash - after.Cash);
        _p.Say($"ordered {litres} L for {before.Cash - after.Cash}");
    }

    /// <summary>Back on the PC (the player still stands at it), the home page's station switch: it opens with the fuel on its way.</summary>
    public void SwitchTheStationOn()
    {
        var pc = _p.Now.Pc;
        for (var tries = 0; tries < 3 && !_p.Now.PcOpen; tries++)
        {
            if (_p.AimAt(_p.Now.Root.GetProperty("pcId").GetInt64(), pc + new Vector3(0f, 0.25f, 0f)))
                _p.Click();
            _p.Fresh(3);
        }
        _p.WaitFor(s => s.PcOpen && !s.Captured, 5, "the PC's screen again");
        if (_p.Fresh(2).Button("fuelToggle") == null)
            _p.ClickButton(Button("Home"));
        _p.ClickButton(Button("fuelToggle"));
        _p.WaitFor(s => s.StationOpen && s.Instruction == "Fuel Station Opened!", 5, "the station opened by its switch");
        _p.Key("Escape");
        _p.WaitFor(s => !s.PcOpen && s.Captured, 5, "the PC closed and the cursor captured");
    }

    /// <summary>Out of the office and over to the forecourt's north edge, turning to watch the tanker if it already stands unloading.</summary>
    public void WalkToTheForecourt()
    {
        Assert.True(_p.Route(FirstRoomSteps.CounterGapBack, FirstRoomSteps.CounterGapFront, OfficeInside, OfficeOutside), "walked out of the office");
        foreach (var spot in ToTheWatchSpot)
        {
            Assert.True(_p.WalkTo(spot), "walked toward the forecourt: " + _p.Now);
            WatchTheTanker();
        }
    }

    /// <summary>The tanker unloads (the hose to the filler); when its hose comes off, the litres are in the reserve and it drives away.</summary>
    public void WaitForTheTanker()
    {
        if (!tankerSeen)
        {
            // On a slow machine the player may come late: the unloading is then proven by the reserve alone.
            _p.WaitFor(s => s.Tanker is { } t && t.GetProperty("state").GetString() == "AtDelivery" || s.FuelOnTheWay == 0f, 60, "the tanker standing at the filler");
            WatchTheTanker();
            if (!tankerSeen)
                _p.Say("the tanker had unloaded before the player came to watch it");
        }
        var s = _p.WaitFor(s => s.FuelOnTheWay == 0f, 30, "the order unloaded into the reserve");
        Assert.Equal(OrderPresses * 10f, s.Reserve);
        Assert.True(s.StationOpen, "the station is open");
        // Its lane is crossed on the way to the pump once it has turned off toward the exit.
        _p.WaitFor(s => s.Tanker is not { } t || Snapshot.Point(t, "at").X > -42f, 30, "the tanker past the way to the pump");
    }

    /// <summary>Across the tanker's lane and onto the pump island, beside the pump.</summary>
    public void StepOntoTheIsland()
    {
        Assert.True(_p.Route(NorthOfTheIsland, BesideThePump), "stepped onto the pump island: " + _p.Now);
    }

    private void WatchTheTanker()
    {
        if (tankerSeen || _p.Now.Tanker is not { } tanker || tanker.GetProperty("state").GetString() != "AtDelivery")
            return;
        tankerSeen = true;
        Assert.True(tanker.GetProperty("hose").GetBoolean(), "the tanker's hose reaches the filler: " + _p.Now);
        _p.LookAt(Snapshot.Point(tanker, "at") + new Vector3(0f, 0.6f, 1.5f), 3f);
        _p.Screenshot("st-02-tanker-unloading");
    }

    /// <summary>Waits for the first vehicle to stop at the pump with its fuel point out.</summary>
    public JsonElement WaitForAVehicleAtThePump()
    {
        var s = _p.WaitFor(s => s.VehicleAtPump is { } v && v.GetProperty("fuelPointShown").GetBoolean(), 120, "a vehicle at the pump");
        _p.Say("vehicle at the pump asks for " + s.VehicleAtPump!.Value.GetProperty("target").GetSingle() + " L");
        return s.VehicleAtPump!.Value;
    }

    /// <summary>A tap on the pump takes the nozzle into the hands.</summary>
    public void TakeTheNozzle()
    {
        Tap(s => s.Pump.GetProperty("id").GetInt64(), s => Snapshot.Point(s.Pump, "at"), s => s.NozzleState == "Carried", "the nozzle in the hands");
        Assert.Equal("Tap On Vehicle's Fuel Point To Place Nozel", _p.Now.Progress);
    }

    /// <summary>A tap on the vehicle's fuel point with the nozzle in the hands plugs it in.</summary>
    public void PlugItIn(long _vehicle)
    {
        Tap(s => Vehicle(s, _vehicle).GetProperty("fuelPointId").GetInt64(), s => Snapshot.Point(Vehicle(s, _vehicle), "fuelPoint"),
            s => s.NozzleState == "Plugged" && Vehicle(s, _vehicle).GetProperty("nozzleIn").GetBoolean(), "the nozzle plugged into the vehicle");
        Assert.Equal("Tap On Fuel Machine To Start Fueling", _p.Now.Progress);
        _p.Fresh(6);
        _p.Screenshot("st-03-nozzle-plugged");
    }

    /// <summary>A tap on the pump starts the flow; the vehicle fills up to what it asked; another tap stops it.</summary>
    public void FillUp(long _vehicle)
    {
        var reserve = _p.Now.Reserve;
        Tap(s => s.Pump.GetProperty("id").GetInt64(), s => Snapshot.Point(s.Pump, "at"), s => s.Pump.GetProperty("fueling").GetBoolean(), "the pump running");
        Assert.Equal("Tap On Fuel Machine To Stop Fueling", _p.Now.Progress);
        var target = Vehicle(_p.Now, _vehicle).GetProperty("target").GetSingle();
        // The nozzle in the vehicle and the pump beside it in view, as the player stands.
        _p.LookAt(Vector3.Lerp(Snapshot.Point(Vehicle(_p.Now, _vehicle), "fuelPoint"), Snapshot.Point(_p.Now.Pump, "at"), 0.4f), 2f);
        _p.Fresh(6);
        _p.Screenshot("st-04-fueling");
        // A step back to read the litres on the pump's island-side display while they run up.
        Assert.True(_p.WalkTo(FacingTheDisplay, 0.35f), "stepped back to the pump's display: " + _p.Now);
        _p.LookAt(Snapshot.Point(_p.Now.Pump, "at") + new Vector3(-0.12f, 0.25f, 0.3f), 1.5f);
        _p.Fresh(12);
        _p.Screenshot("st-05-pump-display");
        // At a third of a litre a second, up to 18 litres take a minute.
        _p.WaitFor(s => Vehicle(s, _vehicle).GetProperty("delivered").GetSingle() >= target, 75, "the vehicle filled to its order");
        Tap(s => s.Pump.GetProperty("id").GetInt64(), s => Snapshot.Point(s.Pump, "at"), s => !s.Pump.GetProperty("fueling").GetBoolean(), "the pump stopped");
        _p.Fresh(6);
        _p.Screenshot("st-06-pump-display-stopped");
        Assert.True(_p.WalkTo(BesideThePump, 0.35f), "back beside the pump: " + _p.Now);
        var s = _p.Fresh(3);
        var delivered = Vehicle(s, _vehicle).GetProperty("delivered").GetSingle();
        Assert.Equal("Tap On Fuel Nozel To Remove Nozel", s.Progress);
        Assert.Equal(reserve - delivered, s.Reserve, 0.01f);
    }

    /// <summary>A tap on the plugged nozzle takes it out: the vehicle pays ceil(litres × price) and drives off.</summary>
    public void UnplugAndGetPaid(long _vehicle)
    {
        var before = _p.Fresh(2);
        var delivered = Vehicle(before, _vehicle).GetProperty("delivered").GetSingle();
        var owed = CeilDollars(before.Station.GetProperty("price").GetSingle(), delivered);
        Tap(s => s.Nozzle.GetProperty("id").GetInt64(), s => Snapshot.Point(s.Nozzle, "at"), s => s.NozzleState == "Carried", "the nozzle out of the vehicle, in the hands");
        var paid = _p.WaitFor(s => s.Cash != before.Cash, 3, "the payment");
        Assert.Equal(owed, paid.Cash - before.Cash);
        // The instruction line shows the newest message: a next vehicle pulling in within the same
        // moment puts its own arrival there instead, which is right as long as one did arrive.
        if (paid.Instruction != "$" + owed + " is Added!")
        {
            Assert.Equal(Waystation.Game.GasStation.GasStationVehicle.Arrived, paid.Instruction);
            Assert.Contains(paid.StationVehicles, v => v.GetProperty("id").GetInt64() != _vehicle);
        }
        Assert.Equal("Tap Anywhere To Place Nozel Back", paid.Progress);
        _p.WaitFor(s => !s.StationVehicles.Any(v => v.GetProperty("id").GetInt64() == _vehicle && v.GetProperty("status").GetString() != "MovingOut"), 3, "the vehicle driving off");
        _p.Say($"paid {owed} for {delivered} L");
    }

    /// <summary>As the hint says, a tap anywhere (the crosshair on nothing to use) hangs the nozzle back on the pump.</summary>
    public void HangTheNozzleBack()
    {
        _p.Turn(0f, -35f, 3f);
        _p.Click();
        var s = _p.WaitFor(s => s.NozzleState == "Resting" && s.Carry == "", 3, "the nozzle back in its holder");
        // Done with, the nozzle's hint goes; the pump's own hint shows when the next vehicle already holds the pump's place.
        Assert.Contains(s.Progress, (string[])["", "Tap On Fuel Machine To Pick Nozel"]);
        _p.LookAt(Snapshot.Point(_p.Now.Pump, "at"), 2f);
        _p.Fresh(6);
        _p.Screenshot("st-07-nozzle-hung-back");
    }

    /// <summary>Aims at the thing (re-read each try: vehicles move, the nozzle glides) and taps until the state shows the effect.</summary>
    private void Tap(Func<Snapshot, long> _id, Func<Snapshot, Vector3> _at, Func<Snapshot, bool> _done, string _what)
    {
        for (var tries = 0; tries < 4; tries++)
        {
            var s = _p.Now;
            if (_p.AimAt(_id(s), _at(s)))
            {
                _p.Click();
                var deadline = DateTime.UtcNow.AddSeconds(1.5);
                while (DateTime.UtcNow < deadline)
                    if (_done(_p.Fresh()))
                        return;
            }
            else
                _p.Say($"could not aim at {_what}: {_p.Now}");
        }
        Assert.Fail($"{_what} did not happen: {_p.Now}");
    }

    private static JsonElement Vehicle(Snapshot _s, long _id) =>
        _s.StationVehicles.First(v => v.GetProperty("id").GetInt64() == _id);

    private static float Buy(Snapshot _s) => _s.Station.GetProperty("buyPrice").GetSingle();

    /// <summary>The rule for every fuel sum: price × litres worked out in decimal, rounded up to whole dollars.</summary>
    private static int CeilDollars(float _price, float _litres) => (int)decimal.Ceiling((decimal)_price * (decimal)_litres);

    private JsonElement Button(string _caption) =>
        _p.WaitFor(s => s.Button(_caption) != null, 5, "the button " + _caption).Button(_caption)!.Value;
}
