using Waystation.Engine.Core;
using Waystation.Engine.Input;

namespace Waystation.Game.Settings;

/// <summary>
/// The key of every <see cref="ControlAction"/>, kept in the preferences ("Bind.&lt;action&gt;") and read
/// from them each time, so a binding changed on the controls page works at once and outlives the run.
/// The input readers (walking, the tap, the HUD's keys, the counter's keys) and every key cap ask here.
/// </summary>
public static class KeyBindings
{
    private sealed record Entry(Key Default, ControlContext Context, string Caption, string PrefKey);

    // Declared before the table, which is sized by it.
    public static IReadOnlyList<ControlAction> All { get; } = Enum.GetValues<ControlAction>();

    private static readonly Entry[] entries = BuildEntries();

    /// <summary>The arrows walk and page the PC, Alt frees the cursor, F12 takes a picture: no action may take them.</summary>
    private static readonly HashSet<Key> reserved = [Key.Up, Key.Down, Key.Left, Key.Right, Key.LeftAlt, Key.F12, Key.None];

    /// <summary>Enter and Backspace also answer the tutorial's panel and the PC's pages while walking about.</summary>
    private static readonly HashSet<Key> reservedInWorld = [Key.Enter, Key.Backspace];

    public static Key KeyFor(ControlAction _action)
    {
        var entry = entries[(int)_action];
        // With no game running (a tool reading the keyboard alone) there are no preferences: the first keys.
        if (!Kernel.HasCurrent)
            return entry.Default;
        var stored = (Key)Prefs.GetInt(entry.PrefKey, (int)entry.Default);
        return Enum.IsDefined(stored) && !reserved.Contains(stored) ? stored : entry.Default;
    }

    public static Key DefaultKey(ControlAction _action) => entries[(int)_action].Default;

    public static ControlContext ContextOf(ControlAction _action) => entries[(int)_action].Context;

    /// <summary>What the controls page calls the action.</summary>
    public static string Caption(ControlAction _action) => entries[(int)_action].Caption;

    /// <summary>The key cap's text for the action's key: "E", "Tab", "Esc".</summary>
    public static string Label(ControlAction _action) => KeyNames.Label(KeyFor(_action));

    public static bool WasPressed(InputState _input, ControlAction _action) => _input.WasPressed(KeyFor(_action));

    public static bool IsDown(InputState _input, ControlAction _action) => _input.IsDown(KeyFor(_action));

    /// <summary>
    /// Gives the action the key unless the key is the game's own or another action that listens at
    /// the same time has it (that one is named in <paramref name="_clash"/>). Pressing an action's own key again keeps it.
    /// </summary>
    public static BindResult TryBind(ControlAction _action, Key _key, out ControlAction _clash)
    {
        _clash = _action;
        var context = ContextOf(_action);
        if (reserved.Contains(_key) || !Enum.IsDefined(_key) || (Shares(context, ControlContext.World) && reservedInWorld.Contains(_key)))
            return BindResult.Reserved;
        foreach (var other in All)
        {
            if (other == _action || KeyFor(other) != _key || !Shares(context, ContextOf(other)))
                continue;
            _clash = other;
            return BindResult.Conflict;
        }
        var entry = entries[(int)_action];
        if (_key == entry.Default)
            Prefs.DeleteKey(entry.PrefKey);
        else
            Prefs.SetInt(entry.PrefKey, (int)_key);
        return BindResult.Bound;
    }

    /// <summary>Every action back on its first key.</summary>
    public static void ResetAll()
    {
        foreach (var entry in entries)
            Prefs.DeleteKey(entry.PrefKey);
    }

    /// <summary>Two contexts listen at the same time when they are one, or when either is everywhere.</summary>
    public static bool Shares(ControlContext _a, ControlContext _b) =>
        _a == _b || _a == ControlContext.Everywhere || _b == ControlContext.Everywhere;

    private static Entry[] BuildEntries()
    {
        var list = new Entry[All.Count];
        void Add(ControlAction action, Key key, ControlContext context, string caption) =>
            list[(int)action] = new Entry(key, context, caption, "Bind." + action);

        Add(ControlAction.WalkForward, Key.W, ControlContext.World, "Walk forward");
        Add(ControlAction.WalkBack, Key.S, ControlContext.World, "Walk back");
        Add(ControlAction.WalkLeft, Key.A, ControlContext.World, "Walk left");
        Add(ControlAction.WalkRight, Key.D, ControlContext.World, "Walk right");
        Add(ControlAction.Use, Key.E, ControlContext.World, "Use");
        Add(ControlAction.OpenBox, Key.F, ControlContext.World, "Open box");
        Add(ControlAction.Tool1, Key.Alpha1, ControlContext.World, "Tool 1");
        Add(ControlAction.Tool2, Key.Alpha2, ControlContext.World, "Tool 2");
        Add(ControlAction.Tool3, Key.Alpha3, ControlContext.World, "Tool 3");
        Add(ControlAction.Tool4, Key.Alpha4, ControlContext.World, "Tool 4");
        Add(ControlAction.PutAway, Key.Q, ControlContext.World, "Put away");
        Add(ControlAction.ToolChooser, Key.Tab, ControlContext.World, "Tool chooser");
        Add(ControlAction.Pause, Key.Escape, ControlContext.Everywhere, "Pause");
        Add(ControlAction.Home, Key.F1, ControlContext.Everywhere, "Main menu");
        Add(ControlAction.GuestRoom, Key.Alpha1, ControlContext.Guest, "Give a room");
        Add(ControlAction.GuestDecline, Key.Alpha2, ControlContext.Guest, "Turn away");
        Add(ControlAction.GuestHold, Key.Alpha3, ControlContext.Guest, "Hold on");
        for (var i = 0; i < 10; i++)
            Add(ControlAction.Cash1 + i, DigitKey((i + 1) % 10), ControlContext.Cash, $"Drawer {i + 1}");
        Add(ControlAction.CashUndo, Key.Backspace, ControlContext.Cash, "Undo");
        Add(ControlAction.CashReset, Key.R, ControlContext.Cash, "Reset");
        Add(ControlAction.CashConfirm, Key.Enter, ControlContext.Cash, "Confirm");
        for (var d = 0; d < 10; d++)
            Add(ControlAction.Card0 + d, DigitKey(d), ControlContext.Card, $"Digit {d}");
        Add(ControlAction.CardPoint, Key.Period, ControlContext.Card, "Point");
        Add(ControlAction.CardRemove, Key.Backspace, ControlContext.Card, "Remove");
        Add(ControlAction.CardClear, Key.C, ControlContext.Card, "Clear");
        Add(ControlAction.CardOk, Key.Enter, ControlContext.Card, "OK");
        return list;
    }

    /// <summary>The number row's key of a digit.</summary>
    public static Key DigitKey(int _digit) => _digit == 0 ? Key.Alpha0 : _digit <= 4 ? Key.Alpha1 + (_digit - 1) : Key.Alpha5 + (_digit - 5);
}
