using Waystation.Engine.Objects;

namespace Waystation.Game.Ui.Store;

/// <summary>
/// A widget the HUD's layout knows how to make (a store button, a store page, an item tile, a cart
/// line): the store logic asks for a new one inside a parent and fills it.
/// </summary>
public delegate GameObject UiTemplate(Transform _parent);
