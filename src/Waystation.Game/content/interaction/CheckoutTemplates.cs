using System.Numerics;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.Scenes;
using Waystation.Game.Checkout;
using Waystation.Game.Content.Catalogue;

namespace Waystation.Game.Content.Interaction;

/// <summary>
/// What the checkout hands out, registered as templates: a note or coin per denomination of the
/// drawer (notes each in their own colour with the value printed on them, coins silver or brass by
/// size) and the price tag that pops up over a scanned unit.
/// </summary>
public static class CheckoutTemplates
{
    public const string PriceTag = "CheckoutPriceTag";

    public static string NoteName(string _value) => "CashNote_" + _value;

    private static readonly Dictionary<string, Rgba> NoteColors = new()
    {
        ["100"] = Rgba.Hex("#3f8f5a"), ["50"] = Rgba.Hex("#c2763a"), ["20"] = Rgba.Hex("#4f7fc4"),
        ["10"] = Rgba.Hex("#b7a13c"), ["5"] = Rgba.Hex("#8a5fb8"), ["1"] = Rgba.Hex("#7f9a86"),
    };

    public static void Register(TemplateRegistry _templates, IEnumerable<(string Value, bool IsCent)> _denominations)
    {
        foreach (var (value, cent) in _denominations)
            if (!_templates.Contains(NoteName(value)))
                _templates.Register(NoteName(value), () => cent ? Coin(value) : Note(value));
        if (!_templates.Contains(PriceTag))
            _templates.Register(PriceTag, Tag);
    }

    private static GameObject Note(string _value)
    {
        var color = NoteColors.TryGetValue(_value, out var c) ? c : Rgba.Hex("#7f9a86");
        var model = new ModelSketch()
            .Box(ItemMaterials.Plain, Vector3.Zero, new Vector3(0.07f, 0.003f, 0.15f), color)
            .Box(ItemMaterials.Plain, new Vector3(0f, 0.0018f, 0f), new Vector3(0.05f, 0.001f, 0.11f), color.Scaled(1.25f))
            .Build();
        var note = ModelObjects.Build(NoteName(_value), model);
        // The value lies face up and reads from behind the counter: the notes leave the drawer
        // turned a quarter round, their long side across the cashier's view.
        var label = new GameObject("Value", note.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 0.003f, 0f);
        label.Transform.LocalRotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(-1f, 0f, 0f, 0f, 0f, 0f, -1f, 0f, 0f, -1f, 0f, 0f, 0f, 0f, 0f, 1f));
        label.AddComponent(new TextMesh3D { Text = _value, CharacterHeight = 0.045f, Color = Rgba.Hex("#14221a") });
        return Finish(note, _value, false);
    }

    private static GameObject Coin(string _value)
    {
        var cents = CounterMoney.TryParse(_value, out var v) ? v : 0m;
        var radius = 0.011f + (float)cents * 0.03f;
        var color = cents >= 0.25m ? Rgba.Hex("#c9ccd1") : cents <= 0.01m ? Rgba.Hex("#b87333") : Rgba.Hex("#b9bcc2");
        var model = new ModelSketch().Cylinder(ItemMaterials.Metal, Vector3.Zero, radius, 0.003f, color, 14).Build();
        var coin = ModelObjects.Build(NoteName(_value), model);
        return Finish(coin, _value, true);
    }

    private static GameObject Finish(GameObject _money, string _value, bool _isCent)
    {
        _money.AddComponent(new Animatecurrancy { speed = 9f });
        _money.AddComponent(new Currancynote { currancyValue = CounterMoney.TryParse(_value, out var v) ? (float)v : 0f, isCent = _isCent });
        return _money;
    }

    /// <summary>The price of a scanned unit in bold green over it, facing the cashier, rising and fading out within a second and a half.</summary>
    private static GameObject Tag()
    {
        var tag = new GameObject(PriceTag);
        // Read from the cashier's side of the counter, as the counter's screens are.
        tag.Transform.Rotation = Euler.FromDegrees(0f, -90f, 0f);
        var text = new GameObject("Price", tag.Transform);
        text.Transform.LocalPosition = new Vector3(0f, 0.16f, 0f);
        text.AddComponent(new TextMesh3D { Text = "", CharacterHeight = 0.05f, Color = Rgba.Hex("#3ddc6a") });
        tag.AddComponent<RisingTag>();
        return tag;
    }
}
