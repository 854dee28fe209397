using Waystation.Engine.Scenes;
using Waystation.Game.Core;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// Registers the object templates the catalogue names: each item's own template ("Item_" + key,
/// what a purchase or an opened box creates) and one delivery box per sub-category ("Box_" …).
/// Called when the game world is built, once the catalogue is loaded.
/// </summary>
public static class CatalogueTemplates
{
    public static void Register(TemplateRegistry _templates, OrderedDictionary<CategoryName, ItemCategories> _catalogue)
    {
        foreach (var (category, categories) in _catalogue)
            foreach (var (_, sub) in categories.subCategories)
                foreach (var item in sub.items)
                {
                    switch (category)
                    {
                        case CategoryName.Furniture or CategoryName.Accessories:
                            FurnitureTemplates.Register(_templates, item);
                            break;
                        case CategoryName.Paint:
                            PaintTemplates.Register(_templates, item);
                            break;
                        case CategoryName.Products:
                            ProductTemplates.Register(_templates, item);
                            break;
                    }
                    BoxTemplates.Register(_templates, item);
                }
    }
}
