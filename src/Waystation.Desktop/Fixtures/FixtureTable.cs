using Waystation.Engine.Core;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// The named scenes --scene opens in the window, for looking at one thing at a time. Each is
/// registered as a scene of its own and loaded like any other, so static batching runs as in the game.
/// </summary>
public static class FixtureTable
{
    /// <summary>Scene indices of the fixtures start here, well clear of the game's own scenes.</summary>
    public const int FirstIndex = 100;

    public static readonly IReadOnlyList<(string Name, Action Build)> All =
    [
        ("empty-room", () => EmptyRoomFixture.Build(inside: false)),
        ("empty-room-inside", () => EmptyRoomFixture.Build(inside: true)),
        ("axes", AxesFixture.Build),
        ("bench", BenchFixture.Build),
        ("ui-panel", UiPanelFixture.Build),
        ("resting-prop", RestingPropFixture.Build),
        ("catalogue", () => CatalogueFixture.Build("all")),
        ("catalogue-furniture", () => CatalogueFixture.Build("furniture")),
        ("catalogue-small", () => CatalogueFixture.Build("small")),
        ("icons", () => IconsFixture.Build(0, 60, 10)),
        ("icons-furniture", () => IconsFixture.Build(0, 21, 7)),
        ("icons-small", () => IconsFixture.Build(21, 38, 8)),
    ];

    public static string Names => string.Join(", ", All.Select(f => f.Name));

    /// <summary>Registers the fixture and asks for it to be loaded; false when no fixture has that name.</summary>
    public static bool Open(Kernel kernel, string name)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].Name != name)
                continue;
            kernel.Scenes.Register(FirstIndex + i, All[i].Name, All[i].Build);
            kernel.Scenes.LoadScene(FirstIndex + i);
            return true;
        }
        return false;
    }
}
