using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Passives;

/// <summary>A hero class's passive: a rule that holds for the whole fight, hooked into the fight's set-up.</summary>
[
    WorkbookLoad("PassiveAbilities"),
    WorkbookAssetPath("Passives"),
    WorkbookClassAlias(prefix = "MetaPassive")
]
public abstract class MetaPassiveAbility : MetaObject
{
    public string displayName = "";
    public string description = "";

    /// <summary>Right after the board was built from its orb provider.</summary>
    public virtual void PostBoardInit() { }

    /// <summary>Last in the set-up, after the board was restored or generated.</summary>
    public virtual void AfterStageInit(bool fromLoad) { }

    /// <summary>After the hero, its skills and labels are set up.</summary>
    public virtual void AfterPlayerInit(bool fromLoad) { }
}
