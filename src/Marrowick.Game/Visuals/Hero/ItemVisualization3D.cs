using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Visuals.Hero;

/// <summary>Marks the scene object of an item's 3D look.</summary>
public sealed class ItemVisualization3D : Component;
