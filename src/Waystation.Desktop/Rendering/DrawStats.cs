namespace Waystation.Desktop.Rendering;

/// <summary>What one frame cost the card: draw calls (meshes drawn plus batched quad flushes), triangles, and how many objects were drawn or culled.</summary>
public sealed class DrawStats
{
    public int DrawCalls { get; set; }

    public int Triangles { get; set; }

    public int BatchesDrawn { get; set; }

    public int ObjectsDrawn { get; set; }

    public int Culled { get; set; }

    /// <summary>Moving pieces drawn inside a dynamic batch rather than alone.</summary>
    public int ObjectsBatched { get; set; }

    /// <summary>Times the frame's triangles were handed to the driver to draw before the frame's end.</summary>
    public int HandOffs { get; set; }

    public void Clear()
    {
        DrawCalls = 0;
        Triangles = 0;
        BatchesDrawn = 0;
        ObjectsDrawn = 0;
        Culled = 0;
        ObjectsBatched = 0;
        HandOffs = 0;
    }

    public override string ToString() => $"{DrawCalls} draw calls, {Triangles} triangles, {BatchesDrawn} merged meshes, {ObjectsDrawn} drawn alone, {ObjectsBatched} batched, {Culled} culled, {HandOffs} hand-offs";
}
