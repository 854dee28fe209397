using System.Numerics;

namespace Waystation.Game.Content.Catalogue;

/// <summary>
/// A catalogue item's low-poly model in its own space (base on y = 0, centred in x and z, front towards +Z): the parts
/// that draw it and the box that bounds it, which is also the item's collider. The same model
/// makes the carriable object and the store picture.
/// </summary>
public sealed record ItemModel(IReadOnlyList<ModelPart> Parts, Vector3 BoundsCenter, Vector3 BoundsSize);
