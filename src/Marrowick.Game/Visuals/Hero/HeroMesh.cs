using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Visuals.Hero;

/// <summary>The hero's 3D figure, built from the worn items; the stage light keeps its point lights near it.</summary>
public class HeroMesh : Component { }
