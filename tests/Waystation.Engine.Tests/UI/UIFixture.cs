using System.Numerics;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;

namespace Waystation.Engine.Tests.UI;

/// <summary>
/// A test kernel with the UI system installed, a window of the given size and one canvas, plus
/// the pointer verbs a player's hand makes. Each verb reports the input and steps one frame.
/// With <paramref name="pixelCanvas"/> one canvas unit is one window pixel, so numbers read plainly.
/// </summary>
internal sealed class UIFixture : IDisposable
{
    public UIFixture(float width = 1000, float height = 1000, bool pixelCanvas = true)
    {
        Kernel = new TestKernel();
        UI = UISystem.Install(Kernel.Kernel);
        UI.SetWindowSize(width, height);
        Canvas = UIFactory.Canvas();
        if (pixelCanvas)
            Canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
    }

    public TestKernel Kernel { get; }

    public UISystem UI { get; }

    public Canvas Canvas { get; }

    public Waystation.Engine.Objects.Transform Root => Canvas.Transform;

    public void Step(int frames = 1) => Kernel.Step(frames);

    public void Press(float x, float y, int pointer = 0)
    {
        UI.PointerDown(pointer, new Vector2(x, y));
        Step();
    }

    public void MoveTo(float x, float y, int pointer = 0)
    {
        UI.PointerMove(pointer, new Vector2(x, y));
        Step();
    }

    public void Release(float x, float y, int pointer = 0)
    {
        UI.PointerUp(pointer, new Vector2(x, y));
        Step();
    }

    /// <summary>Down and up at the same spot within one frame.</summary>
    public void Click(float x, float y, int pointer = 0)
    {
        UI.PointerDown(pointer, new Vector2(x, y));
        UI.PointerUp(pointer, new Vector2(x, y));
        Step();
    }

    /// <summary>A button with its top-left corner at (x, y) in canvas units that counts its clicks into <paramref name="clicks"/>.</summary>
    public UIButton Button(string name, float x, float y, float width, float height, List<string> clicks, Waystation.Engine.Objects.Transform? parent = null)
    {
        var button = UIFactory.Button(parent ?? Root, name, name, () => clicks.Add(name));
        button.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return button;
    }

    public UIImage Box(string name, float x, float y, float width, float height, Rgba color, Waystation.Engine.Objects.Transform? parent = null)
    {
        var image = UIFactory.Image(parent ?? Root, name, color);
        image.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return image;
    }

    public void Dispose() => Kernel.Dispose();
}
