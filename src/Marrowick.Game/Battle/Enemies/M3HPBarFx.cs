using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>Marks an effect that belongs to the enemy holding a health bar, not to the bar.</summary>
public class M3HPBarFx : Component;
