using Marrowick.Engine.Rendering.Art;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Balance;

namespace Marrowick.Game.Progression.Stages;

/// <summary>An enemy met twice: in a normal stage of the campaign and in its own arena.</summary>
[WorkbookLoad("Bosses"), WorkbookAssetPath("Bosses")]
public class MetaBoss : MetaObject
{
    public MetaMob? mobNormal;
    public MetaMob? mobArena;

    /// <summary>The boss's picture on its arena row.</summary>
    public Sprite? bossIcon;

    /// <summary>The picture that marks the campaign stage the boss first appears in.</summary>
    public Sprite? stageIcon;

    /// <summary>The picture on the map's marker of the location holding that stage.</summary>
    public Sprite? mapIcon;

    int unlockIndex = -1;

    /// <summary>The global index of the normal stage that first shows the boss's normal form; -1 when none does.</summary>
    public int UnlockStageIndex
    {
        get
        {
            if (mobNormal == null)
                return -1;
            if (unlockIndex >= 0)
                return unlockIndex;
            foreach (var row in MetaBalance.Instance!.stageBattlesData)
            foreach (var name in row.Mobs)
                if (name == mobNormal.metaID && row.Stage != null)
                    return unlockIndex = row.Stage.globalIndex;
            return -1;
        }
    }

    protected void MetaStart() => unlockIndex = -1;

    /// <summary>The first boss, in load order, whose normal form first shows in the stage of that global index.</summary>
    public static MetaBoss? FirstAt(int stageIndex)
    {
        if (stageIndex < 0 || Meta.Live is not { } meta)
            return null;
        foreach (var boss in meta.FindObjects<MetaBoss>())
            if (boss.UnlockStageIndex == stageIndex)
                return boss;
        return null;
    }
}
