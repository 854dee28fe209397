using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Game.Player.Tools;

/// <summary>
/// What a click that reached nothing was after. The bare hand reaches less far than a tool, so a
/// stain, a piece of trash, a plank or a wall a step too far gives no name and takes no click; when
/// the crosshair rests on one that the tool it needs would reach, and that tool is not in hand,
/// <see cref="ToolsManager"/> shows on the instruction line which tool to take and its key.
/// </summary>
public static class ToolHint
{
    public const string Mop = "Take the mop (1) to clean this";
    public const string DustBin = "Take the dust bin (2) to sweep this up";
    public const string Hammer = "Take the hammer (3) to knock the boards off";
    public const string PaintBrush = "Take the paint brush (4) to paint this";

    /// <summary>The instruction naming a tool and its key, or null for a name that is no tool.</summary>
    public static string? Take(string _toolName) => _toolName switch
    {
        ToolNames.Mop => Mop,
        ToolNames.DustBin => DustBin,
        ToolNames.Hammer => Hammer,
        ToolNames.PaintBrush => PaintBrush,
        _ => null,
    };

    /// <summary>
    /// The hint for the tap just made, or null: when the tap reached a target (which answered for
    /// itself), when nothing that takes a tool lies ahead within that tool's reach, or when the
    /// right tool is already in hand.
    /// </summary>
    public static string? ForAim(ToolsManager _tools)
    {
        if (!EngineObject.Alive(PlayerInteraction.instance))
            return null;
        var aim = PlayerInteraction.instance;
        if (aim.currentInteractingObj is { } target && (target is not Behaviour b || EngineObject.Alive(b)))
            return null;
        var furthest = aim.envInteractionDistance + _tools.toolsDistance.Where(r => r != null).Select(r => r.distanceVal).DefaultIfEmpty(0f).Max();
        if (!Physics.Raycast(new Ray(aim.Transform.Position, aim.Transform.Forward), out var hit, furthest))
            return null;
        if (hit.Collider.GameObject.GetComponentInParent<IToolTarget>() is not { } piece || IsInFlight(piece))
            return null;
        var tool = piece.RequiredToolName;
        if (ToolsManager.IsHolding(tool) || hit.Distance > aim.envInteractionDistance + _tools.ReachOf(tool))
            return null;
        return Take(tool);
    }

    /// <summary>A piece just thrown from the hands is on its way, not waiting for a tool.</summary>
    private static bool IsInFlight(IToolTarget _piece) => _piece is ItemPickandPlace { itemCondition: ItemState.throwing };
}
