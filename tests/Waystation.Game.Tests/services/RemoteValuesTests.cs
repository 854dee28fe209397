using System.Text;
using Waystation.Game.Services;

namespace Waystation.Game.Tests.Services;

public class RemoteValuesTests
{
    private static readonly RemoteValues Previous = RemoteValues.Defaults with { mediation = 1, adsTimer = 240 };

    private static readonly ServiceSettings Keys = ServiceSettings.Empty with { requiredVersionKey = "requiredVersion", latestVersionKey = "latestVersion", updatePanelMessageKey = "updatePanelMessage" };

    private static RemoteValues? Read(string _document, out string? _problem) =>
        RemoteValues.Read(Previous, Encoding.UTF8.GetBytes(_document), Keys, out _, out _problem);

    [Theory]
    [InlineData("""{"mediation":0}""", 0, 240, 0, "nan", false)]
    [InlineData("""{"mediation":7}""", 1, 240, 0, "nan", true)]
    [InlineData("""{"mediation":-3}""", 0, 240, 0, "nan", true)]
    [InlineData("""{"mediation":"0"}""", 1, 240, 0, "nan", true)]
    [InlineData("""{"adsTimer":90}""", 1, 90, 0, "nan", false)]
    [InlineData("""{"adsTimer":0}""", 1, 240, 0, "nan", true)]
    [InlineData("""{"adsTimer":-60}""", 1, 240, 0, "nan", true)]
    [InlineData("""{"adsTimer":5}""", 1, 30, 0, "nan", true)]
    [InlineData("""{"adsTimer":99999999}""", 1, 3600, 0, "nan", true)]
    [InlineData("""{"adsTimer":1.5}""", 1, 240, 0, "nan", true)]
    [InlineData("""{"adsTimer":1e400}""", 1, 240, 0, "nan", true)]
    [InlineData("""{"deliveryMode":1}""", 1, 240, 1, "nan", false)]
    [InlineData("""{"deliveryMode":12}""", 1, 240, 1, "nan", true)]
    [InlineData("""{"requiredVersion":"1.2.0"}""", 1, 240, 0, "1.2.0", false)]
    [InlineData("""{"requiredVersion":"../../etc/passwd"}""", 1, 240, 0, "nan", true)]
    [InlineData("""{"requiredVersion":"1.0.0.0.0.0.0.0.0.0.0.0.0.0.0.0.0.0"}""", 1, 240, 0, "nan", true)]
    [InlineData("""{"requiredVersion":7}""", 1, 240, 0, "nan", true)]
    [InlineData("""{"unknown":{"a":1},"mediation":0}""", 0, 240, 0, "nan", false)]
    public void Each_value_is_taken_clamped_or_left_out_with_the_previous_kept(string document, long mediation, long adsTimer, long deliveryMode, string required, bool problem)
    {
        var values = Read(document, out var said);

        Assert.NotNull(values);
        Assert.Equal((mediation, adsTimer, deliveryMode, required), (values.mediation, values.adsTimer, values.deliveryMode, values.requiredVersion));
        Assert.Equal(problem, said != null);
    }

    [Theory]
    [InlineData("<html><body>Sign in to the hotel wifi</body></html>")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"mediation\"")]
    [InlineData("")]
    [InlineData("""{"a":{"b":{"c":{"d":{"e":1}}}}}""")]
    [InlineData("""{"mediation":0""")]
    public void A_document_that_is_not_an_object_of_keys_is_not_taken_at_all(string document)
    {
        Assert.Null(Read(document, out var problem));
        Assert.NotNull(problem);
    }

    [Fact]
    public void A_document_over_the_size_cap_or_with_too_many_keys_is_not_taken()
    {
        var huge = "{\"updatePanelMessage\":\"" + new string('x', RemoteValues.MaxBytes) + "\"}";
        var many = "{" + string.Join(",", Enumerable.Range(0, RemoteValues.MaxKeys + 1).Select(i => $"\"k{i}\":{i}")) + "}";

        Assert.Null(Read(huge, out _));
        Assert.Null(Read(many, out _));
    }

    [Theory]
    [InlineData("A new version is out.", "A new version is out.")]
    [InlineData("Line one\nline two", "Line one\nline two")]
    [InlineData("bell\u0007", "nan")]
    public void The_update_message_is_taken_only_as_plain_text_of_a_sensible_length(string message, string taken)
    {
        var json = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["updatePanelMessage"] = message });
        Assert.Equal(taken, Read(json, out _)!.updatePanelText);
        Assert.Equal("nan", Read("{\"updatePanelMessage\":\"" + new string('a', RemoteValues.MaxMessageLength + 1) + "\"}", out _)!.updatePanelText);
    }

    [Theory]
    [InlineData("remote-config.json", true)]
    [InlineData("config/remote.json", true)]
    [InlineData("https://config.example.org/waystation.json", true)]
    [InlineData("file:///tmp/waystation-remote.json", true)]
    [InlineData("http://config.example.org/waystation.json", false)]
    [InlineData("https://user:secret@config.example.org/a.json", false)]
    [InlineData("ftp://config.example.org/a.json", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("../prefs.json", false)]
    [InlineData("config/../../secret.json", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("", false)]
    [InlineData("remote config.json", false)]
    public void Only_https_file_addresses_and_plain_asset_names_are_taken_from_the_settings(string address, bool taken)
    {
        var root = Path.Combine(Path.GetTempPath(), "assets");
        var uri = RemoteAddress.Check(address, root, out var reason);

        Assert.Equal(taken, uri != null);
        Assert.Equal(taken, reason == "");
        if (uri is { IsFile: true } && !address.StartsWith("file:", StringComparison.Ordinal))
            Assert.StartsWith(Path.GetFullPath(root) + Path.DirectorySeparatorChar, uri.LocalPath, StringComparison.Ordinal);
    }
}
