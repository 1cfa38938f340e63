/*
 * Builds the screen that shows an opponent found for a raid: the unit board on the left and, on
 * the right, a framed panel with the opponent's details, a warning about the player's shield and
 * the buttons. Layout makes the view first and passes it to OpponentBlock and Buttons, which write
 * the widgets they create into its fields. Those fields are how the rest of the class reaches the
 * widgets, as ShowTower does for the level and wear of the tower.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarExploreResultOppUser
{
    /// <summary>
    /// The panel's outer size. The background art is 16 smaller each way, so it stays 8 inside the
    /// frame on every side.
    /// </summary>
    private const float PanelWidth = 620;
    private const float PanelHeight = 620;
    /// <summary>
    /// Width for the opponent's details and the warning, 560. The content column is padded by 28
    /// left and right, which leaves 564, so a wider block would run into the padding.
    /// </summary>
    private const float InfoWidth = PanelWidth - 60;

    // The tower's level and wear, drawn until the tower's own widget stands here.
    private Label towerLevel = null!;
    /// <summary>
    /// Takes a share from 0 to 1, not a percentage; ShowTower converts it.
    /// </summary>
    private Slider towerDurability = null!;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Has to come first, because the Out calls fill its fields while the tree below is being
        // put together.
        var view = new PVPWarExploreResultOppUser();
        // Order matters in this chain. The board and PvpWarUI are both set while the group's
        // children are made, so they are ready when the later With call lends them to the team
        // arrangement. The special match mark starts hidden, while the shield warning starts
        // visible, so code that shows an opponent has to switch each of them to suit.
        return Group(
                "PVPWarExploreResultOppUser",
                Dimmer("BG").Alpha(0.94f),
                UnitArrangeUI.Layout("UnitArrangeUI", out var board).At(-330, -10),
                Group(
                        "PvpWarUI",
                        Art("Background", out view.bg).Size(PanelWidth - 16, PanelHeight - 16).Alpha(0.35f),
                        Column(
                                "Content",
                                Group(
                                        "TitlePanel",
                                        Heading("Label", Text("PVPWAR_EXPLORE_TITLE"))
                                            .Look(Theme.PanelHeadingText)
                                            .Width(400)
                                    )
                                    .Framed("ribbon_title")
                                    .Size(480, 56)
                                    .Pad(44, 0, 44, 10),
                                OpponentBlock(view),
                                Caption("MessageLabel2", Text("PVPWAR_SHIELD_ENDS_WARNING"))
                                    .Tint(Theme.Danger)
                                    .Width(InfoWidth)
                                    .Out(out view.protectionWarning),
                                Buttons(view)
                            )
                            .Gap(Theme.Gap)
                            .Size(PanelWidth, PanelHeight)
                            .Pad(28, 0, 28, 24),
                        Image("SpecialMatch", "pvp_dummy_mark").Size(1).Hidden().Out(out view.uiSpecialMatch)
                    )
                    .Framed("frame_dialog")
                    .Size(PanelWidth, PanelHeight)
                    .At(300, -10)
                    .Out(out view.PvpWarUI)
            )
            .Front(40)
            .With<Panel>()
            .With<DialogEntrance>()
            .With(out view.unitArrangeBeforeBattle, team => team.Lend(board, view.PvpWarUI))
            .With(view)
            .Build();
    }

    /// <summary>
    /// Stacks who the opponent is, what a win brings and the state of the main tower. The first row
    /// holds a portrait of 96, a name of 300 and a dummy mark of 80, together 476 of the 560
    /// available, so about 84 is left for gaps and a longer name field has little room to grow. The
    /// dummy mark and the tower panel start visible and the honour bonus mark hidden; each has a
    /// field through which it can be switched.
    /// </summary>
    private static Node OpponentBlock(PVPWarExploreResultOppUser view) =>
        Column(
                "OppUserPVPInfo",
                Vocabulary.Row(
                    UnitPortrait("OppUserCharacter", out view.oppCharacter, 96),
                    Column(
                            "Title",
                            Heading("LabelUserName", out view.userNameLabel).Width(300),
                            Vocabulary.Row(
                                Caption("TeamGradeTitle", Text("PVPWAR_TEAM_GRADE")),
                                Amount("TeamGradeLabel", out view.teamGradeLabel).Width(60)
                            )
                        )
                        .Items(Pivot.Left),
                    Group(
                            "OppDummy",
                            Icon("Mark", "pvp_dummy_mark", 56),
                            Caption("Label", Text("PVPWAR_DUMMY")).At(0, -36)
                        )
                        .Size(80, 80)
                        .Out(out view.oppDummy)
                ),
                Cells(
                        2,
                        Pill(
                            "RewardInfo/Gold",
                            Icon("icon_silver", 30),
                            Caption("Title", Text("PVPWAR_STEALABLE_TAX")),
                            Amount("TaxLabel", out view.taxLabel).Width(100)
                        ),
                        Pill(
                            "RewardInfo/Honor",
                            Icon("icon_honor", 30),
                            Caption("Title", Text("PVPWAR_WIN_HONOR")),
                            Amount("HonorLabel", out view.honorLabel).Width(60),
                            Badge("HonorBonusMark", "+").Hidden().Out(out view.honorBonusMark)
                        )
                    )
                    .Gap(Theme.Gap),
                Vocabulary
                    .Row(
                        "DefenseTowerPanel",
                        Caption("Title", Text("PVPWAR_MAIN_TOWER")),
                        Group("Tower", Icon("Icon", "icon_pvp_battle_defense", 44)).Size(56, 56),
                        Column(
                                Caption("Level", out view.towerLevel).Width(160),
                                Gauge("Durability", "bar_fill_green").Size(160, 16).Out(out view.towerDurability)
                            )
                            .Gap(2)
                    )
                    .Gap(Theme.Gap)
                    .Out(out view.towerPanel)
            )
            .Gap(Theme.Gap)
            .Width(InfoWidth)
            .Out(out view.oppInfo);

    /// <summary>
    /// Two rows: arranging, exploring again and cancelling above, the raid itself below. All five
    /// buttons call the same OnClick, so a new button needs its own case there as well as its place
    /// here. The quick raid's field holds the group around its button, not the button, and hiding
    /// that group takes it out of the row, which then closes up around "Raid". The cancel button
    /// also carries the BackButtonManager.
    /// </summary>
    private static Node Buttons(PVPWarExploreResultOppUser view) =>
        Column(
                Vocabulary.Row(
                    SecondaryButton("ButtonArrange", Text("UNIT_ARRANGE"), view, nameof(OnClick)),
                    SecondaryButton("ButtonExplore", Text("PVPWAR_EXPLORE_AGAIN"), view, nameof(OnClick))
                        .Add(CountBadge().Out(out view.exploreCount))
                        .Out(out view.exploreButton),
                    PlainButton("ButtonCancel", Text("CANCEL"), view, nameof(OnClick))
                        .With<BackButtonManager>()
                        .Out(out view.cancelButton)
                ),
                Vocabulary
                    .Row(
                        "RaidButtons",
                        Group(
                                "AutoBattle",
                                SecondaryButton("ButtonAutoOk", Text("PVPWAR_QUICK_ATTACK"), view, nameof(OnClick))
                            )
                            .Out(out view.autoBattleButtonUi),
                        PrimaryButton("ButtonOk", Text("PVPWAR_ATTACK"), view, nameof(OnClick))
                            .Width(240)
                            .Out(out view.okButton)
                    )
                    // Lays out only the shown buttons: the quick raid, hidden in a season or when it is closed,
                    // kept its room beside "Raid" and stood it right of the row's middle.
                    .With(out view.raidButtons, row => row.interSpace = Theme.Gap)
            )
            .Gap(Theme.Gap);

    /// <summary>
    /// Writes to widgets that OpponentBlock creates, so it can only be called on a view built from
    /// the template.
    /// </summary>
    private void ShowTower(int level, int durability)
    {
        // Levels count from zero in the data and from one on screen, so level 0 is shown as 1.
        towerLevel.Text = Localization.LocalizeFormat("PVPWAR_TOWER_LEVEL", level + 1);
        // Durability comes as a percentage: 75 fills the bar to 0.75. The division must stay in
        // floating point, as whole numbers would give 0 for everything below 100.
        towerDurability.sliderValue = durability / 100f;
    }
}
