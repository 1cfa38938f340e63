/*
 * Checks the small unit cells outside the game's own screens, on a sheet built only for this test.
 * The template registers the sheet under a path, and the test loads it from there, fills its cells
 * from the logged-in user's units and compares their labels with the game's own calculations. The
 * cells are found by type, so the sheet's layout and the test's indexes must change together.
 */
using static Carom.Game.Ui.Vocabulary;

namespace Carom.Journeys;

public sealed class UnitCellJourneys
{
    private const string SheetPath = "Tests/UnitCells";

    [Fact]
    public void SimpleUnitCellsShowStrengthStatsAndTheLeader() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var user = UserDB.instance;
            var leader = user.GetFirstCharacterInSlots()!;
            // Passes over the unit in slot 0 to get one without the leader's icon; First throws if
            // there is none.
            var other = user.GetAllUserOwnedCharacters()
                .First(unit => user.GetSlotIDByCharacterSrl(unit.characterSerial) != 0);
            var sheet = CommonTools.AddChild(
                CommonTools.PopupParent(),
                Resources.Require<SceneObject>(SheetPath),
                applyChildTransfrom: true
            );
            var slot = sheet.GetInChildren<CharacterSlotUI>()!;
            slot.SetCharacter(leader);
            var stats = sheet.GetInChildren<CharacterSimpleInfoPrefab>()!;
            // The leader itself is at level 1, so figures for 2 and 5 can only come from these
            // arguments.
            stats.SetCharacter(leader.characterID, 2, 5);
            var cells = sheet.GetAllInChildren<CharacterSimpleInfoPrefab2>();
            cells[0].SetCharacter(leader.characterSerial);
            cells[1].SetCharacter(other.characterSerial);
            game.Wait(0.5f);
            game.Screenshot("unit-cells");

            Assert.Equal(
                ("", "Lv 1", "0"),
                (
                    slot.characterPanel.Transform.Find("StrengthLabel")!.Get<Label>()!.Text,
                    cells[0].levelLabel.Text,
                    cells[0].strengthLabel.Text
                )
            );
            Assert.Equal((true, false), (cells[0].leaderIcon.Owner.ActiveSelf, cells[1].leaderIcon.Owner.ActiveSelf));
            // Rebuilds the same 2 and level 5 as a loose unit, so the expected power follows the
            // game's data, not a fixed number.
            var copy = new UserDB.UserOwnedCharacter(-1, leader.characterID, 2, 0) { level = 5 };
            Assert.Equal($"{copy.GetPowerStat()}", stats.powerLabel.Text);
            stats.SetMecernary(leader.characterID, 2, 5);
            Assert.Equal($"{CharacterHelper.GetStat(eStatType.HP, leader.characterID, 2, 5)}", stats.hpLabel.Text);
        });

    /// <summary>
    /// Leader must stay before Other: the test reads them as cells[0] and cells[1].
    /// </summary>
    [Template(SheetPath)]
    private static SceneObject Sheet() =>
        Dialog(
                "Sheet",
                Text("MENU_UNIT_MGR"),
                DialogSize.Large,
                Row(
                        CharacterSlotUI.Layout("Slot", out _),
                        CharacterSimpleInfoPrefab.Layout("Stats", out _),
                        CharacterSimpleInfoPrefab2.Layout("Leader", out _),
                        CharacterSimpleInfoPrefab2.Layout("Other", out _)
                    )
                    .Gap(16)
            )
            .Build();
}
