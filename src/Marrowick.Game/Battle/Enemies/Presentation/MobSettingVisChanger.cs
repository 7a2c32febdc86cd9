using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Enemies.Presentation;

/// <summary>A stage setting's change to the look of every enemy that enters the fight.</summary>
public abstract class MobSettingVisChanger : Component
{
    public abstract void ApplySettingVisualization(M3Mob mob);
}
