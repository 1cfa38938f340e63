namespace Carom.Journeys;

public sealed class NewBadgeJourneys
{
    private const int Vesper = 2584;
    private const int Sword = 1000;

    private static UserDB User => UserDB.instance;

    [Fact]
    public void AHeroAndARuneNewToThePlayerWearTheNewBadgeInTheirLists() =>
        Journey.Run(static game =>
        {
            long hero = 0,
                rune = 0;
            game.LogIn(account =>
            {
                hero = account.GiveHero(Vesper, level: 20).Serial;
                rune = account.GiveRune(11, rarity: 2).Serial;
            });
            game.WaitForLobby();
            // As a summon or a reward marks them.
            User.AddUserOwnedCharacter(User.GetUserOwnedCharacter(hero)!, isNew: true);
            User.AddNewRune(rune);

            game.Tap("MenuUnitMgr");
            game.WaitForScene(SceneNames.UnitMgrScene);
            game.WaitUntil(() => SceneObject.FindFirst<UnitManagerScene>() is { unitInventory.isStarted: true });
            var roster = SceneObject.FindFirst<UnitManagerScene>()!;
            game.Wait(0.5f);
            var cell = roster.unitInventory.GetUnitInvenItemList().Single(entry => entry.characterSerial == hero).ui;
            NewBadge.Shows(cell!.newMark);
            game.Screenshots("roster-new-hero");

            game.Tap("GoHomeBtn");
            var manager = RuneSteps.OpenManager(game);
            var slot = RuneSteps.Cell(game, manager._runeInvenPanel, rune).GetInChildren<EnterRewardSlotRune>();
            NewBadge.Shows(slot!.Transform.Find("New")?.Owner);
            game.Wait(0.6f);
            game.Screenshot("rune-list-new");
        });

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
