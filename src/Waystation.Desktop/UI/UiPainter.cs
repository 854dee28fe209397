/*
 * Walks a draw list once, in order, so later commands cover earlier ones, and turns each into
 * raylib calls. Rectangles, text and whole images go through raylib's own drawing functions, while
 * a partly filled radial image goes from DrawImage to DrawRadial, which sends its triangles
 * through Rlgl. The clip stack is the only state that lasts from one command to the next. Draw
 * needs an open window and a frame already begun with BeginDrawing.
 */
using System.Numerics;
using Raylib_cs;
using Waystation.Desktop.Rendering;
using Waystation.Engine.UI;

namespace Waystation.Desktop.UI;

/// <summary>
/// Draws the UI toolkit's draw list over the 3D view, back to front: rectangles, images (sprite,
/// colour, the part of the picture shown, radial fills cut here), text lines in the shipped font,
/// and clipping for scroll views through the scissor test.
/// </summary>
public sealed class UiPainter(FontLibrary fonts, SpriteLibrary sprites)
{
    private const int RadialSegments = 48;
    private readonly Stack<UIRect> clips = new();

    public void Draw(UIDrawList list, DrawStats stats)
    {
        // A list may end with clips still pushed; they must not carry over into this one.
        clips.Clear();
        foreach (ref readonly var command in list.Commands)
        {
            switch (command.Kind)
            {
                case UIDrawKind.Rectangle:
                    Raylib.DrawRectangleRec(ToRectangle(command.Rect), command.Color.ToColor());
                    break;
                case UIDrawKind.Image:
                    DrawImage(command);
                    break;
                case UIDrawKind.Text:
                    if (!string.IsNullOrEmpty(command.Text) && command.FontSize > 0)
                        Raylib.DrawTextEx(fonts.ForSize(command.FontSize), command.Text, command.Rect.Position, command.FontSize, 0f, command.Color.ToColor());
                    break;
                case UIDrawKind.PushClip:
                    clips.Push(command.Rect);
                    // The new rectangle replaces the scissor as given and is not intersected with
                    // the outer clip.
                    Scissor(command.Rect, stats);
                    break;
                case UIDrawKind.PopClip:
                    if (clips.Count > 0)
                        clips.Pop();
                    // The scissor holds one rectangle at a time, so the outer clip has to be set
                    // again after a pop.
                    if (clips.Count > 0)
                        Scissor(clips.Peek(), stats);
                    else
                    {
                        Raylib.EndScissorMode();
                        stats.DrawCalls++;
                    }
                    break;
            }
        }
        if (clips.Count > 0)
            Raylib.EndScissorMode();
        // Raylib flushes its batch at a scissor change, so each counted change stands for one draw
        // call and this one for the remainder: one push and its pop give 3.
        stats.DrawCalls++;
    }

    private void DrawImage(in UIDrawCommand command)
    {
        var texture = sprites.Get(command.Sprite);
        var uv = command.Uv;
        // Uv is in fractions and raylib wants texels: a width of 0.5 on a 128-texel picture reads
        // 64.
        var source = new Rectangle(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        if (command.FillMethod != FillMethod.Radial360 || command.FillAmount >= 1f)
        {
            Raylib.DrawTexturePro(texture, source, ToRectangle(command.Rect), Vector2.Zero, 0f, command.Color.ToColor());
            return;
        }
        if (command.FillAmount <= 0f)
            return;
        DrawRadial(texture, command);
    }

    /// <summary>A pie of the picture from twelve o'clock, clockwise (counter-clockwise when reversed), as a triangle fan.</summary>
    private static void DrawRadial(Texture2D texture, in UIDrawCommand command)
    {
        var rect = command.Rect;
        var centre = rect.Center;
        var half = rect.Size * 0.5f;
        var uv = command.Uv;
        // A fill of 0.25 sweeps a quarter turn in 12 steps of 7.5 degrees; a reversed one has a
        // negative sweep but as many steps.
        var sweep = MathF.Tau * command.FillAmount * (command.FillReversed ? -1f : 1f);
        var steps = Math.Max(1, (int)MathF.Ceiling(RadialSegments * command.FillAmount));
        Vector2 Edge(float angle)
        {
            var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            // Stretches the direction to whichever side it meets first: with halves of 50, 45
            // degrees gives 50 / 0.707 = 70.7, the corner. A component near zero never meets its
            // side, so it drops out of the minimum.
            var scale = MathF.Min(MathF.Abs(d.X) > 1e-5f ? half.X / MathF.Abs(d.X) : float.MaxValue, MathF.Abs(d.Y) > 1e-5f ? half.Y / MathF.Abs(d.Y) : float.MaxValue);
            return centre + d * scale;
        }
        void Vertex(Vector2 p)
        {
            var u = uv.X + (p.X - rect.X) / MathF.Max(rect.Width, 1e-5f) * uv.Width;
            var v = uv.Y + (p.Y - rect.Y) / MathF.Max(rect.Height, 1e-5f) * uv.Height;
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(p.X, p.Y);
        }
        // Culling takes effect when a batch is drawn, not when vertices are queued, so earlier
        // shapes are flushed before it changes.
        Rlgl.DrawRenderBatchActive();
        // Reversing the sweep also reverses the triangles' winding, and culling would drop one of
        // the two directions.
        Rlgl.DisableBackfaceCulling();
        // A change of drawing mode starts a fresh batch entry with the default texture, so the
        // sprite is bound after the mode is set.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(command.Color.R, command.Color.G, command.Color.B, command.Color.A);
        for (var i = 0; i < steps; i++)
        {
            Vertex(centre);
            Vertex(Edge(sweep * i / steps));
            Vertex(Edge(sweep * (i + 1) / steps));
        }
        Rlgl.End();
        // The pie must be drawn before culling returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    private static void Scissor(UIRect rect, DrawStats stats)
    {
        Raylib.BeginScissorMode((int)MathF.Floor(rect.X), (int)MathF.Floor(rect.Y), (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
        stats.DrawCalls++;
    }

    private static Rectangle ToRectangle(UIRect r) => new(r.X, r.Y, r.Width, r.Height);
}
