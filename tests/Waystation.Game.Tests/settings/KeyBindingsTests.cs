using Waystation.Engine.Core;
using Waystation.Engine.Input;
using Waystation.Game.Settings;
using Waystation.Game.Tests.Ui;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Settings;

public class KeyBindingsTests
{
    [Theory]
    // A free key is taken at once.
    [InlineData(ControlAction.Use, Key.G, BindResult.Bound, ControlAction.Use)]
    [InlineData(ControlAction.Tool1, Key.Alpha5, BindResult.Bound, ControlAction.Tool1)]
    // A key of another action that listens at the same time is refused and names it.
    [InlineData(ControlAction.Use, Key.F, BindResult.Conflict, ControlAction.OpenBox)]
    [InlineData(ControlAction.CashReset, Key.Alpha1, BindResult.Conflict, ControlAction.Cash1)]
    [InlineData(ControlAction.CardRemove, Key.Enter, BindResult.Conflict, ControlAction.CardOk)]
    // Pause and home listen everywhere, so they clash with any context's keys, and those with them.
    [InlineData(ControlAction.Use, Key.Escape, BindResult.Conflict, ControlAction.Pause)]
    [InlineData(ControlAction.Home, Key.Alpha1, BindResult.Conflict, ControlAction.Tool1)]
    [InlineData(ControlAction.CardOk, Key.F1, BindResult.Conflict, ControlAction.Home)]
    // Contexts that never listen together share keys: the drawer's E, the card's R, the guest's 4.
    [InlineData(ControlAction.Cash1, Key.E, BindResult.Bound, ControlAction.Cash1)]
    [InlineData(ControlAction.CardClear, Key.R, BindResult.Bound, ControlAction.CardClear)]
    [InlineData(ControlAction.GuestRoom, Key.Alpha4, BindResult.Bound, ControlAction.GuestRoom)]
    // The game's own keys are kept: the arrows, Alt, F12; Enter and Backspace while walking about.
    [InlineData(ControlAction.Use, Key.LeftAlt, BindResult.Reserved, ControlAction.Use)]
    [InlineData(ControlAction.WalkForward, Key.Up, BindResult.Reserved, ControlAction.WalkForward)]
    [InlineData(ControlAction.Pause, Key.F12, BindResult.Reserved, ControlAction.Pause)]
    [InlineData(ControlAction.Use, Key.Enter, BindResult.Reserved, ControlAction.Use)]
    // An action's own key again is no clash.
    [InlineData(ControlAction.CashConfirm, Key.Enter, BindResult.Bound, ControlAction.CashConfirm)]
    public void A_key_is_bound_only_when_no_action_listening_at_the_same_time_has_it(ControlAction _action, Key _key, BindResult _expected, ControlAction _expectedClash)
    {
        using var game = new GameHarness();
        var before = KeyBindings.KeyFor(_action);

        var result = KeyBindings.TryBind(_action, _key, out var clash);

        Assert.Equal((_expected, _expectedClash), (result, clash));
        Assert.Equal(result == BindResult.Bound ? _key : before, KeyBindings.KeyFor(_action));
        Assert.Equal(result == BindResult.Bound && _key != KeyBindings.DefaultKey(_action), Prefs.HasKey("Bind." + _action));
    }

    [Fact]
    public void The_defaults_clash_nowhere_and_reset_puts_a_rebound_key_back()
    {
        using var game = new GameHarness();
        foreach (var action in KeyBindings.All)
            Assert.Equal(BindResult.Bound, KeyBindings.TryBind(action, KeyBindings.KeyFor(action), out _));
        KeyBindings.TryBind(ControlAction.Use, Key.G, out _);

        KeyBindings.ResetAll();

        Assert.Equal(Key.E, KeyBindings.KeyFor(ControlAction.Use));
    }

    [Fact]
    public void A_rebound_tool_chooser_key_opens_the_chooser_and_the_old_key_no_longer_does()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var hud = UIController.instance!;
        Assert.Equal(BindResult.Bound, KeyBindings.TryBind(ControlAction.ToolChooser, Key.T, out _));

        game.Press(Key.Tab);
        Assert.False(hud.IsToolChooserOpen);
        game.Press(Key.T);
        Assert.True(hud.IsToolChooserOpen);
    }
}
