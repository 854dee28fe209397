using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The fuel pump on its island: the pump body (aimed at and outlined), its display of reserve,
/// price, ordered and delivered litres with the fuel bar, the nozzle holder on its side and the
/// nozzle resting in it, and the point where the hose leaves the pump.
/// </summary>
internal static class PumpBuilder
{
    // The display's two columns: labels from its left edge, values up to its right edge, never meeting.
    private const float LabelWidth = 0.36f, ValueWidth = 0.27f;

    /// <summary>Builds the pump standing at <paramref name="foot"/>, its display facing south.</summary>
    public static PumpParts Build(SiteKit kit, GameObject parent, Vector3 foot)
    {
        var mat = kit.Materials;
        const float halfDepth = 0.28f;
        var body = new MeshBuilder()
            .Box(new Vector3(0, 0.06f, 0), new Vector3(1.1f, 0.12f, 0.7f), SiteColors.DarkSteel)
            .Box(new Vector3(0, 0.85f, 0), new Vector3(0.95f, 1.5f, halfDepth * 2f), Rgba.White)
            .Box(new Vector3(0, 1.75f, 0), new Vector3(1f, 0.32f, halfDepth * 2f + 0.04f), SiteColors.GasBand)
            .Box(new Vector3(-0.12f, 1.2f, -halfDepth - 0.005f), new Vector3(0.62f, 0.62f, 0.01f), SiteColors.SignBoard)
            .Box(new Vector3(0.38f, 0.95f, -halfDepth - 0.04f), new Vector3(0.16f, 0.3f, 0.08f), SiteColors.DarkSteel)
            .Box(new Vector3(-0.05f, 0.45f, -halfDepth - 0.005f), new Vector3(0.7f, 0.35f, 0.01f), SiteColors.GasBand)
            .Box(new Vector3(0.12f, 1.2f, halfDepth + 0.005f), new Vector3(0.62f, 0.62f, 0.01f), SiteColors.SignBoard);
        var pump = SiteKit.Piece(parent, "FuelMachine", body, mat.Moving, foot);
        kit.Colliders.Attach(pump, new Vector3(0, 0.95f, 0), new Vector3(1f, 1.9f, halfDepth * 2f + 0.04f), trigger: false);
        var face = foot.Z - halfDepth - 0.012f;

        // Display: labels on the left, values on the right.
        (string Label, float Y)[] rows = [("RESERVE L", 1.44f), ("PRICE /L", 1.33f), ("ORDER L", 1.22f), ("LITRES", 1.11f), ("$", 1.0f)];
        var values = new List<TextMesh3D>();
        foreach (var (label, y) in rows)
        {
            kit.Text(pump, "Label_" + label.Replace(' ', '_').Replace("/", ""), label, new Vector3(foot.X - 0.4f, foot.Y + y, face), 0f, 0.05f, LabelWidth, SiteColors.Screen, 0f);
            values.Add(kit.Text(pump, "Value_" + label.Replace(' ', '_').Replace("/", ""), "00.00", new Vector3(foot.X + 0.16f, foot.Y + y, face), 0f, 0.06f, ValueWidth, SiteColors.LampWarm, 1f));
        }
        values[0].Text = "0.0";
        values[1].Text = "1.3";
        var bar = SiteKit.Piece(pump, "FuelBar", new MeshBuilder().Box(new Vector3(0.28f, 0.025f, 0), new Vector3(0.56f, 0.05f, 0.01f), SiteColors.Yellow), mat.Glow, new Vector3(foot.X - 0.4f, foot.Y + 0.93f, face - 0.002f));
        bar.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        BackDisplay(kit, pump, foot, foot.Z + halfDepth + 0.012f, rows, values, bar);

        // The nozzle's holder on the right of the face, and the nozzle resting in it.
        var holderPoint = new Vector3(foot.X + 0.38f, foot.Y + 0.95f, foot.Z - halfDepth - 0.1f);
        var holder = SiteKit.Node(parent, "Fuel Nozel Point", holderPoint);
        kit.Colliders.Attach(holder, Vector3.Zero, new Vector3(0.22f, 0.36f, 0.16f), trigger: false);
        var rest = SiteKit.Anchor(holder, "fuelNozelPoint", holderPoint + new Vector3(0f, 0.05f, -0.03f), 180f);
        var nozzleShape = new MeshBuilder()
            .Box(new Vector3(0, 0, 0), new Vector3(0.06f, 0.2f, 0.08f), SiteColors.Rubber)
            .Box(new Vector3(0, 0.1f, 0.06f), new Vector3(0.05f, 0.05f, 0.16f), SiteColors.GasBand)
            .Cylinder(0.012f, 0.012f, 0.16f, 5, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0.1f, 0.12f), SiteColors.Steel);
        var nozzle = SiteKit.Piece(parent, "Fuel Nozel", nozzleShape, mat.Moving, rest.Position, 180f);
        kit.Colliders.Attach(nozzle, new Vector3(0, 0.05f, 0.06f), new Vector3(0.08f, 0.28f, 0.3f), trigger: false);
        var hose = SiteKit.Anchor(pump, "HoseAnchor", new Vector3(foot.X + 0.3f, foot.Y + 1.45f, foot.Z - halfDepth - 0.02f));
        return new PumpParts(pump, values[0], values[3], values[1], values[4], values[2], bar, holder, rest, nozzle, hose);
    }

    /// <summary>
    /// The same display on the island side, turned to face north: the player plugging the nozzle in
    /// stands on the island, where the front display (facing the vehicle) cannot be read.
    /// </summary>
    private static void BackDisplay(SiteKit kit, GameObject pump, Vector3 foot, float face, (string Label, float Y)[] rows, List<TextMesh3D> values, GameObject bar)
    {
        var copies = new (TextMesh3D, TextMesh3D)[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var (label, y) = rows[i];
            var name = label.Replace(' ', '_').Replace("/", "");
            kit.Text(pump, "BackLabel_" + name, label, new Vector3(foot.X + 0.4f, foot.Y + y, face), 180f, 0.05f, LabelWidth, SiteColors.Screen, 0f);
            copies[i] = (values[i], kit.Text(pump, "BackValue_" + name, "00.00", new Vector3(foot.X - 0.16f, foot.Y + y, face), 180f, 0.06f, ValueWidth, SiteColors.LampWarm, 1f));
        }
        var backBar = SiteKit.Piece(pump, "BackFuelBar", new MeshBuilder().Box(new Vector3(0.28f, 0.025f, 0), new Vector3(0.56f, 0.05f, 0.01f), SiteColors.Yellow), kit.Materials.Glow,
            new Vector3(foot.X + 0.4f, foot.Y + 0.93f, face + 0.002f), 180f);
        backBar.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        pump.AddComponent(new PumpDisplayCopy { labels = copies, frontBar = bar, backBar = backBar });
    }
}
