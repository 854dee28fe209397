using System.Globalization;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Services;

/// <summary>
/// Where a purchase would be carried out and its rewards granted. This build has no store: a
/// purchase is accepted and never completes, and "granting" only writes what would have been given,
/// saying that nothing was. Sits beside the purchase front.
/// </summary>
public sealed class RewardSystem : Behaviour
{
    public const string NotGranted = " (not granted: this build has no store)";

    /// <summary>Does nothing: neither answer ever comes.</summary>
    public void PurchaseProduct(InAppProduct _product, Action<InAppProduct> _onSuccess, Action<InAppProduct> _onFailure)
    {
    }

    /// <summary>Writes each reward in order; nothing reaches the wallet or the ads front.</summary>
    public void GrantRewards(InAppProduct _product)
    {
        foreach (var reward in _product.rewards)
            Log.Info(reward.rewardType switch
            {
                RewardType.Currency => string.Format(CultureInfo.InvariantCulture, "Added {0} currency", reward.amount),
                RewardType.Blitz => string.Format(CultureInfo.InvariantCulture, "Added {0} Blitz points", reward.amount),
                _ => "Ads disabled",
            } + NotGranted);
    }
}
