/*
 * Builds the dungeon's entry screen: a title over two rows of two cards, with the team and start
 * buttons as the screen's actions. One view object is passed through the helpers, each of which
 * stores its widgets in the view's fields while it builds its part of the tree. The tree is turned
 * into a scene object only at the end, when those fields are filled.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildDungeonInfo
{
    /// <summary>
    /// Together with the heading this must fit the rewards card, which is 150 high.
    /// </summary>
    private const float RewardSize = 80;
    /// <summary>
    /// Shared by both rows of the party card, so that a longer caption in one does not push its
    /// value out of line with the other.
    /// </summary>
    private const float PartyCaptionWidth = 200;

    /// <summary>The rows' left edge inside the party card: the card is 460 wide and its rows about 400.</summary>
    private const float PartyInset = 30;

    /// <summary>
    /// Five enemy cards side by side fill the card's inside at this scale. Their names take a size larger than a team
    /// card's, so that a Korean name still reads at the cards' scale.
    /// </summary>
    private const float EnemyScale = 0.84f;

    /// <summary>
    /// The buttons call their handlers on the view by method name. Taking the names with nameof
    /// keeps them in step when a handler is renamed.
    /// </summary>
    [SceneLayout(SceneNames.GuildDungeonInfo)]
    private static SceneObject[] Layout()
    {
        // Created before the tree, since the out arguments below write straight into its fields;
        // With(view) then attaches it to the column that holds the content.
        var view = new GuildDungeonInfo();
        var screen = MenuScreen(
            Text("GUILD_DUNGEON_INFO_TITLE"),
            Backdrop("Background").Out(out view.bg),
            content:
            [
                Column(
                        "DungeonInfo",
                        Titles(view),
                        Row(Enemies(view), Rules(view)).Gap(Theme.Gap),
                        Row(Rewards(view), Party(view)).Gap(Theme.Gap)
                    )
                    .Gap(Theme.Gap)
                    .With(view),
            ],
            actions:
            [
                SecondaryButton("ChangeTeamButton", Text("GUILD_DUNGEON_CHANGE_TEAM"), view, nameof(ChangeTeamButton)),
                PrimaryButton("StartButton", Text("GUILD_DUNGEON_START"), view, nameof(OnOpenDungeonStage)).Width(240),
            ]
        );
        // A scene layout returns its root objects as an array, and this screen has a single root.
        return [screen.Build()];
    }

    /// <summary>
    /// The ribbon, the plain title and the row with the skull lie over one another in the same 640
    /// by 70 box, so the two titles share one place. Each text is kept narrower than the ribbon's
    /// 620: 580 for the plain title, and 520 for the other, which leaves room for its skull of 40.
    /// </summary>
    private static Node Titles(GuildDungeonInfo view) =>
        Overlay(
                Image("TitleBG", out view.titleBG, "ribbon_title").Size(620, 64),
                Title("TitleLabel", out view.title).Look(Theme.GradeTitleText).Width(580),
                Row(
                        "HardTitle",
                        Icon("Hard", "icon_skull", 40),
                        Title("Label", out view.labyrinthHardTitle).Tint(Theme.Danger).Width(520)
                    )
                    .Gap(Theme.TightGap)
                    .Out(out view.labyrinthHardTitleRoot)
            )
            .Size(640, 70);

    /// <summary>
    /// The names count from 1 and the array from 0, so UnitArrangeSlotItem_1 fills place 0; the
    /// array needs at least EnemyCards places before this runs. The card is 620 wide with 12 of
    /// padding on each side, which leaves 596, or about 709 at the cards' own size before the scale
    /// of 0.84. The path to the name label has to match the tree that UnitArrangeSlotItem lays out.
    /// </summary>
    private static Node Enemies(GuildDungeonInfo view) =>
        Card(
                "Enemies",
                Heading("Caption", Text("GUILD_DUNGEON_ENEMIES")).Look(Theme.RowHeadingText),
                Row(
                        "EnemySlots",
                        Repeat(
                            EnemyCards,
                            index =>
                                UnitArrangeSlotItem
                                    .Layout($"UnitArrangeSlotItem_{index + 1}", out view.unitArrangneSlotItem[index])
                                    .Child("CharacterInfo/Info/NameLabel", name => name.Look(Theme.SmallCountText))
                        )
                    )
                    .Gap(Theme.TightGap)
                    .Scaled(EnemyScale),
                BattleTipButton.Layout(out view.battleTipBtn).Pin(Pivot.BottomRight, 10, 10)
            )
            .Gap(Theme.TightGap)
            .Pad(12)
            .Size(620, 250);

    /// <summary>
    /// As high as the enemies' card beside it, and as wide as the party card below, so that the two
    /// rows of cards line up. The paragraphs take 420 of the 460, and each condition has two lines.
    /// </summary>
    private static Node Rules(GuildDungeonInfo view) =>
        Card(
                "Rules",
                Heading("WinCaption", Text("GUILD_DUNGEON_WIN_CONDITION")).Look(Theme.RowHeadingText),
                Paragraph("WinCondition", out view.winCondition).Lines(2).Width(420),
                Heading("EnterCaption", Text("GUILD_DUNGEON_ENTER_CONDITION")).Look(Theme.RowHeadingText),
                Paragraph("EnterCondition", out view.enterCondition).Lines(2).Width(420)
            )
            .Gap(Theme.TightGap)
            .Size(460, 250);

    /// <summary>
    /// As wide as the enemies' card above it. The slots are named from Reward0, by the same index
    /// that places them in rewardList, so that array needs RewardSlots places beforehand.
    /// </summary>
    private static Node Rewards(GuildDungeonInfo view) =>
        Card(
                "Rewards",
                Heading("Caption", Text("GUILD_DUNGEON_REWARDS")).Look(Theme.RowHeadingText),
                Row(
                        "RewardList",
                        Repeat(
                            RewardSlots,
                            index => RewardSlot($"Reward{index}", out view.rewardList[index], RewardSize)
                        )
                    )
                    .Gap(Theme.Gap)
            )
            .Gap(Theme.TightGap)
            .Size(620, 150);

    /// <summary>
    /// Two rows of a caption and its value, in two columns: the rows start at one edge and the words start at their
    /// cells' left, so the power stands over the countdown's pill whatever the pill's width.
    /// </summary>
    private static Node Party(GuildDungeonInfo view) =>
        Card(
                "Party",
                Row(
                        Caption("PowerCaption", Text("GUILD_DUNGEON_TEAM_POWER"))
                            .Width(PartyCaptionWidth)
                            .Align(Pivot.Left),
                        Amount("TeamPower", out view.teamPower).Width(160).Align(Pivot.Left).Tint(Theme.Gold)
                    )
                    .Gap(Theme.TightGap),
                Row(
                        Caption("ResetCaption", Text("GUILD_DUNGEON_RESET_IN"))
                            .Width(PartyCaptionWidth)
                            .Align(Pivot.Left),
                        GuildDungeonRemainTimeGauge.Layout("RemainTime", out view.remainTimeGauge)
                    )
                    .Gap(Theme.TightGap)
            )
            .Items(Pivot.Left)
            .Pad(PartyInset, 14, 16, 16)
            .Gap(Theme.Gap)
            .Size(460, 150);
}
