/*
 * Checks how the ads front picks between two house networks, spaces out interstitials, retries
 * failed loads and answers rewarded videos. Most tests begin with Started, which brings both
 * networks to ready through HouseAds and then takes away the interstitials a case wants missing.
 * Tests about loading itself set latency and fill rate first and give consent afterwards, because
 * consent is what sets the loads going. Results are read from the shared ad screen, from the
 * analytics events in the order sent, and from the request times kept by a network. Time is game
 * time, moved on by the harness.
 */
using Waystation.Engine.Diagnostics;
using Waystation.Game.Services;

namespace Waystation.Game.Tests.Services;

public class AdsFrontTests
{
    /// <summary>The app started, consent given and both networks instant; then each network's interstitial made ready or not.</summary>
    private static (GameHarness Game, AdsMediationManager Ads) Started(bool _maxReady = true, bool _admobReady = true)
    {
        // The harness is handed to the caller, who must dispose it; the tests do so with a using
        // declaration right after the call.
        var game = new GameHarness();
        game.StartApp();
        // Ready loads both interstitials, so it has to run before one is destroyed. In the other
        // order it would load the first network's interstitial again.
        var ads = HouseAds.Ready();
        if (!_maxReady)
            ads.maxAds!.Interstitial.Destroy();
        if (!_admobReady)
            ads.admobAds!.Interstitial.Destroy();
        // Drops the events sent while starting, so the sequences compared later hold only what the
        // test itself caused.
        FirebaseManager.instance!.sentEvents.Clear();
        return (game, ads);
    }

    /// <summary>
    /// Keeps only the events of the interstitial decision, in the order sent. Others, such as those
    /// about loading or display, would otherwise break the exact comparisons.
    /// </summary>
    private static List<string> AdEvents() => [.. FirebaseManager.instance!.sentEvents.Where(e => e is "InterstitialCalled" or "AdTimeChckPsd" or "MaxAdAvl" or "MaxAdNotAvl" or "AdmobAvl" or "AdmobNotAvl")];

    /// <summary>
    /// The second network is asked only after the first reports nothing available, so the second
    /// row logs MaxAdNotAvl and then AdmobAvl. With neither ready both misses are logged and
    /// nothing opens.
    /// </summary>
    [Theory]
    [InlineData(true, true, "InterstitialCalled AdTimeChckPsd MaxAdAvl", "MAX house")]
    [InlineData(false, true, "InterstitialCalled AdTimeChckPsd MaxAdNotAvl AdmobAvl", "AdMob house")]
    [InlineData(false, false, "InterstitialCalled AdTimeChckPsd MaxAdNotAvl AdmobNotAvl", null)]
    public void An_interstitial_comes_from_the_first_network_when_it_is_ready_else_from_the_second_with_the_events_in_order(bool maxReady, bool admobReady, string events, string? shownBy)
    {
        var (game, ads) = Started(maxReady, admobReady);
        using var _ = game;
        // Both networks draw on the same screen, so it can be taken from the first one even when
        // the second serves the ad.
        var screen = ads.maxAds!.screen!;

        ads.ShowInterstitial();

        Assert.Equal(events.Split(' '), AdEvents());
        Assert.Equal(shownBy != null, screen.IsInterstitialOpen);
        if (shownBy != null)
            Assert.Equal("Ad \u00b7 " + shownBy, screen.interstitialNetwork!.Text);
    }

    /// <summary>
    /// The gap counts from the first interstitial being shown and ends between 29 and 31 seconds.
    /// </summary>
    [Theory]
    [InlineData(10f, false)]
    [InlineData(29f, false)]
    [InlineData(31f, true)]
    public void A_second_break_within_the_gap_only_says_it_was_called(float secondsLater, bool secondShown)
    {
        var (game, ads) = Started();
        using var _ = game;
        ads.ShowInterstitial();
        var screen = ads.maxAds!.screen!;
        var wait = screen.interstitialCloseDelay;
        // The ad can be closed only after its delay. That wait and the extra 0.1 are subtracted
        // again below, so exactly secondsLater passes between the two calls: for 31, the two runs
        // add up to 31.
        game.RunFor(wait + 0.1f);
        screen.CloseInterstitial();
        game.RunFor(secondsLater - wait - 0.1f);
        FirebaseManager.instance!.sentEvents.Clear();

        ads.ShowInterstitial();

        // Within the gap the call is still logged, but the time check fails before a network is
        // asked, so neither AdTimeChckPsd nor an availability event follows.
        Assert.Equal(secondShown ? ["InterstitialCalled", "AdTimeChckPsd", "MaxAdAvl"] : ["InterstitialCalled"], AdEvents());
        Assert.Equal(secondShown ? 2 : 1, ads.interstitialsShown);
    }

    [Fact]
    public void In_the_second_network_only_mode_that_network_loads_and_serves_both_kinds_without_the_first()
    {
        // Does not use Started, which would give consent before the mode is chosen.
        using var game = new GameHarness();
        game.StartApp();
        var ads = AdsMediationManager.instance!;
        HouseAds.Instant(ads.maxAds!);
        HouseAds.Instant(ads.admobAds!);
        // The mode is set before consent, so that consent starts loading for the second network
        // alone. The first network's interstitial is then expected not to be ready.
        ads.InitializeMediationAds(1);
        ads.consentController!.OnAccept();
        game.Step();
        ads.interAdDelayTimer = 0f;

        Assert.True(ads.admobAds!.CanShowInterstitial(), "the second network should have loaded its interstitial");
        Assert.False(ads.maxAds!.Interstitial.IsReady);
        ads.ShowInterstitial();
        Assert.Equal("Ad \u00b7 AdMob house", ads.maxAds.screen!.interstitialNetwork!.Text);
        // The log was not cleared here, so only its last two entries are compared. They show that
        // this mode sends no availability event for either network.
        Assert.Equal(["InterstitialCalled", "AdTimeChckPsd"], AdEvents().TakeLast(2));
    }

    [Fact]
    public void With_ads_removed_no_interstitial_shows_even_when_called_directly_no_banner_no_new_loads_and_rewarded_videos_still_play()
    {
        var (game, ads) = Started();
        using var _ = game;
        var screen = ads.maxAds!.screen!;
        Assert.True(screen.IsBannerShown);
        // The count of load requests is taken before ads are removed, so the direct load call
        // below can be shown to add none.
        var loadsBefore = ads.maxAds.Interstitial.requestTimes.Count;

        ads.OnRemoveAds();
        ads.ShowInterstitial();
        ads.maxAds.LoadInterstitial();
        ads.admobAds!.LoadInterstitialAd();
        ads.DisplayBanner();

        Assert.False(screen.IsInterstitialOpen);
        Assert.False(screen.IsBannerShown);
        Assert.Equal(loadsBefore, ads.maxAds.Interstitial.requestTimes.Count);
        Assert.Equal(1, game.Kernel.Prefs.GetInt(AdsMediationManager.RemoveAdsKey));
        // Rewarded videos are the player's own choice and stay available after ads are removed.
        ads.ShowRewardedVideo(_ => { }, _ => { });
        Assert.True(screen.IsRewardedOpen);
    }

    /// <summary>
    /// The delay is two to the power of the attempt: attempt 3 waits 8 seconds and attempt 7 waits
    /// 128. From there the cap holds, so attempt 40 still waits 128.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    [InlineData(3, 8f)]
    [InlineData(7, 128f)]
    [InlineData(8, 128f)]
    [InlineData(40, 128f)]
    public void A_failed_load_waits_two_to_the_attempt_seconds_up_to_128(int attempt, float seconds) =>
        Assert.Equal(seconds, AdBackoff.Delay(attempt));

    [Fact]
    public void Three_unfilled_loads_on_the_second_network_are_retried_after_2_4_and_8_seconds_of_game_time()
    {
        using var game = new GameHarness();
        game.StartApp();
        var admob = AdsMediationManager.instance!.admobAds!;
        // A fill rate of zero makes every load fail and zero latency makes it fail at once, so the
        // time between requests is the retry delay alone. Both are set before consent, which sends
        // the first request.
        admob.network = admob.network with { loadLatencySeconds = 0f, fillRate = 0f };
        AdsMediationManager.instance.consentController!.OnAccept();

        // The retries fall 2, 6 and 14 seconds after the first request. Sixteen seconds therefore
        // cover four requests, while the next wait of 16 seconds is still running.
        game.RunFor(16f);

        var times = admob.Interstitial.requestTimes;
        Assert.True(times.Count >= 4, "loads asked for: " + times.Count);
        // Pairs each request time with the next one, so four times give three gaps. Rounding to a
        // tenth absorbs the frame on which a retry happens to fall.
        var waits = times.Zip(times.Skip(1), (a, b) => Math.Round(b - a, 1)).Take(3);
        Assert.Equal([2.0, 4.0, 8.0], waits);
        Assert.Equal([("interstitial", 2f), ("interstitial", 4f), ("interstitial", 8f)], admob.scheduledRetries.Where(r => r.Ad == "interstitial").Take(3));
        Assert.Contains("AdmobInterFlLoded", FirebaseManager.instance!.sentEvents);
    }

    [Fact]
    public void A_load_takes_the_networks_latency_from_the_settings()
    {
        using var game = new GameHarness();
        game.StartApp();
        var max = AdsMediationManager.instance!.maxAds!;
        max.network = max.network with { loadLatencySeconds = 1.5f, fillRate = 1f };
        AdsMediationManager.instance.consentController!.OnAccept();

        // The two checks, at 1.3 and 1.7 seconds, lie on either side of the 1.5 second latency.
        game.RunFor(1.3f);
        Assert.False(max.IsInterstitialLoaded());
        game.RunFor(0.4f);
        Assert.True(max.IsInterstitialLoaded());
        // A latency beyond the limit is cut to the maximum, not rejected.
        Assert.Equal(HouseAdNetworkSettings.MaxLatencySeconds, (HouseAdNetworkSettings.None with { loadLatencySeconds = 1e9f }).Clamped().loadLatencySeconds);
    }

    /// <summary>
    /// The networks differ when a video is skipped: mediation 0 gives no answer at all, while
    /// mediation 1 calls the failure callback with its own text.
    /// </summary>
    [Theory]
    [InlineData(0, true, "Reward Received!")]
    [InlineData(0, false, null)]
    [InlineData(1, true, "Reward Earned!")]
    [InlineData(1, false, "Reward Failed!")]
    public void A_rewarded_video_answers_success_only_when_watched_to_the_end(int mediation, bool watchToTheEnd, string? answer)
    {
        var (game, ads) = Started();
        using var _ = game;
        ads.InitializeMediationAds(mediation);
        var answers = new List<string>();
        var screen = ads.maxAds!.screen!;

        ads.ShowRewardedVideo(m => answers.Add("ok " + m), m => answers.Add("no " + m));
        Assert.True(screen.IsRewardedOpen);
        game.RunFor(watchToTheEnd ? screen.rewardedSeconds + 0.1f : 3f);
        Assert.Equal(watchToTheEnd, screen.IsRewardEarned);
        screen.CloseRewarded();
        // The answer is expected only after closing, and these 0.2 seconds give the callback time
        // to arrive.
        game.RunFor(0.2f);

        Assert.Equal(answer == null ? [] : [(watchToTheEnd ? "ok " : "no ") + answer], answers);
    }

    [Fact]
    public void The_networks_sdk_key_stays_out_of_every_log_line_and_a_malformed_one_keeps_that_network_off()
    {
        var key = ServiceSettings.Load().maxSdkKey;
        var (game, ads) = Started();
        using var _ = game;
        Assert.True(ads.maxAds!.isInitialized);
        Assert.Equal(ServiceSettings.SdkKeyLength, key.Length);

        // The broken key keeps the first 40 characters of the good one. The search for its first
        // 20 characters below therefore covers the refused key as well as the accepted one.
        var broken = new Engine.Objects.GameObject("Broken").AddComponent(new MaxAdsManager { sdkKey = key[..40] + "-bad" });
        broken.InitializeAds(true);
        game.Step();

        Assert.False(broken.isInitialized);
        Assert.Single(game.Kernel.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("MAX SDK key", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Kernel.Log.Lines, l => l.Text.Contains(key[..20], StringComparison.Ordinal));
    }
}
