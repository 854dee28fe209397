using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Game.Tutorial;

/// <summary>
/// A volume in the world that ends a "walk there" step of the tutorial: when the player's body
/// enters it, its step is reported to <see cref="TutorialManager"/> (which ignores it unless that
/// step is the current one).
/// </summary>
public sealed class TutorialTriggerDetecter : Behaviour
{
    /// <summary>The tutorial step this place completes.</summary>
    public int tutorialIndex;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player") && Alive(TutorialManager.instance))
            TutorialManager.instance.OnCompleteTutorialTask(tutorialIndex);
    }
}
