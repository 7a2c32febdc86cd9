using System.Collections;
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Game.Screens.Fliers;

/// <summary>
/// A reward's icon flying to the counter or button that receives it, its scale, alpha and speed following curves over
/// the share of the way covered; whoever launched it hears once, at arrival or else at its destruction.
/// </summary>
public sealed class RewardFlier : Component
{
    /// <summary>How near counts as there, in world units.</summary>
    public const float ArrivalDistance = 0.5f;

    public Curve m_scaleOverDistance = Curve.Constant(1);
    public Curve m_alphaOverDistance = Curve.Constant(1);
    public Curve m_speedOverDistance = Curve.Constant(1);
    public Image? m_image;
    public Image? m_image2;
    public float m_baseSpeed = 800;
    public float destoryDelay = 1;
    public ParticleSystem? m_flierFx;
    public SceneObject? m_flierEndFx;
    public AudioSample? sfxSample;

    [field: NotCopied]
    public event Action<RewardFlier>? OnReachedDestinationOrDestroy;

    /// <summary>Whether it has arrived.</summary>
    [field: NotCopied]
    public bool arrived { get; private set; }

    public void Initialize(Vector3 destination, float delay)
    {
        AudioManager.PlaySafe(sfxSample);
        StartRoutine(Fly(destination, delay));
    }

    public void Initialize(Vector3 destination, float delay, Sprite? sprite)
    {
        if (m_image != null)
            m_image.Sprite = sprite;
        Initialize(destination, delay);
    }

    IEnumerator Fly(Vector3 destination, float delay)
    {
        float full = Vector3.Distance(Transform.Position, destination);
        float remaining = full;
        Apply(0);
        // Even no delay waits a frame, as every wait of seconds does.
        yield return Wait.Seconds(delay);
        if (m_flierFx != null)
            m_flierFx.SceneObject.SetActive(true);
        m_flierEndFx?.SetActive(false);
        yield return null;
        // A flier that starts where it is going has covered the whole way; the first step is always taken.
        while (true)
        {
            float fraction = Covered(remaining, full);
            float step = Time.Delta * m_speedOverDistance.Evaluate(fraction) * m_baseSpeed;
            var position = Transform.Position;
            var towards = destination - position;
            Transform.Position =
                towards.Length() <= step
                    ? destination
                    : position + Vector3.Normalize(towards) * step;
            Apply(fraction);
            remaining = Vector3.Distance(Transform.Position, destination);
            if (remaining <= ArrivalDistance)
                break;
            yield return null;
        }
        Arrive(destination);
        yield return null;
        if (m_image != null)
            m_image.Enabled = false;
        if (m_image2 != null)
            m_image2.Enabled = false;
        yield return Wait.Seconds(destoryDelay);
        SceneObject.Destroy();
    }

    void Arrive(Vector3 destination)
    {
        arrived = true;
        OnReachedDestinationOrDestroy?.Invoke(this);
        Transform.Position = destination;
        m_flierEndFx?.SetActive(true);
        m_flierFx?.Stop();
    }

    static float Covered(float remaining, float full) => full > 0 ? 1 - remaining / full : 1;

    void Apply(float fraction)
    {
        float s = m_scaleOverDistance.Evaluate(fraction);
        Transform.LocalScale = new Vector3(s);
        if (m_image != null)
            m_image.Colour = m_image.Colour with { A = m_alphaOverDistance.Evaluate(fraction) };
    }

    protected override void OnDestroy() => OnReachedDestinationOrDestroy?.Invoke(this);
}
