namespace Waystation.Engine.UI;

/// <summary>One laid-out line of a label and its measured width, in the units it was measured in.</summary>
public readonly record struct TextLine(string Text, float Width);
