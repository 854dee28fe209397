using Waystation.Engine.Objects;
using Waystation.Game.Ui.Store;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// Wraps a widget builder as a store template. The PC's pages are filled while they are hidden,
/// and the look kit finds a new button's caption among active children only, so each widget is
/// built outside the hidden tree first and then moved into place.
/// </summary>
public static class DetachedTemplate
{
    public static UiTemplate Of(Func<Transform, GameObject> _build) => parent =>
    {
        var holder = new GameObject("Template Holder");
        var made = _build(holder.Transform);
        made.Transform.SetParent(parent, worldPositionStays: false);
        EngineObject.Destroy(holder);
        return made;
    };
}
