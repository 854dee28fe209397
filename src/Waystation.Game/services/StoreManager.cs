using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Game.Services;

/// <summary>
/// The purchase front: a table of in-app products and their rewards, routing a purchase by product
/// id to the reward system. Its table is empty and no button calls it, since the purchase step of
/// this build is empty; a request says so in the log. Made with the main menu and kept for the run.
/// </summary>
public sealed class StoreManager : Behaviour
{
    public static StoreManager? Instance { get; private set; }

    public List<InAppProduct> inAppProducts = [];
    public RewardSystem? rewardSystem;

    protected override void Awake()
    {
        if (Alive(Instance) && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
        rewardSystem ??= GetComponent<RewardSystem>();
    }

    public void PurchaseProductById(string productID)
    {
        var product = inAppProducts.Find(p => string.Equals(p.productID, productID, StringComparison.Ordinal));
        if (product == null)
        {
            Log.Warning("Product not found with ID: " + productID);
            return;
        }
        Log.Info("Purchase of " + product.productName + " requested; this build has no store, so it is never charged nor completed");
        rewardSystem?.PurchaseProduct(product, p => success(p, ""), p => failure(p, ""));
    }

    private void success(InAppProduct _product, string _message)
    {
        Log.Info("Purchase of " + _product.productName + " successful. Granting rewards.");
        rewardSystem?.GrantRewards(_product);
    }

    private void failure(InAppProduct _product, string _message) => Log.Error("Purchase failed. No rewards granted.");

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
