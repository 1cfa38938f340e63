namespace Carom.Game.Units;

public sealed partial class RuneCirclePage
{
    private const float BadgeSize = 48;
    private const float LightSize = 96;
    private const float StoneSize = RuneCircle.SlotSize - 6;
    private const float SetSize = 28;

    public static Node Layout(out RuneCirclePage page)
    {
        var view = page = new RuneCirclePage();
        return Group(
                "RuneCirclePage",
                Column(
                        "Body",
                        Row(
                                "Sides",
                                Side(
                                    "Equipped",
                                    "RUNE_WORN",
                                    out view._equippedCircle,
                                    view.WornLayers,
                                    view.WornBadge
                                ),
                                Group(
                                        "Arrow",
                                        Image("Arrow", "rune_arrow")
                                            .Size(56, 38)
                                            .With<Animator>(Plays(RuneClips.Arrow()))
                                            .Out(out view._arrowAni)
                                    )
                                    .Size(56),
                                Side("Trial", "RUNE_TRIAL", out view._tempCircle, view.TrialLayers, view.TrialBadge)
                            )
                            .Gap(Theme.TightGap),
                        Row(
                                "Footer",
                                Pill(
                                    "Cost",
                                    Icon("icon_silver", Theme.SmallIcon),
                                    Amount("Label", out view._equipCost).Width(110).Align(Pivot.Right)
                                ),
                                Spacer(),
                                SecondaryButton("ResetButton", Text("RUNE_RESET"), view, nameof(OnClickResetButton))
                                    .Small(),
                                PrimaryButton("EquipButton", Text("RUNE_EQUIP"), view, nameof(OnClickEquipButton))
                                    .Small()
                                    .Out(out view._equipButton)
                            )
                            .Gap(Theme.Gap)
                            .FillWidth()
                    )
                    .Gap(Theme.Gap),
                Group("InputBlock").Fill().Tappable().Front(30).Hidden().Out(out view._InputBlock)
            )
            .With<Animator>(Plays(RuneClips.Page()))
            .Out(out view._runeAni)
            .With(view);
    }

    /// <summary>An animator of these states that goes on in real time, as the routines that drive it wait.</summary>
    public static Action<Animator> Plays(StateMachine states) =>
        animator => (animator.Machine, animator.UsesRealTime) = (states, true);

    private static Node Side(
        string name,
        string title,
        out RuneCircle circle,
        Func<int, Node> layers,
        Func<int, Node> badge
    ) =>
        Column(
                name,
                Heading("Title", Text(title)),
                RuneCircle.Layout("Circle", out circle, layers),
                Row("Sets", Repeat(SetPositions, badge)).Gap(Theme.Gap)
            )
            .Gap(Theme.TightGap);

    private Node WornLayers(int i) =>
        Overlay(
            Rune("PrevRune", out _prevEquippedStone[i], out _prevEquippedRuneSpr[i]).Out(out _prevEquippedRune[i]),
            Image("Light", "rune_slot_light").Size(LightSize).Out(out _equippedLight[i]),
            Image("Light1", "rune_slot_light").Size(LightSize * 1.4f).Glowing().Out(out _equippedLight1[i]),
            Rune("AniRune", out _equippedAniStone[i], out _equippedAniRuneSpr[i]).Out(out _equippedAniRune[i])
        );

    private Node TrialLayers(int i) =>
        Overlay(
            Image("TempFrame", "rune_slot_frame").Size(RuneCircle.SlotSize).Out(out _tempFrame[i]),
            Image("PrevTempFrame", "rune_slot_frame").Size(RuneCircle.SlotSize).Out(out _prevTempFrame[i]),
            Rune("PrevTempRune", out _prevTempStone[i], out _prevTempRuneSpr[i]).Out(out _prevTempRune[i]),
            Image("TempLight", "rune_slot_light").Size(LightSize).Out(out _tempLight[i]),
            Rune("TempAniRune", out _tempAniStone[i], out _tempAniRuneSpr[i]).Out(out _tempAniRune[i])
        );

    private static Node Rune(string name, out Sprite stone, out Sprite set) =>
        Group(
            name,
            Icon("Stone", out stone, "rune_stone0_normal", StoneSize),
            Icon("Set", out set, "rune_set_oak", SetSize)
        );

    private Node WornBadge(int k) =>
        Group(
                $"Set{k}",
                Image("BG", "rune_set_badge").Size(BadgeSize).Out(out _equippedSetBG[k]),
                Image("BGOn", "rune_set_badge_on").Size(BadgeSize).Out(out _prevEquippedSetBGOn[k]),
                Image("BGLight", "rune_slot_light").Size(LightSize).Out(out _setBGLight[k]),
                Image("BGLight1", "rune_slot_light").Size(LightSize).Glowing().Out(out _setBGLight1[k]),
                Image("Icon", out _equippedSetComp[k], "rune_set_oak").Size(SetIconWidth, SetIconHeight),
                Image("Prev", out _prevEquippedSetComp[k], "rune_set_oak").Size(SetIconWidth, SetIconHeight),
                Image("Ani", out _equippedAniSetComp[k], "rune_set_oak").Size(SetIconWidth, SetIconHeight)
            )
            .Size(BadgeSize);

    private Node TrialBadge(int k) =>
        Group(
                $"Set{k}",
                Image("BG", "rune_set_badge").Size(BadgeSize).Out(out _tempSetBG[k]),
                Image("BGOn", "rune_set_badge_on").Size(BadgeSize).Out(out _tempSetBGOn[k]),
                Image("PrevBGOn", "rune_set_badge_on").Size(BadgeSize).Out(out _prevTempSetBGOn[k]),
                Image("Icon", out _tempSetComp[k], "rune_set_oak").Size(SetIconWidth, SetIconHeight),
                Image("Prev", out _prevTempSetComp[k], "rune_set_oak").Size(SetIconWidth, SetIconHeight),
                Image("Ani", out _tempAniSetComp[k], "rune_set_oak").Size(SetIconWidth, SetIconHeight)
            )
            .Size(BadgeSize);
}
