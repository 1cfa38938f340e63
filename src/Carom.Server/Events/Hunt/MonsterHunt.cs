/*
 * Builds the running hunt from its table on each call of Of, one group per row. A group's position
 * in the list is the index under which MonsterHuntEvents counts kills and accepts claims, and
 * under which HuntProgress saves them. Group also writes its own fields for the client.
 */
namespace Carom.Server.Events;

/// <summary>The monster-hunting event of the table "MonsterHunt": groups of monsters, each with its count and two rewards.</summary>
internal sealed record MonsterHunt(TableRow Row, int RunDays, List<MonsterHunt.Group> Groups)
{
    public long Serial => Row.Long("event_srl");

    /// <summary>The English name; the player's own language's is <c>context.Words(Row, "name")</c>.</summary>
    public string Name => Row["name"];

    /// <summary>
    /// Start also identifies the run: HuntProgress clears its counts when it changes, so a new
    /// run_days that moves Start in mid-run wipes the players' progress.
    /// </summary>
    public (DateTimeOffset Start, DateTimeOffset End) Window(DateOnly today) => EventCalendar.Window(today, RunDays);

    /// <summary>The table's event, or null when it has none.</summary>
    public static MonsterHunt? Of(GameTables tables)
    {
        // Position, not the group number, becomes the index: groups 1, 2, 3 are indexes 0, 1, 2.
        // Inserting a lower group in mid-run would shift saved counts onto other groups.
        var rows = tables["MonsterHunt"].OrderBy(row => row.Int("group")).ToList();
        if (rows.Count == 0)
            return null;
        // The lowest group's row supplies the serial, name and run length; rows with another
        // serial are dropped below.
        var first = rows[0];
        return new(
            first,
            first.Int("run_days"),
            [
                .. rows.Where(row => row.Long("event_srl") == first.Long("event_srl"))
                    .Select(row => new Group(
                        row.Int("hunting_count"),
                        [.. Enumerable.Range(0, Group.Monsters).Select(i => row.Int($"monster_{i}"))],
                        [
                            .. Enumerable
                                .Range(0, Group.RewardCount)
                                .Select(i =>
                                    Reward.Read(row, $"reward_type_{i}", $"reward_value_{i}", $"reward_count_{i}")!
                                ),
                        ]
                    )),
            ]
        );
    }

    /// <summary>
    /// Both arrays need at least Monsters and RewardCount entries, because Fields indexes them up
    /// to those constants; Of builds them to exactly that size.
    /// </summary>
    internal sealed record Group(int HuntingCount, int[] MonsterIds, Reward[] Rewards)
    {
        public const int Monsters = 3;
        public const int RewardCount = 2;

        public Reply Fields()
        {
            var fields = new Reply { ["HUNTING_COUNT"] = HuntingCount };
            for (var i = 0; i < Monsters; i++)
                fields[$"HUNTING_CHARACTER_ID_{i}"] = MonsterIds[i];
            for (var i = 0; i < RewardCount; i++)
            {
                fields[$"REWARD_TYPE_{i}"] = (int)Rewards[i].Type;
                fields[$"REWARD_VALUE_{i}"] = Rewards[i].Value;
                fields[$"REWARD_COUNT_{i}"] = Rewards[i].Count;
            }
            return fields;
        }
    }
}
