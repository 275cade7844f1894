namespace Casino.Slots;

/// <summary>The body of "GambleResponse"; no <see cref="GambleResponse"/> means no result.</summary>
public class GambleResponseInfoData
{
    public GambleResponse? GambleResponse = new();
}
