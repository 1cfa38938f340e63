/*
 * Runs RewardCheck on a one-row gift table beside an item table that holds only item 7, and
 * compares the column it blames, where null means no problem.
 */
namespace Carom.Content.Tests;

public class RewardTests
{
    [Theory]
    [InlineData("reward_type_0,reward_value_0", "4,7", null)]
    [InlineData("reward_type,reward_value", "1,999", null)]
    [InlineData("display_reward2_type,display_reward2_value", "4,8", "display_reward2_value")]
    [InlineData("reward_3_type,reward_3_value", "6,7", "reward_3_value")]
    [InlineData("reward_type,reward_value,reward_count", "8,1,5", "reward_type")] // whetstones of a balance nothing spends
    [InlineData("reward_type,reward_value,reward_count", "4,7,5", null)]
    public void ARewardMustNameAThingThatExistsAndThatServes(string header, string row, string? blamedColumn)
    {
        // Type 4 is looked up among the items, so 7 passes and 8 is blamed on its value column.
        using var shop = new Workshop();
        shop.With("tables/items/ItemTable.csv", "item_id\n7").With("tables/events/Gift.csv", $"{header}\n{row}");

        Assert.Equal(blamedColumn, shop.TryBuild(new RewardCheck()).Problems.SingleOrDefault()?.Column);
    }
}
