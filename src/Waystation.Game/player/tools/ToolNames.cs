namespace Waystation.Game.Player.Tools;

/// <summary>The object names and the tag the tools are told apart by.</summary>
public static class ToolNames
{
    public const string Tag = "Tool";
    public const string Mop = "Brush";
    public const string DustBin = "Dust Bin";
    public const string Hammer = "Hammer";
    public const string PaintBrush = "Paint Brush";

    /// <summary>The tools in the order of the desktop keys 1 to 4.</summary>
    public static readonly string[] KeyOrder = [Mop, DustBin, Hammer, PaintBrush];

    public const string InvalidTool = "Invalid tool selected.";
    public const string NoValidTool = "No valid tool selected for action.";
    public const string NoAction = "No action defined for tool: ";
    public const string PaintEmpty = "Paint is empty, buy a new one";
}
