using System.Collections;
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Save;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>A battle spot on the stage path: up to five enemies, or a way point the hero walks through.</summary>
public partial class M3Battle : Component
{
    /// <summary>No enemies stand here; the hero walks through.</summary>
    public bool navpointOnly;

    /// <summary>The camera head's tilt at this spot, in degrees.</summary>
    public float cameraXAngle;

    /// <summary>The spot's distance along the stage path.</summary>
    [NotCopied]
    public float distance;

    [NotCopied]
    public readonly List<M3Mob> mobs = new();

    [NotCopied]
    public bool spawned;

    public List<M3Mob> Mobs => mobs;

    public bool IsNavpoint() => navpointOnly;

    public bool IsSpawned() => spawned;

    /// <summary>Readies the spot for its battle; without one it becomes a way point.</summary>
    public virtual void Prepare(
        MetaStage.Battle? battle,
        Dictionary<Framework.Assets.LazyTemplate, Framework.Assets.LazyTemplate.Handle> templates
    )
    {
        if (battle == null)
            navpointOnly = true;
    }

    /// <summary>Spawns the spot's enemies so that they stand ready when the hero arrives.</summary>
    public virtual IEnumerator SpawnSequence(float moveTimeApprox)
    {
        spawned = true;
        yield break;
    }

    /// <summary>Every enemy of the spot is dead.</summary>
    public virtual bool IsOver() => true;

    public virtual IEnumerator EnemyTurn(M3Player player)
    {
        yield break;
    }

    public virtual void Save(M3SaveBattle saveBattle) => saveBattle.saveMobs.Clear();

    public virtual bool Load(M3SaveBattle saveBattle, Quaternion playerRotation) =>
        saveBattle.saveMobs.Count == mobs.Count;

    /// <summary>Chooses the targets of the hero's pending damages; a battle with no enemies chooses none.</summary>
    public virtual void ChooseTargets(List<M3Damage> damages) { }
}
