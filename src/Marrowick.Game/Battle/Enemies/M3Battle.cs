using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>A battle spot on the stage path: up to five enemies, or a way point the hero walks through.</summary>
public partial class M3Battle : Component
{
    /// <summary>The directional light of a spot's enemies.</summary>
    public sealed class EnemyDirLight
    {
        public Colour color = Colour.White;

        /// <summary>Euler angles in degrees.</summary>
        public Vector3 rotation;

        /// <summary>The length of the light vector, 0 to 10.</summary>
        public float power;
    }

    public const int spawnersMax = 5;

    public bool navpointOnly;

    /// <summary>How long before the hero's arrival the enemies appear, in seconds.</summary>
    public float spawnBeforeFightTimeOffset = 1;

    /// <summary>How far in front of the spot's origin the line-up stands.</summary>
    public float enemyDistance = 4.5f;

    /// <summary>The camera pitch while the hero fights here, in degrees.</summary>
    public float cameraXAngle;

    public EnemyDirLight enemyDirLight = new();

    /// <summary>The spot's distance along the stage path.</summary>
    public float distance;

    [NotCopied]
    public List<M3Mob> mobs = new();

    [NotCopied]
    public int targetedMob = -1;

    [NotCopied]
    public bool spawned;

    [NotCopied]
    public M3TileManager? tileManager;

    /// <summary>The line-up in placement order; dead enemies stay in it.</summary>
    public List<M3Mob> Mobs => mobs;

    public int AliveMobCount
    {
        get
        {
            int n = 0;
            foreach (var m in mobs)
                if (m.IsAlive())
                    n++;
            return n;
        }
    }

    public bool IsNavpoint() => navpointOnly;

    public bool IsSpawned() => spawned;

    /// <summary>Creates and places the battle's enemies, hidden; none makes the spot a way point.</summary>
    public void Prepare(
        MetaStage.Battle? battle,
        IReadOnlyDictionary<LazyTemplate, LazyAsset<SceneObject>.Handle> templates
    )
    {
        tileManager = M3TileManager.instance;
        if (battle == null)
            navpointOnly = true;
        else
            PlaceMobs(battle, templates);
        spawned = mobs.Count == 0;
        ApplyEnemyDirectionalLight();
    }

    void PlaceMobs(
        MetaStage.Battle battle,
        IReadOnlyDictionary<LazyTemplate, LazyAsset<SceneObject>.Handle> templates
    )
    {
        mobs.Clear();
        // Enemies whose template cannot be used are left out, and the line-up closes up behind them.
        var usable = new List<(MetaMob definition, SceneObject template)>(spawnersMax);
        int unusable = 0;
        for (int i = 0; i < battle.mobs.Length; i++)
        {
            if (i >= spawnersMax)
            {
                Log.Warning(
                    $"Cannot instantiate mob, got too many metaMobs ({battle.mobs.Length})"
                );
                continue;
            }
            var definition = battle.mobs[i];
            var template = UsableTemplate(definition, templates);
            if (template == null)
            {
                unusable++;
                continue;
            }
            usable.Add((definition!, template));
        }
        float xLeft = 0,
            xRight = 0;
        int firstOdd = 0;
        int count = battle.mobs.Length - unusable;
        for (int i = 0; i < usable.Count; i++)
        {
            var (definition, template) = usable[i];
            var mob = Instantiation.Instantiate(template, Transform).Get<M3Mob>()!;
            float x = SetMobPosition(count, ref xLeft, ref xRight, ref firstOdd, i, mob);
            if (
                (x > 0 && mob.mirrorMode == M3MirrorMode.MirrorOnRight)
                || (x < 0 && mob.mirrorMode == M3MirrorMode.MirrorOnLeft)
            )
            {
                var s = mob.Transform.LocalScale;
                mob.Transform.LocalScale = s with { X = -s.X };
            }
            mob.Init();
            mobs.Add(mob);
            mob.Prepare(definition, battle.statsMultipliers);
            mob.MakeEffectsAhead();
            var toOrigin = -mob.Transform.LocalPosition;
            if (toOrigin.LengthSquared() > 0)
                mob.Transform.LocalRotation = Euler.LookRotation(
                    Vector3.Normalize(toOrigin),
                    Vector3.UnitY
                );
            mob.ToggleVisibility(false);
            mob.SceneObject.SetActive(false);
        }
        OptimizeMobPositions();
    }

    /// <summary>The loaded template of the definition when it carries an enemy on its root; otherwise none, with a warning.</summary>
    static SceneObject? UsableTemplate(
        MetaMob? definition,
        IReadOnlyDictionary<LazyTemplate, LazyAsset<SceneObject>.Handle> templates
    )
    {
        string name = definition?.metaID ?? "(none)";
        if (definition?.template == null)
        {
            Log.Warning($"Enemy {name} has no template; it is left out of the battle.");
            return null;
        }
        if (!templates.TryGetValue(definition.template, out var handle) || handle.asset == null)
        {
            Log.Warning(
                $"The template of enemy {name} is not loaded; it is left out of the battle."
            );
            return null;
        }
        if (handle.asset.Get<M3Mob>() == null)
        {
            Log.Warning(
                $"The template of enemy {name} has no enemy on its root; it is left out of the battle."
            );
            return null;
        }
        return handle.asset;
    }

    /// <summary>The stage above the spot or enemy, else the scene's.</summary>
    public static M3Stage? FindStage(Component from) =>
        from.FindInParents<M3Stage>(includeInactive: true) ?? World.Find<M3Stage>();
}
