using System.Text.Json.Nodes;
using Marrowick.Content;
using Marrowick.Content.Art;
using Marrowick.Engine.Hosting;

namespace Marrowick.Playtest.Bench;

/// <summary>The game bench on the headless host: the game's and the engine's own time, with no drawing to wait for.</summary>
static class HeadlessGame
{
    public static JsonObject Run(Dictionary<string, byte[]> save, DateTime clock, string stage)
    {
        var files = new MemoryFileStore();
        foreach (var (name, bytes) in save)
            files.Write(name, bytes);
        var host = new HeadlessHost(files, clock);
        var runtime = new Runtime(host);
        var d = new BenchDriver(
            runtime,
            e => host.Enqueue(e),
            () => host.Advance(1 / 60.0),
            () => runtime.LastFrame.DrawCalls
        );
        try
        {
            MarrowickGame.Install(runtime, ArtSetup.FindAssets());
            return GameBench.Run(d, stage);
        }
        finally
        {
            runtime.MakeCurrent();
            runtime.Stop();
        }
    }
}
