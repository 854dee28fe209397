namespace Waystation.Game.Core.Ledger;

/// <summary>
/// One game day of the ledger, as saved in "_ledger": the cash the day opened with and what each
/// line took in or paid out, in whole dollars (amounts out are kept as positive figures). The day's
/// net is the change of the wallet over the day.
/// </summary>
public class LedgerDay
{
    public int day = 1;
    public int openingCash;
    public int roomRent;
    public int storeSales;
    public int fuelSales;
    public int motelPurchases;
    public int storePurchases;
    public int fuelOrders;
    public int otherIn;
    public int otherOut;

    /// <summary>Books a change of the wallet to its line: money in adds to an income line, money out to a spending line.</summary>
    public void Book(LedgerLine _line, int _amount)
    {
        switch (_line)
        {
            case LedgerLine.RoomRent: roomRent = Add(roomRent, _amount); break;
            case LedgerLine.StoreSale: storeSales = Add(storeSales, _amount); break;
            case LedgerLine.FuelSale: fuelSales = Add(fuelSales, _amount); break;
            case LedgerLine.MotelPurchase: motelPurchases = Add(motelPurchases, -_amount); break;
            case LedgerLine.StorePurchase: storePurchases = Add(storePurchases, -_amount); break;
            case LedgerLine.FuelOrder: fuelOrders = Add(fuelOrders, -_amount); break;
            default:
                if (_amount >= 0)
                    otherIn = Add(otherIn, _amount);
                else
                    otherOut = Add(otherOut, -_amount);
                break;
        }
    }

    public long In(LedgerBusiness _business) => _business switch
    {
        LedgerBusiness.Motel => roomRent,
        LedgerBusiness.Store => storeSales,
        LedgerBusiness.Station => fuelSales,
        _ => otherIn,
    };

    public long Out(LedgerBusiness _business) => _business switch
    {
        LedgerBusiness.Motel => motelPurchases,
        LedgerBusiness.Store => storePurchases,
        LedgerBusiness.Station => fuelOrders,
        _ => otherOut,
    };

    public long Net(LedgerBusiness _business) => In(_business) - Out(_business);

    /// <summary>The whole day's change of the wallet: every business and "other".</summary>
    public long Net() => Net(LedgerBusiness.Motel) + Net(LedgerBusiness.Store) + Net(LedgerBusiness.Station) + Net(LedgerBusiness.Other);

    /// <summary>The cash the wallet holds at the day's end (or now, for the day being played).</summary>
    public long ClosingCash() => openingCash + Net();

    // Saturating: a line at the top of its range stays there rather than wrapping negative.
    private static int Add(int _total, int _amount) => (int)Math.Clamp((long)_total + _amount, int.MinValue, int.MaxValue);
}
