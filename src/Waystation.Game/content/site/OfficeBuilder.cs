using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using static Waystation.Game.Content.Site.SitePlan;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The motel office at the west end of the motel: shop windows either side of a framed entrance
/// with sliding doors under a signed awning and a mat in front, a lobby where
/// guests line up, the reception counter with the receptionist's spot behind it, the PC desk at the
/// back wall, and the concrete apron outside where bought boxes are dropped.
/// </summary>
internal static class OfficeBuilder
{
    public const float Ceiling = Walk + 3.4f, CounterFront = 29.4f, CounterBack = 30f, CounterEnd = -12f, LineX = -15.2f;

    /// <summary>The way in: the sliding doors' opening in the glass front, and the frame round it.</summary>
    public const float DoorLeft = LineX - 1.2f, DoorRight = LineX + 1.2f, DoorHeight = 2.4f, Jamb = 0.2f;

    /// <summary>The words over the way in.</summary>
    public const string EntranceSign = "OFFICE \u2014 ENTRANCE";

    /// <summary>The reception line's places on the lobby floor, the counter first, then back toward the door.</summary>
    public static readonly (float X, float Z)[] ReceptionLine = [(-17.4f, CounterFront - 0.6f), (-17.4f, CounterFront - 1.5f), (-16.7f, CounterFront - 2.1f), (-15.9f, CounterFront - 2.55f)];

    public static OfficeLayout Build(SiteKit kit, GameObject site)
    {
        var root = SiteKit.Node(site, "Office");
        var colliders = SiteKit.Node(root, "Colliders");
        var m = kit.NewMesh();
        var mat = kit.Materials;
        float w = OfficeWest, e = OfficeEast, f = MotelFront, b = MotelBack;

        kit.Floor(m, colliders, "Apron", mat.Concrete, new(-22f, -0.3f, 18f), new(e, Walk, f), SiteColors.White);
        kit.Walkable("Office_Apron", -22f, 18f, e, f, Walk, topFloor: false);
        kit.Floor(m, colliders, "OfficeFloor", mat.Concrete, new(w, -0.3f, f), new(e, Walk, b), SiteColors.Kerb);
        m.Tiles(mat.Tiles, w + 0.2f, f + 0.2f, e - 0.2f, CounterFront, Walk + 0.004f, 3f, SiteColors.White);
        m.Tiles(mat.Carpet, w + 0.2f, CounterFront, e - 0.2f, b - 0.2f, Walk + 0.004f, 3f, SiteColors.White);
        kit.Walkable("Office_Lobby", w + 0.2f, f + 0.2f, e - 0.2f, CounterFront, Walk, topFloor: false);
        kit.Walkable("Office_BehindCounter", w + 0.2f, CounterBack, e - 0.2f, b - 0.2f, Walk, topFloor: false);

        // Walls, with a glass front and the door in the middle of it.
        var wall = SiteColors.OfficeWall;
        kit.Wall(m, colliders, "WestWall", mat.Plaster, new(w, Walk, f), new(w + 0.2f, Ceiling, b), wall);
        kit.Wall(m, colliders, "EastWall", mat.Plaster, new(e - 0.2f, Walk, f), new(e, Ceiling, b), wall);
        kit.Wall(m, colliders, "BackWall", mat.Plaster, new(w, Walk, b - 0.2f), new(e, Ceiling, b), wall);
        GlassFront.Build(kit, m, colliders, w + 0.2f, DoorLeft - Jamb, f, Walk, Ceiling, wall);
        GlassFront.Build(kit, m, colliders, DoorRight + Jamb, e - 0.2f, f, Walk, Ceiling, wall);
        Entrance(kit, m, root, colliders, wall);
        kit.Floor(m, colliders, "Roof", mat.Metal, new(w - 0.3f, Ceiling, f - 0.6f), new(e, Ceiling + 0.25f, b + 0.3f), SiteColors.Roof);
        m.Tiles(mat.Plaster, w + 0.2f, f + 0.2f, e - 0.2f, b - 0.2f, Ceiling - 0.01f, 3f, SiteColors.White, facingDown: true);
        m.Box(mat.Paint, new(w - 0.35f, Ceiling - 0.1f, f - 0.7f), new(e, Ceiling + 1.1f, f - 0.55f), SiteColors.MotelTrim);
        m.Box(mat.Glow, new(w + 1.5f, Ceiling - 0.04f, f + 1.5f), new(w + 2.5f, Ceiling - 0.02f, f + 2.1f), SiteColors.LampWarm);
        m.Box(mat.Glow, new(e - 3.5f, Ceiling - 0.04f, f + 1.5f), new(e - 2.5f, Ceiling - 0.02f, f + 2.1f), SiteColors.LampWarm);
        m.Box(mat.Glow, new(LineX - 0.5f, Ceiling - 0.04f, b - 2f), new(LineX + 0.5f, Ceiling - 0.02f, b - 1.4f), SiteColors.LampWarm);
        kit.Shading.AddShade(new(w + 0.1f, -1f, f + 0.1f), new(e - 0.1f, Ceiling - 0.05f, b - 0.1f), 0.85f);
        var door = DoorBuilder.Sliding(kit, root, "OfficeDoor", new Vector3(LineX, Walk, f + 0.1f), DoorRight - DoorLeft, DoorHeight);

        // The reception counter, from the west wall to a gap the receptionist walks through.
        m.Box(mat.Wood, new(w + 0.2f, Walk, CounterFront), new(CounterEnd, Walk + 1.02f, CounterBack), SiteColors.Counter);
        m.Box(mat.Paint, new(w + 0.2f, Walk + 1.02f, CounterFront - 0.06f), new(CounterEnd + 0.04f, Walk + 1.07f, CounterBack), SiteColors.CounterTop);
        m.Box(mat.Paint, new(w + 0.2f, Walk, CounterFront - 0.02f), new(CounterEnd, Walk + 0.12f, CounterFront), SiteColors.DarkSteel);
        var counter = kit.Colliders.Solid(root, "ReceptionCounter", new(w + 0.2f, Walk, CounterFront), new(CounterEnd, Walk + 1.07f, CounterBack));
        var bell = new MeshBuilder().Cylinder(0.07f, 0.07f, 0.02f, 8, Matrix4x4.Identity, SiteColors.DarkSteel).Sphere(0.055f, 8, Matrix4x4.CreateTranslation(0, 0.03f, 0), Rgba.Hex("#e3c15b"));
        SiteKit.Piece(root, "ReceptionBell", bell, mat.Moving, new Vector3(LineX + 0.5f, Walk + 1.07f, CounterFront + 0.2f));
        var spot = SiteKit.Anchor(root, "CameraLockAtCounter", new Vector3(LineX, Walk, CounterBack + 0.7f), 180f);
        var counterTrigger = kit.Colliders.Trigger(root, "CounterTrigger", new(w + 0.2f, Walk, CounterBack), new(CounterEnd, Walk + 2.4f, CounterBack + 1.6f));

        var lineNode = SiteKit.Node(root, "ReceptionLine");
        var line = new List<Transform>();
        // Slot 0 faces the PC end of the counter; the line winds back toward the door, everyone facing the counter.
        foreach (var (x, z) in ReceptionLine)
            line.Add(SiteKit.Anchor(lineNode, $"CounterPoint_{line.Count}", new Vector3(x, Walk, z)));

        var computer = Desk(kit, m, root, colliders);
        Furnish(kit, m, root, colliders);

        // The drop zone for deliveries on the apron, with its sign.
        var deliverySpot = SiteKit.Anchor(root, "BoxDeliverySpot", new Vector3(-17.5f, Walk, 21.6f));
        foreach (var (cx, cz, sx, sz) in new[] { (-17.5f, 19.8f, 3.6f, 0.12f), (-17.5f, 23.4f, 3.6f, 0.12f), (-19.3f, 21.6f, 0.12f, 3.6f), (-15.7f, 21.6f, 0.12f, 3.6f) })
            m.Flat(mat.Paint, new Vector3(cx, Walk + 0.005f, cz), sx, sz, SiteColors.Yellow);
        m.Box(mat.Metal, new(-19.55f, Walk, 23.55f), new(-19.45f, Walk + 1.6f, 23.65f), SiteColors.DarkSteel);
        m.Box(mat.Paint, new(-20.1f, Walk + 1.2f, 23.5f), new(-18.9f, Walk + 1.7f, 23.55f), SiteColors.Yellow);
        kit.Text(root, "DeliveriesSign", "DELIVERIES", new Vector3(-19.5f, Walk + 1.38f, 23.48f), 0f, 0.12f, 1.2f, SiteColors.SignBoard);

        m.Emit(root, "Office");
        return new OfficeLayout
        {
            Root = root,
            Computer = computer,
            ReceptionCounter = counter,
            CameraLockAtCounter = spot,
            CounterTrigger = counterTrigger,
            ReceptionLine = line,
            BoxDeliverySpot = deliverySpot,
            Door = door,
        };
    }

    /// <summary>
    /// The frame round the sliding doors, standing proud of the windows in the trim colour; an awning
    /// over them with the entrance sign on its front and a lamp beneath; a mat on the apron.
    /// </summary>
    private static void Entrance(SiteKit kit, AreaMesh m, GameObject root, GameObject colliders, Rgba wall)
    {
        var mat = kit.Materials;
        const float f = MotelFront, proud = 0.12f, top = Walk + DoorHeight + Jamb;
        foreach (var (x0, x1) in new[] { (DoorLeft - Jamb, DoorLeft), (DoorRight, DoorRight + Jamb) })
            kit.Wall(m, colliders, "EntranceJamb", mat.Paint, new(x0, Walk, f - proud), new(x1, top, f + 0.2f), SiteColors.MotelTrim);
        m.Box(mat.Paint, new(DoorLeft, Walk + DoorHeight, f - proud), new(DoorRight, top, f + 0.2f), SiteColors.MotelTrim);
        m.Box(mat.Plaster, new(DoorLeft - Jamb, top, f), new(DoorRight + Jamb, Ceiling, f + 0.2f), wall);

        // The awning, hung from the wall over the frame, and its sign.
        const float awningL = DoorLeft - 0.6f, awningR = DoorRight + 0.6f, awningFront = f - 1.5f, under = top + 0.06f, over = under + 0.32f;
        m.Box(mat.Paint, new(awningL, under, awningFront), new(awningR, over, f), SiteColors.MotelTrim);
        m.Box(mat.Paint, new(awningL - 0.02f, over, awningFront - 0.02f), new(awningR + 0.02f, over + 0.03f, f), SiteColors.White);
        m.Box(mat.NightGlow, new(LineX - 0.6f, under - 0.02f, awningFront + 0.4f), new(LineX + 0.6f, under, awningFront + 0.8f), SiteColors.LampWarm);
        kit.Text(root, "EntranceSign", EntranceSign, new Vector3(LineX, (under + over) / 2f, awningFront), 0f, 0.2f, awningR - awningL, Rgba.White);

        // A dark mat with a light border on the apron before the doors.
        m.Box(mat.Paint, new(DoorLeft + 0.1f, Walk, f - 1.3f), new(DoorRight - 0.1f, Walk + 0.01f, f - 0.15f), SiteColors.White);
        m.Box(mat.Paint, new(DoorLeft + 0.16f, Walk + 0.01f, f - 1.24f), new(DoorRight - 0.16f, Walk + 0.016f, f - 0.21f), SiteColors.SignBoard);
    }

    /// <summary>The PC desk at the back wall; the computer is its own object so it can be aimed at and outlined.</summary>
    private static GameObject Desk(SiteKit kit, AreaMesh m, GameObject root, GameObject colliders)
    {
        var mat = kit.Materials;
        const float x0 = -18.9f, x1 = -16.5f, z0 = 32.45f, z1 = MotelBack - 0.2f, top = Walk + 0.76f;
        kit.Wall(m, colliders, "PcDesk", mat.Wood, new(x0, top - 0.05f, z0), new(x1, top, z1), SiteColors.Counter);
        foreach (var x in new[] { x0 + 0.05f, x1 - 0.1f })
            m.Box(mat.Wood, new(x, Walk, z0 + 0.05f), new(x + 0.05f, top - 0.05f, z1 - 0.05f), SiteColors.Counter.Scaled(0.8f));
        // Chair.
        m.Box(mat.Paint, new(-18.0f, Walk + 0.42f, 31.6f), new(-17.45f, Walk + 0.5f, 32.15f), SiteColors.SignBoard);
        m.Box(mat.Paint, new(-18.0f, Walk + 0.5f, 31.55f), new(-17.45f, Walk + 1.1f, 31.62f), SiteColors.SignBoard);
        m.Cylinder(mat.Metal, new(-17.72f, Walk, 31.88f), 0.04f, 0.04f, 0.42f, 5, SiteColors.DarkSteel);

        var shape = new MeshBuilder()
            .Box(new Vector3(0f, 0.24f, 0f), new Vector3(0.62f, 0.4f, 0.05f), SiteColors.SignBoard)
            .Box(new Vector3(0f, 0.02f, 0.02f), new Vector3(0.22f, 0.03f, 0.16f), SiteColors.DarkSteel)
            .Box(new Vector3(0f, 0.1f, 0.03f), new Vector3(0.05f, 0.16f, 0.04f), SiteColors.DarkSteel)
            .Box(new Vector3(0f, 0.012f, -0.3f), new Vector3(0.45f, 0.025f, 0.15f), Rgba.Hex("#d5d8dc"))
            .Box(new Vector3(0.46f, 0.22f, 0.05f), new Vector3(0.2f, 0.44f, 0.42f), Rgba.Hex("#d5d8dc"));
        var computer = SiteKit.Piece(root, "Computer", shape, mat.Moving, new Vector3(-17.7f, top, 32.95f), 180f);
        SiteKit.Piece(computer, "Screen", new MeshBuilder().Box(new Vector3(0f, 0.25f, -0.03f), new Vector3(0.56f, 0.33f, 0.01f), SiteColors.Screen), mat.Glow, computer.Transform.Position, 180f);
        kit.Colliders.Attach(computer, new Vector3(0.1f, 0.22f, -0.1f), new Vector3(0.9f, 0.46f, 0.5f), trigger: false);
        return computer;
    }

    private static void Furnish(SiteKit kit, AreaMesh m, GameObject root, GameObject colliders)
    {
        var mat = kit.Materials;
        // Key board behind the counter.
        m.Box(mat.Wood, new(-14.6f, Walk + 1.4f, MotelBack - 0.24f), new(-13.2f, Walk + 2.1f, MotelBack - 0.2f), SiteColors.Counter.Scaled(0.8f));
        for (var i = 0; i < 6; i++)
            m.Box(mat.Paint, new(-14.45f + i * 0.22f, Walk + 1.55f, MotelBack - 0.27f), new(-14.35f + i * 0.22f, Walk + 1.75f, MotelBack - 0.24f), i % 2 == 0 ? SiteColors.MotelDoor : SiteColors.MotelTrim);
        // Filing cabinet and water cooler.
        kit.Wall(m, colliders, "Cabinet", mat.Metal, new(-11.2f, Walk, 32.6f), new(-10.4f, Walk + 1.3f, MotelBack - 0.2f), SiteColors.Steel);
        m.Box(mat.Paint, new(-10.4f, Walk, 30.6f), new(-9.9f, Walk + 1.1f, 31.1f), SiteColors.White);
        m.Cylinder(mat.Glass, new(-10.15f, Walk + 1.1f, 30.85f), 0.16f, 0.16f, 0.4f, 8, SiteColors.White);
        // Lobby bench and a potted plant.
        kit.Wall(m, colliders, "LobbyBench", mat.Wood, new(-19.3f, Walk + 0.4f, 26.6f), new(-18.8f, Walk + 0.48f, 28.6f), SiteColors.Counter);
        m.Box(mat.Metal, new(-19.25f, Walk, 26.7f), new(-18.85f, Walk + 0.4f, 28.5f), SiteColors.DarkSteel);
        m.Cylinder(mat.Paint, new(-10.3f, Walk, 26.8f), 0.25f, 0.3f, 0.45f, 8, SiteColors.MotelDoor);
        m.Ball(mat.Paint, new(-10.3f, Walk + 0.95f, 26.8f), new(0.42f, 0.55f, 0.42f), 7, SiteColors.Leaves);
        kit.Text(root, "ReceptionSign", "RECEPTION", new Vector3(LineX, Walk + 2.7f, MotelBack - 0.22f), 0f, 0.25f, 4f, SiteColors.MotelTrim);
    }
}
