namespace PortKelm.Engine.Input;

/// <summary>Receives the pointer going down on its object or a child without a down handler of its own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Receives the release of a press that it took.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Receives a release over the same object the press went down on, unless the press became a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>Receives the pointer coming over its object or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}

/// <summary>Receives the pointer leaving its object and children (or being lifted off them).</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}

/// <summary>Receives the start of a drag once the press has moved far enough.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}

/// <summary>Receives every move of a drag it took; taking drags makes an object the press's drag target.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

/// <summary>Receives the end of a drag it took, after any drop.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}

/// <summary>Receives a drag released over it, before the dragged object's end of drag.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent e);
}

/// <summary>Receives the wheel while the pointer is over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}

/// <summary>Is told when it gains or loses the keyboard focus.</summary>
public interface IFocusHandler
{
    void OnFocus(bool focused);
}
