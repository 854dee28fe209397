/*
 * Serves the tests as a probe: each overridden callback passes its name to Note, which appends one
 * labelled line to the journal. Several recorders can share one list, which then shows the order
 * of calls between objects.
 */
using Waystation.Engine.Objects;

namespace Waystation.Engine.Tests.Objects;

/// <summary>A behaviour that writes each lifecycle call it receives into a shared journal.</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// Set it before the component is added to an active object, since Awake is already written
    /// during AddComponent.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    /// <summary>
    /// With the default label, Awake is written as "r.Awake", and a pause as
    /// "r.OnApplicationPause(True)".
    /// </summary>
    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationPause(bool pause) => Note($"OnApplicationPause({pause})");
    protected internal override void OnApplicationQuit() => Note("OnApplicationQuit");
}
