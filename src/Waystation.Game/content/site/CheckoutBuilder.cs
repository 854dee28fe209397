using System.Numerics;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using static Waystation.Game.Content.Site.SitePlan;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The supermarket's checkout: a counter running north–south with the shoppers on its west side and
/// the cashier on its east side, the till with its cash drawer, the change tray, the card machine,
/// the bill display and the counter camera with its three views.
/// </summary>
internal static class CheckoutBuilder
{
    public const float X0 = 33f, X1 = 33.8f, Z0 = 11.8f, Z1 = 15.6f, Top = Walk + 0.95f;

    /// <summary>The drawer's denominations, in the order of the change buttons: notes, then coins.</summary>
    public static readonly (string Value, bool IsCent)[] Denominations =
    [
        ("100", false), ("50", false), ("20", false), ("10", false), ("5", false), ("1", false),
        ("0.25", true), ("0.10", true), ("0.05", true), ("0.01", true),
    ];

    public static readonly string[][] KeyRows = [["1", "2", "3", "Clear"], ["4", "5", "6", "Remove"], ["7", "8", "9", "OK"], [".", "0"]];

    public static CheckoutLayout Build(SiteKit kit, AreaMesh m, GameObject store)
    {
        var mat = kit.Materials;
        var root = SiteKit.Node(store, "Checkout");
        kit.Wall(m, root, "CheckoutCounter", mat.Wood, new(X0, Walk, Z0), new(X1, Top - 0.05f, Z1), SiteColors.Counter);
        m.Box(mat.Paint, new(X0 - 0.03f, Top - 0.05f, Z0 - 0.03f), new(X1 + 0.03f, Top, Z1 + 0.03f), SiteColors.CounterTop);
        m.Box(mat.Metal, new(X0 + 0.08f, Top, Z0 + 1.6f), new(X0 + 0.62f, Top + 0.012f, Z1 - 0.1f), SiteColors.Rubber);
        m.Box(mat.Paint, new(X0 - 0.01f, Walk + 0.4f, Z0), new(X0, Walk + 0.55f, Z1), StoreRackBuilder.CategoryColors[0]);
        // A candy stand closes the south end, so the cashier's side is reached round the north end.
        kit.Wall(m, root, "CandyStand", mat.Metal, new(X0, Walk, StoreSouth + 0.25f), new(X1, Walk + 1.2f, Z0), SiteColors.Steel);
        m.Box(mat.Paint, new(X0 + 0.05f, Walk + 1.2f, StoreSouth + 0.3f), new(X1 - 0.05f, Walk + 1.25f, Z0 - 0.05f), StoreRackBuilder.CategoryColors[0]);
        var counter = kit.Colliders.Solid(root, "Counter", new(X0, Walk, Z0), new(X1, Top, Z1));

        // The till: a terminal on the cashier's edge with its drawer pulled out below, south of the
        // shopper's place so it never hides the card or notes the shopper holds out.
        var tillZ = 12.9f;
        var terminal = SiteKit.Piece(root, "Super Store Counter", new MeshBuilder()
            .Box(new Vector3(0, 0.04f, 0), new Vector3(0.3f, 0.08f, 0.4f), SiteColors.DarkSteel)
            .Box(new Vector3(0.02f, 0.1f, 0), new Vector3(0.04f, 0.06f, 0.06f), SiteColors.DarkSteel)
            .Box(new Vector3(-0.02f, 0.27f, 0), new Vector3(0.04f, 0.3f, 0.46f), SiteColors.SignBoard), mat.Moving, new Vector3(X1 - 0.18f, Top, tillZ));
        kit.Colliders.Attach(terminal, new Vector3(0, 0.2f, 0), new Vector3(0.32f, 0.42f, 0.46f), trigger: false);
        // The till's monitor faces the cashier and shows the bill, or the cash figures while change is given.
        SiteKit.Piece(terminal, "TerminalScreen", new MeshBuilder().Box(new Vector3(0.003f, 0.27f, 0), new Vector3(0.01f, 0.26f, 0.42f), Display), mat.Glow, new Vector3(X1 - 0.18f, Top, tillZ));
        m.Box(mat.Metal, new(X1, Top - 0.2f, tillZ - 0.32f), new(X1 + 0.5f, Top - 0.1f, tillZ + 0.32f), SiteColors.DarkSteel);
        var drawer = SiteKit.Node(root, "CashDrawer");
        var compartments = new List<CashCompartment>();
        for (var i = 0; i < Denominations.Length; i++)
        {
            var (value, cent) = Denominations[i];
            var row = cent ? 1 : 0;
            var column = cent ? i - 6 : i;
            var across = cent ? 4 : 6;
            var z = tillZ - 0.27f + (column + 0.5f) * 0.54f / across;
            var x = X1 + 0.14f + row * 0.22f;
            m.Box(mat.Paint, new(x - 0.09f, Top - 0.1f, z - 0.54f / across / 2f + 0.01f), new(x + 0.09f, Top - 0.095f, z + 0.54f / across / 2f - 0.01f), cent ? Rgba.Hex("#c9b27a") : Rgba.Hex("#7fb77e"));
            compartments.Add(new CashCompartment(value, cent, SiteKit.Anchor(drawer, $"Compartment_{value}", new Vector3(x, Top - 0.09f, z), 90f)));
            // Each compartment's value printed at its near edge, face up, read from behind the counter.
            var label = kit.Text(drawer, $"Value_{value}", cent ? (int)(decimal.Parse(value, System.Globalization.CultureInfo.InvariantCulture) * 100m) + "\u00a2" : "$" + value,
                new Vector3(x + 0.06f, Top - 0.094f, z), 0f, 0.022f, 0.54f / across - 0.02f, SiteColors.SignBoard);
            label.Transform.Rotation = FaceUpForCashier;
        }
        // The change tray lies between the till and the shopper.
        var tray = SiteKit.Anchor(root, "moneyTreyPos", new Vector3(X1 - 0.2f, Top + 0.018f, 13.55f));
        m.Box(mat.Metal, new(X1 - 0.36f, Top, 13.35f), new(X1 - 0.04f, Top + 0.015f, 13.75f), SiteColors.Steel);

        Scanner(kit, m, root);
        var keys = CardMachine(kit, m, root, new Vector3(X1 - 0.2f, Top, 14.45f));
        var monitor = new Vector3(X1 - 0.18f + 0.012f, Top + 0.27f, tillZ);
        var (billScreen, billText) = Screen(kit, root, "TotalBillScreen", monitor, ["Total"], "$ 0.00");
        var (cashScreen, cashTexts) = Screen(kit, root, "CashBillingScreen", monitor, ["Bill", "Cash given", "Change due", "Change given"], "");
        cashScreen.SetActive(false);

        var spawns = SiteKit.Node(root, "CustomerObjectsSpawnPoints");
        var spawnPoints = new List<Transform>();
        for (var i = 0; i < 6; i++)
            spawnPoints.Add(SiteKit.Anchor(spawns, $"SpawnPoint_{i}", new Vector3(X0 + 0.2f + (i % 2) * 0.28f, Top + 0.015f, Z1 - 0.35f - i / 2 * 0.38f), 90f));

        var camera = new GameObject("CounterCamera", root.Transform);
        // The player's own field of view, so the switch from the player's eyes to this camera does not show.
        var view = Pose(new Vector3(35.1f, Walk + 1.65f, 13.7f), new Vector3(33.2f, Top, 14f), 65f);
        camera.Transform.SetPositionAndRotation(view.Position, view.Rotation);
        var cam = camera.AddComponent(new Camera { FieldOfView = view.FieldOfView, Depth = 10 });
        camera.SetActive(false);

        return new CheckoutLayout
        {
            Counter = counter,
            PosTerminal = terminal,
            CounterCamera = cam,
            DefaultView = view,
            CashBoxView = Pose(new Vector3(35f, Walk + 1.55f, tillZ), new Vector3(X1 + 0.25f, Top - 0.1f, tillZ), 45f),
            CardView = Pose(new Vector3(34.65f, Walk + 1.4f, 14.45f), new Vector3(X1 - 0.2f, Top, 14.45f), 32f),
            FocusCustomerFieldOfView = 50f,
            ItemSpawnPoints = spawnPoints,
            ItemCreationPoint = SiteKit.Anchor(root, "CustomerCartItemsCreationPoint", new Vector3(X0 + 0.34f, Top + 0.015f, Z1 - 0.25f)),
            ItemDestructionPoint = SiteKit.Anchor(root, "CustomerCartItemsDestructionPoint", new Vector3(X0 + 0.34f, Top + 0.015f, Z0 + 0.2f)),
            MoneyTray = tray,
            CashDrawer = compartments,
            CardMachineKeys = keys,
            TotalBillScreen = billScreen,
            TotalBillText = billText[0],
            CashBillingScreen = cashScreen,
            CashBillingTotalText = cashTexts[0],
            AmountGivenText = cashTexts[1],
            ChangeRequiredText = cashTexts[2],
            ChangeGivenText = cashTexts[3],
        };
    }

    /// <summary>Lettering lying face up that reads from the cashier's side (east): along +Z, its top away from the cashier.</summary>
    private static readonly Quaternion FaceUpForCashier = Quaternion.CreateFromRotationMatrix(new Matrix4x4(0f, 0f, 1f, 0f, -1f, 0f, 0f, 0f, 0f, -1f, 0f, 0f, 0f, 0f, 0f, 1f));

    /// <summary>The barcode scanner set into the counter on the units' way to its far end: a dark glass plate with a red line and a small head.</summary>
    private static void Scanner(SiteKit kit, AreaMesh m, GameObject root)
    {
        var mat = kit.Materials;
        const float x = X0 + 0.34f, z = 13.2f;
        m.Box(mat.Metal, new(x - 0.16f, Top, z - 0.12f), new(x + 0.16f, Top + 0.006f, z + 0.12f), SiteColors.DarkSteel);
        m.Box(mat.Glow, new(x - 0.12f, Top + 0.006f, z - 0.006f), new(x + 0.12f, Top + 0.008f, z + 0.006f), Rgba.Hex("#ff3030"));
        m.Box(mat.Metal, new(x + 0.17f, Top, z - 0.05f), new(x + 0.23f, Top + 0.2f, z + 0.05f), SiteColors.DarkSteel);
        m.Box(mat.Glow, new(x + 0.165f, Top + 0.12f, z - 0.03f), new(x + 0.17f, Top + 0.17f, z + 0.03f), Rgba.Hex("#ff5040"));
        SiteKit.Node(root, "Scanner", new Vector3(x, Top, z));
    }

    private static CameraPose Pose(Vector3 at, Vector3 lookAt, float fieldOfView) => new(at, Euler.LookRotation(lookAt - at, Vector3.UnitY), fieldOfView);

    /// <summary>The card machine lying on the counter, its keys on top facing up, read from the cashier's side.</summary>
    private static List<CardKey> CardMachine(SiteKit kit, AreaMesh m, GameObject root, Vector3 at)
    {
        m.Box(kit.Materials.Paint, at + new Vector3(-0.1f, 0f, -0.13f), at + new Vector3(0.1f, 0.04f, 0.13f), SiteColors.SignBoard);
        m.Box(kit.Materials.Glow, at + new Vector3(-0.085f, 0.04f, -0.09f), at + new Vector3(-0.03f, 0.042f, 0.09f), SiteColors.Screen);
        var node = SiteKit.Node(root, "CardMachine", at);
        var keys = new List<CardKey>();
        for (var r = 0; r < KeyRows.Length; r++)
            for (var c = 0; c < KeyRows[r].Length; c++)
            {
                var value = KeyRows[r][c];
                // Rows run from the screen towards the cashier (+X); columns across (-Z to +Z as the cashier sees them: left to right is +Z to -Z).
                var p = at + new Vector3(-0.01f + r * 0.032f, 0.045f, 0.072f - c * 0.048f);
                var key = SiteKit.Node(node, value.Length == 1 ? "Key_" + (value == "." ? "Point" : value) : "Key_" + value, p);
                kit.Colliders.Attach(key, Vector3.Zero, new Vector3(0.026f, 0.012f, 0.04f), trigger: false);
                var color = value switch { "OK" => Rgba.Hex("#3fae4f"), "Remove" => Rgba.Hex("#e3b23c"), "Clear" => Rgba.Hex("#d8453b"), _ => Rgba.Hex("#cfd3d8") };
                m.Box(kit.Materials.Paint, p - new Vector3(0.012f, 0.005f, 0.019f), p + new Vector3(0.012f, 0.004f, 0.019f), color);
                var label = kit.Text(key, "Label", value == "Remove" ? "<" : value == "Clear" ? "C" : value, p + new Vector3(0, 0.005f, 0), -90f, 0.012f, 0.038f, SiteColors.SignBoard);
                label.Transform.LocalEulerAngles = new Vector3(90f, -90f, 0f);
                keys.Add(new CardKey(value, key));
            }
        return keys;
    }

    /// <summary>What the till's monitor shows, facing the cashier: a label at the left of each line and its figure at the right.</summary>
    private static (GameObject Screen, List<TextMesh3D> Figures) Screen(SiteKit kit, GameObject root, string name, Vector3 monitor, string[] labels, string figure)
    {
        var screen = SiteKit.Node(root, name, monitor);
        var figures = new List<TextMesh3D>();
        // Seen from the cashier, the monitor's left edge is its south (-Z) side.
        const float halfWidth = 0.19f;
        var single = labels.Length == 1;
        for (var i = 0; i < labels.Length; i++)
        {
            var y = single ? 0.07f : 0.085f - i * 0.056f;
            var height = single ? 0.032f : 0.03f;
            kit.Text(screen, "Label_" + i, labels[i].ToUpperInvariant(), monitor + new Vector3(0f, y, -halfWidth), -90f, height * (single ? 0.8f : 0.85f), 0.22f, DisplayLabel, 0f);
            var at = single ? monitor + new Vector3(0f, -0.05f, halfWidth) : monitor + new Vector3(0f, y, halfWidth);
            figures.Add(kit.Text(screen, single ? "TotalBillText" : "Figure_" + i, figure, at, -90f, single ? 0.075f : height, single ? 0.38f : 0.2f, DisplayText, 1f));
        }
        return (screen, figures);
    }

    private static readonly Rgba Display = Rgba.Hex("#0f2b28"), DisplayText = Rgba.Hex("#8dffc8"), DisplayLabel = Rgba.Hex("#5fa88d");
}
