using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Visuals.Lighting;

/// <summary>Base of the switches that change scene content by the type of stage loaded (normal, rift, arena).</summary>
public abstract class SpecificLevelSwitcher : Component
{
    /// <summary>Whether the listed stage types are where the action happens, or where it does not.</summary>
    public enum Condition
    {
        PerformActionOnSelectedLevels = 0,
        DoNotPerformActionOnSelectedLevels = 1,
    }

    public Condition m_condition = Condition.DoNotPerformActionOnSelectedLevels;
    public List<MetaStageType> m_levelTypes = new();

    /// <summary>Whether the action applies to the stage type loaded now (Normal outside fights).</summary>
    public bool ShouldPerform()
    {
        bool listed = m_levelTypes.Contains(M3TileManager.GetLoadedLevelType());
        switch (m_condition)
        {
            case Condition.PerformActionOnSelectedLevels:
                return listed;
            case Condition.DoNotPerformActionOnSelectedLevels:
                return !listed;
            default:
                Log.Error("Unknown condition?", this);
                return false;
        }
    }
}
