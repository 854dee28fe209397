using Waystation.Engine.Scenes;
using Waystation.Game.Core;

namespace Waystation.Game.Content.Catalogue;

/// <summary>Templates of the paint tins.</summary>
public static class PaintTemplates
{
    public static void Register(TemplateRegistry _templates, ItemData _item)
    {
    }
}
