using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Engine.UI;

/// <summary>
/// The UI of one kernel. The host installs it once, reports the window size and pointer input
/// before each frame, and renders <see cref="BuildDrawList"/> in its draw step. During the frame
/// (before the game's updates) it lays out every canvas and sends the pointer input to the
/// topmost widget under each pointer; what no widget takes becomes a <see cref="WorldPointer"/>.
/// </summary>
public sealed class UISystem
{
    /// <summary>The pointer id hosts use for the mouse; touches use their own ids.</summary>
    public const int MousePointerId = 0;

    private readonly Kernel kernel;
    private readonly List<PointerInput> queue = new(32);
    private readonly UIPass pass;
    private readonly PointerDispatcher dispatcher;
    private int canvasSerial;

    private UISystem(Kernel kernel)
    {
        this.kernel = kernel;
        pass = new UIPass(this);
        dispatcher = new PointerDispatcher(this, pass);
    }

    /// <summary>Raised when a press lands on the world view (no widget under it).</summary>
    public event Action<WorldPointer>? WorldPointerDown;

    /// <summary>Raised when a world-view press ends; <see cref="WorldPointer.IsTap"/> tells a tap.</summary>
    public event Action<WorldPointer>? WorldPointerUp;

    /// <summary>The window's size in pixels as last reported by the host (the reference resolution until then).</summary>
    public Vector2 WindowSize { get; private set; } = Canvas.DefaultReferenceResolution;

    /// <summary>The host's text measure; the fixed-width default keeps headless layouts repeatable.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = FixedWidthTextMeasurer.Default;

    /// <summary>The game's text localiser that labels ask what to show; none shows every text as held.</summary>
    public ITextLocalizer? Localizer { get; set; }

    /// <summary>Window pixels a held pointer must move before a drag begins (unless the pressed widget drags at once).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The player's text size: every canvas is drawn this much larger, as far as its content still fits (see <see cref="Canvas.ContentSize"/>).</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>The commands of the last <see cref="BuildDrawList"/> (or of the last layout pass).</summary>
    public UIDrawList DrawList => pass.DrawList;

    /// <summary>Presses on the world view that are held, or were released this frame.</summary>
    public IReadOnlyList<WorldPointer> WorldPointers => dispatcher.WorldPointers;

    internal List<Canvas> Canvases { get; } = [];

    internal List<LookPad> LookPads { get; } = [];

    internal double Now => kernel.Time.UnscaledTime;

    /// <summary>
    /// Makes the UI system of <paramref name="kernel"/> (which must be the current kernel) and its
    /// driver object, or returns the one already there. Install it before building the game's
    /// objects so input is dispatched before their updates.
    /// </summary>
    public static UISystem Install(Kernel kernel)
    {
        if (kernel.Get<UISystem>() is { } existing)
            return existing;
        if (!Kernel.HasCurrent || !ReferenceEquals(Kernel.Current, kernel))
            throw new InvalidOperationException("The UI system is installed into the current kernel.");
        var system = kernel.Add(new UISystem(kernel));
        var driverObject = new GameObject("UI Events");
        driverObject.AddComponent(new UIDriver { System = system });
        EngineObject.DontDestroyOnLoad(driverObject);
        // Canvases and look pads built before the system existed join it now.
        foreach (var o in kernel.World.Objects)
        {
            if (o.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas)
                system.Register(canvas);
            if (o.GetComponent<LookPad>() is { IsActiveAndEnabled: true } pad)
                system.Register(pad);
        }
        return system;
    }

    /// <summary>The window's size in pixels; any size is accepted, down to nothing.</summary>
    public void SetWindowSize(float width, float height) =>
        WindowSize = new Vector2(float.IsFinite(width) ? MathF.Max(0f, width) : 0f, float.IsFinite(height) ? MathF.Max(0f, height) : 0f);

    public void PointerMove(int pointerId, Vector2 windowPosition) => queue.Add(new PointerInput(PointerInputKind.Move, pointerId, windowPosition, default));

    public void PointerDown(int pointerId, Vector2 windowPosition) => queue.Add(new PointerInput(PointerInputKind.Down, pointerId, windowPosition, default));

    public void PointerUp(int pointerId, Vector2 windowPosition) => queue.Add(new PointerInput(PointerInputKind.Up, pointerId, windowPosition, default));

    /// <summary>Wheel movement in notches over the given position (positive Y: away from the user).</summary>
    public void Scroll(int pointerId, Vector2 windowPosition, Vector2 notches) => queue.Add(new PointerInput(PointerInputKind.Scroll, pointerId, windowPosition, notches));

    /// <summary>The pointer is gone: a finger lifted (after its up) or the mouse left the window. A press still held is cancelled without a click.</summary>
    public void PointerLeave(int pointerId) => queue.Add(new PointerInput(PointerInputKind.Leave, pointerId, default, default));

    /// <summary>Whether the pointer was over a widget that takes pointers at the last dispatch.</summary>
    public bool IsPointerOverUI(int pointerId = MousePointerId) => dispatcher.IsOverUI(pointerId);

    public WorldPointer? GetWorldPointer(int pointerId)
    {
        foreach (var w in dispatcher.WorldPointers)
            if (w.Id == pointerId)
                return w;
        return null;
    }

    /// <summary>Lays out every canvas now and returns the frame's draw commands, back to front.</summary>
    public UIDrawList BuildDrawList()
    {
        pass.Run();
        return pass.DrawList;
    }

    /// <summary>The object of the topmost pointer-catching graphic at a window position, after a fresh layout.</summary>
    public GameObject? HitTest(Vector2 windowPosition)
    {
        pass.Run();
        return pass.HitTest(windowPosition);
    }

    internal void RunFrame()
    {
        dispatcher.RunFrame(queue);
        queue.Clear();
    }

    internal void Register(Canvas canvas)
    {
        if (canvas.Serial < 0)
            canvas.Serial = canvasSerial++;
        if (!Canvases.Contains(canvas))
            Canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => Canvases.Remove(canvas);

    internal void Register(LookPad pad)
    {
        if (!LookPads.Contains(pad))
            LookPads.Add(pad);
    }

    internal void Unregister(LookPad pad) => LookPads.Remove(pad);

    internal void RaiseWorldPointerDown(WorldPointer pointer) => WorldPointerDown?.Invoke(pointer);

    internal void RaiseWorldPointerUp(WorldPointer pointer) => WorldPointerUp?.Invoke(pointer);

    internal void ReportError(string what, Exception e) => kernel.Log.Error($"UI {what} failed: {e}");
}
