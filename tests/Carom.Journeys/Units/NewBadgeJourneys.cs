namespace Carom.Journeys;

public sealed class NewBadgeJourneys
{
    /// <summary>The contrast ratio that the top level's word keeps to its ground: on the gold hero it made 1.96, on its chip 7.5.</summary>
    private const float MaxWordContrast = 3;

    private const int Vesper = 2584;
    private const int Aurelia = 2594;
    private const int Sword = 1000;
    private const int HighLevel = 99;

    private static UserDB User => UserDB.instance;

    [Fact]
    public void AHeroAndARuneNewToThePlayerWearTheNewBadgeInTheirLists() =>
        Journey.Run(static game =>
        {
            long hero = 0,
                placed = 0,
                rune = 0;
            game.LogIn(account =>
            {
                hero = account.GiveHero(Vesper, level: 20).Serial;
                var teamed = account.GiveHero(Aurelia, level: HighLevel);
                account.LeadFirstTeam(teamed);
                placed = teamed.Serial;
                rune = account.GiveRune(11, rarity: 2).Serial;
            });
            game.WaitForLobby();
            // As a summon or a reward marks them.
            User.AddUserOwnedCharacter(User.GetUserOwnedCharacter(hero)!, isNew: true);
            User.AddUserOwnedCharacter(User.GetUserOwnedCharacter(placed)!, isNew: true);
            User.AddNewRune(rune);

            game.Tap("MenuUnitMgr");
            game.WaitForScene(SceneNames.UnitMgrScene);
            game.WaitUntil(() => SceneObject.FindFirst<UnitManagerScene>() is { unitInventory.isStarted: true });
            var roster = SceneObject.FindFirst<UnitManagerScene>()!;
            game.Wait(0.5f);
            UnitInvenItem Cell(long serial) =>
                roster.unitInventory.GetUnitInvenItemList().Single(entry => entry.characterSerial == serial).ui!;
            var (loose, inTeam) = (Cell(hero), Cell(placed));
            Assert.False(loose.arrangedMark.ActiveSelf);
            Assert.True(inTeam.arrangedMark.ActiveInHierarchy);
            foreach (var cell in (UnitInvenItem[])[loose, inTeam])
                NewBadge.Shows(cell.newMark);
            // The starting heroes are in a team below their top level, so their cards show the crystal mark too.
            var cells = roster.unitInventory.GetUnitInvenItemList().Select(entry => entry.ui!).ToArray();
            Assert.Contains(cells, cell => cell.arrangedMark.ActiveSelf && cell.unitSlot.getCrystalIcon!.ActiveSelf);
            MarksStandClear(game, loose, inTeam);
            CrystalStandsClear(cells);
            CrestShowsEveryStar(cells);
            game.Resize(1024, 768);
            MarksStandClear(game, loose, inTeam);
            CrystalStandsClear(cells);
            CrestShowsEveryStar(cells);
            KoreanWordsOfTheTeamMarkRead(game, inTeam);
            game.ResizeBack();
            WordsFitTheTeamMark(game, inTeam);
            game.Screenshots("roster-new-hero");
            // The top level's word on the team card of the hero in gold stands out from what lies behind it.
            var max = SceneObject.FindFirst<UnitMaxLevel>()!.Transform.Find("Max")!.Get<Label>()!;
            var contrast = Inspection.Contrast(max.Color, game.GroundBehind(max.Owner));
            Assert.True(contrast >= MaxWordContrast, $"the top level's word stands out {contrast:F2} to 1");

            game.Tap("GoHomeBtn");
            var manager = RuneSteps.OpenManager(game, "rune-hero-section-new-rune");
            var slot = RuneSteps.Cell(game, manager._runeInvenPanel, rune).GetInChildren<EnterRewardSlotRune>();
            NewBadge.Shows(slot!.Transform.Find("New")?.Owner);
            game.Wait(0.6f);
            game.Screenshot("rune-list-new");
        });

    /// <summary>
    /// The word of a new hero keeps off the card's class and element icons, its level and the team mark, through the
    /// whole of its pulse; the team mark keeps off the icons and the level too.
    /// </summary>
    private static void MarksStandClear(Journey game, params UnitInvenItem[] cells)
    {
        for (var sample = 0; sample < 6; sample++)
        {
            foreach (var cell in cells)
            {
                var card = cell.unitSlot;
                Frames.Apart(cell.newMark, card.classIcon.Owner);
                Frames.Apart(cell.newMark, card.propertyIcon.Owner);
                Frames.Apart(cell.newMark, card.slotGradeUi.LevelLabel!.Owner);
                if (!cell.arrangedMark.ActiveSelf)
                    continue;
                Frames.Apart(cell.newMark, cell.arrangedMark);
                foreach (var part in (Widget[])[card.classIcon, card.propertyIcon, card.slotGradeUi.LevelLabel])
                    Frames.Apart(cell.arrangedMark, part.Owner);
            }
            game.Wait(0.15f);
        }
    }

    /// <summary>The team mark keeps off the crystal mark of a hero that can still grow, and off its rarity mark.</summary>
    private static void CrystalStandsClear(UnitInvenItem[] cells)
    {
        foreach (var cell in cells.Where(cell => cell.arrangedMark.ActiveSelf))
        foreach (var mark in (SceneObject?[])[cell.unitSlot.getCrystalIcon, cell.unitSlot.heroRarityIcon.Owner])
            if (mark.OrNull()?.ActiveInHierarchy == true)
                Frames.Apart(cell.arrangedMark, mark!);
    }

    /// <summary>
    /// A legend's crest leaves every grade star in sight and the level readable, and keeps to its own card's height
    /// rather than the card below it in the list.
    /// </summary>
    private static void CrestShowsEveryStar(UnitInvenItem[] cells)
    {
        var legends = cells.Where(cell => cell.unitSlot.heroRarityIcon.icon.OrNull() is { Enabled: true }).ToArray();
        Assert.NotEmpty(legends);
        foreach (var card in legends.Select(cell => cell.unitSlot))
        {
            var crest = card.heroRarityIcon.Owner;
            Frames.Apart(crest, card.classGrade.gradeStarimg.Owner);
            Frames.Apart(crest, card.slotGradeUi.LevelLabel!.Owner);
            var (crestBox, cardBox) = (Frames.OnScreen(crest), Frames.OnScreen(card.slotGradeUi.frame!.Owner));
            Assert.True(crestBox.Min.Y >= cardBox.Min.Y, $"the crest {crestBox} reaches under its card {cardBox}");
        }
    }

    /// <summary>The least room between a word of the team mark and either of its ends.</summary>
    private const float TeamMarkMargin = 5;

    /// <summary>The least size, in pixels, at which a bold outlined Hangul syllable keeps its strokes apart.</summary>
    private const float MinHangulPixels = 11;

    /// <summary>
    /// In the small window the mark's Korean words print large enough to read (at 9.6 pixels "팀" was a solid blob),
    /// whole and on one line.
    /// </summary>
    private static void KoreanWordsOfTheTeamMarkRead(Journey game, UnitInvenItem cell)
    {
        var language = Localization.instance.currentLanguage;
        Localization.instance.currentLanguage = "Korean";
        foreach (
            var mark in (Action[])
                [() => cell.SetArranged(true), () => cell.SetPvpArranged(true), () => cell.SetGuildMercenary(true)]
        )
        {
            mark();
            game.Step(1);
            var label = cell.arrangedLabel;
            Assert.Matches(@"\p{IsHangulSyllables}", label.Text);
            Assert.False(label.IsTruncated, label.Text);
            Assert.Equal([label.Text], label.PrintedLines);
            var size = Frames.OnScreen(label.Owner).Size.Y / TextOptions.DefaultLineHeight * Journey.PixelsPerUnit();
            Assert.True(size >= MinHangulPixels, $"\"{label.Text}\" prints at {size:0.0} pixels");
        }
        cell.SetArranged(true);
        game.Step(1);
        game.Screenshot("roster-team-mark-korean-small");
        Localization.instance.currentLanguage = language;
        cell.SetArranged(true);
    }

    /// <summary>Each of the mark's words is printed whole, on one line and at its full size, in the narrow mark.</summary>
    private static void WordsFitTheTeamMark(Journey game, UnitInvenItem cell)
    {
        var label = cell.arrangedLabel;
        var shown = label.Text;
        foreach (var key in (string[])["UNIT_ARRANGING", "PVP_ARRANGING", "GUILD_MERCENARY_ARRANGING"])
        {
            label.Text = Localization.instance.Get(key);
            game.Step(1);
            Assert.False(label.IsTruncated, key);
            Assert.Equal([label.Text], label.PrintedLines);
            // Not shrunk to fit: a whole line's height.
            Assert.Equal(TextOptions.DefaultLineHeight * Math.Abs(label.Size.Y), label.PrintedSize.Y, 0.01f);
            // Clear of the mark's rounded ends: "Guard" came within 2.6 units of them, "Team" within 4.5.
            var room = Frames.OnScreen(cell.arrangedMark).Size.X - Frames.OnScreen(label.Owner).Size.X;
            Assert.True(room / 2 >= TeamMarkMargin, $"\"{label.Text}\" stands {room / 2:0.0} from the mark's ends");
        }
        label.Text = shown;
    }

    /// <summary>The weapon lists asked whether a weapon was new, but no weapon was ever marked so.</summary>
    [Fact]
    public void ANewWeaponWearsTheNewBadgeUntilThePlayerLeavesTheWeaponScreen() =>
        Journey.Run(static game =>
        {
            long sword = 0;
            game.LogIn(account =>
            {
                WeaponSteps.Prepare(account);
                sword = account.Give(GiftType.WEAPON, Sword).Weapons[0].Serial;
            });
            game.WaitForLobby();
            // As a summon, a reward or the shop hands a weapon to the player's store.
            var weapon = User.GetUserOwnedWeapon(sword)!;
            User.RemoveUserOwnedWeapon(sword);
            User.AddUserOwnedWeapon(weapon, isNew: true);

            WeaponSteps.OpenHub(game);
            NewBadge.Shows(Cell().newMark);
            game.Screenshot("weapon-list-new");

            game.Tap("GoHomeBtn");
            WeaponSteps.OpenHub(game);
            Assert.False(Cell().newMark!.ActiveSelf);

            WeaponSlot Cell() =>
                SceneObject
                    .FindAll<WeaponSlot>()
                    .Single(cell =>
                        cell.slotType == WeaponSlotType.ListItem && cell.userOwnedWeapon?.weaponSrl == sword
                    );
        });
}
