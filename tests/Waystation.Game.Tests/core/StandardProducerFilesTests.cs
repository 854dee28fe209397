using Waystation.Engine.Serialization;
using Waystation.Game.Core;

namespace Waystation.Game.Tests.Core;

public class StandardProducerBytesTests
{
    public static TheoryData<string> AllReferenceFiles() => new(ReferenceSaves.AllNames);

    [Theory]
    [MemberData(nameof(AllReferenceFiles))]
    public void Our_writer_writes_the_same_bytes_as_the_standard_producer_for_the_same_object(string name)
    {
        var ours = NrbfWriter.Write(ReferenceSaves.Build(name), SerializationManager.GetSaveFormat());

        Assert.Equal(Convert.ToHexString(ReferenceSaves.Bytes(name)), Convert.ToHexString(ours));
    }
}
