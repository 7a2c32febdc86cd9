using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Stage;

/// <summary>The smooth path through a stage's battle spots that the hero walks.</summary>
public class M3SmartPath : Component { }
