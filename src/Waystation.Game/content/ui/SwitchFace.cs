using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Ui.Store;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// Makes a business switch read at a glance: its picture (set by the HUD) decides, and the knob
/// slides to the right with "OPEN" beside it, or to the left with "CLOSED", while the state line
/// under the business's name says the same in words.
/// </summary>
public sealed class SwitchFace : Behaviour
{
    public UIImage? track;
    public RectTransform? knob;
    public UIText? word;
    public UIText? state;
    public SpriteLook openLook;
    public string openState = "Open for guests", closedState = "Closed";

    private const float KnobInset = 40f, WordShift = 30f;

    protected override void LateUpdate()
    {
        if (track == null)
            return;
        var open = openLook.IsShownBy(track);
        var width = track.RectTransform.SizeDelta.X;
        if (knob != null)
            knob.AnchoredPosition = new Vector2(open ? width - KnobInset : KnobInset, 0f);
        if (word != null)
        {
            word.Text = open ? "OPEN" : "CLOSED";
            word.RectTransform.AnchoredPosition = new Vector2(open ? -WordShift : WordShift, 0f);
        }
        if (state != null)
        {
            state.Text = open ? openState : closedState;
            state.Color = open ? UiKit.Green : UiKit.Muted;
        }
    }
}
