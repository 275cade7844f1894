namespace Casino.Engine.Input;

/// <summary>A press began and ended over the object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
