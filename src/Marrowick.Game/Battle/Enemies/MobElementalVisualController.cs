/*
 * Runs the element icon on an enemy's health bar and two short hit animations beside it. OnFrame
 * adds the frame time to one timer per animation and plays it while that timer is below
 * visualizationTime, so a timer set back to 0 starts it again. When the time is up OnFrame hides
 * the image, but it never activates one, so a restart also needs an active image. The curves are
 * read at elapsed seconds, not at a fraction from 0 to 1.
 */
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Singletons;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Balance;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>The health bar's element icon and its strong- and weak-hit indicators.</summary>
public class MobElementalVisualController : Component
{
    public Image? elementalIconImage;
    public Image? strongHitVisualizationImage;
    public Image? weakHitVisualizationImage;
    public Curve? alphaForAtackVisualization;
    public Curve? scaleForAtackVisualization;
    public Curve? moveForAtackVisualizationY;

    public float visualizationTime;

    /// <summary>
    /// Starts at 10 so that no hit plays at first, as long as visualizationTime is 10 seconds or
    /// less.
    /// </summary>
    [NotCopied]
    public float strongAtackVisualizationTimer = 10;

    [NotCopied]
    public float weakAtackVisualizationTimer = 10;

    [NotCopied]
    public Vector3 strongHitVisualizationImageStartingPlace;

    /// <summary>Shows the element's icon; None hides the icon until something shows it again.</summary>
    public void SetElementalIconImage(M3Orb elementalOrbType)
    {
        if (strongHitVisualizationImage != null)
            strongHitVisualizationImageStartingPlace = strongHitVisualizationImage
                .Transform
                .Position;
        if (elementalIconImage == null)
            return;
        if (elementalOrbType == M3Orb.None)
        {
            elementalIconImage.SceneObject.SetActive(false);
            return;
        }
        // The game's constants hold the element pictures; a fight played without the meta game has none.
        int e = (int)elementalOrbType;
        // An element outside 0 to 5, or missing constants, leaves the earlier sprite in place.
        if (
            e is >= 0 and < 6
            && Singleton<Meta>.InstanceOrNone != null
            && MetaConsts.Instance is { } consts
        )
            elementalIconImage.Sprite = consts.GetElementSprite(elementalOrbType);
    }

    /// <summary>Makes the icon visible again for the next enemy that takes the bar.</summary>
    public void ShowIcon()
    {
        // The sprite stays as it was. SetElementalIconImage does not reactivate the object, so an
        // icon hidden by None needs this call before its next element can be seen.
        if (elementalIconImage != null)
            elementalIconImage.SceneObject.SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        if (strongHitVisualizationImage != null)
            strongHitVisualizationImageStartingPlace = strongHitVisualizationImage
                .Transform
                .Position;
    }

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        strongAtackVisualizationTimer += dt;
        weakAtackVisualizationTimer += dt;
        if (strongHitVisualizationImage != null)
        {
            var strong = strongHitVisualizationImage;
            if (strongAtackVisualizationTimer < visualizationTime)
            {
                // The curve gives a speed in units per second: a value of 50 over a frame of 0.02
                // seconds lifts the image by 1.
                strong.Transform.LocalPosition += new Vector3(
                    0,
                    Eval(moveForAtackVisualizationY, strongAtackVisualizationTimer) * dt,
                    0
                );
                strong.Colour = strong.Colour.WithAlpha(
                    Eval(alphaForAtackVisualization, strongAtackVisualizationTimer)
                );
            }
            else if (strong.SceneObject.ActiveSelf)
            {
                // The active check above makes this happen once per hit, and the reset undoes the
                // drift so the next hit starts from the same place.
                strong.SceneObject.SetActive(false);
                strong.Transform.Position = strongHitVisualizationImageStartingPlace;
            }
        }
        if (weakHitVisualizationImage != null)
        {
            var weak = weakHitVisualizationImage;
            if (weakAtackVisualizationTimer < visualizationTime)
            {
                float s = Eval(scaleForAtackVisualization, weakAtackVisualizationTimer);
                weak.Transform.LocalScale = new Vector3(s, s, s);
                weak.Colour = weak.Colour.WithAlpha(
                    Eval(alphaForAtackVisualization, weakAtackVisualizationTimer)
                );
            }
            else if (weak.SceneObject.ActiveSelf)
                weak.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// A missing curve reads as 0, which makes an image fully transparent, shrinks the weak one to
    /// nothing and keeps the strong one still.
    /// </summary>
    static float Eval(Curve? curve, float t) => curve?.Evaluate(t) ?? 0;
}
