namespace Carom.Game.Economy;

public sealed partial class OpenCharacterHilight
{
    private const float CardSlide = -330;
    private const float StatsSlide = 720;
    private const float SlideSeconds = 0.35f;
    private const float SkillSize = 76;
    private const float SkillIconSize = SkillSize - 18;

    // The level's badge hangs under the icon with its top at the icon's foot: over the icon it hid a third of it.
    private const float LevelReach = BadgeSide - (SkillSize - SkillIconSize) / 2;

    // Wide enough for two columns of the longest stat name beside its value, with room between the columns.
    private const float PanelWidth = 520;

    private const float StatsY = 110;
    private const float StatsHeight = 250;
    private const float SkillsY = -100;
    private const float SkillsHeight = 120 + LevelReach;

    /// <summary>How far the stats stand lower without the skills, on the place where the skills' panel ends.</summary>
    private const float SkillsBand = StatsY - StatsHeight / 2 - (SkillsY - SkillsHeight / 2);

    /// <summary>Where the stats and skill panels stand; the buttons under them stand about it.</summary>
    public const float PanelX = 300;

    /// <summary>The width of each of the result buttons in the row under the detail and rating buttons.</summary>
    public const float ResultButtonWidth = 230;

    // Over the middles of a row of two result buttons, so that the two rows stand in columns.
    private const float ButtonOffset = (ResultButtonWidth + Theme.WideGap) / 2;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new OpenCharacterHilight();
        return Group(
                "OpenCharacterHilight",
                // As large as the screen, so that a popup that embeds it keeps its places.
                Swatch("Area", Color.Clear).Size(Theme.ScreenWidth, Theme.ScreenHeight),
                Group("CharacterParent")
                    .At(0, -200)
                    .Scaled(1.25f)
                    .Move(Vector2.Zero, new(CardSlide, 0), SlideSeconds)
                    .Paused()
                    .Out(out view.characterParent),
                Card(
                        "StatsPanel",
                        Heading("Title", Text("CHARINFO_TAB_STATS")),
                        Cells(
                                2,
                                Stat("Power", "HELPERCLASS_ATTACK", out view.powerLabel),
                                Stat("Hp", "HELPERCLASS_HEALTH", out view.hpLabel),
                                Stat("Def", "HELPERCLASS_DEFENCE", out view.defLabel),
                                Stat("Speed", "HELPERCLASS_SPEED", out view.speedLabel),
                                Stat("Mass", "HELPERCLASS_WEIGHT", out view.massLabel),
                                Stat("CriProb", "HELPERCLASS_CRITICALPROB", out view.criProbLabel),
                                Stat("CriDamage", "HELPERCLASS_CRITICALDAMAGE", out view.criDamageLabel)
                            )
                            .Gap(Theme.TightGap)
                    )
                    .Size(PanelWidth, StatsHeight)
                    .At(PanelX, StatsY)
                    .Move(new(StatsSlide, 0), Vector2.Zero, SlideSeconds)
                    .Paused()
                    .Out(out view.statsPanel),
                Card(
                        "SkillPanel",
                        Row(
                                SkillCell("LeaderSkill").Tappable(),
                                Row("NounSkills", SkillSlot(0), SkillSlot(1), SkillSlot(2)).Gap(Theme.Gap)
                            )
                            .Pad(0, 0, 0, LevelReach)
                    )
                    .Size(PanelWidth, SkillsHeight)
                    .At(PanelX, SkillsY)
                    .Add(Group("SkillToolTipPos").At(-220, 30))
                    .Out(out view.skillPanel),
                SecondaryButton("BtnDetail", Text("SUMMON_DETAIL"))
                    .Small()
                    .OnClick(nameof(OpenCharacterItem.OnOpenCharacterInfoUIBtnClick))
                    .At(PanelX - ButtonOffset, -205)
                    .Out(out view.detailBtn),
                SecondaryButton("BtnRate", Text("SUMMON_RATE"), view, nameof(OnRateBtnClick))
                    .Small()
                    .At(PanelX + ButtonOffset, -205)
                    .Out(out view.rateBtn)
            )
            .With(view)
            .Build();
    }

    private static Node Stat(string name, string key, out Label value) =>
        Row(
                name,
                Caption("Name", Text(key)).Width(140),
                Amount("Value", out value).Width(70).Align(Pivot.Right),
                // Keeps a value of the left column off the name beside it.
                Space(Theme.Gap)
            )
            .Gap(Theme.TightGap);

    private static Node SkillSlot(int index) =>
        Group($"Slot{index}", SkillCell("SkillInfo").Hidden()).Size(SkillSize).Tappable();

    private static Node SkillCell(string name)
    {
        var item = new SkillInfoItem();
        return Group(
                name,
                Image("Frame", "frame_slot").Size(SkillSize),
                Icon("SkillIcon", out item.icon, "icon_attack", SkillIconSize),
                LevelBadge().Pin(Pivot.Bottom, 0, -LevelReach).Out(out item.level)
            )
            .Size(SkillSize)
            .With(item);
    }
}
