namespace Casino.Engine.Input;

/// <summary>The drag ended.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
