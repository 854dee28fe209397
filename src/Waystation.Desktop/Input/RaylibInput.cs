using System.Numerics;
using Raylib_cs;
using Waystation.Engine.Input;

namespace Waystation.Desktop.Input;

/// <summary>
/// Reads raylib's keyboard and mouse into the engine's input state once a frame. Esc frees the
/// cursor; a click on the world view (one no widget took) captures it again and is not a tap.
/// While captured the mouse looks and a left click or E taps. Game code's capture requests are applied here.
/// </summary>
public sealed class RaylibInput
{
    /// <summary>Asked by the host before a click captures the cursor: does a widget lie under the pointer?</summary>
    public Func<Vector2, bool> IsOverWidget { get; set; } = static _ => false;

    public void Update(InputState input)
    {
        input.BeginFrame();
        input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (!Raylib.IsWindowFocused())
        {
            input.ReleaseAll();
            return;
        }
        foreach (var (raylib, engine) in KeyMap.Keys)
            input.SetKey(engine, Raylib.IsKeyDown(raylib));
        input.Move = WalkAxes.From(input);

        var request = input.TakeCursorRequest();
        if (request == true)
            Capture(input, true);
        else if (request == false || input.WasPressed(Key.Escape))
            Capture(input, false);

        var pointer = Raylib.GetMousePosition();
        var leftPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        if (input.MouseCaptured)
        {
            input.LookDelta = Raylib.GetMouseDelta();
            input.Tap = leftPressed || input.WasPressed(Key.E);
            // The crosshair sits in the middle; the pointer is nowhere a widget could take it.
            input.PointerPosition = input.ScreenSize * 0.5f;
            input.PointerDown = false;
        }
        else
        {
            input.PointerPosition = pointer;
            input.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
            input.PointerPressed = leftPressed;
            input.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
            if (leftPressed && !IsOverWidget(pointer))
            {
                Capture(input, true);
                input.PointerPressed = false;
                input.PointerDown = false;
            }
        }
        input.Scroll = Raylib.GetMouseWheelMove();
        input.TypedText = TypedText();
    }

    private static void Capture(InputState input, bool capture)
    {
        if (input.MouseCaptured == capture)
            return;
        input.MouseCaptured = capture;
        if (capture)
            Raylib.DisableCursor();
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
