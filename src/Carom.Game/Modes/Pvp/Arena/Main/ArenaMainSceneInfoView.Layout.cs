namespace Carom.Game.Modes;

public sealed partial class ArenaMainSceneInfoView
{
    private const float ValueWidth = 130;

    /// <param name="scene">Takes the defence team button.</param>
    public static Node Layout(out ArenaMainSceneInfoView info, ArenaMainScene scene)
    {
        var view = info = new ArenaMainSceneInfoView();
        return Pane(
                "ArenaMainSceneInfoView",
                Row(
                        "Rank",
                        [
                            Caption("Caption", Text("ARENA_MY_RANK")).Tint(Theme.Muted),
                            Title("MyRank", out view.myRank).Width(140).Align(Pivot.Right),
                            .. ArenaRankChange.Bracketed(out view.fluctuationIcon, out view.rankFluctuation, 56),
                        ]
                    )
                    .Gap(Theme.TightGap),
                // The new-best badge stands beside the best rank: at the end of the rank's row it lay under the help button.
                // The rank and the badge close up on the row's end: the hidden badge kept its room, so the rank alone
                // ended 74 units short of the values below.
                Row(
                        "TopRank",
                        [
                            Icon("icon_trophy", Theme.SmallIcon),
                            LineCaption(Text("ARENA_BEST_RANK")),
                            LiveRow(
                                    "Best",
                                    Pivot.Right,
                                    Theme.TightGap,
                                    Value(out view.myTopRank),
                                    NewTag("NewSprite").Out(out view.newSprite)
                                )
                                .With(out view.bestRow),
                        ]
                    )
                    .FillWidth()
                    .Gap(Theme.TightGap),
                Line("AttackPower", "icon_battle", Text("ARENA_ATTACK_POWER"), out view.myAttackTeamPower),
                Line(
                    "DefensePower",
                    "icon_ticket_arena",
                    Text("ARENA_DEFENSE_POWER"),
                    out view.myDefenseTeamPower,
                    IconButton("DefenseButton", "icon_edit", scene, nameof(ArenaMainScene.OnArenaDefenseUnitBtnClick))
                        .Size(40)
                ),
                Divider(),
                Caption("RewardCaption", Text("ARENA_DAILY_REWARD")).Tint(Theme.Muted),
                // The slots stand at fixed steps from the first, so the socket's middle is the middle slot.
                Socket("RewardSlots", 312, 84).Add(Group("RewardPanel").At(-84, 0).Out(out view.rewardPanel)),
                Caption("RemainTime", out view.remainTime).Width(300),
                Spacer(),
                Row(
                        "Buttons",
                        SecondaryButton("RewardButton", Text("ARENA_REWARDS"), view, nameof(OnRewardButtonClick))
                            .Small(),
                        SecondaryButton("RankButton", Text("ARENA_RANKING"), view, nameof(OnRankButtonClick)).Small(),
                        SecondaryButton(
                                "BattleLogButton",
                                Text("ARENA_BATTLE_LOG"),
                                view,
                                nameof(OnBattleLogButtonClick)
                            )
                            .Small()
                    )
                    .Gap(Theme.TightGap)
            )
            .Gap(Theme.Gap)
            .Items(Pivot.Left)
            // In the corner, clear of the rank: beside the three buttons it reached over the pane's border.
            .Add(
                IconButton("HelpButton", "icon_help", view, nameof(OnHelpButtonClick))
                    .Size(44)
                    .Pin(Pivot.TopRight, 14, 14)
            )
            .With(view);
    }

    private static Node Line(
        string name,
        string icon,
        Words caption,
        out Label value,
        params IEnumerable<Node> tools
    ) =>
        Row(name, [Icon(icon, Theme.SmallIcon), LineCaption(caption), Value(out value), .. tools])
            .FillWidth()
            .Gap(Theme.TightGap);

    private static Node LineCaption(Words caption) => Caption("Caption", caption).Tint(Theme.Muted).FillWidth();

    private static Node Value(out Label value) => Amount("Label", out value).Width(ValueWidth).Align(Pivot.Right);
}
