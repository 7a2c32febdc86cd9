using Marrowick.Engine.Rendering.Art;
using Marrowick.Game.Abilities.MobSkills;
using Marrowick.Game.Abilities.Perks;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>A kind of enemy: its name, the template of its model, its base stats and at most one ability.</summary>
[WorkbookLoad("Mobs"), WorkbookAssetPath("Mobs")]
public class MetaMob : MetaObject
{
    public string displayName = "";

    /// <summary>Design value; no rule reads it.</summary>
    public float meleePriority;

    /// <summary>The template of the enemy's model.</summary>
    public LazyTemplate? template;

    [WorkbookFlat]
    public MobStats baseStats = new();

    /// <summary>Design value; no rule reads it.</summary>
    public List<MetaPerk> perks = new();

    /// <summary>The enemy's picture in the class-choice window's enemy preview.</summary>
    public Sprite? mobIcon;

    /// <summary>The enemy ability, set up when an enemy of this kind enters the fight.</summary>
    public MetaMobSkill? mobSkill;
}
