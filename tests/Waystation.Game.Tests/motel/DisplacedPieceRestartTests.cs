using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Motel;
using Waystation.Game.Motel.Furniture;
using Waystation.Game.Player;

namespace Waystation.Game.Tests.Motel;

/// <summary>
/// A finished room whose bed's catalogue file goes missing and comes back, over three runs of the
/// whole game on one data folder and a copy of the assets: the bed's slot is offered again while the
/// file is gone, filling it sends the saved bed back as a paid box, and nothing is lost either way.
/// </summary>
public sealed class DisplacedPieceRestartTests : IDisposable
{
    private const string PineBedFile = "DataLoad/Furniture/00_00_double_bed_pine.json";

    private readonly string root = Path.Combine(Path.GetTempPath(), "waystation-game-" + Guid.NewGuid().ToString("N"));
    private readonly string assets;

    public DisplacedPieceRestartTests()
    {
        assets = Path.Combine(root, "assets");
        Copy(Path.Combine(AppContext.BaseDirectory, "assets"), assets);
    }

    private static void Copy(string _from, string _to)
    {
        Directory.CreateDirectory(_to);
        foreach (var file in Directory.GetFiles(_from))
            File.Copy(file, Path.Combine(_to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(_from))
            Copy(folder, Path.Combine(_to, Path.GetFileName(folder)));
    }

    private GameHarness Run()
    {
        var game = new GameHarness(root, assetsRoot: assets);
        game.StartApp();
        game.EnterWorld();
        return game;
    }

    private static Room FirstRoom => RoomManager.instance!.rooms[0];

    private static int BedSlot(Room _room) => _room.roomProperties.placedItemKinds.IndexOf(new RoomSlotKind(CategoryName.Furniture, 0));

    private static Indicator Slot(Room _room, int _slot) => _room.roomProperties.placedItemIndicators[_slot].GetComponent<Indicator>()!;

    private static int Cash => PlayerDataManager.instance!.playerData!.playerCash;

    /// <summary>Room 0 worked to the end through its record: cleared, painted, item 0 of each kind in every slot (the pine bed in the bed's).</summary>
    private static void FinishFirstRoom()
    {
        var save = FirstRoom.roomSaveable;
        save.isDoorWoodCleaned = save.isDustBinTrashCleaned = save.isMopTrashCleaned = true;
        foreach (var ids in new[] { save.wallTextureIds, save.floorTextureIds, save.ceilingTextureIds })
            for (var i = 0; i < ids.Count; i++)
                ids[i] = 0;
        for (var i = 0; i < save.placedItemsIds.Count; i++)
            save.placedItemsIds[i] = 0;
        save.isRoomReady = true;
    }

    [Fact]
    public void A_bed_whose_file_is_gone_frees_its_slot_and_a_new_bed_there_sends_the_saved_one_back_as_a_box_that_returns_with_the_file()
    {
        var first = Run();
        FinishFirstRoom();
        var cash = Cash;
        first.Kernel.Quit();

        File.Delete(Path.Combine(assets, PineBedFile));
        var second = Run();
        var room = FirstRoom;
        var bedSlot = BedSlot(room);
        Assert.False(Slot(room, bedSlot).isOccupied);
        Assert.Same(room.roomProperties.placedItemIndicators[bedSlot], room.ItemToPlace()); // the progress line names the bed again
        Assert.True(room.roomSaveable.isRoomReady);
        second.Kernel.NotifyApplicationPause(true);
        Assert.Equal(0, SerializationManager.Load<RoomSaveable>(RoomManager.SaveKey(0))!.placedItemsIds[bedSlot]); // kept while the slot stands free

        // An oak bed bought into the hands goes into the offered slot.
        var oak = GameManager.instance!.GetItem(CategoryName.Furniture, 0, 1)!;
        var bought = Kernel.Current.Templates.Instantiate(oak.itemPrefab)!;
        bought.GetComponent<FurniturePiece>()!.OnNewSpawnItem();
        Slot(room, bedSlot).OnInteract();
        Assert.Same(bought, Slot(room, bedSlot).placedItem);
        Assert.Equal(oak.itemID, room.roomSaveable.placedItemsIds[bedSlot]);
        var kept = Assert.Single(BoxManager.instance!.UnresolvedBoxes);
        Assert.Equal(((int)CategoryName.Furniture, 0, 0), (kept.catId, kept.subCatId, kept.itemId));
        Assert.Equal(cash, Cash);
        second.Kernel.Quit();

        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", PineBedFile), Path.Combine(assets, PineBedFile));
        using var third = Run();
        room = FirstRoom;
        Assert.Equal(oak.itemID, Slot(room, bedSlot).placedItem!.GetComponent<FurniturePiece>()!.itemId);
        Assert.True(room.IsRoomReady());
        var box = Assert.Single(BoxManager.instance!.DeliveredBoxes);
        Assert.Same(GameManager.instance!.GetItem(CategoryName.Furniture, 0, 0), box.itemData);
        Assert.Empty(BoxManager.instance.UnresolvedBoxes);
        Assert.Equal(cash, Cash);
    }

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }
}
