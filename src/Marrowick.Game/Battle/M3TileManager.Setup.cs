/*
 * Takes a fight from its start record to the first board the player may touch. StartFullFight
 * picks the stage data and starts Loading, which brings in the stage scene, waits for the enemy
 * templates and runs InitStage to wire up board, hero, tutorial and status bar. OnSceneLoaded
 * relies on that work: it ends the fight if a vital part is absent, hands over a restored board,
 * or begins the opening. Set-up and opening walk each take one hold on the interaction lock and
 * give it back when they complete.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Battle.Cameras;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Board.Provider;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Framework.Input;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Stages;
using HostLog = Marrowick.Engine.Hosting.Log;

namespace Marrowick.Game.Battle;

// From the start record to the first spot: loading the stage, the templates, the set-up and the opening walk.
public partial class M3TileManager
    : ISceneLoadedHandler,
        ISceneLoadingElement,
        IInputCancelHandler,
        ILazyListener
{
    public const string cameraPreviewName = "PlayerCameraPreview";

    public SceneObject? background;
    public SceneObject? orbLabels;
    public SceneObject? orbHit;
    public SceneObject? hpBar;
    public M3SkillView? skillViewTemplate;
    public MetaContainer? skillContainer;
    public M3FixedBoard? debugFixedBoard;
    public MetaStage? debugStage;
    public ProgressBar? hpBarTemplate;
    public float optimalBattleArea = 5;

    /// <summary>The damage number over a wounded enemy.</summary>
    public M3WoundText? hpWoundTemplate;
    public IM3OrbProvider? customTileProvider;

    [NotCopied]
    public M3Stage? stage;

    [NotCopied]
    public MetaStage? metaStage;

    [NotCopied]
    public MetaStageDifficulty metaStageDifficulty;

    [NotCopied]
    public Match3StartContext? context;

    [NotCopied]
    public M3StatusBar? statusBar;

    /// <summary>
    /// Set once InitStage has returned or thrown, so it says that loading has ended, not that it
    /// succeeded; missingPart tells the two apart.
    /// </summary>
    [NotCopied]
    public bool loaded;

    /// <summary>
    /// Template loads still awaited: AcquireMobTemplates counts up, OnLazyLoaded counts down, and
    /// Loading waits while it is above zero.
    /// </summary>
    [NotCopied]
    public int mobsToAcquire;

    [NotCopied]
    readonly Dictionary<LazyTemplate, LazyTemplate.Handle> mobDictionary = new();

    /// <summary>Raised after every arrival at a spot, when the fight moves on, and after a restore.</summary>
    public event Action<M3TileManager>? NewBattleStart;

    public M3Battle? Battle => m_battle;
    public Match3Stats match3Stats => stats;
    public Dictionary<LazyTemplate, LazyTemplate.Handle> MobDictionary => mobDictionary;

    /// <summary>
    /// Gives -1 both when there is no current spot and when the enemy is not in that spot's list.
    /// </summary>
    public int FindMobIndex(M3Mob mob) => m_battle?.Mobs.IndexOf(mob) ?? -1;

    public bool IsLoading() => !loaded;

    protected override void OnShown() => InputManager.AddCancelHandler(this);

    protected override void OnHidden() => InputManager.RemCancelHandler(this);

    public bool OnCancel()
    {
        Pause();
        return true;
    }

    public void OnLazyLoaded(LazyAsset.Handle handle) => mobsToAcquire--;

    void StartFullFight()
    {
        // A start record of another type becomes null here, and the fight then runs on the debug
        // fallbacks. Without a loader, a context that was already set is kept.
        if (SceneLoader.Instance is { } loader)
            context = loader.context as Match3StartContext;
        if (context != null)
        {
            metaStage = context.stage;
            metaStageDifficulty = context.difficulty;
        }
        // The start record's stage comes first, then debugStage, then a random one. A stage
        // already in the scene that carries debugMetaStage overrides them all, but the difficulty
        // chosen above stays.
        metaStage ??= debugStage;
        metaStage ??= Meta.Live?.FindRandomObject<MetaStage>();
        var present = World.Find<M3Stage>();
        if (present?.debugMetaStage is { } debug)
            metaStage = debug;
        // RegisterManager only fills an empty registry; this replaces whatever is there, so
        // instance means the fight now starting. An older controller destroyed later leaves the
        // entry alone, because OnDestroy clears only its own.
        registry.Value.manager = this;
        stats = new Match3Stats();
        StartRoutine(Loading(present != null));
    }

    IEnumerator Loading(bool stagePresent)
    {
        var scenes = Runtime.Current?.Scenes;
        if (!stagePresent && metaStage is { sceneName.Length: > 0 } && scenes != null)
        {
            // Additive loading keeps the scene this controller lives in. A scene that is not in
            // the build only warns here; if no stage is found afterwards, OnSceneLoaded ends the
            // fight.
            if (scenes.IsInBuild(metaStage.sceneName))
                yield return scenes.LoadAsync(metaStage.sceneName, LoadMode.Additive);
            else
                HostLog.Warning(
                    $"The stage scene '{metaStage.sceneName}' is not in the build.",
                    this
                );
        }
        AcquireMobTemplates();
        while (mobsToAcquire > 0)
            yield return null;
        // Searched for again, since the stage may have arrived with the scene just loaded.
        stage = World.Find<M3Stage>();
        if (stage == null)
            HostLog.Warning("No M3Stage on scene, more errors will follow soon!", this);
        try
        {
            InitStage();
        }
        catch (Exception e)
        {
            // A broken part must not hold the loading screen for ever.
            HostLog.Exception(e, this);
            missingPart = true;
        }
        loaded = true;
    }

    /// <summary>
    /// Set when InitStage throws; OnSceneLoaded reads it and aborts instead of starting a
    /// half-built fight.
    /// </summary>
    [NotCopied]
    bool missingPart;

    public void AcquireMobTemplates()
    {
        mobsToAcquire = 0;
        if (metaStage == null)
            return;
        // Each distinct template is acquired once, however many enemies share it. For enemies A,
        // A, B the count goes to 1, stays at 1 for the second A, then goes to 2, so two callbacks
        // are awaited.
        foreach (var battle in metaStage.battles)
        foreach (var mob in battle.mobs)
        {
            var template = mob?.template;
            if (template?.loader == null)
            {
                HostLog.Warning(
                    $"An enemy of {metaStage.metaID} has no model template; it is left out.",
                    this
                );
                continue;
            }
            if (mobDictionary.ContainsKey(template))
                continue;
            // Counted before Acquire, so that a callback arriving during the call already finds
            // its own entry to take off.
            mobsToAcquire++;
            LazyAsset<SceneObject>.Handle? handle = null;
            template!.Acquire(ref handle, this);
            mobDictionary[template] = handle!;
        }
    }

    void InitStage()
    {
        // Held until the last line, so the player cannot touch the board while it is being filled
        // and coloured.
        ToggleInteractionAllowed(false);
        var preview = World.FindNamed(cameraPreviewName, true);
        if (preview != null)
        {
            // Only the preview's position is taken over; the rotation is reset to identity. The
            // preview is then switched off.
            World
                .Find<M3StageCamera>(true)
                ?.SetBaseLocalTransform(preview.Transform.LocalPosition, Quaternion.Identity);
            preview.SetActive(false);
        }
        else
            HostLog.Warning(
                "Stage3D camera not found, is the name proper? (should be PlayerCameraPreview)",
                this
            );
        var board = m_board!;
        board.Init(false, BoardProvider());
        // The ability is called three times in a fixed order: after the board's Init, after the
        // hero's, and once the board is filled. The last two calls also say whether the fight is a
        // restored one.
        var passive = context?.passiveAbility;
        passive?.PostBoardInit();
        // An opening-animation stage creates its tutorial once the hero has arrived.
        if (stage == null || stage.allowLoadingContinue)
            InitTutorial();
        InitM3Player();
        bool useSave = context?.useSave ?? false;
        passive?.AfterPlayerInit(useSave);
        if (m_player != null && stage != null && metaStage != null)
            m_player.InitStage(stage, metaStage, metaStageDifficulty, mobDictionary);
        statusBar = World.Find<M3StatusBar>();
        statusBar?.Init(metaStage);
        if (useSave)
        {
            // Load restores tutorial progress only when a tutorial exists, so it must be created
            // before the file is read. An opening-animation stage has none yet at this point.
            InitTutorial();
            // False also covers a missing file, a read that threw and saved parts that did not
            // load, so the warning's version mismatch is only one possible cause.
            if (!LoadFile(M3BattleSaveFile.SaveFile))
            {
                HostLog.Warning("Cannot load saveData, game versions do not match?", this);
                QuitToMainMenu(MetaFight.Result.Abort);
                return; // the empty board is never handed to the player
            }
        }
        else
            board.CreateFreshBoard();
        TutorialInitOverridesGeneral();
        // A restored fight skips the opening walk, so its skill bar must not wait for it.
        if (useSave)
            ShowSkillsUnlessTutorial();
        board.OnInitialBoardGenerated();
        board.ColorOrbsAccordingToTutorial(CurrentTutorialStep);
        passive?.AfterStageInit(useSave);
        StartRoutine(board.ToggleGrayOut(false, true));
        ToggleInteractionAllowed(true);
    }

    // The start record's fixed board, else the custom provider; without a start record the debug board.
    IM3OrbProvider? BoardProvider() =>
        context != null ? context.tileProvider ?? customTileProvider : debugFixedBoard;

    void InitM3Player()
    {
        // A hero assigned beforehand wins over the search. If neither gives one, m_player stays
        // null, InitStage carries on without it and OnSceneLoaded ends the fight.
        if (m_player == null)
            m_player = World.Find<M3Player>();
        if (m_player == null)
        {
            HostLog.Warning(
                "M3Player object missing! Game will not work properly, more errors will follow soon!",
                this
            );
            return;
        }
        var items = context?.items ?? RandomItems();
        m_player.Init(context?.stats ?? m_player.debugStatBoosts);
        if (skillContainer != null)
        {
            if (skillViewTemplate != null)
            {
                skillContainer.Clear();
                // Empty slots are skipped, so views close up: skills in slots 0 and 2 alone give
                // two neighbouring views.
                for (int slot = 0; slot < MetaPlayer.skillSlotsNumber; slot++)
                    if (MetaPlayer.GetSkillForSlot(slot) is { } skill)
                        skillContainer.Add(skill, skillViewTemplate);
            }
            m_player.InitItems(items, skillContainer, view => OnSkillChosen(view));
        }
        // Only the first set item counts: the loop stops there even when it is not a MetaClassSet
        // and no labels are made.
        foreach (var item in items)
            if (item.itemType == MetaItemType.SetItem)
            {
                if (item is MetaClassSet set)
                    m_player.InitLabels(set);
                break;
            }
    }

    // A battle scene played without a start record dresses the hero in any six items.
    static List<MetaItem> RandomItems()
    {
        var items = new List<MetaItem>(randomItemCount);
        if (Meta.Live is not { } meta)
            return items;
        // Draws are independent, so an item can repeat, and a draw that finds nothing is dropped,
        // which can leave fewer than six.
        for (int i = 0; i < randomItemCount; i++)
            if (meta.FindRandomObject<MetaItem>() is { } item)
                items.Add(item);
        return items;
    }

    const int randomItemCount = 6;

    public void FinishLoading() => OnSceneLoaded();

    public void OnSceneLoaded()
    {
        // A failed restore in InitStage has already asked to leave, and its result must stand.
        if (quitting)
            return;
        if (
            m_player == null
            || stage == null
            || missingPart
            || stage.SceneObject.Get<M3SmartPath>() is not { Length: > 0 }
        )
        {
            if (!quitting)
            {
                HostLog.Warning("The fight has no stage, hero or path; it ends.", this);
                QuitToMainMenu(MetaFight.Result.Abort);
            }
            return;
        }
        if (context?.useSave ?? false)
        {
            // A restored board on which no swap matches is handled as a move's end handles one: standing lines
            // are played out, else the board is shuffled. A save written just before such lines were played out
            // holds one, and so can a damaged save; either way the player is not left stuck on it.
            HandBoardToPlayer();
            return;
        }
        if (stage.allowLoadingContinue)
            StartRoutine(ExecuteInitialSequence());
        else if (stage is M3StageOpenAnim open)
            open.InitAnim();
    }

    /// <summary>
    /// Walks the hero to the first spot that is not a way point. With two way points before a fight
    /// the loop runs three times, raising NewBattleStart at each arrival; only the first leg starts
    /// slowly.
    /// </summary>
    IEnumerator ExecuteInitialSequence()
    {
        ToggleInteractionAllowed(false);
        var board = m_board!;
        StartRoutine(board.ToggleGrayOut(true, true));
        bool slowStart = true;
        // An exact type test: a class derived from M3StageOpenAnim does not arrive in place.
        bool arriveInPlace = stage!.GetType() == typeof(M3StageOpenAnim);
        // A stage that starts at a later spot jumps there, on the first leg only; an offset of 0
        // walks as usual.
        bool jump = (metaStage?.startBattleIdxOffset ?? 0) > 0;
        while (true)
        {
            m_battle = stage.CurrentBattle;
            if (m_battle == null)
            {
                // The Polish text says that the scene has no battle and the first move will leave
                // for the metagame. ExecuteM3Move does that: on a null m_battle it waits a second
                // and quits with Win.
                HostLog.Warning(
                    "Brak walki na scenie, po pierwszym ruchu nastąpi wyjście do metagry!",
                    this
                );
                RaiseNewBattleStart();
                break;
            }
            yield return m_player!.GoToBattle(m_battle, slowStart, arriveInPlace, jump);
            jump = false;
            RaiseNewBattleStart();
            slowStart = false;
            if (!m_battle.IsNavpoint())
                break;
            // Only way points left: the stage has no spot to fight at.
            if (stage.NextBattle() == null)
            {
                // Otherwise the last way point would stay current and the next move would treat it
                // as a spot to fight at.
                m_battle = null;
                HostLog.Warning(
                    "Brak walki na scenie, po pierwszym ruchu nastąpi wyjście do metagry!",
                    this
                );
                RaiseNewBattleStart();
                break;
            }
        }
        if (arriveInPlace)
        {
            // A tutorial put off by InitStage is created only now that the hero stands in place.
            // The general overrides ran there without it, so they are applied again.
            yield return Engine.Routines.Wait.Seconds(1);
            InitTutorial();
            TutorialInitOverridesGeneral();
        }
        yield return m_player!.NewTurn(false);
        ToggleInteractionAllowed(true);
        ShowSkillsUnlessTutorial();
        TutorialInitOverridesFirstBattle();
        TutorialActivityFinished(Abilities.Tutorial.M3TutorialActivity.None);
        StartRoutine(board.ToggleGrayOut(false, false));
        // Comes before the save, so that the file holds the board as it is after any shuffle.
        HandBoardToPlayer();
        SaveGame();
    }

    // The first board the player gets, fresh or restored, is checked as a move's end checks one: without a move it
    // is shuffled, or its standing lines are played out; and its hints run, so a lone diagonal move is shown.
    void HandBoardToPlayer()
    {
        var board = m_board!;
        board.ReshuffleIfNeeded(out bool newMove);
        if (newMove)
        {
            // No hints are started on this path, because the move's own tail starts them when it
            // ends.
            if (!quitting)
                StartRoutine(ExecuteM3Move());
            return;
        }
        // Without a tutorial the activity is null, which matches neither kind, so hints run.
        // During those two tutorial steps they stay off.
        var activity = CurrentTutorialStep?.tutorialActivity;
        if (activity is not (M3TutorialActivity.M3Move or M3TutorialActivity.MoveUntilTimesUp))
            board.StartHints();
    }
}
