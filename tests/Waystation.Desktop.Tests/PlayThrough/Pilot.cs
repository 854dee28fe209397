using Xunit.Abstractions;

using System.Numerics;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>
/// Plays the game in its window the way a person at the keyboard does: turns the view by moving
/// the captured mouse, walks by holding W, taps with quick clicks and keys. It reads the game's
/// state report only to decide what to do next; every action is a real X event.
/// </summary>
public sealed class Pilot(GameWindow _game, XInput _x, string _shots, ITestOutputHelper? _log = null)
{
    /// <summary>Degrees the view turns per pixel of mouse at the default look sensitivity.</summary>
    public const float DegreesPerPixel = 0.1f;

    private const int LargestMouseStep = 250;

    public Snapshot Now => Fresh();

    /// <summary>Boxes the player is going for: never thrown aside when they block the way, else the player chases them across the site.</summary>
    public HashSet<long> Keep { get; } = [];

    /// <summary>A report written after this call began, so it shows what the last input did.</summary>
    public Snapshot Fresh(int _framesLater = 1)
    {
        var first = Latest();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            Thread.Sleep(30);
            var s = Latest();
            if (s.Frame >= first.Frame + _framesLater * 6)
                return s;
        }
        throw new Xunit.Sdk.XunitException("the game stopped reporting: " + first + "\n" + _game.Output);
    }

    private Snapshot Latest()
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            if (_game.HasExited)
                throw new Xunit.Sdk.XunitException("the game ended:\n" + _game.Output);
            if (_game.Read() is { } s)
                return s;
            Thread.Sleep(100);
        }
        throw new Xunit.Sdk.XunitException("no state report from the game:\n" + _game.Output);
    }

    /// <summary>Waits until the report says so; fails naming what was awaited and the last state.</summary>
    public Snapshot WaitFor(Func<Snapshot, bool> _condition, float _seconds, string _what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(_seconds);
        Snapshot s;
        do
        {
            s = Fresh();
            if (_condition(s))
                return s;
        }
        while (DateTime.UtcNow < deadline);
        throw new Xunit.Sdk.XunitException($"waited {_seconds} s for {_what}; last state: {s}");
    }

    public void Say(string _line) => _log?.WriteLine($"[{DateTime.UtcNow:HH:mm:ss}] {_line}");

    /// <summary>Turns the view with the captured mouse until it faces the heading and tilt (degrees; positive tilt looks down).</summary>
    public Snapshot Turn(float _yaw, float _pitch, float _within = 0.8f)
    {
        var s = Now;
        for (var attempt = 0; attempt < 10; attempt++)
        {
            var dyaw = Wrap(_yaw - s.Yaw);
            var dpitch = _pitch - s.Pitch;
            if (MathF.Abs(dyaw) <= _within && MathF.Abs(dpitch) <= _within)
                return s;
            MouseBy(dyaw / DegreesPerPixel, dpitch / DegreesPerPixel);
            s = Fresh();
        }
        return s;
    }

    /// <summary>Turns to look at a point in the world from where the player's eyes are.</summary>
    public Snapshot LookAt(Vector3 _point, float _within = 0.8f)
    {
        var (yaw, pitch) = Heading(Now.Eye, _point);
        return Turn(yaw, pitch, _within);
    }

    /// <summary>Looks at the object's point, trying a little around it, until the crosshair rests on that object.</summary>
    public bool AimAt(long _id, Vector3 _point) => AimAtAny([_id], _point);

    /// <summary>Looks at the point, trying a little around it, until the crosshair rests on any of the objects (boards nailed across each other).</summary>
    public bool AimAtAny(IReadOnlyCollection<long> _ids, Vector3 _point)
    {
        Vector3[] nudges = [Vector3.Zero, new(0f, 0.06f, 0f), new(0f, -0.06f, 0f), new(0.08f, 0f, 0f), new(-0.08f, 0f, 0f), new(0f, 0f, 0.08f), new(0f, 0f, -0.08f)];
        foreach (var nudge in nudges)
        {
            if (LookAt(_point + nudge, 0.5f).AimId is long a && _ids.Contains(a))
                return true;
            if (Fresh().AimId is long b && _ids.Contains(b))
                return true;
        }
        return false;
    }

    /// <summary>Looks at each point in turn until the crosshair rests on the object (a big panel seen past a partition).</summary>
    public bool AimAtOneOf(long _id, IEnumerable<Vector3> _points)
    {
        foreach (var point in _points)
            if (LookAt(point, 0.5f).AimId == _id || Fresh().AimId == _id)
                return true;
        return false;
    }

    /// <summary>Walks to a spot on the ground (the view level), steering with the mouse and holding W; false when it cannot get there.</summary>
    public bool WalkTo(Vector2 _spot, float _within = 0.45f, float _seconds = 15f) => Walk(_spot, _within, _seconds, _detours: true);

    /// <summary>
    /// The walk; when it stops getting closer it steps back and goes round by a spot to one side (the
    /// other side next time). A long walk gets the time its length needs at walking pace, and each
    /// detour adds its own time, so a walk across the site past a pile of boxes is not cut short.
    /// </summary>
    private bool Walk(Vector2 _spot, float _within, float _seconds, bool _detours)
    {
        var start = Now;
        var length = (_spot - new Vector2(start.Feet.X, start.Feet.Z)).Length();
        var deadline = DateTime.UtcNow.AddSeconds(MathF.Max(_seconds, 6f + length / 2f));
        var detoursLeft = 3;
        var holding = false;
        var lastProgressAt = DateTime.UtcNow;
        var bestDistance = float.MaxValue;
        try
        {
            while (DateTime.UtcNow < deadline)
            {
                var s = Fresh();
                var to = _spot - new Vector2(s.Feet.X, s.Feet.Z);
                var distance = to.Length();
                if (distance <= _within)
                    return true;
                if (distance < bestDistance - 0.15f)
                {
                    bestDistance = distance;
                    lastProgressAt = DateTime.UtcNow;
                }
                var yaw = MathF.Atan2(to.X, to.Y) * 180f / MathF.PI;
                var error = Wrap(yaw - s.Yaw);
                if (MathF.Abs(error) > 20f || MathF.Abs(s.Pitch) > 30f)
                {
                    Release(ref holding);
                    Turn(yaw, 10f, 3f);
                    continue;
                }
                if (MathF.Abs(error) > 1.5f)
                    MouseBy(error / DegreesPerPixel, 0f);
                if (DateTime.UtcNow - lastProgressAt > TimeSpan.FromSeconds(1.5))
                {
                    Release(ref holding);
                    if (!_detours)
                        return false;
                    if (detoursLeft-- == 0)
                        break;
                    var detourStarted = DateTime.UtcNow;
                    Detour(to);
                    deadline += DateTime.UtcNow - detourStarted;
                    lastProgressAt = DateTime.UtcNow;
                    bestDistance = float.MaxValue;
                    continue;
                }
                if (distance < 1.0f)
                {
                    // Close by, short steps: no running past the spot.
                    Release(ref holding);
                    _x.KeyDown("w");
                    Thread.Sleep((int)Math.Clamp(distance * 200f, 120f, 200f));
                    _x.KeyUp("w");
                }
                else if (!holding)
                {
                    _x.KeyDown("w");
                    holding = true;
                }
            }
            Say($"could not walk to {_spot}: {Now}");
            return false;
        }
        finally
        {
            Release(ref holding);
        }
    }

    /// <summary>Walks through the spots in turn.</summary>
    public bool Route(params Vector2[] _spots)
    {
        foreach (var spot in _spots)
            if (!WalkTo(spot))
                return false;
        return true;
    }

    /// <summary>A quick click (press and release at once) on whatever the captured crosshair aims at.</summary>
    public void Click() => _x.Click();

    public void Key(string _key) => _x.Key(_key);

    /// <summary>A quick click at a point of the window (the cursor must be free).</summary>
    public void ClickAt(float _left, float _top)
    {
        _x.MoveTo(_left, _top);
        Thread.Sleep(60);
        _x.Click();
    }

    /// <summary>Clicks an on-screen button where the report says it is (the cursor must be free).</summary>
    public void ClickButton(System.Text.Json.JsonElement _button)
    {
        _x.MoveTo(_button.GetProperty("x").GetSingle(), _button.GetProperty("y").GetSingle());
        Thread.Sleep(60);
        _x.Click();
    }

    /// <summary>Asks the game for a picture of this moment (F12) and names it after the milestone.</summary>
    public string Screenshot(string _milestone)
    {
        var before = Directory.Exists(_game.ScreenshotFolder) ? Directory.GetFiles(_game.ScreenshotFolder).Length : 0;
        _x.Key("F12");
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
            var files = Directory.Exists(_game.ScreenshotFolder) ? Directory.GetFiles(_game.ScreenshotFolder, "waystation-*.png") : [];
            if (files.Length > before)
            {
                var newest = files.OrderBy(f => f, StringComparer.Ordinal).Last();
                Thread.Sleep(200);
                var named = Path.Combine(_shots, _milestone + ".png");
                File.Copy(newest, named, overwrite: true);
                Say("screenshot " + named);
                return named;
            }
        }
        throw new Xunit.Sdk.XunitException("F12 saved no screenshot for " + _milestone + "\n" + _game.Output);
    }

    private int detours;

    /// <summary>Blocked on the way (a box, a post, a bench): a step back, then round by a spot a metre and a half to one side.</summary>
    private void Detour(Vector2 _toward)
    {
        var feet = Now.Feet;
        Say("stuck at " + feet + ", going round");
        _x.KeyDown("s");
        Thread.Sleep(250);
        _x.KeyUp("s");
        var ahead = _toward.LengthSquared() > 0.0001f ? Vector2.Normalize(_toward) : Vector2.UnitY;
        if (ThrowAsideWhatBlocks(ahead))
            return;
        var side = new Vector2(ahead.Y, -ahead.X) * ((detours++ % 2) == 0 ? 1f : -1f);
        Walk(new Vector2(feet.X, feet.Z) + side * 1.5f - ahead * 0.3f, 0.4f, 4f, _detours: false);
    }

    /// <summary>
    /// A delivered box in the way (the drop zone fills up round the player): with the hands put
    /// empty it is picked up, thrown west, off the paths, and the tool taken back.
    /// </summary>
    private bool ThrowAsideWhatBlocks(Vector2 _ahead)
    {
        var tool = Now.Tool;
        if (Now.Carry != "")
            return false;
        var yaw = MathF.Atan2(_ahead.X, _ahead.Y) * 180f / MathF.PI;
        var seen = Turn(yaw, 40f, 3f);
        if (seen.AimKind != "Box" || seen.AimId is long id && Keep.Contains(id))
            return false;
        if (tool != "")
            Key("q");
        Click();
        if (!Fresh(3).CarryBox)
            return false;
        Say("threw a box out of the way at " + Now.Feet);
        Turn(-90f, -15f, 3f);
        Click();
        Fresh(6);
        if (ToolKeys.TryGetValue(tool, out var key))
            Key(key);
        return true;
    }

    private static readonly Dictionary<string, string> ToolKeys = new() { ["Brush"] = "1", ["Dust Bin"] = "2", ["Hammer"] = "3", ["Paint Brush"] = "4" };

    private void Release(ref bool _holding)
    {
        if (_holding)
            _x.KeyUp("w");
        _holding = false;
    }

    /// <summary>Moves the captured mouse in steps small enough that the pointer never reaches the screen's edge between two frames.</summary>
    private void MouseBy(float _dx, float _dy)
    {
        var dx = (int)MathF.Round(_dx);
        var dy = (int)MathF.Round(_dy);
        while (dx != 0 || dy != 0)
        {
            var sx = Math.Clamp(dx, -LargestMouseStep, LargestMouseStep);
            var sy = Math.Clamp(dy, -LargestMouseStep, LargestMouseStep);
            _x.MoveBy(sx, sy);
            dx -= sx;
            dy -= sy;
            if (dx != 0 || dy != 0)
                Thread.Sleep(40);
        }
    }

    public static (float Yaw, float Pitch) Heading(Vector3 _from, Vector3 _to)
    {
        var to = _to - _from;
        return (MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, MathF.Atan2(-to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI);
    }

    private static float Wrap(float _degrees)
    {
        var d = _degrees % 360f;
        if (d > 180f)
            d -= 360f;
        if (d <= -180f)
            d += 360f;
        return d;
    }
}
