using Marrowick.Content;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Player;
using Marrowick.Game.Services.Analytics;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Progression;

/// <summary>
/// The real game on the shipped workbook, driven from the meta scene: fights are asked for as a screen would, and
/// their results come back the way a finished fight sends them, through the scene loader.
/// </summary>
public sealed class ProgressGame : IDisposable
{
    /// <param name="hub">
    /// With the hub, the meta scene is the player's: master views on its screens, the queue played when the main
    /// screen gains the focus, a name asked of a new hero. Without it, the rules' own view of the meta scene: no views,
    /// and the queue plays only when a test plays it.
    /// </param>
    /// <param name="tutorials">Whether the meta tutorials run; without them the player has been through them all.</param>
    public ProgressGame(
        ulong seed = 1,
        bool record = false,
        bool hub = false,
        bool tutorials = false,
        Engine.Hosting.IFileStore? files = null
    )
    {
        this.record = record;
        this.hub = hub;
        Game = new TestGame(Install, files, seed);
        WaitForMeta();
        if (!tutorials)
            TutorialsDone.Mark();
        if (hub)
            Settle();
    }

    readonly bool record;
    readonly bool hub;

    void Install(Engine.Hosting.Runtime runtime)
    {
        if (record)
            runtime.Scenes.ActiveChanged += ListenToAnalytics;
        if (!hub)
            runtime.Scenes.ActiveChanged += WithoutHub;
        MarrowickGame.Install(runtime);
    }

    // The scene is built but not yet created, so the hub switched off now never wakes.
    static void WithoutHub(Scene? from, Scene to)
    {
        foreach (var root in to.Roots)
            if (root.Name == "Hub")
                root.SetActive(false);
    }

    /// <summary>Every analytics event since the game started, if it was asked to record them.</summary>
    public List<string> Events { get; } = new();

    // The sync scene is built but not yet created: a provider below the hub is among those it collects.
    void ListenToAnalytics(Scene? from, Scene to)
    {
        foreach (var root in to.Roots)
            if (root.Get<AnalyticsManager>() != null)
                new SceneObject("Recorder", root.Transform).Add<RecordingProvider>().events =
                    Events;
    }

    public TestGame Game { get; }

    public Meta Meta => Meta.Instance ?? throw new InvalidOperationException("No meta root.");

    public MetaFight Fight => Meta.SceneObject.Get<MetaFight>()!;

    public MetaPlayer Player => MetaPlayer.local!;

    public MetaResource Coins => MetaResource.coins!;
    public MetaResource Gems => MetaResource.gems!;
    public MetaResource Exp => MetaResource.exp!;
    public MetaResource Stamina => MetaResource.stamina!;

    public T Find<T>(string id)
        where T : MetaObject => (T)(Meta.FindObject(id) ?? throw new KeyNotFoundException(id));

    public MetaStage Stage(int number) => Find<MetaStage>($"Stage_{number:000}");

    public MetaRewardChestSlot[] RewardSlots => MetaRewardChestSlot.allSlots;

    /// <summary>Waits in the meta scene; with the hub, also until what it plays on its way in has played.</summary>
    public void WaitInMeta()
    {
        WaitForMeta();
        if (hub)
            Settle();
    }

    /// <summary>
    /// A new hero is named, and the presentation queue that the main screen plays when it gains the focus runs to
    /// its end, each level-up window closed once its sequence has finished, as a player would.
    /// </summary>
    public void Settle()
    {
        Game.Step(3);
        if (WindowManager.Instance?.GetOpenWindow<EnterNameWindow>() != null)
        {
            Game.PressKey(Key.Enter);
            Game.WaitUntil(() => WindowManager.Instance!.GetOpenWindow<EnterNameWindow>() == null);
        }
        Game.Step(3);
        WaitForQueue();
    }

    void WaitForQueue() =>
        Game.WaitUntil(
            () =>
            {
                TakeChestWindows();
                if (
                    WindowManager.Instance?.GetOpenWindow<LevelUpWindow>() is
                    { closing: false } levelUp
                )
                {
                    if (levelUp.closeButton is { Alpha: >= 1 })
                        levelUp.CloseWindow();
                    return false;
                }
                return SequenceManager.Instance is { playing: false };
            },
            timeout: 120f
        );

    /// <summary>Asks for a fight as the stage window does and waits until the battle scene stands.</summary>
    public Match3StartContext StartFight(
        MetaStage stage,
        MetaStageDifficulty difficulty = MetaStageDifficulty.Easy
    )
    {
        Fight.Fight(stage, difficulty, null, true);
        Game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false });
        return (Match3StartContext)SceneLoader.Instance!.context!;
    }

    /// <summary>Ends the running fight as the battle controller does, and waits back in the meta scene.</summary>
    public void EndFight(MetaFight.Result result, int stars = 3, int moves = 12)
    {
        SendResult(result, stars, moves);
        WaitInMeta();
    }

    /// <summary>Hands the meta scene a fight's result, as the battle controller does at the fight's end.</summary>
    public void SendResult(MetaFight.Result result, int stars = 3, int moves = 12) =>
        SceneLoader.Instance!.SwitchToMeta(
            SceneLoader.Priority.Default,
            new Match3ResultContext
            {
                result = result,
                stars = stars,
                stats = new Match3Stats { allMoves = moves },
            }
        );

    public void Win(
        MetaStage stage,
        int stars = 3,
        MetaStageDifficulty d = MetaStageDifficulty.Easy
    )
    {
        StartFight(stage, d);
        EndFight(MetaFight.Result.Win, stars);
    }

    /// <summary>Plays the presentation queue to its end, as a hub screen does when it gains the focus.</summary>
    public void PlayQueue()
    {
        SequenceManager.Play();
        WaitForQueue();
    }

    /// <summary>Plays the queue until a window of a kind opens, and leaves it open.</summary>
    public void PlayQueueUntil<T>()
        where T : Window
    {
        SequenceManager.Play();
        Game.WaitUntil(() => WindowManager.Instance?.GetOpenWindow<T>() != null, timeout: 120f);
    }

    // The queue's chest windows wait for the player, who opens and collects what they show.
    public static void TakeChestWindows()
    {
        if (WindowManager.InstanceOrNone is not { } windows)
            return;
        Window?[] open =
        [
            windows.GetOpenWindow<Game.Screens.Chests.ChestWindow>(),
            windows.GetOpenWindow<Game.Screens.Chests.OpenChestWindow>(),
            windows.GetOpenWindow<Game.Screens.Chests.GemsRewardWindow>(),
        ];
        foreach (var window in open)
            if (window is { closing: false })
                window.CloseWindow(true);
    }

    /// <summary>The data folder as a process killed now would leave it: the files as last written, nothing more.</summary>
    public Engine.Hosting.MemoryFileStore KilledFolder()
    {
        var copy = new Engine.Hosting.MemoryFileStore();
        var files = (Engine.Hosting.MemoryFileStore)Game.Host.Files;
        foreach (var name in files.Names)
            copy.Write(name, files.Read(name));
        return copy;
    }

    /// <summary>Quits as the player would and starts again, the clock moved on by the absence.</summary>
    public void Restart(TimeSpan? away = null)
    {
        var now = Game.Host.UtcNow;
        Game.Restart();
        Game.Host.UtcNow = now + (away ?? TimeSpan.Zero);
        WaitInMeta();
    }

    /// <summary>
    /// From now on the meta scene holds a view bound to the object and marked as its master view, as a hub screen
    /// would: made again each time the meta scene comes, before the scene's loaded handlers run.
    /// </summary>
    public void KeepMasterView<T>(Func<MetaObject> bound)
        where T : Marrowick.Game.MetaModel.Views.MetaView, new()
    {
        void Make()
        {
            var view = new SceneObject(typeof(T).Name).Add<T>();
            view.masterView = true;
            view.SetObject(bound());
        }
        Game.Runtime.Scenes.ActiveChanged += (_, to) =>
        {
            if (to.Name == SceneLoader.InstanceOrNone?.metaScene)
                Make();
        };
        Make();
    }

    public void Dispose() => Game.Dispose();

    void WaitForMeta() =>
        Game.WaitUntil(() =>
            SceneLoader.InstanceOrNone is { inMeta: true, loading: false }
            && Meta.Instance is { Loaded: true }
        );
}
