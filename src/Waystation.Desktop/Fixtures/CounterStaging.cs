using System.Globalization;
using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Game.Checkout;
using Waystation.Game.Core;
using Waystation.Game.Supermarket;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// Brings the checkout to a moment worth a look, for the counter viewpoints: the store staged full
/// and opened, the world fast until a shopper's units lie on the counter, the player behind the
/// till stepping into the counter view, then by moment: the units waiting to be scanned, a cash
/// payment with some change handed back, or a card payment with part of the bill keyed in.
/// </summary>
public sealed class CounterStaging : Behaviour
{
    public enum Moment { Scan, Cash, Card }

    public static readonly IReadOnlyDictionary<string, Moment> Moments = new Dictionary<string, Moment>
    {
        ["screen:counter-scan"] = Moment.Scan,
        ["screen:counter-cash"] = Moment.Cash,
        ["screen:counter-card"] = Moment.Card,
    };

    /// <summary>Where the cashier stands behind the till, looking at it.</summary>
    public static readonly Vector3 BehindTheTill = new(34.7f, 0.15f, 13.6f), Till = new(33.62f, 1.3f, 12.9f);

    private const float FastForward = 6f, HoldAfter = 1.5f;

    public Moment moment;

    private int step;
    private float held;

    protected override void Update()
    {
        StagingClock.KeepOpeningHour();
        var store = SuperStoreManager.instance;
        var counter = CashCounterManager.instance;
        if (!Alive(GameController.instance) || !Alive(store) || !store.gameStarted || !Alive(counter))
            return;
        switch (step)
        {
            case 0:
                GameController.instance.OnOpenSuperStore(true);
                store.appproxCustomerSpawnDelay = 0f;
                Time.TimeScale = FastForward;
                step = 1;
                break;
            case 1 when counter.totalItemsToScan > 0:
                Time.TimeScale = 1f;
                PlayerPose.StandAt(BehindTheTill, Till);
                step = 2;
                break;
            case 2:
                counter.PlayerEntersCounter();
                step = 3;
                break;
            case 3 when counter.IsCounterViewReady:
                if (moment != Moment.Scan)
                    foreach (var unit in counter.UnitsOnCounter.ToList())
                        unit.GetComponent<Superstoreitems>()?.OnInteract();
                step = moment == Moment.Scan ? 5 : 4;
                break;
            case 4 when counter.cashCounterState == CashCounter.PaymentMode:
                counter.OnInteractionWithCashOrCard(moment == Moment.Cash ? PaymentMethod.Cash : PaymentMethod.Card);
                if (moment == Moment.Cash)
                    HandBackSome(counter);
                else
                    foreach (var key in counter.totalBill.ToString("0.00", CultureInfo.InvariantCulture)[..^1])
                        counter.OnInteractionWithCardSwipeMachine(key.ToString());
                step = 5;
                break;
            case 5:
                held += Time.DeltaTime;
                if (held >= HoldAfter)
                    Time.TimeScale = 0f;
                break;
        }
    }

    /// <summary>The biggest notes of the change owed, leaving the cents still to give.</summary>
    private static void HandBackSome(CashCounterManager _counter)
    {
        var left = decimal.Truncate(_counter.changeRequired);
        for (var i = 0; i < _counter.exchangedCurrencies.Length; i++)
        {
            var worth = decimal.Parse(_counter.exchangedCurrencies[i].currencyValue, CultureInfo.InvariantCulture);
            for (; worth >= 1m && left >= worth; left -= worth)
                _counter.CreateCash(i);
        }
    }
}
