/*
 * Pins down the binary layout of the save files. Each test saves a record through
 * SerializationManager into a SaveFolder, then reads the file with NrbfDecoder, which reports the
 * names and values in the payload without creating our classes. A round trip through our own
 * reader could hide a mistake made alike in writing and reading; this cannot. Renaming or
 * reordering a saved field breaks these tests, and would change the format of files players
 * already have.
 */
using System.Formats.Nrbf;
using System.Numerics;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Tests.Core;

/// <summary>Files we write, opened with Microsoft's own NRBF decoder: class names, member names in order, values.</summary>
public class WrittenFileDecodingTests
{
    [Fact]
    public void A_player_file_holds_a_PlayerData_record_with_nested_vector_and_rotation_records()
    {
        using var saves = new SaveFolder();
        SerializationManager.Save(new PlayerData { playerCash = 42, playerPosition = new Vector3(1.5f, 0f, -2f) }, "Player");

        var root = Decode(saves.FileOf("Player"));

        Assert.Equal("PlayerData", root.TypeName.FullName);
        Assert.Equal(SerializationManager.RecordLibrary, root.TypeName.AssemblyName!.FullName);
        Assert.Equal(["playerName", "playerCash", "playerOrderRecieveCount", "playerPosition", "playerRotation"], root.MemberNames);
        // Name and order count were not set above, so "Enter Name" and 0 are the defaults of a new
        // PlayerData.
        Assert.Equal(("Enter Name", 42, 0), (root.GetString("playerName"), root.GetInt32("playerCash"), root.GetInt32("playerOrderRecieveCount")));
        var position = root.GetClassRecord("playerPosition")!;
        Assert.Equal(["x", "y", "z"], position.MemberNames);
        Assert.Equal((1.5f, 0f, -2f), (position.GetSingle("x"), position.GetSingle("y"), position.GetSingle("z")));
        var rotation = root.GetClassRecord("playerRotation")!;
        Assert.Equal(["x", "y", "z", "w"], rotation.MemberNames);
        // The rotation was left unset; w = 1 shows that it defaults to the identity and not to an
        // all-zero quaternion.
        Assert.Equal(1f, rotation.GetSingle("w"));
    }

    [Fact]
    public void A_room_file_holds_its_four_id_lists_as_generic_int_lists_with_their_capacity()
    {
        using var saves = new SaveFolder();
        // The numbers are list lengths: the first gives three item slots, the last an empty wall
        // list. Slots start at -1, meaning nothing placed.
        var room = new RoomSaveable(3, 2, 1, 0) { customerIndex = 5, remOccupiedTime = 450f };
        room.placedItemsIds[1] = 17;
        SerializationManager.Save(room, "_RoomData_0");

        var root = Decode(saves.FileOf("_RoomData_0"));

        Assert.Equal("RoomSaveable", root.TypeName.FullName);
        Assert.Equal(
            ["isDoorWoodCleaned", "isMopTrashCleaned", "isDustBinTrashCleaned", "isRoomReady", "roomTime", "isRoomOccupied",
             "customerIndex", "vehicleIndex", "parkingIndex", "remOccupiedTime", "placedItemsIds", "ceilingTextureIds", "floorTextureIds", "wallTextureIds"],
            root.MemberNames);
        Assert.Equal((5, -1, 450f), (root.GetInt32("customerIndex"), root.GetInt32("vehicleIndex"), root.GetSingle("remOccupiedTime")));
        var slots = root.GetClassRecord("placedItemsIds")!;
        // The file must name mscorlib as the home of List and Int32, although on current .NET
        // these types live in another core assembly.
        Assert.Equal("System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]", slots.TypeName.FullName);
        Assert.Equal(["_items", "_size", "_version"], slots.MemberNames);
        // The array has exactly three slots, so the list was created with its capacity known.
        // Growing by Add from empty would have given four.
        Assert.Equal([-1, 17, -1], ((SZArrayRecord<int>)slots.GetArrayRecord("_items")!).GetArray());
        // List raises _version on each Add and each write through the indexer: three slots added
        // and one set to 17 make 4.
        Assert.Equal((3, 4), (slots.GetInt32("_size"), slots.GetInt32("_version")));
        // An empty list is still written as a record with size 0, not as null.
        Assert.Equal(0, root.GetClassRecord("wallTextureIds")!.GetInt32("_size"));
    }

    [Fact]
    public void A_store_file_holds_its_units_as_SuperStoreItems_records_behind_a_generic_list()
    {
        using var saves = new SaveFolder();
        SerializationManager.Save(ReferenceSaves.StockedStore(), "_SuperSoreData");

        var root = Decode(saves.FileOf("_SuperSoreData"));

        Assert.Equal(["openStatus", "trashPickedCounter", "dustRemovedCounter", "doorWoodsRemovedCounter", "placedItems", "placedRacks"], root.MemberNames);
        var items = root.GetClassRecord("placedItems")!;
        Assert.Equal(3, items.GetInt32("_size"));
        // Elements of a class type come back as records, or null for an unused slot, so they need
        // a cast before their members can be read.
        var units = ((SZArrayRecord<SerializationRecord>)items.GetArrayRecord("_items")!).GetArray();
        Assert.Equal(4, units.Length); // the list's capacity; the last slot is empty
        Assert.Null(units[3]);
        var third = (ClassRecord)units[2]!;
        Assert.Equal("SuperStoreItems", third.TypeName.FullName);
        Assert.Equal(["catId", "subCatId", "itemId", "rackId", "rackPlaceId", "sellingPrice"], third.MemberNames);
        Assert.Equal((4, 7, 11.75f), (third.GetInt32("rackId"), third.GetInt32("rackPlaceId"), third.GetSingle("sellingPrice")));
        Assert.Equal(0, root.GetClassRecord("placedRacks")!.GetInt32("_size"));
    }

    [Fact]
    public void The_localisation_file_holds_one_string_record()
    {
        using var saves = new SaveFolder();
        SerializationManager.Save(ReferenceSaves.LocalizationTable, "Localization");

        // The root here is a bare string and not a class, so the Decode helper does not fit and
        // the general decoder is called.
        using var stream = File.OpenRead(saves.FileOf("Localization"));
        var root = NrbfDecoder.Decode(stream);

        Assert.Equal(SerializationRecordType.BinaryObjectString, root.RecordType);
        Assert.Equal(ReferenceSaves.LocalizationTable, ((PrimitiveTypeRecord<string>)root).Value);
    }

    /// <summary>
    /// Reads a file whose root is a class record. The payload is decoded in full before the stream
    /// closes, so the returned record stays usable.
    /// </summary>
    private static ClassRecord Decode(string path)
    {
        using var stream = File.OpenRead(path);
        return NrbfDecoder.DecodeClassRecord(stream);
    }
}
