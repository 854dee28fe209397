using System.Globalization;

namespace Waystation.Game.Tests.Checkout;

/// <summary>Runs a test as on a machine whose language writes decimals with a comma and groups thousands with a point, and puts the language back after.</summary>
public sealed class CommaCulture : IDisposable
{
    private readonly CultureInfo saved = CultureInfo.CurrentCulture;

    public CommaCulture()
    {
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
    }

    public void Dispose() => CultureInfo.CurrentCulture = saved;
}
