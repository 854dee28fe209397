namespace Waystation.Engine.UI;

/// <summary>What one entry of the UI draw list asks the host to do.</summary>
public enum UIDrawKind
{
    /// <summary>Fill <see cref="UIDrawCommand.Rect"/> with <see cref="UIDrawCommand.Color"/>.</summary>
    Rectangle,

    /// <summary>Draw the sprite (white when none) over the rectangle, tinted, through the UV rectangle; radial fills are the host's to cut.</summary>
    Image,

    /// <summary>Draw one line of text with its top-left corner at the rectangle's position.</summary>
    Text,

    /// <summary>Clip what follows to the rectangle (already intersected with the clip around it) until the matching pop.</summary>
    PushClip,

    /// <summary>Return to the clip that was in force before the matching push (or to none).</summary>
    PopClip,
}
