/*
 * Lets BinaryFormatter write and read Vector3 and Quaternion, which it cannot handle by itself.
 * Each surrogate stores the components as named floats and replaces the type and assembly names
 * recorded in the file.
 */
using System.Numerics;
using System.Runtime.Serialization;

// The vector records carry the names the game's writer gives them.
internal static class VectorNames
{
    /// <summary>
    /// This text goes into the file as it stands, so changing it changes the bytes of each fixture
    /// that holds a vector or rotation.
    /// </summary>
    public const string Library = "System.Numerics.Vectors, Version=4.1.4.0, Culture=neutral, PublicKeyToken=b03f5f7f11d50a3a";
}

internal sealed class Vector3Surrogate : ISerializationSurrogate
{
    public void GetObjectData(object obj, SerializationInfo info, StreamingContext context)
    {
        var v = (Vector3)obj;
        info.FullTypeName = "System.Numerics.Vector3";
        info.AssemblyName = VectorNames.Library;
        info.AddValue("x", v.X);
        info.AddValue("y", v.Y);
        info.AddValue("z", v.Z);
    }

    /// <summary>
    /// Components are looked up by name, so these names must match those in GetObjectData. The
    /// passed-in object is ignored and a new value returned.
    /// </summary>
    public object SetObjectData(object obj, SerializationInfo info, StreamingContext context, ISurrogateSelector? selector)
        => new Vector3(info.GetSingle("x"), info.GetSingle("y"), info.GetSingle("z"));
}

internal sealed class QuaternionSurrogate : ISerializationSurrogate
{
    public void GetObjectData(object obj, SerializationInfo info, StreamingContext context)
    {
        var q = (Quaternion)obj;
        info.FullTypeName = "System.Numerics.Quaternion";
        info.AssemblyName = VectorNames.Library;
        info.AddValue("x", q.X);
        info.AddValue("y", q.Y);
        info.AddValue("z", q.Z);
        info.AddValue("w", q.W);
    }

    public object SetObjectData(object obj, SerializationInfo info, StreamingContext context, ISurrogateSelector? selector)
        => new Quaternion(info.GetSingle("x"), info.GetSingle("y"), info.GetSingle("z"), info.GetSingle("w"));
}
