using Waystation.Engine.Rendering;

namespace Waystation.Game.Localisation;

/// <summary>Shapes the text of a sign standing in the world once, when it starts, whatever the language.</summary>
public sealed class FixArabic3DText : ArabicFix
{
    protected override void Start()
    {
        if (GetComponent<TextMesh3D>() is { } sign)
            sign.Text = Shape(sign.Text);
    }

    public override void FixText()
    {
        if (GetComponent<TextMesh3D>() is { } sign)
            sign.Text = Shape(sign.Text);
    }

    public override void FixText(string _text)
    {
        if (GetComponent<TextMesh3D>() is { } sign)
            sign.Text = Shape(_text ?? "");
    }
}
