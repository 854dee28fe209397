/*
 * Checks the watch on the internet connection and how an open ad affects the cursor. A fetch
 * double is registered in the kernel before the app starts, and the test switches its answer
 * between a page and a failure while counting the requests. The watch looks at the device's own
 * reachability first and probes the address only if that says yes; failing either one shows the
 * overlay.
 */
using Waystation.Engine.Input;
using Waystation.Game.Services;
using Waystation.Game.Tests.Ui;

namespace Waystation.Game.Tests.Services;

public class ConnectivityTests
{
    /// <summary>Answers the probe with a page, or fails it, as the test says.</summary>
    private sealed class SwitchableFetch : IRemoteFetch
    {
        public bool online;
        public int asked;

        public void Get(Uri _address, int _maxBytes, TimeSpan _timeout, Action<byte[]?> _onDone)
        {
            asked++;
            var answer = online ? new byte[] { 1 } : null;
            // Posts the answer to the main thread's queue, so the callback runs later from the
            // game loop and not inside Get.
            Engine.Core.Kernel.Current.MainThread.Post(() => _onDone(answer));
        }
    }

    [Fact]
    public void Without_a_probe_address_nothing_is_asked_and_no_overlay_shows()
    {
        using var game = new GameHarness();
        var fetch = new SwitchableFetch();
        game.Kernel.Add<IRemoteFetch>(fetch);
        game.StartApp();
        game.RunFor(25f);

        Assert.Equal(0, fetch.asked);
        Assert.False(InternetConnectivity.instance!.IsOverlayShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Offline_the_overlay_shows_and_no_internet_is_sent_at_every_check_until_the_connection_is_back(bool reachable)
    {
        using var game = new GameHarness();
        var fetch = new SwitchableFetch();
        game.Kernel.Add<IRemoteFetch>(fetch);
        game.StartApp();
        var watch = InternetConnectivity.instance!;
        watch.probeUrl = "https://probe.example.org/";
        watch.isReachable = () => reachable;

        watch.StartChecking();
        // Three checks fall within 21 seconds, which fits one at the start and one every ten
        // seconds after it.
        game.RunFor(21f);

        Assert.True(watch.IsOverlayShown);
        Assert.Equal(3, FirebaseManager.instance!.sentEvents.Count(e => e == "NoInternet"));
        // When the device itself reports no network, the probe is skipped, yet NoInternet is still
        // sent three times.
        Assert.Equal(reachable ? 3 : 0, fetch.asked);
        fetch.online = true;
        watch.isReachable = () => true;
        // Long enough for one more check, which now gets a page and takes the overlay down.
        game.RunFor(10.5f);
        Assert.False(watch.IsOverlayShown);
    }

    [Fact]
    public void An_ad_over_the_world_frees_the_cursor_and_enter_closes_it_and_captures_the_cursor_again()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var ads = HouseAds.Ready();
        var screen = ads.maxAds!.screen!;
        InputState.Current.MouseCaptured = true;
        HudDriver.CursorRequest();

        ads.ShowInterstitial();
        // With the ad open the HUD no longer asks for a captured cursor, so the player can reach
        // the close button.
        Assert.False(HudDriver.CursorRequest());
        game.Press(Key.Enter);
        Assert.True(screen.IsInterstitialOpen, "Enter does nothing before the close button is up");
        game.RunFor(screen.interstitialCloseDelay + 0.1f);
        game.Press(Key.Enter);

        Assert.False(screen.IsInterstitialOpen);
        Assert.True(HudDriver.CursorRequest());
    }
}
