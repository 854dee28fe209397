using Waystation.Engine.Animation;
using Waystation.Engine.Audio;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Player.Tools;

/// <summary>The action of the dust bin: sweeps up trash pieces, then the room counts what is left.</summary>
public sealed class DustBinTool : Behaviour, IToolAction
{
    public const string AnimTrigger = "DustBinHit";

    public AudioClip? toolSound;

    /// <summary>Runs after the tapped piece has removed itself: the room takes stock, the tool swings.</summary>
    public void PerformAction()
    {
        if (ToolRoom.Current() != null)
            Log.Info("DustBin executed.");
        CleaningToolAction.Finish(this, AnimTrigger, toolSound, _updateProgress: true);
    }

    public void AutoPerformAction() { }
}
