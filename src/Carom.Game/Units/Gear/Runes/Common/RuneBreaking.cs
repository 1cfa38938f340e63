namespace Carom.Game.Units;

/// <summary>What a break reply changes: the runes go from the player's store and from the trial set, the shards are the total.</summary>
public static class RuneBreaking
{
    public static List<long> Apply(JsonObject reply)
    {
        var broken = reply.ListOrNull("RUNELIST").Longs();
        var trial = RuneTempData.instance.tempChar;
        foreach (var serial in broken)
        {
            UserDB.instance.userRuneDB.RemoveUserRune(serial);
            trial?.RemoveRune(serial);
            trial?.userRuneDB.RemoveUserRune(serial);
        }
        UserDB.instance.SetItemCount(RuneUtility.ShardItem, reply.Int("SHARD_NUM"));
        return broken;
    }
}
