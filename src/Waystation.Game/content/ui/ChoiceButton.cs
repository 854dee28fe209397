using Waystation.Engine.Objects;
using Waystation.Engine.UI;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// A settings button that names the choice in use and steps to the next one on each click (the
/// display page's head bob, text size, window mode...). It reads the choice back every frame, so
/// a change made elsewhere (a restart, the defaults) shows at once.
/// </summary>
public sealed class ChoiceButton : Behaviour
{
    public string[] options = [];
    public Func<int>? read;
    public Action<int>? write;
    public UIText? caption;

    private int shown = -1;

    /// <summary>The click: the next choice, after the last the first again.</summary>
    public void Next()
    {
        if (read == null || write == null || options.Length == 0)
            return;
        write((read() + 1) % options.Length);
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        if (read == null || caption == null || options.Length == 0)
            return;
        var value = Math.Clamp(read(), 0, options.Length - 1);
        if (value == shown)
            return;
        shown = value;
        caption.Text = options[value];
    }
}
