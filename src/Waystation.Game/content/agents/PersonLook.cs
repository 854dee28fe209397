using Waystation.Engine.Core;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// How one person looks: colours of skin, hair, top, trousers and shoes, and (all optional) their
/// height, build, hair style and cut of clothes. Builders and the crowd read it; people who look
/// alike share meshes.
/// </summary>
public readonly record struct PersonLook(Rgba Skin, Rgba Hair, Rgba Top, Rgba Bottom, Rgba Shoes)
{
    /// <summary>Height of someone whose height is not given.</summary>
    public const float StandardHeight = 1.75f;

    /// <summary>The heights people on the site come in.</summary>
    public const float ShortestHeight = 1.55f, TallestHeight = 1.95f;

    private readonly float height;
    private readonly Rgba accent;

    /// <summary>Metres from the soles to the crown of the head (hair or a cap adds a few centimetres), kept within the site's shortest and tallest.</summary>
    public float Height
    {
        get => height > 0f ? height : StandardHeight;
        init => height = Math.Clamp(value, ShortestHeight, TallestHeight);
    }

    public PersonFigure Figure { get; init; }

    public HairStyle HairStyle { get; init; }

    public TopStyle TopStyle { get; init; }

    public LegStyle LegStyle { get; init; }

    /// <summary>The shirt showing under a jacket and the colour of a cap; a lighter shade of the top when not given.</summary>
    public Rgba Accent
    {
        get => accent.A > 0 ? accent : Top.Scaled(1.25f);
        init => accent = value;
    }

    /// <summary>A look picked from the palette with the game's random source: colours, height, build, hair and clothes.</summary>
    public static PersonLook Pick(RandomSource random) => new(
        AgentColors.Skins[random.Range(0, AgentColors.Skins.Length)],
        AgentColors.Hair[random.Range(0, AgentColors.Hair.Length)],
        AgentColors.Tops[random.Range(0, AgentColors.Tops.Length)],
        AgentColors.Bottoms[random.Range(0, AgentColors.Bottoms.Length)],
        AgentColors.Shoes[random.Range(0, AgentColors.Shoes.Length)])
    {
        // Heights in steps of 5 cm, so a crowd shares meshes between people of one build.
        Height = ShortestHeight + 0.05f * random.Range(0, 9),
        Figure = (PersonFigure)random.Range(0, 4),
        HairStyle = (HairStyle)random.Range(0, 5),
        TopStyle = (TopStyle)random.Range(0, 2),
        LegStyle = random.Range(0, 4) == 0 ? LegStyle.Skirt : LegStyle.Trousers,
        Accent = AgentColors.Tops[random.Range(0, AgentColors.Tops.Length)],
    };
}
