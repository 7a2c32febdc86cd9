using Marrowick.Content.Stages;
using Marrowick.Engine.Scenes;
using Marrowick.Playtest.Gallery;

namespace Marrowick.Playtest.Tour;

/// <summary>
/// Every creature and boss at fight size: each location's boss in the middle of its creatures, on a stage, seen idle,
/// at the blow of an attack, flinching from a hit and fallen.
/// </summary>
static class CreatureTour
{
    /// <summary>Each location's line-up, boss first (so in the middle), with the stage it stands on; three fill the view.</summary>
    public static readonly (string Name, string Stage, string Kinds)[] LineUps =
    [
        ("forest", StageLandscapes.Forest.Name, "Forest warden,Moss boar,Bloom cap"),
        ("crypt", StageLandscapes.Crypt.Name, "Crypt lich,Bone crawler,Void wisp"),
        ("marsh", StageLandscapes.Marsh.Name, "Mire hydra,Mire toad,Reed stalker"),
        ("dunes", StageLandscapes.Dunes.Name, "Dune colossus,Dune scorpion,Sand serpent"),
        ("glacier", StageLandscapes.Glacier.Name, "Frost wyrm,Frost moth,Shard beetle"),
        ("caldera", StageLandscapes.Caldera.Name, "Ember titan,Ash hound,Cinder bat"),
        // The first creatures, who wander through every location and the rifts.
        ("wanderers", StageLandscapes.Rift.Name, "Ember brute,Tide crab,Sun hawk"),
    ];

    public static string SceneOf(int lineUp) => "Creatures " + LineUps[lineUp].Name;

    /// <summary>The scenes of the line-ups, for the tour's engine to know.</summary>
    public static void Register(Engine.Hosting.Runtime runtime, ulong seed)
    {
        for (int i = 0; i < LineUps.Length; i++)
        {
            var (_, stage, kinds) = LineUps[i];
            runtime.Scenes.Register(
                new SceneDefinition(
                    SceneOf(i),
                    scene =>
                        StageGallery.Build(
                            scene,
                            seed: seed,
                            stage: stage,
                            lineUp: Creatures.Named(kinds)
                        )
                )
            );
        }
    }

    public static void Run(TourDriver tour)
    {
        for (int i = 0; i < LineUps.Length; i++)
        {
            string scene = SceneOf(i);
            if (i > 0)
                tour.Runtime.Scenes.LoadAsync(scene);
            tour.Until(scene, () => tour.Runtime.Scenes.Active?.Name == scene, 1200);
            var actors = Actors();
            tour.Check(
                actors.Count == Creatures.Named(LineUps[i].Kinds).Length,
                $"{scene} stands whole"
            );
            // The tour plays them itself, all at once, so each picture catches every one in the same moment.
            foreach (var a in actors)
            {
                a.Director?.DestroyNow();
                a.Restore();
                a.Trigger("Spawn");
            }
            tour.Frames(150);
            tour.Shot($"creatures-{LineUps[i].Name}");
            foreach (var a in actors)
            {
                a.Animator?.SetInteger("Variant", i % 2);
                a.Trigger("Attack");
            }
            tour.Frames(34);
            tour.Shot($"creatures-{LineUps[i].Name}-attack");
            tour.Frames(90);
            foreach (var a in actors)
                a.Hit();
            tour.Frames(5);
            tour.Shot($"creatures-{LineUps[i].Name}-hit");
            tour.Frames(40);
            foreach (var a in actors)
                a.Trigger("Death");
            tour.Frames(70);
            tour.Shot($"creatures-{LineUps[i].Name}-fallen");
        }
    }

    static List<CreatureActor> Actors()
    {
        var found = new List<CreatureActor>();
        foreach (var scene in Engine.Hosting.Runtime.Current!.Scenes.Loaded)
        foreach (var root in scene.Roots)
            found.AddRange(root.FindAllInChildren<CreatureActor>());
        return found;
    }
}
