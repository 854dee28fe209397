using System.Runtime.InteropServices;

namespace Waystation.Engine.UI;

/// <summary>
/// The ordered draw commands of one UI frame, back to front, built by <see cref="UISystem.BuildDrawList"/>
/// and read by the host. The list is reused from frame to frame; read it before the next build.
/// </summary>
public sealed class UIDrawList
{
    private readonly List<UIDrawCommand> commands = new(256);

    public int Count => commands.Count;

    public UIDrawCommand this[int index] => commands[index];

    /// <summary>The commands without copying, for a host loop that allocates nothing.</summary>
    public ReadOnlySpan<UIDrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    internal void Clear() => commands.Clear();

    internal void Add(in UIDrawCommand command) => commands.Add(command);
}
