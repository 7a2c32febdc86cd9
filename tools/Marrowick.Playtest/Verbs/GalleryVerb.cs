/*
 * Shows a 3D scene in the real window for a set time, saves pictures of it on request and reports
 * how long the frames took. Run passes WindowRun two callbacks: one fills the scene, with either
 * the heroes page or the stage gallery, and the other is called as time passes and saves a picture
 * when one is due. The picture list and the next due time are locals shared between Run and the
 * second callback. It is a measurement rather than a test: the exit code is 0 whatever the frame
 * times, and 2 only for a size that is not accepted.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Marrowick.Playtest.Gallery;

namespace Marrowick.Playtest.Verbs;

/// <summary>Shows the 3D gallery in the real window: a stage, the six creatures, the chest and the effects.</summary>
public sealed class GalleryVerb : Verb
{
    static readonly Option<double> Seconds = SecondsOption<double>("How long to show it.", 20);

    static readonly Option<int> Creatures = new("--creatures")
    {
        Description =
            "Creatures at the first fight, in two rows above five (the bench scene has five).",
        DefaultValueFactory = _ => 6,
    };

    static readonly Option<int> Particles = new("--particles")
    {
        Description = "Extra live particles (the bench scene has 500).",
        DefaultValueFactory = _ => 0,
    };

    static readonly Option<string> Size = SizeOption("540x960");

    static readonly Option<string?> Out = OutOption(
        "Folder for pictures of the gallery, one every --every seconds."
    );

    static readonly Option<double> Every = new("--every")
    {
        Description = "Seconds between pictures.",
        DefaultValueFactory = _ => 2.5,
    };

    static readonly Option<bool> NoEffects = new("--no-effects")
    {
        Description =
            "Leaves out the bolts, impacts and creature effects, as the bench scene does.",
    };

    /// <summary>
    /// When absent, null is passed on beside the --creatures count.
    /// </summary>
    static readonly Option<string?> Kinds = new("--kinds")
    {
        Description =
            "The creatures at the first fight by name, middle first, comma-separated (\"Mire toad,Sun hawk\"); replaces --creatures.",
    };

    /// <summary>
    /// Places count from 0, so the default of -1 matches none and stands for no close look. The
    /// heroes page is given this value as well.
    /// </summary>
    static readonly Option<int> Focus = new("--focus")
    {
        Description =
            "Looks closely at the creature of this place in the line-up (from 0), alone; no walk.",
        DefaultValueFactory = _ => -1,
    };

    /// <summary>
    /// This switch adds something to the stage scene; the verb opens the real window with or
    /// without it.
    /// </summary>
    static readonly Option<bool> Window = WindowOption(
        "Adds a window with a turning chest and the creatures' icons."
    );

    static readonly Option<string> Stage = new("--stage")
    {
        Description = "The stage scene: Forest, Crypt, Marsh, Dunes, Glacier, Caldera or Rift.",
        DefaultValueFactory = _ => "Forest",
    };

    /// <summary>
    /// Like the other stage options, it reaches only StageGallery.Build and so changes nothing with
    /// --heroes.
    /// </summary>
    static readonly Option<int> Stretch = new("--stretch")
    {
        Description =
            "The fight (from 0) the creatures stand at: the stretch of a stage with that start offset.",
        DefaultValueFactory = _ => 0,
    };

    static readonly Option<bool> Walk = new("--walk")
    {
        Description = "A stand-in hero walks the stage from spot to spot.",
    };

    static readonly Option<WindowRun.Edges> Edges = new("--edges")
    {
        Description =
            "Guarded (as the game: smoothed while frames stay in budget), Smooth (always), Plain (as rasterised) "
            + "or Alternate (in turn frame by frame, reporting both medians).",
        DefaultValueFactory = _ => WindowRun.Edges.Guarded,
    };

    static readonly Option<bool> HeroesPage = new("--heroes")
    {
        Description =
            "Shows the five heroes in full gear instead of the fight, with the plain figure of no class.",
    };

    /// <summary>
    /// Read only on the heroes path, as is --turn; the stage gallery is not told of either.
    /// </summary>
    static readonly Option<bool> Bare = new("--bare")
    {
        Description = "With --heroes: each hero beside a twin in its class body alone.",
    };

    static readonly Option<bool> Turn = new("--turn")
    {
        Description = "With --heroes: the heroes turn slowly.",
    };

    public override string Name => "gallery";
    public override string Description =>
        "Shows a stage with its creatures, chest and effects in the real window; reports frame times.";

    /// <summary>
    /// A new option needs an entry here as well as its field, since this list is what the base
    /// class is given.
    /// </summary>
    protected override IEnumerable<Option> Options =>
        [
            Seconds,
            Creatures,
            Particles,
            Size,
            Out,
            Every,
            Window,
            Stage,
            Stretch,
            Walk,
            Edges,
            NoEffects,
            Focus,
            Kinds,
            HeroesPage,
            Bare,
            Turn,
        ];

    protected override int Run(ParseResult args, JsonObject report)
    {
        // The size is checked first, so a bad one ends the verb before a folder is made or a
        // window opened.
        if (!TryWindowSize(args, Size, report, out var size))
            return 2;
        int creatures = args.GetValue(Creatures),
            particles = args.GetValue(Particles);
        ulong seed = args.GetValue(Seed);
        string? folder = args.GetValue(Out);
        double every = args.GetValue(Every);
        var pictures = new JsonArray();
        if (folder != null)
            Directory.CreateDirectory(folder);
        // The first picture waits one full interval, so the opening frames are not pictured: with
        // the default, pictures fall due at 2.5, 5, 7.5 seconds and so on.
        double next = every;
        var f = WindowRun.Run(
            scene =>
            {
                // The two pages exclude each other: the return below keeps the stage from being
                // built into the heroes' scene.
                if (args.GetValue(HeroesPage))
                {
                    Heroes.Build(
                        scene,
                        args.GetValue(Bare),
                        args.GetValue(Turn),
                        args.GetValue(Focus)
                    );
                    return;
                }
                // Gallery.Creatures is written with its namespace because the Creatures option of
                // this class hides the type of that name. NoEffects is negated, as the builder
                // takes whether to show effects.
                StageGallery.Build(
                    scene,
                    creatures,
                    particles,
                    seed,
                    args.GetValue(Window),
                    args.GetValue(Stage)!,
                    args.GetValue(Walk),
                    !args.GetValue(NoEffects),
                    args.GetValue(Focus),
                    args.GetValue(Kinds) is { } named ? Gallery.Creatures.Named(named) : null,
                    args.GetValue(Stretch)
                );
            },
            size.Width,
            size.Height,
            args.GetValue(Seconds),
            (_, seconds) =>
            {
                // Without a folder no picture is ever due. At most one is saved per call.
                if (folder == null || seconds < next)
                    return true;
                // Adding to the due time keeps the schedule from drifting: a frame at 2.6 seconds
                // leaves the next picture due at 5, not 5.1. After a long stall the missed
                // pictures follow on successive calls until the due time has caught up, and an
                // interval of 0 gives one on each call.
                next += every;
                // The number is taken before the picture joins the list, so the files start at
                // gallery-01.png.
                string file = Path.Combine(folder, $"gallery-{pictures.Count + 1:00}.png");
                WindowRun.SavePicture(file);
                pictures.Add(file);
                return true;
            },
            args.GetValue(Edges)
        );
        report["pictures"] = pictures;
        // Three decimals of a millisecond are kept, so 16.66667 is reported as 16.667.
        report["medianFrameMs"] = Math.Round(f.MedianMs, 3);
        report["p90FrameMs"] = Math.Round(f.P90Ms, 3);
        // Only Alternate draws frames both ways, so the plain median is left out of the report for
        // the other modes.
        if (args.GetValue(Edges) == WindowRun.Edges.Alternate)
            report["plainMedianFrameMs"] = Math.Round(f.PlainMedianMs, 3);
        report["frames"] = f.Frames;
        report["smoothedFrames"] = f.SmoothedFrames;
        report["drawCalls"] = f.DrawCalls;
        report["gl"] = f.Renderer;
        return 0;
    }
}
