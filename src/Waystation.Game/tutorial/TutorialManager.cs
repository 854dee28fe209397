using System.Globalization;
using Waystation.Engine.Animation;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Ui;

namespace Waystation.Game.Tutorial;

/// <summary>
/// Leads a new player through the first motel room one step at a time. The game controller starts
/// it once the saved game is loaded; the rooms, tools, PC and boxes report finished steps by number
/// (<see cref="OnCompleteTutorialTask"/>), and only a report of the current step moves it on. The
/// number of steps done is kept in the preference "completeIndex", so a restart continues where the
/// player left off. There are two step lists, one for each way the PC sells (boxes delivered, or one
/// item straight into the hands), chosen by the game manager's delivery mode every time.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    public const string CompleteIndexKey = "completeIndex", TutorialKey = "Tutorial", FootStepKey = "toolFootStep";

    public static TutorialManager? instance;

    /// <summary>The current step's index in the active list (equal to the steps done).</summary>
    public int instructionCounter;

    /// <summary>The steps when the PC's orders arrive as boxes outside the office (delivery mode 0).</summary>
    public List<TutorialTasks> tutorial = [];

    /// <summary>The steps when a bought item goes straight into the player's hands (any other delivery mode).</summary>
    public List<TutorialTasks> variantBTutorial = [];

    // The highest quarter of the tutorial already reported to analytics in this run.
    private int firebaseQuarter;

    /// <summary>True from the start of the tutorial until it is finished; reports are ignored otherwise.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The list in use for the game manager's delivery mode at this moment.</summary>
    public List<TutorialTasks> ActiveTasks =>
        Alive(GameManager.instance) && GameManager.instance.selectedDeliveryMode != 0 ? variantBTutorial : tutorial;

    /// <summary>The current step while the tutorial runs, otherwise none.</summary>
    public TutorialTasks? CurrentTask => IsRunning ? TaskAt(instructionCounter) : null;

    /// <summary>The instruction of the current step, or empty when no tutorial runs.</summary>
    public string CurrentTaskText => CurrentTask?.taskText ?? "";

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    /// <summary>
    /// The game controller has its saved game: once the motel has been opened there is no tutorial
    /// any more; otherwise the stored step is taken up, or the panel hidden when all are done.
    /// </summary>
    public void OnGameDataLoaded(GameData? _gameData)
    {
        if (_gameData is { motelOpenStatus: true })
            return;
        if (Prefs.GetInt(CompleteIndexKey, 0) < ActiveTasks.Count)
            StartTutorial();
        else
            Panel("");
    }

    /// <summary>Makes the stored step current: its hints shown and its instruction on the panel.</summary>
    public void StartTutorial()
    {
        var stored = Prefs.GetInt(CompleteIndexKey, 0);
        // A stored count outside the list (a shorter list, a damaged preference) starts nothing.
        if (TaskAt(stored) is not { } task)
        {
            IsRunning = false;
            Panel("");
            return;
        }
        instructionCounter = stored;
        IsRunning = true;
        task.tutorialObjects?.SetActive(true);
        Panel(task.taskText);
    }

    /// <summary>A step is reported done; only the current step of a running tutorial counts.</summary>
    public void OnCompleteTutorialTask(int _index)
    {
        var tasks = ActiveTasks;
        if (!IsRunning || _index != instructionCounter || _index < 0 || _index >= tasks.Count)
            return;
        tasks[_index].tutorialObjects?.SetActive(false);
        instructionCounter++;
        Prefs.SetInt(CompleteIndexKey, instructionCounter);
        Analytics("TutInsPress_" + instructionCounter.ToString(CultureInfo.InvariantCulture), "tutorial", _index);
        ReportQuarter(tasks.Count);
        if (instructionCounter >= tasks.Count)
        {
            OnFinishTutorial();
            return;
        }
        var next = tasks[instructionCounter];
        next.tutorialObjects?.SetActive(true);
        Panel(next.taskText);
        if (next.tutorialObjects?.GetComponent<Animator>() is { } animation)
        {
            animation.Enabled = true;
            Panel(next.taskText);
        }
    }

    /// <summary>All steps are done: the panel goes away for good.</summary>
    public void OnFinishTutorial()
    {
        IsRunning = false;
        Panel("");
    }

    /// <summary>The panel's "hide hints" control: the current step's hints leave the world (its next step shows its own).</summary>
    public void InstructionPopActive()
    {
        if (Prefs.GetInt(TutorialKey, 0) != 0)
            return;
        CurrentTask?.tutorialObjects?.SetActive(false);
    }

    /// <summary>The player has taken up a tool: the footprints' job is done.</summary>
    public void TurnOffFootSteps()
    {
        if (Prefs.GetInt(FootStepKey, 0) != 1)
            Prefs.SetInt(FootStepKey, 1);
    }

    /// <summary>The highest quarter of the list now done, sent once when it is passed.</summary>
    private void ReportQuarter(int _count)
    {
        var quarter = (int)((float)instructionCounter / _count * 100f / 25f);
        if (quarter <= firebaseQuarter)
            return;
        Analytics("TutWatch_" + (quarter * 25).ToString(CultureInfo.InvariantCulture), "percent", quarter);
        firebaseQuarter = quarter;
    }

    private TutorialTasks? TaskAt(int _index)
    {
        var tasks = ActiveTasks;
        return _index >= 0 && _index < tasks.Count ? tasks[_index] : null;
    }

    private static void Panel(string _text)
    {
        if (Alive(UIController.instance))
            UIController.instance.UpdateTutorialPanel(_text);
    }

    private static void Analytics(string _event, string _param, int _value)
    {
        if (Alive(GameManager.instance))
            GameManager.instance.CallFireBase(_event, _param, _value);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
