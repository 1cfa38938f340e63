/*
 * Checks how rewards are drawn, announced and applied to the player, and when the growth badge
 * lights. Each test calls Begin first, because the slots, messages and badge read the loaded game
 * tables. The drawing test registers the layout built by Sheet, opens it, fills the slots from
 * Rewards and leaves the other widgets to FillTheRest. Sheet and the code that fills it are tied
 * only by object names such as "Slot3" or "Face0", so a rename must be made on both sides.
 */
namespace Carom.Journeys;

public sealed class RewardJourneys
{
    /// <summary>
    /// Order matters: the assertions and FillTheRest pick entries by index, so a new reward belongs
    /// at the end, or those indexes must move too. The neighbouring silver values 249,999 and
    /// 250,000 sit on either side of a change of background.
    /// </summary>
    private static readonly (GiftType Type, int Value, int Count)[] Rewards =
    [
        (GiftType.SILVER, 249_999, 1),
        (GiftType.SILVER, 250_000, 1),
        (GiftType.CRYSTAL, 150, 1),
        (GiftType.CRYSTAL, 250, 1),
        (GiftType.SUMMON_STONE, 5, 1),
        (GiftType.HONOR_POINT, 120, 1),
        (GiftType.STRENGTH_STONE, 3, 5),
        (GiftType.AP_RECOVERY, -1, 1),
        (GiftType.PVP_AP_RECOVERY, 3, 1),
        (GiftType.RESURRECTION_STONE, 2, 1),
        (GiftType.SOUL_DUNGEON_TICKET, 1, 1),
        (GiftType.GUILD_POINT, 40, 1),
        (GiftType.ARENA_POINT, 60, 1),
        (GiftType.ITEM, 10020, 5),
        (GiftType.ITEM, 10030, 5),
        (GiftType.ITEM, 2200, 1),
        (GiftType.ITEM, 1501, 1),
        (GiftType.ITEM, 1601, 10),
        (GiftType.CHARACTER, 5010, 2),
        (GiftType.CHARACTER, 1013, 1),
        (GiftType.CHARACTER, 2595, 1),
        (GiftType.SOULSTONE, 1164, 30),
        (GiftType.WEAPON, 1003, 2),
        (GiftType.WEAPON, 1204, 1),
        (GiftType.BADGE, 1, 1),
        (GiftType.RUNE, 2, 3),
        (GiftType.CRYSTAL, 20, 1),
    ];

    [Fact]
    public void EveryKindOfRewardIsDrawnAndExplainsItself() =>
        Journey.Run(game =>
        {
            Begin(game);
            var slots = new EnterRewardSlot[Rewards.Length];
            // The layout has to be registered before Go can open it by name, and the slots can be
            // found only once it is open.
            Catalog.Set(new SceneLayout("Sheet", () => [Sheet()]));
            StandInScreens.Go(game, "Sheet");
            foreach (var (i, (type, value, count)) in Rewards.Index())
                (slots[i] = Find<EnterRewardSlot>($"Slot{i}")).UpdateRewardSlot(
                    type,
                    value,
                    count,
                    displayRibbon: i == slots.Length - 1,
                    isGet: true,
                    effect: true
                );
            // Filled before the wait and the screenshot, so that the picture shows the whole
            // sheet; the rank digits checked below are drawn here too.
            FillTheRest();
            game.Wait(1.5f);
            game.Screenshot("reward-slots");

            // One more silver, from 249,999 to 250,000, changes the background sprite, as does
            // going from 150 crystals to 250.
            Assert.Equal(
                ["Slot_2_ColorLayer", "WeaponSlotStrength_1", "WeaponSlotStrength_2", "WeaponSlotStrength_4"],
                slots[..4].Select(slot => slot.GetInChildren<Sprite>()!.SpriteName)
            );
            // Slot 6 has value 3 and count 5 and prints the count; slot 7 has value -1 and prints
            // "MAX" instead of a number.
            Assert.Equal(["249,999", "5", "MAX"], ((int[])[0, 6, 7]).Select(i => slots[i].moneySlot.uiLabel.Text));
            // The range's end is exclusive, so this reads slots 13 and 14, the items 10020 and
            // 10030.
            Assert.Equal(
                ["WeaponSlotStrength_3", "WeaponSlotStrength_4"],
                slots[13..15].Select(slot => slot.itemSlot.bg.SpriteName)
            );
            // Reward 16 is given as item 1501 but is drawn through the character slot, as
            // character 1112.
            Assert.Equal(1112, slots[16].characterSlot.charInfo!.characterID);
            // Mark2 is drawn with rank 23, one sprite per digit. Sorting by X puts them in reading
            // order, 2 and then 3, whatever their order in the hierarchy.
            Assert.Equal(
                ["pvp_grade_grandmaster_num2", "pvp_grade_grandmaster_num3"],
                Find<Transform>("Mark2/PVPGradeMark/Rank")
                    .GetAllInChildren<Sprite>()
                    .OrderBy(digit => digit.Transform.Position.X)
                    .Select(digit => digit.SpriteName)
            );

            game.Tap(slots[0]);
            game.WaitFor<ToolTipMessage>();
            Assert.True(game.Shows(Localization.Localize("SILVER")));
        });

    [Fact]
    public void ANewRewardMessageReplacesTheLastAndCallsBackOnce() =>
        Journey.Run(game =>
        {
            Begin(game);
            List<string> confirmed = [];
            // This panel is never confirmed: the second Show takes its place, and its callback
            // must stay silent.
            CommonRewardMsgPanel.Show("Old", "", "", GiftType.SILVER, 1, 1, null, () => confirmed.Add("old"));
            CommonRewardMsgPanel
                .Show(
                    Localization.Localize("BATTLERESULT_STAGE_CLEAR_REWARD"),
                    Localization.LocalizeFormat("FIRST_CLEAR_STAGE_NUM", 1, GameDB.instance.GetPvEBaseInfo(1101)!.name),
                    Localization.Localize("REWARD_TO_GIFT_MSG"),
                    GiftType.CHARACTER,
                    2594,
                    1,
                    null,
                    () => confirmed.Add("new")
                )
                .ShowPopup(true);
            game.Wait(0.6f);
            game.Screenshot("reward-message");
            game.Tap("OkButton");
            game.Step(2);
            // A single tap must leave just "new" in the list: "old" would mean that the replaced
            // panel still called back, and a second "new" that the callback ran twice.
            Assert.Equal(["new"], confirmed);
            Assert.Empty(SceneObject.FindAll<CommonRewardMsgPanel>());
        });

    [Fact]
    public void InstantRewardsChangeThePlayerUntilOneIsMissing() =>
        Journey.Run(game =>
        {
            Begin(game);
            var player = UserDB.instance;
            Assert.True(Apply("{}"));
            Assert.False(Apply("""{"INSTANT_REWARDS":[]}"""));
            Assert.False(Apply("""{"INSTANT_REWARDS":[{"GIFT_TYPE":1,"GIFT_VALUE":9}]}""", error: "601"));
            // The entries are applied in order. The bare 7 is passed over, and the entry whose
            // NEWCHAR_LIST holds only null ends the run with false, so the last silver is not
            // paid.
            Assert.False(
                Apply(
                    """
                    {"INSTANT_REWARDS":[7, {"GIFT_TYPE":1,"GIFT_VALUE":500,"GIFT_BOX_COUNT":3},
                      {"GIFT_TYPE":2,"GIFT_VALUE":10}, {"GIFT_TYPE":2,"GIFT_VALUE":5,"CRYSTAL_PAID":true},
                      {"GIFT_TYPE":4,"GIFT_VALUE":0,"ITEM":{"ITEM_ID":30001,"ITEM_CNT":4}},
                      {"GIFT_TYPE":6,"GIFT_VALUE":0,"NEWCHAR_LIST":[null]}, {"GIFT_TYPE":1,"GIFT_VALUE":1}]}
                    """
                )
            );
            // Absolute totals work because the player starts from zero without a login. Silver is
            // 500, without the 9 from the reply with an error or the 1 after the missing
            // character. Crystals are 10 + 5 = 15, of which 5 are paid, and the gift count comes
            // from GIFT_BOX_COUNT.
            Assert.Equal(
                (500, 15, 5, 3, 4),
                (player.silver, player.crystal, player.crystal_paid, player.giftsCount, player.GetItemCount(30001))
            );

            static bool Apply(string reply, string error = "") =>
                InstantRewardHelper.ApplyPostAcquire(Json.ParseObject(reply), error);
        });

    [Fact]
    public void TheGrowthBadgeShowsOnlyWhenAUnitCanReallyEvolve() =>
        Journey.Run(game =>
        {
            Begin(game);
            var player = UserDB.instance;
            // The null-conditional assignment does nothing for a code that has no unlock entry.
            foreach (string code in (string[])["UnitMgr", "UnitComposition"])
                GameDB.instance.GetUnlockInfoByContentsCode(code)?.pve_base_id_list = [0];
            var evolution = GameDB.instance.GetCharacterEvolutionInfo(0)!;
            // Serial 1 is the unit to evolve and alone has experience; the rest are its materials.
            // With a material_count of 2 the serials are 1, 2 and 3. There are no spares, and
            // silver is set to the exact cost, so taking away either one must put the badge out.
            for (int serial = 1; serial <= 1 + evolution.material_count; serial++)
                player.AddUserOwnedCharacter(new(serial, 5010, strengthGrade: 0, exp: serial == 1 ? 1_000_000 : 0));
            (player.silver, player.badgeAlarm) = (evolution.cost, true);
            GrowthBadge("Badge", out var badge, UserDBAlarm.AlarmType.ONE_CHARACTER_ALL_TYPE).Build();

            Assert.True(Shows());
            // Locking one material leaves the evolution a unit short. The next step unlocks it
            // again before taking one silver away, so each check has a single cause.
            player.GetUserOwnedCharacter(2)!.consumption_lock = true;
            Assert.False(Shows());
            (player.GetUserOwnedCharacter(2)!.consumption_lock, player.silver) = (false, evolution.cost - 1);
            Assert.False(Shows());

            // The badge is recomputed before its sprite is read; otherwise a check could see the
            // state from before the last change.
            bool Shows()
            {
                badge.resetAlarm(1);
                return badge.Get<Sprite>()!.Enabled;
            }
        });

    /// <summary>
    /// No login happens here, so UserDB holds only what a test puts into it.
    /// </summary>
    private static void Begin(Journey game)
    {
        StandInScreens.Open(game, "Stage");
        StandInScreens.LoadContent(game);
    }

    /// <summary>
    /// A wrong path throws here, but a missing component comes back as null and fails only where
    /// the caller uses it.
    /// </summary>
    private static T Find<T>(string path)
        where T : Component => SceneObject.Find(path)!.Get<T>()!;

    /// <summary>
    /// The portraits shrink by 16 a step: 128, 112, 96 and 80. The counts of faces, previews and
    /// marks match the arrays in FillTheRest and must change with them.
    /// </summary>
    private static SceneObject Sheet() =>
        ScreenRoot(
                NightSky(),
                Column(
                    Cells(9, Repeat(Rewards.Length, i => RewardSlot($"Slot{i}"))),
                    Row([
                        .. Repeat(4, i => UnitPortrait($"Face{i}", out _, 128 - 16 * i)),
                        .. Repeat(5, i => RewardPreview($"Preview{i}", out _)),
                    ]),
                    Row([
                        .. Repeat(4, i => Socket($"Mark{i}", 96, 96)),
                        GradeStars(out _),
                        GradeStarTrack(out _),
                        RewardSlot("Small", 56, EnterRewardSlot.SlotUsageType.SmallReward),
                        Space(200),
                    ])
                )
            )
            .Build();

    private static void FillTheRest()
    {
        // Grade and level fall with the index: 60 and 60, 30 and 40, 0 and 20. The last face, with
        // id 0, gets -30 and level 0.
        foreach (var (i, id) in ((int[])[2595, 1013, 1220, 0]).Index())
            Find<UnitFace>($"Face{i}")
                .Show(
                    GameDB.instance.GetCharacterInfo(id),
                    strengthGrade: 60 - 30 * i,
                    level: id == 0 ? 0 : 60 - 20 * i
                );
        // These are indexes into Rewards: 150 crystals, item 10020, character 1013, soulstone 1164
        // and weapon 1003.
        foreach (var (i, reward) in ((int[])[2, 13, 19, 21, 22]).Select(index => Rewards[index]).Index())
            Find<DisplayRewardSlot>($"Preview{i}").UpdateRewardSlot(reward.Type, reward.Value, reward.Count);
        foreach (var (i, grade) in ((int[])[4004, 6000, 7050]).Index())
            PVPGradeMark.Show(
                SceneObject.Find($"Mark{i}")!,
                GameDB.instance.GetPVPGradeInfo(grade)!,
                isDefault: false,
                rank: 23
            );
        PVPGradeMark.ShowSmall(
            SceneObject.Find("Mark3")!,
            GameDB.instance.GetPVPGradeInfo(2003)!,
            isDefault: true,
            rank: 0
        );
        // Reward slots and portraits may hold stars of their own, so those are filtered out.
        // Single then demands exactly one freestanding set, and adding another to the sheet would
        // make it throw.
        SceneObject
            .FindAll<ClassGrade>()
            .Single(stars => stars.GetInParents<RewardSlotBase>() == null && stars.GetInParents<UnitFace>() == null)
            .ShowGradeUp(2, 4);
        SceneObject.FindFirst<ClassGradeStar>()!.UpdateGrade(3);
        Find<EnterRewardSlot>("Small").UpdateRewardSlot(GiftType.SILVER, 5000);
    }
}
