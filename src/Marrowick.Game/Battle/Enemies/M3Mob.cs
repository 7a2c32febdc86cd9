using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>An enemy in a fight.</summary>
public class M3Mob : Component { }
