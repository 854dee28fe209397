/*
 * Checks that the purchase front only logs what it is asked to do. Products are looked up by id in
 * a table that starts empty; a known one leads to a logged request, and the reward system writes a
 * line for each reward without changing cash or ads. The tests therefore compare log lines and
 * then confirm that the player's state is as it was. The last test searches the source code to
 * show that the front is called only from within the services folder.
 */
using Waystation.Engine.Diagnostics;
using Waystation.Game.Core;
using Waystation.Game.Services;

namespace Waystation.Game.Tests.Services;

public class PurchaseFrontTests
{
    [Fact]
    public void The_front_starts_with_an_empty_table_and_an_unknown_product_is_only_warned_about()
    {
        using var game = new GameHarness();
        game.StartApp();

        Assert.Empty(StoreManager.Instance!.inAppProducts);
        StoreManager.Instance.PurchaseProductById("remove_ads");

        // An unknown id ends in exactly one warning and no exception.
        Assert.Equal(1, game.Kernel.Log.Count(LogLevel.Warning, "Product not found with ID: remove_ads"));
    }

    [Fact]
    public void A_known_product_is_requested_but_never_completes_and_nothing_is_granted_or_charged()
    {
        using var game = new GameHarness();
        game.StartApp();
        var store = StoreManager.Instance!;
        // The product carries both cash and the removal of ads, so either one being granted would
        // show in the checks at the end.
        store.inAppProducts.Add(new InAppProduct("cash_pack", "Cash pack", 0.99f, PurchaseType.InAppPurchase, [new RewardItem(RewardType.Currency, 500), new RewardItem(RewardType.RemoveAds, 1)]));

        store.PurchaseProductById("Cash_Pack");
        store.PurchaseProductById("cash_pack");
        // Leaves a second for a completion that might arrive late, before checking that none did.
        game.RunFor(1f);

        var lines = game.Kernel.Log.Lines.Select(l => l.Text).ToList();
        Assert.Contains("Purchase of Cash pack requested; this build has no store, so it is never charged nor completed", lines);
        Assert.DoesNotContain(lines, l => l.Contains("successful", StringComparison.Ordinal));
        Assert.Equal(300, PlayerDataManager.instance!.playerData!.playerCash);
        Assert.False(AdsMediationManager.instance!.isAdsRemoved);
    }

    /// <summary>
    /// Each kind of reward has its own line, and all end in the same NotGranted text, which the
    /// test appends to the expected start.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Currency, 500, "Added 500 currency")]
    [InlineData(RewardType.Blitz, 3, "Added 3 Blitz points")]
    [InlineData(RewardType.RemoveAds, 1, "Ads disabled")]
    public void Granting_a_reward_writes_what_it_would_give_and_says_that_nothing_was_given(RewardType type, int amount, string line)
    {
        using var game = new GameHarness();
        game.StartApp();

        // Calls the reward system directly, because a purchase through the front never gets as far
        // as granting.
        StoreManager.Instance!.rewardSystem!.GrantRewards(new InAppProduct("p", "P", 1f, PurchaseType.RewardedVideo, [new RewardItem(type, amount)]));

        Assert.Equal(1, game.Kernel.Log.Count(LogLevel.Info, line + RewardSystem.NotGranted));
        Assert.Equal(300, PlayerDataManager.instance!.playerData!.playerCash);
        Assert.False(AdsMediationManager.instance!.isAdsRemoved);
    }

    [Fact]
    public void No_button_of_the_menu_or_the_game_world_leads_to_the_purchase_front()
    {
        var root = FindRepository();
        // Searches the text of the source files, so even a mention in a comment would count as a
        // caller. The services folder is left out because the front itself lives there.
        var callers = Directory.GetFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.Combine("src", "Waystation.Game", "services"), StringComparison.Ordinal))
            .Where(f => File.ReadAllText(f).Contains("PurchaseProductById", StringComparison.Ordinal));
        Assert.Empty(callers);
    }

    internal static string FindRepository()
    {
        // Climbs from the folder of the test binaries to the nearest one holding the solution
        // file. At the drive's root Parent is null, the loop ends and the method throws.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Waystation.sln")))
                return dir.FullName;
        throw new InvalidOperationException("The test runs outside the repository.");
    }
}
