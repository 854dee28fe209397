using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The pump's second display, on its island side where the player stands while fuelling (the front
/// one faces the vehicle): each frame it takes over the front display's labels and fuel bar, writing
/// a label only when the front one was given a new text.
/// </summary>
public sealed class PumpDisplayCopy : Behaviour
{
    public (TextMesh3D Front, TextMesh3D Back)[] labels = [];
    public GameObject? frontBar, backBar;

    protected override void LateUpdate()
    {
        foreach (var (front, back) in labels)
            if (!ReferenceEquals(front.Text, back.Text))
                back.Text = front.Text;
        if (frontBar != null && backBar != null)
            backBar.Transform.LocalScale = frontBar.Transform.LocalScale;
    }
}
