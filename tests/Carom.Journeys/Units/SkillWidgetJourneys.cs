using static Carom.Game.Ui.Vocabulary;

namespace Carom.Journeys;

public sealed class SkillWidgetJourneys
{
    private const string SheetPath = "Tests/SkillWidgets";

    [Fact]
    public void SkillSlotsShowGradeAndLevelAndOnlyAFilledOneExplainsItself() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var db = GameDB.instance;
            var unit = UserDB.instance.GetAllUserOwnedCharacters()[0];
            var sheet = CommonTools.AddChild(
                CommonTools.PopupParent(),
                Resources.Require<SceneObject>(SheetPath),
                applyChildTransfrom: true
            );
            var slots = sheet.GetAllInChildren<SkillSlot>();
            var passive = db.GetSkillInfo(unit.passive_skill_id[2]);
            var ultimate = db.GetUltimateSkillInfo(unit.characterInfo.ultimate_skill_id, 3)!;
            slots[0].Init(ultimate);
            slots[1].Init(passive, 0);
            var line = sheet.GetInChildren<SkillInfoInCharacterInfoPanel>()!;
            var top = db.GetUltimateSkillMaxInfo(ultimate.id)!;
            line.SetInfo(ultimate.id, "", db.GetUltimateSkillDesc(top), top.level, 0, top.icon, "", false);
            game.Wait(0.5f);

            string LevelOf(SkillSlot slot) => slot.Transform.Find("SkillInfo/SkillLevel")!.Get<Label>()!.Text;
            Assert.Equal(
                (SkillCommonInfo.LevelText(3), SkillCommonInfo.LevelText(1)),
                (LevelOf(slots[0]), LevelOf(slots[1]))
            );
            Assert.Equal(
                SkillHelper.skillGradeSpriteName[passive.skill_grade],
                slots[1].Transform.Find("SkillInfo/GradeIcon")!.Get<Sprite>()!.SpriteName
            );
            Assert.False(slots[2].Transform.Find("SkillIcon")!.Owner.ActiveSelf);
            Assert.Equal("MAX", line.skillNameLabel.Text);
            game.Screenshot("skill-widgets");

            slots[2].ShowSkillDesc();
            game.Wait(0.2f);
            Assert.Null(SceneObject.FindFirst<ToolTipMessage>());
            slots[1].ShowSkillDesc();
            game.Wait(0.2f);
            Assert.NotNull(SceneObject.FindFirst<ToolTipMessage>());
        });

    [Fact]
    public void APassiveThatCannotBeStrengthenedOffersOpenUntilOpenedAndThenOnlyItsMaxMark() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var fixedSkill = GameDB.instance.GetSkillInfoList().First(skill => !skill.enable_skill_strength);
            var row = CharacterSkillInfoPrefab.Layout("Row", out var slot).Build();
            row.Transform.SetParent(CommonTools.PopupParent()!.Transform, keepWorldPlace: false);
            // In front of the lobby, as a popup would be: at the lobby's own depth its heroes stood over the row.
            row.Transform.LocalPosition = new(0, 0, -120);
            var buttons = slot.btnSet!.Transform;
            bool Shown(string button) => buttons.Find(button)!.Owner.ActiveSelf;

            slot.SetSkillInfo(fixedSkill, 0, 0, false);
            game.Wait(0.3f);
            Assert.Equal((true, false), (Shown("OpenButton"), Shown("MaxLevelMark")));
            game.Screenshot("skill-row-to-open");
            slot.SetSkillInfo(fixedSkill, 1, 0, false);
            Assert.Equal((false, true), (Shown("OpenButton"), Shown("MaxLevelMark")));
        });

    /// <summary>
    /// An empty slot hides its level plate and shows its mark, which stand in the icon's holder and were missed; a skill
    /// shown in the slot afterwards, as for the next hero, takes the plate back without the empty look.
    /// </summary>
    [Fact]
    public void AnEmptySlotShowsItsMarkAndASkillShownAfterItTakesThePlateBack() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var row = CharacterSkillInfoPrefab.Layout("Row", out var slot).Build();
            row.Transform.SetParent(CommonTools.PopupParent()!.Transform, keepWorldPlace: false);
            row.Transform.LocalPosition = new(0, 0, -120);
            var parts = row.GetAllInChildren<Transform>(includeInactive: true);
            (bool Plate, bool Ground, bool Mark) Look() =>
                (
                    parts.Single(part => part.Name == "SkillLevelBG").Owner.ActiveSelf,
                    parts.Single(part => part.Name == "EmptyBG").Owner.ActiveSelf,
                    parts.Single(part => part.Name == "Empty").Owner.ActiveSelf
                );

            slot.Empty();
            Assert.Equal((false, true, true), Look());
            // "No skill" and "not open yet" are two looks: with the lock as its mark too, an empty slot read as locked.
            // A bare skill slot, empty from its start, gives the same mark.
            string MarkOf(IEnumerable<Transform> among, string name) =>
                among.Single(part => part.Name == name).Owner.Get<Sprite>()!.SpriteName;
            var bare = SkillSlot.Layout("Bare", out _).Build().GetAllInChildren<Transform>(includeInactive: true);
            Assert.NotEqual(MarkOf(parts, "Lock"), MarkOf(parts, "Empty"));
            Assert.Equal(MarkOf(parts, "Empty"), MarkOf(bare, "Empty"));
            slot.SetSkillInfo(GameDB.instance.GetSkillInfoList().First(), 1, 0, false);
            Assert.Equal((true, false, false), Look());
        });

    [Fact]
    public void TheClassListHasARowForEveryGradeAndMarksTheUnitsOwn() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var unit = UserDB.instance.GetAllUserOwnedCharacters()[0];
            var list = CommonTools.AddChild<CharacterStrengthInfo>(
                CommonTools.PopupParent(),
                CharacterStrengthInfo.TemplatePath,
                applyChildTransfrom: true
            );
            list.Init(unit.characterID, 2);
            game.Wait(0.8f);
            game.Screenshot("class-list");
            var rows = list.uiGrid.GetAllInChildren<CharacterStrengthInfoItem>();
            Assert.Equal(CharacterHelper.MaxStrength(unit.characterInfo) + 1, rows.Count);
            Assert.Equal(["(+1)", "(+2)", "(+3)"], rows.Skip(1).Take(3).Select(row => row.gradecom.Text));
            Assert.Equal([false, true, false], rows.Skip(1).Take(3).Select(row => row.selected!.ActiveSelf));
            list.OnCloseClick();

            // The table form scrolls its own list to the grade and lights that row.
            var table = CommonTools.AddChild<CharacterStrengthInfoEx>(
                CommonTools.PopupParent(),
                CharacterStrengthInfoEx.TemplatePath,
                applyChildTransfrom: true
            );
            var rest = table.uiPanel.Transform.LocalPosition.Y;
            table.Init(unit.characterID, 5);
            game.Wait(1.5f);
            game.Screenshot("class-table-at-5");
            Assert.Equal(5 * table.uiGrid.CellHeight - 20, table.uiPanel.Transform.LocalPosition.Y - rest, 1f);
            // The lit row heads the view and the view shows whole rows: the rows stood 28 units lower, the one over
            // the grade's cut in half at the view's top and the fifth under it at the view's foot.
            var window = table.uiPanel;
            Assert.Equal(
                window.ClipCenter.Y + window.ClipSize.Y / 2 - table.uiGrid.CellHeight / 2,
                WidgetBounds.Relative(window.Transform, Steps(table)[5].Transform).Center.Y,
                1f
            );
            LitAndWhole(table, 5);
            // Each column's head stands over the column's values in the rows, at the same x.
            var heads = table.classSkillParamNameList.strengthStepLabelList;
            var values = table
                .uiGrid.GetAllInChildren<CharacterStrengthStepItem>()[5]
                .stepTextList.strengthStepLabelList;
            Assert.Equal(heads.Count, values.Count);
            foreach (var (head, value) in heads.Zip(values))
                Assert.Equal(Frames.OnScreen(head.Owner).Center.X, Frames.OnScreen(value.Owner).Center.X, 1f);
            // Grade nothing, held at the table's top, is lit with whole rows under it.
            table.Init(unit.characterID, 0);
            game.Wait(1.5f);
            LitAndWhole(table, 0);
        });

    private static List<CharacterStrengthStepItem> Steps(CharacterStrengthInfoEx table) =>
        table.uiGrid.GetAllInChildren<CharacterStrengthStepItem>();

    /// <summary>That the grade's row is the brightest, and the table's view cuts no row's words.</summary>
    private static void LitAndWhole(CharacterStrengthInfoEx table, int grade)
    {
        var rows = Steps(table);
        Assert.All(Inspection.RowsCut(table.uiPanel, rows), cut => Assert.Equal(0, cut, 1f));
        Assert.Same(rows[grade], rows.MaxBy(row => row.stepTextList.strengthStepLabelList[0].Color.B));
    }

    [Template(SheetPath)]
    private static SceneObject Sheet() =>
        Dialog(
                "Sheet",
                Text("CHARINFO_TAB_SKILLS"),
                DialogSize.Medium,
                Row(
                        SkillSlot.Layout("Ultimate", out _),
                        SkillSlot.Layout("Passive", out _),
                        SkillSlot.Layout("Nothing", out _),
                        Group("ToolTipPos")
                    )
                    .Gap(16),
                Row(SkillInfoInCharacterInfoPanel.Layout("Leader", out _)).Width(520)
            )
            .Build();
}
