/*
 * Drives the language choice through the real menu, settings panel and dropdown, and checks the
 * text the player would see. Pick makes the choice by clicks and waits for the refresh, while Find
 * and Labels search the object tree and Shown asks the UI's localizer for a widget's text. Other
 * tests cover a language carried into the game world, one asked for at start-up and one remembered
 * by the next run. The app must be started before the helpers are used, because they rely on the
 * live singletons.
 */
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Localisation;
using Waystation.Game.Tests.Ui;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Localisation;

public class LanguageDropdownTests
{
    /// <summary>
    /// Searches depth first, the root before its children, and returns the first match or null.
    /// Where a name occurs twice under the root, the earlier one in the tree wins.
    /// </summary>
    private static GameObject? Find(GameObject _root, string _name)
    {
        if (_root.Name == _name)
            return _root;
        for (var i = 0; i < _root.Transform.ChildCount; i++)
            if (Find(_root.Transform.GetChild(i).GameObject, _name) is { } found)
                return found;
        return null;
    }

    /// <summary>
    /// Yields the root's label before those of its children, in tree order, so First in a caller
    /// gives the topmost match.
    /// </summary>
    private static IEnumerable<UIText> Labels(GameObject _root)
    {
        if (_root.GetComponent<UIText>() is { } label)
            yield return label;
        for (var i = 0; i < _root.Transform.ChildCount; i++)
            foreach (var inner in Labels(_root.Transform.GetChild(i).GameObject))
                yield return inner;
    }

    /// <summary>
    /// Goes through the localizer because a label's own Text keeps the English source; comparing
    /// Text would not show a change of language.
    /// </summary>
    private static string Shown(GameHarness _game, GameObject _root, string _widget) =>
        Find(_root, _widget)!.GetComponentInChildren<UIText>()!.ShownText(_game.Kernel.Get<UISystem>()!.Localizer);

    /// <summary>Opens the list with a click and clicks the option, as a player does.</summary>
    private static void Pick(GameHarness _game, UIDropdown _list, string _language)
    {
        // The list must be closed and its panel open at this point, or the click does not expand
        // it and the assert fails.
        _game.Click(_list);
        Assert.True(_list.IsExpanded);
        // An option's object is named after its index, so "Deutsch" at index 2 is "Item 2". A
        // language not in the list gives -1, for which no item is found.
        var option = _list.Options.IndexOf(_language);
        _game.Click(Find(_list.OpenList!.GameObject, "Item " + option)!);
        // The texts are refreshed over several frames, so reading them straight after the click
        // could still give the old language.
        _game.RunUntil(() => !LocalizationManager.instance!.IsUpdatingTexts, 2f, "the texts to switch to " + _language);
    }

    [Theory]
    [InlineData("Deutsch", "Spielen", "Sprache")]
    [InlineData("العربية", "العب", "اللغة")]
    [InlineData("Español", "Jugar", "Idioma")]
    public void Picking_a_language_in_the_settings_switches_the_menu_and_the_settings_and_English_brings_them_back(string language, string play, string languageRow)
    {
        using var game = new GameHarness();
        game.StartApp();
        // The cash label is just a handle here: its root holds the whole menu.
        var menu = MainMenu.instance!.CashText!.Transform.Root.GameObject;
        var settings = GameManager.instance!.SettingPanel!;
        game.Click(Find(menu, "Settings")!);
        var list = GameManager.instance.availableLanguages!;
        Assert.Equal(["English", "Español", "Deutsch", "Français", "Português", "العربية"], list.Options);

        Pick(game, list, language);

        Assert.Equal(list.Options.IndexOf(language), GameManager.instance.selectedLanguageIndex);
        Assert.Equal(language, list.CaptionText!.Text);
        Assert.Equal(play, Shown(game, menu, "Play"));
        Assert.Equal(languageRow, Shown(game, settings, "Language Label"));
        // Only the Arabic row expects true, and the return to English below must clear it again.
        Assert.Equal(language == "العربية", LocalizationManager.instance!.IsArabicStyleLanguage());

        // Going back to English proves that the source texts outlived the translation.
        Pick(game, list, "English");

        Assert.Equal("Play", Shown(game, menu, "Play"));
        Assert.Equal("Language", Shown(game, settings, "Language Label"));
        Assert.False(LocalizationManager.instance.IsArabicStyleLanguage());
    }

    [Fact]
    public void The_language_picked_in_the_menu_stays_in_the_game_world()
    {
        using var game = new GameHarness();
        game.StartApp();
        // Index 3 is "Français" in the list above; the call goes to the manager directly, without
        // the dropdown.
        LocalizationManager.instance!.OnUpdateLocalization(3, false);
        game.RunUntil(() => !LocalizationManager.instance.IsUpdatingTexts, 2f, "the texts to switch to French");

        game.EnterWorld();

        Assert.Equal(3, LocalizationManager.instance.curSelectedLanguage);
        // The label is found by its English source text even though French is selected.
        var paused = Labels(UIController.instance!.Transform.Root.GameObject).First(l => l.Text == "Paused");
        Assert.Equal("En pause", paused.ShownText(game.Kernel.Get<UISystem>()!.Localizer));
    }

    [Theory]
    [InlineData("arabic", 5)]
    [InlineData("Deutsch", 2)]
    [InlineData("Klingon", 0)]
    public void A_run_asked_to_start_in_a_language_of_the_table_shows_it_in_the_menu_and_the_list(string asked, int index)
    {
        using var game = new GameHarness();
        // The request must be in the kernel before StartApp, which is when it is read. "arabic"
        // finds the entry the table calls "العربية", at index 5, and an unknown name ends at 0,
        // English.
        game.Kernel.Add(new StartLanguage(asked));

        game.StartApp();
        game.RunUntil(() => !LocalizationManager.instance!.IsUpdatingTexts, 2f, "the texts to switch");

        Assert.Equal(index, LocalizationManager.instance!.curSelectedLanguage);
        Assert.Equal(index, GameManager.instance!.selectedLanguageIndex);
        Assert.Equal(index, GameManager.instance.availableLanguages!.Value);
    }

    [Fact]
    public void The_language_picked_is_the_one_the_next_start_opens_in()
    {
        // Both runs share this folder, and the random part of its name keeps other runs' saves
        // out.
        var root = Path.Combine(Path.GetTempPath(), "waystation-language-" + Guid.NewGuid().ToString("N"));
        var first = new GameHarness(root);
        first.StartApp();
        OpenSettings(first);
        Pick(first, GameManager.instance!.availableLanguages!, "Deutsch");
        // The first run is closed before the second opens on the same folder, so the choice has to
        // come back from what was saved.
        first.Kernel.Quit();

        using var second = new GameHarness(root);
        second.StartApp();
        // The saved language is applied over frames after the start, so the test waits for the
        // index and for the refresh to end.
        second.RunUntil(() => LocalizationManager.instance!.curSelectedLanguage == 2 && !LocalizationManager.instance.IsUpdatingTexts, 2f, "the start in German");

        Assert.Equal(2, GameManager.instance!.selectedLanguageIndex);
        Assert.Equal("Spielen", Shown(second, MainMenu.instance!.CashText!.Transform.Root.GameObject, "Play"));
    }

    private static void OpenSettings(GameHarness _game) =>
        _game.Click(Find(MainMenu.instance!.CashText!.Transform.Root.GameObject, "Settings")!);
}
