namespace Waystation.Game.Core.Ledger;

/// <summary>The columns of the ledger: the three businesses, and "other" for money that belongs to none of them.</summary>
public enum LedgerBusiness
{
    Motel,
    Store,
    Station,
    Other,
}
