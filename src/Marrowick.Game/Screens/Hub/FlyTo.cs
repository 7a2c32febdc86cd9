using System.Collections;
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Screens.Hub;

/// <summary>Moves its own object to a point in a timed, linear flight; a new flight replaces the running one.</summary>
public sealed class FlyTo : Component
{
    /// <summary>The running flight moves the world position when set, the local one otherwise.</summary>
    public bool useWorldPos = true;

    [field: NotCopied]
    public bool isFlaying { get; private set; }

    [NotCopied]
    Routine? flight;

    /// <summary>With <paramref name="time"/> the value is a duration in seconds, else a speed in units a second.</summary>
    public void flyTo(Vector3 target, float value, bool time, bool local)
    {
        StopRoutine(flight);
        flight = null;
        useWorldPos = !local;
        var source = local ? Transform.LocalPosition : Transform.Position;
        float duration = time ? value : Vector3.Distance(source, target) / value;
        flight = StartRoutine(Fly(source, target, duration));
    }

    /// <summary>A flight of a given duration.</summary>
    public void moveObject(Vector3 target, float duration, bool local) =>
        flyTo(target, duration, true, local);

    /// <summary>A flight at a given speed.</summary>
    public void moveObjectBySpeed(Vector3 target, float speed, bool local) =>
        flyTo(target, speed, false, local);

    IEnumerator Fly(Vector3 source, Vector3 target, float duration)
    {
        isFlaying = true;
        double start = Time.Now;
        while (true)
        {
            float elapsed = (float)(Time.Now - start);
            // A zero, negative or undefined duration lands on the target in the first step.
            if (!(elapsed < duration))
            {
                Put(target);
                isFlaying = false;
                flight = null;
                yield break;
            }
            Put(Vector3.Lerp(source, target, elapsed / duration));
            yield return null;
        }
    }

    void Put(Vector3 at)
    {
        if (useWorldPos)
            Transform.Position = at;
        else
            Transform.LocalPosition = at;
    }

    protected override void OnHidden() => isFlaying = false;
}
