namespace Casino.Roulette;

/// <summary>A result message shape the table never reads.</summary>
public class WinMessage
{
    public object? msg;
    public int templateId;
    public List<object?>? parameters;
    public bool isLPElement;
}
