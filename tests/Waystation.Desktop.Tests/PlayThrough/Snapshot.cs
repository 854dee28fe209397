/*
 * Wraps the root element of one JSON state report and gives the play steps typed reads of it.
 * Nothing is cached: each property looks its value up in the element on access, so a JsonDocument
 * backing it must stay undisposed while the snapshot is in use. A snapshot never refreshes itself,
 * and waiting for a change means testing a newer one. Some reads fall back to a default when their
 * field is absent, while those that call GetProperty directly throw, so the choice decides whether
 * a wait keeps polling or the test fails.
 */
using System.Numerics;
using System.Text.Json;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>One state report of the game, read as the play test needs it.</summary>
public sealed class Snapshot(JsonElement _root)
{
    public JsonElement Root => _root;

    public long Frame => _root.GetProperty("frame").GetInt64();

    public bool InWorld => Bool("inWorld");

    public bool Captured => Bool("captured");

    public Vector3 Feet => Point(_root, "feet");

    public Vector3 Eye => Point(_root, "eye");

    public float Yaw => Float("yaw");

    public float Pitch => Float("pitch");

    /// <summary>
    /// Null when the report has no aimId; a field present with a JSON null would throw in GetInt64
    /// instead.
    /// </summary>
    public long? AimId => _root.TryGetProperty("aimId", out var id) ? id.GetInt64() : null;

    public string AimName => Text("aimName");

    public string AimKind => Text("aimKind");

    public string Carry => Text("carry");

    public bool CarryBox => Bool("carryBox");

    public string Tool => Text("tool");

    /// <summary>
    /// -1 stands for a report without the field, which keeps it distinct from a reported 0.
    /// </summary>
    public int Room => _root.TryGetProperty("room", out var r) ? r.GetInt32() : -1;

    public string Instruction => Text("instruction");

    public string Progress => Text("progress");

    public bool PcOpen => Bool("pcOpen");

    public bool Paused => Bool("paused");

    public bool MotelOpen => Bool("motelOpen");

    public int Cash => _root.TryGetProperty("cash", out var c) ? c.GetInt32() : -1;

    public int TutorialIndex => _root.TryGetProperty("tutorialIndex", out var t) ? t.GetInt32() : -1;

    public string TutorialText => Text("tutorialText");

    public JsonElement FirstRoom => _root.GetProperty("firstRoom");

    public IEnumerable<JsonElement> Boxes => _root.GetProperty("boxes").EnumerateArray();

    /// <summary>
    /// A report without guests gives an empty sequence, so a wait using Any simply sees no match;
    /// Boxes throws in the same case.
    /// </summary>
    public IEnumerable<JsonElement> Guests => _root.TryGetProperty("guests", out var g) ? g.EnumerateArray() : [];

    public bool GuestPanel => Bool("guestPanel");

    /// <summary>The supermarket's part of the report: its mess, door, racks, open flag, crate in the hands, cars and shoppers.</summary>
    public JsonElement Store => _root.GetProperty("store");

    public bool StoreOpen => Store.GetProperty("open").GetBoolean();

    public IEnumerable<JsonElement> Racks => Store.GetProperty("racks").EnumerateArray();

    public IEnumerable<JsonElement> Shoppers => Store.GetProperty("shoppers").EnumerateArray();

    public IEnumerable<JsonElement> StoreCars => Store.GetProperty("cars").EnumerateArray();

    /// <summary>The crate in the hands, when one is carried.</summary>
    public JsonElement? Crate => Store.TryGetProperty("crate", out var c) ? c : null;

    /// <summary>The shopper standing at the counter (slot 0) with its basket, when there is one.</summary>
    public long? ShopperAtCounter => Store.TryGetProperty("atCounter", out var id) ? id.GetInt64() : null;

    /// <summary>
    /// Button searches these in report order and takes the first match by name or caption. It casts
    /// them to nullable first, so that no match gives null and not a default JsonElement.
    /// </summary>
    public IEnumerable<JsonElement> Buttons => _root.GetProperty("buttons").EnumerateArray();

    public Vector3 Pc => Point(_root, "pc");

    public Vector3 DropSpot => Point(_root, "dropSpot");

    /// <summary>The gas station: reserve, order, switch, and its pump, nozzle, vehicles and tanker.</summary>
    public JsonElement Station => _root.GetProperty("station");

    public bool StationOpen => Station.GetProperty("open").GetBoolean();

    public float Reserve => Station.GetProperty("reserve").GetSingle();

    public float FuelOnTheWay => Station.GetProperty("inDelivery").GetSingle();

    public JsonElement Pump => Station.GetProperty("pump");

    public JsonElement Nozzle => Station.GetProperty("nozzle");

    public string NozzleState => Nozzle.GetProperty("state").GetString() ?? "";

    public IEnumerable<JsonElement> StationVehicles => Station.GetProperty("vehicles").EnumerateArray();

    /// <summary>The vehicle standing at the pump, waiting or being served.</summary>
    public JsonElement? VehicleAtPump =>
        StationVehicles.Cast<JsonElement?>().FirstOrDefault(v => v!.Value.GetProperty("status").GetString() == "AtStation");

    /// <summary>
    /// Null once the report carries no tanker, which WaitForTheTanker accepts as the lane being
    /// clear.
    /// </summary>
    public JsonElement? Tanker => Station.TryGetProperty("tanker", out var t) ? t : null;

    /// <summary>The first on-screen button whose name or caption is the given text.</summary>
    public JsonElement? Button(string _nameOrCaption) =>
        Buttons.Cast<JsonElement?>().FirstOrDefault(b => b!.Value.GetProperty("name").GetString() == _nameOrCaption || b.Value.GetProperty("text").GetString() == _nameOrCaption);

    /// <summary>
    /// Reads a position stored as an array in x, y, z order: [-15.6, 0, 27.3] becomes X -15.6, Y 0,
    /// Z 27.3. Fewer than three entries throw. It takes any element, so guests, vehicles and the
    /// pump use it too.
    /// </summary>
    public static Vector3 Point(JsonElement _element, string _name)
    {
        var p = _element.GetProperty(_name);
        return new Vector3(p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle());
    }

    /// <summary>
    /// Goes into assertion messages, so it needs frame and feet in the report; the other values
    /// have fallbacks.
    /// </summary>
    public override string ToString() =>
        $"frame {Frame}, feet {Feet:0.00}, yaw {Yaw:0}, pitch {Pitch:0}, aim '{AimName}' ({AimKind}), carry '{Carry}', tool '{Tool}', room {Room}, " +
        $"instruction '{Instruction}', progress '{Progress}', tutorial {TutorialIndex} '{TutorialText}', captured {Captured}, pc {PcOpen}, paused {Paused}";

    /// <summary>
    /// An absent flag reads as false, so a negated test such as !PcOpen also passes when the field
    /// is missing.
    /// </summary>
    private bool Bool(string _name) => _root.TryGetProperty(_name, out var b) && b.GetBoolean();

    private float Float(string _name) => _root.TryGetProperty(_name, out var f) ? f.GetSingle() : 0f;

    /// <summary>
    /// Both an absent field and a JSON null become an empty string, so callers can compare without
    /// a null check; a number or object throws.
    /// </summary>
    private string Text(string _name) => _root.TryGetProperty(_name, out var t) ? t.GetString() ?? "" : "";
}
