using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Tutorial;

/// <summary>
/// Tells the tutorial when the player first takes up a tool (from the keys or the tool chooser),
/// so the footprints that lead a new player to the first room are marked as done with; then it rests.
/// </summary>
public sealed class FirstToolWatch : Behaviour
{
    protected override void Update()
    {
        if (!Alive(GameController.instance) || !Alive(GameController.instance.currentPickedTool))
            return;
        if (Alive(TutorialManager.instance))
            TutorialManager.instance.TurnOffFootSteps();
        Enabled = false;
    }
}
