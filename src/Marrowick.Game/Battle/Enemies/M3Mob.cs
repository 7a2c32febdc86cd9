using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>One enemy of a battle spot.</summary>
public partial class M3Mob : Component { }
