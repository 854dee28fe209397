using System.Numerics;
using System.Text.Json;
using Waystation.Game.Content.Site;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>
/// A new player's way through the supermarket in the window, the way its hint line leads: the
/// planks off its door with the hammer, its trash into the dust bin, its dust mopped, products
/// bought on the office PC, each delivered box carried to the store and opened into a crate there,
/// the crate emptied onto the rack of its kind, the store opened with its switch on the PC, and
/// the first shopper watched from its car through the aisles to the counter with its basket.
/// </summary>
public sealed class StoreSteps(Pilot _p)
{
    private const string Hammer = "3", DustBin = "2", Mop = "1";

    // The store's door in the middle of the glass front (x 23.6, z 10): a step outside it, clear of
    // the parking stalls, and a step inside it.
    private static readonly Vector2 StoreFront = new(23.6f, 8.4f);
    private static readonly Vector2 StoreInside = new(23.6f, StoreAisles.FrontLaneZ);

    // On the open lot between the store and the motel's parking: the way between the store and the office.
    private static readonly Vector2 Lot = new(14f, 13.5f);

    // The office's door in its glass front, and a spot in its lobby to leave the counter by.
    private static readonly Vector2 OfficeOutside = new(-15.2f, SitePlan.MotelFront - 1.3f);
    private static readonly Vector2 OfficeInside = new(-15.2f, SitePlan.MotelFront + 1.6f);

    // Where the player watches the shoppers: inside the glass front east of the door, the aisles to
    // the north-west and the checkout's line to the north-east.
    private static readonly Vector2 WatchSpot = new(29.6f, 11.2f);

    /// <summary>The products bought: one crate of chips for the snacks rack and one of water for the drinks cooler.</summary>
    private static readonly (int Sub, string Rack)[] Products = [(0, "Snacks Rack"), (1, "Drinks Rack")];

    private readonly FirstRoomSteps office = new(_p);

    private JsonElement Store => _p.Now.Store;

    public void EnterWorldFromMenu() => office.EnterWorldFromMenu();

    /// <summary>From the lot to the store's boarded door.</summary>
    public void WalkToTheStore()
    {
        _p.WaitFor(s => s.Store.GetProperty("loaded").GetBoolean(), 30, "the store's record loaded");
        Assert.True(_p.Route(new Vector2(StoreFront.X, 1f), StoreFront), "walked to the store's door: " + _p.Now);
    }

    /// <summary>The hammer out (3), every plank knocked off the door; the door slides open.</summary>
    public void KnockOffThePlanks()
    {
        _p.WaitFor(s => s.Progress == "Use Hammer to Remove Wood (0/4)", 5, "the hint at the boarded door asking for the hammer");
        Tool(Hammer, "Hammer");
        for (var blow = 0; blow < 20 && Pieces("planks").Any(); blow++)
        {
            _p.WalkTo(StoreFront, 0.4f);
            if (_p.AimAtAny(Ids("planks"), Snapshot.Point(Pieces("planks").First(), "at")))
                _p.Click();
            _p.Fresh(2);
        }
        Assert.False(Pieces("planks").Any(), "every plank is off the store's door: " + _p.Now);
        _p.WaitFor(s => !s.Store.GetProperty("doorLocked").GetBoolean(), 5, "the store's door unlocked");
        _p.Turn(0f, 5f, 3f);
        _p.Screenshot("03-store-planks-off");
    }

    /// <summary>Inside with the dust bin (2): every piece of trash clicked away, then the dust mopped (1).</summary>
    public void CleanTheStore()
    {
        Assert.True(_p.Route(StoreInside), "walked in through the store's door: " + _p.Now);
        _p.WaitFor(s => s.Progress.StartsWith("Dispose of Trash", StringComparison.Ordinal), 5, "the hint asking for the trash");
        Tool(DustBin, "Dust Bin");
        Clear("trash");
        _p.WaitFor(s => s.Progress.StartsWith("Clean Dust with Mop", StringComparison.Ordinal), 5, "the hint asking for the dust");
        Tool(Mop, "Brush");
        Clear("dust");
        Tool("q", "");
        _p.WaitFor(s => s.Progress == "Use the PC to order & Stock products in supermarket", 5, "the hint sending the player to the PC");
        WalkInStore(StoreInside);
        _p.Turn(10f, 8f, 3f);
        _p.Screenshot("04-store-cleaned");
    }

    /// <summary>Out of the store, across the lot to the office and round its counter to the PC.</summary>
    public void GoToThePc()
    {
        LeaveTheStore();
        Assert.True(_p.Route(Lot), "walked onto the lot: " + _p.Now);
        office.GoToThePc();
    }

    /// <summary>On the PC's home page the store's switch refuses to open the store while its racks are empty.</summary>
    public void TryToOpenTheEmptyStore()
    {
        _p.ClickButton(Button("superStoreToggle"));
        _p.WaitFor(s => s.Instruction == "Order Some Store Items First!", 5, "the switch's refusal on the instruction line");
        Assert.False(_p.Now.StoreOpen, "the empty store stays closed");
        _p.Screenshot("05-empty-store-refused");
    }

    /// <summary>On the PC's store: a crate of each product into the cart, the cart bought; the boxes come to the office.</summary>
    public void BuyProducts()
    {
        _p.ClickButton(Button("Store"));
        foreach (var (sub, _) in Products)
            _p.ClickButton(FindAddToCart(sub));
        _p.Screenshot("06-products-in-cart");
        var cash = _p.Now.Cash;
        _p.ClickButton(Button("Buy"));
        _p.WaitFor(s => s.Cash < cash && !s.PcOpen && s.Captured, 5, "the cart bought and the PC closed");
    }

    /// <summary>Each product's box picked up at the office, carried to its rack, opened there (F) and the crate emptied onto the rack with a click.</summary>
    public void StockTheRacks()
    {
        LeaveTheOffice();
        foreach (var (sub, rackName) in Products)
        {
            LeaveTheStore();
            if (_p.Now.Feet.X > Lot.X)
                Assert.True(_p.Route(Lot), "walked onto the lot: " + _p.Now);
            var box = PickUpTheBox(sub);
            Assert.True(_p.Route(Lot, StoreFront, StoreInside), "carried the box to the store: " + _p.Now);
            var rack = Store.GetProperty("racks").EnumerateArray().Where(r => r.GetProperty("name").GetString() == rackName)
                .OrderBy(r => r.GetProperty("units").GetInt32()).First();
            var stand = Flat(Snapshot.Point(rack, "stand"));
            WalkInStore(stand);
            _p.Key("f");
            var opened = _p.WaitFor(s => !s.CarryBox && s.Crate != null, 5, "the box opened into a crate in the hands");
            var units = opened.Crate!.Value.GetProperty("unitsLeft").GetInt32();
            Assert.True(units > 0, "the crate holds units: " + opened);
            var rackId = Id(rack);
            for (var tries = 0; tries < 3 && _p.Now.Crate is { } c && !c.GetProperty("placing").GetBoolean() && c.GetProperty("unitsLeft").GetInt32() == units; tries++)
            {
                if (_p.AimAt(rackId, Snapshot.Point(rack, "at")))
                    _p.Click();
                _p.Fresh(3);
            }
            _p.WaitFor(s => s.Crate is { } c && c.GetProperty("placing").GetBoolean(), 3, "the units leaving the crate for the " + rackName + " after a click on it (" + box + ")");
            if (sub == Products[0].Sub)
                _p.Screenshot("07-crate-being-stocked");
            _p.WaitFor(s => s.Crate == null && s.Carry == "" && RackById(s, rackId).GetProperty("landed").GetInt32() >= units, 15, "every unit of the crate on the " + rackName);
        }
        // From the front of the west aisle: the snacks rack on the right, the drinks cooler at the back.
        WalkInStore(new Vector2(StoreAisles.AisleX[0], StoreAisles.FrontLaneZ));
        _p.LookAt(new Vector3(21f, 1.0f, 19.5f), 2f);
        _p.Screenshot("08-stocked-racks");
    }

    /// <summary>Back at the PC, the store's switch: it opens now that units stand on the racks.</summary>
    public void OpenTheStore()
    {
        GoToThePc();
        _p.ClickButton(Button("superStoreToggle"));
        _p.WaitFor(s => s.StoreOpen && s.Instruction == "Super Store Opened!", 5, "the store opened by its switch");
        _p.Screenshot("09-store-open");
    }

    /// <summary>Out of the office to the store, where the shoppers' cars park and a shopper walking the aisles is looked at.</summary>
    public void WatchAShopperShop()
    {
        _p.Key("Escape");
        _p.WaitFor(s => !s.PcOpen && s.Captured, 5, "the PC closed and the cursor captured");
        LeaveTheOffice();
        Assert.True(_p.Route(Lot, StoreFront, StoreInside), "walked back into the store: " + _p.Now);
        WalkInStore(WatchSpot);
        _p.WaitFor(s => s.StoreCars.Any(), 60, "a shopper's car on its way");
        var s = _p.WaitFor(s => s.Shoppers.Any(InTheAisles), 120, "a shopper walking the aisles");
        var shopper = s.Shoppers.First(InTheAisles);
        Assert.InRange(shopper.GetProperty("wish").GetInt32(), 1, 3);
        _p.LookAt(Snapshot.Point(shopper, "at") + new Vector3(0f, 1.1f, 0f), 2f);
        _p.Screenshot("10-shopper-in-the-aisle");
    }

    /// <summary>Returns once a shopper stands at the counter (slot 0) with its basket.</summary>
    public void WaitForShopperAtCounter()
    {
        var s = _p.WaitFor(s => s.ShopperAtCounter != null, 180, "a shopper at the store's counter with its basket");
        var shopper = s.Shoppers.First(x => Id(x) == s.ShopperAtCounter);
        Assert.Equal(0, shopper.GetProperty("queueIndex").GetInt32());
        Assert.Equal(shopper.GetProperty("wish").GetInt32(), shopper.GetProperty("fetched").GetInt32());
        Assert.True(s.Store.GetProperty("waiting").GetInt32() >= 1, "the shopper is counted as waiting: " + s);
        _p.LookAt(Snapshot.Point(shopper, "at") + new Vector3(0f, 1.1f, 0f), 2f);
        _p.Screenshot("11-shopper-at-the-counter");
    }

    private static bool InTheAisles(JsonElement _shopper)
    {
        var at = Snapshot.Point(_shopper, "at");
        return _shopper.GetProperty("status").GetString() is "MovingIn" or "Idle" && at.Z > SitePlan.StoreSouth + 1f && at.X > SitePlan.StoreWest && at.X < SitePlan.StoreEast;
    }

    /// <summary>The box of the product at the office: walked up to, aimed at and picked up; its id.</summary>
    private long PickUpTheBox(int _sub)
    {
        for (var round = 0; round < 6; round++)
        {
            var s = _p.WaitFor(s => s.Boxes.Any(b => IsProduct(b, _sub)), 60, "the box of product " + _sub + " at the office");
            var box = s.Boxes.First(b => IsProduct(b, _sub));
            var id = Id(box);
            _p.Keep.Add(id);
            try
            {
                var at = Snapshot.Point(box, "at");
                var drop = Flat(_p.Now.DropSpot);
                // From the lot's side of the pile, then from round it.
                var first = MathF.Atan2(Lot.X - drop.X, Lot.Y - drop.Y);
                for (var k = 0; k < 6; k++)
                {
                    var a = first + (k % 2 == 0 ? 1 : -1) * ((k + 1) / 2) * MathF.PI / 4f;
                    _p.WalkTo(Flat(at) + new Vector2(MathF.Sin(a), MathF.Cos(a)) * 1.4f, 0.4f);
                    if (!_p.AimAt(id, at) && !_p.AimAt(id, at + new Vector3(0f, 0.15f, 0f)))
                        continue;
                    _p.Click();
                    if (Within(s => s.CarryBox || !s.Boxes.Any(b => Id(b) == id), 3).CarryBox)
                        return id;
                }
            }
            finally
            {
                _p.Keep.Remove(id);
            }
        }
        throw new Xunit.Sdk.XunitException("could not pick up the box of product " + _sub + ": " + _p.Now);
    }

    /// <summary>The first report that says so within the time, else the last one (no failure: the caller tries another way).</summary>
    private Snapshot Within(Func<Snapshot, bool> _condition, float _seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(_seconds);
        Snapshot s;
        do
            s = _p.Fresh();
        while (!_condition(s) && DateTime.UtcNow < deadline);
        return s;
    }

    private static bool IsProduct(JsonElement _box, int _sub) => _box.GetProperty("cat").GetInt32() == 3 && _box.GetProperty("sub").GetInt32() == _sub;

    /// <summary>Every piece of the kind aimed at and clicked away, walking the aisles to a spot a step from each.</summary>
    private void Clear(string _kind)
    {
        for (var tries = 0; tries < 40 && Pieces(_kind).Any(); tries++)
        {
            var here = Flat(_p.Now.Feet);
            var piece = Pieces(_kind).OrderBy(x => Vector2.Distance(Flat(Snapshot.Point(x, "at")), here)).First();
            var at = Snapshot.Point(piece, "at");
            if (Vector2.Distance(here, Flat(at)) > 2.2f || !_p.AimAtAny(Ids(_kind), at))
            {
                WalkInStore(StandFor(Flat(at), tries / 10));
                if (!_p.AimAtAny(Ids(_kind), at))
                    continue;
            }
            _p.Click();
            _p.Fresh(2);
        }
        Assert.False(Pieces(_kind).Any(), $"every piece of {_kind} is gone from the store: {_p.Now}");
    }

    /// <summary>A spot a step from a piece on the floor, in the aisle or lane it lies in (another side on a later try).</summary>
    private static Vector2 StandFor(Vector2 _at, int _attempt)
    {
        Vector2[] sides = _at.Y < 14.7f ? [new(0f, 1f), new(-1f, 0f), new(1f, 0f)]
            : _at.Y > 19.7f ? [new(0f, -1f), new(-1f, 0f), new(1f, 0f)]
            : [new(0f, _at.Y < 17.2f ? 1f : -1f), new(0f, _at.Y < 17.2f ? -1f : 1f)];
        var side = sides[_attempt % sides.Length];
        var stand = _at + side * 1.1f;
        if (_at.Y > 14.7f && _at.Y < 19.7f)
        {
            // In an aisle between the gondolas: along its middle.
            var aisle = StoreAisles.AisleX.OrderBy(x => MathF.Abs(x - _at.X)).First();
            stand.X = _at.X > 29.1f ? _at.X : aisle;
        }
        return new Vector2(Math.Clamp(stand.X, 18.8f, 37.4f), Math.Clamp(stand.Y, 10.8f, 22.2f));
    }

    /// <summary>Walks to a spot inside the store through its lanes and aisles.</summary>
    private void WalkInStore(Vector2 _spot)
    {
        foreach (var spot in StoreAisles.Route(Flat(_p.Now.Feet), _spot))
            _p.WalkTo(spot, 0.35f);
    }

    private void LeaveTheStore()
    {
        var here = Flat(_p.Now.Feet);
        if (here.X < SitePlan.StoreWest || here.X > SitePlan.StoreEast || here.Y < SitePlan.StoreSouth || here.Y > SitePlan.StoreNorth)
            return;
        WalkInStore(StoreInside);
        Assert.True(_p.Route(StoreFront), "walked out of the store: " + _p.Now);
    }

    /// <summary>From the PC, round the counter and out through the office's door.</summary>
    private void LeaveTheOffice()
    {
        var here = Flat(_p.Now.Feet);
        if (here.Y > SitePlan.MotelFront)
            Assert.True(_p.Route(FirstRoomSteps.CounterGapBack, FirstRoomSteps.CounterGapFront, OfficeInside, OfficeOutside), "walked out of the office: " + _p.Now);
    }

    /// <summary>The add-to-cart button of a product of the sub-category, opening the products' page and its sub-categories until it shows.</summary>
    private JsonElement FindAddToCart(int _sub)
    {
        var s = _p.Fresh(2);
        if (AddToCart(s, _sub) is { } shown)
            return shown;
        if (s.Button("Products") is { } category)
        {
            _p.ClickButton(category);
            s = _p.Fresh(2);
        }
        foreach (var name in s.Buttons.Where(b => b.GetProperty("parent").GetString() == "Sub Categories").Select(b => b.GetProperty("name").GetString()!).ToList())
        {
            if (AddToCart(s, _sub) is { } found)
                return found;
            if (s.Button(name) is { } subButton)
                _p.ClickButton(subButton);
            s = _p.Fresh(2);
        }
        return AddToCart(s, _sub) ?? throw new Xunit.Sdk.XunitException($"no add-to-cart button for product {_sub}/0 on the PC's store: {s}");
    }

    private static JsonElement? AddToCart(Snapshot _s, int _sub) =>
        _s.Buttons.Cast<JsonElement?>().FirstOrDefault(b => b!.Value.TryGetProperty("cat", out var c) && c.GetInt32() == 3
            && b.Value.GetProperty("sub").GetInt32() == _sub && b.Value.GetProperty("item").GetInt32() == 0
            && b.Value.GetProperty("text").GetString() == "Add To Cart");

    private JsonElement Button(string _caption) =>
        _p.WaitFor(s => s.Button(_caption) != null, 5, "the button " + _caption).Button(_caption)!.Value;

    private void Tool(string _key, string _tool)
    {
        _p.Key(_key);
        _p.WaitFor(s => s.Tool == _tool, 5, _tool == "" ? "empty hands" : "the " + _tool + " in hand");
    }

    private static JsonElement RackById(Snapshot _s, long _id) => _s.Racks.First(r => Id(r) == _id);

    private IEnumerable<JsonElement> Pieces(string _kind) => Store.GetProperty(_kind).EnumerateArray();

    private List<long> Ids(string _kind) => [.. Pieces(_kind).Select(Id)];

    private static long Id(JsonElement _e) => _e.GetProperty("id").GetInt64();

    private static Vector2 Flat(Vector3 _v) => new(_v.X, _v.Z);
}
