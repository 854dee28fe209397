using System.Numerics;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Content.Catalogue;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// "icons": every catalogue item's store picture in a grid on light cards, each with its name under
/// it, as the store's tiles show them. "icons-furniture" and "icons-small" show one part each, larger.
/// The canvas is laid out in 1280×720 units, the window's default size.
/// </summary>
public static class IconsFixture
{
    public const float Margin = 16f, Label = 30f, Spacing = 8f;

    public static readonly Vector2 Screen = new(1280f, 720f);

    public static readonly Rgba CardColor = Rgba.Hex("#e8ecf0"), BackdropColor = Rgba.Hex("#27303b");

    public static void Build(int _first, int _count, int _columns)
    {
        var entries = CatalogueListing.Load().Skip(_first).Take(_count).ToList();
        var canvas = UIFactory.Canvas("Icons Canvas");
        canvas.ReferenceResolution = Screen;
        UIFactory.Panel(canvas.Transform, "Backdrop", BackdropColor);
        for (var i = 0; i < entries.Count; i++)
        {
            var (card, picture) = Cell(i, _columns, entries.Count);
            var tile = UIFactory.Image(canvas.Transform, "Card " + entries[i].Key, CardColor, "rounded");
            tile.RectTransform.Place(Vector2.Zero, card.Position, card.Size, Vector2.Zero);
            var image = UIFactory.Image(canvas.Transform, "Picture " + entries[i].Key, Rgba.White, CatalogueKeys.IconPrefix + entries[i].Key);
            image.RectTransform.Place(Vector2.Zero, picture.Position, picture.Size, Vector2.Zero);
            // One line that shrinks to the card's width rather than running past its rounded edge.
            var label = Game.Content.Ui.UiKit.OneLine(UIFactory.Label(canvas.Transform, "Name " + entries[i].Key, entries[i].Name, MathF.Min(16f, card.Width / 7f), UIFactory.DarkText));
            label.MinFontSize = 10f;
            label.Alignment = HorizontalAlignment.Center;
            label.RectTransform.Place(Vector2.Zero, new Vector2(card.X + 6f, picture.Y + picture.Height), new Vector2(card.Width - 12f, Label), Vector2.Zero);
        }
    }

    /// <summary>The card and the picture of the <paramref name="_index"/>-th item, in canvas units from the top-left.</summary>
    public static (UIRect Card, UIRect Picture) Cell(int _index, int _columns, int _count)
    {
        var rows = (_count + _columns - 1) / _columns;
        var width = (Screen.X - 2f * Margin - Spacing * (_columns - 1)) / _columns;
        var height = MathF.Min(width + Label, (Screen.Y - 2f * Margin - Spacing * (rows - 1)) / rows);
        var card = new UIRect(Margin + (_index % _columns) * (width + Spacing), Margin + (_index / _columns) * (height + Spacing), width, height);
        var side = MathF.Min(width, height - Label) - 6f;
        var picture = new UIRect(card.X + (width - side) / 2f, card.Y + 3f, side, side);
        return (card, picture);
    }
}
