namespace Carom.Server.Battles;

/// <summary>A box that an enemy carries, named as in the client's report. Box type 1 is gold and 2 silver.</summary>
internal sealed record DropBox(int CharacterId, int BoxType, int RewardType, int RewardValue, int RewardNum)
{
    public Reward ToReward() => new((GiftType)RewardType, RewardValue, RewardNum);

    public Reply ToReply() =>
        new()
        {
            ["CHARACTER_ID"] = CharacterId,
            ["BOX_TYPE"] = BoxType,
            ["TYPE"] = RewardType,
            ["VALUE"] = RewardValue,
            ["COUNT"] = RewardNum,
        };
}
