namespace Carom.Server.Players;

/// <summary>The account levels, from 1 up.</summary>
internal sealed class AccountLevels(List<AccountLevel> all) : ITableView<AccountLevels>
{
    public List<AccountLevel> All => all;

    public AccountLevel this[int level] => all[level - 1];

    public static AccountLevels Load(GameTables tables) =>
        new([
            .. tables["UserLevelTable"]
                .Select(row => new AccountLevel(
                    row.Int("level"),
                    row.Int("exp"),
                    row.Int("max_ap"),
                    row.Int("max_team_character"),
                    Reward.Read(row, "reward_type", "reward_value", "reward_num")
                )),
        ]);

    public AccountLevel At(int exp) => all.Last(level => level.Exp <= exp);
}
