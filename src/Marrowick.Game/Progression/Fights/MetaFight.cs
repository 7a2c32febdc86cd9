using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Singletons;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Fights;

/// <summary>
/// The fight bridge, the only road from the meta game into a fight and back: it records the fight in the meta state,
/// starts it, and applies its result with the presentation queued behind it. A recorded fight resumes at start-up.
/// </summary>
public sealed partial class MetaFight : MetaComponent<MetaFight>, ISceneLoadedHandler, ISaveHold
{
    /// <summary>How a fight ended.</summary>
    public enum Result
    {
        Win = 0,
        Lose = 1,
        Cancel = 2,
        Abort = 3,
    }

    [MetaData]
    public MetaStage? stage;

    [MetaData]
    public MetaStageDifficulty difficulty;

    /// <summary>Experience of a win, fixed when the fight is requested.</summary>
    [MetaData]
    public int rewardExp;

    /// <summary>The player may leave the fight from its pause window.</summary>
    [MetaData]
    public bool canExit;

    /// <summary>
    /// The stars of a win the victory window has shown but whose rewards are not yet in the save; 0 while none is.
    /// A start that finds one applies the win rather than resuming the fight.
    /// </summary>
    [MetaData]
    public int wonStars;

    /// <summary>The moves of the recorded win, for its analytics.</summary>
    [MetaData]
    public int wonMoves;

    // A win applied from its record, whose queued rewards have not all been made yet.
    [NotCopied]
    bool applyingWin;

    /// <summary>A resumed fight that aborts is started again without its save.</summary>
    [NotCopied]
    public bool retryIfCantLoad;

    /// <summary>A fight was asked for before the sync scene's start-up pass.</summary>
    [NotCopied]
    public bool runPending;

    /// <summary>The sync scene's start-up pass has happened.</summary>
    [NotCopied]
    public bool started;

    /// <summary>Told the result of the recorded fight once, before it is applied.</summary>
    [NotCopied]
    public Action<Result>? callback;

    /// <summary>A stage is recorded; a fight of an earlier run counts until its result is applied.</summary>
    public bool running => stage != null;

    protected override void OnCreate()
    {
        QuitHooks.BeforeSingletons += ApplyQueuedChangesOnQuit;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        QuitHooks.BeforeSingletons -= ApplyQueuedChangesOnQuit;
        base.OnDestroy();
    }

    /// <summary>
    /// A win's rewards wait as queued steps behind windows and count-ups; quitting before they play must not lose
    /// them. So they are made now, once each, without windows, and the save is written, while every manager still
    /// answers. Never while the meta game loads or a developer reset clears it.
    /// </summary>
    void ApplyQueuedChangesOnQuit()
    {
        var meta = SceneObject.Get<Meta>();
        if (meta == null || meta.IsLoading())
            return;
        // Nothing queued and nothing unsaved: the file on disk is already the state.
        if (QueuedChanges.ApplyAll() > 0 || meta.SaveNeeded)
            meta.ForceSave();
    }

    /// <summary>Asks for a fight; while one is recorded a request only replaces the callback.</summary>
    public void Fight(
        MetaStage stage,
        MetaStageDifficulty difficulty,
        Action<Result>? callback,
        bool canExit
    )
    {
        ArgumentNullException.ThrowIfNull(stage);
        if (running)
        {
            if (this.stage == stage && this.difficulty == difficulty)
                retryIfCantLoad = true;
            this.callback = callback;
            return;
        }
        this.callback = callback;
        this.stage = stage;
        this.difficulty = difficulty;
        this.canExit = canExit;
        rewardExp = stage.GetExp(difficulty);
        // An older fight's file must never be resumed as this one.
        M3BattleSaveFile.Remove();
        int attempts = stage.GetAttempts(difficulty);
        stage.AddAttempt(difficulty);
        Meta.Live?.RequestSave();
        ReportStart(attempts == 0);
        if (started)
            Run(retryIfCantLoad);
        else
            runPending = true;
    }

    public void OnSceneLoaded()
    {
        var loader = SceneLoader.InstanceOrNone;
        if (loader?.context is Match3ResultContext result)
        {
            HandleResult(result.result, result.stars, result.stats?.allMoves ?? 0);
            return;
        }
        if (loader == null || !loader.inSync)
            return;
        if (runPending)
        {
            runPending = false;
            Run(retryIfCantLoad);
        }
        else if (running && wonStars > 0)
            HandleResult(Result.Win, wonStars, wonMoves);
        // A fight begun but stopped before its first save has nothing to resume: it starts again as it began.
        else if (running)
            Run(M3BattleSaveFile.Present);
        started = true;
    }

    /// <summary>Waits, testing once a frame, until no gems-reward window is open.</summary>
    public static IEnumerator<object?> WaitForGemRewardWindowClose()
    {
        while (
            Framework.Windows.WindowManager.InstanceOrNone?.GetOpenWindow<Screens.Chests.GemsRewardWindow>()
            != null
        )
            yield return null;
    }

    /// <summary>Clears the record with plain writes and asks for the cleared record to be saved.</summary>
    void Reset()
    {
        retryIfCantLoad = false;
        canExit = false;
        callback = null;
        stage = null;
        difficulty = MetaStageDifficulty.Easy;
        rewardExp = 0;
        wonStars = 0;
        wonMoves = 0;
        Meta.Live?.RequestSave();
    }
}
