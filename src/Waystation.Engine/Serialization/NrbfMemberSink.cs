using System.Runtime.CompilerServices;

namespace Waystation.Engine.Serialization;

/// <summary>Collects the named float members a surrogate adds while the writer writes one value.</summary>
public sealed class NrbfMemberSink
{
    private readonly List<string> names = [];
    private readonly List<float> values = [];

    internal NrbfMemberSink()
    {
    }

    /// <summary>Adds a 32-bit float member under <paramref name="name"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddValue(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        names.Add(name);
        values.Add(value);
    }

    internal int Count => names.Count;

    internal IReadOnlyList<string> Names => names;

    internal IReadOnlyList<float> Values => values;

    internal void Clear()
    {
        names.Clear();
        values.Clear();
    }
}
