using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>A piece of lettering on the site and the width of the panel it is printed on; kept by the site map for the checks that every sign's text fits.</summary>
public sealed record SignText(TextMesh3D Text, float PanelWidth);
