namespace Waystation.Engine.Serialization;

/// <summary>
/// Checks, before any file is touched, that a target type can be rebuilt: every record has a
/// parameterless constructor and every vector-like member has a surrogate. A failure here is a
/// programmer error and throws, so it is never mistaken for an unreadable file.
/// </summary>
internal static class NrbfShapeCheck
{
    public static void EnsureReadable(NrbfShape shape, NrbfOptions options)
    {
        if (shape.Kind is not (NrbfShapeKind.Record or NrbfShapeKind.String))
            throw new NotSupportedException($"A save file's root must be a record class or a string, not {shape.Type.Name}.");
        Walk(shape, options, []);
    }

    private static void Walk(NrbfShape shape, NrbfOptions options, HashSet<NrbfShape> seen)
    {
        if (!seen.Add(shape))
            return;
        switch (shape.Kind)
        {
            case NrbfShapeKind.Record:
                if (shape.Type.GetConstructor(Type.EmptyTypes) is null)
                    throw new NotSupportedException($"{shape.Type.Name} needs a public parameterless constructor to be read back.");
                foreach (var field in shape.Fields)
                    Walk(field.Shape, options, seen);
                break;
            case NrbfShapeKind.List or NrbfShapeKind.Dictionary:
                Walk(shape.Element!, options, seen);
                break;
            case NrbfShapeKind.Surrogate when options.FindSurrogate(shape.Type) is null:
                throw new NotSupportedException($"No surrogate is registered for {shape.Type.Name}.");
        }
    }
}
