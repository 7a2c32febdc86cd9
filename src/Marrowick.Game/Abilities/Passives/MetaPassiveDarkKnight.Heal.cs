using System.Collections;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Game.Abilities.Passives;

// The life drained from one wound flows into the hero over half the animation.
public partial class MetaPassiveDarkKnight
{
    IEnumerator Heal(M3Player hero, int amount)
    {
        AudioManager.PlaySafe(sfxSample);
        hero.ShowMultiHeal(amount, animationDuration);
        yield return SkillSteps.HealOverTime(hero, amount, animationDuration * 0.5f, false);
    }
}
