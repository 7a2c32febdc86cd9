using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Services.Tutorial.Steps;

/// <summary>Complete while the hero wears the given class.</summary>
public sealed class ClassSelected : Element
{
    public MetaClass classToSelect;
    public bool showOnlyBeforeStage;
    public MetaStage? stage;
    public MetaStageDifficulty difficulty;
    public int grinds;

    [NotCopied]
    MetaItemSlot? classSlot;

    protected override void OnFrame()
    {
        classSlot ??= HeroClassSlot.Find();
        complete =
            HeroClassSlot.Wears(classSlot, classToSelect)
            || StageLimit.Reached(showOnlyBeforeStage, stage, difficulty, grinds);
    }
}
