/*
 * Shows a plate with the raid boss's coming skill and a tooltip that stays up while the button is
 * held. SetSkillDesc fills both from one skill record and hides the plate when there is none. The
 * plate and the tooltip are separate groups, so each is shown and hidden on its own.
 */
namespace Carom.Game.Battle;

/// <summary>Names the skill that the raid boss will use next, and describes it while held.</summary>
public sealed class RaidBossSkillAlarm : Behaviour
{
    private const string FrenzyLook = "bt_bossskillalarm_crazy";
    private const float TipWidth = 300;
    private static readonly Vector3 TipPadding = new(30, 30, 0);
    private static readonly Color FrenzyText = Theme.FrenzyText;

    private SceneObject alarmUI = null!;
    private SceneObject toolTip = null!;
    private Label skillName = null!;
    private Label skillDetailDesc = null!;
    private EventListener descButton = null!;
    private Sprite bg = null!;

    public static Node Layout(string name)
    {
        // The view is created first because the layout calls write the parts they build straight
        // into its fields.
        var view = new RaidBossSkillAlarm();
        return Group(
                name,
                Row(
                        "Alram",
                        BattleHud.Plate(
                            "NameBG",
                            Amount("SkillName", out view.skillName, "").Look(Theme.CountText).Width(180)
                        ),
                        Overlay(
                            Image("Btn_Light", "bt_bossskillalarm").Glowing().Blink().Pulse(1.2f, 0.7f),
                            Group("Btn", Image("Btn_Img", "bt_bossskillalarm")).Pressable().With(out view.descButton)
                        )
                    )
                    .Gap(4)
                    .Hidden()
                    .Out(out view.alarmUI),
                Group(
                        "ToolTip",
                        Image("Background", out view.bg, "frame_tooltip")
                            .Size(TipWidth)
                            .Origin(Pivot.TopLeft)
                            .At(-15, 15),
                        Paragraph("Desc", out view.skillDetailDesc)
                            .Look(Theme.DetailText)
                            .Width(TipWidth)
                            .Origin(Pivot.TopLeft)
                            .At(0, 0)
                    )
                    .At(-TipWidth / 2 - 30, -52)
                    .Front(5)
                    .With<SolidWhileShown>()
                    .Hidden()
                    .Out(out view.toolTip)
            )
            .With(view);
    }

    /// <summary>Shows the coming skill; -1 stands for none.</summary>
    public void SetSkillDesc(int skillId)
    {
        // An id that yields no skill is treated like -1: the plate is hidden and both texts are
        // emptied, so no old skill lingers.
        var skill = skillId == -1 ? null : GameDB.instance.GetRaidBossSkill(skillId);
        Show(skill is not null);
        skillName.Text = skill?.name ?? "";
        SetDetailDesc(skill?.description ?? "");
    }

    public void SetDetailDesc(string text)
    {
        // The text must be set before the background is sized, since the size is measured from the
        // label. A text of 200 by 60 gets a background of 230 by 90.
        skillDetailDesc.Text = text;
        bg.Size = (CommonTools.GetLabelTextPixelScale(skillDetailDesc) + TipPadding).XY();
    }

    /// <summary>
    /// Switches the plate only; a tooltip that is open stays open.
    /// </summary>
    public void Show(bool show) => alarmUI.SetActive(show);

    public void ShowToolTip(bool show) => toolTip.SetActive(show);

    /// <summary>
    /// Called with true on press and false on release, which is what ties the tooltip to holding
    /// the button.
    /// </summary>
    public void OnPressButton(SceneObject button, bool pressed) => ShowToolTip(pressed);

    public void SetRaidBossSkillAlarmToCrazy()
    {
        // The button image and the pulsing light above or below it use the same sprite, so both
        // change together.
        descButton.Owner.Child<Sprite>("Btn_Img").SpriteName = FrenzyLook;
        alarmUI.Child<Sprite>("Btn_Light").SpriteName = FrenzyLook;
        skillName.Color = FrenzyText;
    }

    /// <summary>
    /// Hooked up at start, when Layout has already filled descButton.
    /// </summary>
    protected override void OnStarted() => descButton.Pressed = OnPressButton;
}
