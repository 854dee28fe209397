/*
 * Builds three separate canvases under one owner and returns the HouseAdScreen that runs them.
 * Build makes that object first, then Interstitial, Rewarded and Banner each create their widgets,
 * store the changing ones in its fields and leave their root hidden. The close buttons call
 * straight back into the same object. Showing an ad, counting down and swapping captions are not
 * done here, so a widget that must change later has to be stored in a field.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Services;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The house ads' screens, on canvases above everything else and kept with the ads front: the
/// interstitial (a poster for the studio's next game, its close button in the top right corner
/// once the wait is over), the rewarded video (a scene with the countdown, a bar filling up and
/// the skip-or-close button) and the banner strip at the top of the window.
/// </summary>
public static class HouseAdScreenBuilder
{
    /// <summary>Above the loading screen: an ad asked for by the play button shows over it.</summary>
    public const int FullScreenSortOrder = 200;

    /// <summary>
    /// Over the settings (50) but under the loading screen (100), so the strip is covered while a
    /// scene loads.
    /// </summary>
    public const int BannerSortOrder = 60;

    private static readonly Vector2 TopLeft = Vector2.Zero, TopRight = new(1f, 0f), BottomLeft = new(0f, 1f), BottomRight = Vector2.One, Middle = new(0.5f, 0.5f);

    /// <summary>
    /// Reads the two waiting times from the settings once, here; the screen object must exist
    /// before the three builders run, because they bind its methods to buttons and fill its fields.
    /// </summary>
    public static HouseAdScreen Build(GameObject _owner, ServiceSettings _settings)
    {
        var screen = new HouseAdScreen { interstitialCloseDelay = _settings.interstitialCloseDelaySeconds, rewardedSeconds = _settings.rewardedVideoSeconds };
        Interstitial(_owner.Transform, screen);
        Rewarded(_owner.Transform, screen);
        Banner(_owner.Transform, screen);
        return screen;
    }

    private static void Interstitial(Transform _owner, HouseAdScreen _screen)
    {
        var canvas = UiKit.Canvas("House Interstitial Canvas", FullScreenSortOrder, _owner);
        var root = UiKit.Blocker(canvas.Transform, "Interstitial", UiKit.Night);
        Backdrops.StationAtNight(root.Transform);
        // Heights grow downwards, so 120 puts the poster's centre below the middle of the screen;
        // at 420 high it spans from 90 above the middle to 330 below.
        var poster = UiKit.Centred(UiKit.Panel(root.Transform, "Poster", Middle, new Vector2(0f, 120f), new Vector2(1160f, 420f), UiKit.Amber, UiKit.CardSolid));
        poster.RaycastTarget = false;
        UiKit.Label(poster.Transform, "Kicker", "FROM THE MAKERS OF WAYSTATION", UiKit.Small, UiKit.Amber, TopLeft, new Vector2(60f, 40f), new Vector2(1000f, 40f));
        UiKit.Label(poster.Transform, "Title", "Roadside Diner", UiKit.Title, UiKit.Text, TopLeft, new Vector2(56f, 90f), new Vector2(1060f, 120f));
        UiKit.Label(poster.Transform, "Pitch", "Flip burgers for the night-shift truckers on Route 9. Coming soon.", UiKit.Body, UiKit.Muted, TopLeft, new Vector2(60f, 230f), new Vector2(1040f, 90f));
        UiKit.Label(poster.Transform, "House", "A house ad: no data about you leaves the game.", UiKit.Small, UiKit.Muted, BottomLeft, new Vector2(60f, -36f), new Vector2(1040f, 40f));
        _screen.interstitialNetwork = UiKit.Label(root.Transform, "Network", "Ad", UiKit.Small, UiKit.Text, TopLeft, new Vector2(40f, 30f), new Vector2(600f, 44f));
        // The waiting text and the close button share the top right corner and would overlap if
        // shown together. Both are left active here and handed to the screen object, which gets
        // the button's whole object so that it can be hidden and shown.
        _screen.interstitialWait = UiKit.Label(root.Transform, "Wait", "", UiKit.Small, UiKit.Text, TopRight, new Vector2(-40f, 36f), new Vector2(640f, 44f), HorizontalAlignment.Right);
        var close = UiKit.Secondary(root.Transform, "Close Ad", "\u2715  " + HouseAdScreen.CloseCaption, _screen.CloseInterstitial, TopRight, new Vector2(-32f, 28f), new Vector2(330f, 84f), UiKit.Body);
        _screen.interstitialClose = close.GameObject;
        _screen.interstitialRoot = root.GameObject;
        root.GameObject.SetActive(false);
    }

    private static void Rewarded(Transform _owner, HouseAdScreen _screen)
    {
        // One step above the interstitial, at 201, so the order is settled if both are ever
        // showing.
        var canvas = UiKit.Canvas("House Rewarded Canvas", FullScreenSortOrder + 1, _owner);
        var root = UiKit.Blocker(canvas.Transform, "Rewarded", UiKit.Night);
        Backdrops.MarketInTheMorning(root.Transform);
        var card = UiKit.Centred(UiKit.Panel(root.Transform, "Card", Middle, new Vector2(0f, -60f), new Vector2(900f, 300f), UiKit.Teal, UiKit.CardSolid));
        card.RaycastTarget = false;
        UiKit.Label(card.Transform, "Title", "Fresh Farm Goods", UiKit.Heading, UiKit.Text, TopLeft, new Vector2(56f, 40f), new Vector2(800f, 70f));
        UiKit.Label(card.Transform, "Pitch", "Stock your racks with crates straight from the valley.", UiKit.Body, UiKit.Muted, TopLeft, new Vector2(56f, 118f), new Vector2(800f, 50f));
        _screen.rewardedCountdown = UiKit.Label(card.Transform, "Countdown", "", UiKit.Heading, UiKit.Amber, TopLeft, new Vector2(56f, 196f), new Vector2(800f, 70f));
        _screen.rewardedNetwork = UiKit.Label(root.Transform, "Network", "Rewarded ad", UiKit.Small, UiKit.Text, TopLeft, new Vector2(40f, 30f), new Vector2(700f, 44f));

        // Created with no size and then tied to both bottom corners. The width comes from the
        // anchors, with 0 added, and the pivot on the bottom edge makes the 14 units of height
        // rise from there, so the track spans a window of any width.
        var track = UiKit.Deco(root.Transform, "Track", new Rgba(255, 255, 255, 40), BottomLeft, new Vector2(0f, 0f), Vector2.Zero);
        track.RectTransform.AnchorMin = new Vector2(0f, 1f);
        track.RectTransform.AnchorMax = Vector2.One;
        track.RectTransform.Pivot = new Vector2(0f, 1f);
        track.RectTransform.SizeDelta = new Vector2(0f, 14f);
        // Covers the whole track and shows progress by its fill, not its width: a FillAmount of
        // 0.25 paints the left or right quarter, and 0 paints nothing at the start.
        var bar = UiKit.Deco(track.Transform, "Progress", UiKit.Amber, TopLeft, Vector2.Zero, Vector2.Zero);
        bar.RectTransform.Stretch();
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        _screen.rewardedProgress = bar;

        var close = UiKit.Secondary(root.Transform, "Close Rewarded", "Skip (no reward)", _screen.CloseRewarded, BottomRight, new Vector2(-40f, -48f), new Vector2(380f, 88f), UiKit.Body);
        // Looked up before the root is hidden, since a caption is found among active children
        // only. The label is kept because the same button serves for skipping and for closing, and
        // its words have to change between the two.
        _screen.rewardedCloseCaption = close.GetComponentInChildren<UIText>();
        _screen.rewardedRoot = root.GameObject;
        root.GameObject.SetActive(false);
    }

    private static void Banner(Transform _owner, HouseAdScreen _screen)
    {
        var canvas = UiKit.Canvas("House Banner Canvas", BannerSortOrder, _owner);
        // Anchored to the middle of the top edge with a fixed width of 820, so it does not stretch
        // with the window.
        var strip = UiKit.Deco(canvas.Transform, "Banner", new Rgba(250, 244, 230), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(820f, 84f));
        UiKit.Strip(strip.Transform, "Edge", UiKit.Amber, 6f);
        _screen.bannerNetwork = UiKit.Label(strip.Transform, "Network", "Ad", UiKit.Small, UiKit.AmberDark, TopLeft, new Vector2(20f, 8f), new Vector2(300f, 30f));
        UiKit.Label(strip.Transform, "Text", "Roadside Diner \u00b7 coming soon", UiKit.Body, UiKit.InkText, TopLeft, new Vector2(20f, 34f), new Vector2(780f, 44f));
        // The strip is the root that gets switched, not its canvas, which stays active with
        // nothing to draw while the banner is hidden.
        _screen.bannerRoot = strip.GameObject;
        strip.GameObject.SetActive(false);
    }
}
