using Waystation.Engine.Animation;
using Waystation.Engine.Audio;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Player.Tools;

/// <summary>The action of the hammer: knocks planks off; the room re-checks its flags (freeing the door) but the progress line stays.</summary>
public sealed class HammerTool : Behaviour, IToolAction
{
    public const string AnimTrigger = "PlayHammer";

    public AudioClip? toolSound;

    /// <summary>Runs after the tapped piece has removed itself: the room takes stock, the tool swings.</summary>
    public void PerformAction()
    {
        CleaningToolAction.Finish(this, AnimTrigger, toolSound, _updateProgress: false);
    }

    public void AutoPerformAction() { }
}
