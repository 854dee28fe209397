using Waystation.Engine.Objects;
using Waystation.Game.Core;
using Waystation.Game.Player;
using Waystation.Game.Ui;

namespace Waystation.Desktop.Fixtures;

/// <summary>Brings a freshly loaded scene to one screen state of <see cref="ScreenStates"/>, a step at a time once the scene is ready.</summary>
public sealed class ScreenStateDirector : Behaviour
{
    /// <summary>The room the "placing" state carries a bed into (the one the motel-room viewpoint shows).</summary>
    public const int PlacingRoom = 102;

    public string state = "";
    public int scene;
    private int readyFrames = -1;

    protected override void Update()
    {
        if (!IsReady())
            return;
        readyFrames++;
        if (scene == SceneIndex.MainMenu)
            MenuStep();
        else if (scene == SceneIndex.GameWorld)
            WorldStep();
    }

    private bool IsReady() => scene == SceneIndex.MainMenu
        ? Alive(GameManager.instance) && GameManager.instance.isDataLoaded && Alive(MainMenu.instance)
        : Alive(GameController.instance) && GameController.instance.IsGameStarted && Alive(UIController.instance);

    private void MenuStep()
    {
        if (state is "interstitial" or "rewarded")
            HouseAdStep();
        else if (readyFrames == 2 && state.StartsWith("settings", StringComparison.Ordinal))
            MainMenu.instance!.OnPressSettingBtn();
        else if (readyFrames == 4 && state is "settings-controls" or "settings-display")
            GameManager.instance!.SettingPanel!.GetComponentInChildren<Game.Content.Ui.PageTabs>()!.Show(state == "settings-controls" ? 1 : 2);
        else if (readyFrames == 2 && state == "loading")
            GameManager.instance!.EnableLoadingScreen(true);
    }

    /// <summary>Consent given on the menu with both house networks filling at once, then the ad asked for: a test interstitial, or the menu's rewarded button.</summary>
    private void HouseAdStep()
    {
        var ads = Game.Services.AdsMediationManager.instance;
        if (ads?.maxAds == null || ads.admobAds == null)
            return;
        if (readyFrames == 2)
        {
            ads.maxAds.network = ads.maxAds.network with { loadLatencySeconds = 0f, fillRate = 1f };
            ads.admobAds.network = ads.admobAds.network with { loadLatencySeconds = 0f, fillRate = 1f };
            ads.consentController?.OnAccept();
        }
        else if (readyFrames == 6 && state == "interstitial")
            ads.ShowTestInterstitial();
        else if (readyFrames == 6)
            MainMenu.instance!.OnPressRV();
    }

    private void WorldStep()
    {
        var hud = UIController.instance!;
        if (readyFrames == 1 && state is "hud" or "carry")
            CrateAhead();
        else if (readyFrames == 20 && state == "carry")
        {
            PlayerInteraction.instance?.OnInteract();
            Look(4f);
        }
        else if (readyFrames % 120 == 20 && state == "hud")
            // What the crate answers to a tap while the hands are full, as if the player kept trying.
            hud.DisplayInstructions(LooseItem.BusyRefusal);
        else if (readyFrames == 10 && state == "pause")
            hud.OnPressPause();
        else if (readyFrames == 10 && state is "pc" or "store" or "store-paint" or "ledger")
            hud.OnPressPC();
        else if (readyFrames == 12 && state == "ledger")
            hud.OnPcTabPressed(Game.Content.Ui.LedgerPageBuilder.Tab);
        else if (readyFrames >= 20 && state == "store" && !storeFilled && hud.isStorePanelBuilt)
            StoreWithCart(hud);
        else if (readyFrames >= 20 && state == "store-paint" && !storeFilled && hud.isStorePanelBuilt)
            PaintsInCart(hud);
        else if (state == "placing")
            PlacingStep();
        else if (state == "tool-hint")
            ToolHintStep(hud);
        else if (state == "box")
            BoxStep();
        else if (ToolInHand.NameOf(state) is { } tool)
            ToolInHand.Step(readyFrames, tool, PlacingRoom);
    }

    /// <summary>Into the painted room, then a double bed bought straight into the hands: its marker shows by the back wall.</summary>
    private void PlacingStep()
    {
        var room = Game.Motel.RoomManager.instance?.rooms.Find(r => r.roomProperties.roomNumber == PlacingRoom);
        if (room == null)
            return;
        if (readyFrames == 5)
            PlayerPose.StandAt(room.Transform.TransformPoint(new System.Numerics.Vector3(1.6f, 0.05f, 1.2f)), room.Transform.TransformPoint(new System.Numerics.Vector3(-1.6f, 0.3f, 5.9f)));
        else if (readyFrames == 15 && Game.Core.GameManager.instance?.GetItem(CategoryName.Furniture, 0, 1) is { } bed
            && Kernel().Templates.Instantiate(bed.itemPrefab) is { } piece)
            piece.GetComponent<IRuntimeSpawn>()?.OnNewSpawnItem();
    }

    /// <summary>In the trashed room, 3.1 m from a stain (beyond the bare hand, within the mop's reach), a click with empty hands.</summary>
    private void ToolHintStep(UIController _hud)
    {
        var room = Game.Motel.RoomManager.instance?.rooms.Find(r => r.roomProperties.roomNumber == PlacingRoom);
        if (room?.roomProperties.mopTrashParent is not { } stains || stains.Transform.ChildCount == 0)
            return;
        var stain = stains.Transform.GetChild(0).Position;
        if (readyFrames == 5)
        {
            var inside = room.Transform.TransformPoint(new System.Numerics.Vector3(1.6f, 0f, 1.2f));
            var away = inside - stain;
            away.Y = 0f;
            PlayerPose.StandAt(stain + System.Numerics.Vector3.Normalize(away) * 3.1f + new System.Numerics.Vector3(0f, 0.05f, 0f), stain);
        }
        else if (readyFrames == 15)
            _hud.OnInteractBtnPressed();
    }

    /// <summary>A box dropped outside the office, then picked up: the open-box button shows.</summary>
    private void BoxStep()
    {
        var boxes = Game.Motel.BoxManager.instance;
        if (boxes?.spawnPoint is not { } spot)
            return;
        if (readyFrames == 5 && Game.Core.GameManager.instance?.GetItem(CategoryName.Furniture, 5, 1) is { } sink)
            boxes.StartSpawnBoxes([new Game.Motel.BoxDataToSpawn { item = sink, count = 1 }]);
        else if (readyFrames == 90)
        {
            var box = Kernel().World.FindFirst<Game.Motel.Box>();
            if (box != null)
                PlayerPose.StandAt(box.Transform.Position + new System.Numerics.Vector3(0f, 0f, -1.6f) with { Y = spot.Position.Y - Game.Content.Interaction.DeliveryWiring.DropHeight + 0.05f }, box.Transform.Position);
        }
        else if (readyFrames == 95)
            PlayerInteraction.instance?.OnInteract();
        else if (readyFrames == 120)
            Look(10f);
    }

    private bool storeFilled;

    /// <summary>The store tab open on Furniture, with two beds in the cart (the first tile's units raised to 2).</summary>
    private void StoreWithCart(UIController _hud)
    {
        storeFilled = true;
        _hud.OnPcTabPressed(1);
        var tiles = StoreTiles(_hud);
        if (tiles.Count < 2)
            return;
        tiles[0].IncrementQuantity();
        tiles[0].OnAddToCartBtnPress();
        tiles[1].OnAddToCartBtnPress();
    }

    /// <summary>The store on Paint, wall paints: every paint of the three kinds added to the cart, more lines than its list shows.</summary>
    private void PaintsInCart(UIController _hud)
    {
        storeFilled = true;
        _hud.OnPcTabPressed(1);
        _hud.StoreCategorySelected(CategoryName.Paint);
        for (var sub = 0; sub < 3; sub++)
            foreach (var tile in StoreTiles(_hud, CategoryName.Paint, sub))
                tile.OnAddToCartBtnPress();
    }

    private static List<Game.Ui.Store.StoreItemsValuse> StoreTiles(UIController _hud, CategoryName _category = CategoryName.Furniture, int _sub = 0)
    {
        if (!_hud.categoryPanels.TryGetValue(_category, out var category) || category.subPanelRefs.Count <= _sub)
            return [];
        var page = category.subPanelRefs.GetAt(_sub).Value.storePanel;
        return page == null ? [] : [.. page.GetComponentsInChildren<Game.Ui.Store.StoreItemsValuse>(includeInactive: true)];
    }

    private static void Look(float _pitch)
    {
        if (Kernel().World.FindFirst<FirstPersonMotor>() is { } motor)
            motor.SetLook(motor.Transform.EulerAngles.Y, _pitch);
    }

    /// <summary>The crate set down a step ahead of the player, who looks down at it.</summary>
    private static void CrateAhead()
    {
        var motor = Kernel().World.FindFirst<FirstPersonMotor>();
        var crate = Kernel().World.Objects.Select(o => o.GetComponent<LooseItem>()).FirstOrDefault(i => i != null && i.itemName == "Crate");
        if (motor == null || crate == null)
            return;
        var body = motor.Transform;
        crate.Transform.Position = body.Position + body.Forward * 1.8f + new System.Numerics.Vector3(0f, 0.25f, 0f);
        motor.SetLook(body.EulerAngles.Y, 30f);
    }

    private static Engine.Core.Kernel Kernel() => Engine.Core.Kernel.Current;
}
