using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Enemies.Presentation;

/// <summary>Marks an effect that belongs to the enemy holding a health bar, not to the bar.</summary>
public class M3HPBarFx : Component;
