using Waystation.Engine.Scenes;
using Waystation.Game.Core;

namespace Waystation.Game.Content.Catalogue;

/// <summary>Templates of the delivery boxes, one per sub-category.</summary>
public static class BoxTemplates
{
    public static void Register(TemplateRegistry _templates, ItemData _item)
    {
    }
}
