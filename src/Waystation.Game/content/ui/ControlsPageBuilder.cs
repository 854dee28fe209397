using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Settings;
using Waystation.Game.Ui;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The settings' controls page: every action's key in three tables (walking and tools with pause and
/// home; the guest panel and the cash drawer; the card machine), each action with a key cap to click
/// and then press the new key on, the line that answers (bound, taken, kept), invert mouse Y and the
/// button that puts every key back.
/// </summary>
public static class ControlsPageBuilder
{
    public const float RowHeight = 60f, CapWidth = 140f;

    private static readonly ControlAction[][] groups =
    [
        [.. Range(ControlAction.WalkForward, ControlAction.ToolChooser), ControlAction.Pause, ControlAction.Home],
        [.. Range(ControlAction.GuestRoom, ControlAction.CashConfirm)],
        [.. Range(ControlAction.Card0, ControlAction.CardOk)],
    ];

    private static readonly string[] groupNames = ["Walk & tools", "Desk & cash", "Card"];

    /// <summary>Builds the page over the card, its tables starting at <paramref name="_top"/>, and returns it (hidden until its tab is chosen).</summary>
    public static GameObject Build(Transform _card, float _width, float _top, float _margin)
    {
        var page = UIFactory.Rect(_card, "Controls Page").Stretch();
        var controls = page.GameObject.AddComponent<ControlsPage>();
        var tables = new GameObject[groups.Length];
        var columnWidth = (_width - 2f * _margin - 24f) / 2f;
        for (var g = 0; g < groups.Length; g++)
        {
            var table = UIFactory.Rect(page.Transform, groupNames[g] + " Keys").Stretch();
            tables[g] = table.GameObject;
            var perColumn = (groups[g].Length + 1) / 2;
            for (var i = 0; i < groups[g].Length; i++)
            {
                var x = _margin + (i / perColumn) * (columnWidth + 24f);
                var y = _top + 72f + (i % perColumn) * RowHeight;
                Row(table.Transform, controls, groups[g][i], new Vector2(x, y), columnWidth);
            }
        }
        PageTabs.Build(page.Transform, page.GameObject, groupNames, tables, new Vector2(_margin, _top), 200f, 56f, UiKit.Small);

        var bottom = _top + 72f + 8f * RowHeight + 10f;
        controls.message = UiKit.Label(page.Transform, "Message", "Click a key, then press the new one", UiKit.Small, UiKit.Muted, Vector2.Zero, new Vector2(_margin, bottom), new Vector2(_width - 2f * _margin, 40f));
        var invert = UiKit.Secondary(page.Transform, "Invert Y", "", null, Vector2.Zero, new Vector2(_margin, bottom + 48f), new Vector2(360f, 60f), UiKit.Small);
        Choice(invert, ["Invert mouse Y: off", "Invert mouse Y: on"], () => DisplaySettings.InvertY ? 1 : 0, v => DisplaySettings.InvertY = v == 1);
        UiKit.Secondary(page.Transform, "Reset Keys", "Reset keys", controls.ResetKeys, new Vector2(1f, 0f), new Vector2(-_margin, bottom + 48f), new Vector2(240f, 60f), UiKit.Small);
        return page.GameObject;
    }

    /// <summary>A settings button that steps through its options, shared with the display page.</summary>
    public static ChoiceButton Choice(UIButton _button, string[] _options, Func<int> _read, Action<int> _write)
    {
        var choice = _button.GameObject.AddComponent<ChoiceButton>();
        choice.options = _options;
        choice.read = _read;
        choice.write = _write;
        choice.caption = _button.GetComponentInChildren<UIText>();
        _button.OnClick.AddListener(choice.Next);
        return choice;
    }

    private static void Row(Transform _table, ControlsPage _controls, ControlAction _action, Vector2 _at, float _width)
    {
        UiKit.Label(_table, _action + " Caption", KeyBindings.Caption(_action), UiKit.Small, UiKit.Text, Vector2.Zero, _at, new Vector2(_width - CapWidth - 12f, RowHeight - 8f));
        var cap = UiKit.Secondary(_table, _action + " Key", "", null, Vector2.Zero, _at + new Vector2(_width - CapWidth, 0f), new Vector2(CapWidth, RowHeight - 8f), UiKit.Small);
        var text = KeyCapText.On(cap.GetComponentInChildren<UIText>()!, _action);
        cap.OnClick.AddListener(() => _controls.Listen(text));
    }

    private static IEnumerable<ControlAction> Range(ControlAction _first, ControlAction _last)
    {
        for (var a = _first; a <= _last; a++)
            yield return a;
    }
}
