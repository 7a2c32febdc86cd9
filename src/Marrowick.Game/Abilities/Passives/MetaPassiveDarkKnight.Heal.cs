using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Game.Battle.Attacks;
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
        int left = amount;
        float elapsed = 0;
        float half = animationDuration * 0.5f;
        yield return null;
        while (true)
        {
            float dt = Time.Delta;
            int step = Math.Min(DamageMath.Nearest(amount * dt / half), left);
            left -= step;
            hero.HealHP(step);
            elapsed += dt;
            if (elapsed >= half)
            {
                if (left > 0)
                    hero.HealHP(left);
                yield break;
            }
            yield return null;
        }
    }
}
