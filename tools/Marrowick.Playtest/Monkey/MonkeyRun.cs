using Marrowick.Content;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Testing;

namespace Marrowick.Playtest.Monkey;

/// <summary>What went wrong in a run: where, after which inputs, and how to play it again.</summary>
sealed record MonkeyFault(
    ulong Seed,
    string Start,
    long Input,
    string Kind,
    string Message,
    IReadOnlyCollection<string> LastInputs
);

/// <summary>
/// One seed's run: the shipped game on the headless host from a save, fed random input. After every input nothing
/// may have been logged as an error; now and then no saved number may be negative and no load may hang; at the given
/// interval and at the end the hub must be reachable from wherever the game stands, and the run goes on from there.
/// </summary>
sealed class MonkeyRun
{
    // A scene switch that takes longer than this, in frames at sixty a second, has hung. Frames, not the clock: a
    // minimised game comes back with its clock far ahead.
    const int LoadLimit = 120 * 60;

    readonly ulong seed;
    readonly SavedGame save;
    readonly string assets;
    readonly InputTrail trail = new(16);
    readonly MonkeyHands hands;
    readonly HubRoad road;
    TestGame game;

    public MonkeyRun(ulong seed, SavedGame save, string assets)
    {
        this.seed = seed;
        this.save = save;
        this.assets = assets;
        game = new TestGame(rt => MarrowickGame.Install(rt, assets), SavedGame.Copy(save), seed);
        game.Host.UtcNow = save.Left;
        hands = new MonkeyHands(new Random(unchecked((int)seed)), () => game, Restart);
        road = new HubRoad(() => game, () => Restart(TimeSpan.Zero));
    }

    public long Given { get; private set; }
    public int Restarts { get; private set; }
    public int HubWalks { get; private set; }
    public int LongestWalk { get; private set; }
    public Dictionary<string, long> Counts => hands.Counts;

    /// <summary>The kinds of window seen open, and how many fights were entered.</summary>
    public HashSet<string> Windows { get; } = new();
    public int Fights { get; private set; }

    /// <summary>Gives the inputs, walking to the hub every so many; the first fault ends the run.</summary>
    public MonkeyFault? Play(long inputs, long walkEvery)
    {
        try
        {
            return Inputs(inputs, walkEvery);
        }
        finally
        {
            game.ExpectErrors = true;
            game.Dispose();
        }
    }

    MonkeyFault? Inputs(long inputs, long walkEvery)
    {
        int loadingSince = -1;
        bool inFight = false;
        for (Given = 0; Given < inputs; Given++)
        {
            string what = "";
            try
            {
                what = hands.Act();
                trail.Add(Given, what);
                if (game.Runtime.Stopped)
                    Restart(TimeSpan.Zero);
                Look(ref inFight);
                if (Given % 10 == 0 && Soundness.FirstNegative() is { } negative)
                    return Fault("negative", negative);
                if (SceneLoader.InstanceOrNone is { loading: true })
                {
                    int frame = game.Runtime.Clock.FrameCount;
                    if (loadingSince < 0 || frame < loadingSince)
                        loadingSince = frame;
                    else if (frame - loadingSince > LoadLimit)
                        return Fault("stuck", $"a scene switch has run {LoadLimit} frames");
                }
                else
                    loadingSince = -1;
                if ((Given + 1) % 5000 == 0)
                    Verb.Say(
                        $"  seed {seed}: {Given + 1} inputs, {Restarts} restarts, {Fights} fights"
                    );
                bool last = Given == inputs - 1;
                if ((last || (Given + 1) % walkEvery == 0) && WalkToHub() is { } lost)
                    return lost;
            }
            catch (Exception e)
            {
                trail.Add(Given, what);
                return Fault(
                    e is InvalidOperationException { Message: var m }
                    && m.StartsWith("The game logged")
                        ? "error"
                        : "exception",
                    e.ToString()
                );
            }
        }
        return null;
    }

    void Look(ref bool inFight)
    {
        if (Game.Framework.Windows.WindowManager.InstanceOrNone?.opened is { Count: > 0 } open)
            Windows.Add(open[^1].GetType().Name);
        bool now = SceneLoader.InstanceOrNone is { inMatch3: true };
        if (now && !inFight)
            Fights++;
        inFight = now;
    }

    MonkeyFault? WalkToHub()
    {
        HubWalks++;
        bool reached = road.Walk();
        LongestWalk = Math.Max(LongestWalk, road.Steps);
        trail.Add(Given, $"walk to the hub: {road.Steps} actions");
        if (!reached)
            return Fault(
                "stuck",
                $"the hub was not reached in {road.Steps} actions; {Whereabouts.Describe()}"
            );
        return Soundness.FirstNegative() is { } negative ? Fault("negative", negative) : null;
    }

    void Restart(TimeSpan away)
    {
        var now = game.Host.UtcNow;
        game.Restart();
        game.Host.UtcNow = now + away;
        Restarts++;
    }

    MonkeyFault Fault(string kind, string message) =>
        new(seed, save.Name, Given, kind, message, trail.Last.ToArray());
}
