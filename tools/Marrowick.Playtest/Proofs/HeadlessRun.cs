using Marrowick.Content;
using Marrowick.Desktop.Hosting;
using Marrowick.Engine.Hosting;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Playtest.Campaign;
using Marrowick.Playtest.Fight;

namespace Marrowick.Playtest.Proofs;

/// <summary>One start of the shipped game on the headless host over a given data folder, with what it logs.</summary>
sealed class HeadlessRun : IDisposable
{
    public HeadlessRun(IFileStore files, string assets, ulong seed)
    {
        Files = files;
        Host = new HeadlessHost(files);
        // The desktop start reads its device id from the data folder; so does this one.
        Host.Device = DeviceFacts.Headless with
        {
            UniqueId = DeviceFactsReader.UniqueId(files),
        };
        Runtime = new Runtime(Host);
        Engine.Maths.Dice.Seed(seed);
        Log.Logged += OnLogged;
        Driver = new HeadlessFightDriver(Host, Runtime);
        MarrowickGame.Install(Runtime, assets);
    }

    public IFileStore Files { get; }
    public HeadlessHost Host { get; }
    public Runtime Runtime { get; }
    public HeadlessFightDriver Driver { get; }

    /// <summary>Every error logged, exceptions included.</summary>
    public List<string> Errors { get; } = new();

    /// <summary>Every warning logged.</summary>
    public List<string> Warnings { get; } = new();

    /// <summary>Whether every warning and error is also said as it is logged, for a replay of one start.</summary>
    public static bool Echo { get; set; }

    void OnLogged(LogEntry e)
    {
        if (Echo && e.Level >= LogLevel.Warning)
            Verb.Say($"  logged: {e.Message}");
        if (e.Level == LogLevel.Error)
            Errors.Add(e.Message);
        else if (e.Level == LogLevel.Warning)
            Warnings.Add(e.Message);
    }

    public static bool InHub =>
        SceneLoader.InstanceOrNone is { inMeta: true, loading: false }
        && Meta.Instance is { Loaded: true };

    public static bool InFight => SceneLoader.InstanceOrNone is { inMatch3: true, loading: false };

    /// <summary>Steps until the hub or a resumed fight stands; true for the fight.</summary>
    public bool ToPlay()
    {
        Driver.Until("the hub or a resumed fight", () => InHub || InFight);
        return InFight;
    }

    /// <summary>Takes what the hub offers, waits for the stamina of the first stage, and plays a fight from the hub.</summary>
    public Game.Progression.Fights.MetaFight.Result? Fight(FightEnd end, string? stage = null)
    {
        CampaignRun.TakeWhatIsOffered(Driver);
        var hub = new CampaignRun(
            Driver,
            Host,
            new CampaignOptions(Gear: false, Class: null, Replays: 0, StageCount: 0, Finale: false)
        );
        var first = Game.Progression.Stages.MetaStage.globalStages[0];
        hub.WaitForStamina(first.staminaCost);
        return FightScript.Play(Driver, stage, null, end);
    }

    public void Dispose()
    {
        Runtime.MakeCurrent();
        Log.Logged -= OnLogged;
        Runtime.Stop();
    }
}
