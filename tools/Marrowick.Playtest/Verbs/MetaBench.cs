/*
 * Measures the meta model on a headless engine and returns the figures as JSON. Measure registers
 * 500 objects, loads a scene holding the meta root, then times packing a save and building its
 * document. After that it counts the bytes allocated by changing a resource and by idle frames.
 * The order matters: the objects must be registered before the scene loads, and the root must be
 * there before anything is timed.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Save;
using Marrowick.Game.MetaModel.Time;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Playtest.Verbs;

/// <summary>Figures of the meta model: building and packing a save of 500 objects, and a change with no listener.</summary>
public static class MetaBench
{
    const int Objects = 500;
    const int Runs = 60;

    public static JsonObject Measure()
    {
        var host = new HeadlessHost();
        var runtime = new Runtime(host);
        try
        {
            for (int i = 0; i < Objects; i++)
            {
                // Taken in turn, 500 objects make 167 stages, 167 locations and 166 resources.
                MetaObject made = (i % 3) switch
                {
                    0 => new MetaStage { AssetName = $"Stage_{i:000}" },
                    1 => new MetaLocation { AssetName = $"Location_{i:000}" },
                    _ => new MetaResource { AssetName = $"Res_{i:000}" },
                };
                // The variable belongs to one pass of the loop, so each factory hands back its own
                // object.
                Store.Current.Register($"Meta/Bench/{made.metaID}", () => made);
            }
            runtime.Scenes.Register(
                new SceneDefinition(
                    "Sync",
                    _ =>
                    {
                        var root = new SceneObject("Meta");
                        root.Add<MetaTimeManager>();
                        root.Add<Meta>().SaveEnabled = false;
                    }
                )
            );
            runtime.Scenes.LoadAsync("Sync");
            // Loading goes on as frames are stepped; at most 20 frames of a sixtieth of a second
            // are given to it.
            for (int i = 0; i < 20 && !(Meta.Instance?.Loaded ?? false); i++)
            {
                host.Advance(1 / 60.0);
                runtime.Step();
            }
            var meta =
                Meta.Instance ?? throw new InvalidOperationException("The meta root did not load.");
            var writer = new MetaSaveWriter();
            var times = new double[Runs];
            int bytes = 0;
            var clock = new Stopwatch();
            // The first ten rounds are not recorded, so warming up does not distort the figures:
            // round 10 fills times[0] and round 69 fills times[59].
            for (int i = 0; i < Runs + 10; i++)
            {
                clock.Restart();
                bytes = writer.Compressed(meta.MetaComponents, meta.MetaObjects).Length;
                if (i >= 10)
                    times[i - 10] = clock.Elapsed.TotalMilliseconds;
            }
            // Sorted, index 30 of 60 is the upper of the two middle values, and the last is the
            // slowest.
            Array.Sort(times);
            var build = new double[Runs];
            int chars = 0;
            for (int i = 0; i < Runs; i++)
            {
                clock.Restart();
                chars = writer.Document(meta.MetaComponents, meta.MetaObjects).Length;
                build[i] = clock.Elapsed.TotalMilliseconds;
            }
            Array.Sort(build);

            var resource = meta.FindObjects<MetaResource>()[0];
            // One change before counting keeps the cost of a first change out. The loop then sets
            // 2 to 1001, so each value differs from the one before.
            resource.count = 1;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 1000; i++)
                resource.count = i + 2;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // Ten frames run uncounted, so that work left over from the changes does not fall into
            // the steady figure.
            for (int i = 0; i < 10; i++)
            {
                host.Advance(1 / 60.0);
                runtime.Step();
            }
            long frameBefore = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 60; i++)
            {
                host.Advance(1 / 60.0);
                runtime.Step();
            }
            // A whole-number division: fewer than 60 bytes over the 60 frames are reported as 0.
            long frameBytes = (GC.GetAllocatedBytesForCurrentThread() - frameBefore) / 60;

            return new JsonObject
            {
                ["objects"] = meta.MetaObjects.Count,
                ["saveMedianMs"] = Math.Round(times[Runs / 2], 3),
                ["saveMaxMs"] = Math.Round(times[^1], 3),
                ["saveBytes"] = bytes,
                ["buildMedianMs"] = Math.Round(build[Runs / 2], 3),
                ["documentChars"] = chars,
                ["changeBytes"] = allocated / 1000.0,
                ["steadyFrameBytes"] = frameBytes,
            };
        }
        finally
        {
            runtime.Stop();
        }
    }
}
