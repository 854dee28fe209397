using System.Numerics;
using Waystation.Engine.UI;

namespace Waystation.Engine.Tests.UI;

public class TextScaleTests
{
    [Theory]
    // Normal text size: nothing grows.
    [InlineData(1f, 1280f, 720f, 830f, 860f, 1f)]
    // A card with room to spare grows by the whole step.
    [InlineData(1.15f, 1280f, 720f, 830f, 860f, 1.15f)]
    // The largest step stops where the card would leave the window (720 / (860 × 2/3)).
    [InlineData(1.3f, 1280f, 720f, 830f, 860f, 1.2558f)]
    [InlineData(1.3f, 1920f, 1080f, 830f, 860f, 1.2558f)]
    // Content as large as the reference (the PC's full screen) never grows, and nothing ever shrinks.
    [InlineData(1.3f, 1920f, 1080f, 1920f, 1080f, 1f)]
    [InlineData(1.3f, 1280f, 720f, 2400f, 1400f, 1f)]
    // A text size that makes no sense is normal.
    [InlineData(float.NaN, 1280f, 720f, 830f, 860f, 1f)]
    public void The_text_size_grows_a_canvas_only_as_far_as_its_content_fits_the_window(float _textScale, float _width, float _height, float _contentWidth, float _contentHeight, float _expected)
    {
        var window = new Vector2(_width, _height);
        var scale = Canvas.ComputeScale(CanvasScaleMode.ScaleWithScreenSize, window, Canvas.DefaultReferenceResolution, 0.5f);

        var enlargement = Canvas.Enlargement(_textScale, window, new Vector2(_contentWidth, _contentHeight), scale);

        Assert.Equal(_expected, enlargement, 3);
    }
}
