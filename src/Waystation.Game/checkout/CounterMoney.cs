using System.Globalization;

namespace Waystation.Game.Checkout;

/// <summary>
/// Money at the checkout: catalogue prices (floats) read as the cents they were written as, the
/// counter's figures printed with a fixed point whatever the machine's language, and typed or
/// written amounts read the same way.
/// </summary>
public static class CounterMoney
{
    /// <summary>The running bill: "$ " and at least one digit before the point, two after.</summary>
    public const string BillFormat = "####0.00";

    /// <summary>The running bill just after a sale, before the next unit is scanned ("$ 0.0").</summary>
    public const string EmptyBillFormat = "####0.0";

    /// <summary>The bill on the cash display and the change handed back so far.</summary>
    public const string CashBillFormat = "#####0.00";

    /// <summary>A scanned unit's price tag: a price below 1 has no digit before the point (".50").</summary>
    public const string TagFormat = "###.00";

    /// <summary>
    /// A float price as the decimal it stands for: seven significant digits (the float nearest 1.99
    /// is 1.99), then whole cents, half away from zero, so no bill ever needs a fraction of a cent in change.
    /// </summary>
    public static decimal FromPrice(float _price)
    {
        if (!float.IsFinite(_price))
            return 0m;
        var exact = (decimal)Math.Clamp(_price, -1e9f, 1e9f);
        return Math.Round(exact, 2, MidpointRounding.AwayFromZero);
    }

    public static string Format(decimal _amount, string _format) => _amount.ToString(_format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads an amount written with "." as the decimal point (a drawer's denomination, the card
    /// machine's entry), the same on every machine; a sign, a thousands separator, an exponent or
    /// anything else makes it no amount.
    /// </summary>
    public static bool TryParse(string? _text, out decimal _amount) =>
        decimal.TryParse(_text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out _amount);
}
