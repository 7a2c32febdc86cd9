using Marrowick.Engine.Animation;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Chests;

namespace Marrowick.Game.Screens.Fight;

/// <summary>The win window of a fight: the stage, the stars won and the rewards; it closes without a value.</summary>
public class StageWinWindow : StageResultWindow
{
    public Image? star2;
    public Image? star3;
    public MetaContainer? rewardsContainer;
    public MetaView? rewardsTemplate;
    public AudioSample? starSound;

    /// <summary>The chest shown large over the reward lines; only while a chest is among them.</summary>
    public Engine.Scenes.SceneObject? chestShowcase;

    protected override void ReadContext()
    {
        if (context is StageWinWindowContext ctx)
            InitWithContext(ctx);
    }

    public void InitWithContext(StageWinWindowContext ctx)
    {
        ShowStage(ctx.stage);
        if (ctx.rewards != null && rewardsContainer != null && rewardsTemplate != null)
        {
            var shown = new List<MetaLink>(ctx.rewards.Count);
            foreach (var link in ctx.rewards)
                if (link.metaObject is not MetaChest { showGemsOnlyWindow: true })
                    shown.Add(link);
            rewardsContainer.Assign(shown, rewardsTemplate);
        }
        chestShowcase?.SetActive(HasChest(ctx.rewards));
        if (star2 != null)
            star2.Enabled = ctx.stars > 1;
        if (star3 != null)
            star3.Enabled = ctx.stars > 2;
        SceneObject.FindInChildren<Animator>()?.SetTrigger("Stars");
    }

    static bool HasChest(List<MetaLink>? rewards)
    {
        if (rewards != null)
            foreach (var link in rewards)
                if (link.metaObject is MetaChest { showGemsOnlyWindow: false })
                    return true;
        return false;
    }

    /// <summary>Plays the star sound for a star that is shown; called by the star animation.</summary>
    public void PlayStarSound(int star)
    {
        if (starSound == null)
            return;
        bool shown = star switch
        {
            1 => true,
            2 => star2 != null && star2.Enabled,
            3 => star3 != null && star3.Enabled,
            _ => false,
        };
        if (shown)
            AudioManager.PlaySafe(starSound);
    }
}
