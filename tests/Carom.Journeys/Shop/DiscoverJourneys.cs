/*
 * Checks the guides that tell where a weapon or a hero can be found, and the buttons that lead
 * there. Each journey logs in, reaches a guide by its own way (a weapon reveal, the weapon's
 * detail panel, a reward pop-up or a direct call), then reads the guide's DiscoverItemInfo rows. A
 * row's discoverInfo tells its kind of source, and its move button holds the Lock and Go objects
 * that the journeys inspect and tap. The first three also use StarRowsShown to make sure that the
 * grade's stars are drawn once.
 */
namespace Carom.Journeys;

public sealed class DiscoverJourneys
{
    private const int Sword = 1000;
    private const int Garrick = 1230;
    /// <summary>
    /// Matched against a row's shortcut_value, whereas the two IDs above are given to the game as
    /// the thing to show.
    /// </summary>
    private const int FirstStage = 1101;

    [Fact]
    public void AWeaponsGuideListsItsDungeonsAndGoOpensTheirList() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            // Shows the reveal directly, so the journey needs no summon and always gets the same
            // weapon.
            var reveal = WeaponResultUI.Show(GiftType.WEAPON, Sword);
            game.Wait(0.3f);
            game.Tap(reveal.Owner.GetAllInChildren<Transform>().First(part => part.Owner.Name == "BG").Owner);
            game.Step(2);
            game.Tap(reveal.goWeaponBtn);
            game.WaitFor<WeaponDetailInfoPanel>();
            game.Wait(0.5f);
            game.Tap("DiscoverButton");
            var guide = game.WaitFor<Discover>();
            game.Wait(0.6f);
            var rows = guide.GetAllInChildren<DiscoverItemInfo>();
            // Must come before the check of the rows: Assert.All passes on an empty list, so a
            // guide without rows would otherwise go through.
            Assert.NotEmpty(rows);
            Assert.All(rows, row => Assert.Equal((int)DiscoveLockType.Dungeon, row.discoverInfo.contents_type));
            game.Screenshot("discover-weapon");
            // Stars inside the list's rows are left out of the count, so the expected 1 does not
            // depend on how many rows there are.
            Assert.Equal(1, StarRowsShown(guide));
            // The dialog closes up around its one row, leaving no empty rows under it.
            var space = CommonTools.UiCamera!.Transform;
            var frame = WidgetBounds.Relative(space, guide.Transform.Find("Frame")!);
            var row = WidgetBounds.Relative(space, rows[^1].Transform);
            // Both bounds are in the UI camera's space, so their lower edges can be subtracted.
            // The last row is taken as the lowest. A negative gap means that it hangs out of the
            // frame, and a gap above one row's height means that room for another row was left
            // under it.
            Assert.InRange(row.Min.Y - frame.Min.Y, 0, DiscoverItemInfo.Height);

            // The ancient dungeons are not open to a new player: the lock tells what opens them.
            var lockOverlay = rows[0].moveButton.Transform.Find("Lock")!.Owner;
            Assert.True(lockOverlay.ActiveSelf);
            // The expected words come from the game's own unlock table, so the check follows the
            // data when the condition or its text changes.
            var reason = GameDB.instance.GetUnlockInfoByContentsCode("Dungeon")!.GetLockMsgPvE();
            game.Tap(lockOverlay);
            game.WaitUntil(() => SceneObject.FindAll<UIPopup>().Any(box => box.mainText == reason));
            game.Wait(0.4f);
            game.Screenshot("discover-weapon-locked");
        });

    [Fact]
    public void AStrongWeaponsGuideShowsTheWeaponsGradeNotItsStrength() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            const int FabledSword = 1004;
            WeaponDetailInfoPanel.Show(FabledSword, 10, null, null);
            game.Wait(0.5f);
            game.Tap("DiscoverButton");
            var guide = game.WaitFor<Discover>();
            game.Wait(0.6f);
            // The expected sprite is built from the weapon table's grade: a grade of 4 would ask
            // for Icon_Star_4, whatever the 10 passed to Show does elsewhere.
            Assert.Equal($"Icon_Star_{GameDB.instance.GetWeaponInfo(FabledSword)!.grade}", guide.gradeStar.SpriteName);
            game.Screenshot("discover-strong-weapon");
            // The weapon's cell carries its grade's stars: a second row of them stood under it.
            Assert.Equal(1, StarRowsShown(guide));
        });

    [Fact]
    public void AHerosGuideSaysWhyAStageIsLockedAndGoOpensTheStage() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            // A hero shown as a reward leads to where it is found.
            var reward = BigDisplayRewardPopUp.Show(null, null);
            reward.Init((int)GiftType.CHARACTER, Garrick, 1, 0);
            game.Wait(0.6f);
            game.Tap(reward.rewardItem.GetInChildren<UnitDisplaySlot>()!);
            var guide = game.WaitFor<DiscoverChar>();
            game.Wait(0.6f);
            game.Screenshot("discover-hero");
            Frames.UnderTheTopBar(guide);
            // The portrait carries the hero's stars, and the name stands at the story's left edge.
            Assert.Equal(1, StarRowsShown(guide));
            var name = guide.heroRarityIconName.rarityName.Get<Label>()!;
            // The two left edges may differ by one unit either way: 100 against 101 passes, 100
            // against 102 fails.
            Assert.InRange(Frames.OnScreen(name.Owner).Min.X - Frames.OnScreen(guide.infoLabel.Owner).Min.X, -1, 1);

            var rows = guide.GetAllInChildren<DiscoverItemInfo>();
            // An open row has its Lock object too, only inactive, so callers must look at
            // ActiveSelf and not at whether the lock is found.
            DiscoveLock LockOf(DiscoverItemInfo row) =>
                row.moveButton.Transform.Find("Lock")!.Owner.Get<DiscoveLock>()!;
            // First throws when no row is locked, so the journey needs a hero with at least one
            // source still shut to a new player.
            var locked = rows.First(row => LockOf(row).Owner.ActiveSelf);
            // A shut source shows its lock alone: the go button's word showed through the lock's shade.
            Assert.False(locked.moveButton.Transform.Find("Go")!.Owner.ActiveSelf);
            game.Tap(LockOf(locked));
            game.Wait(0.6f);
            game.Screenshot("discover-locked-tapped");
            game.WaitForText(Localization.Localize("PVEUI_CANNOT_ENTER"));
            game.Wait(0.4f);
            game.Screenshot("discover-locked");
            game.Answer("PVEUI_CANNOT_ENTER");

            // Uses the rows collected before the locked one was tapped, so the guide must stay
            // open behind the refusal. Single also fails if two rows lead to the same stage.
            var open = rows.Single(row => row.discoverInfo.shortcut_value == FirstStage);
            Assert.False(LockOf(open).Owner.ActiveSelf);
            game.Tap(open.moveButton.Transform.Find("Go")!.Owner);
            game.WaitForScene(SceneNames.PvE);
            // Assert.Null looks at the reference alone, and this local still holds one, so OrNull
            // has to turn a destroyed guide into a real null first.
            Assert.Null(guide.OrNull());
            game.Wait(1.5f);
            game.Screenshot("discover-went-to-stage");
        });

    [Fact]
    public void AHeroOfTheCrystalSummonIsFoundThereAndGoOpensItsMachine() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            // A legend: the crystals give one, the summon stones none.
            const int Legends = 13;
            // Any hero of this grade will do, so the first in the table is taken; an empty list
            // would throw here.
            var legend = GameDB.instance.GetCharacterInfoListByGetGrade(Legends)[0];
            // Opened without a reward pop-up: the journey is about the sources listed, not about
            // the way to the guide.
            Discover
                .Open<DiscoverChar>(null, -210)
                .UpdateInfo(GiftType.CHARACTER, legend.characterID, legend.grade, null, 0);
            var guide = game.WaitFor<DiscoverChar>();
            game.Wait(0.6f);
            game.Screenshot("discover-summoned-hero");
            var rows = guide.GetAllInChildren<DiscoverItemInfo>();
            // Single asks for exactly one crystal summon row, and the next check makes sure that
            // the stone summon is not offered beside it.
            var summon = rows.Single(row => row.discoverInfo.contents_type == (int)DiscoveLockType.CrystalSummon);
            Assert.DoesNotContain(rows, row => row.discoverInfo.contents_type == (int)DiscoveLockType.StoneSummon);

            game.Tap(summon.moveButton.Transform.Find("Go")!.Owner);
            game.WaitForScene(SceneNames.RandomCharacter);
            var lobby = game.WaitFor<RandomCharacterMgrNew>();
            // Reaching the scene is not enough: the event information has to arrive before the
            // machine is judged. The machine may still be null then, which the null-conditional
            // read below treats as not yet ready.
            game.WaitUntil(() => lobby.isReceiveEventInfo);
            game.WaitUntil(() => lobby.currentMachine?.machineType == RandomCharacterMachineType.Crystal, 5);
        });

    /// <summary>The rows of grade stars shown over the guide's list: the cell's or portrait's, and the guide's own.</summary>
    private static int StarRowsShown(Discover guide) =>
        guide
            .GetAllInChildren<Sprite>()
            .Count(stars =>
                stars.Owner.ActiveInHierarchy
                && stars.SpriteName.StartsWith("Icon_Star", StringComparison.Ordinal)
                && stars.GetInParents<DiscoverItemInfo>() is null
            );
}
