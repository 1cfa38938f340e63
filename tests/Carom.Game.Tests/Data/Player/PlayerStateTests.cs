/*
 * Checks what the player's state, UserDB, makes of server replies and of actions on them: roster,
 * teams, runes, weapons, stage progress, quests, events and guild. Replies are written as short
 * JSON texts in single quotes and parsed by Section. The tests share UserDB.instance, so each
 * loads the roster or scores it needs, and those that move the player's time zone put it back.
 * Serials name one owned thing, while ids name an entry in the loaded tables.
 */
using static Carom.Game.Tests.Net.Replies;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Tests.Data;

public sealed class PlayerStateTests
{
    private const int Tam = 5010;
    private const int Wren = 1220;
    /// <summary>
    /// This one meets the entry limit that Tam fails.
    /// </summary>
    private const int EvolvedWren = 1223;

    private readonly UserDB player;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every one. The tables
    /// must be loaded before characters are, since a character whose id they lack is dropped.
    /// </summary>
    public PlayerStateTests()
    {
        StaticData.Load();
        MemPlayerPrefs.instance.DeleteAll();
        player = UserDB.instance;
        player.LoadUserUnitInfo(Section("{'ACTIVE_UNIT_FRIENDBATTLE':0}"));
    }

    [Fact]
    public void ACharacterThatTheTablesDoNotKnowIsLeftOut()
    {
        player.LoadUserCharacterList([Hero(1, Tam), Hero(2, 987654)]);
        player.AddUserOwnedCharacter(new(Hero(3, 987654)), isNew: true);
        // Only serial 1 has a known id. Both ways in, the whole list and the single addition, must
        // leave the others out.
        Assert.Equal([1], player.GetAllUserOwnedCharacters().Select(hero => hero.level));
    }

    /// <summary>
    /// In the first team, serial 1 is refused a second slot, 99 is not owned, and slot 6 lies past
    /// the last of six, 0 to 5. The second team may use serial 1 again.
    /// </summary>
    [Fact]
    public void ATeamTakesEachOwnedCharacterOnceAndSpareCopiesStayMaterial()
    {
        player.LoadUserCharacterList([Hero(1, Tam), Hero(2, Tam), Hero(3, Wren)]);
        foreach (
            var (slot, serial, team) in new[] { (0, 1, 0), (1, 1, 0), (2, 99, 0), (3, 3, 0), (6, 2, 0), (0, 1, 1) }
        )
            player.SetCharacterSerialInParty(slot, serial, team);

        Assert.Equal([1, -1, -1, 3, -1, -1], player.GetCharacterSlotInfo());
        // The pairs are team first, then slot: serial 1 stands in slot 0 of teams 0 and 1.
        Assert.Equal([new(0, 0), new(1, 0)], player.GetSlotInfoByCharacterSrl(1));
        // Serial 2 is the only character in no team, so one Tam counts as material and Wren does
        // not appear.
        Assert.Equal(new() { [Tam] = 1 }, player.GetMaterialCountDictionary());
    }

    /// <summary>
    /// Each rune adds a flat 50, and the second completes a set worth 10 percent of the bare
    /// health. For a bare 1000 the total would be 1000 + 100 + 100 = 1200; the percentage does not
    /// apply to the runes' own 100.
    /// </summary>
    [Fact]
    public void RunesAddTheirOptionsAndCompleteSetsTheirBonus()
    {
        const int FlatHealthOption = 1;
        const int OakPercent = 10;
        player.LoadUserCharacterList([Hero(1, Tam)]);
        player.userRuneDB.LoadUserRuneList([Rune(7, 11), Rune(8, 12)]);
        var tam = player.GetUserOwnedCharacter(1)!;
        int bare = tam.GetHPStat();

        tam.EquipRune(7);
        Assert.Equal(50, tam.GetHPStat(getRuneValue: true));
        tam.EquipRune(8);
        // Copied before the removal, since removing the character frees its runes. The copy must
        // keep their values all the same.
        var copy = new UserDB.UserOwnedCharacter(tam);
        player.RemoveUserOwnedCharacter(1);

        Assert.Equal(bare + 100 + bare * OakPercent / 100, copy.GetHPStat());
        Assert.All(player.userRuneDB.userOwnedRunes.Values, rune => Assert.Equal(0, rune.equipCharSrl));

        static JsonObject Rune(int serial, int id) =>
            Section(
                $"{{'RUNE_SRL':{serial},'RUNE_ID':{id},'RARITY':1,'MAIN_OPTION_1':{FlatHealthOption},'MAIN_OPTION_VALUE_1':50,'PROPERTY_FIXED':0,'CLASS_FIXED':0}}"
            );
    }

    /// <summary>
    /// Two pieces complete nothing, so the set id is empty and its bonus 0, though the preliminary
    /// id already names the set. The third piece is of the lower rank and pulls the whole set down
    /// from dawn_1 to dawn_0.
    /// </summary>
    [Fact]
    public void AWeaponSetCountsAtItsWeakestPiece()
    {
        var slots = new UserDB.WeaponSlot();
        slots.EquipWeapon(WeaponSlotType.Attack, new UserDB.WeaponSlotData(1301, 0));
        slots.EquipWeapon(WeaponSlotType.Defense, new UserDB.WeaponSlotData(1311, 0));
        Assert.Equal(
            ("", "dawn_1", 0),
            (slots.GetSetID(), slots.GetPreSetID(), slots.GetWeaponSetStat(eStatType.HP, Tam))
        );

        slots.EquipWeapon(WeaponSlotType.Accessory, new UserDB.WeaponSlotData(1320, 0));
        var better = GameDB.instance.GetWeaponInfo(1321);
        // Passing a weapon asks what the set would be with it, without putting it on: the next
        // line still finds the lower bonus when none is passed.
        Assert.Equal(("dawn_0", "dawn_1"), (slots.GetSetID(), slots.GetSetID(better)));
        Assert.True(slots.GetWeaponSetStat(eStatType.HP, Tam, better) > slots.GetWeaponSetStat(eStatType.HP, Tam));
    }

    [Fact]
    public void OnlyAWeaponThatTheTablesKnowIsPutOnAndAnyIsTakenOff()
    {
        player.LoadUserCharacterList([Hero(1, Tam)]);
        player.LoadUserWeaponListInfo([Weapon(7, 1301), Weapon(8, 987654)]);

        // The arguments are character, weapon serial, weapon id and grade. The second call fails
        // on an unknown id, the third on a character who is not owned.
        Assert.Equal(
            (true, false, false),
            (player.EquipWeapon(1, 7, 1301, 0), player.EquipWeapon(1, 8, 987654, 0), player.EquipWeapon(2, 7, 1301, 0))
        );
        // The refused calls must change nothing: weapon 7 still belongs to character 1, and weapon
        // 8 to nobody, which is 0.
        Assert.Equal(
            (1, 1L, 0L),
            (
                player.GetUserOwnedCharacter(1)!.weaponSlot.GetWeaponCount(),
                player.GetUserOwnedWeapon(7)!.equipCharacterSrl,
                player.GetUserOwnedWeapon(8)!.equipCharacterSrl
            )
        );

        // A weapon that a newer table knows may stand in a slot that the login reply filled.
        var slots = player.GetUserOwnedCharacter(1)!.weaponSlot;
        // EquipWeapon would refuse this id, so the slot and the weapon's owner are both set by
        // hand. They are two records of one fact, and taking the weapon off must clear both.
        slots.EquipWeapon(WeaponSlotType.Accessory, new UserDB.WeaponSlotData(8, 987654, 0));
        player.GetUserOwnedWeapon(8)!.equipCharacterSrl = 1;
        Assert.Equal((true, true), (player.ReleaseWeapon(1, 8), player.ReleaseWeapon(1, 7)));
        // An empty slot holds serial -1, while a free weapon has owner 0.
        Assert.Equal(
            (-1L, -1L, 0L),
            (
                slots.weaponSlot[WeaponSlotType.Accessory].srl,
                slots.weaponSlot[WeaponSlotType.Attack].srl,
                player.GetUserOwnedWeapon(8)!.equipCharacterSrl
            )
        );

        static JsonObject Weapon(int serial, int id) =>
            Section($"{{'WEAPON_SRL':{serial},'WEAPON_ID':{id},'STRENGTH_GRADE':0}}");
    }

    /// <summary>
    /// The weapon outlives its bearer and must not go on naming a serial that has left the roster.
    /// </summary>
    [Fact]
    public void AHeroTakenOffTheRosterLeavesItsWeaponsFree()
    {
        player.LoadUserCharacterList([Hero(1, Tam)]);
        player.LoadUserWeaponListInfo([Section("{'WEAPON_SRL':7,'WEAPON_ID':1301,'STRENGTH_GRADE':0}")]);
        Assert.True(player.EquipWeapon(1, 7, 1301, 0));

        player.RemoveUserOwnedCharacter(1);
        Assert.Equal(0, player.GetUserOwnedWeapon(7)!.equipCharacterSrl);
    }

    [Fact]
    public void ProgressCountsTheUnbrokenRunAndKeepsTheBestGrade()
    {
        const Difficultlist.GameDifficult Normal = Difficultlist.GameDifficult.DIFFICULT_NORMAL;
        foreach (int stage in new[] { 1101, 1102, 1103, 1105 })
            player.AddPvECompletionScore(101, stage, 10, grade: 2);
        // Region 101 has six stages, 1101 to 1106. The gap at 1104 ends the run after three, so
        // progress is 3 / 6 = 50 percent, and the region has no grade, -1, until it is complete.
        Assert.Equal((50, -1), (player.GetPvERegionProgress(101), player.GetPvERegionGrade(101)));
        // The stage right after the unbroken run is open, the next region is not.
        Assert.True(player.CanEnterPvE(1104) && !player.CanEnterPvE(2101));

        player.AddPvECompletionScore(101, 1104, 10, grade: 1);
        // A worse grade does not replace the stored result, even with a higher score: 1104 keeps
        // grade 1 and score 10.
        player.AddPvECompletionScore(101, 1104, 99, grade: 0);
        player.AddPvECompletionScore(101, 1106, 10, grade: 2);
        // The region's grade is that of its weakest stage, here the 1 of 1104 among 2s.
        Assert.Equal((1, 10), (player.GetPvERegionGrade(101), player.GetPvECompletionScore(101, 1104)));
        Assert.Equal(
            (2101, 1),
            (player.GetCurrentPlayPvEBaseId(Normal), player.GetLastCompletedUIRegionNormal(Normal))
        );
    }

    [Fact]
    public void AWeeklyClearLeavesTheCampaignWhereItWas()
    {
        const Difficultlist.GameDifficult Normal = Difficultlist.GameDifficult.DIFFICULT_NORMAL;
        // Weekly regions are numbered from specialregionid upwards, and a stage id is the region
        // times 100 plus its place.
        const int MondayGate = GameDB.GamePvERegion.specialregionid + 1;
        // Scores stay on the shared player, so they are cleared to make the campaign's last stage
        // depend only on those added here.
        player.ClearPvECompletionScore();
        foreach (int stage in Enumerable.Range(1101, 6))
            player.AddPvECompletionScore(101, stage, 10, grade: 2);
        player.AddPvECompletionScore(MondayGate, MondayGate * 100 + 1, 10, grade: 2);

        // The weekly clear comes last, yet the last campaign stage is still 1106, the next 2101
        // and the difficulty Normal.
        Assert.Equal(
            (1106, 2101, Normal),
            (
                player.GetLastCompletedPvEBaseId(Normal),
                player.GetCurrentPlayPvEBaseId(Normal),
                PvEManager.GetDifficult()
            )
        );
    }

    /// <summary>
    /// The same team passes the ordinary stage 1101, so the refusal comes from the limited stage
    /// and not from the team as such.
    /// </summary>
    [Fact]
    public void AnEntryLimitRefusesALowHeroUntilItIsSwapped()
    {
        const int LimitedStage = 1000106;
        player.LoadUserCharacterList([Hero(1, Tam), Hero(2, EvolvedWren)]);
        player.SetCharacterSerialInParty(0, 1);
        Assert.True(player.CheckStartFeature(1101, 0, GameMode.PvE));
        Assert.False(player.CheckStartFeature(LimitedStage, 0, GameMode.PvE));

        player.SetCharacterSerialInParty(0, 2);
        Assert.True(player.CheckStartFeature(LimitedStage, 0, GameMode.PvE));
        // The borrowed leader, read from the session values, must meet the limit too: a Tam there
        // shuts out a team that had just passed. The constructor clears these values before the
        // next test.
        MemPlayerPrefs.instance.SetObject(
            "AdventurerInfo",
            new UserDB.RecommendFrindInfo { leaderCharacter = new(Hero(9, Tam)) }
        );
        Assert.False(player.CheckStartFeature(LimitedStage, 0, GameMode.PvE));
    }

    [Fact]
    public void AnAchievementOffersOneRewardForEachTierThatIsReached()
    {
        const int FirstTier = 2001;
        // The goal is read from the table, so the test holds when the table's number changes.
        int goal = GameDB.instance.GetQuestInfo(FirstTier)!.condition_count;
        player.SetQuestCount(0, FirstTier, goal);
        // Reporting the same count again must not offer a second reward.
        player.SetQuestCount(0, FirstTier, goal);
        Assert.Equal(1, player.GetUserCompleteQuestCount(QuestCategory.All));

        player.SetUserQuestGetReward(0, FirstTier);
        Assert.Equal(0, player.GetUserCompleteQuestCount(QuestCategory.All));
        // Taking the first tier's reward marks that tier alone; the next one remains to be earned.
        Assert.True(
            player.HaveGivenUserQuestReward(0, FirstTier) && !player.HaveGivenUserQuestReward(0, FirstTier + 1)
        );
    }

    /// <summary>
    /// A weekly gate opens by the player's day, as the weekly screens and the server have it, and a bought opening lasts
    /// until its end on the player's clock, where the reply puts it. The guide's check once read the server's clock and
    /// offered Monday's dungeon to a player whose Tuesday had begun, and a lapsed opening as still open.
    /// </summary>
    [Fact]
    public void AWeeklyStageIsEnterableByThePlayersDayAndClock()
    {
        const int Mondays = 10001;
        const int Tuesdays = 10002;
        const int Wednesdays = 10003;
        static int First(int region) => GameDB.instance.GetPveBaseIdsByRegionId(region)![0];
        var usual = player.Timezone;
        try
        {
            // 22:00 on Monday by the server's clock, 03:00 on Tuesday for a player five hours east of it.
            TimeTool.Init(new DateTime(2030, 5, 13, 22, 0, 0));
            // The zone is kept in minutes and serverTimezone in hours, hence the factor of 60.
            player.Timezone = (int)(TimeTool.serverTimezone + 5) * 60;
            // Wednesday's gate is closed by either clock's day, so only the bought opening can let
            // the player in. It ended at 02:00 and the player's clock says 03:00, although the
            // server's still says 22:00 the day before.
            player.pveWeeklyOpenInfo.infoDic[Wednesdays] = new DateTime(2030, 5, 14, 2, 0, 0);

            Assert.True(player.CanEnterPvE(First(Tuesdays)));
            Assert.False(player.CanEnterPvE(First(Mondays)));
            Assert.False(player.CanEnterPvE(First(Wednesdays)));
            // One hour remains on the player's clock, so the same gate is open.
            player.pveWeeklyOpenInfo.infoDic[Wednesdays] = new DateTime(2030, 5, 14, 4, 0, 0);
            Assert.True(player.CanEnterPvE(First(Wednesdays)));
        }
        finally
        {
            // Both values sit on the shared player and would shift the days and gates seen by
            // other tests, so they are put back even when an assertion fails.
            player.Timezone = usual;
            player.pveWeeklyOpenInfo.infoDic.Remove(Wednesdays);
        }
    }

    [Fact]
    public void ADailyRewardTakenAfterThePlayersMidnightStaysTakenWhileTheServersDayLagsBehind()
    {
        const int WinThreeBattles = 1;
        var usual = player.Timezone;
        try
        {
            // 22:00 on the server's clock, 03:00 of the next day for a player five hours east of it.
            TimeTool.Init(new DateTime(2030, 5, 10, 22, 0, 0));
            player.Timezone = (int)(TimeTool.serverTimezone + 5) * 60;
            // Taken on the 11th for the player and the 10th for the server. Were the mark written
            // by one day and looked up by the other, the reward would seem untaken.
            player.SetUserQuestGetReward(0, WinThreeBattles);
            Assert.Equal(0, player.GetUserCompleteQuestCount(QuestCategory.All));
            Assert.True(player.HaveGivenUserQuestReward(0, WinThreeBattles));
        }
        finally
        {
            player.Timezone = usual;
        }
    }

    /// <summary>
    /// The name is put in lower case, its slashes become "_", and ".png" is added only where it is
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("Summer.PNG", "customevent_summer.png")]
    [InlineData("Banner", "customevent_banner.png")]
    [InlineData("/../../x", "customevent__.._.._x.png")]
    public void AnEventsBannerStaysInTheDataFolder(string name, string file)
    {
        App.DataFolder = Path.GetTempPath();
        player.SetCustomEvent(
            Section(
                $"{{'EVENT_SRL':1,'EVENT_TYPE':1,'EVENT_NAME':'','PARAM1':'http://a','PARAM2':'{name}','END_DATE':'','START_TIME':'','END_TIME':''}}"
            )
        );
        // GetFullPath resolves any ".." that still works as a step up, so a name leading out of
        // the folder would give another path and fail.
        Assert.Equal(Path.Combine(App.DataFolder, file), Path.GetFullPath(player.customevent!.imageName));
    }

    /// <summary>
    /// Either part missing means there is nothing to fetch: the name is not turned into a path, and
    /// the event does not count as downloaded.
    /// </summary>
    [Theory]
    [InlineData("", "Summer.PNG", "Summer.PNG")]
    [InlineData("http://a", "", "")]
    public void AnEventWithoutAnAddressOrANameKeepsItsNameAsSent(string address, string name, string kept)
    {
        App.DataFolder = Path.GetTempPath();
        player.SetCustomEvent(
            Section(
                $"{{'EVENT_SRL':1,'EVENT_TYPE':1,'EVENT_NAME':'','PARAM1':'{address}','PARAM2':'{name}','END_DATE':'','START_TIME':'','END_TIME':''}}"
            )
        );
        Assert.Equal(
            (kept, address, false),
            (player.customevent!.imageName, player.customevent.imageUrl, player.customevent.downloaded)
        );
    }

    /// <summary>
    /// An explicit null says that the player is in no guild, while a reply without the key says
    /// nothing about it and must change nothing.
    /// </summary>
    [Theory]
    [InlineData("{'GUILD_INFO':null}", false)]
    [InlineData("{}", true)]
    public void ALoginWithAnEmptyMembershipLeavesTheGuildAndOneWithoutItKeepsIt(string reply, bool stillIn)
    {
        // Puts the player into a guild first, so that the null row has a membership to end.
        player.LoadGuildInfo(
            Section("{'GUILD_SRL':7,'GUILD_LEVEL':1,'JOIN_STATUS':2,'MASTER_GSN':1,'SEASON_ID':1,'DONATION_POINT':0}")
        );
        Carom.Game.Startup.Login.ApplyGuild(Section(reply));
        Assert.Equal(stillIn, player.IsJoinGuild());
    }

    /// <summary>
    /// Two characters may share an id but not a serial, which is how the tests make spare copies.
    /// The strength grade is 0 throughout, so characters differ only by these two numbers.
    /// </summary>
    private static JsonObject Hero(int serial, int id) =>
        Section($"{{'CHARACTER_SRL':{serial},'CHARACTER_ID':{id},'STRENGTH_GRADE':0}}");
}
