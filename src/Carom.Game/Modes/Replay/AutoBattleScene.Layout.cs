namespace Carom.Game.Modes;

public sealed partial class AutoBattleScene
{
    private const float SlotStep = 150;
    private const float RowStep = 135;
    private const float FrontX = 170;
    private const float StageY = -150;

    /// <summary>The places of slots 1 to 6 from the front: 1 and 2 nearest the middle, 3 and 4 the centre of the side.</summary>
    private static readonly (float Column, float Row)[] Formation =
    [
        (0, 0.5f),
        (0, -0.5f),
        (1, 1),
        (1, 0),
        (2, 0.5f),
        (2, -0.5f),
    ];

    [SceneLayout(SceneNames.AutoBattleScene)]
    private static SceneObject[] Layout()
    {
        var view = new AutoBattleScene();
        var root = MenuRoot(
            Backdrop("Background").Out(out view.bgRenderer),
            Group(
                "Stage",
                Group(
                    "Map",
                    Slots("ComSlots", facing: -1).Out(out view.comSlots),
                    Slots("UserSlots", facing: 1).Out(out view.userSlots)
                ),
                Group(
                    "Characters",
                    Group("UserTeam").Out(out view.userTeamObject),
                    Group("ComTeam").Out(out view.comTeamObject)
                ),
                Image("CastingEffect", "frame_select")
                    .Size(150, 40)
                    .Tint(Theme.Gold)
                    .Hidden()
                    .Out(out view.castingEffect),
                Image("HelperCastingEffect", "frame_select")
                    .Size(150, 40)
                    .Tint(Theme.Teal)
                    .Hidden()
                    .Out(out view.helperCastingEffect)
            ),
            AutoBattleTeamUi.Layout("ComTeamUi", out view.comTeamUi).Pin(Pivot.TopLeft, 16, 12),
            AutoBattleTeamUi.Layout("UserTeamUi", out view.userTeamUi).Pin(Pivot.TopRight, 16, 12),
            Column(
                    "Turn",
                    Caption("Caption", Text("AUTO_BATTLE_TURN")).Tint(Theme.Muted),
                    Title("Label", out view.turnLable, "1").Width(80)
                )
                .Pin(Pivot.Top, 0, 16),
            Title("VS", "VS").FontSize(54).Tint(Theme.Gold).At(0, 170).Hidden().Out(out view.vsUi),
            Group("TurnMark", Art("Sprite", out view.spriteTurnStartUI))
                .At(0, 110)
                .Front(5)
                .Hidden()
                .Out(out view.turnMarkRoot),
            Group(
                    "OpenningPanel",
                    Title("1.Ready", Text("AUTO_BATTLE_READY")).FontSize(64).Hidden().Out(out view.readyMark),
                    Title("2.OnGame", Text("AUTO_BATTLE_FIGHT"))
                        .FontSize(28)
                        .At(0, 230)
                        .Tint(Theme.Gold)
                        .Hidden()
                        .Out(out view.onGameMark)
                )
                .Front(6)
                .Hidden()
                .Out(out view.openingPanel),
            Pill(
                    "Reinforcement",
                    Icon("Icon_Skill_11", 44),
                    Heading("SkillName", out view.reinforcementLabel).Width(300)
                )
                .Front(7)
                .Hidden()
                .Out(out view.reinforcement),
            SecondaryButton("SkipButton", Text("AUTO_BATTLE_SKIP"), view, nameof(OnSkip))
                .Pin(Pivot.BottomRight, 24, 20)
                .Out(out view.skipUi),
            Group("Result").Front(20).Out(out view.resultRoot)
        );
        return [Group(SceneObjectName).With(view).Build(), root.Build()];
    }

    /// <summary>A side's slot nodes, each with its marker as first child: the opponent on the left, the player on the right.</summary>
    private static Node Slots(string name, int facing) =>
        Group(
            name,
            [
                .. Repeat(
                    AutoBattleTeamUi.Cards,
                    index =>
                        Group(
                                $"{index + 1}",
                                Image("Marker", "frame_select").Size(130, 36).Tint(Theme.Danger).Alpha(0.8f).Hidden()
                            )
                            .At(
                                facing * (FrontX + Formation[index].Column * SlotStep),
                                StageY + Formation[index].Row * RowStep
                            )
                ),
                Group("100").At(facing * (FrontX + 3 * SlotStep), StageY),
                .. Repeat(
                    4,
                    tower =>
                        Group($"{200 + tower}").At(facing * (FrontX + 3 * SlotStep), StageY + (tower - 1.5f) * RowStep)
                ),
            ]
        );
}
