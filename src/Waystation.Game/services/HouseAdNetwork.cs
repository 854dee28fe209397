using System.Collections;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Routines;

namespace Waystation.Game.Services;

/// <summary>
/// What the two network wrappers share: the network's settings, the house screen they show their
/// ads on, the back-off reload after a failed load, and the short real-time wait before a rewarded
/// video's answer. Lives on the ads front's object for the whole run.
/// </summary>
public abstract class HouseAdNetwork : Behaviour
{
    /// <summary>Latency, fill and unit ids from the settings file; set by the builder before the object wakes.</summary>
    public HouseAdNetworkSettings network = HouseAdNetworkSettings.None;

    public HouseAdScreen? screen;

    /// <summary>Every retry wait scheduled, oldest first, as (which ad, seconds).</summary>
    public List<(string Ad, float Seconds)> scheduledRetries { get; } = [];

    /// <summary>The network's name on the house screens.</summary>
    public abstract string NetworkName { get; }

    protected static bool AdsRemoved => Alive(AdsMediationManager.instance) && AdsMediationManager.instance.isAdsRemoved;

    protected static void Analytics(string _eventName) => AnalyticsEvents.Send(_eventName);

    /// <summary>Loads again after 2^min(attempt, 7) seconds of game time.</summary>
    protected void ScheduleRetry(string _ad, int _attempt, Action _load)
    {
        var wait = AdBackoff.Delay(_attempt);
        scheduledRetries.Add((_ad, wait));
        Invoke(_load, wait);
    }

    /// <summary>Runs the action after a short wait of real time (the ad ran outside the game's clock).</summary>
    protected void AfterRealSeconds(float _seconds, Action _action) => StartCoroutine(RealDelay(_seconds, _action));

    /// <summary>The SDK's "initialised" notice comes back on the main loop, as the platform's would.</summary>
    protected static void OnMainThread(Action _action) => Kernel.Current.MainThread.Post(_action);

    private static IEnumerator RealDelay(float _seconds, Action _action)
    {
        yield return new WaitForSecondsRealtime(_seconds);
        _action();
    }
}
