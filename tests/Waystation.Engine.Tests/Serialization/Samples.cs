/*
 * Holds the data that the reader and writer tests pass through the codec, with the options and
 * surrogate they share. Field names and their order go into the files, and the layout tests
 * compare exact bytes, so renaming, reordering or changing a default here breaks them. The With
 * classes and NoDefaultConstructor are shapes the codec must reject, and V1 to V3 give one class
 * name different members.
 */
using System.Numerics;
using Waystation.Engine.Serialization;

namespace Waystation.Engine.Tests.Serialization;

/// <summary>Small record classes for the codec tests; class names are what the files carry.</summary>
public static class Samples
{
    public const string Library = "L";

    /// <summary>
    /// Surrogates passed in replace the default one and are not added to it, so a test that names
    /// its own must include every one it needs.
    /// </summary>
    public static NrbfOptions Options(int maxDepth = 64, params INrbfSurrogate[] surrogates) => new()
    {
        LibraryName = Library,
        Surrogates = surrogates.Length == 0 ? [new Vector2Surrogate()] : surrogates,
        MaxDepth = maxDepth,
    };

    public class Flat
    {
        /// <summary>
        /// These defaults are written out in the flat record test as 03000000, 0000C03F and 01.
        /// </summary>
        public int count = 3;
        public float time = 1.5f;
        public bool open = true;
    }

    public class Item
    {
        public int id;
    }

    /// <summary>
    /// The list's spare capacity shows up in the file, so tests control the nulls through it.
    /// </summary>
    public class Holder
    {
        public List<Item?> items = [];
    }

    public class Refs
    {
        public Item? a;
        public Item? b;
        public Item? c;
        public Item? d;
    }

    public class Texts
    {
        public string? a;
        public string? b;
    }

    /// <summary>
    /// Links to its own kind, so tests can build long chains and loops from it.
    /// </summary>
    public class Node
    {
        public int value;
        public Node? next;
    }

    public class Pair
    {
        public Node? left;
        public Node? right;
    }

    public class Spots
    {
        public Vector2 a;
        public Vector2 b;
    }

    public class Bag
    {
        /// <summary>
        /// All collections start empty, not null, so tests can fill them with nested initialisers
        /// and members missing from a file leave usable ones.
        /// </summary>
        public Dictionary<int, Item?> byId = [];
        public Dictionary<int, string?> names = [];
        public Dictionary<int, int> counts = [];
        public List<string?> tags = [];
        public List<float> weights = [];
        public List<bool> flags = [];
    }

    /// <summary>
    /// The primary constructor takes the place of the implicit one without parameters, so the
    /// reader has no way to create an instance.
    /// </summary>
    public class NoDefaultConstructor(int a)
    {
        public int a = a;
    }

    public class WithObjectField
    {
        public object? anything = 1;
    }

    public class WithStringKeys
    {
        public Dictionary<string, int> map = [];
    }

    public class WithUnregisteredVector
    {
        /// <summary>
        /// Options registers a surrogate for Vector2 alone, which leaves this type without one.
        /// </summary>
        public Vector3 where;
    }

    /// <summary>A test vector surrogate whose written names can be chosen.</summary>
    public sealed class Vector2Surrogate(string typeName = "Test.Vec2", string libraryName = "TestVectors") : INrbfSurrogate
    {
        public Type TargetType => typeof(Vector2);

        public string TypeName => typeName;

        public string LibraryName => libraryName;

        public void GetObjectData(object obj, NrbfMemberSink members)
        {
            var v = (Vector2)obj;
            // SetObjectData looks the values up by these same names, so both methods must change
            // together. The order here is the order of the values in the file.
            members.AddValue("x", v.X);
            members.AddValue("y", v.Y);
        }

        public object SetObjectData(NrbfMemberSource members) => new Vector2(members.GetSingle("x"), members.GetSingle("y"));
    }
}

/// <summary>The same class name in three layouts, as an older, a newer and a broken version of one record.</summary>
public static class V1
{
    public class Sample
    {
        public int a = 1;
        public float b = 2f;
    }
}

public static class V2
{
    public class Sample
    {
        public int a;
        public string c = "default";
    }
}

public static class V3
{
    public class Sample
    {
        /// <summary>
        /// The same name as in V1 but a float in place of an int, which the reader must refuse to
        /// convert.
        /// </summary>
        public float a;
    }
}
