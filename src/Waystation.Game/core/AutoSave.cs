using System.Collections;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Routines;
using Waystation.Game.GasStation;
using Waystation.Game.Motel;
using Waystation.Game.Supermarket;

namespace Waystation.Game.Core;

/// <summary>
/// Saves the whole game now and then while it is played, so a crash or a pulled plug loses little:
/// when a new game day begins and after every two minutes of real play (time the game stands
/// paused does not count; the pause itself saves). The save waits for the end of the frame, when
/// every object has done its logic, and goes to disk in the background like every other save.
/// </summary>
public sealed class AutoSave : Behaviour
{
    /// <summary>Real seconds of play between two saves.</summary>
    public const float IntervalSeconds = 120f;

    private float playedSinceSave;
    private int lastDay = -1;
    private bool pending;

    /// <summary>Saves made so far (for the log and tests).</summary>
    public int Saves { get; private set; }

    protected override void Update()
    {
        var controller = GameController.instance;
        if (!Alive(controller) || controller.gameData == null || pending)
            return;
        if (Time.TimeScale > 0f)
            playedSinceSave += Time.UnscaledDeltaTime;
        var day = controller.gameData.currentDay;
        var newDay = lastDay >= 0 && day != lastDay;
        lastDay = day;
        if (newDay || playedSinceSave >= IntervalSeconds)
        {
            pending = true;
            StartCoroutine(SaveAtEndOfFrame());
        }
    }

    private IEnumerator SaveAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        SaveEverything();
        playedSinceSave = 0f;
        pending = false;
        Saves++;
    }

    /// <summary>Every record of the world, as a pause writes them, as one set on the disk.</summary>
    public static void SaveEverything()
    {
        var saves = Kernel.Current.Saves;
        saves.BeginSet();
        try
        {
            SaveRecords();
        }
        finally
        {
            saves.EndSet();
        }
    }

    private static void SaveRecords()
    {
        if (Alive(GameController.instance))
            GameController.instance.SaveGameData();
        if (Alive(PlayerDataManager.instance))
            PlayerDataManager.instance.SavePlayerData();
        if (Alive(RoomManager.instance))
            RoomManager.instance.SaveData();
        if (Alive(BoxManager.instance))
            BoxManager.instance.SaveData();
        if (Alive(SuperStoreManager.instance))
            SuperStoreManager.instance.SaveStoreData();
        if (Alive(StoreCrateKeeper.instance))
            StoreCrateKeeper.instance.SaveData();
        if (Alive(GasStationManager.instance))
            GasStationManager.instance.SaveGasData();
    }
}
