using System.Reflection;
using Marrowick.Content.Stages;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.Tests.Battle;
using Marrowick.Testing;
using Xunit.Abstractions;

namespace Marrowick.Game.Tests.Shipped;

public class ShippedClassesTests(ITestOutputHelper output)
{
    static readonly Assembly[] Ours =
    [
        typeof(Component).Assembly,
        typeof(MetaObject).Assembly,
        typeof(StageScenes).Assembly,
    ];

    /// <summary>
    /// Every concrete component (windows, tutorial steps and navigators among them) and every concrete data class
    /// (skills, enemy abilities, quests, chests, slots) is placed in a scene, a template or the workbook of the shipped
    /// game, or made by code that the game holds, or is listed with a reason.
    /// </summary>
    [Fact]
    public void Every_concrete_class_is_met_in_the_shipped_game_or_listed_with_a_reason()
    {
        var family = Ours.SelectMany(a => a.GetTypes()).Where(IsFamily).ToHashSet();
        var met = Placed().Where(family.Contains).ToHashSet();
        var byCode = AddMadeByCode(met, family);
        output.WriteLine("made by code: " + string.Join(", ", byCode.Select(t => t.Name).Order()));

        var faults = new List<string>();
        foreach (var type in family)
        {
            string name = type.FullName!;
            bool listed = UnmetClasses.NothingCallsFor.ContainsKey(name);
            if (UnmetClasses.DebugBuildsOnly.ContainsKey(name))
                continue;
            if (!met.Contains(type) && !listed)
                faults.Add($"{name} is met nowhere and listed nowhere");
            else if (met.Contains(type) && listed)
                faults.Add($"{name} is met now: take it off the list");
        }
        foreach (
            var name in UnmetClasses.NothingCallsFor.Keys.Concat(UnmetClasses.DebugBuildsOnly.Keys)
        )
            if (!family.Any(t => t.FullName == name))
                faults.Add($"{name} is listed but no such class exists");
        faults.Sort();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static bool IsFamily(Type t) =>
        !t.IsAbstract
        && !t.IsGenericTypeDefinition
        && (typeof(Component).IsAssignableFrom(t) || typeof(MetaObject).IsAssignableFrom(t));

    /// <summary>What the game holds on the hub, in the first fight and at its win, and in every landscape.</summary>
    static HashSet<Type> Placed()
    {
        var met = new MetClasses();
        using (var play = new FightPlay(seed: 3))
        {
            met.Sweep(play.Game.Runtime);
            play.StartFirstStage();
            met.Sweep(play.Game.Runtime);
            play.MoveUntilWon();
            met.Sweep(play.Game.Runtime);
        }
        foreach (var (name, _) in StageScenes.All)
        {
            using var stage = new TestGame(rt =>
            {
                StageScenes.Register(rt);
                rt.Scenes.LoadAsync(name);
            });
            stage.Step(2);
            met.Sweep(stage.Runtime);
        }
        return met.Types;
    }

    /// <summary>
    /// Adds the classes made by code that runs: code of a class that is no component or data class, or of one the
    /// game holds (or a base of one). Returns those added.
    /// </summary>
    static HashSet<Type> AddMadeByCode(HashSet<Type> met, HashSet<Type> family)
    {
        var made = NamedInCode.Of(Ours);
        bool Runs(Type writer) => !IsFamilyKind(writer) || met.Any(writer.IsAssignableFrom);
        var added = new HashSet<Type>();
        for (bool grew = true; grew; )
        {
            grew = false;
            foreach (var (writer, makes) in made)
                if (Runs(writer))
                    foreach (var t in makes)
                        if (family.Contains(t) && met.Add(t))
                            grew = added.Add(t);
        }
        return added;
    }

    static bool IsFamilyKind(Type t) =>
        typeof(Component).IsAssignableFrom(t) || typeof(MetaObject).IsAssignableFrom(t);
}
