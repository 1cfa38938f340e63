/*
 * Builds the scene trees of the ranking panel, its guild row, the reward panel, its band row and
 * the season reward popup. Each Layout takes the same path: it creates the behaviour, passes that
 * object's fields as out arguments while the widgets are built, and attaches the same object to
 * the root before Build. The behaviours' own methods put data into those widgets later, so a
 * widget removed here leaves its field null for them. Sizes tie the trees together, since the
 * guild row takes its own from the panel's constants.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildRankPanel
{
    /// <summary>
    /// Shared by the header line, the grid, the button row and the guild row's card, so a change
    /// here resizes them together.
    /// </summary>
    internal const float RowWidth = 1000;
    /// <summary>
    /// Height of the card alone; the grid adds 6 for cells of 102.
    /// </summary>
    internal const float RowHeight = 96;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Created before the tree, because the out arguments and the button bindings below need an
        // existing object.
        var view = new GuildRankPanel();
        // A second behaviour, for the grid's object rather than the dialog's root: it treats the
        // children of its own Transform as rows to destroy, and on the root it would clear away
        // the dialog's contents.
        var grid = new GuildRankGridView();
        // The space after the grid is (4 − 1) × 102 − 20 = 286 high, so it follows both PageSize
        // and RowHeight. MyGuildButton and TotalGuildButton are stored in fields because the panel
        // shows one and hides the other as the view changes; the page buttons need no field, since
        // their handlers check the page range themselves.
        return Dialog(
                "GuildRankPanel",
                Text("GUILD_RANK_TITLE"),
                DialogSize.Wide,
                Row(
                        LiveRow(
                                "Title",
                                Pivot.Left,
                                Theme.TightGap,
                                Icon("Clock", "icon_clock", Theme.SmallIcon),
                                Caption("RemainTime", out view.remainTimeLabel).Width(320).Origin(Pivot.Left)
                            )
                            .Out(out view.layOutTitle),
                        Spacer(),
                        Caption("WeekExpCaption", Text("GUILD_RANK_WEEK_EXP")),
                        Amount("WeekExp", out view.weekExpLabel).Width(130),
                        IconButton("HelpButton", "icon_help", view, nameof(OnHelpButton)).Size(48)
                    )
                    .Width(RowWidth)
                    .Gap(Theme.TightGap),
                ItemGrid("Grid", columns: 1, RowWidth, RowHeight + 6).With(grid).Out(out view.gridView),
                Space(RowWidth, (PageSize - 1) * (RowHeight + 6) - 20),
                Row(
                        IconButton("PrevButton", "arrow_left", view, nameof(OnPrevPageButton)).Size(52),
                        Group(
                            "ViewSwitch",
                            SecondaryButton(
                                    "MyGuildButton",
                                    Text("GUILD_RANK_MY_GUILD"),
                                    view,
                                    nameof(OnMyGuildRankPage)
                                )
                                .Out(out view.myGuildButton),
                            SecondaryButton(
                                    "TotalGuildButton",
                                    Text("GUILD_RANK_ALL"),
                                    view,
                                    nameof(OnTotalGuildRankPage)
                                )
                                .Hidden()
                                .Out(out view.totalGuildButton)
                        ),
                        IconButton("NextButton", "arrow_right", view, nameof(OnNextPageButton)).Size(52),
                        Spacer(),
                        PrimaryButton("RewardButton", Text("GUILD_RANK_REWARD"), view, nameof(OnRankReward))
                    )
                    .Width(RowWidth)
                    .Gap(Theme.Gap),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}

public sealed partial class GuildRankListItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new GuildRankListItem();
        // The bar and the arrow with its number lie in one group because SetInfo shows just one of
        // them: a guild going from 5th to 3rd gets the arrow and 2, while one with an unchanged
        // place, or without a place in either week, gets the bar. The arrow starts with the sprite
        // of a rise, and SetInfo picks the sprite again for each guild that moved.
        return CardRow(
                "GuildRankListItem",
                Image("Frame", "frame_select").Fill().Pin(Pivot.Center).Out(out row.frame),
                Group(
                        "Rank",
                        Icon("RankIcon", out row.rankIcon, "icon_score_rank_0", 56),
                        Heading("RankLabel", out row.rankLabel).Width(80)
                    )
                    .Size(84, 64),
                Group(
                        "UpDown",
                        Icon("Bar", "icon_guildrank_2", 22).Out(out row.bar),
                        Row(
                                Icon("Icon", out row.updownIcon, "icon_guildrank_0", 22),
                                Caption("Label", out row.updownLabel).Width(40)
                            )
                            .Gap(2)
                    )
                    .Size(70, 40),
                GuildEmblem.Layout("GuildMark", out row.guildMark, 64),
                Column(
                        Row(
                                Heading("Name", out row.nameLabel).Look(Theme.CardHeadingText).Width(276),
                                Caption("Level", out row.levelLabel).Width(70)
                            )
                            .Gap(Theme.TightGap),
                        Caption("Notice", out row.noticeLabel).Width(352)
                    )
                    .Items(Pivot.Left)
                    .Gap(2),
                Spacer(),
                Pill(
                        "Members",
                        Icon("icon_friends", Theme.SmallIcon),
                        Amount("Label", out row.memberCountLabel).Width(70)
                    )
                    .Gap(4),
                Pill(
                        "Score",
                        Caption("Caption", Text("GUILD_RANK_SCORE")),
                        Amount("Label", out row.expLabel).Width(100).Tint(Theme.Gold)
                    )
                    .Gap(6)
            )
            .Size(GuildRankPanel.RowWidth, GuildRankPanel.RowHeight)
            .Pad(12, 4, 16, 4)
            .Gap(Theme.Gap)
            .With(row)
            .Build();
    }
}

public sealed partial class GuildRankRewardPanel
{
    /// <summary>
    /// Used for the caption line and the grid's cells; a band's row is 20 narrower.
    /// </summary>
    private const float Width = 620;
    /// <summary>
    /// Cell height, 6 more than a band's row; the space under the grid is counted in it too.
    /// </summary>
    private const float RowHeight = 64;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildRankRewardPanel();
        // The grid is stored for Initialize, which adds the rows to its object and then
        // repositions it. The captions are 360 and 220 wide, and the first matches the rank
        // label's width in a band's row, so changing one calls for changing the other. The OK and
        // close buttons both end in OnClose.
        return Dialog(
                "GuildRankRewardPanel",
                Text("GUILD_RANK_REWARD"),
                DialogSize.Medium,
                Row(
                        Caption("RankCaption", Text("GUILD_RANK_BAND")).Width(360),
                        Caption("PointCaption", Text("GUILD_POINT")).Width(220)
                    )
                    .Width(Width),
                Column(
                        "RewardList",
                        ItemGrid("Grid", columns: 1, Width, RowHeight).Out(out view.grid),
                        Space(Width, 3 * RowHeight)
                    )
                    .Out(out view.RewardListPanel),
                PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnClose)),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}

public sealed partial class GuildRankRewardGridItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new GuildRankRewardGridItem();
        // The background is stored because SetInfo sets its colour from the row's index, starting
        // with the even shade at index 0. The rank label's 360 keeps the points in line under the
        // reward panel's second caption.
        return Row(
                "GuildRankRewardGridItem",
                Body("Rank", out row.rankLabel).Width(360).Tint(Theme.Ink),
                Row(Icon("icon_guild_point", Theme.SmallIcon), Amount("Point", out row.guildPointLabel).Width(160))
                    .Gap(6)
            )
            .Behind(Image("Background", out row.bg, "white"))
            .Size(600, 58)
            .Pad(16, 0)
            .With(row)
            .Build();
    }
}

public sealed partial class GuildRankingRewardPopupUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildRankingRewardPopupUI();
        // The resize callback captures view, not the label, so it reads expLabel at the time it
        // runs; that field is set by the Body call, which comes after the image in argument order.
        // SetInfo resizes the background again once the text is known. This dialog has no close
        // button, so BackButtonManager sits on the OK button, which leads to OnClose and the
        // caller's callback.
        return Dialog(
                "GuildRankingRewardPopupUI",
                Text("GUILD_RANKING_REWARD_TITLE"),
                DialogSize.Medium,
                Paragraph("Rank", out view.rankLabel).Lines(2).Width(560),
                Group(
                        "GuildPts",
                        // A night ground, where the label's brown heading is lifted to a readable shade.
                        Image("Background", "frame_card")
                            .Size(400, 48)
                            .With<ResizeByLabel>(fit =>
                                (fit._targetLabel, fit._type) = (view.expLabel, ResizeByLabel.ResizeType.Width)
                            )
                            .Out(out view.guildPtsBG),
                        Body("Exp", out view.expLabel).Width(360)
                    )
                    .Size(400, 48),
                // The unused first slot lies under the second: beside it, hidden, it kept its room in the row and
                // pushed the shown reward off the dialog's middle.
                Overlay(
                    Radiance("Radiance", 200),
                    RewardSlot("Reward0", out view.reward_0).Hidden(),
                    RewardSlot("Reward1", out view.reward_1)
                ),
                PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
