/*
 * Tests the manager that holds the language table, answers look-ups and refreshes registered texts
 * when the language changes. Most tests feed it a small table in memory through WithTable and
 * change language with Select, which steps frames until the refresh is over. Manager alone gives
 * one with no table, or with the shipped table when its file name is passed. The tests also cover
 * bad indexes, refused tables and texts that come and go during a refresh.
 */
using System.Text;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Objects;
using Waystation.Game.Localisation;

namespace Waystation.Game.Tests.Localisation;

public class LocalizationManagerTests
{
    /// <summary>
    /// The " -1" after a language name marks it as Arabic-style and is not part of the name. The
    /// Quit row has no French cell, which the missing-cell test depends on.
    /// </summary>
    private const string SpecTable = "English\tArabic -1\tFrench\nPlay\tالعب\tJouer\nQuit\tخروج";

    private static LocalizationManager Manager(GameHarness _game, string _address = "")
    {
        // An address that is refused keeps the download from reading the shipped table.
        var manager = new GameObject("LocalizationManager").AddComponent(new LocalizationManager { localizationDataUrl = _address.Length > 0 ? _address : "ftp://nowhere" });
        _game.Step();
        return manager;
    }

    /// <summary>
    /// The parse is asserted here, so a mistake in a test's table is not taken for a failed
    /// look-up.
    /// </summary>
    private static LocalizationManager WithTable(GameHarness _game, string _table)
    {
        var manager = Manager(_game);
        Assert.True(manager.SortLanguagesData(Encoding.UTF8.GetBytes(_table), true, false));
        return manager;
    }

    private static void Select(GameHarness _game, LocalizationManager _manager, int _index)
    {
        _manager.OnUpdateLocalization(_index, false);
        // A refused index starts no refresh, so this wait is then over at once.
        _game.RunUntil(() => !_manager.IsUpdatingTexts, 1f, "the texts to refresh");
    }

    [Fact]
    public void An_entry_answers_in_the_selected_language_and_a_missing_cell_shows_the_source_text()
    {
        using var game = new GameHarness();
        var manager = WithTable(game, SpecTable);

        Assert.Equal(["English", "Arabic", "French"], manager.languages);
        // Look-up ignores case, and the answer is the cell as written in the table.
        Assert.Equal("Play", manager.LocalizeText("PLAY"));
        Select(game, manager, 2);

        Assert.Equal("Jouer", manager.LocalizeText("PLAY"));
        Assert.False(manager.IsArabicStyleLanguage());
        // LocalizeText reports the missing French cell as an empty string, while Shown falls back
        // to the source text, so a label is not left blank.
        Assert.Equal("", manager.LocalizeText("Quit"));
        Assert.Equal("Quit", manager.Shown("Quit"));
        Select(game, manager, 1);
        Assert.True(manager.IsArabicStyleLanguage());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MinValue)]
    public void An_index_outside_the_table_keeps_the_current_language(int index)
    {
        using var game = new GameHarness();
        var manager = WithTable(game, SpecTable);
        // The test starts from 2 rather than 0, so a fall-back to the first language would not
        // pass for keeping the current one. Index 3 is the first one past the three languages.
        Select(game, manager, 2);

        manager.OnUpdateLocalization(index, true);
        game.RunUntil(() => !manager.IsUpdatingTexts, 1f, "the texts to refresh");

        Assert.Equal(2, manager.curSelectedLanguage);
        Assert.Equal("Jouer", manager.Shown("Play"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    public void Before_any_table_a_language_change_changes_nothing(int index)
    {
        using var game = new GameHarness();
        var manager = Manager(game);

        manager.OnUpdateLocalization(index, true);
        game.Step();

        Assert.Empty(manager.languages);
        Assert.Equal(0, manager.curSelectedLanguage);
        Assert.False(manager.IsUpdatingTexts);
        // Without a table the list is null, not empty, so callers have to check for it.
        Assert.Null(manager.GetLanguagesList());
    }

    [Fact]
    public void Forty_five_texts_are_refreshed_twenty_a_frame_and_texts_gone_meanwhile_are_skipped()
    {
        using var game = new GameHarness();
        var manager = WithTable(game, SpecTable);
        var frames = new List<long>();
        var ids = new List<long>();
        for (var i = 0; i < 45; i++)
        {
            // The copy is needed: the closures share the loop variable, which is 45 by the time
            // they run, so a test on i would not find the fifth text.
            var n = i;
            ids.Add(manager.RegisterCallback(() =>
            {
                frames.Add(game.Kernel.Time.FrameCount);
                // The fifth text takes two later ones away, and a new one comes, as texts do when a panel closes and opens.
                if (n == 4)
                {
                    // These two wait in the second batch when they are removed, so the refresh has
                    // to cope with a list that changes under it.
                    manager.UnRegisterCallback(ids[30]);
                    manager.UnRegisterCallback(ids[31]);
                    manager.RegisterCallback(() => frames.Add(-1));
                }
            }));
        }
        Assert.Equal(Enumerable.Range(1, 45).Select(i => (long)i), ids);

        Select(game, manager, 2);

        // Of 45 texts two are gone, and 43 makes 20, 20 and 3: removed texts use up no share of a
        // frame. The text added during the refresh would show as a group of its own under -1, so
        // it was not called.
        Assert.Equal([20, 20, 3], frames.GroupBy(f => f).Select(g => g.Count()));
        // The text added during the refresh took 46, so the next is 47: ids go on counting and
        // those of removed texts are not given out again.
        Assert.Equal(47, manager.RegisterCallback(() => { }));
    }

    [Fact]
    public void A_table_that_is_not_one_after_a_good_one_changes_nothing_and_warns_once()
    {
        using var game = new GameHarness();
        var manager = WithTable(game, SpecTable);
        Select(game, manager, 2);
        var portal = Encoding.UTF8.GetBytes("<html>\n<body>Sign in</body>\n</html>");

        Assert.False(manager.SortLanguagesData(portal, true, true));
        // The same page is refused a second time to show that the warning is not repeated.
        Assert.False(manager.SortLanguagesData(portal, true, true));

        Assert.Equal(LocalizationDataStatus.fetched, manager.DataStatus);
        Assert.Equal(["English", "Arabic", "French"], manager.languages);
        Assert.Equal("Jouer", manager.Shown("Play"));
        Assert.False(File.Exists(game.SaveFile(LocalizationManager.SaveKey)));
        Assert.Equal(1, game.Kernel.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Language table refused", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The number in "Day 3" is carried into the translation, and "ON" and "On" share an entry but
    /// keep their own capitals. A text without an entry comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Day 3", "Día 3")]
    [InlineData("ON", "SÍ")]
    [InlineData("On", "Sí")]
    [InlineData("08:15 PM", "08:15 p. m.")]
    [InlineData("Room Dust 2/7", "Manchas de la habitación 2/7")]
    [InlineData("A text the table does not hold", "A text the table does not hold")]
    public void Labels_show_the_shipped_table_s_text_with_numbers_and_capitals_kept(string shown, string spanish)
    {
        using var game = new GameHarness();
        // A plain file name makes the manager read the shipped table, which is ready after the
        // single step in Manager. Index 1 is Spanish there, not Arabic as in SpecTable.
        var manager = Manager(game, "localization.tsv");
        Assert.Equal(LocalizationDataStatus.fetched, manager.DataStatus);
        Select(game, manager, 1);

        Assert.Equal(spanish, manager.Shown(shown));
    }
}
