namespace Casino.Engine.UI;

/// <summary>The state a widget is shown in.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
