namespace Waystation.Engine.Serialization;

/// <summary>
/// Our MS-NRBF writer, used by the save store to turn one record object (or a string) into the
/// bytes of a save file, laid out exactly as the standard producer lays out the same object.
/// The code run per member is marked for full optimisation from its first call: saves come in
/// bursts minutes apart (autosave, pause), too seldom for the runtime to have promoted it by then,
/// and the unoptimised code writing a few hundred boxes would hold up the frame for a millisecond.
/// </summary>
public static class NrbfWriter
{
    // Each thread writes with one context of its own, kept between files (a save writes no file inside another).
    [ThreadStatic]
    private static NrbfWriteContext? spare;

    /// <summary>
    /// The file bytes for <paramref name="root"/>: a plain class with public fields (ints, floats,
    /// bools, strings, nested records, surrogate values, lists, int-keyed dictionaries) or a string.
    /// Throws <see cref="NotSupportedException"/> for a type it cannot lay out (a programmer error).
    /// </summary>
    public static byte[] Write(object root, NrbfOptions options) =>
        Write(root, options, 0, static (bytes, _) => bytes.ToArray());

    /// <summary>
    /// Writes <paramref name="root"/> as <see cref="Write(object, NrbfOptions)"/> does and hands the
    /// bytes to <paramref name="handler"/> straight from the writer's buffer, without a copy of them.
    /// </summary>
    public static TResult Write<TState, TResult>(object root, NrbfOptions options, TState state, NrbfEncodedHandler<TState, TResult> handler)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(handler);
        var context = spare ?? new NrbfWriteContext();
        spare = null;
        context.Begin(options);
        try
        {
            WriteFile(context, root);
            return handler(context.Out.Written, state);
        }
        finally
        {
            context.End();
            spare = context;
        }
    }

    private static void WriteFile(NrbfWriteContext context, object root)
    {
        context.Out.Header();
        if (root is string text)
        {
            context.WriteString(text);
        }
        else
        {
            if (NrbfShape.Of(root.GetType()).Kind != NrbfShapeKind.Record)
                throw new NotSupportedException($"A save file's root must be a record class or a string, not {root.GetType().Name}.");
            context.Ids.Reference(root, out _);
            var next = (Value: root, Id: 1);
            do
                NrbfObjectWriter.Write(context, next.Value, next.Id);
            while (context.TryTakePending(out next));
        }
        context.Out.End();
    }
}
