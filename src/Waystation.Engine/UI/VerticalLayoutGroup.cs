namespace Waystation.Engine.UI;

/// <summary>Stacks its active children top to bottom: menus, cart lines, the rows of a settings panel.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    private protected override int MainAxis => 1;
}
