/*
 * Feeds missing, damaged, mismatched and oversized files to SerializationManager.Load and expects
 * null and no exception, with one error line whenever a file exists. Each entry in Cases pairs a
 * function that makes the file's bytes with a load as a particular record type. The single theory
 * writes the bytes under "_key", loads them, then inspects the result, the log and the file. The
 * helpers below cut or patch reference files, write impostor records with our own writer, or
 * produce seeded noise.
 */
using Waystation.Engine.Serialization;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Tests.Core;

public class UnreadableSaveTests
{
    /// <summary>
    /// Put in front of other content so that a case gets beyond the reader's first bytes. It is 17
    /// bytes long, the length at which "only the header" cuts its file.
    /// </summary>
    private static readonly byte[] Header = Convert.FromHexString("0001000000FFFFFFFF0100000000000000");

    /// <summary>The file under the key (null: no file at all), and the load the owner of that key makes.</summary>
    private sealed record Case(Func<byte[]?> File, Func<object?> Load);

    /// <summary>
    /// File is a function, so bytes are made only when their case runs, and a pattern that no
    /// longer matches fails that case alone. In the cuts, [..40] keeps the first 40 bytes and
    /// [..^30] drops the last 30. The oversized case adds MaxFileBytes zero bytes to a whole
    /// record, so it passes the limit by that record's length. The deeply nested case matters
    /// because a stack overflow cannot be caught in .NET and would end the test process.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["no file"] = new(() => null, Load<GameData>),
        ["zero-length file"] = new(() => [], Load<GameData>),
        ["only the header"] = new(() => Reference("GameData_new")[..17], Load<GameData>),
        ["cut inside the library name"] = new(() => Reference("PlayerData_moved")[..40], Load<PlayerData>),
        ["cut inside the position record"] = new(() => Reference("PlayerData_moved")[..^30], Load<PlayerData>),
        ["cut inside the list arrays"] = new(() => Reference("RoomSaveable_worked")[..^40], Load<RoomSaveable>),
        ["missing its end record"] = new(() => Reference("RoomSaveable_worked")[..^1], Load<RoomSaveable>),
        ["random bytes"] = new(() => Noise(4096, seed: 7), Load<GameData>),
        ["random bytes after a valid header"] = new(() => [.. Header, .. Noise(512, seed: 8)], Load<PlayerData>),
        ["an unknown record kind after the header"] = new(() => [.. Header, 0xFF, 0x0B], Load<GameData>),
        ["an int array as the root"] = new(() => [.. Header, .. Convert.FromHexString("0F01000000010000000805000000" + "0B")], Load<GameData>),
        ["a string root loaded as a record"] = new(() => Reference("Localization"), Load<GameData>),
        ["a PlayerData file loaded as GameData"] = new(() => Reference("PlayerData_moved"), Load<GameData>),
        ["a GameData file loaded as a room"] = new(() => Reference("GameData_day7"), Load<RoomSaveable>),
        ["a day counter written as a float"] = new(() => Ours(new ImpostorRecords.GameData()), Load<GameData>),
        ["a slot list written as a string"] = new(() => Ours(new ImpostorRecords.RoomSaveable()), Load<RoomSaveable>),
        ["a wall list of floats"] = new(() => Renamed(Ours(new ImpostorRecords.FloatWallsRoom()), "FloatWallsRoom", "RoomSaveable"), Load<RoomSaveable>),
        ["a position without its z member"] = new(() => Patched("PlayerData_moved", "01780179017A000000", "017801790171000000"), Load<PlayerData>),
        ["a position whose z is an int"] = new(() => Patched("PlayerData_moved", "017A0000000B0B0B", "017A0000000B0B08"), Load<PlayerData>),
        ["a player that refers back to itself"] = new(() => Ours(SelfReferringPlayer()), Load<PlayerData>),
        ["a position nested ten thousand records deep"] = new(() => Renamed(Ours(Chain(10_000)), "ChainedPlayer", "PlayerData"), Load<PlayerData>),
        ["an int array claiming two billion elements"] = new(() => Patched("RoomSaveable_new", "0F070000000A00000008", "0F07000000FFFFFF7F08"), Load<RoomSaveable>),
        ["a unit array of two billion empty slots"] = new(
            () => Patched("SuperStoreSavableData_stocked", "070500000000010000000400000004", "07050000000001000000C0FFFF7F04", "09090000000A", "0909000000" + "0EBDFFFF7F"),
            Load<SuperStoreSavableData>),
        ["a list size beyond its array"] = new(() => Patched("RoomSaveable_worked", "09070000000A0000000C000000", "09070000000B0000000C000000"), Load<RoomSaveable>),
        ["a negative list size"] = new(() => Patched("RoomSaveable_worked", "09070000000A0000000C000000", "0907000000FFFFFFFF0C000000"), Load<RoomSaveable>),
        ["a slot list longer than any room holds"] = new(() => Ours(new RoomSaveable(100_000, 0, 0, 0)), Load<RoomSaveable>),
        ["a file larger than any save"] = new(() => [.. Reference("GameData_day7"), .. new byte[SerializationManager.MaxFileBytes]], Load<GameData>),
        ["a reference to a record that is not in the file"] = new(() => Patched("RoomSaveable_worked", "0903000000", "0963000000"), Load<RoomSaveable>),
    };

    /// <summary>
    /// Only names go to the theory; Case is private and holds delegates, so the test looks it up by
    /// name.
    /// </summary>
    public static TheoryData<string> CaseNames() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void An_unreadable_save_loads_as_nothing_with_one_error_line_and_no_exception(string name)
    {
        using var saves = new SaveFolder();
        var file = Cases[name].File();
        if (file != null)
            File.WriteAllBytes(saves.FileOf("_key"), file);

        var loaded = Cases[name].Load();

        Assert.Null(loaded);
        Assert.Equal(file == null ? [] : ["Failed to load Data"], saves.Errors);
        // Errors is filtered to the error level, so equal counts mean no warning or other line was
        // logged either.
        Assert.Equal(saves.Kernel.Log.Lines.Count, saves.Errors.Count());
        Assert.Equal(file != null, File.Exists(saves.FileOf("_key"))); // the file is left where it was
    }

    private static object? Load<T>()
        where T : class => SerializationManager.Load<T>("_key");

    private static byte[] Reference(string name) => ReferenceSaves.Bytes(name);

    private static byte[] Ours(object record) => NrbfWriter.Write(record, SerializationManager.GetSaveFormat());

    private static ImpostorRecords.ChainedPlayer Chain(int length)
    {
        var head = new ImpostorRecords.Link();
        // Builds from the innermost link outwards. One link exists before the loop, which is why i
        // starts at 1: a length of 3 runs it twice and gives three links.
        for (var i = 1; i < length; i++)
            head = new ImpostorRecords.Link { next = head };
        return new ImpostorRecords.ChainedPlayer { playerPosition = head };
    }

    private static ImpostorRecords.PlayerData SelfReferringPlayer()
    {
        var player = new ImpostorRecords.PlayerData();
        player.playerPosition = player;
        return player;
    }

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] Noise(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>A reference file with hex patterns replaced; each pattern must occur exactly once.</summary>
    private static byte[] Patched(string name, params string[] findReplacePairs)
    {
        // Pairs are applied in order, each to the result of the one before. Patterns need
        // upper-case digits, since ToHexString writes them and the search is ordinal. A
        // replacement may differ in length from what it replaces.
        var hex = Convert.ToHexString(Reference(name));
        for (var i = 0; i < findReplacePairs.Length; i += 2)
            hex = ReplaceOnce(hex, findReplacePairs[i], findReplacePairs[i + 1]);
        return Convert.FromHexString(hex);
    }

    /// <summary>Renames a class in one of our files; the names are length-prefixed, so the new name must have a one-byte length too.</summary>
    private static byte[] Renamed(byte[] file, string from, string to)
    {
        // The length byte is part of the pattern, so a longer name containing this one is not
        // matched. FloatWallsRoom is sought with prefix 0E (14) and becomes RoomSaveable with 0C
        // (12). The character count equals the UTF-8 byte count only for ASCII names.
        byte[] Prefixed(string s) => [(byte)s.Length, .. System.Text.Encoding.UTF8.GetBytes(s)];
        return Convert.FromHexString(ReplaceOnce(Convert.ToHexString(file), Convert.ToHexString(Prefixed(from)), Convert.ToHexString(Prefixed(to))));
    }

    private static string ReplaceOnce(string hex, string find, string replace)
    {
        var at = IndexOfByte(hex, find, 0);
        Assert.True(at >= 0, $"pattern {find} not found");
        // The second search starts one byte (two digits) after the first hit, so an overlapping
        // repeat is found as well.
        Assert.True(IndexOfByte(hex, find, at + 2) < 0, $"pattern {find} found twice");
        return hex[..at] + replace + hex[(at + find.Length)..];
    }

    // Hex strings are searched on byte boundaries only.
    private static int IndexOfByte(string hex, string find, int from)
    {
        // Searching "10A00A" for "0A" hits index 1 first, which straddles two bytes, and goes on
        // to return 4. The result is an index into the digits, not the bytes.
        for (var at = hex.IndexOf(find, from, StringComparison.Ordinal); at >= 0; at = hex.IndexOf(find, at + 1, StringComparison.Ordinal))
            if (at % 2 == 0)
                return at;
        return -1;
    }
}
