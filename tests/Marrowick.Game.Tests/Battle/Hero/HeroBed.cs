/*
 * Builds a one-scene test game around a hero, so a test can drive its fight routines without a
 * whole battle. The constructor registers and loads the scene, waits until its factory has made
 * the hero, then calls Init and InitLabels in that order. Tests then hand the hero's routines to
 * Run, which steps the game until they end. Disposing the bed disposes the game with it.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Progression.Player;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Battle.Hero;

/// <summary>A hero with six damage labels and a wound label in a scene of its own, initialised with given stats.</summary>
public sealed class HeroBed : IDisposable
{
    public TestGame Game { get; }
    public M3Player Hero { get; private set; } = null!;

    public HeroBed(Stats? stats = null, M3Orb[]? elements = null, Action<M3Player>? build = null)
    {
        // Assigned inside the scene's factory, which runs during loading, so the constructor has
        // to wait for it to stop being null.
        M3Player? hero = null;
        Game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Fight",
                    _ =>
                    {
                        var o = new SceneObject("Hero");
                        var labels = new M3SmartLabel?[6];
                        for (int i = 0; i < 6; i++)
                        {
                            var l = new SceneObject("Label" + i, o.Transform);
                            l.Transform.Position = new System.Numerics.Vector3(100 * i, 500, 0);
                            // Labels 0 to 4 are attack labels and match the five default elements;
                            // label 5 is not one.
                            bool attack = i < 5;
                            labels[i] = l.Add<M3SmartLabel>(s => s.attackLabel = attack);
                        }
                        var wound = new SceneObject("Wound", o.Transform).Add<M3SmartLabel>();
                        hero = o.Add<M3Player>(p =>
                        {
                            p.texts = labels;
                            p.textWound = wound;
                        });
                        // Runs before Init, so components a test adds here are already on the hero
                        // when it is initialised.
                        build?.Invoke(hero);
                    }
                )
            );
            rt.Scenes.LoadAsync("Fight");
        });
        Game.WaitUntil(() => hero != null, 2);
        Game.Step();
        Hero = hero!;
        Hero.Init(stats ?? Stats(hp: 100, each: 10));
        Hero.InitLabels(
            elements ?? [M3Orb.Melee, M3Orb.Ranged, M3Orb.Pyromancy, M3Orb.Void, M3Orb.Harmony]
        );
    }

    public static Stats Stats(int hp, int each, int def = 0) =>
        new()
        {
            HP = hp,
            Def = def,
            Rcv = each,
            Mel = each,
            Rng = each,
            Prm = each,
            Vd = each,
            Hrm = each,
        };

    /// <summary>Runs a routine on the hero to its end, a frame at a time.</summary>
    public void Run(System.Collections.IEnumerator routine, float timeout = 10)
    {
        // The routine starts on the hero itself; the wait only polls IsDone, stepping the game
        // until then or the timeout.
        var r = Hero.StartRoutine(routine);
        Game.WaitUntil(() => r.IsDone, timeout);
    }

    public void Dispose() => Game.Dispose();
}
