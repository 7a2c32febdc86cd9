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

    // The slots are looked up once: the search makes an array.
    [NotCopied]
    bool searched;

    protected override void OnFrame()
    {
        if (!searched)
            (classSlot, searched) = (HeroClassSlot.Find(), HeroClassSlot.Ready);
        complete =
            HeroClassSlot.Wears(classSlot, classToSelect)
            || StageLimit.Reached(showOnlyBeforeStage, stage, difficulty, grinds);
    }
}
