using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// The motel's guests, one look each, for the guest templates: a room save keeps its guest by the
/// index into <see cref="Guests"/>, so new looks go at the end and none is ever moved or changed.
/// </summary>
public static class PersonLooks
{
    private static readonly Rgba[] S = AgentColors.Skins, H = AgentColors.Hair, T = AgentColors.Tops, B = AgentColors.Bottoms, F = AgentColors.Shoes;

    public static IReadOnlyList<PersonLook> Guests { get; } =
    [
        // 0: a tall, broad trucker in a red cap and denim.
        new(S[1], H[1], T[3], B[0], F[0]) { Height = 1.9f, Figure = PersonFigure.Broad, HairStyle = HairStyle.Cap, Accent = T[0] },
        // 1: a slim young woman, long fair hair, teal top and a khaki skirt.
        new(S[0], H[2], T[1], B[1], F[1]) { Height = 1.63f, Figure = PersonFigure.Slim, HairStyle = HairStyle.Long, LegStyle = LegStyle.Skirt },
        // 2: a heavy, bald salesman in a charcoal jacket over a white shirt.
        new(S[2], H[3], T[6], B[2], F[2]) { Height = 1.78f, Figure = PersonFigure.Heavy, HairStyle = HairStyle.Bald, TopStyle = TopStyle.Jacket, Accent = T[4] },
        // 3: a short woman with a dark ponytail, yellow shirt, brown trousers.
        new(S[3], H[0], T[2], B[3], F[0]) { Height = 1.57f, HairStyle = HairStyle.Ponytail },
        // 4: a lanky student, short red hair, green shirt, denim, white trainers.
        new(S[0], H[4], T[5], B[0], F[1]) { Height = 1.94f, Figure = PersonFigure.Slim },
        // 5: a grey-haired gentleman in a navy jacket and khaki trousers.
        new(S[1], H[5], T[3], B[1], F[2]) { Height = 1.72f, Figure = PersonFigure.Average, TopStyle = TopStyle.Jacket, Accent = T[4] },
        // 6: a broad woman with long black hair in a plum shirt and a charcoal skirt.
        new(S[4], H[0], T[6], B[2], F[0]) { Height = 1.68f, Figure = PersonFigure.Broad, HairStyle = HairStyle.Long, LegStyle = LegStyle.Skirt },
        // 7: a heavy man in a white shirt and a green cap.
        new(S[2], H[1], T[4], B[2], F[0]) { Height = 1.83f, Figure = PersonFigure.Heavy, HairStyle = HairStyle.Cap, Accent = T[5] },
        // 8: a slim woman with a brown ponytail in a red jacket over a cream shirt and denim.
        new(S[1], H[1], T[0], B[0], F[1]) { Height = 1.7f, Figure = PersonFigure.Slim, HairStyle = HairStyle.Ponytail, TopStyle = TopStyle.Jacket, Accent = T[4] },
        // 9: a bald, broad builder in a yellow shirt and brown trousers.
        new(S[3], H[0], T[2], B[3], F[2]) { Height = 1.86f, Figure = PersonFigure.Broad, HairStyle = HairStyle.Bald },
    ];
}
