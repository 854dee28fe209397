using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Engine.UI;

/// <summary>
/// Builders of the basic widgets as small object trees, for scene builders and templates: a canvas,
/// plain rectangles, images, panels, labels, buttons and toggles. Each returns the widget; its
/// <see cref="UIBehaviour.RectTransform"/> places it (<see cref="RectTransform.Place"/>, <see cref="RectTransform.Stretch"/>).
/// </summary>
public static class UIFactory
{
    public static readonly Rgba PanelColor = new(20, 24, 32, 220);
    public static readonly Rgba ButtonColor = Rgba.White;
    public static readonly Rgba DarkText = new(30, 30, 30);
    public static readonly Rgba LightText = new(245, 245, 245);

    /// <summary>A root canvas filling the window, scaled from 1920×1080.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rectangle (a container), centred in its parent, 100×100.</summary>
    public static RectTransform Rect(Transform parent, string name) => new GameObject(name, parent).AddComponent<RectTransform>();

    public static UIImage Image(Transform parent, string name, Rgba color, string? sprite = null)
    {
        var image = Rect(parent, name).GameObject.AddComponent<UIImage>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>An image filling its parent: the background of a panel that catches the pointers on it.</summary>
    public static UIImage Panel(Transform parent, string name, Rgba? color = null)
    {
        var panel = Image(parent, name, color ?? PanelColor);
        panel.RectTransform.Stretch();
        return panel;
    }

    /// <summary>A label one line high and 300 units wide, centred in its parent.</summary>
    public static UIText Label(Transform parent, string name, string text, float fontSize = 32f, Rgba? color = null)
    {
        var label = Rect(parent, name).GameObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? LightText;
        label.RectTransform.SetSize(300f, fontSize * 1.2f);
        return label;
    }

    /// <summary>A button (image and a centred caption "Text" as first child), 240×80.</summary>
    public static UIButton Button(Transform parent, string name, string caption, Action? onClick = null, Rgba? color = null)
    {
        var image = Image(parent, name, color ?? ButtonColor);
        image.RectTransform.SetSize(240f, 80f);
        var button = image.GameObject.AddComponent<UIButton>();
        var label = Label(image.Transform, "Text", caption, 32f, DarkText);
        label.RectTransform.Stretch(8, 4, 8, 4);
        label.Alignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        if (onClick != null)
            button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A switch 320×60: a box (the tinted image) with a check mark inside and a caption to its right; the whole row takes the click.</summary>
    public static UIToggle Toggle(Transform parent, string name, string caption, bool isOn)
    {
        // The row is a clear image so a press on the caption flips the switch too.
        var row = Image(parent, name, Rgba.Clear).RectTransform;
        row.SetSize(320f, 60f);
        var toggle = row.GameObject.AddComponent<UIToggle>();
        var box = Image(row.Transform, "Background", ButtonColor);
        box.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(50f, 50f));
        var check = Image(box.Transform, "Checkmark", new Rgba(40, 160, 80));
        check.RectTransform.Stretch(10, 10, 10, 10);
        var label = Label(row.Transform, "Label", caption, 30f);
        label.RectTransform.Stretch(64, 0, 0, 0);
        label.VerticalAlignment = VerticalAlignment.Middle;
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }
}
