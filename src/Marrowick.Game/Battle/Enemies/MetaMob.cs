using Marrowick.Game.Framework.Assets;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>A kind of enemy: its name, the template of its model and its base stats.</summary>
[WorkbookLoad("Mobs"), WorkbookAssetPath("Mobs")]
public class MetaMob : MetaObject
{
    public string displayName = "";

    public float meleePriority;

    /// <summary>The template of the enemy's model.</summary>
    public LazyTemplate? template;

    [WorkbookFlat]
    public MobStats baseStats = new();
}
