using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Targeting;
using Marrowick.Game.Battle;

namespace Marrowick.Content.Skills;

/// <summary>What the skills and the enemy picks add to the fight's scene: the skill bar, the sight and the picker.</summary>
public static class SkillScene
{
    public static void Build(GameContent content, M3TileManager manager, int sortingOrder)
    {
        SkillBar.Build(content.Audio, manager, sortingOrder);
        var sight = CombatSightView.Build();
        new SceneObject("TargetPicker").Add<M3TargetPicker>(p => p.combatSight = sight);
#if DEBUG
        DeveloperButtons.Build(sortingOrder + 1);
#endif
    }
}
