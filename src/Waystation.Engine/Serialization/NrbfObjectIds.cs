using System.Runtime.CompilerServices;

namespace Waystation.Engine.Serialization;

/// <summary>
/// Hands out object ids the way the standard producer does, so our files match its files byte for
/// byte. One counter serves objects, libraries and inline value records. Every look-up of an
/// object takes the next number, even when the object already has an id (that number is then
/// skipped), except a look-up of the very object looked up last. Inline value records get the
/// next number negated and are never remembered.
/// </summary>
internal sealed class NrbfObjectIds
{
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private int next = 1;
    private object? previous;
    private int previousId;

    /// <summary>Starts again from id 1 with no object known, for the next file.</summary>
    public void Clear()
    {
        ids.Clear();
        next = 1;
        previous = null;
        previousId = 0;
    }

    /// <summary>Id of a referenced object (record, collection, array, string); <paramref name="isNew"/> when first met.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Reference(object value, out bool isNew)
    {
        if (ReferenceEquals(value, previous))
        {
            isNew = false;
            return previousId;
        }
        var candidate = next++;
        if (ids.TryGetValue(value, out var known))
        {
            isNew = false;
            previousId = known;
        }
        else
        {
            ids.Add(value, candidate);
            isNew = true;
            previousId = candidate;
        }
        previous = value;
        return previousId;
    }

    /// <summary>Id of a value written inline where it is met (vectors, dictionary pairs).</summary>
    public int InlineValue() => -next++;

    /// <summary>Id of a new library record.</summary>
    public int Library()
    {
        previous = null;
        return next++;
    }
}
