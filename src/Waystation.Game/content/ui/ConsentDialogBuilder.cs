using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Services;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The consent question of the first launch: a card on the right of the main menu (the menu's
/// column and buttons stay free) saying what the game's ads are and asking to accept or decline.
/// Kept with the ads front; shown only over the menu until it is answered.
/// </summary>
public static class ConsentDialogBuilder
{
    /// <summary>Over the menu, under the settings panel and the loading screen.</summary>
    public const int SortOrder = 40;

    private static readonly Vector2 TopLeft = Vector2.Zero, BottomLeft = new(0f, 1f), BottomRight = Vector2.One;

    public static GameObject Build(Transform _owner, ConsentController _consent)
    {
        var canvas = UiKit.Canvas("Consent Canvas", SortOrder, _owner);
        var card = UiKit.Panel(canvas.Transform, "Consent", new Vector2(1f, 0.5f), new Vector2(-56f, -40f), new Vector2(760f, 560f), UiKit.Teal, UiKit.CardSolid);
        var root = card.Transform;
        UiKit.Label(root, "Title", "Ads and your data", UiKit.Heading, UiKit.Text, TopLeft, new Vector2(48f, 40f), new Vector2(660f, 70f));
        var text = UiKit.Label(root, "Text",
            "Waystation shows its own house ads: a full-screen ad now and then, a banner, and a video you can watch for cash. "
            + "They are not personalised. With your consent the game also notes which ads were shown in its local analytics log.",
            UiKit.Body, UiKit.Muted, TopLeft, new Vector2(48f, 130f), new Vector2(664f, 260f));
        text.VerticalAlignment = VerticalAlignment.Top;
        text.HorizontalOverflow = HorizontalOverflow.Wrap;
        UiKit.Label(root, "Later", "Asked once: your answer is kept on this computer.", UiKit.Small, UiKit.Muted, BottomLeft, new Vector2(48f, -148f), new Vector2(664f, 40f));
        UiKit.Primary(root, "Accept", "Accept", _consent.OnAccept, BottomRight, new Vector2(-48f, -40f), new Vector2(300f, 88f), UiKit.Large);
        UiKit.Secondary(root, "Decline", "Decline", _consent.OnDecline, BottomLeft, new Vector2(48f, -40f), new Vector2(300f, 88f), UiKit.Large);
        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}
