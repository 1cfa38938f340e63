/*
 * Builds the attack-point pill with the streak alarm beside it and fills the widget fields of a
 * new PVPAlarm, whose routines then drive them. The caller gets that view back, so that it can
 * start the streak alarm itself; until then the alarm's group stays hidden.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPAlarm
{
    /// <summary>The attack points with the time to the next, and the streak alarm beside them.</summary>
    public static Node Layout(out PVPAlarm alarm, params Node[] extra)
    {
        var view = alarm = new PVPAlarm();
        // The streak routine finds "Reward", "Sprite_HonorPoint", "Label" and the inner
        // "ContinuousWin" by name under the alarm's group, so a renamed node breaks its lookup.
        // The reward and the streak pill share one place because the routine fades one out as the
        // other comes in.
        return Group(
                "PvpAlarm",
                Pill(
                    "AttackAP",
                    Icon("Icon_PvPResearchCount", Theme.SmallIcon).Out(out view.apIcon),
                    Amount("AttackAPCount", out view.AttackAPCountLabel).Width(60),
                    Row(
                            "CoolTime",
                            Icon("icon_clock", 20),
                            Caption("AttackAPRecovery", out view.AttackAPRecoveryLabel).Width(60)
                        )
                        .Gap(2)
                        .Out(out view.CoolTimeObj)
                ),
                Group(
                        "ContinuousWin",
                        Group(
                            "Reward",
                            Icon("Sprite_HonorPoint", "icon_honor", Theme.SmallIcon).At(-30, 0),
                            Caption("Label", Text("PVP_CONTINUOUS_REWARD")).Width(90).At(24, 0)
                        ),
                        Pill("ContinuousWin", Caption("Label", "").Tint(Theme.Gold).Width(120).Align(Pivot.Center))
                    )
                    .Size(140, 36)
                    .At(0, -40)
                    .Front(1)
                    .Hidden()
                    .Out(out view.continuousWin.go)
            )
            .Gap(Theme.TightGap)
            .With(view);
    }
}
