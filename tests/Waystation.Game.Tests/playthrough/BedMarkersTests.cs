using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Player;

namespace Waystation.Game.Tests.Playthrough;

/// <summary>What stands on a bed is placed after the bed: the bed in its slot must leave the markers on its mattress within reach of the crosshair.</summary>
public class BedMarkersTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_the_double_bed_in_place_the_sheet_and_the_pillow_can_still_be_set_on_it(int _accessorySub)
    {
        using var game = new GameHarness();
        game.StartApp();
        var record = new RoomSaveable(10, 4, 9, 8) { isDoorWoodCleaned = true, isMopTrashCleaned = true, isDustBinTrashCleaned = true };
        foreach (var list in new[] { record.wallTextureIds, record.floorTextureIds, record.ceilingTextureIds })
            for (var i = 0; i < list.Count; i++)
                list[i] = 0;
        record.placedItemsIds[0] = 0;
        // The pillow rests on the sheet: for the pillow, the sheet is in place too.
        if (_accessorySub == 1)
            record.placedItemsIds[7] = 0;
        SerializationManager.Save(record, RoomManager.SaveKey(0));
        game.EnterWorld();
        var room = RoomManager.instance!.rooms[0];
        Assert.Equal(10, room.roomProperties.placedItemIndicators.Count);

        var item = GameManager.instance!.GetItem(CategoryName.Accessories, _accessorySub, 0)!;
        var piece = Kernel.Current.Templates.Instantiate(item.itemPrefab)!;
        piece.GetComponent<IRuntimeSpawn>()!.OnNewSpawnItem();
        Assert.Same(piece, GameController.instance!.currentPicketItem);

        new FirstRoomSteps(game).PlaceCarriedPiece();
        Assert.Equal(item.itemID, room.roomSaveable.placedItemsIds[7 + _accessorySub]);
    }
}
