using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Waystation.Engine.Serialization;

/// <summary>
/// Reads the private state of generic lists and dictionaries that the standard layout writes: a
/// list's backing array and modification count, a dictionary's bucket count and modification count.
/// The readers are compiled once per collection type, so a save reads them without reflection.
/// </summary>
internal static class NrbfCollections
{
    private sealed record ListAccess(Func<object, Array> Items, Func<object, int> Version);

    private sealed record DictionaryAccess(
        Func<object, int> HashSize,
        Func<object, int> Version,
        Func<object, object?> Comparer,
        Action<NrbfWriteContext, object, NrbfShape, string> WritePairs);

    private static readonly ConcurrentDictionary<Type, ListAccess> Lists = new();
    private static readonly ConcurrentDictionary<Type, DictionaryAccess> Dictionaries = new();

    /// <summary>The list's backing array, whose length is the list's capacity.</summary>
    public static Array ListItems(IList list) => ListOf(list.GetType()).Items(list);

    public static int ListVersion(IList list) => ListOf(list.GetType()).Version(list);

    public static int DictionaryVersion(IDictionary dictionary) => DictionaryOf(dictionary.GetType()).Version(dictionary);

    /// <summary>Number of hash buckets; 0 for a dictionary that never had an entry (it writes no pairs at all).</summary>
    public static int DictionaryHashSize(IDictionary dictionary) => DictionaryOf(dictionary.GetType()).HashSize(dictionary);

    public static bool HasDefaultComparer(IDictionary dictionary) =>
        ReferenceEquals(DictionaryOf(dictionary.GetType()).Comparer(dictionary), EqualityComparer<int>.Default);

    /// <summary>Every pair of an int-keyed dictionary in its enumeration order, each value written with its own type.</summary>
    public static void WritePairs(NrbfWriteContext context, IDictionary dictionary, NrbfShape valueShape, string pairName) =>
        DictionaryOf(dictionary.GetType()).WritePairs(context, dictionary, valueShape, pairName);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WritePairsOf<T>(NrbfWriteContext context, object dictionary, NrbfShape valueShape, string pairName)
    {
        foreach (var (key, value) in (Dictionary<int, T>)dictionary)
            NrbfObjectWriter.WritePair(context, pairName, valueShape, key, value);
    }

    private static ListAccess ListOf(Type type) => Lists.GetOrAdd(type, static t =>
        new(Getter<Array>(t, Private(t, "_items")), Getter<int>(t, Private(t, "_version"))));

    private static DictionaryAccess DictionaryOf(Type type) => Dictionaries.GetOrAdd(type, static t =>
    {
        var comparer = t.GetProperty("Comparer") ?? throw new NotSupportedException("Dictionary has no Comparer");
        var record = Expression.Parameter(typeof(object), "dictionary");
        var buckets = Expression.Field(Expression.Convert(record, t), Private(t, "_buckets"));
        var hashSize = Expression.Condition(
            Expression.Equal(buckets, Expression.Constant(null, buckets.Type)),
            Expression.Constant(0),
            Expression.ArrayLength(buckets));
        var writePairs = typeof(NrbfCollections).GetMethod(nameof(WritePairsOf), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(t.GetGenericArguments()[1])
            .CreateDelegate<Action<NrbfWriteContext, object, NrbfShape, string>>();
        return new(
            Expression.Lambda<Func<object, int>>(hashSize, record).Compile(),
            Getter<int>(t, Private(t, "_version")),
            Expression.Lambda<Func<object, object?>>(Expression.Convert(Expression.Property(Expression.Convert(record, t), comparer), typeof(object)), record).Compile(),
            writePairs);
    });

    /// <summary><c>collection => (T)((TCollection)collection).member</c>.</summary>
    private static Func<object, T> Getter<T>(Type type, FieldInfo field)
    {
        var collection = Expression.Parameter(typeof(object), "collection");
        var value = Expression.Convert(Expression.Field(Expression.Convert(collection, type), field), typeof(T));
        return Expression.Lambda<Func<object, T>>(value, collection).Compile();
    }

    private static FieldInfo Private(Type type, string name) =>
        type.GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)
        ?? throw new NotSupportedException($"{type.Name} has no field {name} on this runtime.");
}
