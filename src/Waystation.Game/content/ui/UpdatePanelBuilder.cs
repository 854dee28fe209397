using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Services;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The update panel of the main menu: a card over the dimmed menu with the remote message, the
/// update button (the game's store page) and, when the update is not required, "Later".
/// </summary>
public static class UpdatePanelBuilder
{
    /// <summary>Over the menu and the consent card, under the settings panel.</summary>
    public const int SortOrder = 45;

    private static readonly Vector2 TopLeft = Vector2.Zero, BottomLeft = new(0f, 1f), BottomRight = Vector2.One;

    public static Checkforupdate Build(ServiceSettings _settings)
    {
        var canvas = UiKit.Canvas("Update Canvas", SortOrder);
        var panel = UiKit.Blocker(canvas.Transform, "updateRequiredPanel", UiKit.Dim);
        var card = UiKit.Centred(UiKit.Panel(panel.Transform, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820f, 420f), UiKit.Amber, UiKit.CardSolid));
        UiKit.Label(card.Transform, "Title", "Update available", UiKit.Heading, UiKit.Text, TopLeft, new Vector2(48f, 40f), new Vector2(720f, 70f));
        var text = UiKit.Label(card.Transform, "updateText", "", UiKit.Body, UiKit.Muted, TopLeft, new Vector2(48f, 130f), new Vector2(724f, 130f));
        text.VerticalAlignment = VerticalAlignment.Top;
        var check = new Checkforupdate { updateRequiredPanel = panel.GameObject, updateText = text, storePageUrl = _settings.storePageUrl };
        UiKit.Primary(card.Transform, "Update", "Update", check.OnUpdateClick, BottomRight, new Vector2(-48f, -40f), new Vector2(300f, 88f));
        check.laterButton = UiKit.Secondary(card.Transform, "Later", "Later", check.hideOptionalUpdatePanel, BottomLeft, new Vector2(48f, -40f), new Vector2(300f, 88f)).GameObject;
        panel.GameObject.SetActive(false);
        new GameObject("Checkforupdate").AddComponent(check);
        return check;
    }
}
