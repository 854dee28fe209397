/*
 * Checks the giving of change in a cash payment, by pressing the counter's drawer buttons directly
 * and reading the sum, its colour and the sale count. Each test builds its own harness and
 * CounterFixture. OpenCash must come before the presses, since the drawer ignores them while no
 * cash payment is open. Frames are stepped between actions because the notes glide in game time,
 * while the sums are decimals compared to the cent.
 */
using Waystation.Engine.Core;
using Waystation.Engine.Routines;
using Waystation.Game.Checkout;

namespace Waystation.Game.Tests.Checkout;

public class CashChangeTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the rows name a colour by a string, which the test
    /// turns into the matching CashChange colour. Yellow stands for too little, green for exact and
    /// red for too much.
    /// </summary>
    private const string Yellow = "yellow", Green = "green", Red = "red";

    /// <summary>
    /// A bill of 12.34 paid with 20 (7.66 owed), the drawer's buttons pressed in order ("u" undo,
    /// "r" reset, a digit the denomination's index: 5, 2, 0.5, 0.1, 0.05, 0.01), then confirm.
    /// </summary>
    [Theory]
    [InlineData("012345", "$7.66", Green, true)]
    [InlineData("0011", "$14.00", Red, false)]
    [InlineData("0011u", "$12.00", Red, false)]
    [InlineData("0011uu", "$10.00", Red, false)]
    [InlineData("01", "$7.00", Yellow, false)]
    [InlineData("0123455u", "$7.66", Green, true)]
    [InlineData("00u", "$5.00", Yellow, false)]
    [InlineData("u", "$0.00", Yellow, false)]
    [InlineData("000r", "$0.00", Yellow, false)]
    [InlineData("000r012345", "$7.66", Green, true)]
    [InlineData("01235", "$7.61", Yellow, false)]
    [InlineData("0133333345", "$7.66", Green, true)]
    public void Change_is_accepted_only_when_exact_to_the_cent(string _presses, string _figure, string _colour, bool _sold)
    {
        // A machine that writes decimals with a comma pays the same.
        using var culture = new CommaCulture();
        using var game = new GameHarness();
        var f = CounterFixture.Start(game);
        var c = f.Counter;
        f.OpenCash(12.34m, 20m);
        foreach (var press in _presses)
        {
            // A digit's character code minus that of '0' gives the drawer index. "0011u" adds 5,
            // 5, 2 and 2 to reach 14.00, then the undo takes off the last 2, leaving 12.00, still
            // above the 7.66 owed and so red.
            if (press == 'u')
                c.RollBackCurrancy();
            else if (press == 'r')
                c.OnResetExchangeCurrency();
            else
                c.CreateCash(press - '0');
            game.Step();
        }
        Assert.Equal(_figure, c.totalChangeGiventoCustomer!.Text);
        Assert.Equal(_colour switch { Green => CashChange.Green, Red => CashChange.Red, _ => CashChange.Yellow }, c.totalChangeGiventoCustomer.Color);

        // The count is read before confirming, so the check sees only what this confirm added.
        var served = f.Store.Store.servedCustomerCount;
        c.OnConfirmChange();
        game.Step();
        Assert.Equal(_sold, c.cashCounterState == CashCounter.CollectingItem);
        Assert.Equal(_sold ? served + 1 : served, f.Store.Store.servedCustomerCount);
        Assert.Equal(_sold ? null : "Invalid Change Amount!", f.Store.Hud.CurrentInstruction);
        if (_sold)
            Assert.Empty(c.CurrancyNotesListObjects);
    }

    [Fact]
    public void Two_undos_in_one_frame_send_two_notes_home_and_each_note_vanishes_once_back_in_its_compartment()
    {
        using var game = new GameHarness();
        var f = CounterFixture.Start(game);
        var c = f.Counter;
        f.OpenCash(12.34m, 20m);
        c.CreateCash(0);
        c.CreateCash(1);
        game.RunFor(1f);
        // A copy keeps hold of both notes for the last check, whatever the undos do to the
        // counter's own list.
        var notes = c.CurrancyNotesListObjects.ToList();
        Assert.All(notes, n => Assert.True(System.Numerics.Vector3.Distance(n.Transform.Position, c.moneyTreyPos!.Position) < 0.1f));

        c.RollBackCurrancy();
        c.RollBackCurrancy();
        game.Step();
        // The sum drops at once, while the notes themselves still need time to glide back, hence
        // the two seconds before they must be gone.
        Assert.Equal(0m, c.changeGiven);
        Assert.Empty(c.ChangeList);
        game.RunFor(2f);
        Assert.All(notes, n => Assert.True(n.IsDestroyed));
    }

    /// <summary>The shopper hands over whole dollars, 1 to 79 more than the bill's whole dollars, whatever the draw.</summary>
    [Theory]
    [InlineData("12")]
    [InlineData("12.34")]
    [InlineData("0.99")]
    [InlineData("79.99")]
    public void The_handed_over_cash_is_whole_dollars_above_the_bill(string _bill)
    {
        using var game = new GameHarness();
        var f = CounterFixture.Start(game);
        var bill = decimal.Parse(_bill, System.Globalization.CultureInfo.InvariantCulture);
        // Collects the different extras drawn, to show afterwards that both ends of the range, 1
        // and 79, are really reached.
        var extras = new HashSet<decimal>();
        for (var i = 0; i < 400; i++)
        {
            f.Counter.totalBill = bill;
            f.Counter.SetCashBillingValues();
            // Measured from the bill without its cents: for 12.34 the shopper gives 13 to 91, and
            // 13 leaves 0.66 to return. Since the extra is at least 1, change is owed even on
            // 0.99, where giving 1 leaves 0.01.
            var extra = f.Counter.customerGivenAmount - decimal.Truncate(bill);
            Assert.Equal(decimal.Truncate(f.Counter.customerGivenAmount), f.Counter.customerGivenAmount);
            Assert.InRange(extra, 1m, 79m);
            Assert.Equal(f.Counter.customerGivenAmount - bill, f.Counter.changeRequired);
            extras.Add(extra);
        }
        Assert.Contains(1m, extras);
        Assert.Contains(79m, extras);
        Assert.Equal("$0.00", f.Counter.totalChangeGiventoCustomer!.Text);
        Assert.Equal("$" + bill.ToString("#####0.00", System.Globalization.CultureInfo.InvariantCulture), f.Counter.cashBillingTotalBillText!.Text);
    }

    [Fact]
    public void The_drawer_buttons_do_nothing_unless_a_cash_payment_is_open()
    {
        using var game = new GameHarness();
        var f = CounterFixture.Start(game);
        var c = f.Counter;
        c.CreateCash(0);
        c.OnConfirmChange();
        c.RollBackCurrancy();
        c.OnResetExchangeCurrency();
        game.Step();
        Assert.Empty(c.ChangeList);
        Assert.Empty(c.CurrancyNotesListObjects);
        Assert.Equal(0, f.Store.Store.servedCustomerCount);
        Assert.Equal(CashCounter.CollectingItem, c.cashCounterState);

        // With a payment open, the index alone decides: the six denominations are 0 to 5, so -1
        // and 6 fall just outside and must add nothing.
        f.OpenCash(1m, 2m);
        c.CreateCash(-1);
        c.CreateCash(6);
        Assert.Empty(c.ChangeList);
    }
}
