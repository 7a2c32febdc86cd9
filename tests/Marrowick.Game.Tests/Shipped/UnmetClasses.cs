namespace Marrowick.Game.Tests.Shipped;

/// <summary>The concrete classes the shipped game does not place, each with why.</summary>
static class UnmetClasses
{
    /// <summary>Classes that nothing in the shipped content asks for.</summary>
    public static readonly Dictionary<string, string> NothingCallsFor = new()
    {
        ["Marrowick.Game.Abilities.Skills.MetaSkillDummy"] =
            "only writes a log line; no row of the skills sheet uses it",
        ["Marrowick.Game.Services.Tutorial.Steps.Dummy"] =
            "completes on a flag set by hand while authoring; no shipped tutorial uses it",
        ["Marrowick.Game.Services.Tutorial.Steps.ItemJustFound"] =
            "the armory lesson waits for the new sword's card to be selected, which is what clears its mark; a second goal on the mark would end with the first and guide nothing",
        ["Marrowick.Game.Services.Tutorial.Steps.LocationWindowDifficulty"] =
            "every stage is fought on Easy: the location window keeps its one difficulty button hidden and shows no other, so there is no difficulty for a lesson to lead to",
        ["Marrowick.Game.Framework.Utils.DestroyInGame"] =
            "marks objects that exist only while a scene is authored, to be dropped from the game; the game holds none",
    };

    /// <summary>Classes only debug builds place, so a release build does not meet them.</summary>
    public static readonly Dictionary<string, string> DebugBuildsOnly = new()
    {
        ["Marrowick.Game.Abilities.Hud.M3UIEvents"] = "the fight's developer buttons",
    };
}
