using System.Numerics;
using Waystation.Engine.Serialization;
using System.Runtime.CompilerServices;

namespace Waystation.Game.Core;

/// <summary>Writes and rebuilds rotations in save files as a nested record of floats "x", "y", "z", "w"; registered by <see cref="SerializationManager"/>.</summary>
public sealed class QuaternionSurrogate : INrbfTypedSurrogate<Quaternion>
{
    public Type TargetType => typeof(Quaternion);

    public string TypeName => "System.Numerics.Quaternion";

    public string LibraryName => Vector3Surrogate.VectorLibrary;

    public void GetObjectData(object obj, NrbfMemberSink members) => GetObjectData((Quaternion)obj, members);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void GetObjectData(Quaternion q, NrbfMemberSink members)
    {
        members.AddValue("x", q.X);
        members.AddValue("y", q.Y);
        members.AddValue("z", q.Z);
        members.AddValue("w", q.W);
    }

    public object SetObjectData(NrbfMemberSource members) =>
        new Quaternion(members.GetSingle("x"), members.GetSingle("y"), members.GetSingle("z"), members.GetSingle("w"));
}
