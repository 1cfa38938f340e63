namespace Carom.Server.Multiplayer.Rooms;

/// <summary>A room of two or three players who pick heroes for one dungeon together. Rooms live in memory only.</summary>
internal sealed class Room(int id, int mode, long eventSrl, int baseId, DateTimeOffset opened)
{
    public const int Waiting = 5;
    public const int Playing = 15;

    /// <summary>A room holds at most this many players; a battle has six heroes, shared out evenly.</summary>
    public const int MaxCapacity = 3;

    public const int BattleHeroes = 6;

    public int Id => id;
    public int Mode => mode;
    public long EventSrl => eventSrl;
    public int BaseId => baseId;

    /// <summary>
    /// When the room opened, last changed hands or was last shown on a list to a player outside it. A made-up guest
    /// counts its wait from here, so that a friend who has found the room has the time to come in.
    /// </summary>
    public DateTimeOffset WaitingSince { get; set; } = opened;

    public int Status { get; set; } = Waiting;
    public int Capacity { get; set; } = 2;

    /// <summary>0 for an open room; else the four-digit number that admits.</summary>
    public int Password { get; set; }

    public string Title { get; set; } = "";

    /// <summary>A made-up host's title, which each player reads in its own language; else the host's own words.</summary>
    public Translated? MadeUpTitle { get; set; }

    /// <summary>When a made-up host leaves its waiting room, closing it; none for a room that a player opened.</summary>
    public DateTimeOffset? HostLeaves { get; set; }

    /// <summary>The players whom a made-up host has said hello to since they came in.</summary>
    public HashSet<long> Welcomed { get; } = [];

    /// <summary>The friends whom a made-up host has asked into its locked room, who are not asked again.</summary>
    public HashSet<long> Asked { get; } = [];

    /// <summary>Since when a made-up host's room has stood full and ready, for the host to start a moment later.</summary>
    public DateTimeOffset? ReadySince { get; set; }
    public int LimitLevel { get; set; }

    /// <summary>By user slot; slot 0 is the host.</summary>
    public SortedDictionary<int, RoomMember> Members { get; } = [];

    /// <summary>Accounts invited and not yet answered, with when and by whom (name and account) each was invited.</summary>
    public Dictionary<long, (DateTimeOffset At, string By, long ByGsn)> Invited { get; } = [];

    /// <summary>
    /// The host went to another room while this one played: the room is no longer the host's, and it closes as its
    /// battle gives it back, not under the others' battle.
    /// </summary>
    public bool HostLeft { get; set; }

    /// <summary>Whether the account holds a slot here that it has not left for another room.</summary>
    public bool Seats(long gsn) => Member(gsn) is { } member && !(member.Slot == 0 && HostLeft);

    /// <summary>Accounts that the host sent away, who may not come back.</summary>
    public HashSet<long> Kicked { get; } = [];

    /// <summary>Wrong passwords that an account may try on a room before it is refused every try after.</summary>
    public const int PasswordTries = 5;

    /// <summary>Wrong passwords tried, by account: four digits would otherwise soon be run through.</summary>
    public Dictionary<long, int> WrongPasswords { get; } = [];

    /// <summary>The account that opened the room and takes slot 0 when it connects.</summary>
    public long Creator { get; set; }

    public RoomMember Host => Members[0];

    /// <summary>The room of a made-up player, who starts it and leaves it on the server's clock.</summary>
    public bool HasMadeUpHost => Members.TryGetValue(0, out var host) && host.IsBot;

    public bool HasPlayer => Members.Values.Any(member => !member.IsBot);

    public string TitleIn(Language language) => MadeUpTitle?.In(language) ?? Title;

    public bool IsLocked => Password > 0;
    public bool IsFull => Members.Count >= Capacity;
    public int PicksEach => BattleHeroes / Capacity;

    public RoomMember? Member(long gsn) => Members.Values.FirstOrDefault(member => member.Gsn == gsn);

    /// <summary>Refuses what may be done only before the battle starts, once it has been handed the line-ups.</summary>
    public void RefuseUnlessWaiting() => Refuse.If(Status != Waiting, ErrorCode.RoomPlaying);

    /// <summary>
    /// Refuses an account's try at the password when it is wrong, or when the account has used up its tries, right or
    /// not. A wrong try counts even though the request is refused, as rooms live outside the save.
    /// </summary>
    public void RefuseUnlessAdmits(long gsn, int? typed)
    {
        // A member's invitation, which brings the password along, vouches for the account whatever it guessed before:
        // shut out, a friend who had mistyped the number was refused at the door it had just been asked through.
        if (IsLocked && typed == Password && Invited.ContainsKey(gsn))
            return;
        var tries = WrongPasswords.GetValueOrDefault(gsn);
        Refuse.If(tries >= PasswordTries, ErrorCode.RoomWrongPassword);
        if (IsLocked && typed == Password)
            return;
        WrongPasswords[gsn] = tries + 1;
        throw new RefusalException(ErrorCode.RoomWrongPassword);
    }

    /// <summary>The lowest slot that nobody holds.</summary>
    public int FreeSlot() => Enumerable.Range(0, Capacity).First(slot => !Members.ContainsKey(slot));
}
