using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Passives;
using Marrowick.Game.Board.Provider;
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Services.Dialogue;

namespace Marrowick.Game.Battle;

/// <summary>The record the meta game hands to a fight through the scene loader.</summary>
public sealed class Match3StartContext
{
    /// <summary>The stage being fought.</summary>
    public MetaStage? stage;
    public MetaStageDifficulty difficulty;

    /// <summary>The hero's fight stats.</summary>
    public Stats? stats;

    /// <summary>The worn items; the hero class is the one of type SetItem.</summary>
    public List<MetaItem>? items;

    /// <summary>What the win window shows; a win adds one chest link.</summary>
    public List<MetaLink>? rewards;

    /// <summary>The template of the in-battle tutorial to create, or none.</summary>
    public SceneObject? tutorialTemplate;

    /// <summary>The orb provider with fixed columns for this stage, or none.</summary>
    public M3FixedBoard? tileProvider;

    /// <summary>The dialogue played before the win window, or none.</summary>
    public Dialogue? winDialogue;

    /// <summary>Resume the fight from the battle save instead of starting it fresh.</summary>
    public bool useSave;

    /// <summary>The pause window offers leaving the fight.</summary>
    public bool canQuit = true;

    /// <summary>The class passive whose three hooks the set-up calls.</summary>
    public MetaPassiveAbility? passiveAbility;
}
