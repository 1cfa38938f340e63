namespace Carom.Game.Units;

/// <summary>
/// A rune's lock, which keeps it from being used up: its mark, the request that turns it, and what the reply changes in
/// the player's store and in the trial set's copy.
/// </summary>
public static class RuneLocking
{
    public static string LockSprite(UserRuneDB.UserOwnedRune? rune) =>
        rune?.isConsumptionLocked == true ? "rune_lock" : "rune_unlock";

    /// <summary>Asks to lock an unlocked rune or unlock a locked one; once the reply is taken in, <paramref name="shown"/> shows it.</summary>
    public static IEnumerator Toggle(UserRuneDB.UserOwnedRune rune, Action shown)
    {
        SoundManager.instance.Play(Theme.ClickSound);
        CommonTools.LockInputForUI();
        return NetworkManager.instance.RequestLockRune(
            rune.runeSrl,
            rune.isConsumptionLocked ? 0 : 1,
            (reply, error) =>
            {
                if (!string.IsNullOrEmpty(error))
                {
                    CommonTools.LogError("error : " + error);
                    return;
                }
                Apply(reply);
                shown();
            }
        );
    }

    private static void Apply(JsonObject reply)
    {
        var (serial, locked) = (reply.Long("RUNE_SRL"), reply.Int("IS_LOCKED"));
        UserDB.instance.userRuneDB.SetRuneLocked(serial, locked);
        RuneTempData.instance.tempChar?.userRuneDB.SetRuneLocked(serial, locked);
    }
}
