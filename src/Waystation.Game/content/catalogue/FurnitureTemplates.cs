using Waystation.Engine.Scenes;
using Waystation.Game.Core;

namespace Waystation.Game.Content.Catalogue;

/// <summary>Templates of the furniture and accessory pieces (each with its furniture behaviour).</summary>
public static class FurnitureTemplates
{
    public static void Register(TemplateRegistry _templates, ItemData _item)
    {
    }
}
