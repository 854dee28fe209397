using Waystation.Engine.Animation;
using Waystation.Engine.Audio;
using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Player.Tools;

/// <summary>What the mop, the dust bin and the hammer do after the tapped piece has removed itself: the room takes stock, the tool swings and sounds.</summary>
public static class CleaningToolAction
{
    /// <param name="_updateProgress">The mop and the dust bin refresh the progress line; the hammer only re-checks the flags (freeing the door).</param>
    public static void Finish(Behaviour _tool, string _animTrigger, AudioClip? _sound, bool _updateProgress)
    {
        if (ToolRoom.Current() is { } room)
        {
            room.CheckIfTrashIsCleaned();
            if (_updateProgress)
                room.CheckRoomProgress(true);
        }
        _tool.GetComponent<Animator>()?.SetTrigger(_animTrigger);
        if (EngineObject.Alive(SoundController.instance))
            SoundController.instance.OnPlayInteractionSound(_sound);
    }
}
