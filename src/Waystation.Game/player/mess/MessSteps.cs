using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Player.Tools;
using Waystation.Game.Ui;

namespace Waystation.Game.Player.Mess;

/// <summary>
/// What every piece of mess does alike: the three shapes of its tap (swept or carried, scrubbed,
/// knocked off), the one-line refusal, taking a loose piece into the hands, and the removal itself
/// (dust puff, gone, a light haptic tick) around the owner's own bookkeeping. Used by the six mess
/// pieces of the motel rooms and the supermarket.
/// </summary>
internal static class MessSteps
{
    /// <summary>The player's hands hold no tool.</summary>
    public static bool NoToolHeld => ToolsManager.HeldTool() == null;

    /// <summary>Something is carried in the hands.</summary>
    public static bool IsCarrying => EngineObject.Alive(GameController.instance) && EngineObject.Alive(GameController.instance.currentPicketItem);

    /// <summary>The wrong tool or no tool: the piece stays and the player is told what it takes.</summary>
    public static void Instruct(string _instruction)
    {
        if (EngineObject.Alive(UIController.instance))
            UIController.instance.DisplayInstructions(_instruction);
    }

    /// <summary>A loose piece flies into the empty hands and becomes the carried item.</summary>
    public static void TakeIntoHands(ItemPickandPlace _piece)
    {
        // Taken off a pallet it was put on, the piece frees that spot for the next item.
        if (_piece.indicator.Count > 0)
            _piece.indicator[0] = null;
        HoverLook.SetOutline(_piece, false);
        _piece.SetObjectToCam();
        if (EngineObject.Alive(GameController.instance))
            GameController.instance.currentPicketItem = _piece.GameObject;
    }

    /// <summary>
    /// A sweepable piece's tap: with empty hands it is carried off (refused while something is carried
    /// already), with the required tool it is swept away by <paramref name="_sweep"/>, and any other
    /// tool is told <paramref name="_needsTool"/>.
    /// </summary>
    public static void SweepOrCarry(ItemPickandPlace _piece, string _tool, string _alreadyCarrying, string _needsTool, Action _sweep)
    {
        if (!NoToolHeld)
            ClearWith(_tool, _needsTool, _sweep);
        else if (IsCarrying)
            Instruct(_alreadyCarrying);
        else
            TakeIntoHands(_piece);
    }

    /// <summary>
    /// A scrubbable piece's tap, written to the debug log: no tool is told <paramref name="_noTool"/>,
    /// the wrong one <paramref name="_wrongTool"/>, and the required tool scrubs it away by <paramref name="_scrub"/>.
    /// </summary>
    public static void Scrub(GameObject _piece, string _tool, string _noTool, string _wrongTool, Action _scrub)
    {
        Log.Info(_piece.Name + " Interacted");
        if (NoToolHeld)
            Instruct(_noTool);
        else
            ClearWith(_tool, _wrongTool, _scrub);
    }

    /// <summary>The required tool in hand clears the piece by <paramref name="_clear"/>; without it the player is told <paramref name="_needsTool"/>.</summary>
    public static void ClearWith(string _tool, string _needsTool, Action _clear)
    {
        if (ToolsManager.IsHolding(_tool))
            _clear();
        else
            Instruct(_needsTool);
    }

    /// <summary>
    /// Clears a piece away: the dust puff at its place, then <paramref name="_whileShown"/> (counters
    /// that must include the piece while it still stands), the piece deactivated, a light haptic tick,
    /// and last <paramref name="_afterGone"/> (reports that count what is left).
    /// </summary>
    public static void Remove(GameObject _piece, Action? _whileShown, Action? _afterGone)
    {
        if (EngineObject.Alive(PlayerInteraction.instance))
            PlayerInteraction.instance.MoveDustParticle(_piece);
        _whileShown?.Invoke();
        _piece.SetActive(false);
        ScreenShake.Pulse(ScreenShake.Light);
        _afterGone?.Invoke();
    }
}
