using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Localisation;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Localisation;

/// <summary>
/// Every word the settings pages and the pause panel show has its row in the language table, so a
/// player who picked another language never meets an English caption there. Key caps and figures
/// are left out: they read the same in every language.
/// </summary>
public class SettingsTextsTableTests
{
    private static IEnumerable<UIText> Labels(GameObject _root)
    {
        if (_root.GetComponent<UIText>() is { } label)
            yield return label;
        for (var i = 0; i < _root.Transform.ChildCount; i++)
            foreach (var inner in Labels(_root.Transform.GetChild(i).GameObject))
                yield return inner;
    }

    /// <summary>A caption made of words: at least one word of three letters (key names such as "Esc" or "Tab" are caps, not words).</summary>
    private static bool IsWords(string _text) =>
        _text.Split(' ', '/', '(', ')', ':', ',', '.', '+', '-').Any(w => w.Length >= 3 && w.All(char.IsLetter) && !KeyNames.Contains(w));

    private static readonly HashSet<string> KeyNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "Esc", "Tab", "Enter", "Space", "Shift", "Ctrl", "Alt", "Backspace", "Delete", "Home", "End", "Insert",
        "Left", "Right", "PgUp", "PgDn", "Up", "Down", "Wheel",
    };

    [Fact]
    public void Every_caption_of_the_settings_pages_and_the_pause_panel_has_a_row_in_the_table()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        LocalizationManager.instance!.OnUpdateLocalization(1, false);
        game.RunUntil(() => !LocalizationManager.instance.IsUpdatingTexts, 2f, "the texts to switch to Spanish");
        var localizer = game.Kernel.Get<UISystem>()!.Localizer;

        var roots = new[] { GameManager.instance!.SettingPanel!, UIController.instance!.Transform.Root.GameObject };
        // Labels that hold a finished text (a bound sentence, a player's entry) are not looked up.
        var missing = roots.SelectMany(Labels)
            .Where(l => l.Localize)
            .Select(l => l.Text)
            .Where(t => !string.IsNullOrWhiteSpace(t) && IsWords(t))
            // A row whose translation is spelt like the source ("Motel", "Total") is a row all the same.
            .Where(t => LocalizationManager.instance.Shown(t) == t && LocalizationManager.instance.LocalizeText(t).Length == 0)
            .Where(t => !LocalizationManager.instance.languages.Contains(t))
            .Distinct()
            .OrderBy(t => t, StringComparer.Ordinal)
            .ToList();

        Assert.True(missing.Count == 0, "Captions with no row in the language table:\n" + string.Join("\n", missing));
    }
}
