namespace Carom.Game.Modes;

/// <summary>The tower's reward list: the first-clear reward of every fifth floor, marked once the player has cleared it.</summary>
public sealed partial class InfinityTowerReward : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/MainMenu/InfinityTowerReward";
    public const int Every = 5;
    public const int Highest = 60;
    private const string RowsPath = "ContentsPanel/Rewards/";

    public void OnClose() => Owner.Destroy();

    protected override void OnWake()
    {
        for (var level = Every; level <= Highest; level += Every)
            Transform.Find(RowsPath + level)?.Get<InfinityTowerRewardItem>()?.UpdateReward(level);
    }
}
