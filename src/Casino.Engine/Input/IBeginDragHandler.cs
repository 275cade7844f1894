namespace Casino.Engine.Input;

/// <summary>The pointer moved far enough with the button held to start a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
