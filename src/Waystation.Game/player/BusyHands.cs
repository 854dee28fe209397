using Waystation.Engine.Objects;
using Waystation.Game.Core;

namespace Waystation.Game.Player;

/// <summary>The hands hold one thing at a time: an item in them, or a tool taken up, keeps them busy.</summary>
internal static class BusyHands
{
    public static bool Of(GameController _controller) =>
        _controller.IsAlreadyPickedItem() || EngineObject.Alive(_controller.currentPickedTool);
}
