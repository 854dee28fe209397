using System.Globalization;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;

namespace Waystation.Game.Content.Ui;

/// <summary>The number beside the settings' sensitivity slider, kept equal to the slider however its value was set.</summary>
public sealed class SliderReadout : Behaviour
{
    public UISlider? slider;

    protected override void LateUpdate()
    {
        if (slider != null && GetComponent<UIText>() is { } label)
            label.Text = slider.Value.ToString("0.0", CultureInfo.InvariantCulture);
    }
}
