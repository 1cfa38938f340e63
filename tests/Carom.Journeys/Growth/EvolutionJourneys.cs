using Carom.Server.Growth;
using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>
/// Evolving two heroes of a team at once from the detail popup, and finding the new ones in their places, wearing the
/// runes that the old ones wore.
/// </summary>
public sealed class EvolutionJourneys
{
    private const int Marlo = 1070;
    private const int Fennick = 1230;
    private const int Tam = 5010;
    private const int TopLevel = 20;
    private static readonly int[] OakRunes = [11, 12];

    private static UnitEvolutionScene Screen => SceneObject.FindFirst<UnitEvolutionScene>()!;

    [Fact]
    public void EvolveTwoAtOnceAndFindThemInTheirTeams() =>
        Journey.Run(game =>
        {
            long marlo = 0,
                fennick = 0,
                first = 0,
                second = 0;
            game.LogIn(account =>
            {
                var (m, f) = (account.GiveHero(Marlo, TopLevel, strength: 3), account.GiveHero(Fennick, TopLevel));
                (marlo, fennick) = (m.Serial, f.Serial);
                foreach (var rune in OakRunes)
                    account.Give(GiftType.RUNE, rune).Runes[0].Wearer = marlo;
                account.Player.Teams.Arrange(0, [m, f]);
                account.Player.Teams.Arrange(4, [f]);
                (first, second) = (account.GiveHero(Tam).Serial, account.GiveHero(Tam).Serial);
                account.Give(GiftType.SILVER, 20_000);
            });
            game.OpenFromHero(HeroScreens.Evolution, SceneNames.UnitEvolution2);
            Assert.Equal(marlo, Screen.selectedCharacterSrl);
            Assert.DoesNotContain(Screen.unitInventory.GetUnitInvenItemList(), item => item.characterSerial == fennick);
            game.Screenshot("evolution-screen");
            // An empty material place names the grade it needs in figures that read at the place's small size.
            var needed = Screen.unitEvolutionItemList[marlo].materialslotlist[0].label;
            var space = CommonTools.UiCamera!.Transform;
            var line = WidgetBounds.Relative(space, needed.Transform).Size.Y / Math.Max(1, needed.PrintedLines.Count);
            Assert.True(line >= 18, $"\"{needed.Text}\" in lines {line:0.#} high");

            PickMaterial(game, first);
            Assert.True(Screen.unitEvolutionItemList[marlo].isFullMaterialSlot());
            game.Tap(SceneObject.FindFirst<UnitEvolutionAddItem>()!);
            var list = game.WaitFor<UnitEvolutionList>();
            game.Wait(0.5f);
            game.Tap(list.inventory.GetInvenItemData(fennick)!.ui!);
            game.WaitForTapSparkles();
            game.Screenshot("evolution-choose-targets");
            Frames.UnderTheTopBar(list);
            game.Tap(list.Transform.Find("DoneButton")!.Owner);
            game.WaitUntil(() => list == null);
            Assert.Equal(2, Screen.unitEvolutionItemList.Count);
            game.Tap(Screen.unitEvolutionItemList[fennick]);
            Assert.Equal(fennick, Screen.selectedCharacterSrl);
            PickMaterial(game, second);
            Assert.Equal(CommonTools.CostString(4000), Screen.CostLabel.Text);
            game.WaitForTapSparkles();
            game.Screenshot("evolution-two-ready");
            // A picked material's remove button covered its element mark at the cell's top right corner.
            Assert.All(
                Screen
                    .unitEvolutionItemList.Values.SelectMany(item => item.GetMaterialList())
                    .Where(slot => !slot.IsEmplty()),
                slot =>
                    Inspection.RemoveButtonClearOfElement(
                        slot.Transform,
                        slot.removeBtn.Transform,
                        slot.characterSlot.propertyIcon.Transform
                    )
            );
            // The coin, the cost written after layout and "Evolve" read as one run in the button's middle.
            Assert.InRange(Inspection.ContentOffMiddle(Screen.evolutionButton), -2, 2);

            game.Tap(Screen.evolutionButton);
            game.Answer("EVOLUTION_READY_MSG");
            var result = game.WaitFor<CharacterGrowthResultUI>();
            game.WaitUntil(() => result.skipdramatic, 10);
            game.Wait(1.5f);
            game.Screenshot("evolution-result");
            Assert.True(result.skipBtn!.ActiveSelf);
            game.Tap(result.closeBtn);
            game.WaitUntil(() => result == null);
            // A quick second touch lands on the next result before its panel shows: it skips to the whole end, not
            // to the buttons over an empty screen.
            var next = game.WaitFor<CharacterGrowthResultUI>();
            game.Tap(next.bgBoxCollider);
            Assert.True(next.skipdramatic);
            Assert.True(next.mainPanel.ActiveInHierarchy);
            game.Wait(0.5f);
            game.Screenshot("evolution-result-touched-at-once");
            game.Tap(next.skipBtn!);
            var summary = game.WaitFor<UnitEvolutionResultUI>();
            game.Wait(1);
            Assert.Equal(2, summary.GetAllInChildren<UnitEvolutionResultSlot>().Count);
            game.Screenshot("evolution-summary");

            var user = UserDB.instance;
            var evolved = user.GetAllUserOwnedCharacters()
                .Where(unit => unit.characterID is Marlo + 1 or Fennick + 1)
                .ToList();
            Assert.Equal(2, evolved.Count);
            var newMarlo = evolved.Single(unit => unit.characterID == Marlo + 1);
            var newFennick = evolved.Single(unit => unit.characterID == Fennick + 1);
            Assert.Equal(3, newMarlo.strengthGrade);
            Assert.Equal(OakRunes, user.userRuneDB.GetEquippedRune(newMarlo).Select(rune => rune.runeId).Order());
            Assert.Equal([newMarlo.characterSerial, newFennick.characterSerial], user.GetCharacterSlotInfo(0)[..2]);
            Assert.All(
                (long[])[marlo, fennick, first, second],
                serial => Assert.Null(user.GetUserOwnedCharacter(serial))
            );
            game.OnServer(account =>
            {
                Assert.Equal(
                    [newMarlo.characterSerial, newFennick.characterSerial],
                    account.Player.Teams.Slots[0][..2]
                );
                Assert.Equal(newFennick.characterSerial, account.Player.Teams.Slots[4][0]);
            });

            game.Tap(summary.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => SceneMgr.CurrentLevelName != SceneNames.UnitEvolution2);
        });

    [Fact]
    public void AHeroWhoseTrainingEndedUnseenEvolvesAndLeavesNoTrainingBehind() =>
        Journey.Run(game =>
        {
            long trained = 0,
                material = 0;
            game.LogIn(account =>
            {
                account.Player.Teams.Arrange(0, [account.GiveHero(Marlo, TopLevel)]);
                var hero = account.GiveHero(Fennick, TopLevel);
                trained = hero.Serial;
                material = account.GiveHero(Tam).Serial;
                // Its training has ended and brought it to the top, and the player has not looked at it yet.
                account
                    .Player.State<TimedTrainings>()
                    .Finished.Add(
                        new()
                        {
                            Serial = trained,
                            Start = game.Clock.GetUtcNow().AddDays(-1),
                            Minutes = 1,
                        }
                    );
                account.Give(GiftType.SILVER, 20_000);
            });
            game.OpenFromHero(HeroScreens.Evolution, SceneNames.UnitEvolution2);
            Assert.True(UserDB.instance.HasTrainingCharacter(trained));
            game.Tap(SceneObject.FindFirst<UnitEvolutionAddItem>()!);
            var list = game.WaitFor<UnitEvolutionList>();
            game.Wait(0.5f);
            game.Tap(list.inventory.GetInvenItemData(trained)!.ui!);
            game.Tap(list.Transform.Find("DoneButton")!.Owner);
            game.WaitUntil(() => list == null);
            Screen.OnSelectEvolutionChar(trained);
            PickMaterial(game, material);
            game.Tap(Screen.evolutionButton);
            game.Answer("EVOLUTION_READY_MSG");
            game.Tap(game.WaitFor<CharacterGrowthResultUI>().skipBtn!);
            game.WaitUntil(() => SceneMgr.CurrentLevelName != SceneNames.UnitEvolution2, 15);

            // Its ended training is told on the screen of the heroes in training, and then holds no place.
            SceneMgr.instance.LoadLevel(SceneNames.UnitTrainingStateScene);
            game.WaitForScene(SceneNames.UnitTrainingStateScene);
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            Assert.Equal(0, UserDB.instance.GetTrainingCount());
            game.OnServer(account => Assert.Empty(account.Player.State<TimedTrainings>().All));
            // Its old serial is nobody's now, so the screen says that no hero is in training rather than hold a place.
            var screen = SceneObject.FindFirst<UnitTrainingStateScene>()!;
            Assert.True(screen.emptyNotice.ActiveInHierarchy);
            // The top bar and the navigation bar slide in as the screen opens: the picture waits for them.
            game.Wait(0.5f);
            game.Screenshot("training-after-evolution");
        });

    private static void PickMaterial(Journey game, long serial)
    {
        game.WaitUntil(() => Screen.unitInventory.GetInvenItemData(serial)?.ui != null);
        game.Tap(Screen.unitInventory.GetInvenItemData(serial)!.ui!);
    }
}
