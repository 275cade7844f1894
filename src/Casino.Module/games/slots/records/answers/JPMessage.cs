namespace Casino.Slots;

/// <summary>The message of a jackpot win; the wire's "params" is kept as <see cref="parameters"/>.</summary>
public class JPMessage
{
    public int templateId;
    public bool isLPElement;
    public List<string>? parameters = [];
}
