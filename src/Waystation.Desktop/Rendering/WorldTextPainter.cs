using System.Numerics;
using Raylib_cs;
using Waystation.Engine.Core;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// Draws every <see cref="TextMesh3D"/> as textured quads from the font atlas, in one batch. Text
/// runs along the object's +X with +Y up and is read from the -Z side; from behind it is not drawn
/// (a sign's back is blank), so it never shows mirrored. Once a language has been applied, signs
/// show what the game's text localiser answers for them, in drawing order.
/// </summary>
public sealed class WorldTextPainter(FontLibrary fonts)
{
    /// <summary>Metres the letters stand in front of the object, so they never sink into the sign.</summary>
    private const float Lift = 0.004f;

    /// <summary>Each sign's shown text, with the sign's and the localiser's versions it was made for.</summary>
    private readonly Dictionary<TextMesh3D, (int Text, int Language, string Shown)> shown = [];

    public unsafe void Draw(RenderScene scene, in ViewProjection view, DrawStats stats)
    {
        var font = fonts.World;
        var any = false;
        var localizer = Kernel.HasCurrent ? Kernel.Current.Get<UISystem>()?.Localizer : null;
        if (localizer is { Version: 0 })
            localizer = null; // no language applied yet: signs show as written
        foreach (var text in scene.Texts)
        {
            if (text.IsDestroyed || !text.IsActiveAndEnabled || text.Chars.IsEmpty || text.CharacterHeight <= 0)
                continue;
            var world = text.Transform.LocalToWorld;
            var position = world.Translation;
            var facing = -Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, world));
            if (Vector3.Dot(view.Eye - position, facing) <= 0)
                continue;
            var reach = text.CharacterHeight * text.Chars.Length;
            if (!view.Frustum.Intersects(new Aabb(position - new Vector3(reach), position + new Vector3(reach))))
            {
                stats.Culled++;
                continue;
            }
            if (!any)
            {
                Rlgl.SetTexture(font.Texture.Id);
                Rlgl.Begin(DrawMode.Quads);
                any = true;
            }
            DrawText(font, text, localizer == null ? text.Chars : Shown(text, localizer), world);
        }
        if (!any)
            return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        stats.DrawCalls++;
    }

    /// <summary>The sign's text through the localiser, each line in drawing order; made again only when the sign or the language changes.</summary>
    private string Shown(TextMesh3D text, ITextLocalizer localizer)
    {
        if (shown.TryGetValue(text, out var known) && known.Text == text.Version && known.Language == localizer.Version)
            return known.Shown;
        if (shown.Count > 512)
            shown.Clear(); // signs of a scene that is gone
        var lines = localizer.Shown(text.Text).Split('\n');
        for (var i = 0; i < lines.Length; i++)
            lines[i] = BidiLine.Visual(lines[i]);
        var result = string.Join('\n', lines);
        shown[text] = (text.Version, localizer.Version, result);
        return result;
    }

    private static unsafe void DrawText(Font font, TextMesh3D text, ReadOnlySpan<char> all, Matrix4x4 world)
    {
        var scale = text.CharacterHeight / (FontLibrary.CapHeight * font.BaseSize);
        // The lines are walked in place, not split out, so a sign costs no garbage a frame.
        var lineCount = all.Count('\n') + 1;
        var lineHeight = font.BaseSize * 1.15f;
        // The block's capitals are centred on the object's position.
        var capsCentre = (FontLibrary.Ascent - FontLibrary.CapHeight * 0.5f) * font.BaseSize;
        var blockShift = (lineCount - 1) * lineHeight * 0.5f;
        Rlgl.Color4ub(text.Color.R, text.Color.G, text.Color.B, text.Color.A);
        var rest = all;
        for (var l = 0; l < lineCount; l++)
        {
            var end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            rest = end < 0 ? [] : rest[(end + 1)..];
            var width = LineWidth(font, line);
            var penX = -text.Alignment * width;
            var top = l * lineHeight - blockShift;
            foreach (var rune in line.EnumerateRunes())
            {
                var index = Raylib.GetGlyphIndex(font, rune.Value);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                var pad = font.GlyphPadding;
                var x0 = penX + glyph.OffsetX - pad;
                var x1 = x0 + rec.Width + 2 * pad;
                var yTop = capsCentre - (top + glyph.OffsetY - pad);
                var yBottom = yTop - (rec.Height + 2 * pad);
                if (rune.Value != ' ')
                {
                    float u0 = (rec.X - pad) / font.Texture.Width, u1 = (rec.X + rec.Width + pad) / font.Texture.Width;
                    float v0 = (rec.Y - pad) / font.Texture.Height, v1 = (rec.Y + rec.Height + pad) / font.Texture.Height;
                    Corner(world, x0 * scale, yTop * scale, u0, v0);
                    Corner(world, x0 * scale, yBottom * scale, u0, v1);
                    Corner(world, x1 * scale, yBottom * scale, u1, v1);
                    Corner(world, x1 * scale, yTop * scale, u1, v0);
                }
                penX += Advance(glyph, rec);
            }
        }
    }

    private static void Corner(Matrix4x4 world, float x, float y, float u, float v)
    {
        var p = Vector3.Transform(new Vector3(x, y, -Lift), world);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static unsafe float LineWidth(Font font, ReadOnlySpan<char> line)
    {
        var width = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            var index = Raylib.GetGlyphIndex(font, rune.Value);
            width += Advance(font.Glyphs[index], font.Recs[index]);
        }
        return width;
    }

    private static float Advance(GlyphInfo glyph, Rectangle rec) => glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width + glyph.OffsetX;
}
