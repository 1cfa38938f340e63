namespace Carom.Journeys;

public sealed class RulesPopupJourneys
{
    private static List<ArenaRuleItem> Rows =>
        [.. ArenaRolePopup.instance!.Owner.GetAllInChildren<ArenaRuleItem>(includeInactive: true)];

    [Fact]
    public void RowsOnlyForTextsThatExistAndANewerPopupReplacesTheOpenOneSilently() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            var closed = new List<string>();

            // Ten fusion rules exist; the keys 11 and 12 have no text and make no row.
            ArenaRolePopup.Show(
                "FUSION_RULE_TITLE",
                "FUSION_RULE_DESC_",
                12,
                false,
                -1,
                20,
                0,
                () => closed.Add("first")
            );
            game.Step(2);
            Assert.Equal(10, Rows.Count);
            Assert.Equal(
                "FUSION_RULE_DESC_1",
                Rows.OrderByDescending(row => row.Transform.LocalPosition.Y).First().Owner.Name
            );
            // The popup's panel fades in after its words; the picture waits for it.
            game.Wait(0.3f);
            game.Screenshot("rules-normal");
            RulesStandWhole(ArenaRolePopup.instance!);

            // A blank lead line has no text of its own, so it makes no row either.
            ArenaRolePopup.ShowTiny("FUSION_RULE_TITLE", "FUSION_RULE_DESC_", 3, 23, 25, 1, () => closed.Add("tiny"));
            game.Step(2);
            Assert.Single(SceneObject.FindAll<ArenaRolePopup>());
            Assert.Equal(3, Rows.Count);
            Assert.All(Rows, row => Assert.Equal(23, row.label.Transform.LocalScale.Y));
            Assert.Empty(closed);
            game.Wait(0.3f);
            game.Screenshot("rules-tiny");

            game.Back();
            game.WaitUntil(() => ArenaRolePopup.instance == null);
            Assert.Equal(["tiny"], closed);
        });

    [Fact]
    public void TheSummonMileageHelpIsTheTinyRulesPopupWithOneBlankLead() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            game.Tap("MenuSummon");
            game.WaitForScene(SceneNames.RandomCharacter);
            game.Wait(1);
            game.Tap("HelpButton");
            var popup = game.WaitFor<ArenaRolePopup>();
            game.Wait(0.5f);
            Assert.Equal(ArenaRolePopup.TinyPath.Split('/')[^1], popup.Owner.Name.Replace("(Clone)", ""));
            Assert.Equal(4, Rows.Count);
            Assert.Equal(Localization.Localize("RANDOM_MILAGE_HELP_TITLE"), popup.title.Text);
            game.Screenshot("rules-mileage");
            // The four rules stand whole in the list's window, clear of its faded ends: the last one's second row
            // stood under the fade at the foot.
            RulesStandWhole(popup);
        });

    [Fact]
    public void TheFusionRulesThatOverflowTheirWindowEndItUnderAWholeRuleInKorean() =>
        Journey.Run(static game =>
        {
            // The Korean rules wrap into fewer rows than the English, and the window's foot ran through the ninth.
            game.Prepare();
            CommonTools.Language = "Korean";
            game.LogIn();
            ArenaRolePopup.Show("FUSION_RULE_TITLE", "FUSION_RULE_DESC_", 12, false, -1, 20, 0, null);
            game.Step(2);
            game.Wait(0.3f);
            var popup = ArenaRolePopup.instance!;
            Assert.True(popup.gridView.scroll.shouldMoveVertically, "the rules no longer overflow their window");
            game.Screenshot("rules-normal-korean");
            RulesStandWhole(popup);
        });

    /// <summary>Every rule in sight stands whole in the list's window, clear of its faded ends.</summary>
    private static void RulesStandWhole(ArenaRolePopup popup)
    {
        var window = popup.gridView.Owner.GetInParents<Panel>()!;
        Assert.All(
            Inspection.RowsCut(window, Rows.Select(row => row.label), Vocabulary.ListFade),
            cut => Assert.True(cut <= 0.5f, $"{cut:F1} units cut")
        );
    }
}
