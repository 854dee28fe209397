using System.Numerics;
using Waystation.Engine.Core;

namespace Waystation.Engine.Input;

/// <summary>
/// What the player does with keyboard and mouse this frame, as the game sees it: keys held and
/// pressed, the walk axes, the look delta of the captured mouse, the tap and the pointer. The
/// desktop host fills it before every frame; headless runs leave it empty; tests feed it with
/// <see cref="Press"/>, <see cref="Hold"/>, <see cref="TapOnce"/> and friends. Game code asks the
/// host to capture or free the cursor with <see cref="RequestCursorCapture"/> (panels free it).
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> down = [];
    private readonly HashSet<Key> pressed = [];
    private readonly HashSet<Key> released = [];
    private readonly List<Key> pressOrder = [];

    /// <summary>The current kernel's input state, made on first use.</summary>
    public static InputState Current => Kernel.Current.Get<InputState>() ?? Kernel.Current.Add(new InputState());

    /// <summary>Walk axes from W A S D and the arrows: X is right, Y is forward, each -1..1, length at most 1.</summary>
    public Vector2 Move { get; set; }

    /// <summary>Mouse movement this frame in pixels while the cursor is captured (X right, Y down).</summary>
    public Vector2 LookDelta { get; set; }

    /// <summary>The cursor is hidden and locked to the window: the mouse looks around.</summary>
    public bool MouseCaptured { get; set; }

    /// <summary>
    /// The player chose the on-screen controls (joystick, look pad, buttons): the host never
    /// captures the cursor and the mouse works as a finger. Off, the mouse and keyboard play.
    /// </summary>
    public bool TouchControls { get; set; }

    /// <summary>
    /// The game works the world with the free cursor (a counter view): with the mouse and keyboard a
    /// click on the world view is a press on the world, not a request to capture the cursor again.
    /// </summary>
    public bool WorldTakesClicks { get; set; }

    /// <summary>Left click or E while the cursor is captured: the player's tap on what the crosshair aims at.</summary>
    public bool Tap { get; set; }

    /// <summary>Pointer position in window pixels (origin top-left).</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerDown { get; set; }

    public bool PointerPressed { get; set; }

    public bool PointerReleased { get; set; }

    /// <summary>Mouse wheel notches this frame (positive away from the player).</summary>
    public float Scroll { get; set; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public string TypedText { get; set; } = "";

    /// <summary>The window size in pixels, as the host last drew it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>A capture (true) or release (false) the game asked for and the host has not applied yet.</summary>
    public bool? PendingCursorCapture { get; private set; }

    public bool IsDown(Key key) => down.Contains(key);

    /// <summary>The key went down this frame.</summary>
    public bool WasPressed(Key key) => pressed.Contains(key);

    public bool WasReleased(Key key) => released.Contains(key);

    /// <summary>Every key press this frame, in the order they came, a key pressed twice twice (a bill keyed in fast, a binding waiting for its key).</summary>
    public IReadOnlyList<Key> PressedKeys => pressOrder;

    /// <summary>Game code: capture the mouse for looking (closing a panel) or free it (opening one).</summary>
    public void RequestCursorCapture(bool capture) => PendingCursorCapture = capture;

    /// <summary>The host took the request in hand.</summary>
    public bool? TakeCursorRequest()
    {
        var request = PendingCursorCapture;
        PendingCursorCapture = null;
        return request;
    }

    /// <summary>Starts a new frame: presses, releases, the tap, the look delta, the scroll and typed text are cleared; held keys stay.</summary>
    public void BeginFrame()
    {
        pressed.Clear();
        pressOrder.Clear();
        released.Clear();
        Tap = false;
        LookDelta = Vector2.Zero;
        Scroll = 0;
        TypedText = "";
        PointerPressed = false;
        PointerReleased = false;
    }

    /// <summary>Sets a key held or not; a change counts as pressed or released this frame.</summary>
    public void SetKey(Key key, bool isDown)
    {
        if (isDown && down.Add(key))
            Pressed(key);
        else if (!isDown && down.Remove(key))
            released.Add(key);
    }

    /// <summary>A key goes down this frame (and stays held until <see cref="Release"/>).</summary>
    public void Hold(Key key) => SetKey(key, true);

    public void Release(Key key) => SetKey(key, false);

    /// <summary>A key goes down and up within this frame: pressed, then not held. Pressed again, it counts again in <see cref="PressedKeys"/>.</summary>
    public void Press(Key key)
    {
        // Each press counts in the order, even the same key twice in a frame (a drawer note handed back twice).
        pressed.Add(key);
        pressOrder.Add(key);
        if (down.Remove(key))
            released.Add(key);
    }

    public void TapOnce() => Tap = true;

    private void Pressed(Key key)
    {
        if (pressed.Add(key))
            pressOrder.Add(key);
    }

    /// <summary>Takes this frame's press of the key, so readers after this one see none: one press does one thing. True when it was pressed.</summary>
    public bool Consume(Key key)
    {
        for (var i = pressOrder.Count - 1; i >= 0; i--)
            if (pressOrder[i] == key)
                pressOrder.RemoveAt(i);
        return pressed.Remove(key);
    }

    /// <summary>Everything let go, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        foreach (var key in down)
            released.Add(key);
        down.Clear();
        Move = Vector2.Zero;
        PointerDown = false;
    }
}
