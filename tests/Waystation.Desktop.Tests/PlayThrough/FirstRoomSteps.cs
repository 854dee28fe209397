using System.Numerics;
using System.Text.Json;
using Waystation.Game.Content.Site;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>
/// A new player's way through the first motel room in the window, step by step, as the tutorial
/// leads: the boards, the door, the trash and stains, the office PC, the boxes, the paint, the
/// furniture and the motel's switch. Walking routes follow the site's plan (walkways, doors, the
/// office counter's gap); everything else is aimed at where the state report says it is.
/// </summary>
public sealed class FirstRoomSteps(Pilot _p)
{
    // The office as the site plan lays it out: its door in the middle of the glass front (x -15.2),
    // the reception counter from the west wall to x -12 between z 29.4 and 30, the PC behind it.
    private const float OfficeDoorX = -15.2f, CounterEndX = -12f, CounterFrontZ = 29.4f, CounterBackZ = 30f;
    private static readonly Vector2 OfficeOutside = new(OfficeDoorX, SitePlan.MotelFront - 1.3f);
    private static readonly Vector2 OfficeInside = new(OfficeDoorX, SitePlan.MotelFront + 1.6f);
    private static readonly Vector2 CounterGapFront = new(CounterEndX + 1.2f, CounterFrontZ - 1.0f);
    private static readonly Vector2 CounterGapBack = new(CounterEndX + 1.2f, CounterBackZ + 1.2f);

    private JsonElement Room => _p.Now.FirstRoom;

    private Vector3 Door => Snapshot.Point(Room, "door");

    private Vector2 DoorOutside => new(Door.X, Door.Z - 1.5f);

    private Vector2 DoorInside => new(Door.X, Door.Z + 1.3f);

    private Vector2 RoomCentre => Flat(Snapshot.Point(Room, "centre"));

    public void EnterWorldFromMenu()
    {
        var play = _p.WaitFor(s => s.Button("Play") != null, 90, "the main menu's Play button").Button("Play")!.Value;
        _p.Screenshot("01-main-menu");
        _p.ClickButton(play);
        _p.WaitFor(s => s.InWorld && s.Captured, 90, "the game world, the cursor captured for looking");
        _p.Screenshot("02-world-start");
    }

    public void KnockOffBoards()
    {
        _p.WalkTo(DoorOutside);
        Tool("3", "Hammer");
        for (var blow = 0; blow < 20 && Pieces("planks").Any(); blow++)
        {
            var plank = Pieces("planks").First();
            if (_p.AimAtAny(Ids("planks"), Snapshot.Point(plank, "at")))
                _p.Click();
            _p.Fresh(2);
        }
        Assert.False(Pieces("planks").Any(), "every board is off the door: " + _p.Now);
        _p.Screenshot("03-boards-off");
    }

    public void OpenTheDoor()
    {
        Tool("q", "");
        _p.WalkTo(DoorOutside);
        for (var tries = 0; tries < 3 && !Room.GetProperty("doorOpen").GetBoolean(); tries++)
        {
            if (_p.AimAt(Room.GetProperty("doorId").GetInt64(), Snapshot.Point(Room, "doorAim")))
                _p.Click();
            _p.Fresh(6);
        }
        Assert.True(Room.GetProperty("doorOpen").GetBoolean(), "the door opens at a click: " + _p.Now);
        Assert.True(_p.Route(DoorInside, RoomCentre), "walked into the room");
    }

    public void SweepAndMop()
    {
        Tool("2", "Dust Bin");
        ClearInsideRoom("trash");
        Tool("1", "Brush");
        ClearInsideRoom("stains");
        Tool("q", "");
        _p.Screenshot("04-room-cleaned");
    }

    public void GoToThePc()
    {
        var s = _p.Now;
        if (s.Room == 0)
            _p.Route(RoomCentre, DoorInside, DoorOutside);
        var pc = s.Pc;
        Assert.True(_p.Route(OfficeOutside, OfficeInside, CounterGapFront, CounterGapBack, new Vector2(pc.X, pc.Z - 1.3f)), "walked to the office PC");
        for (var tries = 0; tries < 3 && !_p.Now.PcOpen; tries++)
        {
            if (_p.AimAt(_p.Now.Root.GetProperty("pcId").GetInt64(), pc + new Vector3(0f, 0.25f, 0f)))
                _p.Click();
            _p.Fresh(3);
        }
        _p.WaitFor(s => s.PcOpen && !s.Captured, 5, "the PC's screen, the cursor free");
    }

    /// <summary>On the PC's store: the cheapest piece of every slot and one tin of each paint into the cart, then the cart bought.</summary>
    public void BuyTheFirstRoom()
    {
        _p.ClickButton(Button("Store"));
        (string Category, int Cat, int Subs)[] order = [("Paint", 2, 3), ("Furniture", 0, 7), ("Accessories", 1, 3)];
        foreach (var (category, cat, subs) in order)
        {
            _p.ClickButton(Button(category));
            for (var sub = 0; sub < subs; sub++)
            {
                var subButton = _p.Now.Buttons.Where(b => b.GetProperty("parent").GetString()!.Contains("Sub", StringComparison.OrdinalIgnoreCase) || b.GetProperty("name").GetString()!.Contains("Sub", StringComparison.OrdinalIgnoreCase)).ToList();
                if (sub < subButton.Count)
                    _p.ClickButton(subButton[sub]);
                var add = _p.WaitFor(s => AddToCart(s, cat, sub, 0) != null, 5, $"the add-to-cart button of item {cat}/{sub}/0");
                _p.ClickButton(AddToCart(add, cat, sub, 0)!.Value);
                _p.Fresh(2);
            }
        }
        _p.Screenshot("05-cart-filled");
        var cash = _p.Now.Cash;
        _p.ClickButton(Button("Buy"));
        _p.WaitFor(s => s.Cash < cash && !s.PcOpen, 5, "the cart bought and the PC closed");
    }

    private static JsonElement? AddToCart(Snapshot _s, int _cat, int _sub, int _item) =>
        _s.Buttons.Cast<JsonElement?>().FirstOrDefault(b => b!.Value.TryGetProperty("cat", out var c) && c.GetInt32() == _cat
            && b.Value.GetProperty("sub").GetInt32() == _sub && b.Value.GetProperty("item").GetInt32() == _item
            && b.Value.GetProperty("text").GetString() == "Add To Cart");

    private JsonElement Button(string _caption) =>
        _p.WaitFor(s => s.Button(_caption) != null, 5, "the button " + _caption).Button(_caption)!.Value;

    private void Tool(string _key, string _tool)
    {
        _p.Key(_key);
        _p.WaitFor(s => s.Tool == _tool, 5, _tool == "" ? "empty hands" : "the " + _tool + " in hand");
    }

    /// <summary>Aims at every piece of the kind inside the room and clicks it away, stepping closer where the crosshair cannot reach it.</summary>
    private void ClearInsideRoom(string _kind)
    {
        for (var tries = 0; tries < 40 && Pieces(_kind).Any(); tries++)
        {
            var piece = Pieces(_kind).First();
            var at = Snapshot.Point(piece, "at");
            if (!_p.AimAtAny(Ids(_kind), at))
            {
                var toward = RoomCentre - Flat(at);
                var stand = Flat(at) + (toward.LengthSquared() > 0.01f ? Vector2.Normalize(toward) : Vector2.UnitX) * 1.2f;
                _p.WalkTo(stand, 0.3f);
                if (!_p.AimAtAny(Ids(_kind), at))
                    continue;
            }
            _p.Click();
            _p.Fresh(2);
        }
        Assert.False(Pieces(_kind).Any(), $"every piece of {_kind} is gone: {_p.Now}");
    }

    private IEnumerable<JsonElement> Pieces(string _kind) => Room.GetProperty(_kind).EnumerateArray();

    private List<long> Ids(string _kind) => [.. Pieces(_kind).Select(Id)];

    private static long Id(JsonElement _e) => _e.GetProperty("id").GetInt64();

    private static Vector2 Flat(Vector3 _v) => new(_v.X, _v.Z);
}
