/*
 * Holds two view flags as meta data, whose attribute arguments differ: true for scrollArmory,
 * false for showAttacStats.
 */
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;

namespace Marrowick.Game.Progression.Armory;

/// <summary>The armory's remembered view switches.</summary>
public sealed class ArmoryComponent : MetaComponent<ArmoryComponent>
{
    [MetaData(true)]
    public bool scrollArmory;

    [MetaData(false)]
    public bool showAttacStats;
}
