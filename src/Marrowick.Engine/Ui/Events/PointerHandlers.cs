namespace Marrowick.Engine.Ui.Events;

/// <summary>Marks a component as one that takes pointer events.</summary>
public interface IPointerHandler;

public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler : IPointerHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>A press and release on the same handler, with no drag past the threshold in between.</summary>
public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IPointerEnterHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent e);
}

/// <summary>The pointer left the object, or something else now covers it.</summary>
public interface IPointerExitHandler : IPointerHandler
{
    void OnPointerExit(PointerEvent e);
}

/// <summary>Told at the press, before any drag, that a drag may follow.</summary>
public interface IInitializePotentialDragHandler : IPointerHandler
{
    void OnInitializePotentialDrag(PointerEvent e);
}

public interface IBeginDragHandler : IPointerHandler
{
    void OnBeginDrag(PointerEvent e);
}

public interface IDragHandler : IPointerHandler
{
    void OnDrag(PointerEvent e);
}

public interface IEndDragHandler : IPointerHandler
{
    void OnEndDrag(PointerEvent e);
}

/// <summary>The wheel over the object.</summary>
public interface IScrollHandler : IPointerHandler
{
    void OnScroll(PointerEvent e);
}
