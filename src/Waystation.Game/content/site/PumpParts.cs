using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>The pieces of the built pump that the gas station's layout hands on.</summary>
internal sealed record PumpParts(GameObject Body, TextMesh3D Reserve, TextMesh3D CurrentFuel, TextMesh3D Price, TextMesh3D CurrentPrice, TextMesh3D Ordered,
    GameObject FuelBar, GameObject Holder, Transform RestPoint, GameObject Nozzle, Transform HoseAnchor);
