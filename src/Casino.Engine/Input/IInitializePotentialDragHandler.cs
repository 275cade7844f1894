namespace Casino.Engine.Input;

/// <summary>A press began that may turn into a drag of this object.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
