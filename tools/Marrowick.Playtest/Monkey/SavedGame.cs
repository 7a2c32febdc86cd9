using Marrowick.Content;
using Marrowick.Engine.Hosting;
using Marrowick.Playtest.Campaign;
using Marrowick.Playtest.Fight;
using Marrowick.Testing;

namespace Marrowick.Playtest.Monkey;

/// <summary>A data folder as the game left it, and the time it was left at, to start runs from.</summary>
sealed record SavedGame(string Name, IReadOnlyDictionary<string, byte[]> Files, DateTime Left)
{
    const string Services = "{\"timeServers\": []}";

    /// <summary>A data folder that holds nothing yet but the settings that keep the game off the network.</summary>
    public static SavedGame New() =>
        new(
            "new",
            new Dictionary<string, byte[]>
            {
                ["services.json"] = System.Text.Encoding.UTF8.GetBytes(Services),
            },
            new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)
        );

    /// <summary>
    /// A late save, made by playing: the fight bot plays the first stages from a new game, taking what the hub offers
    /// between fights, and the game is quit as a player would, so every save is the game's own.
    /// </summary>
    public static SavedGame Late(int stages, ulong seed, string assets)
    {
        var files = Copy(New());
        var game = new TestGame(rt => MarrowickGame.Install(rt, assets), files, seed);
        DateTime left;
        try
        {
            var run = new CampaignRun(
                new HeadlessFightDriver(game.Host, game.Runtime),
                game.Host,
                new CampaignOptions(
                    Gear: true,
                    Class: null,
                    Replays: 5,
                    StageCount: stages,
                    Finale: false
                )
            );
            run.Play();
            // The bot steps the engine itself; an error it met is raised here.
            game.Step();
            if (run.Stages.Count < stages || !run.Stages.TrueForAll(s => s.Won))
                throw new InvalidOperationException(
                    $"The late save's campaign stopped after {run.Stages.Count} of {stages} stages."
                );
            left = game.Host.UtcNow;
        }
        finally
        {
            game.Dispose();
        }
        var kept = new Dictionary<string, byte[]>();
        foreach (var name in files.Names)
            kept[name] = files.Read(name)!;
        return new SavedGame($"late{stages}", kept, left);
    }

    /// <summary>A data folder of its own holding this save's files.</summary>
    public static MemoryFileStore Copy(SavedGame save)
    {
        var files = new MemoryFileStore();
        foreach (var (name, data) in save.Files)
            files.Write(name, data);
        return files;
    }
}
