using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Content.Ui;
using Waystation.Game.Core;
using Waystation.Game.Settings;
using Waystation.Game.Tests.Ui;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Settings;

public class ControlsPageTests
{
    private static GameObject Widget(string _name) => Find(GameManager.instance!.SettingPanel!, _name) ?? throw new InvalidOperationException("no widget " + _name);

    private static GameObject? Find(GameObject _root, string _name)
    {
        if (_root.Name == _name)
            return _root;
        for (var i = 0; i < _root.Transform.ChildCount; i++)
            if (Find(_root.Transform.GetChild(i).GameObject, _name) is { } found)
                return found;
        return null;
    }

    private static string Text(string _name) => Widget(_name).GetComponentInChildren<UIText>()!.Text;

    [Theory]
    [InlineData(Key.G, Key.G, "Use is now G")]
    [InlineData(Key.F, Key.E, "F is taken by Open box: not changed")]
    [InlineData(Key.LeftAlt, Key.E, "Alt is kept for the game: not changed")]
    [InlineData(Key.Escape, Key.E, "Use stays on E")]
    public void A_click_on_the_use_key_then_a_key_binds_it_or_says_why_not_and_the_settings_stay_open(Key _pressed, Key _bound, string _message)
    {
        using var game = new GameHarness();
        game.StartApp();
        GameManager.instance!.OnPressSettings();
        game.Step();
        game.Click(Widget("Controls Tab"));
        game.Click(Widget("Use Key"));
        Assert.Equal(KeyCapText.Waiting, Text("Use Key"));

        game.Press(_pressed);
        game.Step();

        Assert.Equal(_bound, KeyBindings.KeyFor(ControlAction.Use));
        Assert.Equal(KeyNames.Label(_bound), Text("Use Key"));
        Assert.Equal(_message, ControlsPage.instance!.message!.Text);
        Assert.True(GameManager.instance.isSettingsShown);
    }
}
