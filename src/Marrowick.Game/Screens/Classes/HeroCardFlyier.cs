/*
 * Moves one card in a straight line to a fixed point and reports once how the flight ended.
 * Initialize sets the picture and starts Fly, which waits, moves the card each frame, raises the
 * event with true on arrival, then lingers before destroying the object. A redraw of the panel
 * destroys the card through OnClassChanged, and OnDestroy then unsubscribes and raises false if no
 * arrival was reported.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Screens.Classes;

/// <summary>A class token's card flying from above the screen to the class icon of the hero panel.</summary>
public class HeroCardFlyier : Component
{
    public Curve m_scaleOverDistance = Curve.Constant(1);
    public Curve m_alphaOverDistance = Curve.Constant(1);
    public Curve m_speedOverDistance = Curve.Constant(1);
    public Image? m_image;
    public float m_baseSpeed = 900;
    public float timeMultiplayer = 0.5f;
    public float destoryDelay = 1;
    public SceneObject? m_flierFx;

    [NotCopied]
    public HeroScreenTopPanel? m_panel;

    /// <summary>Raised once: true on arrival, false when the flier is destroyed before it.</summary>
    public event Action<bool, HeroCardFlyier>? OnReachedDestinationOrDestroy;

    public void Initialize(
        Sprite? sprite,
        HeroScreenTopPanel panel,
        Vector3 destination,
        float delay
    )
    {
        m_panel = panel;
        Helpers.SetImage(m_image, sprite);
        panel.ClassChanged += OnClassChanged;
        StartRoutine(Fly(destination, delay));
    }

    /// <summary>
    /// Here x is seconds in flight times timeMultiplayer, not distance covered: at 0.5 the curves
    /// reach x = 1 after 2 seconds, wherever the card is.
    /// </summary>
    public void SetAlphaAndSize(float x)
    {
        float scale = m_scaleOverDistance.Evaluate(x);
        Transform.LocalScale = new Vector3(scale, scale, scale);
        Helpers.SetImageAlpha(m_image, m_alphaOverDistance.Evaluate(x));
    }

    public void OnClassChanged(MetaClassSet set, HeroScreenTopPanel panel) => SceneObject.Destroy();

    IEnumerator Fly(Vector3 destination, float delay)
    {
        SetAlphaAndSize(0);
        yield return Wait.Seconds(delay);
        if (m_flierFx != null)
            m_flierFx.SetActive(true);
        float t = 0;
        while (true)
        {
            t += Time.Delta;
            var position = Transform.Position;
            float step =
                Time.Delta * m_speedOverDistance.Evaluate(t * timeMultiplayer) * m_baseSpeed;
            var towards = destination - position;
            float distance = towards.Length();
            // Landing exactly when the rest is within one step keeps the card from overshooting
            // and spares the division at distance 0. With the defaults a frame of 0.02 seconds
            // moves it 18 units.
            Transform.Position =
                distance <= step ? destination : position + towards / distance * step;
            SetAlphaAndSize(t * timeMultiplayer);
            if (Vector3.Distance(Transform.Position, destination) <= 0.5f)
                break;
            yield return null;
        }
        // Cleared before the call, so the OnDestroy that follows the delay finds no handler and
        // does not report the same card again.
        var arrived = OnReachedDestinationOrDestroy;
        OnReachedDestinationOrDestroy = null;
        arrived?.Invoke(true, this);
        Transform.Position = destination;
        yield return null;
        Helpers.SetActiveSceneObject(m_image, false);
        yield return Wait.Seconds(destoryDelay);
        SceneObject.Destroy();
    }

    protected override void OnDestroy()
    {
        if (m_panel != null)
            m_panel.ClassChanged -= OnClassChanged;
        var lost = OnReachedDestinationOrDestroy;
        OnReachedDestinationOrDestroy = null;
        lost?.Invoke(false, this);
    }
}
