namespace Carom.Game.Units;

public partial class UnitArrangeSlotItem
{
    public const float Width = 136;
    public const float Height = 164;
    private const float FigureSize = 100;
    private const float NameY = -66;
    private const float LevelY = -44;
    private static readonly Vector2 StrengthChip = new(34, 22);

    /// <summary>Where the strength's chip ends on the right, clear of the card's edge at any size.</summary>
    private const float StrengthRight = 63;

    private const float StrengthY = 14;
    private static readonly TextLook NameLook = Theme.FineCountText;
    private static readonly TextLook FigureLook = Theme.TagText;

    /// <summary>
    /// Draws the name, level and strength at the sizes that a full-size card draws them, on a card shown at a smaller
    /// scale: on the dungeon panels' cards they stood under the smallest size that can be read.
    /// </summary>
    public void KeepWordsSize(float scale)
    {
        foreach (
            var (label, look) in ((Label, TextLook)[])
                [(charNameLabel, NameLook), (levelLabel, FigureLook), (strengthLabel, FigureLook)]
        )
            (label.FontSize, label.EffectDistance) = (look.Size / scale, new Vector2(look.Outline / scale));
        // The chip grows with the strength's words, which stood past its top and foot; its right end stays put.
        var chip = StrengthChip / scale;
        strengthChip.Transform.LocalScale = new Vector3(chip, strengthChip.Transform.LocalScale.Z);
        foreach (var node in (Transform[])[strengthChip.Transform, strengthLabel.Transform])
            node.LocalPosition = node.LocalPosition with { X = StrengthRight - chip.X / 2 };
        strengthLabel.LineWidth = chip.X - 4;
        // A name too long for the small card's one line at the smallest size takes a second line (see FitName).
        charNameLabel.MaxLineCount = 2;
        charNameLabel.LineHeight = 2 * charNameLabel.LineSpacing * Theme.SmallestTextSize / scale / Label.ShrinkStep;
        wordsScale = scale;
    }

    /// <summary>
    /// On a card whose words keep their size, lets a name of two lines grow upwards from its foot and lifts the level
    /// over it; a name of one line stands where the full-size card has it.
    /// </summary>
    public void FitName()
    {
        if (wordsScale >= 1)
            return;
        var line = charNameLabel.LineSpacing * NameLook.Size / wordsScale;
        var rise = MathF.Max(0, charNameLabel.PrintedSize.Y - line);
        Place(charNameLabel.Transform, NameY + rise / 2);
        foreach (var level in (Transform[])[levelLabel.Transform, decoBg.Transform, maxLevelHolder])
            Place(level, LevelY + rise);
    }

    private static void Place(Transform node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    /// <summary>One place of a team: the unit on its ground with name, level and strength, or an invitation to fill it.</summary>
    public static Node Layout(string name, out UnitArrangeSlotItem slot) => Layout<UnitArrangeSlotItem>(name, out slot);

    /// <summary>The same place for a board whose places follow rules of their own.</summary>
    public static Node Layout<T>(string name, out T slot)
        where T : UnitArrangeSlotItem, new()
    {
        var view = slot = new T();
        var info = Group(
            "CharacterInfo",
            Art("Illust", out view.illust).Size(Width - 12, Height - 12),
            Image("BG_deco", "circle").Size(118, 30).Tint(Theme.Ink).Alpha(0.5f).At(0, LevelY).Out(out view.decoBg),
            // The figure is set unmasked, so its weapon would reach past the card: the card's inside clips it.
            Group("FigureWindow", Figure("Figure", out view.charAniSprite, FigureSize).At(0, -44))
                .Size(Width - 12, Height - 12)
                .Clipped(),
            Group(
                    "Info",
                    GradeStars(out view.gradeUI).At(0, 66),
                    Icon("ClassIcon", out view.classIcon, "Unit_CharacInfo_ClassIcon_0", 26).At(-50, 46).Front(2),
                    Icon("HeroRarityIcon", out var rarity, "legend_hero_icon_small", 26)
                        .At(-50, 18)
                        .With(
                            out view.heroRarityIcon,
                            icon => (icon.icon, icon.size) = (rarity, HeroRarityIcon.IconSize.Medium)
                        ),
                    Icon("PropertyIcon", out view.propertyIcon, "element_fire", 30).At(50, 46).Front(2),
                    Icon("LeaderIcon", "icon_crown", 30).At(0, 48).Front(2).Out(out view.leaderIcon).Hidden(),
                    StrengthMark
                        .Chip(StrengthChip.X, StrengthChip.Y)
                        .At(StrengthRight - StrengthChip.X / 2, StrengthY)
                        .Out(out view.strengthChip),
                    Amount("StrengthLabel", out view.strengthLabel)
                        .Look(FigureLook)
                        .Tint(Theme.Gold)
                        .Width(StrengthChip.X - 4)
                        .At(StrengthRight - StrengthChip.X / 2, StrengthY),
                    Amount("LevelLabel", out view.levelLabel).Look(FigureLook).Width(90).At(0, LevelY).Front(2),
                    // Clear of the top level's pill above it, which would cover the tops of Hangul, taller than capitals.
                    Amount("NameLabel", out view.charNameLabel).Look(NameLook).Width(124).At(0, NameY).Front(2),
                    Socket("MaxLevel", 80, 24).At(0, LevelY).Front(2).Out(out view.maxLevelHolder)
                )
                .Front(2),
            // On the card's corner, clear of the element mark below it: a fire unit's red on red read as one.
            GrowthBadge("Alarm", out view.userDBAlarm, UserDBAlarm.AlarmType.ONE_CHARACTER_ALL_TYPE).At(58, 76)
        );
        var empty = Group(
            "EmptyPanel",
            Group("Plus", Icon("icon_plus", 30)).Framed("button_round_gold").Size(50).At(0, 20),
            Caption("Label", out view.emptyLabel, Text(ArrangeMessage)).Lines(2).Width(120).Tint(Theme.Muted).At(0, -40)
        );
        var locked = Group(
            "LockPanel",
            Image("Shade", "white_round").Size(Width - 8, Height - 8).Tint(Theme.Shade),
            Icon("icon_lock", 38).At(0, 16),
            Amount("LockReleaseLabel", out view.lockReleaseLabel)
                .Look(Theme.TagText)
                .Tint(Theme.Muted)
                .Width(120)
                .At(0, -30)
        );
        var cursor = Group(
            "SelectCursor",
            Image("Frame", "frame_select").Size(Width, Height),
            Icon("Arrow", "arrow_down", 34).At(0, 60).Bob(6).Out(out view.twPosSelectCursor)
        );
        return Group(
                name,
                info.Out(out view.characterInfoPanel).Hidden(),
                empty.Out(out view.emptyPanel).Hidden(),
                locked.Out(out view.lockPanel).Hidden(),
                Icon("CanGet", "icon_plus", 28).Pin(Pivot.TopRight, 4, 4).Out(out view.canGet).Hidden(),
                cursor.Out(out view.selectCursor).Front(3).Hidden()
            )
            .Framed("frame_inset")
            .Size(Width, Height)
            .Tappable()
            .With(view);
    }
}
