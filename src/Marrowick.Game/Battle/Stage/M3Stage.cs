using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Save;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Battle.Stage;

/// <summary>A stage scene's root: turns its battle spots into the fight's sequence of battles and lends health bars.</summary>
public partial class M3Stage : Component, ISceneLoadingElement
{
    public const string battleSceneName = "match3";
    public const string worldPosCanvasTag = "WorldPosCanvas";
    public const string attackInName = "AttackIn";

    /// <summary>When set, the fight takes this stage instead of the start record's (a stage scene played by itself).</summary>
    public MetaStage? debugMetaStage;

    [NotCopied]
    public readonly List<ProgressBar> hpBarPool = new();

    /// <summary>Every battle spot of the stage, in the order they are found among the stage's children.</summary>
    [NotCopied]
    public List<M3Battle> battles = new();

    [NotCopied]
    public int currentBattle;

    public bool allowLoadingContinue = true;

    [NotCopied]
    public bool loaded;

    public virtual bool IsLoading() => !loaded;

    public M3Battle? CurrentBattle =>
        currentBattle >= 0 && currentBattle < battles.Count ? battles[currentBattle] : null;

    protected override void OnFirstFrame()
    {
        if (M3TileManager.instance == null && World.Find<M3TileManager>() == null)
            StartRoutine(LoadBattleScene());
        else
            loaded = true;
    }

    IEnumerator LoadBattleScene()
    {
        var scenes = Runtime.Current?.Scenes;
        if (scenes != null && scenes.IsInBuild(battleSceneName))
            yield return scenes.LoadAsync(battleSceneName, LoadMode.Additive);
        loaded = true;
    }

    /// <summary>Builds the fight's spots from the stage's battles; false when the stage has no spot.</summary>
    public virtual bool Enter(
        MetaStage metaStage,
        MetaStageDifficulty difficulty,
        Dictionary<LazyTemplate, LazyTemplate.Handle> mobDictionary
    )
    {
        BuildHPBarPool();
        battles.Clear();
        SceneObject.FindAllInChildren(battles, includeInactive: true);
        var path = SceneObject.Get<M3SmartPath>();
        path?.Init();
        int withEnemies = 0;
        foreach (var spot in battles)
        {
            if (path?.WorldPosToPath(spot.Transform.Position) is { } point)
            {
                spot.Transform.Position = point.position;
                spot.Transform.Rotation = point.Rotation;
                spot.distance = point.distance;
            }
            if (!spot.IsNavpoint())
                withEnemies++;
        }
        var metaBattles = metaStage.battles;
        if (withEnemies < metaBattles.Count)
            Log.Warning("Not enough battle spots, not all battles will be set up!", this);
        currentBattle = 1;
        int n = Math.Min(metaBattles.Count, withEnemies);
        if (n == 0)
        {
            Log.Warning(
                "No battles generated, you either have no battle spots on stage or no battles were received from meta. Or both :)",
                this
            );
        }
        else
            PrepareSpots(metaStage, metaBattles, mobDictionary, n);
        InitBackgroundAnims(battles);
        return battles.Count > 0;
    }

    // The stage's battles are read once for all spots.
    void PrepareSpots(
        MetaStage metaStage,
        List<MetaStage.Battle> metaBattles,
        Dictionary<LazyTemplate, LazyTemplate.Handle> mobDictionary,
        int n
    )
    {
        int skip = metaStage.startBattleIdxOffset;
        bool offset = skip > 0;
        bool currentChosen = false;
        int next = 0;
        for (int i = 0; i < battles.Count; i++)
        {
            var spot = battles[i];
            if (spot.IsNavpoint())
            {
                spot.Prepare(null, mobDictionary);
                continue;
            }
            if (skip > 0)
            {
                spot.Prepare(null, mobDictionary);
                skip--;
                continue;
            }
            if (offset && !currentChosen)
            {
                currentBattle = i;
                currentChosen = true;
            }
            spot.Prepare(next < n ? metaBattles[next] : null, mobDictionary);
            next++;
        }
    }

    public bool IsLastBattle()
    {
        for (int i = currentBattle + 1; i < battles.Count; i++)
            if (!battles[i].IsNavpoint())
                return false;
        return true;
    }

    /// <summary>Moves on to the next spot, which may be a way point; none, staying put, when no spot with enemies is left.</summary>
    public M3Battle? NextBattle()
    {
        if (IsLastBattle())
            return null;
        currentBattle++;
        return CurrentBattle;
    }

    public void Save(M3SaveData data) => data.saveCurrentBattle = currentBattle;

    /// <summary>Takes the saved spot; false when the index names no spot.</summary>
    public bool Load(M3SaveData data)
    {
        if (data.saveCurrentBattle < 0 || data.saveCurrentBattle >= battles.Count)
            return false;
        currentBattle = data.saveCurrentBattle;
        return true;
    }

    public void BuildHPBarPool()
    {
        hpBarPool.Clear();
        var template = M3TileManager.instance?.hpBarTemplate;
        var canvas = World.FindTagged(worldPosCanvasTag);
        if (template == null || canvas == null)
            return;
        for (int i = 0; i < 5; i++)
        {
            var bar = Instantiation.Instantiate(template, canvas.Transform);
            PrepareCountdown(bar);
            bar.SceneObject.SetActive(false);
            hpBarPool.Add(bar);
        }
    }

    /// <summary>The characters a bar's countdown shows, laid out once so its first showing costs nothing.</summary>
    public const string countdownCharacters = "In 0123456789";

    static void PrepareCountdown(ProgressBar bar)
    {
        if (
            GameArt.Glyphs is { } glyphs
            && bar.SceneObject.FindNamed(attackInName)?.Get<Label>() is { } label
        )
            new TextLayout().Build(
                countdownCharacters,
                label.Settings(),
                glyphs,
                Runtime.Current?.Host.PixelsPerUnit ?? 1f
            );
    }

    /// <summary>The last pooled bar, shown; none when the pool is empty.</summary>
    public ProgressBar? GetHPBar()
    {
        if (hpBarPool.Count == 0)
            return null;
        var bar = hpBarPool[^1];
        hpBarPool.RemoveAt(hpBarPool.Count - 1);
        bar.SceneObject.SetActive(true);
        return bar;
    }

    /// <summary>Hides the bar and pools it again; none is ignored.</summary>
    public void GiveHPBarBack(ProgressBar? bar)
    {
        if (bar == null)
            return;
        bar.SceneObject.SetActive(false);
        hpBarPool.Add(bar);
    }

    public void InitBackgroundAnims(List<M3Battle> spots) =>
        SceneObject.FindInChildren<M3StageAnimator>(true)?.Init();
}
