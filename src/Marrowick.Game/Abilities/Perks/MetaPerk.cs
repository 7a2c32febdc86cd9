using Marrowick.Engine.Rendering.Art;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Perks;

/// <summary>An item perk worn by the hero; a kind acts on the fight through the perk hook interfaces it implements.</summary>
[WorkbookLoad("Perks"), WorkbookAssetPath("Perks"), WorkbookClassAlias(prefix = "MetaPerk")]
public abstract class MetaPerk : MetaObject
{
    public string displayName = "";
    public Sprite? icon;

    /// <summary>Per attack sequence state of the perk, shared by every user of the asset; never saved.</summary>
    public bool triggered;

    /// <summary>Called at the start of every attack sequence of the hero.</summary>
    public virtual void OnM3Start() => triggered = false;
}
