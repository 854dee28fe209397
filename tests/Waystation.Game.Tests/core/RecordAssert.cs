/*
 * Walks two object graphs in step and fails at the first difference, with the path to it in the
 * message. Equal starts the walk at "root", and Compare calls itself for vector parts, dictionary
 * entries, list elements and fields, adding to the path each time. Simple values end the
 * recursion. It compares contents only, so list capacity and shared references go unnoticed.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Waystation.Game.Tests.Core;

/// <summary>Field-by-field equality of saved records, floats compared bit for bit, naming the first differing member.</summary>
public static class RecordAssert
{
    public static void Equal(object? expected, object? actual) => Compare(expected, actual, "root");

    private static void Compare(object? expected, object? actual, string path)
    {
        // Two nulls are equal and end the walk here; one null fails, and past this point both
        // values can be used without a check.
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: expected {expected ?? "null"}, got {actual ?? "null"}");
            return;
        }
        // The exact type must match, which also makes the casts of the actual value below valid.
        Assert.True(expected.GetType() == actual.GetType(), $"{path}: expected a {expected.GetType().Name}, got a {actual.GetType().Name}");
        switch (expected)
        {
            case float f:
                // Comparing bits lets a NaN equal the same NaN and tells 0 from -0, neither of
                // which == would do.
                Assert.True(BitConverter.SingleToInt32Bits(f) == BitConverter.SingleToInt32Bits((float)actual), $"{path}: expected {f:R}, got {(float)actual:R}");
                break;
            case Vector3 v:
                var w = (Vector3)actual;
                Compare(v.X, w.X, path + ".x"); Compare(v.Y, w.Y, path + ".y"); Compare(v.Z, w.Z, path + ".z");
                break;
            case Quaternion q:
                var r = (Quaternion)actual;
                Compare(q.X, r.X, path + ".x"); Compare(q.Y, r.Y, path + ".y"); Compare(q.Z, r.Z, path + ".z"); Compare(q.W, r.W, path + ".w");
                break;
            case int or bool or string:
                Assert.True(expected.Equals(actual), $"{path}: expected {expected}, got {actual}");
                break;
            case IDictionary map:
                var other = (IDictionary)actual;
                Assert.True(map.Count == other.Count, $"{path}: expected {map.Count} entries, got {other.Count}");
                foreach (DictionaryEntry entry in map)
                {
                    // With the counts already equal, finding each expected key is enough to rule
                    // out extra ones; the order of entries is not compared.
                    Assert.True(other.Contains(entry.Key), $"{path}: key {entry.Key} is missing");
                    Compare(entry.Value, other[entry.Key], $"{path}[{entry.Key}]");
                }
                break;
            case IList list:
                var items = (IList)actual;
                Assert.True(list.Count == items.Count, $"{path}: expected {list.Count} elements, got {items.Count}");
                for (var i = 0; i < list.Count; i++)
                    Compare(list[i], items[i], $"{path}[{i}]");
                break;
            // Records are compared by their public instance fields alone, so a new kind of simple
            // value needs its own case above to have its value checked.
            default:
                foreach (var field in expected.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                    Compare(field.GetValue(expected), field.GetValue(actual), path + "." + field.Name);
                break;
        }
    }
}
