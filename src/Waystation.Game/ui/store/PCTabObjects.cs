using Waystation.Engine.Objects;
using Waystation.Engine.UI;

namespace Waystation.Game.Ui.Store;

/// <summary>One tab of the office PC (0 the home page, 1 the store): its caption, its page, and the button's picture, icon and caption label.</summary>
public sealed class PCTabObjects
{
    public string tabName = "";
    public GameObject? tabPanel;
    public UIImage? tabBtn;
    public UIImage? tabIconImage;
    public UIText? tabNameText;

    /// <summary>The icon's two looks: 0 normal, 1 selected.</summary>
    public SpriteLook[] tabIcons = [];
}
