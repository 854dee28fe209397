using Waystation.Engine.Input;
using Waystation.Engine.Objects;
using Waystation.Game.Ui;

namespace Waystation.Game.Content.Ui;

/// <summary>The fuel order page's keys while it shows: Enter orders, the arrow keys move the slider by ten litres.</summary>
public sealed class FuelPageKeys : Behaviour
{
    public UIController? hud;

    protected override void Update()
    {
        if (!Alive(hud) || hud.fuelOrderSlider is not { } slider)
            return;
        var input = InputState.Current;
        if (input.WasPressed(Key.Enter))
            hud.OrderFuel();
        else if (input.WasPressed(Key.Right))
            slider.Value += 10f;
        else if (input.WasPressed(Key.Left))
            slider.Value -= 10f;
    }
}
