using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class SoulStoneJourneys
{
    private const int Marlo = 1070;

    /// <summary>How far a hero's name may stand from the middle of the found popup's panel.</summary>
    private const float NameOffMiddle = 2;
    private const int Tam = 5010;
    private const int SoulStoneBit = 1 << 2;

    private static SoulStone Screen => SceneObject.FindFirst<SoulStone>()!;

    private static SoulStoneItem Cell(int characterId) =>
        SceneObject
            .FindAll<SoulStoneItem>()
            .First(cell => cell.characterid == characterId && cell.Owner.ActiveInHierarchy);

    [Fact]
    public void CallAHeroWithItsSoulStonesAndSeeItNew() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.Player.Bag.SoulStones.Add(Marlo, 25);
                account.Player.Bag.SoulStones.Add(Tam, 5);
            });
            game.WaitForLobby();
            game.Tap("UnitSlideMenuBtn");
            game.Wait(0.5f);
            game.Tap("SOUL_STONE");
            game.WaitForScene(SceneNames.SoulStone);
            // Not yet marked, so that the summon is seen to mark it. Marked on the server and unmarked only once the
            // lobby is left, since the lobby starts the lesson for an unmarked player whenever its check comes.
            UserDB.instance.tutorial_bit_flag &= ~SoulStoneBit;
            game.WaitUntil(() => SceneObject.FindAll<SoulStoneItem>().Any(cell => cell.characterid == Marlo));
            game.Wait(0.5f);

            // The knights: the one that can be called first, then the one short of stones, then the rest.
            var order = SoulStone.ListOf(CharacterClass.Knight);
            Assert.Equal([Marlo, Tam], order.Take(2));
            Assert.Equal(SoulStoneItem.CountText(25, 20, enough: true), Cell(Marlo).count.Text);
            Assert.Equal(
                ("progress_gauge_complete", SoulStoneItem.maxwidth),
                (Cell(Marlo).progress.SpriteName, Cell(Marlo).progress.Transform.LocalScale.X)
            );
            Assert.Equal("progress_gauge", Cell(Tam).progress.SpriteName);
            Assert.True(Screen.SoulstonePanel.Transform.Find("Panel/ClassTabPanel/Tab_0/NewIcon")!.Owner.ActiveSelf);
            game.Screenshot("soulstone-list");
            // Each class's name stands clear of its mark: centred on the whole tab, "Guardian" touched it.
            foreach (var tab in Screen.GetAllInChildren<SoulStoneClassSlot>())
            {
                var name = tab.className;
                var mark = WidgetBounds.Relative(name.Transform.Parent!, tab.classBg.Transform);
                var wordsStart = name.Transform.LocalPosition.X - name.PrintedSize.X * name.Pivot.Share().X;
                Assert.True(
                    wordsStart - mark.Max.X >= Theme.TightGap - 1,
                    $"\"{name.Text}\" starts {wordsStart - mark.Max.X:0.#} after its mark"
                );
            }

            var before = UserDB.instance.GetAllUserOwnedCharacters().Count;
            game.Tap(Cell(Marlo));
            game.Answer("SOULSTONE_SUMMONYN");
            var reveal = game.WaitFor<OpenCharacterResultOne>();
            game.WaitUntil(() => UserDB.instance.GetAllUserOwnedCharacters().Count == before + 1);
            Assert.Equal(5, UserDB.instance.soulstoneinfo[Marlo]);
            Assert.Equal(SoulStoneBit, UserDB.instance.tutorial_bit_flag & SoulStoneBit);
            game.OnServer(account =>
            {
                Assert.Equal(5, account.Player.Bag.SoulStones[Marlo]);
                Assert.Equal(before + 1, account.Player.Roster.Characters.Count);
            });
            game.WaitUntil(() => reveal.closeBtn.ActiveInHierarchy, seconds: 15);
            game.Wait(0.5f);
            game.Screenshot("soulstone-summoned");
            game.Tap(reveal.closeBtn);
            game.WaitUntil(() => reveal == null);
            game.Wait(0.5f);
            // Five stones left of twenty call no hero: the count is white, as the cell draws it anew.
            Assert.Equal(SoulStoneItem.CountText(5, 20, enough: false), Cell(Marlo).count.Text);
            game.Screenshot("soulstone-after-call");
            Assert.Equal("progress_gauge", Cell(Marlo).progress.SpriteName);
            Assert.False(Screen.SoulstonePanel.Transform.Find("Panel/ClassTabPanel/Tab_0/NewIcon")!.Owner.ActiveSelf);

            // Stones that fall short show the hero instead.
            game.Tap(Cell(Tam));
            game.WaitFor<CharacterInfoUI>();
            game.Wait(0.5f);
            game.Screenshot("soulstone-short");
        });

    [Fact]
    public void FoundSoulStonesAreAnnouncedAndLeadToTheirScreen() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var item = new JsonObject
            {
                ["CHARACTER_ID"] = Marlo,
                ["COUNT"] = 3,
                ["TOTAL"] = 8,
            };
            Assert.Null(
                SoulStoneResultUI.Show(
                    new JsonObject
                    {
                        ["CHARACTER_ID"] = Marlo,
                        ["COUNT"] = 3,
                        ["TOTAL"] = 0,
                    }
                )
            );
            var closed = 0;
            var popup = SoulStoneResultUI.Show(item)!;
            popup.closeDelegate = () => closed++;
            Assert.Equal(8, UserDB.instance.soulstoneinfo[Marlo]);
            Assert.False(game.CanTap("GoSoulstoneBtn"));
            game.Wait(2.2f);
            // Marlo carries no legends' crest, and his name stands in the panel's middle, not beside the crest's room.
            var name = popup.heroIconName.rarityName.Get<Label>()!;
            var row = popup.heroIconName.Transform;
            Assert.InRange(row.LocalPosition.X + Inspection.WordsOffMiddle(name), -NameOffMiddle, NameOffMiddle);
            game.Screenshot("soulstone-found");
            game.Tap("GoSoulstoneBtn");
            game.WaitForScene(SceneNames.SoulStone);
            Assert.Equal(0, closed);
        });
}
