using Waystation.Engine.Core;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;

namespace Waystation.Game.Services;

/// <summary>
/// The house ads drawn in the window for both network wrappers: the full-screen interstitial whose
/// close button comes after a short wait, the rewarded video counting down to its reward with a
/// skip button that forfeits it, and the banner strip at the top. Ads run on real time, so a paused
/// game does not hold them. Built by the ads front's builder; one full-screen ad at a time.
/// </summary>
public sealed class HouseAdScreen : Behaviour
{
    public GameObject? interstitialRoot;
    public GameObject? interstitialClose;
    public UIText? interstitialWait;
    public UIText? interstitialNetwork;
    public GameObject? rewardedRoot;
    public UIText? rewardedCountdown;
    public UIImage? rewardedProgress;
    public UIText? rewardedCloseCaption;
    public UIText? rewardedNetwork;
    public GameObject? bannerRoot;
    public UIText? bannerNetwork;

    /// <summary>The caption of both close buttons, with their key.</summary>
    public const string CloseCaption = "Close (Enter)";

    public float interstitialCloseDelay = 3f;
    public float rewardedSeconds = 15f;

    private Action? onInterstitialClosed;
    private Action? onReward;
    private Action? onRewardedClosed;
    private float closeWait;
    private float rewardLeft;
    private bool rewardGiven;
    private bool cursorWasCaptured;

    public bool IsInterstitialOpen => interstitialRoot != null && interstitialRoot.ActiveSelf;

    public bool IsRewardedOpen => rewardedRoot != null && rewardedRoot.ActiveSelf;

    public bool IsFullScreenOpen => IsInterstitialOpen || IsRewardedOpen;

    public bool IsBannerShown => bannerRoot != null && bannerRoot.ActiveSelf;

    /// <summary>Whether the interstitial's close button is up yet.</summary>
    public bool CanCloseInterstitial => interstitialClose != null && interstitialClose.ActiveSelf;

    /// <summary>Whole seconds the rewarded video still has to run (0 once the reward is earned).</summary>
    public int RewardSecondsLeft => (int)MathF.Ceiling(MathF.Max(0f, rewardLeft));

    public bool IsRewardEarned => rewardGiven;

    /// <summary>Puts the interstitial up; false (nothing shown) while another full-screen ad is up.</summary>
    public bool OpenInterstitial(string _network, Action _onClosed)
    {
        if (IsFullScreenOpen || interstitialRoot == null)
            return false;
        onInterstitialClosed = _onClosed;
        closeWait = interstitialCloseDelay;
        if (interstitialNetwork != null)
            interstitialNetwork.Text = "Ad \u00b7 " + _network;
        interstitialClose?.SetActive(closeWait <= 0f);
        ShowWait();
        interstitialRoot.SetActive(true);
        FreeCursor();
        return true;
    }

    /// <summary>Puts the rewarded video up; the reward notice comes when it has run to its end, the close notice when it is shut (early or not).</summary>
    public bool OpenRewarded(string _network, Action _onReward, Action _onClosed)
    {
        if (IsFullScreenOpen || rewardedRoot == null)
            return false;
        onReward = _onReward;
        onRewardedClosed = _onClosed;
        rewardLeft = rewardedSeconds;
        rewardGiven = false;
        if (rewardedNetwork != null)
            rewardedNetwork.Text = "Rewarded ad \u00b7 " + _network;
        ShowCountdown();
        rewardedRoot.SetActive(true);
        FreeCursor();
        return true;
    }

    public void ShowBanner(bool _show, string _network = "")
    {
        if (bannerNetwork != null && _show)
            bannerNetwork.Text = "Ad \u00b7 " + _network;
        bannerRoot?.SetActive(_show);
    }

    /// <summary>The interstitial's close button.</summary>
    public void CloseInterstitial()
    {
        if (!IsInterstitialOpen || !CanCloseInterstitial)
            return;
        interstitialRoot!.SetActive(false);
        GiveCursorBack();
        var closed = onInterstitialClosed;
        onInterstitialClosed = null;
        closed?.Invoke();
    }

    /// <summary>The rewarded video's button: skip before the end (no reward), close after it.</summary>
    public void CloseRewarded()
    {
        if (!IsRewardedOpen)
            return;
        rewardedRoot!.SetActive(false);
        GiveCursorBack();
        var closed = onRewardedClosed;
        onReward = null;
        onRewardedClosed = null;
        closed?.Invoke();
    }

    /// <summary>An ad over the game world frees the cursor for its buttons; closing it captures the cursor again if it was.</summary>
    private void FreeCursor()
    {
        cursorWasCaptured = InputState.Current.MouseCaptured;
        if (cursorWasCaptured)
            InputState.Current.RequestCursorCapture(false);
    }

    private void GiveCursorBack()
    {
        if (cursorWasCaptured && !IsFullScreenOpen)
            InputState.Current.RequestCursorCapture(true);
        cursorWasCaptured = false;
    }

    protected override void Update()
    {
        // Enter closes an ad once its close button is up (a rewarded video only after its reward).
        // While an ad covers the screen the press is its own: it is taken, so the tutorial's
        // "Next" (read after every update) never moves on with the same press.
        if (IsFullScreenOpen && InputState.Current.Consume(Key.Enter))
        {
            if (CanCloseInterstitial)
                CloseInterstitial();
            else if (IsRewardedOpen && rewardGiven)
                CloseRewarded();
        }
        var step = Time.UnscaledDeltaTime;
        if (IsInterstitialOpen && !CanCloseInterstitial)
        {
            closeWait -= step;
            interstitialClose?.SetActive(closeWait <= 0f);
            ShowWait();
        }
        if (IsRewardedOpen && !rewardGiven)
        {
            rewardLeft -= step;
            if (rewardLeft <= 0f)
            {
                rewardGiven = true;
                onReward?.Invoke();
            }
            ShowCountdown();
        }
    }

    private void ShowWait()
    {
        if (interstitialWait != null)
            interstitialWait.Text = closeWait > 0f ? "You can close this ad in " + (int)MathF.Ceiling(closeWait) + " s" : "";
    }

    private void ShowCountdown()
    {
        if (rewardedCountdown != null)
            rewardedCountdown.Text = rewardGiven ? "Reward earned!" : "Reward in " + RewardSecondsLeft + " s";
        if (rewardedProgress != null)
            rewardedProgress.FillAmount = rewardedSeconds > 0f ? Math.Clamp(1f - rewardLeft / rewardedSeconds, 0f, 1f) : 1f;
        if (rewardedCloseCaption != null)
            rewardedCloseCaption.Text = rewardGiven ? CloseCaption : "Skip (no reward)";
    }
}
