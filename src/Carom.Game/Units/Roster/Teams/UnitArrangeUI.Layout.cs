namespace Carom.Game.Units;

public partial class UnitArrangeUI
{
    private const int Columns = 3;
    private const float CarriedLift = 6;

    /// <summary>The team board of the hero screen: team tabs, grade and power with the team's tools, and the six places.</summary>
    public static Node Board(string name, out UnitArrangeUI board, params IEnumerable<Node> extraTools)
    {
        var view = board = new UnitArrangeUI();
        var rank = Row(
                "Rank",
                [
                    Caption("GradeCaption", Text("TEAM_GRADE")).Tint(Theme.Muted),
                    Amount("LabelTeamGrade").Width(32),
                    // The power goes by the battle icon, as in the lobby, so that the grade's caption fits whole beside
                    // the four tools of the hero screen's narrow panel.
                    Icon("PowerIcon", "icon_battle", Theme.SmallIcon),
                    Amount("LabelTeamPower").Width(80),
                    Spacer(),
                    .. extraTools,
                    IconButton("EditNameButton", "icon_edit", view, nameof(OnEditUnitNameButtonClick)).Size(40),
                    IconButton("HelpButton", "icon_help", view, nameof(OnHelpButtonClick)).Size(40),
                ]
            )
            .FillWidth()
            .Gap(Theme.TightGap);
        return Column(
                name,
                UnitSelectTab.Layout(out view.unitSelectTab, UnitSelectTab.TabMode.MgrType),
                rank,
                Slots(view).Gap(Theme.TightGap),
                CarriedFace(view)
            )
            .Gap(Theme.TightGap)
            .With(view);
    }

    /// <summary>The team beside the helper selection, which has 440 x 650 for it.</summary>
    /// <remarks>
    /// The pre-battle screens that hold it (the helper selection, a stage's line-up, a found base) shade the whole
    /// screen at 0.94 and take it whole, as the troop view does: its ribbon and the panel's beside it stand over the
    /// all but hidden top bar. Under the bar's foot 650 units of team and rounds, with their ribbons, would not fit.
    /// </remarks>
    public static Node Layout(string name, out UnitArrangeUI board)
    {
        var view = board = new UnitArrangeUI();
        return Pane(name, TopRibbon(Text("RENTAL_TEAM"), 320), Slots(view, 2).Gap(8), CarriedFace(view))
            .Size(440, 650)
            .Pad(20, 44, 20, 20)
            .With(view);
    }

    /// <summary>Out of the flow, and in front of the lists beside the board, which it crosses on the way.</summary>
    private static Node CarriedFace(UnitArrangeUI view) =>
        UnitPortrait("Carried", out view.carriedFace).At(0, 0).Front(CarriedLift).Hidden();

    private static Node Slots(UnitArrangeUI view, int columns = Columns)
    {
        view.slots = new UnitArrangeSlotItem[UserDB.CharacterSlotMax];
        return Cells(
            "Slots",
            columns,
            Repeat(view.slots.Length, index => UnitArrangeSlotItem.Layout($"{index}", out view.slots[index]))
        );
    }
}
