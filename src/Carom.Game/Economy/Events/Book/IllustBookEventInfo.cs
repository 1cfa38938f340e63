namespace Carom.Game.Economy;

/// <summary>One step of the hero book event: how many heroes it asks for, of which kind, and its reward.</summary>
public sealed class IllustBookEventInfo
{
    public const int Obtained = 1;
    public const int AtMaxLevel = 2;

    public long eventSrl;
    public int purposeType;
    public int achieveCount;
    public int rewardType;
    public int rewardValue;

    public void SetInfo(JsonObject entry)
    {
        eventSrl = entry.Long("EVENT_SRL");
        purposeType = entry.Int("PURPOSE_TYPE");
        achieveCount = entry.Int("ACHIEVE_COUNT");
        rewardType = entry.Int("REWARD_TYPE");
        rewardValue = entry.Int("REWARD_VALUE");
    }
}
