namespace Waystation.Engine.UI;

/// <summary>Lines its active children up left to right: tab bars, category buttons, a tile's quantity controls.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    private protected override int MainAxis => 0;
}
