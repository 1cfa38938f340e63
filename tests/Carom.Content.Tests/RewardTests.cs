namespace Carom.Content.Tests;

public class RewardTests
{
    [Theory]
    [InlineData("reward_type_0,reward_value_0", "4,7", null)]
    [InlineData("reward_type,reward_value", "1,999", null)]
    [InlineData("display_reward2_type,display_reward2_value", "4,8", "display_reward2_value")]
    [InlineData("reward_3_type,reward_3_value", "6,7", "reward_3_value")]
    public void ARewardMustNameAThingThatExists(string header, string row, string? blamedColumn)
    {
        using var shop = new Workshop();
        shop.With("tables/items/ItemTable.csv", "item_id\n7").With("tables/events/Gift.csv", $"{header}\n{row}");

        Assert.Equal(blamedColumn, shop.TryBuild(new RewardCheck()).Problems.SingleOrDefault()?.Column);
    }
}
