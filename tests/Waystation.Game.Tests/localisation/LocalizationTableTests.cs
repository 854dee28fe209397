/*
 * Tests the reader that turns downloaded bytes into a language table or refuses them with a
 * reason. Bodies lists small inputs with the expected result folded into one string, and the
 * theory folds the table it reads in the same way to compare them. Two further tests cover the
 * size cap and the contents of the shipped table.
 */
using System.Text;
using Waystation.Game.Localisation;

namespace Waystation.Game.Tests.Localisation;

public class LocalizationTableTests
{
    /// <summary>
    /// The suffix " -1" marks Arabic-style writing and is cut from the name, so the expected lists
    /// say "Arabic".
    /// </summary>
    private const string Header = "English\tArabic -1\tFrench";

    /// <summary>
    /// A row shorter than the header is filled with empty texts: "Play\tالعب" gives "Play;العب;"
    /// with nothing after the last semicolon. Cells beyond the third language are dropped. Lines
    /// without a tab are skipped, so a body with no other lines after its header is refused. Keys
    /// are compared without case, which makes PLAY and play equal, and the first one stays.
    /// </summary>
    public static TheoryData<string, string, string?> Bodies => new()
    {
        // name, body, expected: "languages | arabic | text of 'play' in each language", or null when refused
        { "plain table", Header + "\nPlay\tالعب\tJouer", "English,Arabic,French|Arabic|Play;العب;Jouer" },
        { "byte-order mark", "\uFEFF" + Header + "\nPlay\tالعب\tJouer", "English,Arabic,French|Arabic|Play;العب;Jouer" },
        { "CRLF line ends", Header + "\r\nPlay\tالعب\tJouer\r\n", "English,Arabic,French|Arabic|Play;العب;Jouer" },
        { "missing cells", Header + "\nPlay\tالعب", "English,Arabic,French|Arabic|Play;العب;" },
        { "extra cells", Header + "\nPlay\tالعب\tJouer\tSpielen\tJogar", "English,Arabic,French|Arabic|Play;العب;Jouer" },
        { "broken and empty lines around", Header + "\n\nno tabs here\nPlay\tالعب\tJouer\n\n", "English,Arabic,French|Arabic|Play;العب;Jouer" },
        { "first of equal keys wins", Header + "\nPLAY\tأ\tA\nplay\tب\tB", "English,Arabic,French|Arabic|PLAY;أ;A" },
        { "header only", Header + "\n", null },
        { "no entry with a translation", Header + "\nPlay\n\nJouer", null },
        { "one language", "English\nPlay\tJouer", null },
        { "captive portal page", "<!DOCTYPE html>\n<html><head><title>Sign in to the Wi-Fi</title></head>\n<body>Please log in</body></html>", null },
        { "markup in the header", "<html>\t<body>\nPlay\tJouer", null },
        { "too many languages", string.Join('\t', Enumerable.Range(0, 40).Select(i => "L" + i)) + "\nPlay\tJouer", null },
        { "a cell too long", Header + "\nPlay\t" + new string('x', LocalizationTable.MaxCellLength + 1) + "\tJouer", null },
        { "empty body", "", null },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_body_is_read_as_a_table_only_when_it_has_a_header_and_an_entry(string name, string body, string? expected)
    {
        var table = LocalizationTable.Read(Encoding.UTF8.GetBytes(body), out var problem);

        if (expected == null)
        {
            Assert.True(table == null, name + " should be refused");
            // A refusal must come with a reason, since that text is what a log can show.
            Assert.NotEmpty(problem);
            return;
        }
        Assert.True(table != null, name + ": " + problem);
        var parts = expected.Split('|');
        Assert.Equal(parts[0], string.Join(',', table.languages));
        Assert.Equal(parts[1], string.Join(',', table.arabicStyleLanguages));
        // Keys are stored in lower case, so "play" also finds the entry written "Play" or "PLAY".
        // Its texts stand in the order of the languages, source first.
        var play = table.entries.First(e => e.Key == "play").Texts.texts;
        Assert.Equal(parts[2], string.Join(';', play));
    }

    [Fact]
    public void A_download_larger_than_the_cap_is_refused_before_it_is_read()
    {
        // A row takes 20 bytes in UTF-8, as each of the four Arabic letters takes two, so MaxBytes
        // / 10 rows come to about twice the cap. The rows are well formed, which leaves size as
        // the reason to refuse.
        var body = Encoding.UTF8.GetBytes(Header + "\n" + string.Concat(Enumerable.Repeat("Play\tالعب\tJouer\n", LocalizationTable.MaxBytes / 10)));
        Assert.True(body.Length > LocalizationTable.MaxBytes);

        Assert.Null(LocalizationTable.Read(body, out var problem));
        Assert.Contains("larger", problem);
    }

    [Fact]
    public void The_shipped_table_names_six_languages_with_Arabic_right_to_left_and_every_entry_filled()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "localization.tsv");
        var table = LocalizationTable.Read(File.ReadAllBytes(path), out var problem);

        Assert.True(table != null, problem);
        Assert.Equal(["English", "Español", "Deutsch", "Français", "Português", "العربية"], table.languages);
        Assert.Equal(["العربية"], table.arabicStyleLanguages);
        // The keys are collected rather than counted, so a failure names the entries to fill in.
        // The empty key is passed over.
        var unfilled = table.entries.Where(e => e.Key.Length > 0 && e.Texts.texts.Any(t => t.Length == 0)).Select(e => e.Key).ToList();
        Assert.Empty(unfilled);
        // A number's place in the source is kept in every translation.
        var lostPlaces = table.entries.Where(e => e.Key.Contains("{0}") && e.Texts.texts.Any(t => !t.Contains("{0}"))).Select(e => e.Key).ToList();
        Assert.Empty(lostPlaces);
    }
}
