using System.Numerics;
using Waystation.Engine.Serialization;
using System.Runtime.CompilerServices;

namespace Waystation.Game.Core;

/// <summary>Writes and rebuilds 3-vectors in save files as a nested record of floats "x", "y", "z"; registered by <see cref="SerializationManager"/>.</summary>
public sealed class Vector3Surrogate : INrbfTypedSurrogate<Vector3>
{
    /// <summary>The library our vector records name; the classic contract assembly of System.Numerics' vector types.</summary>
    public const string VectorLibrary = "System.Numerics.Vectors, Version=4.1.4.0, Culture=neutral, PublicKeyToken=b03f5f7f11d50a3a";

    public Type TargetType => typeof(Vector3);

    public string TypeName => "System.Numerics.Vector3";

    public string LibraryName => VectorLibrary;

    public void GetObjectData(object obj, NrbfMemberSink members) => GetObjectData((Vector3)obj, members);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void GetObjectData(Vector3 v, NrbfMemberSink members)
    {
        members.AddValue("x", v.X);
        members.AddValue("y", v.Y);
        members.AddValue("z", v.Z);
    }

    public object SetObjectData(NrbfMemberSource members) =>
        new Vector3(members.GetSingle("x"), members.GetSingle("y"), members.GetSingle("z"));
}
