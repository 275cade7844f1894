namespace Casino.Engine.Input;

/// <summary>The pointer left the object, also while a button is held.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
