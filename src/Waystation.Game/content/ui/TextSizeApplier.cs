using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Settings;

namespace Waystation.Game.Content.Ui;

/// <summary>Hands the display page's text size to the UI system every frame, on the settings' canvas that lives the whole run.</summary>
public sealed class TextSizeApplier : Behaviour
{
    protected override void Update()
    {
        if (Kernel.Current.Get<UISystem>() is { } ui)
            ui.TextScale = DisplaySettings.TextScale;
    }
}
