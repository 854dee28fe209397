/*
 * Checks how remote values are fetched, applied and then used by the update panel. At start they
 * come from a local file; Refetch points the same component at another address and steps the game
 * until the answer has been handled. Https answers come from a canned fetch registered before the
 * app starts, so no test touches the network. Bad answers must leave the current values alone,
 * while good ones are brought into range before they reach the ads and game managers. The
 * remaining tests set versions directly on the update check, or compare them without the game.
 */
using System.Text;
using Waystation.Engine.Diagnostics;
using Waystation.Game.Core;
using Waystation.Game.Services;

namespace Waystation.Game.Tests.Services;

public class RemoteConfigAndUpdateTests
{
    /// <summary>Answers every https fetch with the given body (null: the fetch failed), on the main loop as the real one does.</summary>
    private sealed class CannedFetch(byte[]? _body) : IRemoteFetch
    {
        public List<Uri> asked = [];

        public void Get(Uri _address, int _maxBytes, TimeSpan _timeout, Action<byte[]?> _onDone)
        {
            // Records the address before answering, so the tests can count requests and prove that
            // a refused address never got this far.
            asked.Add(_address);
            Engine.Core.Kernel.Current.MainThread.Post(() => _onDone(_body));
        }
    }

    /// <summary>The app started, then the remote values fetched again from another address.</summary>
    private static Remoteconfig Refetch(GameHarness _game, string _address)
    {
        var remote = Remoteconfig.instance!;
        // Settings are replaced by a changed copy before the fetch starts, since the fetch takes
        // its address from them.
        remote.settings = remote.settings with { remoteConfigAddress = _address };
        remote.InitializeRemoteConfig();
        // The answer comes through the main loop, so a few frames must pass before the values can
        // be read.
        _game.Step(4);
        return remote;
    }

    [Fact]
    public void At_start_the_shipped_values_are_fetched_from_the_local_file_and_the_update_check_shows_nothing()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.Step(3);

        var remote = Remoteconfig.instance!;
        Assert.True(remote.HasFetchedValues);
        Assert.Equal("0.1.0", remote.Values.requiredVersion);
        Assert.Equal(0, AdsMediationManager.instance!.MediationToUse);
        Assert.True(Checkforupdate.instance!.isChecked);
        Assert.False(Checkforupdate.instance.IsPanelShown);
        // The normal start has to be quiet: a warning from the remote layer here would mean the
        // shipped file was not accepted.
        Assert.Equal(0, game.Kernel.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Remote", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("<html><head><title>Hotel wifi login</title></head></html>")]
    [InlineData(null)]
    public void A_captive_portal_page_or_a_failed_fetch_keeps_the_values_and_falls_back_to_the_default_network(string? body)
    {
        using var game = new GameHarness();
        var fetch = new CannedFetch(body == null ? null : Encoding.UTF8.GetBytes(body));
        game.Kernel.Add<IRemoteFetch>(fetch);
        game.StartApp();
        // Set by hand, so the check below can tell that a failed fetch leaves the timer as it was.
        GameManager.instance!.inGameAdsTimer = 180f;
        // Counts the lines logged by the start, so that only those from the second fetch are
        // examined.
        var before = game.Kernel.Log.Lines.Count;

        var remote = Refetch(game, "https://config.example.org/waystation.json");

        var lines = game.Kernel.Log.Lines.Skip(before).ToList();
        Assert.Equal(RemoteValues.Defaults, remote.Values);
        Assert.Equal(180f, GameManager.instance.inGameAdsTimer);
        Assert.Contains(lines, l => l.Text == "Loading Default Ads!");
        Assert.Equal(0, AdsMediationManager.instance!.MediationToUse);
        // A failed fetch is tried once more, giving two requests. A page that arrives but is not
        // valid is not asked for again. The fetch at start read a local file and so does not count
        // here.
        Assert.Equal(body == null ? 2 : 1, fetch.asked.Count);
        Assert.True(lines.Count(l => l.Level == LogLevel.Warning) <= 1, string.Join(" | ", lines));
    }

    [Fact]
    public void An_https_answer_applies_its_values_clamped_and_a_non_positive_ads_timer_is_ignored()
    {
        using var game = new GameHarness();
        // Each value takes a different path: mediation 1 is used as it is, the timer of -1 is
        // ignored so 180 stays, and delivery mode 5 is cut to 1.
        game.Kernel.Add<IRemoteFetch>(new CannedFetch(Encoding.UTF8.GetBytes("""{"mediation":1,"adsTimer":-1,"deliveryMode":5}""")));
        game.StartApp();

        Refetch(game, "https://config.example.org/waystation.json");

        Assert.Equal(1, AdsMediationManager.instance!.MediationToUse);
        Assert.Equal(180f, GameManager.instance!.inGameAdsTimer);
        Assert.Equal(1, GameManager.instance.selectedDeliveryMode);
        // All corrections to one answer share a single warning.
        Assert.Equal(1, game.Kernel.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Remote values:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_refused_address_is_never_fetched_and_says_so_once()
    {
        using var game = new GameHarness();
        var fetch = new CannedFetch([]);
        game.Kernel.Add<IRemoteFetch>(fetch);
        game.StartApp();

        // Plain http is refused before any request is made.
        Refetch(game, "http://config.example.org/waystation.json");

        Assert.Empty(fetch.asked);
        Assert.Single(game.Kernel.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Remote values address refused", StringComparison.Ordinal));
    }

    [Fact]
    public void The_values_stay_in_the_remote_layer_so_the_menu_opened_again_shows_the_optional_update()
    {
        using var game = new GameHarness();
        game.StartApp();
        var file = Path.Combine(game.Root, "remote.json");
        File.WriteAllText(file, """{"requiredVersion":"0.1.0","latestVersion":"0.2.0","updatePanelMessage":"Version 0.2 is out."}""");
        // Turns the path into a file address, so the values take the same local route as the
        // shipped ones.
        Refetch(game, new Uri(file).AbsoluteUri);

        game.EnterWorld();
        // Opening the menu again repeats the update check, which must find the values fetched
        // earlier although nothing is fetched anew.
        game.BackToMenu();
        game.Step(4);

        var check = Checkforupdate.instance!;
        Assert.True(check.IsPanelShown);
        // The required version equals the running one and only the latest is newer, so the player
        // may put the update off.
        Assert.True(check.IsLaterShown);
        Assert.Equal("Version 0.2 is out.", check.updateText!.Text);
        check.hideOptionalUpdatePanel();
        Assert.False(check.IsPanelShown);
    }

    /// <summary>
    /// A newer required version shows the panel without the later button, and a newer latest
    /// version alone shows it with the button. "nan" cannot be compared and so asks for nothing. In
    /// the last row 1.10 is newer than 1.9, because 10 is greater than 9.
    /// </summary>
    [Theory]
    [InlineData("1.0", "1.0", "1.1", true, true)]
    [InlineData("1.0", "1.1", "1.1", true, false)]
    [InlineData("1.0", "1.0", "1.0", false, false)]
    [InlineData("1.0", "nan", "nan", false, false)]
    [InlineData("1.0", "nan", "2.0", true, true)]
    [InlineData("1.10", "1.9", "1.9", false, false)]
    public void The_update_panel_shows_for_a_newer_version_and_without_later_for_a_required_one(string current, string required, string latest, bool panel, bool later)
    {
        using var game = new GameHarness();
        game.StartApp();
        var check = Checkforupdate.instance!;
        check.currentVersion = current;
        check.requiredVersion = required;
        check.latestVersion = latest;

        check.Decide();

        Assert.Equal((panel, later), (check.IsPanelShown, check.IsLaterShown));
    }

    /// <summary>
    /// The first differing part decides: 1.0.9 is below 1.1 because 0 is less than 1 in the second
    /// place. Missing parts count as zero, so 1.2 equals 1.2.0.
    /// </summary>
    [Theory]
    [InlineData("1.0.9", "1.1", -1)]
    [InlineData("2", "1.9.9", 1)]
    [InlineData("1.2", "1.2.0", 0)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("0.1.0", "0.1.0", 0)]
    public void Versions_are_compared_part_by_part_as_whole_numbers(string a, string b, int order) =>
        Assert.Equal(order, Checkforupdate.CompareVersions(a, b));

    /// <summary>
    /// Letters, an empty part between two dots, a minus sign and a number too large to hold all
    /// make the comparison return false, without throwing.
    /// </summary>
    [Theory]
    [InlineData("nan", "1.0")]
    [InlineData("1.x", "1.0")]
    [InlineData("1..0", "1.0")]
    [InlineData("", "1.0")]
    [InlineData("-1", "1.0")]
    [InlineData("99999999999999999999999", "1")]
    public void A_version_with_a_part_that_is_not_a_whole_number_cannot_be_compared(string a, string b) =>
        Assert.False(Checkforupdate.TryCompareVersions(a, b, out _));
}
