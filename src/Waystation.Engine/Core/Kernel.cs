using Waystation.Engine.Diagnostics;
using Waystation.Engine.IO;
using Waystation.Engine.Objects;
using Waystation.Engine.Scenes;
using Waystation.Engine.Timing;

namespace Waystation.Engine.Core;

/// <summary>
/// One running engine: its services (log, random, clock, files, save writer, assets, preferences, data path,
/// main-loop queue) and its world of objects. The host creates one and calls <see cref="Step"/>
/// once per frame; the static fronts (<see cref="Engine.Core.Log"/>, <see cref="Engine.Core.Time"/>,
/// <see cref="Rng"/>, <see cref="Engine.Core.Prefs"/>) reach the kernel made last.
/// </summary>
public sealed class Kernel
{
    /// <summary>At most this many fixed steps per frame; a longer hitch is dropped rather than replayed.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private static Kernel? current;
    private readonly List<Action> fixedStepSystems = [];
    private readonly Dictionary<Type, object> systems = [];
    private bool quitDone;

    public Kernel(KernelOptions? options = null)
    {
        options ??= new KernelOptions();
        Files = options.Files ?? new DiskFileSystem();
        Clock = options.Clock ?? new SystemClock();
        Random = new RandomSource(options.Seed);
        PersistentDataPath = DataPaths.Normalise(options.PersistentDataPath ?? DataPaths.DefaultPersistentDataPath());
        Assets = new AssetStore(Files, options.AssetsRoot ?? AssetStore.FindDefaultRoot());
        Saves = new SaveWriter(Files, options.BackgroundSaves);
        Prefs = new PreferencesStore(Saves, PersistentDataPath, Log.Warning);
        World = new ObjectWorld(Time, Log);
        Scenes = new SceneRegistry(World);
        Templates = new TemplateRegistry(Log);
        current = this;
    }

    /// <summary>The kernel made last. Throws when none exists, which is a programmer error.</summary>
    public static Kernel Current => current ?? throw new InvalidOperationException("No engine kernel has been created.");

    public static bool HasCurrent => current != null;

    public EngineLog Log { get; } = new();

    public FrameTime Time { get; } = new();

    public RandomSource Random { get; }

    public IClock Clock { get; }

    public IFileSystem Files { get; }

    public AssetStore Assets { get; }

    /// <summary>Where saves and preferences are written and read back; a quit waits for it to finish.</summary>
    public SaveWriter Saves { get; }

    public PreferencesStore Prefs { get; }

    public MainThreadQueue MainThread { get; } = new();

    public ObjectWorld World { get; }

    public SceneRegistry Scenes { get; }

    public TemplateRegistry Templates { get; }

    /// <summary>The game's data folder, with no trailing separator.</summary>
    public string PersistentDataPath { get; }

    /// <summary>Set by game code (a quit button) or the host; the host ends its loop and calls <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; private set; }

    public bool IsQuit => quitDone;

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Adds a per-kernel system (physics, UI, audio model) that behaviours reach with <see cref="Get{T}"/>.</summary>
    public T Add<T>(T system) where T : class
    {
        systems[typeof(T)] = system;
        return system;
    }

    /// <summary>The kernel's system of that type, or null when the host did not add one.</summary>
    public T? Get<T>() where T : class => systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Systems stepped after FixedUpdate in every fixed step (physics, triggers).</summary>
    public void AddFixedStepSystem(Action step) => fixedStepSystems.Add(step);

    /// <summary>
    /// One frame: queued results → scene load → fixed steps (FixedUpdate, physics, triggers) → Start
    /// → Update → routines → LateUpdate → draw → end-of-frame routines → destruction.
    /// </summary>
    public void Step(float realDeltaSeconds, Action? draw = null)
    {
        MainThread.Drain();
        Saves.ReportFailures();
        Scenes.ApplyPendingLoad();
        Time.BeginFrame(realDeltaSeconds);

        RunFixedSteps();
        World.RunStarts();
        World.RunUpdate();
        World.Routines.Step(endOfFrame: false);
        World.RunLateUpdate();
        draw?.Invoke();
        World.Routines.Step(endOfFrame: true);
        World.FlushDestroyed();
        Prefs.Flush();
    }

    /// <summary>The host's notice that the application goes to the background (true) or comes back (false).</summary>
    public void NotifyApplicationPause(bool paused)
    {
        // What every object saves on pause goes to the disk as one set.
        Saves.BeginSet();
        World.Broadcast(b => b.OnApplicationPause(paused), "OnApplicationPause");
        Saves.EndSet();
        Prefs.Flush();
    }

    /// <summary>
    /// The application quits: OnApplicationQuit to everyone, then every object is destroyed and
    /// preferences are written; returns once the save writer has put everything on disk.
    /// </summary>
    public void Quit()
    {
        if (quitDone)
            return;
        quitDone = true;
        // Everything saved on the way out is one set: the old files stay whole until all new ones are down.
        Saves.BeginSet();
        World.Broadcast(static b => b.OnApplicationQuit(), "OnApplicationQuit");
        World.DestroyAll();
        Saves.EndSet();
        Prefs.Flush();
        Saves.Flush();
    }

    private void RunFixedSteps()
    {
        var steps = 0;
        var fixedDelta = Time.FixedDeltaTime;
        while (Time.FixedAccumulator >= fixedDelta - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            Time.FixedAccumulator -= fixedDelta;
            steps++;
            Time.InFixedStep = true;
            World.RunStarts();
            World.RunFixedUpdate();
            for (var i = 0; i < fixedStepSystems.Count; i++)
                fixedStepSystems[i]();
            Time.InFixedStep = false;
        }
        if (steps == MaxFixedStepsPerFrame)
            Time.FixedAccumulator = 0;
    }
}
