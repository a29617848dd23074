using Microsoft.Xna.Framework;

namespace Engine.Desktop;

/// <summary>An item that changed since the last drawn frame: where it comes in the drawing order, and the view pixels its old and new shapes cover.</summary>
internal readonly record struct ChangedItem(int Position, Rectangle Box);
