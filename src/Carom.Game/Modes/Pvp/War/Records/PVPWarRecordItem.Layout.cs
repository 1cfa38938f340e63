/*
 * Builds one row of the battle records: attack or defence, result, opponent, name and time, grade
 * and revenge button. The win badge and battle icon are starting values that SetRecord replaces.
 * The two revenge buttons share one place, and ShowRevenge leaves exactly one of them active. The
 * live button's icon and label carry paused fades; DisplayRevengeEffect starts them, and each
 * finish handler plays its own fade back the other way, so the blink goes on.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarRecordItem
{
    /// <summary>
    /// One way of the blink, from full to 0.35 or back, so a whole blink takes 1.2 seconds. Icon
    /// and label share it and so stay in step.
    /// </summary>
    private const float BlinkSeconds = 0.6f;

    /// <summary>
    /// Info fills the width that the fixed cells leave. The opponent's name has SupportEncoding
    /// off, so a colour code typed into a name shows as plain text instead of colouring the label.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new PVPWarRecordItem();
        // Pressing the portrait asks for the opponent's units, which OnVisitButtonClick does only
        // for an opp_gsn above 0. The dimmed revenge button still takes clicks and answers them
        // with a message.
        return CardRow(
                "PVPWarRecordItem",
                Group(
                        "PvpType",
                        Image("BG", out view.pvpTypeBg, "frame_pill").Size(84, 76),
                        Image("Icon", out view.pvpTypeIcon, "icon_pvp_battle")
                    )
                    .Size(84, 76),
                Group(
                        "Result",
                        Image("BG", out view.resultLabelBg, "i_win").Size(96, 40),
                        Heading("Label", out view.resultLabel).Look(Theme.SmallHeadingText).Width(80)
                    )
                    .Size(100, 44),
                Group(
                        "Opponent",
                        Image("Frame", "frame_pill").Size(80, 80),
                        Art("Illust", out view.illust).Size(72, 72)
                    )
                    .Size(80, 80)
                    .Pressable()
                    .OnClick(view, nameof(OnVisitButtonClick)),
                Column(
                        "Info",
                        Vocabulary.Row(
                            Group(
                                "Level",
                                Icon("i_lv_hero", 40),
                                Amount("Label", out view.levelLabel).Look(Theme.TagText).Width(30)
                            ),
                            Heading("Name", out view.oppNameLabel)
                                .Look(Theme.SmallHeadingText)
                                .Width(170)
                                .With<Label>(label => label.SupportEncoding = false)
                        ),
                        Caption("Time", out view.timeLabel).Width(220)
                    )
                    .Items(Pivot.Left)
                    .FillWidth(),
                Socket("Grade", 60, 60).Out(out view.gradeIcon),
                Group(
                        "Revenge",
                        Button(
                                "RevengeButton",
                                ButtonLook.Danger,
                                Icon("Icon", "icon_pvp_revenge", 34)
                                    .Fade(1, 0.35f, BlinkSeconds)
                                    .Paused()
                                    .OnFinished(view, nameof(OnRevengeIconAlphaFinish))
                                    .Out(out view.twAlphaRevengeIcon),
                                ButtonLabel("Label", Text("PVPWAR_REVENGE"))
                                    .Fade(1, 0.35f, BlinkSeconds)
                                    .Paused()
                                    .OnFinished(view, nameof(OnRevengeLabelAlphaFinish))
                                    .Out(out view.twAlphaRevengeLabel)
                            )
                            .Small()
                            .OnClick(view, nameof(OnRevengeButtonClick))
                            .Out(out view.revengeButton),
                        Button(
                                "RevengeInActiveButton",
                                ButtonLook.Plain,
                                Icon("Icon", "icon_pvp_revenge", 34).Alpha(0.4f),
                                ButtonLabel("Label", Text("PVPWAR_REVENGE")).Alpha(0.5f)
                            )
                            .Small()
                            .OnClick(view, nameof(OnRevengeInActiveButtonClick))
                            .Out(out view.revengeInActiveButton)
                    )
                    .Size(170, 60)
            )
            .Size(Width, Height)
            .Pad(10, 4, 14, 4)
            .Gap(Theme.Gap)
            .With(view)
            .Build();
    }
}
