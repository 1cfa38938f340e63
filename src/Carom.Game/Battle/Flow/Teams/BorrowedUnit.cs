namespace Carom.Game.Battle;

/// <summary>The friend's, stranger's or mercenary's unit that the screens before a battle left in the session.</summary>
public static class BorrowedUnit
{
    private const string SerialKey = "FriendCharacterSrl";
    private const string TrialKey = Rental.NpcKey;

    /// <summary>The trial unit kept through a battle, for the screens that look its units up afterwards.</summary>
    public const string TrialBackupKey = "ExperienceInfoBackup";

    /// <summary>What must not outlive the battle.</summary>
    public static readonly string[] Keys =
    [
        Rental.FriendKey,
        Rental.AdventurerKey,
        Rental.MercenaryKey,
        TrialBackupKey,
        SerialKey,
    ];

    private static MemPlayerPrefs Session => MemPlayerPrefs.instance;

    public static bool HasSerial(long serial) => Session.HasKey(SerialKey) && Session.GetInt64(SerialKey) == serial;

    /// <param name="onTrial">Whether the unit is lent by the game, to be tried out.</param>
    public static UserDB.UserOwnedCharacter? Take(out bool onTrial)
    {
        Session.DeleteKey(SerialKey);
        Session.DeleteKey(TrialBackupKey);
        var trial = TakeFriend(TrialKey);
        onTrial = trial is not null;
        if (onTrial)
            Session.SetObject(TrialBackupKey, trial);

        var unit =
            (trial ?? TakeFriend(Rental.FriendKey))?.leaderCharacter
            ?? Session.GetObject<UserDB.RecommendFrindInfo>(Rental.AdventurerKey)?.leaderCharacter
            ?? Session.GetObject<Guild.MercenaryInfo>(Rental.MercenaryKey)?.leaderCharacter;
        if (unit is not null)
            Session.SetInt64(SerialKey, unit.characterSerial);
        return unit;
    }

    private static UserDB.UserFriendInfo? TakeFriend(string key)
    {
        var friend = Session.GetObject<UserDB.UserFriendInfo>(key);
        Session.DeleteKey(key);
        return friend;
    }
}
