namespace Waystation.Game.Player.Tools;

/// <summary>
/// A piece of mess or a paintable surface that gives way only to one tool: trash to the dust bin,
/// stains and dust to the mop ("Brush"), planks to the hammer, walls, floors and ceilings to the
/// paint brush. The piece does its own work in its tap and asks <see cref="ToolsManager.IsHolding"/>.
/// </summary>
public interface IToolTarget
{
    /// <summary>The object name of the tool this target accepts ("Brush", "Dust Bin", "Hammer" or "Paint Brush").</summary>
    string RequiredToolName { get; }
}
