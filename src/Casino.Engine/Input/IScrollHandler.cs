namespace Casino.Engine.Input;

/// <summary>The mouse wheel turned over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
