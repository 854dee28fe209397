/*
 * Saves records and reads them back, comparing the fields with what went in. Records names the
 * cases, Build turns a name into an object, and the private Load helper reads the file again by
 * that object's runtime type, through reflection because the type is not known at compile time.
 */
using System.Numerics;
using Waystation.Game.Core;
using Waystation.Game.GasStation;
using Waystation.Game.Motel;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Tests.Core;

public class SaveRoundTripTests
{
    [Fact]
    public void A_player_saved_at_one_and_a_half_zero_minus_two_with_no_rotation_loads_with_exactly_those_floats()
    {
        using var saves = new SaveFolder();
        SerializationManager.Save(new PlayerData { playerPosition = new Vector3(1.5f, 0f, -2f), playerRotation = Quaternion.Identity }, "Player");

        var player = SerializationManager.Load<PlayerData>("Player")!;

        // Bits are compared because 0f and -0f are equal as floats; only the bit pattern tells
        // them apart.
        Assert.Equal(BitConverter.SingleToInt32Bits(1.5f), BitConverter.SingleToInt32Bits(player.playerPosition.X));
        Assert.Equal(BitConverter.SingleToInt32Bits(0f), BitConverter.SingleToInt32Bits(player.playerPosition.Y));
        Assert.Equal(BitConverter.SingleToInt32Bits(-2f), BitConverter.SingleToInt32Bits(player.playerPosition.Z));
        Assert.Equal(Quaternion.Identity, player.playerRotation);
        // These three were not set before saving, so they come back with the defaults of a new
        // PlayerData.
        Assert.Equal(("Enter Name", 300, 0), (player.playerName, player.playerCash, player.playerOrderRecieveCount));
    }

    /// <summary>
    /// Each name needs an arm in Build; one without it fails there with
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> Records() => new()
    {
        "game day", "player", "fresh room", "worked room", "bare room", "fresh store", "stocked store", "busy store", "gas station", "localisation",
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Every_saved_record_loads_back_field_for_field(string record)
    {
        using var saves = new SaveFolder();
        var saved = Build(record);
        SerializationManager.Save(saved, "_key");

        var loaded = Load(saved.GetType(), "_key");

        RecordAssert.Equal(saved, loaded);
        Assert.Empty(saves.Kernel.Log.Lines);
    }

    /// <summary>
    /// Several values sit where a lossy round trip would show: 1439.9999f, float.Epsilon, -0f,
    /// int.MinValue, and a name whose "ë" takes two bytes in UTF-8.
    /// </summary>
    private static object Build(string record) => record switch
    {
        "game day" => new GameData { currentDay = 12, currentTime = 1439.9999f, motelOpenStatus = true, stationOpenStatus = true },
        "player" => new PlayerData
        {
            playerName = "Zoë", playerCash = int.MinValue, playerOrderRecieveCount = 7,
            playerPosition = new Vector3(float.Epsilon, -0f, 1e30f), playerRotation = new Quaternion(0.1f, -0.2f, 0.3f, 0.9273618f),
        },
        "fresh room" => new RoomSaveable(10, 4, 6, 8),
        "worked room" => ReferenceSaves.WorkedRoom(),
        "bare room" => new RoomSaveable(0, 0, 0, 0),
        "fresh store" => new SuperStoreSavableData(),
        "stocked store" => ReferenceSaves.StockedStore(),
        "busy store" => BusyStore(200),
        "gas station" => new GasStationData { maxReserve = 500f, reserveGas = 0.33333334f, inDeliveryFuel = 50f, gasPrice = 1.3f, gasPurchasingPrice = 1f },
        "localisation" => ReferenceSaves.LocalizationTable,
        _ => throw new ArgumentOutOfRangeException(nameof(record)),
    };

    /// <summary>A store with <paramref name="count"/> units spread over twelve racks.</summary>
    public static SuperStoreSavableData BusyStore(int count)
    {
        var store = new SuperStoreSavableData { openStatus = true, trashPickedCounter = 10, dustRemovedCounter = 6, doorWoodsRemovedCounter = 4 };
        // The index splits into rack i % 12 and place i / 12, so no two units share a spot. With i
        // = 199 the unit goes to rack 7, place 16, at 0.75 + 49.75 = 50.5. Prices step by a
        // quarter, which a float holds exactly. A count of zero leaves the store without items.
        for (var i = 0; i < count; i++)
            store.placedItems.Add(new SuperStoreItems { catId = 3, subCatId = i % 4, itemId = i % 9, rackId = i % 12, rackPlaceId = i / 12, sellingPrice = 0.75f + i * 0.25f });
        return store;
    }

    // The format's round trip, values exactly as written; the range rules loading applies on top are LoadedRangeTests' business.
    private static object? Load(Type type, string key) =>
        typeof(SerializationManager).GetMethod(nameof(SerializationManager.ReadAsWritten), System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!.MakeGenericMethod(type).Invoke(null, [key]);
}
