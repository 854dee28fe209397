using Waystation.Engine.Animation;
using Waystation.Engine.Audio;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Player.Tools;

/// <summary>The action of the mop (the tool named "Brush"): scrubs stains and dust, then the room counts what is left.</summary>
public sealed class BrushTool : Behaviour, IToolAction
{
    public const string AnimTrigger = "PlayBrush";

    public AudioClip? brushToolSound;

    /// <summary>Runs after the tapped piece has removed itself: the room takes stock, the tool swings.</summary>
    public void PerformAction()
    {
        CleaningToolAction.Finish(this, AnimTrigger, brushToolSound, _updateProgress: true);
    }

    public void AutoPerformAction() { }
}
