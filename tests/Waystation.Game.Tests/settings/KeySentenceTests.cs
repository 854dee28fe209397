using Waystation.Engine.Input;
using Waystation.Game.Localisation;
using Waystation.Game.Settings;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Settings;

public class KeySentenceTests
{
    [Theory]
    // Nothing rebound: the sentence as written.
    [InlineData(null, "tutorial", "Press 3 to take the hammer.", "Press 3 to take the hammer.")]
    // A bound key replaces the default one standing alone, never inside a room number or a word.
    [InlineData("Tool3=H", "tutorial", "Room 101's door: press 3 to take the hammer (3).", "Room 101's door: press H to take the hammer (H).")]
    [InlineData("Use=G", "tutorial", "Left click or E uses it. Esc pauses. Estate E", "Left click or G uses it. Esc pauses. Estate G")]
    [InlineData("WalkForward=I", "tutorial", "Walk with W A S D. A porta.", "Walk with I A S D. A porta.")]
    // Two keys swapped do not chase each other through the sentence.
    // The card machine's hint: its keys by their names, a "." that is not a decimal point.
    [InlineData("CardRemove=Delete,CardOk=Space", "card", "Type the bill: digits, \".\", Backspace, Enter", "Type the bill: digits, \".\", Del, Space")]
    [InlineData("CardPoint=Comma", "card", "Type 12.30: digits, \".\", Backspace", "Type 12.30: digits, \",\", Backspace")]
    [InlineData("PutAway=X,OpenBox=Q,PutAway=F", "tutorial", "Open box (key F), Q puts the tool away.", "Open box (key Q), F puts the tool away.")]
    public void A_sentence_names_the_keys_as_bound(string? binds, string list, string sentence, string expected)
    {
        using var game = new GameHarness();
        game.StartApp();
        foreach (var bind in (binds ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var (action, key) = (Enum.Parse<ControlAction>(bind.Split('=')[0]), Enum.Parse<Key>(bind.Split('=')[1]));
            Assert.Equal(BindResult.Bound, KeyBindings.TryBind(action, key, out _));
        }

        Assert.Equal(expected, KeySentence.Rebind(sentence, list == "card" ? KeySentence.CardHint : KeySentence.Tutorial));
    }

    [Fact]
    public void The_tutorial_panel_names_the_bound_key_in_the_chosen_language_and_changes_when_the_key_does()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var hud = UIController.instance!;
        const string step = "Press 3 to take the hammer. Aim at a plank on the door and left click. Knock off every plank.";
        hud.UpdateTutorialPanel(step);
        game.Step();
        Assert.Equal(step, hud.tutorialPanelText!.Text);

        KeyBindings.TryBind(ControlAction.Tool3, Key.H, out _);
        game.Step();
        Assert.StartsWith("Press H to take the hammer.", hud.tutorialPanelText.Text, StringComparison.Ordinal);

        LocalizationManager.instance!.OnUpdateLocalization(1, false);
        game.RunUntil(() => !LocalizationManager.instance.IsUpdatingTexts, 2f, "the texts to switch to Spanish");
        game.Step();
        Assert.StartsWith("Pulsa H para coger el martillo.", hud.tutorialPanelText.Text, StringComparison.Ordinal);
    }
}
