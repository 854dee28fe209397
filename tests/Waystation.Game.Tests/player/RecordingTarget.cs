using Waystation.Engine.Objects;
using Waystation.Game.Player;

namespace Waystation.Game.Tests.Player;

/// <summary>An interactable that writes every call it gets, with its own name, into a shared list.</summary>
public sealed class RecordingTarget : Behaviour, InteractableObjects
{
    public List<string> log = [];

    public int Interactions => log.Count(l => l == Name + ".OnInteract");

    public void OnHoverItems() => log.Add(Name + ".OnHoverItems");

    public void OnInteract() => log.Add(Name + ".OnInteract");

    public void TurnOffOutline() => log.Add(Name + ".TurnOffOutline");
}
