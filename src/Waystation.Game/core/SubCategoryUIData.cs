using System.Text.Json.Serialization;

namespace Waystation.Game.Core;

/// <summary>
/// Display data of one sub-category: the label of its store button, the name of its store page
/// (with "_Panel" appended) and the noun of the room hint "Now Place ...".
/// </summary>
public sealed class SubCategoryUIData
{
    [JsonRequired]
    public string subName = "";

    /// <summary>Name of the button's picture; kept with the table, not shown by the store.</summary>
    public string? subSprite;
}
