using System.Numerics;
using Raylib_cs;
using Waystation.Engine.Input;
using Waystation.Engine.UI;

namespace Waystation.Desktop.Input;

/// <summary>
/// Reads raylib's keyboard and mouse once a frame into the engine's input state and the UI toolkit.
/// Esc frees the cursor. While it is free the mouse is a pointer for the widgets and the world view
/// (so the on-screen joystick and look pad work with it), and a still click on the world view
/// captures it again. While captured the mouse looks (the look pads' external delta), a left click
/// or E taps, and the walking keys drive the joysticks' external axes. Game code's capture and
/// release requests are applied here.
/// </summary>
public sealed class RaylibInput
{
    private readonly UiControls controls = new();
    private bool pressed;
    private bool pressOnWorld;
    private Vector2 pressAt;
    private Vector2 lastPointer = new(float.NaN);
    private bool pointerInside;

    /// <summary>Finds the joysticks and look pads again (a scene was built).</summary>
    public void Rescan() => controls.Rescan();

    public void Update(InputState input, UISystem? ui)
    {
        input.BeginFrame();
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.ScreenSize = screen;
        ui?.SetWindowSize(screen.X, screen.Y);
        if (!Raylib.IsWindowFocused())
        {
            input.ReleaseAll();
            controls.Feed(Vector2.Zero, Vector2.Zero);
            return;
        }
        foreach (var (raylib, engine) in KeyMap.Keys)
            input.SetKey(engine, Raylib.IsKeyDown(raylib));
        input.Move = WalkAxes.From(input);

        var request = input.TakeCursorRequest();
        if (request == true)
            Capture(input, ui, true);
        else if (request == false || input.WasPressed(Key.Escape))
            Capture(input, ui, false);

        if (input.MouseCaptured)
        {
            input.LookDelta = Raylib.GetMouseDelta();
            input.Tap = Raylib.IsMouseButtonPressed(MouseButton.Left) || input.WasPressed(Key.E);
            // The crosshair is the middle of the screen; the pointer is nowhere a widget could take it.
            input.PointerPosition = screen * 0.5f;
        }
        else
            FeedPointer(input, ui);
        input.Scroll = Raylib.GetMouseWheelMove();
        input.TypedText = TypedText();
        controls.Feed(input.Move, input.LookDelta);
    }

    private void FeedPointer(InputState input, UISystem? ui)
    {
        var pointer = Raylib.GetMousePosition();
        var inside = Raylib.IsCursorOnScreen();
        input.PointerPosition = pointer;
        input.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (ui == null)
        {
            // No widgets at all: any click on the window is a click on the world view.
            if (input.PointerPressed)
                Capture(input, ui, true);
            return;
        }
        if (!inside)
        {
            if (pointerInside)
                ui.PointerLeave(UISystem.MousePointerId);
            pointerInside = false;
            return;
        }
        pointerInside = true;
        if (pointer != lastPointer)
            ui.PointerMove(UISystem.MousePointerId, pointer);
        lastPointer = pointer;
        if (input.PointerPressed)
        {
            pressed = true;
            pressAt = pointer;
            pressOnWorld = ui.HitTest(pointer) == null;
            ui.PointerDown(UISystem.MousePointerId, pointer);
        }
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
            ui.Scroll(UISystem.MousePointerId, pointer, wheel);
        if (input.PointerReleased && pressed)
        {
            pressed = false;
            ui.PointerUp(UISystem.MousePointerId, pointer);
            // A still click on the world view takes the mouse back for looking; a drag there was the look pad.
            if (pressOnWorld && Vector2.Distance(pointer, pressAt) < ui.DragThreshold)
                Capture(input, ui, true);
        }
    }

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
