using Marrowick.Game.Battle.Enemies;

namespace Marrowick.Content.Workbook.Rules;

public sealed partial class ContentRules
{
    /// <summary>Every enemy names a model template the game has; without one it is left out of its fights.</summary>
    void CheckMobs()
    {
        foreach (var mob in All<MetaMob>())
        {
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
