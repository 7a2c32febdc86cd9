using Marrowick.Game.Battle.Enemies;

namespace Marrowick.Content.Workbook.Rules;

public sealed partial class ContentRules
{
    /// <summary>
    /// Every enemy names a model template the game has; without one it is left out of its fights. Its health is above
    /// zero, or it is dead before it is hit, and it attacks every one or more turns, or its countdown never runs.
    /// </summary>
    void CheckMobs()
    {
        foreach (var mob in All<MetaMob>())
        {
            if (mob.baseStats.hp <= 0)
                At(mob, "HP", $"the enemy's health is {mob.baseStats.hp}; it must be above 0");
            if (mob.baseStats.atkInterval < 1)
                At(
                    mob,
                    "atkInterval",
                    $"the enemy attacks every {mob.baseStats.atkInterval} turns; it must be 1 or more"
                );
            var path = mob.template?.path;
            if (string.IsNullOrEmpty(path))
                At(mob, "template", "the enemy names no model template");
            else if (!templates.Contains(path))
                At(
                    mob,
                    "template",
                    $"no enemy template is named '{path}': one of {string.Join(", ", templates)}"
                );
        }
    }
}
