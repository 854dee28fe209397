using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Ui;

/// <summary>Drives the main menu screen: shows the balance once the catalogue and the wallet are loaded.</summary>
public sealed class MainMenu : Behaviour
{
    public static MainMenu? instance;

    /// <summary>The balance label.</summary>
    public string CashText = "";

    public bool isRewardBoxShown;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        // Coming back from the game world: the catalogue is already there.
        if (Alive(GameManager.instance) && GameManager.instance.isDataLoaded)
            InitializeMenu();
    }

    public void InitializeMenu()
    {
        if (Alive(PlayerDataManager.instance) && PlayerDataManager.instance.playerData != null)
            CashText = PlayerDataManager.instance.playerData.playerCash + "$";
        isRewardBoxShown = false;
        if (Alive(GameManager.instance))
            GameManager.instance.EnableLoadingScreen(false);
    }

    /// <summary>The play button: loading screen on, then the game world.</summary>
    public void OnPressPlay()
    {
        if (Alive(GameManager.instance))
        {
            GameManager.instance.EnableLoadingScreen(true);
            GameManager.instance.CallFireBase("OnPlay", "", 0);
        }
        Engine.Core.Kernel.Current.Scenes.LoadScene(SceneIndex.GameWorld);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
