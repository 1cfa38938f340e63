namespace Carom.Server.Players;

/// <summary>The account levels, from 1 up.</summary>
internal sealed class AccountLevels(List<AccountLevel> all) : ITableView<AccountLevels>
{
    public List<AccountLevel> All => all;

    public AccountLevel this[int level] => all[level - 1];

    public static AccountLevels Load(GameTables tables) => From(tables["UserLevelTable"]);

    /// <summary>The levels in row order, up to a row of negative experience, which ends the table as the client reads it.</summary>
    public static AccountLevels From(IEnumerable<TableRow> rows) =>
        new([
            .. rows.TakeWhile(row => row.Int("exp") >= 0)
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
