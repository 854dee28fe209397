using System.Numerics;

namespace Waystation.Game.Tests.Core;

/// <summary>
/// Not a game record: one record holding every member shape the save writer supports (null
/// strings and lists, repeated string and record instances, float/bool/string/record lists,
/// long runs of empty list slots), so one reference file checks them all.
/// </summary>
public class MixedRecord
{
    public string title = "";
    public string? missingText;
    public List<float> weights = [];
    public List<bool> flags = [];
    public List<string?> tags = [];
    public List<MixedItem?> items = [];
    public MixedItem? first;
    public MixedItem? nothing;
    public List<int>? noList;
    public List<MixedItem?> sparse = [];
    public List<MixedItem?> verySparse = [];
}

/// <summary>An element of <see cref="MixedRecord"/>'s lists, with a vector member in a non-root record.</summary>
public class MixedItem
{
    public string name = "";
    public int count;
    public Vector3 spot;
}
