using Waystation.Engine.Scenes;
using Waystation.Game.Core;

namespace Waystation.Game.Content.Catalogue;

/// <summary>Templates of the supermarket crates.</summary>
public static class ProductTemplates
{
    public static void Register(TemplateRegistry _templates, ItemData _item)
    {
    }
}
