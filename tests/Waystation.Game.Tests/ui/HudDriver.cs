using System.Numerics;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Platform;

namespace Waystation.Game.Tests.Ui;

/// <summary>
/// The player's hands on the screens, for the harness: a key pressed for one frame, a click on a
/// widget where it is drawn (through the UI's pointer events), a turn of the mouse wheel, and the
/// cursor capture the game last asked for.
/// </summary>
public static class HudDriver
{
    /// <summary>A key goes down and up within one frame, which then runs.</summary>
    public static void Press(this GameHarness _game, Key _key)
    {
        var input = InputState.Current;
        input.BeginFrame();
        input.Press(_key);
        _game.Step();
        input.BeginFrame();
    }

    /// <summary>The wheel turns during one frame.</summary>
    public static void Wheel(this GameHarness _game, float _notches)
    {
        var input = InputState.Current;
        input.BeginFrame();
        input.Scroll = _notches;
        _game.Step();
        input.BeginFrame();
    }

    /// <summary>A mouse click in the middle of the widget as drawn; fails when something else lies on top there.</summary>
    public static void Click(this GameHarness _game, UIBehaviour _widget) => _game.Click(_widget.GameObject);

    public static void Click(this GameHarness _game, GameObject _widget)
    {
        var ui = _game.Kernel.Get<UISystem>()!;
        var at = Centre(_game, _widget);
        var hit = ui.HitTest(at);
        Assert.True(hit != null && IsWithin(hit, _widget), $"a click at {at} should land on {_widget.Name}, it lands on {hit?.Name ?? "the world"}");
        ui.PointerMove(UISystem.MousePointerId, at);
        ui.PointerDown(UISystem.MousePointerId, at);
        ui.PointerUp(UISystem.MousePointerId, at);
        _game.Step();
    }

    /// <summary>The widget's middle in window pixels, after a fresh layout.</summary>
    public static Vector2 Centre(this GameHarness _game, GameObject _widget)
    {
        _game.Kernel.Get<UISystem>()!.BuildDrawList();
        var rect = RectTransform.Of(_widget)!;
        return rect.LastRect.Center * rect.LastScale;
    }

    /// <summary>Whether the widget is drawn now: active, and inside the window.</summary>
    public static bool IsOnScreen(this GameHarness _game, UIBehaviour _widget)
    {
        if (!_widget.GameObject.ActiveInHierarchy)
            return false;
        var ui = _game.Kernel.Get<UISystem>()!;
        var at = Centre(_game, _widget.GameObject);
        return at.X >= 0 && at.Y >= 0 && at.X <= ui.WindowSize.X && at.Y <= ui.WindowSize.Y;
    }

    /// <summary>What the game last asked of the cursor (true capture, false free), taken as the host does.</summary>
    public static bool? CursorRequest() => InputState.Current.TakeCursorRequest();

    /// <summary>Opens nothing; keeps the addresses the game asked to open.</summary>
    public static List<Uri> InstallBrowser(this GameHarness _game)
    {
        var opened = new List<Uri>();
        _game.Kernel.Add<IWebBrowser>(new RecordingBrowser(opened));
        return opened;
    }

    private static bool IsWithin(GameObject _hit, GameObject _widget)
    {
        for (var t = _hit.Transform; t != null; t = t.Parent)
            if (t.GameObject == _widget)
                return true;
        return false;
    }

    private sealed class RecordingBrowser(List<Uri> opened) : IWebBrowser
    {
        public bool Open(Uri address)
        {
            opened.Add(address);
            return true;
        }
    }
}
