using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Catalogue;

/// <summary>The low-poly model of every catalogue item, by its key.</summary>
public static class ItemModels
{
    private static readonly Material Plain = new("Item_Plain", Rgba.White);

    // Placeholder: a plain block per item until the real models land.
    public static ItemModel For(string _key)
    {
        var size = new Vector3(0.5f, 0.5f, 0.5f);
        var mesh = new MeshBuilder().Box(new Vector3(0f, size.Y / 2f, 0f), size, Rgba.Hex("#b08a5a")).Build();
        return new ItemModel([new ModelPart(mesh, Plain, Matrix4x4.Identity)], new Vector3(0f, size.Y / 2f, 0f), size);
    }
}
