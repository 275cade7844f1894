namespace Casino.Engine.Input;

/// <summary>The press that began on this object ended, wherever the pointer is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
