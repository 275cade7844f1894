namespace Casino.Slots;

/// <summary>The jackpot pools.</summary>
public class JackpotInfoData
{
    public List<JpPoolInfo>? jpPoolInfos = [];
}
