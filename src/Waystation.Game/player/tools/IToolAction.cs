namespace Waystation.Game.Player.Tools;

/// <summary>What every hand tool does when the player uses it: its plain action, and its action after a surface painted itself.</summary>
public interface IToolAction
{
    /// <summary>Runs after the interact button has let the player act on the object in view.</summary>
    void PerformAction();

    /// <summary>Runs after a surface has been painted automatically; only the paint brush does anything here.</summary>
    void AutoPerformAction();
}
