namespace Carom.Game.Modes;

public sealed partial class BossInfoUI
{
    /// <summary>
    /// A tab for each skill of our bosses, up to eight with the turn a boss only waits: with six, the golem's and the
    /// dragon's last two skills, their strongest among them, had no tab and were never told.
    /// </summary>
    private const int Tabs = 8;

    // The boss's picture, story and skills stand whole, with nothing to scroll, so the popup stands lower, its foot
    // over the navigation bar, for its ribbon and close button to stand under the top bar: they lay over the purse.
    private const float Lowered = 30;

    /// <summary>Room for the longest skill name at the tabs' full size, three abreast under the boss's words.</summary>
    private const float SkillTabWidth = 214;

    private static readonly string[] TabHandlers =
    [
        nameof(OnChangeState0),
        nameof(OnChangeState1),
        nameof(OnChangeState2),
        nameof(OnChangeState3),
        nameof(OnChangeState4),
        nameof(OnChangeState5),
        nameof(OnChangeState6),
        nameof(OnChangeState7),
    ];

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new BossInfoUI();
        return Dialog(
                "BossInfoUI",
                Text("BOSSRAID_BOSS_INFO"),
                DialogSize.Large,
                Row(
                        Art("BossTexture", out view.bossTexture).Size(330, 330),
                        Column(
                                Row(
                                        Icon("Property", out view.spriteProperty, "boss_info_fire", 40),
                                        Title("Name", out view.bossNameLabel, "").Width(420).Align(Pivot.Left)
                                    )
                                    .Gap(Theme.TightGap),
                                Body("SimpleDesc", out view.bossSimpleDescLabel).Width(480).Lines(2).Tint(Theme.Gold),
                                Paragraph("Story", out view.bossDescLabel).Width(480).Lines(2),
                                Paragraph("Desc2", out view.bossDetailDesc2).Width(480).Lines(2).Tint(Theme.Teal),
                                Divider(),
                                RadioGroup(
                                    Cells(
                                        "Skills",
                                        3,
                                        Repeat(
                                            Tabs,
                                            i =>
                                                RadioTab($"Skill{i}", "")
                                                    .Width(SkillTabWidth)
                                                    // Unchosen until picked, as a tab left behind turns: only the
                                                    // chosen skill's name stands lit.
                                                    .Look(Theme.TabText with { Color = Unchosen })
                                                    .OnChange(view, TabHandlers[i])
                                                    .Out(out view.skillLabels[i])
                                                    .Out(out view.skillBtn[i])
                                        )
                                    )
                                ),
                                Paragraph("SkillDesc", out view.bossDetailDesc, Text("BOSSRAID_SKILL_HINT"))
                                    .Width(480)
                                    .Lines(3)
                            )
                            .Gap(Theme.TightGap)
                            .Items(Pivot.Left)
                    )
                    .Gap(Theme.Gap)
                    .Items(Pivot.Top),
                CloseButton(view, nameof(OnClick), "closeButton").With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
