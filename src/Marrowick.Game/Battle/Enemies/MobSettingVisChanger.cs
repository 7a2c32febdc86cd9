using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>A stage setting's change to the look of every enemy that enters a fight there.</summary>
public abstract class MobSettingVisChanger : Component
{
    public virtual void ApplySettingVisualization(M3Mob mob) { }
}
