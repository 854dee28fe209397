using System.Collections;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Routines;

namespace Waystation.Game.Services;

/// <summary>
/// Watches the internet connection for the whole run: every ten seconds of real time it asks the
/// probe page of the settings; while there is no answer the "no internet" overlay is up and the
/// event "NoInternet" is sent each time. With no probe address in the settings nothing is asked
/// and the game counts as online. Made with the main menu and kept for the run.
/// </summary>
public sealed class InternetConnectivity : Behaviour
{
    public const float CheckSeconds = 10f;
    public static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(60);

    public static InternetConnectivity? instance;

    /// <summary>The probe page (an https address of the settings); empty turns the check off.</summary>
    public string probeUrl = "";

    /// <summary>The overlay saying the connection is missing.</summary>
    public GameObject? overlay;

    /// <summary>Whether the device has any network at all; the desktop asks the operating system.</summary>
    public Func<bool> isReachable = System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable;

    public int checks;

    public bool IsOverlayShown => overlay != null && overlay.ActiveSelf;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
        overlay?.SetActive(false);
    }

    protected override void Start() => StartChecking();

    /// <summary>Starts the check routine on the probe address (once a run; a second call restarts it).</summary>
    public void StartChecking()
    {
        StopAllCoroutines();
        var probe = Platform.WebLinks.Check(probeUrl);
        if (probe == null || probe.Scheme != Uri.UriSchemeHttps)
        {
            Log.Info("No connectivity probe in the settings; the connection is not checked");
            return;
        }
        StartCoroutine(CheckRoutine(probe));
    }

    private IEnumerator CheckRoutine(Uri _probe)
    {
        while (true)
        {
            bool? online = null;
            if (isReachable())
                (Kernel.Current.Get<IRemoteFetch>() ?? new HttpRemoteFetch()).Get(_probe, 64 * 1024, ProbeTimeout, body => online = body != null);
            else
                online = false;
            while (online == null)
                yield return null;
            checks++;
            if (online == false)
                AnalyticsEvents.Send("NoInternet");
            overlay?.SetActive(online == false);
            yield return new WaitForSecondsRealtime(CheckSeconds);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
