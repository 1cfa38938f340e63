using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class UnitDetailJourneys
{
    private const string LockKey = "locked hero";

    private static UserDB User => UserDB.instance;

    [Fact]
    public void AHeroShowsItsStatsOpensASkillAndKeepsItsLock() => Journey.Run([ReadLockAndLearn, FindTheLockAgain]);

    private static void ReadLockAndLearn(Journey game)
    {
        game.LogIn(account => account.Give(GiftType.SILVER, 60_000));
        game.WaitForLobby();
        game.Tap("Slot1/Touch");
        var popup = game.WaitFor<CharacterInfoUI>();
        game.Wait(0.8f);
        var unit = User.GetUserOwnedCharacter(popup.characterSrl)!;
        Assert.Equal(unit.characterInfo.name, game.TextOf("SimpleInfoPanel/NameLabel"));
        Assert.EndsWith($"{unit.GetPowerStat()}", game.TextOf("ManageView/Scroll/StatInfo/StatLabels/Power"));
        // The figures keep the frame's inner margin on the right, as the portrait does on the left.
        var stats = game.WaitForObject("ManageView/Scroll/StatInfo").Transform;
        var frame = WidgetBounds.Relative(stats, stats.Find("Background")!);
        var figures = WidgetBounds.Relative(stats, stats.Find("StatLabels")!);
        Assert.InRange(frame.Max.X - figures.Max.X, 12, 16);
        game.Screenshot("unit-detail");
        Frames.UnderTheTopBar(popup);
        // Under the list, the growth buttons left the list's window too short for the stats and the ultimate skill's
        // row, which it cut, while a band stood empty under the picture.
        var manage = SceneObject.FindFirst<CharacterInfoManageView>()!;
        Assert.Equal([0], Inspection.RowsCut(manage.draggable!.panel, [manage.panelSkillInfoView.actionSkill]));
        var picture = WidgetBounds.Relative(popup.Transform, popup.Transform.Find("Body/StrengthFrame/Picture")!);
        var menu = WidgetBounds.Relative(popup.Transform, manage.Transform.Find("Menu")!);
        Assert.True(menu.Max.Y < picture.Min.Y && menu.Max.X <= picture.Max.X + 1, $"menu {menu}, picture {picture}");
        Assert.Equal((true, false, false), LitJumps(game, "ManageView"));

        game.Tap("ManageView/Menu/BtnConsumptionLock");
        game.WaitUntil(() => User.GetUserOwnedCharacter(unit.characterSerial)!.consumption_lock);
        Assert.Equal("bt_lock_on", game.WaitForObject("BtnConsumptionLock/Icon").Get<Sprite>()!.SpriteName);
        game.Notes[LockKey] = unit.characterSerial;

        game.Tap("ManageView/btnRune");
        game.Wait(1);
        Assert.Equal((false, false, true), LitJumps(game, "ManageView"));
        // The hero wears no rune: its section says that no set is complete rather than stand empty.
        Assert.True(game.Shows(Localization.Localize("RUNE_NO_SET")));
        // Nor does it wear a weapon set: "No set" stands in the middle of its empty card, not 44 units in, after the
        // room of a class icon that is not there.
        var set = SceneObject.FindFirst<CharacterEquipmentsInfo>()!.GetInChildren<WeaponSetInfoItem>()!;
        var (card, name) = (
            WidgetBounds.Relative(set.Transform, set.Transform.Find("Background")!),
            WidgetBounds.Relative(set.Transform, set.setName.Transform)
        );
        Assert.True(
            Vector2.Distance(card.Center.XY(), name.Center.XY()) <= 2,
            $"\"{set.setName.Text}\" stands at {name.Center} in a card whose middle is {card.Center}"
        );
        game.Screenshots("unit-detail-runes");
        var view = SceneObject.FindFirst<CharacterInfoManageView>()!;
        // Each jump brings its section's top, heading and all, to the list's first place under the view's faded top.
        Assert.InRange(UnderViewTop(view, view.panelRuneInfo), Vocabulary.ListFade - 1, Vocabulary.ListFade + 1);
        game.Tap("ManageView/btnStats");
        game.Wait(1);
        Assert.InRange(UnderViewTop(view, view.panelStatInfo), Vocabulary.ListFade - 1, Vocabulary.ListFade + 1);

        game.Tap("ManageView/btnSkills");
        game.Wait(1);
        Assert.Equal((false, true, false), LitJumps(game, "ManageView"));
        Assert.InRange(UnderViewTop(view, view.panelSkillInfoView), Vocabulary.ListFade - 1, Vocabulary.ListFade + 1);
        var silver = User.silver;
        game.Tap("PassiveSkill_1/BtnSet/OpenButton");
        AnswerTheBoxThatShows(game, "20,000");
        var panel = game.WaitFor<SkillChangeResultUI>();
        Assert.Equal(1, User.GetUserOwnedCharacter(unit.characterSerial)!.passive_skill_lv[1]);
        Assert.Equal(silver - 20_000, User.silver);
        game.Wait(0.5f);
        // The level's badge lay over the new skill's picture, on its lower right.
        var covering = Inspection.SkillLevelsOverIcons(panel.Owner);
        Assert.True(covering.Count == 0, string.Join('\n', covering));
        game.Screenshot("unit-detail-new-skill");
        game.Tap(panel.Transform.Find("BtnClose")?.Owner ?? panel.GetAllInChildren<ImageButton>()[0].Owner);
        game.WaitUntil(() => SceneObject.FindFirst<SkillChangeResultUI>() == null);
        Assert.False(game.WaitForObject("PassiveSkill_1").Transform.Find("BtnSet/OpenButton")!.Owner.ActiveSelf);
        game.OnServer(account => Assert.Equal(1, account.Player.Roster.Get(unit.characterSerial).PassiveLevels[1]));
        game.WaitForTapSparkles();
        // The team's power banner counts up by the skill's gain and then rests at the team's power. Caught while it
        // counted, the picture read a figure on its way there, not the same one from run to run.
        var banner = game.WaitFor<TeamPowerUpEffect>();
        game.WaitUntil(() => banner.highlight.ActiveSelf);
        Assert.Equal(
            CharacterHelper.GetTeamAndSkillPowerString(CharacterHelper.GetMyTeamAndSkillPower()),
            banner.power.Text
        );
        game.Screenshot("unit-detail-skills");
        var rows = view.panelSkillInfoView.GetAllInChildren<CharacterSkillInfoPrefab>();
        Assert.All(Inspection.RowsCut(view.draggable!.panel, rows), cut => Assert.Equal(0, cut, 1f));

        game.Tap("PassiveSkill_1/PreviewBtn");
        var levels = game.WaitFor<CharacterSkillDetailInfoUI>();
        game.Wait(0.6f);
        Assert.Equal(5, levels.ListGrid.GetAllInChildren<CharacterSkillDetailInfoItem>().Count);
        game.Screenshot("unit-detail-skill-levels");
        // The hidden line that measures the descriptions stood under the list and kept its room, a band of some 70
        // units empty between the list's cut row and the dialog's foot.
        var band = Inspection.ListWindowAboveFoot(levels, levels.GetAllInChildren<ScrollView>().First().panel);
        Assert.True(band <= 40, $"the level list's window ends {band:0} units above the dialog's foot");
        game.Back();
        game.WaitUntil(() => SceneObject.FindFirst<CharacterSkillDetailInfoUI>() == null);

        game.Tap("ManageView/BtnClassInfo");
        var classes = game.WaitFor<CharacterStrengthInfoEx>();
        game.WaitUntil(() => classes.uiPanel.Owner.Get<SpringPanel>() is not { Enabled: true });
        Assert.Equal(CharacterHelper.MaxStrength(unit.characterInfo) + 1, classes.uiGrid.Transform.ChildCount);
        // A grade-0 hero's table starts at its first row, with no empty band above "+0".
        Assert.Equal(0, Inspection.ScrolledPastEnd(classes.uiPanel.Owner.Get<ScrollView>()!), 1f);
        game.Screenshot("unit-detail-class-table");
        Frames.UnderTheTopBar(classes);
        Frames.Hold(popup.Transform.Find("Body/Frame")!.Owner, classes.Transform.Find(DialogParts.Frame)!.Owner);
    }

    /// <summary>
    /// A unit grown as far as it goes shows a mark in each growth button's place. The marks read a bare "MAX" each,
    /// three alike in a row, with nothing to say which was which; each now names its button's word above it.
    /// </summary>
    [Fact]
    public void AUnitAtEveryTopNamesWhatEachMarkStandsFor() =>
        Journey.Run(static game =>
        {
            const int GlimmerFairy = 15720;
            long serial = 0;
            game.LogIn(account => serial = account.GiveHero(GlimmerFairy).Serial);
            game.WaitForLobby();
            CharacterInfoUI.Show(User.GetUserOwnedCharacter(serial)!, true, false, null, null, null);
            var manage = game.WaitFor<CharacterInfoUI>().Owner.GetInChildren<CharacterInfoManageView>()!;
            game.Wait(0.8f);
            var marks = ((SceneObject[])[manage.goMaxStrength, manage.goMaxTraining, manage.goMaxFusion]).Select(mark =>
                (mark.ActiveInHierarchy, string.Join(' ', mark.GetAllInChildren<Label>().Select(label => label.Text)))
            );
            static (bool, string) Top(string topic) =>
                (true, $"{Localization.Localize(topic)} {Localization.Localize("CHARINFO_MAX")}");
            Assert.Equal([Top("CHARINFO_STRENGTH"), Top("CHARINFO_TRAINING"), Top("CHARINFO_FUSION")], marks);
            Assert.False(manage.BtnStrength.ActiveSelf || manage.BtnTraining.ActiveSelf || manage.BtnFusion.ActiveSelf);
            game.Screenshot("unit-detail-grown-in-full");
        });

    [Fact]
    public void EveryUltimateLevelReadsWholeInItsRow() => Journey.Run([ReadEveryUltimate]);

    /// <summary>
    /// An ultimate level names what it needs on a line above its description, which the row's height, taken from the
    /// longest description, left out: the text shrank to fit, to three quarters of its size for some skills. With the
    /// rows as tall as their text, the present level's row stands whole in the window, the first level's at the top
    /// and the last level's, which the list's scroll for rows of two lines left cut at the foot.
    /// </summary>
    private static void ReadEveryUltimate(Journey game)
    {
        game.LogIn();
        game.WaitForLobby();
        var db = GameDB.instance;
        var skills = db.GetAllCharacterInfo()
            .Values.Select(info => info.ultimate_skill_id)
            .Where(id => id > 0)
            .Distinct()
            .ToList();
        Assert.NotEmpty(skills);
        foreach (var id in skills)
        foreach (var level in new[] { 1, db.GetUltimateSkillMaxInfo(id)!.level })
        {
            CharacterSkillDetailInfoUI.Show(db.GetUltimateSkillInfo(id, level)!, -300);
            var levels = game.WaitFor<CharacterSkillDetailInfoUI>();
            var list = levels.ListGrid.Transform.Parent!.Owner;
            game.WaitUntil(() => list.Get<SpringPanel>() is not { Enabled: true });
            var rows = levels.ListGrid.GetAllInChildren<CharacterSkillDetailInfoItem>();
            Assert.All(
                rows,
                row =>
                    Assert.True(
                        row.desc.Shrink == 1 && !row.desc.IsTruncated,
                        $"{id} {row.Owner.Name}: {row.desc.Shrink:0.00}"
                    )
            );
            var present = rows.Single(row => row.selected.ActiveSelf);
            Assert.Equal([0], Inspection.RowsCut(list.Get<ScrollView>()!.panel, [present]));
            if (id == skills[0] && level == 1)
            {
                // Taken once the popup has faded in, as the skill levels' own picture is.
                game.Wait(0.6f);
                game.Screenshot("unit-detail-ultimate-levels");
            }
            levels.ClosePopup();
            game.WaitUntil(() => SceneObject.FindFirst<CharacterSkillDetailInfoUI>() == null);
        }
    }

    [Fact]
    public void AReplacedPopupLeavesTheNewOneInChargeAndEachCopyShowsItsStrength() => Journey.Run([OpenTwice]);

    private static void OpenTwice(Journey game)
    {
        game.LogIn();
        game.WaitForLobby();
        var unit = User.GetAllUserOwnedCharacters()[0];
        Time.Scale = 0.5f;
        var first = CharacterInfoUI.Show(unit, true, false, null, null, null)!;
        game.Wait(0.2f);
        var second = CharacterInfoUI.Show(unit, true, false, null, null, null)!;
        game.Wait(0.2f);
        Assert.Null(first.OrNull());
        Assert.Same(second, CharacterInfoUI.instance);
        Assert.Equal(1, Time.Scale);

        // Another copy of the same hero, at another strength.
        second.SetCharacterBasicInfo(unit.characterID, 3, unit.level);
        Assert.Equal("+3", game.TextOf("SimpleInfoPanel/StrengthLabel"));
        second.SetCharacterBasicInfo(unit.characterID, 0, unit.level);
        Assert.Equal("0", game.TextOf("SimpleInfoPanel/StrengthLabel"));

        CharacterInfoUI.Close();
        game.Wait(0.2f);
        Assert.Null(CharacterInfoUI.instance);
        Assert.Equal(0.5f, Time.Scale);
        Time.Scale = 1;

        CommonSellUI.Show(CommonSellUI.SaleType.Character, [unit.characterSerial], null, null);
        var sale = CommonSellUI.Show(CommonSellUI.SaleType.Character, [unit.characterSerial], null, null);
        game.Wait(0.2f);
        Assert.Same(sale, CommonSellUI.instance);
    }

    /// <summary>
    /// That the slide button of a lent list, the list aside, stands clear of the hero's picture: left where the list's
    /// rim comes in, it lay on the hero's face.
    /// </summary>
    internal static void AssertTheListsHandleIsOffThePicture(CharacterInfoUI popup)
    {
        var space = popup.Transform;
        var handle = WidgetBounds.Relative(space, SceneObject.Find("Anchor/BtnSlide")!.Transform);
        var picture = WidgetBounds.Relative(space, popup.IllustPanel.Transform);
        Assert.True(Inspection.Apart(handle, picture), $"the list's slide button {handle} on the picture {picture}");
    }

    /// <summary>
    /// The skill headings that stand whole above the list's faded foot at rest while the first row under them lies
    /// under it: a heading alone over a blank band reads as a hero without that skill.
    /// </summary>
    internal static List<string> HeadingsOverAHiddenRow(CharacterInfoView view)
    {
        var window = view.draggable!.panel;
        var space = window.Transform;
        var foot = window.ClipCenter.Y - window.ClipSize.Y / 2 + Vocabulary.ListFade;
        var rows = view
            .panelSkillInfoView.GetAllInChildren<CharacterSkillInfoPrefab>()
            .Where(row => row.Owner.ActiveInHierarchy)
            .Select(row => WidgetBounds.Relative(space, row.Transform))
            .ToList();
        return
        [
            .. view
                .panelSkillInfoView.Transform.Select(child => child.Owner.Get<Label>())
                .OfType<Label>()
                .Where(heading => heading.Owner.ActiveInHierarchy)
                .Select(heading => (heading, box: WidgetBounds.Relative(space, heading.Transform)))
                .Where(shown => shown.box.Min.Y >= foot)
                .Where(shown =>
                    rows.Where(row => row.Max.Y <= shown.box.Min.Y + 1).MaxBy(row => row.Max.Y) is { } row
                    && row.Min.Y < foot - 0.5f
                )
                .Select(shown => $"{shown.heading.Text} over a row under the list's foot"),
        ];
    }

    [Fact]
    public void TheHeroListOpensTheManagedPopupWhichGoesThroughAListOfItsOwn() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            game.Tap("MenuUnitMgr");
            game.WaitForScene(SceneNames.UnitMgrScene);
            game.WaitUntil(() => SceneObject.FindFirst<UnitManagerScene>() is { unitInventory.isStarted: true });
            game.Step(2);
            var screenList = SceneObject.FindFirst<UnitManagerScene>()!.unitInventory;
            game.Tap(screenList.GetInChildren<UnitInvenItem>()!.Owner);
            var popup = game.WaitFor<CharacterInfoUI>();
            Assert.True(popup.isManagement);
            Assert.True(game.WaitForObject("ManageView/Menu/BtnConsumptionLock").ActiveSelf);

            // The hero screen lends the popup its list.
            Assert.NotNull(popup.unitInventory);
            game.Wait(0.8f);
            AssertTheListsHandleIsOffThePicture(popup);
            // The slide button's arrow points the way the list will go: in while it waits aside, back once it is in.
            var arrow = SceneObject.Find("Anchor/BtnSlide")!.Transform.Find("Sprite");
            Assert.NotNull(arrow);
            Assert.Equal(180, arrow.LocalEulerAngles.Z, 0.5f);
            game.Screenshot("unit-detail-list-aside");
            game.Tap("Anchor/BtnSlide");
            game.Wait(0.8f);
            Assert.Equal(0, arrow.LocalEulerAngles.Z, 0.5f);
            var shown = popup.characterSrl;
            var other = popup
                .unitInventory!.GetAllInChildren<UnitInvenItem>()
                .First(item => item.characterSrl != shown);
            game.Screenshot("unit-detail-with-list");
            Assert.Empty(HeadingsOverAHiddenRow(popup.infoView));
            // The lent list's four rows reached over the hero's name plate and cut the name in half.
            var space = popup.Transform;
            var name = popup.SimpleInfoPanel.Transform.Find("NameLabel")!;
            Assert.True(
                Inspection.Apart(
                    WidgetBounds.Relative(space, popup.unitInventory.Transform),
                    WidgetBounds.Relative(space, name)
                ),
                "the lent list covers the hero's name"
            );
            game.Tap(other.Owner);
            game.WaitUntil(() => popup.characterSrl == other.characterSrl);
            Assert.Equal(
                UserDB.instance.GetUserOwnedCharacter(other.characterSrl)!.characterInfo.name,
                game.TextOf("SimpleInfoPanel/NameLabel")
            );
            // Locking the hero marks its card in the lent list at once, as the popup's own button shows it.
            game.Tap("ManageView/Menu/BtnConsumptionLock");
            game.WaitUntil(() => UserDB.instance.GetUserOwnedCharacter(other.characterSrl)!.consumption_lock);
            game.Step();
            var card = popup
                .unitInventory.GetAllInChildren<UnitInvenItem>()
                .First(item => item.characterSrl == other.characterSrl);
            Assert.True(card.unitSlot.lockIcon!.Enabled, "the lent list's card shows the locked hero unlocked");
            game.WaitForTapSparkles();
            game.Screenshot("unit-detail-list-locked");

            // The team screen's skill shortcut opens the popup turned to its skills.
            CharacterInfoUI.Close();
            var scene = SceneObject.FindFirst<UnitManagerScene>()!;
            scene.OpenActiveSkillStrengthUI();
            var skills = game.WaitFor<CharacterInfoUI>();
            var rest = skills.infoView.draggable!.Transform.LocalPosition.Y;
            game.WaitUntil(
                () => skills.infoView.draggable!.Transform.LocalPosition.Y > rest + 100,
                what: "the skills in view"
            );
        });

    [Fact]
    public void AnEnemyAndABookEntryShowInTheViewWithoutManagement() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var enemy = GameDB.instance.GetAICharacter(2101006)!;
            var shown = CharacterInfoUI.Show(enemy)!;
            game.Wait(0.8f);
            Assert.Equal(0, shown.characterSrl);
            Assert.Null(game.WaitForObject("BattleView").Transform.Find("Menu"));
            game.Screenshot("unit-detail-enemy");

            var hero = UserDB.instance.GetAllUserOwnedCharacters()[0].characterInfo;
            var book = CharacterInfoUI.Show(hero.characterID, 0, 1, isIllustbookStyle: true)!;
            game.Wait(0.8f);
            Assert.Equal(
                GameDB.instance.GetSkillInfo(hero.passive_skill_id[0]).skillMaxLevel,
                book.passive_skill_lv[0]
            );
            game.Tap("BattleView/btnSkills");
            game.Wait(1);
            game.Screenshot("unit-detail-book");
        });

    private static void FindTheLockAgain(Journey game)
    {
        game.LogIn();
        var serial = (long)game.Notes[LockKey];
        Assert.True(User.GetUserOwnedCharacter(serial)!.consumption_lock);
        game.OnServer(account => Assert.True(account.Player.Roster.Get(serial).IsLocked));
    }

    /// <summary>How far a section's top lies under the top of the hero view's scroll window.</summary>
    private static float UnderViewTop(CharacterInfoView view, Component section)
    {
        var scroll = view.draggable!;
        var top = scroll.panel.ClipCenter.Y + scroll.panel.ClipSize.Y / 2;
        return top - WidgetBounds.Relative(scroll.Transform, section.Transform).Max.Y;
    }

    /// <summary>Whether the Stats, the Skills and the Runes jump look chosen.</summary>
    private static (bool, bool, bool) LitJumps(Journey game, string view)
    {
        bool Lit(string jump) => !game.WaitForObject($"{view}/{jump}").Get<ImageButton>()!.IsEnabled;
        return (Lit("btnStats"), Lit("btnSkills"), Lit("btnRune"));
    }

    private static void AnswerTheBoxThatShows(Journey game, string text)
    {
        UIPopup? Box() =>
            SceneObject.FindAll<UIPopup>().LastOrDefault(box => box.mainText.Contains(text, StringComparison.Ordinal));
        game.WaitUntil(() => Box() != null, what: $"the box with {text}");
        game.Tap(Box()!.messageBox.Transform.Find("SubmitButton")!.Owner);
    }
}
