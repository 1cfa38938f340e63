namespace Carom.Game.Modes;

/// <summary>The helper that the player chose for a battle, as the session holds it and a start request names it.</summary>
public readonly record struct Rental(long FriendGsn, long AdventurerGsn, long MercenarySrl)
{
    public const string NpcKey = "ExperienceInfo";
    public const string FriendKey = "RentalFriendInfo";
    public const string AdventurerKey = "AdventurerInfo";
    public const string MercenaryKey = "RentalMercenaryInfo";

    public static Rental Chosen =>
        (Session.GetObject<UserDB.UserFriendInfo>(NpcKey) ?? Session.GetObject<UserDB.UserFriendInfo>(FriendKey))
            is { } friend
            ? new(friend.gsn, 0, 0)
        : Session.GetObject<UserDB.RecommendFrindInfo>(AdventurerKey) is { } stranger ? new(0, stranger.gsn, 0)
        : new(0, 0, Session.GetObject<Guild.MercenaryInfo>(MercenaryKey)?.characterSrl ?? 0);

    private static MemPlayerPrefs Session => MemPlayerPrefs.instance;

    private static UserDB User => UserDB.instance;

    public static void Forget()
    {
        foreach (var key in (string[])[NpcKey, FriendKey, AdventurerKey, MercenaryKey])
            Session.DeleteKey(key);
    }

    /// <summary>Takes what a start reply says of the helper. One that the server refused stays behind.</summary>
    public static void Settle(JsonObject reply)
    {
        if (reply.Bool("RENTAL_SUCCESS"))
            NoteFriendBorrowed(reply.Long("RENTAL_FRIEND_GSN"), reply.Text("RENTAL_TIME"));
        else
            Session.DeleteKey(FriendKey);
        SettleMercenary(reply);
    }

    /// <summary>Books a hired guild unit's rental, or forgets the choice when the server refused it.</summary>
    public static void SettleMercenary(JsonObject reply)
    {
        if (!reply.Has("RENTAL_MERCENARY_SUCCESS"))
            return;
        if (reply.Bool("RENTAL_MERCENARY_SUCCESS"))
            NoteMercenaryHired(reply);
        else
            Session.DeleteKey(MercenaryKey);
    }

    private static void NoteFriendBorrowed(long gsn, string time)
    {
        User.stone += GameDB.instance.GetBalanceSettingValue("friend_lend_summonstone");
        var friend = gsn <= 0 ? User.npcfriendList.GetValueOrDefault((int)gsn) : User.friendList.GetValueOrDefault(gsn);
        friend?.unitRentalDate = time;
    }

    private static void NoteMercenaryHired(JsonObject reply)
    {
        if (reply.Long("RENTAL_MERCENARY_SRL") is > 0 and var serial && User.GetGuildMercenaryInfo(serial) is { } hired)
        {
            hired.rentalDate = reply.Text("RENTAL_MERCENARY_TIME");
            User.SetGuildMercenaryInfo(hired);
        }
        User.silver -= reply.Int("RENTAL_MERCENARY_COST");
    }
}
