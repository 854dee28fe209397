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
    internal static readonly Vector2 CounterGapFront = new(CounterEndX + 1.2f, CounterFrontZ - 1.0f);
    internal static readonly Vector2 CounterGapBack = new(CounterEndX + 1.2f, CounterBackZ + 1.2f);

    // Between the motel and the office the front has posts, a bench and a bin; the apron south of
    // the walkway's posts is clear.
    private const float ApronZ = SitePlan.MotelFront - SitePlan.WalkwayDepth - 0.6f;

    private JsonElement Room => _p.Now.FirstRoom;

    private Vector3 Door => Snapshot.Point(Room, "door");

    private Vector2 DoorOutside => new(Door.X, Door.Z - 1.5f);

    private Vector2 DoorInside => new(Door.X, Door.Z + 1.3f);

    private Vector2 RoomCentre => Flat(Snapshot.Point(Room, "centre"));

    // A room's plan from its door: the door's middle is 1.8 m left of the room's middle line on the
    // front wall; the bathroom sits in the back-right corner, 1 m right of the middle line and 4.6 m
    // in from the front, with its doorway 2 to 2.8 m right of the middle line.
    private float MiddleX => Door.X + 1.8f;

    private Vector2 BathDoorFront => new(MiddleX + 2.4f, Door.Z + 3.7f);

    private Vector2 BathInside => new(MiddleX + 2.2f, Door.Z + 5.7f);

    private bool InBath(Vector2 _p) => _p.X > MiddleX + 1f && _p.Y > Door.Z + 4.6f;

    /// <summary>Walks to a spot inside the room, through the bathroom's doorway when the spot or the player is in there.</summary>
    private bool WalkInRoom(Vector2 _spot, float _within = 0.4f)
    {
        var here = Flat(_p.Now.Feet);
        if (InBath(here) && !InBath(_spot))
            _p.Route(new Vector2(BathDoorFront.X, Door.Z + 5.2f), BathDoorFront);
        else if (!InBath(here) && InBath(_spot))
            _p.Route(BathDoorFront, new Vector2(BathDoorFront.X, Door.Z + 5.2f));
        if (InBath(_spot))
            _spot = new Vector2(Math.Clamp(_spot.X, MiddleX + 1.4f, MiddleX + 2.6f), Math.Clamp(_spot.Y, Door.Z + 5.0f, Door.Z + 6.4f));
        return _p.WalkTo(_spot, _within);
    }

    /// <summary>A spot to stand on to reach a point: a little toward the room's middle (or the bathroom's) from it.</summary>
    private Vector2 StandFor(Vector3 _at, float _distance)
    {
        var at = Flat(_at);
        var middle = InBath(at) ? BathInside : RoomCentre;
        var toward = middle - at;
        return at + (toward.LengthSquared() > 0.01f ? Vector2.Normalize(toward) : Vector2.UnitX) * MathF.Min(_distance, toward.Length());
    }

    public void EnterWorldFromMenu()
    {
        var play = _p.WaitFor(s => s.Button("Play") != null, 90, "the main menu's Play button").Button("Play")!.Value;
        _p.Screenshot("01-main-menu");
        _p.ClickButton(play);
        _p.WaitFor(s => s.InWorld && s.Captured, 90, "the game world, the cursor captured for looking");
        _p.Screenshot("02-world-start");
    }

    /// <summary>The tutorial's reading steps go on with Enter, the key shown on the panel's Next button.</summary>
    public void ReadOn(int _from, int _to)
    {
        for (var step = _from; step < _to; step++)
        {
            _p.WaitFor(s => s.TutorialIndex == step && s.TutorialText != "", 10, "tutorial step " + step + " on the panel");
            _p.Key("Return");
            _p.WaitFor(s => s.TutorialIndex == step + 1, 5, "the tutorial past step " + step);
        }
    }

    public void WaitForStep(int _step, float _seconds = 10f) =>
        _p.WaitFor(s => s.TutorialIndex == _step, _seconds, "tutorial step " + _step);

    public void WalkToTheRoom()
    {
        Assert.True(AlongTheApron(DoorOutside), "walked to room 101's door");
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
        WalkToThePc();
        var pc = _p.Now.Pc;
        for (var tries = 0; tries < 3 && !_p.Now.PcOpen; tries++)
        {
            if (_p.AimAt(_p.Now.Root.GetProperty("pcId").GetInt64(), pc + new Vector3(0f, 0.25f, 0f)))
                _p.Click();
            _p.Fresh(3);
        }
        _p.WaitFor(s => s.PcOpen && !s.Captured, 5, "the PC's screen, the cursor free");
    }

    /// <summary>Walks round the counter to stand in front of the office PC.</summary>
    public void WalkToThePc()
    {
        var s = _p.Now;
        if (s.Room == 0)
            LeaveRoom();
        var pc = s.Pc;
        Assert.True(AlongTheApron(OfficeOutside) && _p.Route(OfficeInside, CounterGapFront, CounterGapBack, new Vector2(pc.X, pc.Z - 1.3f)), "walked to the office PC");
    }

    /// <summary>On the PC's store: the cheapest piece of every slot and one tin of each paint into the cart, then the cart bought.</summary>
    public void BuyTheFirstRoom()
    {
        _p.ClickButton(Button("Store"));
        (string Category, int Cat, int Subs)[] order = [("Paint", 2, 3), ("Furniture", 0, 7), ("Accessories", 1, 3)];
        foreach (var (category, cat, subs) in order)
            for (var sub = 0; sub < subs; sub++)
                _p.ClickButton(FindAddToCart(category, cat, sub));
        _p.Screenshot("05-cart-filled");
        var cash = _p.Now.Cash;
        _p.ClickButton(Button("Buy"));
        _p.WaitFor(s => s.Cash < cash && !s.PcOpen, 5, "the cart bought and the PC closed");
    }

    /// <summary>Takes the delivered boxes one by one: paint into the brush and onto its panels, furniture into the hands and onto its marker, until the room is ready.</summary>
    public void UnpackAndFurnish()
    {
        for (var round = 0; round < 60 && !Room.GetProperty("ready").GetBoolean(); round++)
        {
            // The markers glow only once every panel is painted: paint first, then furniture.
            // Bedding and the TV go on the furniture: the furniture first, in the catalogue's order.
            var paintLeft = Room.GetProperty("surfaces").EnumerateArray().Any(x => x.GetProperty("paint").GetInt32() != 0);
            var s = _p.WaitFor(s => s.Boxes.Any(b => IsPaint(b) == paintLeft), 90, paintLeft ? "a paint box outside the office" : "a furniture box outside the office");
            var rank = s.Boxes.Where(b => IsPaint(b) == paintLeft).Min(Rank);
            var wanted = s.Boxes.Where(b => Rank(b) == rank).OrderBy(b => b.GetProperty("sub").GetInt32())
                .ThenBy(b => Vector2.Distance(Flat(Snapshot.Point(b, "at")), Flat(s.Feet))).ToList();
            if (PickUpAny(wanted) is not { } box)
            {
                MoveABlockerAside(wanted[0]);
                continue;
            }
            _p.Key("f");
            var opened = _p.WaitFor(s => !s.CarryBox, 5, "the box opened by its key");
            if (opened.Tool == "Paint Brush")
                Paint(box.GetProperty("sub").GetInt32());
            else
                PlaceCarried();
        }
        Assert.True(Room.GetProperty("ready").GetBoolean(), "room 101 is ready: " + _p.Now);
        _p.Screenshot("07-room-ready");
    }

    private static bool IsPaint(JsonElement _box) => _box.GetProperty("cat").GetInt32() == 2;

    /// <summary>The order boxes are wanted in: paint, then furniture, then the accessories that go on it.</summary>
    private static int Rank(JsonElement _box) => _box.GetProperty("cat").GetInt32() switch { 2 => 0, 0 => 1, _ => 2 };

    /// <summary>Walks round the nearest wanted boxes until the crosshair rests on one of them, and picks it up; the box taken, or null.</summary>
    private JsonElement? PickUpAny(List<JsonElement> _wanted)
    {
        GoOutside();
        var ids = _wanted.Select(Id).ToList();
        _p.Keep.UnionWith(ids);
        try
        {
            return TryPickUp(_wanted, ids);
        }
        finally
        {
            _p.Keep.Clear();
        }
    }

    private JsonElement? TryPickUp(List<JsonElement> _wanted, List<long> _ids)
    {
        foreach (var box in _wanted.Take(3))
        {
            var at = Snapshot.Point(box, "at");
            // From outside the pile first: standing among the boxes the player can be fenced in.
            var outward = Flat(at) - Flat(_p.Now.DropSpot);
            var first = MathF.Atan2(outward.X, outward.Y);
            for (var k = 0; k < 8; k++)
            {
                var a = first + (k % 2 == 0 ? 1 : -1) * ((k + 1) / 2) * MathF.PI / 4f;
                _p.WalkTo(Flat(at) + new Vector2(MathF.Sin(a), MathF.Cos(a)) * 1.4f, 0.4f);
                if (!_p.AimAtAny(_ids, at) && !_p.AimAtAny(_ids, at + new Vector3(0f, 0.15f, 0f)))
                    continue;
                var aimed = _p.Now.AimId;
                var lying = _p.Now.Boxes.ToList();
                _p.Click();
                var after = _p.WaitFor(s => s.CarryBox || !s.Boxes.Any(b => Id(b) == aimed), 3, "the box in the hands");
                if (!after.CarryBox)
                    continue;
                // The crosshair may have slid onto a neighbour between the look and the click: the box taken is the one gone from the ground.
                return lying.FirstOrDefault(b => !after.Boxes.Any(n => Id(n) == Id(b))) is { ValueKind: JsonValueKind.Object } taken
                    ? taken : lying.First(b => Id(b) == aimed);
            }
        }
        return null;
    }

    /// <summary>Another box lies in the way of the one wanted: it is picked up and thrown aside (west, off the paths), as a player would.</summary>
    private void MoveABlockerAside(JsonElement _wanted)
    {
        var at = Snapshot.Point(_wanted, "at");
        _p.WalkTo(Flat(at) + Vector2.Normalize(Flat(_p.Now.Feet) - Flat(at) + new Vector2(0.01f, 0f)) * 1.4f, 0.4f);
        if (_p.LookAt(at).AimKind != "Box")
            return;
        _p.Click();
        if (!_p.Fresh(3).CarryBox)
            return;
        // West, away from the office door and the way to the rooms.
        _p.Turn(-90f, -15f, 3f);
        _p.Click();
        _p.WaitFor(s => !s.CarryBox, 3, "the box thrown aside");
    }

    /// <summary>Out of the room or the office, onto the apron in front of them.</summary>
    private void GoOutside()
    {
        if (_p.Now.Room == 0)
            LeaveRoom();
        LeaveOffice();
        var here = Flat(_p.Now.Feet);
        if (here.Y > ApronZ - 0.3f)
            _p.WalkTo(new Vector2(here.X, ApronZ));
    }

    public void OpenTheMotel()
    {
        GoToThePc();
        _p.ClickButton(Button("motelToggle"));
        _p.WaitFor(s => s.MotelOpen && s.Instruction == "Motel is Opened", 5, "the motel opened by its switch");
        _p.Screenshot("08-motel-open");
    }

    /// <summary>Walks from outside the buildings to a spot in front of one: out onto the apron, along it, then up to the spot.</summary>
    private bool AlongTheApron(Vector2 _to, float _laneZ = ApronZ)
    {
        var here = Flat(_p.Now.Feet);
        var spots = new List<Vector2>();
        if (here.Y > _laneZ - 0.3f && MathF.Abs(here.X - _to.X) > 1f)
            spots.Add(new Vector2(here.X, _laneZ));
        spots.Add(new Vector2(_to.X, _laneZ));
        spots.Add(_to);
        return _p.Route([.. spots]);
    }

    /// <summary>From the PC behind the counter: round the counter's end and out through the office door.</summary>
    private void LeaveOffice()
    {
        var here = Flat(_p.Now.Feet);
        if (here.X < -19.6f || here.X > -9.4f || here.Y < SitePlan.MotelFront || here.Y > SitePlan.MotelBack)
            return;
        if (here.Y > CounterFrontZ)
            _p.Route(CounterGapBack, CounterGapFront);
        _p.Route(OfficeInside, OfficeOutside);
    }

    private void LeaveRoom()
    {
        WalkInRoom(RoomCentre);
        _p.Route(DoorInside, DoorOutside);
    }

    private void EnterRoom()
    {
        LeaveOffice();
        if (_p.Now.Room == 0)
            return;
        // Boxes thrown aside can lie on the apron: a piece in the hands cannot throw them, so lanes further out are tried.
        var walked = AlongTheApron(DoorOutside, ApronZ) || AlongTheApron(DoorOutside, ApronZ - 1.8f) || AlongTheApron(DoorOutside, ApronZ - 3.6f);
        Assert.True(walked && _p.Route(DoorInside, RoomCentre), "walked into room 101: " + _p.Now);
    }

    /// <summary>Paints every panel of the kind: looks at each, and clicks it where looking alone does not paint it.</summary>
    private void Paint(int _kind)
    {
        EnterRoom();
        if (_p.Now.Tool != "Paint Brush")
            Tool("4", "Paint Brush");
        for (var tries = 0; tries < 60; tries++)
        {
            var surface = Room.GetProperty("surfaces").EnumerateArray().Where(x => x.GetProperty("kind").GetInt32() == _kind && x.GetProperty("paint").GetInt32() != 0)
                .OrderBy(x => Vector2.Distance(Flat(Snapshot.Point(x, "at")), Flat(_p.Now.Feet))).Cast<JsonElement?>().FirstOrDefault();
            if (surface is not { } panel)
                break;
            var at = Snapshot.Point(panel, "at");
            if (InBath(Flat(at)) != InBath(Flat(_p.Now.Feet)) || !AimAtPanel(panel, _kind))
            {
                WalkInRoom(StandFor(at, 1.6f));
                if (!AimAtPanel(panel, _kind))
                    continue;
            }
            if (!Painted(Id(panel), 0.5f))
            {
                _p.Click();
                Painted(Id(panel), 0.5f);
            }
            if (_p.Now.TutorialIndex == 13)
                _p.Click();
        }
        Assert.DoesNotContain(Room.GetProperty("surfaces").EnumerateArray(), x => x.GetProperty("kind").GetInt32() == _kind && x.GetProperty("paint").GetInt32() != 0);
        _p.Screenshot("06-painted-" + _kind);
        Tool("q", "");
    }

    /// <summary>A wall panel at its middle; a floor or ceiling panel (3 m across) anywhere over it, for a partition may hide its middle.</summary>
    private bool AimAtPanel(JsonElement _panel, int _kind)
    {
        var at = Snapshot.Point(_panel, "at");
        if (_kind == 0)
            return _p.AimAt(Id(_panel), at);
        var near = Flat(_p.Now.Feet) - Flat(at);
        var toward = near.LengthSquared() > 0.01f ? Vector2.Normalize(near) : Vector2.Zero;
        Vector2[] offsets = [Vector2.Zero, toward * 0.9f, new(0.9f, 0f), new(-0.9f, 0f), new(0f, 0.9f), new(0f, -0.9f)];
        return _p.AimAtOneOf(Id(_panel), offsets.Select(o => at + new Vector3(o.X, 0f, o.Y)));
    }

    private bool Painted(long _id, float _seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(_seconds);
        do
        {
            if (Room.GetProperty("surfaces").EnumerateArray().Any(x => Id(x) == _id && x.GetProperty("paint").GetInt32() == 0))
                return true;
        }
        while (DateTime.UtcNow < deadline);
        return false;
    }

    /// <summary>Carries the piece in the hands into the room and clicks the marker that glows for it.</summary>
    private void PlaceCarried()
    {
        EnterRoom();
        var s = _p.WaitFor(s => s.FirstRoom.GetProperty("markers").GetArrayLength() > 0, 5, "the marker of the piece in the hands");
        var marker = s.FirstRoom.GetProperty("markers")[0];
        for (var tries = 0; tries < 2 && _p.Now.Carry != ""; tries++)
        {
            if (!AimFromAround(Id(marker), Snapshot.Point(marker, "at")))
                continue;
            _p.Click();
            _p.Fresh(6);
        }
        if (_p.Now.Carry != "")
            _p.Screenshot("failed-placing");
        Assert.True(_p.Now.Carry == "", "the piece is set on its marker: " + _p.Now);
    }

    /// <summary>
    /// Aims at something in the room from where the player stands, else from spots round it (a step
    /// and a long step away, all round, inside the room and on the same side of the bathroom's
    /// partition), as a player looks for a place the crosshair reaches it from.
    /// </summary>
    private bool AimFromAround(long _id, Vector3 _at)
    {
        var target = Flat(_at);
        if (InBath(target) == InBath(Flat(_p.Now.Feet)) && Vector2.Distance(target, Flat(_p.Now.Feet)) < 2.4f && _p.AimAt(_id, _at))
            return true;
        foreach (var distance in new[] { 1.3f, 1.8f })
            for (var k = 0; k < 8; k++)
            {
                var a = k * MathF.PI / 4f;
                var stand = target + new Vector2(MathF.Sin(a), MathF.Cos(a)) * distance;
                if (!InsideRoom(stand) || InBath(stand) != InBath(target))
                    continue;
                WalkInRoom(stand, 0.35f);
                if (_p.AimAt(_id, _at))
                    return true;
            }
        return false;
    }

    /// <summary>Well inside the room's walls (a body's width from each).</summary>
    private bool InsideRoom(Vector2 _p) =>
        _p.X > MiddleX - 2.6f && _p.X < MiddleX + 2.6f && _p.Y > Door.Z + 0.5f && _p.Y < Door.Z + 6.5f
        && (!InBath(_p) || (_p.X > MiddleX + 1.4f && _p.Y > Door.Z + 5.0f));

    /// <summary>On the PC's store with goods delivered into the hands: the first wall paint bought with its tile's own button.</summary>
    public void BuyPaintIntoTheHands()
    {
        _p.ClickButton(Button("Store"));
        var cash = _p.Now.Cash;
        _p.ClickButton(FindAddToCart("Paint", 2, 0, BuyCaption));
        var s = _p.WaitFor(s => s.Cash < cash && s.Tool == "Paint Brush", 5, "the paint in the brush and the wallet lighter");
        _p.Screenshot("in-hand-paint-bought");
        Assert.False(s.Boxes.Any(), "nothing is delivered in a box");
    }

    private const string AddCaption = "Add To Cart", BuyCaption = "Buy";

    /// <summary>The add-to-cart button of the sub-category's first item, opening its category and trying its sub-category buttons until it shows.</summary>
    private JsonElement FindAddToCart(string _category, int _cat, int _sub, string _caption = AddCaption)
    {
        var s = _p.Fresh(2);
        if (AddToCart(s, _cat, _sub, 0, _caption) is { } shown)
            return shown;
        if (s.Button(_category) is { } categoryButton)
        {
            _p.ClickButton(categoryButton);
            s = _p.Fresh(2);
        }
        foreach (var name in s.Buttons.Where(b => b.GetProperty("parent").GetString() == "Sub Categories").Select(b => b.GetProperty("name").GetString()!).ToList())
        {
            if (AddToCart(s, _cat, _sub, 0, _caption) is { } found)
                return found;
            if (s.Button(name) is { } subButton)
                _p.ClickButton(subButton);
            s = _p.Fresh(2);
        }
        return AddToCart(s, _cat, _sub, 0, _caption) ?? throw new Xunit.Sdk.XunitException($"no add-to-cart button for item {_cat}/{_sub}/0 on the store: {s}");
    }

    private static JsonElement? AddToCart(Snapshot _s, int _cat, int _sub, int _item, string _caption) =>
        _s.Buttons.Cast<JsonElement?>().FirstOrDefault(b => b!.Value.TryGetProperty("cat", out var c) && c.GetInt32() == _cat
            && b.Value.GetProperty("sub").GetInt32() == _sub && b.Value.GetProperty("item").GetInt32() == _item
            && b.Value.GetProperty("text").GetString() == _caption);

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
        for (var tries = 0; tries < 16 && Pieces(_kind).Any(); tries++)
        {
            var piece = Pieces(_kind).First();
            var at = Snapshot.Point(piece, "at");
            if (Vector2.Distance(Flat(_p.Now.Feet), Flat(at)) > 2.2f || InBath(Flat(at)) != InBath(Flat(_p.Now.Feet)) || !_p.AimAtAny(Ids(_kind), at))
            {
                WalkInRoom(StandFor(at, 1.2f), 0.3f);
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
