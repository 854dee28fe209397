using System.Numerics;
using Raylib_cs;
using Waystation.Engine.Input;
using Waystation.Engine.UI;
using Waystation.Game.Settings;

namespace Waystation.Desktop.Input;

/// <summary>
/// Reads raylib's keyboard and mouse once a frame into the engine's input state and the UI toolkit.
/// With mouse and keyboard (the default) the cursor is captured for looking: the mouse turns the
/// view, a left click or the use key (E unless rebound) taps what the crosshair aims at. The pause key or Alt frees it; while free, the
/// mouse clicks the widgets, and a still click on the world view only captures it again (it does
/// not act). With the on-screen controls chosen the cursor is never captured and the mouse is a
/// finger on the joystick, the look pad and the world view. Game code's capture and release
/// requests are applied here. A key or click pressed and let go within one frame still counts.
/// </summary>
public sealed class RaylibInput
{
    private readonly List<bool> clicks = new(8);
    private bool pressed;
    private bool pressOnWorld;
    private Vector2 pressAt;
    private Vector2 lastPointer = new(float.NaN);
    private bool pointerInside;
    private bool buttonWasDown;

    public void Update(InputState input, UISystem? ui)
    {
        input.BeginFrame();
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.ScreenSize = screen;
        ui?.SetWindowSize(screen.X, screen.Y);
        TakeClicks();
        if (!Raylib.IsWindowFocused())
        {
            input.ReleaseAll();
            return;
        }
        ReadKeys(input);
        input.Move = WalkAxes.From(input);

        var request = input.TakeCursorRequest();
        if (input.TouchControls)
            Capture(input, ui, false);
        else if (request == true)
            Capture(input, ui, true);
        else if (request == false || KeyBindings.WasPressed(input, ControlAction.Pause) || input.WasPressed(Key.LeftAlt))
            Capture(input, ui, false);

        if (input.MouseCaptured)
        {
            input.LookDelta = Raylib.GetMouseDelta();
            input.Tap = clicks.Contains(true) || KeyBindings.WasPressed(input, ControlAction.Use);
            // The crosshair is the middle of the screen; the pointer is nowhere a widget could take it.
            input.PointerPosition = screen * 0.5f;
        }
        else
            FeedPointer(input, ui);
        input.Scroll = Raylib.GetMouseWheelMove();
        input.TypedText = TypedText();
    }

    /// <summary>
    /// Every key pressed since the last frame, in the order and as often as it was pressed (a key
    /// that went down and up between two frames still counts), then the held keys from their states.
    /// </summary>
    private static void ReadKeys(InputState input)
    {
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (KeyMap.ToEngine((KeyboardKey)code) is { } key)
                input.Press(key);
        foreach (var (raylib, engine) in KeyMap.Keys)
            input.SetKey(engine, Raylib.IsKeyDown(raylib));
    }

    /// <summary>This frame's left-button presses (true) and releases (false) in order: from the hook, or from the button's states.</summary>
    private void TakeClicks()
    {
        if (MouseButtonHook.IsInstalled)
        {
            MouseButtonHook.TakeLeftButtonEvents(clicks);
            return;
        }
        clicks.Clear();
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down != buttonWasDown)
            clicks.Add(down);
        buttonWasDown = down;
    }

    private void FeedPointer(InputState input, UISystem? ui)
    {
        var pointer = Raylib.GetMousePosition();
        input.PointerPosition = pointer;
        input.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.PointerPressed = clicks.Contains(true);
        input.PointerReleased = clicks.Contains(false);
        if (ui == null)
        {
            // No widgets at all: any click on the window is a click on the world view.
            if (input.PointerPressed && !input.TouchControls)
                Capture(input, ui, true);
            return;
        }
        // A window opened under a still pointer hears of no entry: a click or a move also says the pointer is here.
        if (!Raylib.IsCursorOnScreen() && clicks.Count == 0 && pointer == lastPointer)
        {
            if (pointerInside)
                ui.PointerLeave(UISystem.MousePointerId);
            pointerInside = false;
            pressed = false;
            return;
        }
        pointerInside = true;
        if (pointer != lastPointer)
            ui.PointerMove(UISystem.MousePointerId, pointer);
        lastPointer = pointer;
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
            ui.Scroll(UISystem.MousePointerId, pointer, wheel);
        foreach (var down in clicks)
        {
            if (down)
                Press(input, ui, pointer);
            else if (pressed && Release(input, ui, pointer))
                return;
        }
    }

    private void Press(InputState input, UISystem ui, Vector2 pointer)
    {
        pressed = true;
        pressAt = pointer;
        pressOnWorld = ui.HitTest(pointer) == null;
        // With mouse and keyboard a press on the world view only asks for the cursor back, unless the world takes clicks.
        if (WorldGetsPress(input) || !pressOnWorld)
            ui.PointerDown(UISystem.MousePointerId, pointer);
    }

    /// <summary>Lets go of the press; true when the click took the cursor back, which ends this frame's clicks.</summary>
    private bool Release(InputState input, UISystem ui, Vector2 pointer)
    {
        pressed = false;
        if (WorldGetsPress(input) || !pressOnWorld)
        {
            ui.PointerUp(UISystem.MousePointerId, pointer);
            return false;
        }
        if (Vector2.Distance(pointer, pressAt) >= ui.DragThreshold)
            return false;
        Capture(input, ui, true);
        return true;
    }

    private static bool WorldGetsPress(InputState input) => input.TouchControls || input.WorldTakesClicks;

    private void Capture(InputState input, UISystem? ui, bool capture)
    {
        if (input.MouseCaptured == capture)
            return;
        input.MouseCaptured = capture;
        if (capture)
        {
            // The pointer leaves the widgets: nothing stays hovered or half-pressed.
            if (ui != null && pointerInside)
                ui.PointerLeave(UISystem.MousePointerId);
            pointerInside = false;
            pressed = false;
            lastPointer = new Vector2(float.NaN);
            Raylib.DisableCursor();
        }
        else
            Raylib.EnableCursor();
    }

    private static string TypedText()
    {
        var first = Raylib.GetCharPressed();
        if (first == 0)
            return "";
        var text = new System.Text.StringBuilder();
        for (var c = first; c != 0; c = Raylib.GetCharPressed())
            if (c >= 32)
                text.Append(char.ConvertFromUtf32(c));
        return text.ToString();
    }
}
