namespace Waystation.Game.Motel.Painting;

/// <summary>The instructions the surfaces and paint tins give when a coat or a tin is refused.</summary>
public static class PaintTexts
{
    public const string PickTool = "Pick relevant tool to paint";
    public const string PickBrush = "Pick brush to paint";
    public const string AlreadyPainted = "Already Painted";
    public const string UseExistingPaint = "Use Existing Paint";
    public const string ItemAlreadyPicked = "Item is already picked";
    public const string ToolAlreadyPicked = " is already picked";
    public const string NoMaterial = "No material";

    /// <summary>Paint made for another kind of surface: "This is not Wall Paint".</summary>
    public static string NotThisPaint(string _surfaceName) => "This is not " + _surfaceName + " Paint";
}
