using Waystation.Game.Checkout;

namespace Waystation.Game.Tests.Checkout;

public class CardPaymentTests
{
    /// <summary>Keys pressed one after another (space-separated) from an empty entry, and the entry shown after them.</summary>
    [Theory]
    [InlineData("1 2 . 3 4", "12.34")]
    [InlineData(". 5", ".5")]
    [InlineData("0 5", "5")]
    [InlineData("1 2 3 4 5 6 7 8", "1234567")]
    [InlineData("7 Remove", "0")]
    [InlineData("Remove", "0")]
    [InlineData("1 2 Remove", "1")]
    [InlineData("1 2 Clear", "0")]
    [InlineData("1 2 OK", "12")]
    [InlineData("1 x ? 2", "12")]
    public void The_keypad_edits_the_entry_and_never_leaves_it_empty(string _keys, string _entry)
    {
        var entry = "";
        foreach (var key in _keys.Split(' '))
            entry = CardEntry.Apply(entry, key);
        Assert.Equal(_entry, entry);
    }

    /// <summary>The card machine's keys pressed during a card payment of the bill, ending with "OK".</summary>
    [Theory]
    [InlineData("12.34", "1 2 . 3 4", true)]
    [InlineData("12.30", "1 2 . 3", true)]
    [InlineData("0.50", ". 5", true)]
    [InlineData("12", "1 2 . 0 0", true)]
    [InlineData("12.34", "1 2 . 3", false)]
    [InlineData("1.2", "1 . . 2", false)]
    [InlineData("1", ".", false)]
    public void OK_pays_only_an_amount_equal_to_the_bill(string _bill, string _keys, bool _paid)
    {
        // A machine that writes decimals with a comma pays the same.
        using var culture = new CommaCulture();
        using var game = new GameHarness();
        var f = CounterFixture.Start(game);
        var c = f.Counter;
        f.OpenCard(decimal.Parse(_bill, System.Globalization.CultureInfo.InvariantCulture));
        foreach (var key in _keys.Split(' '))
            c.OnInteractionWithCardSwipeMachine(key);
        var keyed = c.cardPaymentAmount;
        c.OnInteractionWithCardSwipeMachine(CardEntry.Ok);
        game.Step();
        Assert.Equal(_paid ? 1 : 0, f.Store.Store.servedCustomerCount);
        Assert.Equal(_paid ? CashCounter.CollectingItem : CashCounter.CardBilling, c.cashCounterState);
        Assert.Equal(_paid ? "0" : keyed, c.cardPaymentAmount);
        Assert.Equal(_paid ? "CardCusSrvd" : "InvldCrdEntr", f.Store.Events.Last(e => e is "CardCusSrvd" or "InvldCrdEntr"));
        if (!_paid)
            Assert.Equal("Invalid Amount Entered!", f.Store.Hud.CurrentInstruction);
    }

    [Fact]
    public void OK_does_nothing_outside_a_card_payment_so_no_sale_is_paid_twice_or_paid_by_nobody()
    {
        using var game = new GameHarness();
        var f = CounterFixture.Start(game);
        var c = f.Counter;
        // Before any shopper: the entry "0" against a bill of 0.
        c.OnInteractionWithCardSwipeMachine(CardEntry.Ok);
        game.Step();
        Assert.Equal(0, f.Store.Store.servedCustomerCount);

        f.OpenCard(3m);
        c.OnInteractionWithCardSwipeMachine("3");
        c.OnInteractionWithCardSwipeMachine(CardEntry.Ok);
        game.Step();
        Assert.Equal(1, f.Store.Store.servedCustomerCount);
        // After the sale: entry "0", bill 0, and nobody at the counter.
        c.OnInteractionWithCardSwipeMachine(CardEntry.Ok);
        game.Step();
        Assert.Equal(1, f.Store.Store.servedCustomerCount);
        Assert.Equal("$ 0.0", c.totalBillAmountText!.Text);
    }
}
