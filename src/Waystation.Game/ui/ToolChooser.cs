using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Ui;

/// <summary>
/// The tool chooser of the HUD, run for <see cref="UIController"/>: opened and closed by its button
/// (Tab or the mouse wheel on the desktop), it picks a tool of the holder by name, or refuses while
/// the player carries something. Taking a tool in hand belongs to the tools themselves.
/// </summary>
internal static class ToolChooser
{
    public const string AlreadyPickedSuffix = " alreay picked";

    public static void Toggle(UIController _hud)
    {
        _hud.ClickSound();
        if (_hud.toolOpenPanel != null)
            _hud.toolOpenPanel.SetActive(!_hud.toolOpenPanel.ActiveSelf);
        _hud.Analytics("OnToolPanelPrs");
    }

    public static void Select(UIController _hud, string _toolName)
    {
        _hud.toolOpenPanel?.SetActive(false);
        var controller = EngineObject.Alive(GameController.instance) ? GameController.instance : null;
        var carried = controller?.currentPicketItem;
        if (EngineObject.Alive(carried))
        {
            _hud.DisplayInstructions(carried.Name + AlreadyPickedSuffix);
            _hud.DisableAllToolsInStart();
            return;
        }
        // Taking the named tool (FindTool) in hand is the tools' own work; until they exist nothing is selected.
    }

    public static void PutAway(UIController _hud) => _hud.toolOpenPanel?.SetActive(false);

    /// <summary>The first child of the holder with that name, in order.</summary>
    public static GameObject? FindTool(GameObject? _holder, string _toolName)
    {
        if (_holder == null)
            return null;
        for (var i = 0; i < _holder.Transform.ChildCount; i++)
        {
            var child = _holder.Transform.GetChild(i).GameObject;
            if (child.Name == _toolName)
                return child;
        }
        return null;
    }
}
