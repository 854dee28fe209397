using Waystation.Engine.Objects;

namespace Waystation.Game.Tutorial;

/// <summary>
/// One step of the tutorial, filled in when the world is built and read by <see cref="TutorialManager"/>:
/// the hint objects shown in the world while the step is current and the instruction on the HUD's
/// tutorial panel.
/// </summary>
public sealed class TutorialTasks
{
    /// <summary>The step's hints in the world (arrows, footprints, glows); shown only while the step is current.</summary>
    public GameObject? tutorialObjects;

    /// <summary>The instruction the tutorial panel shows for this step.</summary>
    public string taskText = "";

    /// <summary>The step is done with the tutorial panel's button (a reading step), not by a game event or a place reached.</summary>
    public bool panelButton;
}
