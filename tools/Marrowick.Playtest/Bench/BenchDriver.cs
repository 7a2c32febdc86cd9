using System.Diagnostics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Playtest.Fight;

namespace Marrowick.Playtest.Bench;

/// <summary>
/// Steps the game for the fight bot and times every frame: into the phase being measured, into the fight's
/// frames by the number of enemies standing, and into the longest frame outside loading.
/// </summary>
sealed class BenchDriver(
    Runtime runtime,
    Action<InputEvent> enqueue,
    Action beforeStep,
    Func<int> drawCalls
) : FightDriver(runtime)
{
    readonly Stopwatch clock = new();
    readonly Stopwatch switchClock = new();
    bool wasLoading = true;

    /// <summary>The phase that takes the next frames, if any.</summary>
    public FrameSet? Phase { get; set; }

    /// <summary>Every frame outside loading, hub and fight.</summary>
    public FrameSet Outside { get; } = new("outside loading", 100000);

    /// <summary>The fight's frames with the most enemies standing that were seen.</summary>
    public FrameSet Busiest { get; private set; } = new("fight");

    /// <summary>Every frame of the hub outside loading, on the way to the fight and back.</summary>
    public FrameSet Hub { get; } = new("hub", 50000);

    /// <summary>Every frame of the fight outside loading.</summary>
    public FrameSet Fight { get; } = new("fight", 50000);

    public int MostEnemies { get; private set; }

    /// <summary>Seconds from the frame that asked for the fight to the fight's first frame with the loading canvas gone.</summary>
    public double HubToFightSeconds { get; private set; }

    protected override void Enqueue(InputEvent e) => enqueue(e);

    public override void Shot(string name) { }

    public override void Step()
    {
        beforeStep();
        bool loadingBefore = SceneLoader.InstanceOrNone?.loading ?? true;
        long before = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        // Only the game's frame is timed: the watcher's look (the memory probe reads the process's mappings) is the
        // bench's own work.
        StepFrame();
        double ms = clock.Elapsed.TotalMilliseconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        int draws = drawCalls();
        var loader = SceneLoader.InstanceOrNone;
        bool loading = loader?.loading ?? true;
        if (!wasLoading && loading && loader is { inMeta: true })
            switchClock.Restart();
        if (loading)
            wasLoading = true;
        else
        {
            if (wasLoading && loader!.inMatch3 && switchClock.IsRunning)
            {
                // The frame that asked for the switch counts in full; the clock started after it.
                HubToFightSeconds = switchClock.Elapsed.TotalSeconds + ms / 1000;
                switchClock.Reset();
            }
            wasLoading = false;
            // The frame that hid the loading canvas still did loading's work.
            if (!loadingBefore)
            {
                if (ms > Outside.Longest)
                    LongestWhere = Where(loader!);
                Outside.Add(ms, allocated, draws);
                if (loader!.inMatch3)
                    AddFight(ms, allocated, draws);
                else
                    Hub.Add(ms, allocated, draws);
            }
        }
        Phase?.Add(ms, allocated, draws);
        AfterFrame();
    }

    /// <summary>What the game showed in the longest frame outside loading.</summary>
    public string LongestWhere { get; private set; } = "";

    /// <summary>What the game shows now.</summary>
    public string Where() =>
        SceneLoader.InstanceOrNone is { } loader
            ? (loader.loading ? "loading, " : "") + Where(loader)
            : "starting";

    static string Where(SceneLoader loader)
    {
        var windows = Game.Framework.Windows.WindowManager.InstanceOrNone?.opened;
        string open = windows is { Count: > 0 } ? windows[^1].GetType().Name : "no window";
        if (!loader.inMatch3)
            return $"hub, {open}";
        var tiles = Game.Battle.M3TileManager.instance;
        return $"fight, battle {tiles?.stage?.currentBattle}, move {tiles?.statusBar?.StepCount}, {open}";
    }

    void AddFight(double ms, long allocated, int draws)
    {
        Fight.Add(ms, allocated, draws);
        int standing = EnemiesStanding();
        if (standing > MostEnemies)
        {
            MostEnemies = standing;
            Busiest = new FrameSet($"fight, {standing} enemies");
        }
        if (standing == MostEnemies && standing > 0)
            Busiest.Add(ms, allocated, draws);
    }

    /// <summary>Enemies of the current battle with health left.</summary>
    public static int EnemiesStanding()
    {
        if (Game.Battle.M3TileManager.instance?.stage?.CurrentBattle is not { } battle)
            return 0;
        int n = 0;
        foreach (var mob in battle.Mobs)
            if (mob.Exists() && mob.IsAlive())
                n++;
        return n;
    }
}
