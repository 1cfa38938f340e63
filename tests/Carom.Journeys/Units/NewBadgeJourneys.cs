namespace Carom.Journeys;

public sealed class NewBadgeJourneys
{
    private const int Vesper = 2584;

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
}
