using Waystation.Engine.Objects;
using Waystation.Game.Ui;

namespace Waystation.Game.Core.Ledger;

/// <summary>
/// Watches the game clock in the world: when a new day begins the ledger opens it, and the day
/// just ended is summed up on the HUD's instruction line ("Day 12: +$340, motel $200, …").
/// Between day changes a frame costs two comparisons and allocates nothing.
/// </summary>
public sealed class LedgerDayEnd : Behaviour
{
    private int seenDay = -1;

    /// <summary>The last summary shown (for tests and the log).</summary>
    public string? LastSummary { get; private set; }

    protected override void Update()
    {
        if (!Alive(GameController.instance) || GameController.instance.gameData is not { } data)
            return;
        var day = data.currentDay;
        if (day == seenDay)
            return;
        var ended = seenDay;
        seenDay = day;
        if (!Alive(PlayerDataManager.instance) || PlayerDataManager.instance.playerData is not { } wallet)
            return;
        // The day is opened even when no money moves in it, so the page shows it and its summary comes.
        var ledger = PlayerDataManager.instance.ledger;
        ledger.Today(wallet.playerCash);
        if (ended < 0 || ledger.Day(ended) is not { } finished)
            return;
        LastSummary = LedgerSummary.Line(finished);
        if (Alive(UIController.instance))
            UIController.instance.DisplayInstructions(LastSummary);
    }
}
