namespace Carom.Game.Units;

/// <summary>What a lock reply changes, in the player's store and in the trial set's copy.</summary>
public static class RuneLocking
{
    public static void Apply(JsonObject reply)
    {
        var (serial, locked) = (reply.Long("RUNE_SRL"), reply.Int("IS_LOCKED"));
        UserDB.instance.userRuneDB.SetRuneLocked(serial, locked);
        RuneTempData.instance.tempChar?.userRuneDB.SetRuneLocked(serial, locked);
    }
}
