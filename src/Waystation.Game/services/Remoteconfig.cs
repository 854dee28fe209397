using System.Globalization;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Services;

/// <summary>
/// The remote configuration, started by the analytics front: it sets the defaults, fetches the
/// values' document from the address in the settings (an https address or a local file), and
/// applies what it took to the ads front and the game manager. It keeps the values, so the update
/// check reads them whenever the menu opens. Made with the main menu and kept for the run.
/// </summary>
public sealed class Remoteconfig : Behaviour
{
    public static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(10);

    public static Remoteconfig? instance;

    /// <summary>The services' settings; set by the builder.</summary>
    public ServiceSettings settings = ServiceSettings.Empty;

    private bool fetchData;
    private bool warned;

    /// <summary>The values in force (the defaults until a fetch succeeds).</summary>
    public RemoteValues Values { get; private set; } = RemoteValues.Defaults;

    /// <summary>Whether a fetch has brought values (the update check waits for this).</summary>
    public bool HasFetchedValues { get; private set; }

    public int fetchCount;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    public void InitializeRemoteConfig()
    {
        Log.Info("Calling to initialize Remote Configurations!");
        Values = RemoteValues.Defaults;
        Log.Info("Adding SDefault data");
        Kernel.Current.MainThread.Post(() =>
        {
            if (IsDestroyed)
                return;
            Log.Info("RemoteConfig configured and ready!");
            FetchDataAsync();
        });
    }

    public void FetchDataAsync()
    {
        Log.Info("Fetching data...");
        fetchCount++;
        if (string.IsNullOrWhiteSpace(settings.remoteConfigAddress))
        {
            // Like a device without the remote service: the defaults stay in force, nothing to report.
            Log.Info("No remote values address in the settings; the defaults stay");
            return;
        }
        var address = RemoteAddress.Check(settings.remoteConfigAddress, Kernel.Current.Assets.Root, out var reason);
        if (address == null)
        {
            WarnOnce("Remote values address refused (" + reason + "); the defaults stay");
            // The same address would be refused again: no second try.
            fetchData = true;
            Kernel.Current.MainThread.Post(() => OnFetched(null));
            return;
        }
        if (address.IsFile)
        {
            var body = ReadLocal(address.LocalPath);
            Kernel.Current.MainThread.Post(() => OnFetched(body));
            return;
        }
        var fetcher = Kernel.Current.Get<IRemoteFetch>() ?? new HttpRemoteFetch();
        fetcher.Get(address, RemoteValues.MaxBytes, FetchTimeout, OnFetched);
    }

    private byte[]? ReadLocal(string _path)
    {
        try
        {
            var files = Kernel.Current.Files;
            return files.FileExists(_path) ? files.ReadAllBytes(_path, RemoteValues.MaxBytes) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WarnOnce("Remote values file could not be read (" + e.GetType().Name + "); the previous values stay");
            return null;
        }
    }

    private void OnFetched(byte[]? _body)
    {
        if (IsDestroyed)
            return;
        if (_body == null)
        {
            FetchFailed();
            return;
        }
        var taken = RemoteValues.Read(Values, _body, settings, out var present, out var problem);
        if (problem != null)
            WarnOnce("Remote values: " + problem + "; the previous values stay");
        if (taken == null)
        {
            // A document that cannot be read is not fetched again: the next answer would be the same.
            fetchData = true;
            FetchFailed();
            return;
        }
        Values = taken;
        HasFetchedValues = true;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready for use. Last fetch time {0}.", Kernel.Current.Clock.UtcNow.ToString("u", CultureInfo.InvariantCulture)));
        OnDataFetched(present);
    }

    private void FetchFailed()
    {
        Log.Error(string.Format(CultureInfo.InvariantCulture, "{0} was unsuccessful\n{1}: {2}", "FetchComplete", "LastFetchStatus", "Failure"));
        if (fetchData)
        {
            Log.Info("Loading Default Ads!");
            if (Alive(AdsMediationManager.instance))
                AdsMediationManager.instance.InitializeMediationAds(0);
            return;
        }
        fetchData = true;
        FetchDataAsync();
    }

    /// <summary>Applies the values the document held; a key it lacked leaves the game's current value alone.</summary>
    private void OnDataFetched(HashSet<string> _present)
    {
        Log.Info("___Remote Config Data_____");
        if (_present.Contains(RemoteValues.MediationKey) && Alive(AdsMediationManager.instance))
            AdsMediationManager.instance.InitializeMediationAds((int)Values.mediation);
        if (_present.Contains(RemoteValues.AdsTimerKey) && Alive(GameManager.instance))
            GameManager.instance.UpdateInGameAdsTimer(Values.adsTimer);
        if (_present.Contains(RemoteValues.DeliveryModeKey) && Alive(GameManager.instance))
            GameManager.instance.UpdateDeliveryModeVal(Values.deliveryMode);
    }

    private void WarnOnce(string _line)
    {
        if (warned)
            return;
        warned = true;
        Log.Warning(_line);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
