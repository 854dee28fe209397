using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Settings;
using Waystation.Game.Ui;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The guest panel on the HUD: a card over the dimmed world, opened when the player taps the guest
/// at reception, with the three answers as large buttons (each with its key: 1 give a room, 2 turn
/// away, 3 hold on) and a close button that holds on too, as Esc does.
/// </summary>
public static class GuestPanelBuilder
{
    public const float Width = 760f, Height = 460f;

    public static readonly (string Name, string Caption)[] Answers =
        [("GiveRoom", "1   Give a room"), ("TurnAway", "2   Turn away"), ("HoldOn", "3   Hold on")];

    private static readonly Vector2 TopLeft = Vector2.Zero, TopRight = new(1f, 0f), BottomCentre = new(0.5f, 1f);

    /// <summary>Fills the guest panel's card with its title, question, answers and close button.</summary>
    public static void Build(Transform _card, UIController _hud)
    {
        UiKit.Label(_card, "Title", "Guest at reception", UiKit.Heading, UiKit.Text, TopLeft, new Vector2(0f, 36f), new Vector2(Width, 64f), HorizontalAlignment.Center);
        UiKit.Label(_card, "Question", "The guest would like a room.", UiKit.Body, UiKit.Muted, TopLeft, new Vector2(0f, 104f), new Vector2(Width, 48f), HorizontalAlignment.Center);
        UiKit.Button(_card, "Close", "\u2715", _hud.OnHoldCustomer, UiKit.Red, new Rgba(150, 40, 36), UiKit.Text, TopRight, new Vector2(-16f, 16f), new Vector2(64f, 64f), UiKit.Body);

        const float top = 176f, button = 96f, gap = 20f, side = 60f;
        var width = (Width - 2f * side - gap) / 2f;
        UiKit.Primary(_card, Answers[0].Name, Answers[0].Caption, _hud.OnAssignRoomToCustomer, TopLeft, new Vector2(side, top), new Vector2(width, button), UiKit.Body);
        UiKit.Button(_card, Answers[1].Name, Answers[1].Caption, _hud.OnDeclineRoomToCustomer, UiKit.Red, new Rgba(150, 40, 36), UiKit.Text, TopLeft, new Vector2(side + width + gap, top), new Vector2(width, button), UiKit.Body);
        UiKit.Secondary(_card, Answers[2].Name, Answers[2].Caption, _hud.OnHoldCustomer, TopLeft, new Vector2(side, top + button + gap), new Vector2(Width - 2f * side, button), UiKit.Body);
        var keys = UiKit.Label(_card, "Keys", "1, 2, 3: answer   \u00b7   Esc: hold on", UiKit.Small, UiKit.Muted, BottomCentre, new Vector2(0f, -26f), new Vector2(Width - 80f, 40f), HorizontalAlignment.Center);
        keys.RectTransform.Pivot = new Vector2(0.5f, 1f);
        KeyHintLine.On(keys, ControlAction.GuestRoom, ControlAction.GuestDecline, ControlAction.GuestHold, ControlAction.Pause);
    }
}
