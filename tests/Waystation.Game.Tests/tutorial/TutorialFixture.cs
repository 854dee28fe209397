using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Services;
using Waystation.Game.Tutorial;
using Waystation.Game.Ui;

namespace Waystation.Game.Tests.Tutorial;

/// <summary>
/// The tutorial on its own: a manager with two short step lists (each step with one hint object),
/// the HUD front with the tutorial panel and its line, the game manager for the delivery mode and
/// the analytics front. Nothing else of the world exists.
/// </summary>
public sealed class TutorialFixture : IDisposable
{
    public TutorialFixture(int _steps = 16, int _storedIndex = 0, int _deliveryMode = 0)
    {
        Game = new GameHarness();
        Prefs.SetInt(TutorialManager.CompleteIndexKey, _storedIndex);
        new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        new GameObject("GameManager").AddComponent<GameManager>().selectedDeliveryMode = _deliveryMode;
        Hud = new GameObject("UIController").AddComponent<UIController>();
        Panel = new GameObject("Tutorial Panel");
        Hud.tutorialPanelText = new GameObject("tutorialPanelText", Panel.Transform).AddComponent<UIText>();
        Panel.SetActive(false);
        Manager = NewManager(_steps);
        Game.Step();
    }

    /// <summary>A tutorial of plain steps added to another fixture's world and started at a stored step, as the world's start does.</summary>
    public static TutorialManager Running(int _storedIndex, int _steps = 16)
    {
        Prefs.SetInt(TutorialManager.CompleteIndexKey, _storedIndex);
        var manager = NewManager(_steps);
        manager.OnGameDataLoaded(new GameData());
        Assert.True(manager.IsRunning);
        return manager;
    }

    private static TutorialManager NewManager(int _steps)
    {
        var manager = new GameObject("TutorialManager").AddComponent<TutorialManager>();
        manager.tutorial = Steps("Delivery", _steps);
        manager.variantBTutorial = Steps("InHand", _steps);
        return manager;
    }

    public GameHarness Game { get; }

    public UIController Hud { get; }

    public GameObject Panel { get; }

    public TutorialManager Manager { get; }

    public List<string> Events => FirebaseManager.instance!.sentEvents;

    public IEnumerable<string> Watched => Events.Where(e => e.StartsWith("TutWatch_", StringComparison.Ordinal));

    public int StoredIndex => Prefs.GetInt(TutorialManager.CompleteIndexKey, -100);

    public string? PanelText => Panel.ActiveSelf ? Hud.tutorialPanelText!.Text : null;

    /// <summary>The world starts with this saved game (the motel open or not).</summary>
    public void Start(bool _motelOpen = false) => Manager.OnGameDataLoaded(new GameData { motelOpenStatus = _motelOpen });

    /// <summary>The steps whose hints are shown now, in both lists.</summary>
    public IEnumerable<string> ShownHints =>
        Manager.tutorial.Concat(Manager.variantBTutorial).Select(t => t.tutorialObjects!).Where(h => h.ActiveSelf).Select(h => h.Name);

    public void CompleteInOrder(int _count)
    {
        for (var i = 0; i < _count; i++)
            Manager.OnCompleteTutorialTask(Manager.instructionCounter);
    }

    private static List<TutorialTasks> Steps(string _list, int _count) =>
    [
        .. Enumerable.Range(0, _count).Select(i =>
        {
            var hint = new GameObject($"{_list} Hint {i}");
            hint.SetActive(false);
            return new TutorialTasks { taskText = $"{_list} step {i}", tutorialObjects = hint };
        }),
    ];

    public void Dispose() => Game.Dispose();
}
