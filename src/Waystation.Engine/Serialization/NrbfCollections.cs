using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Waystation.Engine.Serialization;

/// <summary>
/// Reads the private state of generic lists and dictionaries that the standard layout writes: a
/// list's backing array and modification count, a dictionary's bucket count and modification count.
/// </summary>
internal static class NrbfCollections
{
    private static readonly ConcurrentDictionary<Type, (FieldInfo Items, FieldInfo Version)> ListFields = new();
    private static readonly ConcurrentDictionary<Type, (FieldInfo Buckets, FieldInfo Version, PropertyInfo Comparer)> DictionaryFields = new();

    /// <summary>The list's backing array, whose length is the list's capacity.</summary>
    public static Array ListItems(IList list) => (Array)ListFieldsOf(list.GetType()).Items.GetValue(list)!;

    public static int ListVersion(IList list) => (int)ListFieldsOf(list.GetType()).Version.GetValue(list)!;

    public static int DictionaryVersion(IDictionary dictionary) => (int)DictionaryFieldsOf(dictionary.GetType()).Version.GetValue(dictionary)!;

    /// <summary>Number of hash buckets; 0 for a dictionary that never had an entry (it writes no pairs at all).</summary>
    public static int DictionaryHashSize(IDictionary dictionary) =>
        DictionaryFieldsOf(dictionary.GetType()).Buckets.GetValue(dictionary) is Array buckets ? buckets.Length : 0;

    public static bool HasDefaultComparer(IDictionary dictionary) =>
        ReferenceEquals(DictionaryFieldsOf(dictionary.GetType()).Comparer.GetValue(dictionary), EqualityComparer<int>.Default);

    private static (FieldInfo Items, FieldInfo Version) ListFieldsOf(Type type) => ListFields.GetOrAdd(type, t =>
        (Private(t, "_items"), Private(t, "_version")));

    private static (FieldInfo Buckets, FieldInfo Version, PropertyInfo Comparer) DictionaryFieldsOf(Type type) => DictionaryFields.GetOrAdd(type, t =>
        (Private(t, "_buckets"), Private(t, "_version"), t.GetProperty("Comparer") ?? throw new NotSupportedException("Dictionary has no Comparer")));

    private static FieldInfo Private(Type type, string name) =>
        type.GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)
        ?? throw new NotSupportedException($"{type.Name} has no field {name} on this runtime.");
}
