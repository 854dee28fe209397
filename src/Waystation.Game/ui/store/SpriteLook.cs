using Waystation.Engine.Rendering;
using Waystation.Engine.UI;

namespace Waystation.Game.Ui.Store;

/// <summary>
/// One look of a HUD picture: the sprite by name (null for a flat colour) and its tint. The PC's
/// tab buttons, tab icons and business switches swap between two of these (normal or selected,
/// closed or open).
/// </summary>
public readonly record struct SpriteLook(string? Sprite, Rgba Color)
{
    public void ApplyTo(UIImage? _image)
    {
        if (_image == null)
            return;
        _image.Sprite = Sprite;
        _image.Color = Color;
    }

    /// <summary>Whether the picture shows this look now.</summary>
    public bool IsShownBy(UIImage? _image) => _image != null && _image.Sprite == Sprite && _image.Color == Color;

    /// <summary>The look at an index of a pair, if the pair has one there.</summary>
    public static SpriteLook? At(SpriteLook[] _looks, int _index) =>
        _index >= 0 && _index < _looks.Length ? _looks[_index] : null;
}
