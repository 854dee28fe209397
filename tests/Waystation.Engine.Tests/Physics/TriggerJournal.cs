using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Engine.Tests.Physics;

/// <summary>Writes "enter Tag" / "exit Tag" (the other side's object tag) into a shared journal, prefixed with its own object's name.</summary>
internal sealed class TriggerJournal : Behaviour
{
    public List<string> Lines { get; set; } = [];

    protected internal override void OnTriggerEnter(Collider other) => Lines.Add($"{Name}: enter {other.GameObject.Tag}");

    protected internal override void OnTriggerExit(Collider other) => Lines.Add($"{Name}: exit {other.GameObject.Tag}");
}
