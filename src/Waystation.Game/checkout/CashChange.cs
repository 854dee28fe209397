using System.Collections;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.Routines;

namespace Waystation.Game.Checkout;

/// <summary>
/// Cash at the checkout, for <see cref="CashCounterManager"/>: the shopper hands over whole dollars
/// (1 to 79 over the bill's dollars), and the player hands back notes and coins from the drawer
/// until the change is exact to the cent. The drawer's buttons work only while the cash payment is open.
/// </summary>
internal static class CashChange
{
    public const string InvalidChange = "Invalid Change Amount!";
    public const string NoSuchDenomination = "Invalid Exchange Currency Selected";

    /// <summary>How loosely the handed-back notes pile on the tray.</summary>
    public const float TrayScatter = 0.08f;

    /// <summary>How much higher each further note lands on the pile.</summary>
    public const float StackStep = 0.004f;

    public static readonly Rgba Yellow = new(255, 235, 4), Green = new(0, 255, 0), Red = new(255, 0, 0);

    public static void SetBillingValues(CashCounterManager _c)
    {
        var extra = Rng.Range(1, 80);
        _c.customerGivenAmount = decimal.Truncate(_c.totalBill) + extra;
        _c.changeRequired = _c.customerGivenAmount - _c.totalBill;
        _c.changeGiven = 0m;
        CashCounterManager.SetText(_c.cashBillingTotalBillText, "$" + CounterMoney.Format(_c.totalBill, CounterMoney.CashBillFormat));
        CashCounterManager.SetText(_c.amountGivenByCustomer, "$" + CounterMoney.Format(_c.customerGivenAmount, CounterMoney.BillFormat));
        CashCounterManager.SetText(_c.totalChangeRequiredByCustomer, "$" + CounterMoney.Format(_c.changeRequired, CounterMoney.BillFormat));
        CashCounterManager.SetText(_c.totalChangeGiventoCustomer, "$0.00");
        Colour(_c, true);
    }

    /// <summary>One note or coin of the denomination flies from its compartment to the tray and joins the change.</summary>
    public static void Create(CashCounterManager _c, int _index)
    {
        if (_c.cashCounterState != CashCounter.CashBilling)
            return;
        if (_index < 0 || _index >= _c.exchangedCurrencies.Length)
        {
            Log.Info(NoSuchDenomination);
            return;
        }
        var denomination = _c.exchangedCurrencies[_index];
        _c.cashAnimationPlaying = true;
        var home = denomination.spawnPosition;
        var note = Kernel.Current.Templates.Instantiate(denomination.spawnNote, home?.Position ?? _c.Transform.Position, home?.Rotation ?? System.Numerics.Quaternion.Identity);
        if (note != null)
        {
            _c.CurrancyNotesListObjects.Add(note);
            var flight = note.GetComponent<Animatecurrancy>() ?? note.AddComponent<Animatecurrancy>();
            var tray = _c.moneyTreyPos?.Position ?? note.Transform.Position;
            var scatter = Rng.InsideUnitSphere() * TrayScatter;
            flight.moneyBoxPos = note.Transform.Position;
            // Each note lands a few millimetres above the last, so a pile reads as a pile.
            flight.setCurrenDestination(CurrancyMove.MovetoTry, tray + new System.Numerics.Vector3(scatter.X, StackStep * _c.ChangeList.Count, scatter.Z));
        }
        _c.AddChangeToList(new Changegiven { changevalud = denomination.currencyValue, model = note, isCent = denomination.isCent });
        if (CounterMoney.TryParse(denomination.currencyValue, out var value))
            _c.AddToChange(value);
        CashCounterManager.PlaySound(denomination.currencySound);
    }

    public static void Add(CashCounterManager _c, decimal _add)
    {
        _c.changeGiven += _add;
        ShowGiven(_c, CounterMoney.CashBillFormat);
        Colour(_c, false);
    }

    public static void Remove(CashCounterManager _c, decimal _minus)
    {
        _c.changeGiven = Math.Max(0m, _c.changeGiven - _minus);
        ShowGiven(_c, CounterMoney.CashBillFormat);
        Colour(_c, false);
    }

    /// <summary>Undo: the last note still on the tray flies home; its value leaves the change at the end of the frame.</summary>
    public static void RollBack(CashCounterManager _c)
    {
        if (_c.cashCounterState != CashCounter.CashBilling)
            return;
        // Two undos within one frame send two notes home, not the same one twice.
        var index = _c.ChangeList.Count - 1 - _c.pendingUndos;
        if (index < 0)
            return;
        if (_c.ChangeList[index].model is { } note && EngineObject.Alive(note) && note.GetComponent<Animatecurrancy>() is { } flight)
            flight.setCurrenDestination(CurrancyMove.MovetoBox, flight.moneyBoxPos);
        _c.pendingUndos += 1;
        _c.StartCoroutine(_c.RemoveChangeToList());
    }

    public static IEnumerator RemoveLastAtEndOfFrame(CashCounterManager _c)
    {
        yield return new WaitForEndOfFrame();
        _c.pendingUndos = Math.Max(0, _c.pendingUndos - 1);
        if (_c.ChangeList.Count == 0)
            yield break;
        var last = _c.ChangeList[^1];
        if (CounterMoney.TryParse(last.changevalud, out var value))
            _c.RemoveToChange(value);
        _c.ChangeList.RemoveAt(_c.ChangeList.Count - 1);
    }

    public static void Reset(CashCounterManager _c)
    {
        if (_c.cashCounterState != CashCounter.CashBilling)
            return;
        Clear(_c);
        _c.changeGiven = 0m;
        ShowGiven(_c, CounterMoney.BillFormat);
        Colour(_c, true);
    }

    /// <summary>Confirm: exact change to the cent completes the sale; anything else is refused and can be corrected.</summary>
    public static void Confirm(CashCounterManager _c)
    {
        if (_c.cashCounterState != CashCounter.CashBilling)
            return;
        if (_c.changeGiven != _c.changeRequired || _c.pendingUndos > 0)
        {
            CashCounterManager.Fire("InvldCshEntr");
            CashCounterManager.Hud?.DisplayInstructions(InvalidChange);
            return;
        }
        Clear(_c);
        _c.EnableCashBillingScreen(false);
        _c.CompleteSale();
        CashCounterManager.Fire("CashCusSrvd");
    }

    /// <summary>Every note gone at once and the change list emptied.</summary>
    public static void Clear(CashCounterManager _c)
    {
        _c.ClearAllChangeList();
        _c.DestroyChangeCreated();
    }

    public static void Colour(CashCounterManager _c, bool _reset)
    {
        if (_c.totalChangeGiventoCustomer == null)
            return;
        _c.totalChangeGiventoCustomer.Color = _reset ? Yellow
            : _c.changeGiven == _c.changeRequired ? Green
            : _c.changeGiven > _c.changeRequired ? Red
            : Yellow;
    }

    private static void ShowGiven(CashCounterManager _c, string _format) =>
        CashCounterManager.SetText(_c.totalChangeGiventoCustomer, "$" + CounterMoney.Format(_c.changeGiven, _format));
}
