using Waystation.Engine.Objects;

namespace Waystation.Engine.UI;

/// <summary>
/// The UI system's foothold in the frame: a behaviour on a kept-across-scenes object, made when
/// the system is installed so that it updates before the game's behaviours and dispatches the
/// host's pointer input before they read the joystick, the look pad or the world pointer.
/// </summary>
internal sealed class UIDriver : Behaviour
{
    public UISystem? System { get; set; }

    protected internal override void Update() => System?.RunFrame();
}
