using System.Globalization;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;

namespace Waystation.Game.Content.Ui;

/// <summary>The number beside a settings slider (the sensitivity, the field of view), kept equal to the slider however its value was set.</summary>
public sealed class SliderReadout : Behaviour
{
    public UISlider? slider;

    /// <summary>How the value is written: one decimal for the sensitivity, whole degrees for the field of view.</summary>
    public string format = "0.0";

    protected override void LateUpdate()
    {
        if (slider != null && GetComponent<UIText>() is { } label)
            label.Text = slider.Value.ToString(format, CultureInfo.InvariantCulture);
    }
}
