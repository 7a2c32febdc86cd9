/*
 * Records the events and frames that reach an object, for tests to check afterwards. Presses and
 * Drags append lines to the list in Into, and recorders given the same list show the order of
 * events across objects. Wheel and FrameCounter keep a running number instead.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Events;

namespace Marrowick.Engine.Tests.Ui;

/// <summary>Writes "object:event" for press, release, click, enter and exit into a shared list.</summary>
sealed class Presses
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    /// <summary>
    /// Starts as a list of its own; a test replaces it with a shared one as it adds the component.
    /// </summary>
    public List<string> Into = new();

    public void OnPointerDown(PointerEvent e) => Into.Add(Name + ":down");

    public void OnPointerUp(PointerEvent e) => Into.Add(Name + ":up");

    public void OnPointerClick(PointerEvent e) => Into.Add(Name + ":click");

    public void OnPointerEnter(PointerEvent e) => Into.Add(Name + ":enter");

    public void OnPointerExit(PointerEvent e) => Into.Add(Name + ":exit");
}

/// <summary>Writes "object:event" for the drag events into a shared list.</summary>
sealed class Drags
    : Component,
        IInitializePotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    public List<string> Into = new();

    public void OnInitializePotentialDrag(PointerEvent e) => Into.Add(Name + ":maydrag");

    public void OnBeginDrag(PointerEvent e) => Into.Add(Name + ":begin");

    public void OnDrag(PointerEvent e) => Into.Add(Name + ":drag");

    /// <summary>The pointer's movement the end of the last drag saw.</summary>
    public System.Numerics.Vector2 EndDelta;

    public void OnEndDrag(PointerEvent e)
    {
        // Kept apart from the log, which holds names of events and no amounts.
        EndDelta = e.Delta;
        Into.Add(Name + ":end");
    }
}

/// <summary>
/// Adds up the vertical scroll it receives, so an event that should have gone elsewhere shows in
/// the sum.
/// </summary>
sealed class Wheel : Component, IScrollHandler
{
    public float Total;

    public void OnScroll(PointerEvent e) => Total += e.ScrollDelta.Y;
}

/// <summary>
/// Counts the frames in which its object was run; tests compare two readings.
/// </summary>
sealed class FrameCounter : Component
{
    public int Frames;

    protected override void OnFrame() => Frames++;
}
