namespace Carom.Game.Guilds;

public static partial class Guild
{
    /// <summary>A unit that a member lends to the guild, for the player to borrow.</summary>
    [SharedByClones]
    public sealed class MercenaryInfo
    {
        public long gsn;
        public string name;
        public int level;
        public long characterSrl;
        public string? rentalDate = ReplyFields.NeverText;
        public UserDB.UserOwnedCharacter? leaderCharacter;

        public MercenaryInfo(JsonObject data)
        {
            (gsn, name, level) = (data.Long("GSN"), data.Text("NAME"), data.Int("LEVEL"));
            characterSrl = data.Long("CHARACTER_SRL");
            rentalDate = data.DateText("RENTAL_DATE");
            leaderCharacter = UserDB.UserOwnedCharacter.ReadOrNull(data);
        }

        /// <summary>One of the player's own units, as the guild sees it.</summary>
        public MercenaryInfo(long characterSrl)
        {
            var player = UserDB.instance;
            (gsn, name, level) = (player.gsn, player.nick, player.level);
            this.characterSrl = characterSrl;
            leaderCharacter = player.GetUserOwnedCharacter(characterSrl);
        }

        public bool IsRentalable() => leaderCharacter is not null && UserDB.IsBorrowPeriodOver(rentalDate);
    }

    /// <summary>One of the player's own units that is lent to the guild.</summary>
    public sealed class ArrangedMercenaryInfo(long characterSrl)
    {
        public long characterSrl = characterSrl;

        // In UTC, since the date parser takes a text without a zone for the device's time.
        public string regDate = TimeTool.getUTC0.ToString("s") + "Z";
        public int rentalCount;

        public ArrangedMercenaryInfo(JsonObject data)
            : this(data.Long("CHARACTER_SRL")) =>
            (regDate, rentalCount) = (data.DateText("REG_DATE"), data.Int("RENTAL_COUNT"));
    }
}
