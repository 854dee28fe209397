using System.Text.Json;

namespace Waystation.Game.Tests.Services;

public class SettingsSecretsTests
{
    /// <summary>Every text of the settings' services section (keys, unit ids, addresses, key names) and the two web links.</summary>
    private static List<string> ServiceTexts()
    {
        var root = PurchaseFrontTests.FindRepository();
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "assets", "settings.json")));
        var texts = new List<string>();
        void Walk(JsonElement e)
        {
            if (e.ValueKind == JsonValueKind.Object)
                foreach (var p in e.EnumerateObject())
                    Walk(p.Value);
            else if (e.ValueKind == JsonValueKind.String && e.GetString() is { Length: > 12 } s)
                texts.Add(s);
        }
        Walk(document.RootElement.GetProperty("services"));
        var top = document.RootElement;
        texts.Add(top.GetProperty("privacyPolicyUrl").GetString()!);
        texts.Add(top.GetProperty("crossPromotionUrl").GetString()!);
        return texts;
    }

    [Fact]
    public void No_key_unit_id_or_address_of_the_settings_file_is_written_in_the_code()
    {
        var root = PurchaseFrontTests.FindRepository();
        var texts = ServiceTexts();
        Assert.True(texts.Count >= 8, "the settings should hold the ad ids, keys and addresses");
        var offenders = Directory.GetFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => texts.Where(t => File.ReadAllText(f).Contains('"' + t + '"', StringComparison.Ordinal)).Select(t => Path.GetFileName(f) + ": " + t)).ToList();
        Assert.True(offenders.Count == 0, string.Join(", ", offenders));
    }

    [Fact]
    public void The_keys_never_reach_a_log_line_or_the_analytics_log_through_a_run_with_ads()
    {
        using var game = new GameHarness();
        var settings = Game.Services.ServiceSettings.Load();
        game.StartApp();
        HouseAds.Ready();
        game.EnterWorld();
        game.RunFor(3f);
        Game.Services.FirebaseManager.instance!.Log!.Flush();

        var written = string.Join("\n", game.Kernel.Log.Lines.Select(l => l.Text)) + File.ReadAllText(Path.Combine(game.DataPath, Game.Services.AnalyticsLog.FileName));
        Assert.DoesNotContain(settings.maxSdkKey, written, StringComparison.Ordinal);
        Assert.DoesNotContain(settings.attributionKey, written, StringComparison.Ordinal);
    }
}
