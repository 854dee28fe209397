/*
 * Drives the language list twice, from the main menu's settings and from the pause panel, and
 * judges the result by the "language" object in the game's state report. Pick does both switches,
 * and the helpers above it read that object from a Snapshot. The steps depend on each other:
 * consent is answered before the settings are opened, and the world is entered while Arabic is
 * active, so the second Pick starts from there.
 */
using System.Text.Json;
using Xunit.Abstractions;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>
/// A new player switches the whole game to Arabic in the settings and back to English, in the
/// real window with the mouse only (xdotool): the menu's buttons are drawn in joined Arabic
/// letters, the game world keeps the language, and English brings the source texts back.
/// </summary>
public sealed class LanguageWindowPlayTests(ITestOutputHelper _output)
{
    private static JsonElement Language(Snapshot _s) => _s.Root.GetProperty("language");

    /// <summary>
    /// Tolerates a report with no "language" object, where Language would throw, so it suits wait
    /// conditions that may run early.
    /// </summary>
    private static bool Has(Snapshot _s, string _name) => _s.Root.TryGetProperty("language", out var l) && l.TryGetProperty(_name, out _);

    private static IEnumerable<string> Shown(Snapshot _s) => Language(_s).GetProperty("shown").EnumerateArray().Select(e => e.GetString() ?? "");

    /// <summary>Joined Arabic is drawn from the presentation forms the shaper writes.</summary>
    private static bool IsJoinedArabic(string _text) => _text.Any(c => c is >= '\uFE70' and <= '\uFEFC');

    /// <summary>
    /// The index is the entry's place in the list: 5 clicks "Item 5". The text argument only words
    /// the timeout message.
    /// </summary>
    private static void Pick(Pilot _p, int _index, string _what)
    {
        var list = _p.WaitFor(s => Has(s, "list"), 10, "the language list in the settings");
        var at = Language(list).GetProperty("list");
        _p.ClickAt(at.GetProperty("x").GetSingle(), at.GetProperty("y").GetSingle());
        var item = _p.WaitFor(s => s.Button("Item " + _index) != null, 10, "the language list open").Button("Item " + _index)!.Value;
        _p.ClickButton(item);
        // A matching index alone is not enough: the wait also needs "updating" to be false, so
        // callers don't read texts in mid-switch.
        _p.WaitFor(s => Language(s).GetProperty("index").GetInt32() == _index && !Language(s).GetProperty("updating").GetBoolean(), 20, "the game switched to " + _what);
    }

    [DrivenWindowFact]
    public void A_new_player_switches_the_game_to_Arabic_in_the_settings_reads_it_in_the_world_and_switches_back()
    {
        var root = Path.Combine(Path.GetTempPath(), "waystation-language-play-" + Guid.NewGuid().ToString("N"));
        using var display = new XServer();
        // Declared after the display, so it is disposed first and the game is stopped before its
        // display goes.
        using var game = new GameWindow(display.Display, root, "--windowed");
        var shots = Environment.GetEnvironmentVariable("WAYSTATION_KEEP_SHOTS") is { Length: > 0 } keep ? keep : Path.Combine(root, "milestones");
        Directory.CreateDirectory(shots);
        var p = new Pilot(game, new XInput(display.Display), shots, _output);

        var menu = p.WaitFor(s => s.Button("Play") != null && s.Button("Accept") != null, 90, "the menu with the consent question");
        p.ClickButton(menu.Button("Accept")!.Value);
        p.ClickButton(p.WaitFor(s => s.Button("Accept") == null, 10, "the consent question answered").Button("Settings")!.Value);
        Pick(p, 5, "Arabic");

        var arabic = p.Fresh(3);
        Assert.Equal("العربية", Language(arabic).GetProperty("name").GetString());
        Assert.True(Language(arabic).GetProperty("rtl").GetBoolean());
        Assert.Contains(Shown(arabic), IsJoinedArabic);
        p.Screenshot("01-settings-in-arabic");
        p.Key("Escape");
        p.WaitFor(s => !Has(s, "list"), 10, "the settings closed");
        // Made a list because both assertions below read it. The second also rules out an empty
        // list, which would pass the first.
        var buttons = Shown(p.Fresh(3)).ToList();
        Assert.DoesNotContain("Play", buttons);
        Assert.Contains(buttons, IsJoinedArabic);
        p.Screenshot("02-menu-in-arabic");

        // Button still finds "Play" although that text is no longer shown, so the lookup name does
        // not follow the language.
        p.ClickButton(p.Now.Button("Play")!.Value);
        var world = p.WaitFor(s => s.InWorld, 90, "the game world in Arabic");
        Assert.True(Language(world).GetProperty("rtl").GetBoolean());
        p.WaitFor(s => s.TutorialText != "", 10, "the tutorial panel");
        p.Screenshot("03-world-in-arabic");

        p.Key("Escape");
        p.ClickButton(p.WaitFor(s => s.Paused && s.Button("Settings") != null, 10, "the pause panel").Button("Settings")!.Value);
        Pick(p, 0, "English");
        var english = Shown(p.Fresh(3)).ToList();
        Assert.Equal("English", Language(p.Now).GetProperty("name").GetString());
        Assert.DoesNotContain(english, IsJoinedArabic);
        Assert.Contains("Main menu", english);
        p.Screenshot("04-pause-back-in-english");
    }
}
