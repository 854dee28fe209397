using Waystation.Engine.Core;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Content.Ui;
using Waystation.Game.Settings;

namespace Waystation.Game.Ui;

/// <summary>
/// The controls page of the settings at work: a click on an action's key cap waits for the next key
/// pressed and binds it, unless another action listening at the same time has it or the key is the
/// game's own (the line under the table says which, and nothing changes); Esc stops waiting. While
/// it waits, the HUD's and the menu's keys stand aside (<see cref="IsCapturing"/>).
/// </summary>
public sealed class ControlsPage : Behaviour
{
    public static ControlsPage? instance;

    public UIText? message;

    private KeyCapText? waitingCap;
    private long tookKeyOnFrame = -1;

    /// <summary>A binding waits for its key, or took one this frame: no other reader may act on that key.</summary>
    public static bool IsCapturing => Alive(instance) && (instance.waitingCap != null || instance.tookKeyOnFrame == Time.FrameCount);

    public ControlAction? WaitingFor => waitingCap?.action;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>A key cap's click: this action waits for its key (another one waiting stops).</summary>
    public void Listen(KeyCapText _cap)
    {
        StopWaiting();
        waitingCap = _cap;
        _cap.waiting = true;
        _cap.Refresh();
        Say($"Press a key for {KeyBindings.Caption(_cap.action)} (Esc keeps {KeyBindings.Label(_cap.action)})", UiKit.Muted);
    }

    /// <summary>Every action back on its first key.</summary>
    public void ResetKeys()
    {
        StopWaiting();
        KeyBindings.ResetAll();
        Say("Every key is back on its first binding", UiKit.Muted);
    }

    protected override void Update()
    {
        if (waitingCap == null)
            return;
        var pressed = InputState.Current.PressedKeys;
        if (pressed.Count == 0)
            return;
        var key = pressed.First();
        var action = waitingCap.action;
        tookKeyOnFrame = Time.FrameCount;
        StopWaiting();
        if (key == Key.Escape)
        {
            Say($"{KeyBindings.Caption(action)} stays on {KeyBindings.Label(action)}", UiKit.Muted);
            return;
        }
        switch (KeyBindings.TryBind(action, key, out var clash))
        {
            case BindResult.Bound:
                Say($"{KeyBindings.Caption(action)} is now {KeyNames.Label(key)}", UiKit.Green);
                break;
            case BindResult.Conflict:
                Say($"{KeyNames.Label(key)} is taken by {KeyBindings.Caption(clash)}: not changed", UiKit.Red);
                break;
            default:
                Say($"{KeyNames.Label(key)} is kept for the game: not changed", UiKit.Red);
                break;
        }
    }

    /// <summary>Closing the settings stops any wait.</summary>
    protected override void OnDisable() => StopWaiting();

    private void StopWaiting()
    {
        if (waitingCap == null)
            return;
        waitingCap.waiting = false;
        waitingCap.Refresh();
        waitingCap = null;
    }

    private void Say(string _text, Engine.Rendering.Rgba _color)
    {
        if (message == null)
            return;
        message.Text = _text;
        message.Color = _color;
    }
}
