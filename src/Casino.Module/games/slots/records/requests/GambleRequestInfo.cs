namespace Casino.Slots;

/// <summary>"GambleRequest": a card (type 1) or ladder (type 3) gamble step, or a collect.</summary>
public class GambleRequestInfo
{
    public string type = "message";
    public GambleRequestInfoArgs args = new();
}
