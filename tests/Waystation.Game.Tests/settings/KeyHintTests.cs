using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Settings;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Settings;

public class KeyHintTests
{
    private static UIText Label(GameObject _root, string _name)
    {
        foreach (var text in _root.GetComponentsInChildren<UIText>(includeInactive: true))
            if (text.Name == _name)
                return text;
        throw new InvalidOperationException("no label " + _name + " under " + _root.Name);
    }

    [Fact]
    public void The_pause_panels_key_line_and_the_open_box_cap_name_the_keys_as_bound_and_the_rest_of_the_line_stays()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var hud = UIController.instance!;
        hud.OnPressPause();
        game.Step();
        Assert.Equal("Esc: resume   \u00b7   F1: main menu", Label(hud.pausePanel!, "Keys").Text);

        KeyBindings.TryBind(ControlAction.Pause, Key.P, out _);
        KeyBindings.TryBind(ControlAction.Home, Key.H, out _);
        KeyBindings.TryBind(ControlAction.OpenBox, Key.B, out _);
        game.Step();

        Assert.Equal("P: resume   \u00b7   H: main menu", Label(hud.pausePanel!, "Keys").Text);
        // The open-box button shows only with a box in the hands: shown, it names the new key at once.
        hud.boxClickPanel!.SetActive(true);
        Assert.Equal("B", Label(hud.boxClickPanel, "Letter").Text);
    }
}
