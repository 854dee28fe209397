/*
 * Feeds out-of-range values through SerializationManager.Load and checks both the repaired fields
 * and the log. The Written helper turns a record into bytes that are put directly at the path
 * SaveFolder gives for a key, and Load then reads that same key. Each damaged record must give a
 * single warning, even with several members repaired, and a record in range must leave the log
 * empty. The last test leaves loading aside and checks the wallet's upper limit in a running game.
 */
using System.Numerics;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Serialization;
using Waystation.Game.Core;
using Waystation.Game.Motel;

namespace Waystation.Game.Tests.Core;

/// <summary>
/// A well-formed save holding values no game could have made (NaN, infinities, huge or negative
/// numbers) is put back in range as it loads, with one warning naming what was fixed, so the clock
/// runs, the day never wraps and the wallet never starts below nothing.
/// </summary>
public class LoadedRangeTests
{
    /// <summary>
    /// A time that is not a finite number falls back to 360, the start of a new game, while a
    /// finite negative one is raised to 0. Days are held between 1 and GameData.LastDay, so -4
    /// becomes 1. The good member of each row must come through unchanged.
    /// </summary>
    public static TheoryData<string, float, int, float, int> GameRecords() => new()
    {
        { "a NaN time", float.NaN, 3, 360f, 3 },
        { "an infinite time", float.PositiveInfinity, 3, 360f, 3 },
        { "a huge negative time", -1e9f, 3, 0f, 3 },
        { "a negative day", 100f, -4, 100f, 1 },
        { "the last day an int holds", 100f, int.MaxValue, 100f, GameData.LastDay },
    };

    [Theory]
    [MemberData(nameof(GameRecords))]
    public void A_game_record_out_of_range_loads_in_range_with_one_warning(string _case, float _time, int _day, float _expectedTime, int _expectedDay)
    {
        using var saves = new SaveFolder();
        File.WriteAllBytes(saves.FileOf("_gameData"), Written(new GameData { currentTime = _time, currentDay = _day }));

        var loaded = SerializationManager.Load<GameData>("_gameData")!;

        Assert.Equal(_expectedTime, loaded.currentTime);
        Assert.Equal(_expectedDay, loaded.currentDay);
        var warning = Assert.Single(saves.Kernel.Log.Lines, l => l.Level == LogLevel.Warning);
        // The row's description picks the expected member, so a row about the time must have the
        // word "time" in its text and a row about the day must not.
        Assert.Contains(_case.Contains("time") ? "currentTime" : "currentDay", warning.Text);
    }

    [Fact]
    public void A_player_record_out_of_range_loads_with_an_empty_wallet_and_a_usable_pose_naming_every_fix()
    {
        using var saves = new SaveFolder();
        // Four members are damaged at once to show that the repairs share one warning. A
        // quaternion of four zeros describes no rotation, so it must become the identity, and a
        // single NaN component resets the whole position to zero.
        var damaged = new PlayerData
        {
            playerCash = -5000,
            playerOrderRecieveCount = -1,
            playerPosition = new Vector3(float.NaN, 0f, 1f),
            playerRotation = new Quaternion(0f, 0f, 0f, 0f),
        };
        File.WriteAllBytes(saves.FileOf("Player"), Written(damaged));

        var loaded = SerializationManager.Load<PlayerData>("Player")!;

        Assert.Equal((0, 0, Vector3.Zero, Quaternion.Identity), (loaded.playerCash, loaded.playerOrderRecieveCount, loaded.playerPosition, loaded.playerRotation));
        var warning = Assert.Single(saves.Kernel.Log.Lines, l => l.Level == LogLevel.Warning).Text;
        Assert.All(["playerCash", "playerOrderRecieveCount", "playerPosition", "playerRotation"], member => Assert.Contains(member, warning));
    }

    /// <summary>
    /// 1e30 is finite, so a check for NaN and infinity alone would let it through; it too must end
    /// as 0.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(1e30f, 0f)]
    public void A_room_whose_guest_would_stay_for_ever_has_the_stay_end_at_once(float _stay, float _expected)
    {
        using var saves = new SaveFolder();
        File.WriteAllBytes(saves.FileOf("_RoomData_0"), Written(new RoomSaveable(10, 4, 6, 8)
        {
            isRoomOccupied = true, customerIndex = 0, vehicleIndex = 0, parkingIndex = -7, remOccupiedTime = _stay,
        }));

        var loaded = SerializationManager.Load<RoomSaveable>("_RoomData_0")!;

        // A parking index of -7 becomes -1, while the stay is cut to 0.
        Assert.Equal((_expected, -1), (loaded.remOccupiedTime, loaded.parkingIndex));
        var warning = Assert.Single(saves.Kernel.Log.Lines, l => l.Level == LogLevel.Warning).Text;
        Assert.All(["remOccupiedTime", "parkingIndex"], member => Assert.Contains(member, warning));
    }

    [Fact]
    public void A_record_in_range_loads_unchanged_and_says_nothing()
    {
        using var saves = new SaveFolder();
        // 1439.5 lies just below the 1440 minutes of a full day, so it shows that the upper bound
        // does not cut valid late times.
        File.WriteAllBytes(saves.FileOf("_gameData"), Written(new GameData { currentTime = 1439.5f, currentDay = 12 }));

        var loaded = SerializationManager.Load<GameData>("_gameData")!;

        Assert.Equal((1439.5f, 12), (loaded.currentTime, loaded.currentDay));
        // The log must hold no line of any level, not merely no warning.
        Assert.Empty(saves.Kernel.Log.Lines);
    }

    [Fact]
    public void A_wallet_at_the_top_of_its_range_stays_there_instead_of_wrapping_negative()
    {
        using var game = new GameHarness();
        game.StartApp();
        game.EnterWorld();
        var wallet = PlayerDataManager.instance!;
        // Only 10 below the maximum, so adding 500 in plain int arithmetic would wrap to a
        // negative amount; the wallet must stop at int.MaxValue.
        wallet.playerData!.playerCash = int.MaxValue - 10;

        wallet.UpdateCash(500);

        Assert.Equal(int.MaxValue, wallet.playerData.playerCash);
    }

    /// <summary>
    /// Uses the same format as real saves but skips Save, so the values reach the file as given.
    /// </summary>
    private static byte[] Written(object _record) => NrbfWriter.Write(_record, SerializationManager.GetSaveFormat());
}
