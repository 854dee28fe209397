using System.Globalization;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.Routines;
using Waystation.Engine.UI;

namespace Waystation.Game.Ui;

/// <summary>
/// The single HUD front every subsystem talks to the player through: the instruction line, the name
/// under the crosshair, the pick button, the clock, the cash, the ad countdown and the panels.
/// </summary>
public sealed class UIController : Behaviour
{
    /// <summary>How long an instruction stays on screen, in seconds of game time.</summary>
    public const float InstructionSeconds = 3f;

    public static readonly string[] daysOfWeek = ["Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday", "Sunday"];

    public static UIController? instance;

    public string timeDisplay = "";
    public string dayDisplay = "";

    /// <summary>The ad countdown text, or null while the countdown is hidden.</summary>
    public string? adsTimerText;

    public bool isInitialized;

    // Widgets placed by the HUD builder; every operation also works while they are absent.
    public UIText? hoverItemNameText;
    public UIText? instructionsText;
    public UIText? CashText;
    public UIButton? pickButton;
    public UIImage?[] interactButtons = [];
    public GameObject? boxClickPanel;
    public GameObject? pcClickPanel;
    public GameObject? gameProgressContainer;

    private Routine? instructionTimer;

    /// <summary>The instruction on screen, or null while the instruction line is hidden.</summary>
    public string? CurrentInstruction { get; private set; }

    /// <summary>The name under the crosshair, or null while its container is hidden.</summary>
    public string? HoverName { get; private set; }

    public bool IsPickButtonShown { get; private set; }

    /// <summary>0: plain interaction; 1: an item is being carried.</summary>
    public int PickIconIndex { get; private set; }

    public Rgba PickButtonColor { get; private set; } = Rgba.White;

    /// <summary>The progress line, or null while it is hidden.</summary>
    public string? GameProgressText { get; private set; }

    public bool IsPcPanelOpen { get; private set; }

    protected override void Awake() => instance = this;

    /// <summary>First fill of the HUD once the saved data are loaded.</summary>
    public void InitializeUIController() => isInitialized = true;

    /// <summary>Shows the instruction line for three seconds; a newer instruction replaces it and restarts the three seconds.</summary>
    public void DisplayInstructions(string _instruction)
    {
        CurrentInstruction = _instruction ?? "";
        if (instructionsText != null)
        {
            instructionsText.Text = CurrentInstruction;
            ParentOf(instructionsText)?.SetActive(true);
        }
        StopCoroutine(instructionTimer);
        instructionTimer = Invoke(TurnOffInstruction, InstructionSeconds);
    }

    /// <summary>Hides the instruction line and empties it.</summary>
    public void TurnOffInstruction()
    {
        StopCoroutine(instructionTimer);
        instructionTimer = null;
        CurrentInstruction = null;
        if (instructionsText != null)
        {
            instructionsText.Text = "";
            ParentOf(instructionsText)?.SetActive(false);
        }
    }

    /// <summary>Shows or hides the name under the crosshair.</summary>
    public void DisplayHoverObjectName(string _name, bool _enableParent)
    {
        HoverName = _enableParent ? _name ?? "" : null;
        if (hoverItemNameText != null)
        {
            hoverItemNameText.Text = _name ?? "";
            ParentOf(hoverItemNameText)?.SetActive(_enableParent);
        }
    }

    /// <summary>Shows or hides the pick button with the icon of the given kind of interaction.</summary>
    public void OnChangeInteraction(int _index, bool _enable)
    {
        IsPickButtonShown = _enable;
        PickIconIndex = _index;
        if (pickButton != null)
        {
            pickButton.GameObject.SetActive(_enable);
            for (var i = 0; i < interactButtons.Length; i++)
                interactButtons[i]?.GameObject.SetActive(i == _index);
        }
    }

    /// <summary>Tints the pick button.</summary>
    public void SetPickBtnColor(Rgba _color)
    {
        PickButtonColor = _color;
        if (pickButton != null && pickButton.GetComponent<UIImage>() is { } image)
            image.Color = _color;
    }

    /// <summary>The pick button: the player taps what the crosshair aims at.</summary>
    public void OnInteractBtnPressed()
    {
        // HOOK(interaction): calls PlayerInteraction.instance.OnInteract() once the player's interaction exists.
    }

    /// <summary>Shows or hides the progress line and writes it.</summary>
    public void UpdateGameProgressText(bool _enable, string _progressText)
    {
        GameProgressText = _enable ? _progressText ?? "" : null;
        if (gameProgressContainer != null)
        {
            gameProgressContainer.SetActive(_enable);
            if (gameProgressContainer.Transform.ChildCount > 0 && gameProgressContainer.Transform.GetChild(0).GameObject.GetComponent<UIText>() is { } label)
                label.Text = _progressText ?? "";
        }
    }

    /// <summary>Opens the office computer's screen.</summary>
    public void OnPressPC()
    {
        IsPcPanelOpen = true;
        pcClickPanel?.SetActive(true);
    }

    /// <summary>Closes the office computer's screen.</summary>
    public void OnClosePCPanel()
    {
        IsPcPanelOpen = false;
        pcClickPanel?.SetActive(false);
    }

    /// <summary>Writes the cash label (the bare amount during play).</summary>
    public void SetCashText(string _text)
    {
        CashDisplay = _text ?? "";
        if (CashText != null)
            CashText.Text = CashDisplay;
    }

    /// <summary>The cash label's text.</summary>
    public string CashDisplay { get; private set; } = "";

    /// <summary>Shows <paramref name="_time"/> as minutes since midnight on a 12-hour face, and the weekday (day 0 is a Monday).</summary>
    public void UpdateGameTime(float _time, int _day)
    {
        var total = (int)MathF.Floor(_time);
        var hour = total / 60 % 12;
        if (hour == 0)
            hour = 12;
        var minute = total % 60;
        var suffix = total > 719 ? "PM" : "AM";
        timeDisplay = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00} {2}", hour, minute, suffix);
        dayDisplay = daysOfWeek[(_day % 7 + 7) % 7];
    }

    /// <summary>Shows the seconds left before an interstitial while above 0; hides the countdown otherwise.</summary>
    public void UpdateAdsTimer(int _time) => adsTimerText = _time > 0 ? "Displaying Ad In: " + _time + " Seconds" : null;

    private static GameObject? ParentOf(Behaviour widget) => widget.Transform.Parent?.GameObject;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
