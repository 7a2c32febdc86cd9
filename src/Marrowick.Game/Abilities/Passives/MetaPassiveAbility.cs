using System.Collections;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Routines;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Passives;

/// <summary>A hero class's passive: a rule that holds for the whole fight, hooked into the fight's set-up.</summary>
/// <remarks>Its per-fight state lives on the shared asset and is set anew by the hooks of every fight.</remarks>
[
    WorkbookLoad("PassiveAbilities"),
    WorkbookAssetPath("Passives"),
    WorkbookClassAlias(prefix = "MetaPassive")
]
public abstract class MetaPassiveAbility : MetaObject
{
    public string displayName = "";
    public string description = "";
    public Sprite? icon;

    [WorkbookAlias("Sound")]
    public AudioSample? sfxSample;

    /// <summary>Right after the board was built from its orb provider.</summary>
    public virtual void PostBoardInit() { }

    /// <summary>Last in the set-up, after the board was restored or generated.</summary>
    public virtual void AfterStageInit(bool fromLoad) { }

    /// <summary>After the hero, its skills and labels are set up.</summary>
    public virtual void AfterPlayerInit(bool fromLoad) { }

    /// <summary>Runs the routine on the fight's controller, so that it ends with the fight; none without a fight.</summary>
    public Routine? StartRoutine(IEnumerator routine) =>
        M3TileManager.instance is { } manager ? manager.StartRoutine(routine) : null;
}
