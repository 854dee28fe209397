using Waystation.Engine.Objects;
using Waystation.Engine.UI;

namespace Waystation.Game.Content.Ui;

/// <summary>Shows the cart's hint only while the cart has no line to show.</summary>
public sealed class CartEmptyHint : Behaviour
{
    public RectTransform? list;
    public GameObject? hint;

    protected override void LateUpdate()
    {
        if (list == null || hint == null)
            return;
        var empty = true;
        for (var i = 0; i < list.Transform.ChildCount && empty; i++)
            empty = !list.Transform.GetChild(i).GameObject.ActiveSelf;
        hint.SetActive(empty);
    }
}
