namespace Carom.Server.Battles;

/// <summary>Drop boxes are rolled when a battle starts; a victory can only leave some behind, never add one.</summary>
internal static class DropBoxes
{
    private const int EnemySlots = 6;

    /// <summary>Each enemy may carry one of the stage's displayed rewards.</summary>
    /// <param name="leaderCarries">A leader that rolled nothing carries the commonest reward.</param>
    public static List<DropBox> Roll(RequestContext context, TableRow stage, bool leaderCarries = false)
    {
        var odds = context.Tables["DropOdds"];
        List<DropBox> boxes = [];
        foreach (var (slot, enemy) in EnemiesOf(context.Tables, stage).Index())
        {
            var drop = context.Random.Draw(odds) ?? (leaderCarries && slot == 0 ? odds[^1] : null);
            if (drop is not null && Reward.Read(stage, drop["reward"]) is var (type, value, count))
                boxes.Add(new(enemy, drop.Int("box_type"), (int)type, value, count));
        }
        return boxes;
    }

    /// <summary>One of the rows, each with the chance in its column "percent"; null for what is left of a hundred.</summary>
    public static TableRow? Draw(this Random random, IEnumerable<TableRow> odds)
    {
        var roll = random.Next(100);
        return odds.FirstOrDefault(row => (roll -= row.Int("percent")) < 0);
    }

    public static Reply Announce(List<DropBox> boxes) =>
        new() { ["HAS_DROPBOX"] = boxes.Count > 0, ["DROPBOX"] = boxes.ConvertAll(box => new[] { box.ToReply() }) };

    /// <summary>Grants the battle's boxes, except those that the report says were left behind.</summary>
    public static Reply Open(RequestContext context, OpenBattle battle, DropBoxReport? report)
    {
        List<DropBox> won = [.. battle.Boxes];
        report?.DropBoxInfoList.ForEach(box => won.Remove(box));
        return new() { ["HAS_DROPBOX"] = won.Count > 0, ["DROPBOX"] = won.ConvertAll(box => Open(context, box)) };
    }

    private static Reply Open(RequestContext context, DropBox box)
    {
        var reward = box.ToReward();
        var isNewHero = reward.Type == GiftType.CHARACTER && !context.Player.Roster.Book.ContainsKey(reward.Value);
        var receipt = context.Grant(reward);
        foreach (var entry in receipt.Entries)
            entry.With(box.ToReply())["NEWCHAR_GET"] = isNewHero;
        return receipt.ToReply();
    }

    private static IEnumerable<int> EnemiesOf(GameTables tables, TableRow stage) =>
        Enumerable
            .Range(0, EnemySlots)
            .Select(slot => stage.Long($"spawn{slot}_object_srl"))
            .Where(preset => preset > 0)
            .Select(tables.Get<StageCatalog>().CharacterOf);
}
