/*
 * Builds the scene objects of the guild dungeon's ranking, clear and reward windows and of the
 * rows in their lists. A component is created first, the out arguments of the builder calls write
 * the built labels, icons and grids into its fields, and With then attaches it to the finished
 * node. Buttons are tied to the component by the name of their handler. The two ranking rows come
 * from Line methods, which serve the list template and the panel's own line alike, while the clear
 * and reward windows share ListDialog.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildDungeonRankPanel
{
    /// <summary>
    /// Used by the panel's grids and by both Line methods, so that a row and the cell it stands in
    /// keep the same width.
    /// </summary>
    internal const float RowWidth = 820;
    /// <summary>
    /// With the gap of 6 a row takes 78, so the five rows of ListHeight come to 390 before the two
    /// fades are added.
    /// </summary>
    internal const float RowHeight = 72;

    // Five whole rows inside the window's faded ends: at five pitches alone the fifth row's foot was cut.
    private const float ListHeight = 5 * (RowHeight + 6) + 2 * ListFade;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The view has to exist before the tree, since the out arguments below write its tabs,
        // panels, grids and own lines. Both ranking columns lie in one Overlay and the guild
        // column starts hidden, so the player column, still empty, is what stands there until the
        // replies arrive.
        var view = new GuildDungeonRankPanel();
        return Dialog(
                "GuildDungeonRankPanel",
                Text("GUILD_DUNGEON_RANK_TITLE"),
                DialogSize.Wide,
                Row(
                        "Tabs",
                        TabButton("Tab0", Text("GUILD_DUNGEON_RANK_USER"), view, nameof(DisplayUserRank))
                            .Out(out view.tab_0),
                        TabButton("Tab1", Text("GUILD_DUNGEON_RANK_GUILD"), view, nameof(DisplayGuildRank))
                            .Out(out view.tab_1)
                    )
                    .Gap(4),
                Overlay(
                    Column(
                            "UserRankPanel",
                            ScrollList(
                                    "Scroll",
                                    ItemGrid("Grid", columns: 1, RowWidth, RowHeight + 6).With(out view.gridView)
                                )
                                .Size(RowWidth + 24, ListHeight),
                            InListColumn(
                                GuildDungeonUserRankItem.Line("MyRank", out view.myRank).Framed("frame_select")
                            )
                        )
                        .Gap(Theme.TightGap)
                        .Out(out view.userRankPanel),
                    Column(
                            "GuildRankPanel",
                            ScrollList(
                                    "Scroll",
                                    ItemGrid("Grid", columns: 1, RowWidth, RowHeight + 6).With(out view.guildGridView)
                                )
                                .Size(RowWidth + 24, ListHeight),
                            InListColumn(
                                GuildDungeonGuildRankItem
                                    .Line("MyGuildRank", out view.myGuildRank)
                                    .Framed("frame_select")
                            )
                        )
                        .Gap(Theme.TightGap)
                        .Out(out view.guildRankPanel)
                        .Hidden()
                ),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}

public sealed partial class GuildDungeonUserRankItem
{
    /// <summary>
    /// The list row is framed with frame_card; the panel frames the same Line with frame_select,
    /// which sets the player's own row apart.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout() => Line("GuildDungeonUserRankItem", out _).Framed("frame_card").Build();

    /// <summary>
    /// The fixed widths, 84 + 260 + 200 + 150 + 48, come to 742 of the row's 820, leaving 78 for
    /// the padding and the gaps between the five cells. A wider column has to fit into that.
    /// </summary>
    public static Node Line(string name, out GuildDungeonUserRankItem item)
    {
        // Both names stand for one object: the caller receives it through item, and the out
        // arguments below fill its fields through row.
        var row = item = new GuildDungeonUserRankItem();
        return Row(
                name,
                GuildDungeonRankLines.Place(out row.rankLabel, out row.rankIcon),
                Heading("Name", out row.nameLabel).Width(260).Align(Pivot.Left),
                Caption("Stage", out row.stageLabel).Width(200),
                Amount("Score", out row.scoreLabel).Width(150).Tint(Theme.Gold).Align(Pivot.Right),
                IconButton("VisitButton", "icon_friends", row, nameof(OnVisitButton)).Size(48).Out(out row.visitButton)
            )
            .Size(GuildDungeonRankPanel.RowWidth, GuildDungeonRankPanel.RowHeight)
            .Pad(12, 4)
            .Gap(Theme.Gap)
            .With(row);
    }
}

public sealed partial class GuildDungeonGuildRankItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout() => Line("GuildDungeonGuildRankItem", out _).Framed("frame_card").Build();

    /// <summary>
    /// The name takes 460, as much as name and stage together in the player's row. With the place
    /// and the score that makes 744 of 820, leaving 76 for padding and gaps.
    /// </summary>
    public static Node Line(string name, out GuildDungeonGuildRankItem item)
    {
        var row = item = new GuildDungeonGuildRankItem();
        return Row(
                name,
                GuildDungeonRankLines.Place(out row.rankLabel, out row.rankIcon),
                Heading("Name", out row.nameLabel).Width(460).Align(Pivot.Left),
                Amount("Score", out row.scoreLabel).Width(200).Tint(Theme.Gold).Align(Pivot.Right)
            )
            .Size(GuildDungeonRankPanel.RowWidth, GuildDungeonRankPanel.RowHeight)
            .Pad(12, 4)
            .Gap(Theme.Gap)
            .With(row);
    }
}

public static partial class GuildDungeonRankLines
{
    /// <summary>
    /// Label and icon share one spot of 84 by 60, and both are handed out because RankPlace.Show
    /// takes the two together to show a place.
    /// </summary>
    public static Node Place(out Label rankLabel, out Sprite rankIcon) =>
        Overlay(Icon("RankIcon", out rankIcon, "icon_score_rank_0", 52), Heading("RankLabel", out rankLabel).Width(80))
            .Size(84, 60);

    /// <summary>The dialog of the clear list and of the reward list: one list four rows tall, and a close button.</summary>
    public static Node ListDialog<TGrid>(
        string name,
        Words title,
        float rowWidth,
        float rowHeight,
        out TGrid grid,
        Component view,
        string closeHandler
    )
        where TGrid : Component, new() =>
        Dialog(
            name,
            title,
            DialogSize.Medium,
            ScrollList("Scroll", ItemGrid("Grid", columns: 1, rowWidth, rowHeight + 6).With(out grid))
                .Size(rowWidth + 24, 4 * (rowHeight + 6) + 2 * ListFade),
            CloseButton(view, closeHandler).With<BackButtonManager>()
        );
}

public sealed partial class GuildDungeonClearPanel
{
    /// <summary>
    /// Must equal the width that GuildDungeonClearUserItem gives its row, since ListDialog sizes
    /// the grid's cells from it and makes the list 24 wider, here 664.
    /// </summary>
    private const float RowWidth = 640;
    /// <summary>
    /// ListDialog adds a gap of 6, so its four visible rows take 4 * 90 = 360, plus the two fades.
    /// </summary>
    private const float RowHeight = 84;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Passed to ListDialog twice over: its gridView receives the new grid, and the view itself
        // is the target of the close button.
        var view = new GuildDungeonClearPanel();
        return GuildDungeonRankLines
            .ListDialog(
                "GuildDungeonClearPanel",
                Text("GUILD_DUNGEON_CLEAR_TITLE"),
                RowWidth,
                RowHeight,
                out view.gridView,
                view,
                nameof(OnClose)
            )
            .With(view)
            .Build();
    }
}

public sealed partial class GuildDungeonClearUserItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The size of 640 by 84 below repeats RowWidth and RowHeight of GuildDungeonClearPanel, so
        // the two change together.
        var row = new GuildDungeonClearUserItem();
        return CardRow(
                "GuildDungeonClearUserItem",
                GuildLeaderIcon.Layout(out row.leaderCharacter),
                Column(
                        Heading("Name", out row.uiName).Width(260).Align(Pivot.Left),
                        Row(
                                Caption("LevelCaption", Text("GUILD_DUNGEON_LEVEL")),
                                Caption("Level", out row.uiLevel).Width(60)
                            )
                            .Gap(4)
                    )
                    .Items(Pivot.Left)
                    .Gap(2),
                Spacer(),
                Amount("Score", out row.uiScore).Width(150).Tint(Theme.Gold).Align(Pivot.Right),
                IconButton("VisitButton", "icon_friends", row, nameof(OnVisitButton)).Size(48)
            )
            .Size(640, 84)
            .Pad(12, 4)
            .Gap(Theme.Gap)
            .With(row)
            .Build();
    }
}

public sealed partial class GuildDungeonRewardPanel
{
    /// <summary>
    /// Must equal the width of the GuildDungeonRewardItem row, because the grid's cells are sized
    /// from this value.
    /// </summary>
    private const float RowWidth = 560;
    /// <summary>
    /// Four visible rows take 4 * (96 + 6) = 408, plus the two fades.
    /// </summary>
    private const float RowHeight = 96;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildDungeonRewardPanel();
        return GuildDungeonRankLines
            .ListDialog(
                "GuildDungeonRewardPanel",
                Text("GUILD_DUNGEON_REWARD_TITLE"),
                RowWidth,
                RowHeight,
                out view.gridView,
                view,
                nameof(OnClose)
            )
            .With(view)
            .Build();
    }
}

public sealed partial class GuildDungeonRewardItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The two labels take 140 + 280 = 420 of the row's 560, leaving 140 for the reward slot,
        // the padding and the gaps.
        var row = new GuildDungeonRewardItem();
        return CardRow(
                "GuildDungeonRewardItem",
                Title("Point", out row.pointLabel).Width(140).Tint(Theme.Gold),
                RewardSlot("RewardSlot", out row.rewardSlot, 80),
                Body("Name", out row.nameLabel).Width(280).Align(Pivot.Left)
            )
            .Size(560, 96)
            .Pad(12, 4)
            .Gap(Theme.Gap)
            .With(row)
            .Build();
    }
}

public sealed partial class GuildDungeonRewardPopupUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The dialog makes its own title, so Child finds it by the name "Title" to fill
        // view.title, which SetTitle needs. SetDesc later switches the description on for a text
        // and off for an empty one.
        var view = new GuildDungeonRewardPopupUI();
        return Dialog(
                "GuildDungeonRewardPopupUI",
                Text("GUILD_DUNGEON_REWARD_POPUP_TITLE"),
                DialogSize.Small,
                RewardSlot("RewardSlot", out view.rewardSlot, 120),
                Paragraph("Desc", out view.desc).Width(420).Lines(2).Folded(),
                PrimaryButton("OkButton", Text("OK"), view, nameof(OnClose))
            )
            .Child("Title", words => words.Out(out view.title))
            .With(view)
            .Build();
    }
}
