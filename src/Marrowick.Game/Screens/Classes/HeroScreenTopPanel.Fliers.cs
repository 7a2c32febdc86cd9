/*
 * Launches the flying cards for tokens not yet shown arriving, and keeps the ready count in step
 * as each card lands or is destroyed. SpawnCardFliersIfNeeded can be called on every redraw,
 * because a token counts as animated from launch and is not sent again.
 */
using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Screens.Classes;

public partial class HeroScreenTopPanel
{
    /// <summary>Sends one card for each token won and not yet flown in; the first made waits longest.</summary>
    public void SpawnCardFliersIfNeeded()
    {
        if (
            Worn is not { count: > 0 } set
            || heroCardFlyierTemplate == null
            || !m_classIcon.Exists()
        )
            return;
        // Held plus applied tokens, less those already sent: 3 held, 2 applied and 3 sent leave 2
        // cards to fly, waiting 0.6 and 0.3 seconds by default.
        int n = set.count + set.appliedTokensCount - set.tokenAnimatedInInventoryCount;
        if (n <= 0)
            return;
        var camera = Camera.Main;
        var start = new Vector3(
            camera?.Transform.Position.X ?? Transform.Position.X,
            (camera?.Transform.Position.Y ?? Transform.Position.Y) + c_yOffsetForFlier,
            Transform.Position.Z
        );
        for (int k = n; k >= 1; k--)
        {
            var flier = Instantiation.Instantiate(heroCardFlyierTemplate, Transform);
            flier.Transform.Position = start;
            flier.Initialize(
                set.heroCardIcon ?? ClassIcon(set),
                this,
                m_classIcon.Transform.Position,
                k * m_delayBeetweenHeroFliers
            );
            set.tokenAnimatedInInventoryCount += 1;
            m_nrOfFliersAnimationInProgress++;
            flier.OnReachedDestinationOrDestroy += OnHeroCardFlierDestoyed;
        }
        SetNrOfTokensRdyToApply();
    }

    public void OnHeroCardFlierDestoyed(bool reachedDestination, HeroCardFlyier heroCard)
    {
        // Lowered for a lost card too, or the ready count would stay one short.
        m_nrOfFliersAnimationInProgress--;
        heroCard.OnReachedDestinationOrDestroy -= OnHeroCardFlierDestoyed;
        if (reachedDestination && m_glowAdditive.Exists())
            m_glowAdditive.GlowUp();
        SetNrOfTokensRdyToApply();
    }
}
