using System.Globalization;
using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Ui;

namespace Waystation.Game.Tutorial;

/// <summary>
/// The controls on the HUD's tutorial panel: the step counter, the "Next" button (shown only on a
/// reading step, it reports that step through <see cref="UIController.OnPressTutorialPanelBtn"/>)
/// and "Hide hints". While the cursor steers the view the buttons cannot be clicked, so Enter
/// presses "Next" and Backspace "Hide hints".
/// </summary>
public sealed class TutorialPanelControls : Behaviour
{
    public UIController? hud;
    public UIButton? nextButton;
    public UIButton? hideHintsButton;
    public UIText? stepLabel;

    /// <summary>The row holding the buttons; it folds away when neither is shown.</summary>
    public GameObject? buttonRow;

    // The counter's text is made again only when the step or the number of steps changes.
    private int shownStep = -1, shownSteps = -1;

    protected override void Update() => Refresh();

    /// <summary>The keys are read after every update, so a press that closed an ad (and was taken by it) does not also move the tutorial on.</summary>
    protected override void LateUpdate()
    {
        if (!Alive(hud) || HudShortcuts.IsAnyPanelOpen(hud) || !hud.tutorialPanelText!.GameObject.ActiveInHierarchy)
            return;
        var input = InputState.Current;
        if (input.WasPressed(Key.Enter) && nextButton != null && nextButton.GameObject.ActiveSelf)
            PressNext();
        else if (input.WasPressed(Key.Backspace))
            HideHints();
    }

    /// <summary>The current reading step is done.</summary>
    public void PressNext()
    {
        if (Alive(hud) && Alive(TutorialManager.instance) && TutorialManager.instance.CurrentTask is { panelButton: true })
            hud.OnPressTutorialPanelBtn(TutorialManager.instance.instructionCounter);
    }

    public void HideHints()
    {
        if (Alive(TutorialManager.instance))
            TutorialManager.instance.InstructionPopActive();
    }

    private void Refresh()
    {
        var manager = Alive(TutorialManager.instance) ? TutorialManager.instance : null;
        var task = manager?.CurrentTask;
        nextButton?.GameObject.SetActive(task is { panelButton: true });
        hideHintsButton?.GameObject.SetActive(task?.tutorialObjects is { ActiveSelf: true });
        buttonRow?.SetActive(nextButton is { GameObject.ActiveSelf: true } || hideHintsButton is { GameObject.ActiveSelf: true });
        if (stepLabel == null || manager == null)
            return;
        if (task == null)
        {
            stepLabel.Text = "";
            shownStep = -1;
            return;
        }
        var step = manager.instructionCounter + 1;
        var steps = manager.ActiveTasks.Count;
        if (step == shownStep && steps == shownSteps && stepLabel.Text.Length > 0)
            return;
        stepLabel.Text = string.Format(CultureInfo.InvariantCulture, "STEP {0} OF {1}", step, steps);
        shownStep = step;
        shownSteps = steps;
    }
}
