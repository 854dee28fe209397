using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The pump's second display, on its island side where the player stands while fuelling (the front
/// one faces the vehicle): each frame it takes over the front display's labels and fuel bar, copying
/// a label's characters only when the front one was given a new text.
/// </summary>
public sealed class PumpDisplayCopy : Behaviour
{
    public (TextMesh3D Front, TextMesh3D Back)[] labels = [];
    public GameObject? frontBar, backBar;

    private int[] copied = [];

    protected override void LateUpdate()
    {
        if (copied.Length != labels.Length)
            copied = [.. labels.Select(_ => -1)];
        for (var i = 0; i < labels.Length; i++)
        {
            var (front, back) = labels[i];
            if (front.Version == copied[i])
                continue;
            copied[i] = front.Version;
            back.SetText(front.Chars);
        }
        if (frontBar != null && backBar != null)
            backBar.Transform.LocalScale = frontBar.Transform.LocalScale;
    }
}
