using Waystation.Engine.Rendering;
using Waystation.Game.Content.Site;

namespace Waystation.Game.Tests.Site;

/// <summary>Every piece of lettering on the site fits the panel it is printed on.</summary>
public class SignFitTests(BuiltSite site) : IClassFixture<BuiltSite>
{
    [Fact]
    public void Every_text_on_the_site_is_sized_to_a_panel_and_fits_within_its_margins()
    {
        var texts = site.Map.Root.GetComponentsInChildren<TextMesh3D>(includeInactive: true);
        var signs = site.Map.Signs.ToDictionary(s => s.Text);
        Assert.NotEmpty(texts);
        Assert.All(texts, text =>
        {
            Assert.True(signs.TryGetValue(text, out var sign), $"{text.GameObject.Name} \"{text.Text}\" was put up without a panel width");
            Assert.True(SignLettering.Fits(text.Text, text.CharacterHeight, sign!.PanelWidth),
                $"{text.GameObject.Name} \"{text.Text}\" runs {SignLettering.Width(text.Text, text.CharacterHeight):0.00} m on a {sign.PanelWidth:0.00} m panel");
        });
    }

    [Fact]
    public void The_store_category_signs_keep_their_names_and_stay_as_large_as_the_narrowest_panel_allows()
    {
        var aisles = site.Map.Signs.Where(s => s.Text.GameObject.Name is "AisleSign" or "CoolerSign").ToList();
        Assert.Equal(["DRINKS", "GROCERIES", "HOUSEHOLD", "SNACKS"], aisles.Select(s => s.Text.Text).Distinct().Order());
        // Shrunk to fit, not to nothing: still readable from the aisle.
        Assert.All(aisles, s => Assert.InRange(s.Text.CharacterHeight, 0.07f, 0.16f));
    }

    /// <summary>The store's aisle signs as they were first put up ran past their metre-wide panels; the measure must say so.</summary>
    [Theory]
    [InlineData("GROCERIES", 0.16f, 1.04f, false)]
    [InlineData("HOUSEHOLD", 0.16f, 1.04f, false)]
    [InlineData("SNACKS", 0.12f, 1.04f, true)]
    [InlineData("WAYSTATION MOTEL", 0.36f, 18.8f, true)]
    [InlineData("MOTEL", 0.8f, 3.7f, false)]
    public void The_measure_tells_text_that_runs_past_its_panel(string _text, float _height, float _panel, bool _fits)
    {
        Assert.Equal(_fits, SignLettering.Fits(_text, _height, _panel));
        Assert.True(SignLettering.Fits(_text, SignLettering.FitHeight(_text, _height, _panel), _panel));
    }

    /// <summary>A name card's lettering: broken onto two lines only when that lets it stand larger, and then fitting its card.</summary>
    [Theory]
    [InlineData("Cola", 0.13f, 0.95f, 1)]
    [InlineData("Memory Foam Pillow", 0.13f, 0.95f, 2)]
    [InlineData("Cushioned Single Bed", 0.13f, 0.95f, 2)]
    [InlineData("Pale Blue Ceiling Paint", 0.13f, 0.95f, 2)]
    [InlineData("Leather Sofa", 0.13f, 2.1f, 1)]
    public void A_card_name_takes_one_or_two_lines_and_fits_its_card_at_the_height_chosen(string _name, float _wanted, float _card, int _lines)
    {
        var (text, height) = SignLettering.FitLines(_name, _wanted, _card);
        Assert.Equal(_lines, text.Split('\n').Length);
        Assert.Equal(_name, text.Replace('\n', ' '));
        Assert.True(SignLettering.Fits(text, height, _card), $"\"{text}\" runs {SignLettering.Width(text, height):0.00} m on a {_card:0.00} m card");
        Assert.True(height >= SignLettering.FitHeight(_name, _wanted, _card), "breaking the line made the name smaller");
        Assert.True(height <= _wanted);
    }
}
