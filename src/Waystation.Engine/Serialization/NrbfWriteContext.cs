using System.Runtime.CompilerServices;

namespace Waystation.Engine.Serialization;

/// <summary>
/// The state of writing one file: output, ids, the libraries and class layouts already written,
/// and the queue of referenced objects still to write after the current one (first met, first written).
/// Member values are written here; whole objects by <see cref="NrbfObjectWriter"/>. One context
/// serves file after file on its thread (<see cref="Begin"/> to <see cref="End"/>), so a save
/// reuses the tables and the buffer of the one before instead of building them anew.
/// </summary>
internal sealed class NrbfWriteContext
{
    /// <summary>A buffer grown past this by one huge file is let go rather than kept for the next.</summary>
    private const int MaxKeptBufferBytes = 1 << 20;

    private readonly Dictionary<string, int> libraries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (int Id, string[] Names)> layouts = new(StringComparer.Ordinal);
    private readonly Dictionary<NrbfShape, string> listNames = [];
    private readonly Queue<(object Value, int Id)> pending = new();
    private readonly NrbfMemberSink sink = new();

    private NrbfOptions? options;
    private NrbfOptions? namesMadeFor;

    /// <summary>The options of the file being written; only between <see cref="Begin"/> and <see cref="End"/>.</summary>
    public NrbfOptions Options => options ?? throw new InvalidOperationException("No file is being written.");

    public NrbfEmitter Out { get; private set; } = new();

    public NrbfObjectIds Ids { get; } = new();

    /// <summary>Starts a new file with nothing written, no ids given and no layouts known.</summary>
    public void Begin(NrbfOptions _options)
    {
        // The long generic type names depend only on the options, so files written with the same
        // options (every save of the game) share them instead of building them again.
        if (!ReferenceEquals(_options, namesMadeFor))
            listNames.Clear();
        namesMadeFor = _options;
        options = _options;
    }

    /// <summary>Forgets the file just written (its objects too, so none is kept alive by the writer).</summary>
    public void End()
    {
        options = null;
        libraries.Clear();
        layouts.Clear();
        pending.Clear();
        sink.Clear();
        Ids.Clear();
        if (Out.Capacity > MaxKeptBufferBytes)
        {
            Out.Dispose();
            Out = new NrbfEmitter();
        }
        else
        {
            Out.Clear();
        }
    }

    public bool TryTakePending(out (object Value, int Id) next) => pending.TryDequeue(out next);

    public INrbfSurrogate Surrogate(NrbfShape shape) =>
        Options.FindSurrogate(shape.Type) ?? throw new NotSupportedException($"No surrogate is registered for {shape.Type.Name}.");

    /// <summary>Id of a library, writing its record the first time it is needed.</summary>
    public int Library(string name)
    {
        if (libraries.TryGetValue(name, out var id))
            return id;
        id = Ids.Library();
        libraries.Add(name, id);
        Out.Library(id, name);
        return id;
    }

    /// <summary>
    /// Writes a ClassWithId record when a record of this class with the same members was written
    /// before, and says so; otherwise the caller writes the full record and calls <see cref="Remember"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryWriteKnownLayout(string key, int id, IReadOnlyList<string> names)
    {
        if (!layouts.TryGetValue(key, out var known) || !SameNames(known.Names, names))
            return false;
        Out.ClassWithId(id, known.Id);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool SameNames(string[] known, IReadOnlyList<string> names)
    {
        if (known.Length != names.Count)
            return false;
        for (var i = 0; i < known.Length; i++)
            if (!string.Equals(known[i], names[i], StringComparison.Ordinal))
                return false;
        return true;
    }

    public void Remember(string key, int id, IReadOnlyList<string> names) => layouts[key] = (id, names.ToArray());

    public string ListName(NrbfShape list)
    {
        if (!listNames.TryGetValue(list, out var name))
        {
            name = list.Kind == NrbfShapeKind.List
                ? NrbfTypeNames.List(list.Element!, this)
                : NrbfTypeNames.Dictionary(list.Element!, this);
            listNames.Add(list, name);
        }
        return name;
    }

    /// <summary>Type information of a member of this shape, writing any library it names first.</summary>
    public NrbfMemberType MemberType(NrbfShape shape) => shape.Kind switch
    {
        NrbfShapeKind.Int32 => NrbfMemberType.Int32Member,
        NrbfShapeKind.Single => NrbfMemberType.SingleMember,
        NrbfShapeKind.Boolean => NrbfMemberType.BooleanMember,
        NrbfShapeKind.String => NrbfMemberType.StringMember,
        NrbfShapeKind.Record => NrbfMemberType.Class(shape.Name, Library(Options.LibraryName)),
        NrbfShapeKind.Surrogate => NrbfMemberType.Class(Surrogate(shape).TypeName, Library(Surrogate(shape).LibraryName)),
        NrbfShapeKind.List or NrbfShapeKind.Dictionary => NrbfMemberType.SystemClass(ListName(shape)),
        _ => throw new NotSupportedException(shape.Type.Name),
    };

    /// <summary>
    /// A member's value of a known type, as <see cref="WriteMember"/> writes it: each instantiation
    /// for a primitive or a vector type keeps only its own branch, so nothing is boxed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void WriteValue<T>(NrbfShape shape, T value)
    {
        if (typeof(T) == typeof(int))
            Out.Int32((int)(object)value!);
        else if (typeof(T) == typeof(float))
            Out.Single((float)(object)value!);
        else if (typeof(T) == typeof(bool))
            Out.Boolean((bool)(object)value!);
        else if (typeof(T).IsValueType)
            WriteSurrogate(shape, value);
        else
            WriteMember(shape, value);
    }

    /// <summary>A member's value: primitives raw, strings inline, vectors nested, everything else by reference.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void WriteMember(NrbfShape shape, object? value)
    {
        switch (shape.Kind)
        {
            case NrbfShapeKind.Int32: Out.Int32((int)value!); break;
            case NrbfShapeKind.Single: Out.Single((float)value!); break;
            case NrbfShapeKind.Boolean: Out.Boolean((bool)value!); break;
            case NrbfShapeKind.Surrogate: WriteSurrogate(shape, value!); break;
            case NrbfShapeKind.String when value is string text: WriteString(text); break;
            default:
                if (value is null)
                    Out.Null();
                else
                    WriteReference(value);
                break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void WriteString(string text)
    {
        var id = Ids.Reference(text, out var isNew);
        if (isNew)
            Out.String(id, text);
        else
            Out.Reference(id);
    }

    /// <summary>A reference to an object written later at top level (queued the first time it is met).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void WriteReference(object value)
    {
        var id = Ids.Reference(value, out var isNew);
        if (isNew)
            pending.Enqueue((value, id));
        Out.Reference(id);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void WriteSurrogate<T>(NrbfShape shape, T value)
    {
        var surrogate = Surrogate(shape);
        sink.Clear();
        if (surrogate is INrbfTypedSurrogate<T> typed)
            typed.GetObjectData(value, sink);
        else
            surrogate.GetObjectData(value!, sink);
        var id = Ids.InlineValue();
        if (!TryWriteKnownLayout(surrogate.TypeName, id, sink.Names))
        {
            var library = Library(surrogate.LibraryName);
            var types = new NrbfMemberType[sink.Count];
            Array.Fill(types, NrbfMemberType.SingleMember);
            Out.Class(id, surrogate.TypeName, sink.Names, types, library);
            Remember(surrogate.TypeName, id, sink.Names);
        }
        for (var i = 0; i < sink.Count; i++)
            Out.Single(sink.Values[i]);
    }
}
