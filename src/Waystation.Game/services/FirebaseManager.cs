using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Services;

/// <summary>
/// The analytics front: every gameplay event of every subsystem arrives here by name (through
/// GameManager.CallFireBase) and goes to the JSON-lines log in the data folder. When it starts it
/// starts the remote configuration. Made with the main menu and kept for the run.
/// </summary>
public sealed class FirebaseManager : Behaviour
{
    /// <summary>Seconds of real time between two writes of the log.</summary>
    public const float FlushSeconds = 2f;

    public static FirebaseManager? instance;

    public bool isInitialized;

    /// <summary>Events sent in this run, oldest first.</summary>
    public readonly List<string> sentEvents = [];

    private AnalyticsLog? log;
    private float sinceFlush;

    public AnalyticsLog? Log => log;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
        // The desktop's analytics layer has no dependencies to fix: it is ready at once, so events
        // sent in the first frame are kept.
        log = new AnalyticsLog();
        isInitialized = true;
    }

    protected override void Start()
    {
        Engine.Core.Log.Info("_______****Analytics are ready to use*****_________");
        if (Alive(Remoteconfig.instance))
            Remoteconfig.instance.InitializeRemoteConfig();
    }

    public void CallFirebasEvent(string _eventName)
    {
        if (!isInitialized || log == null)
            return;
        sentEvents.Add(_eventName);
        log.Event(_eventName);
        Engine.Core.Log.Info("Analytics event " + _eventName);
    }

    /// <summary>An attribution line for the same log (the attribution layer has no log of its own).</summary>
    public void AttributionLine(string _what, string _detail) => log?.Attribution(_what, _detail);

    protected override void Update()
    {
        sinceFlush += Time.UnscaledDeltaTime;
        if (sinceFlush < FlushSeconds)
            return;
        sinceFlush = 0f;
        log?.Flush();
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
            log?.Flush();
    }

    protected override void OnApplicationQuit() => log?.Flush();

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        log?.Flush();
        instance = null;
    }
}
