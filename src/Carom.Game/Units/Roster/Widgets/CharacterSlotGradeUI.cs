namespace Carom.Game.Units;

/// <summary>The frame round a unit's portrait, which tells its rarity or grade, with its strength and level. Any part may be absent.</summary>
public sealed class CharacterSlotGradeUI
{
    private static readonly UiConfig[] uiConfigS =
    [
        new("Slot_2", "Area_2", Color.FromBytes(100, 65, 45), "", ""),
        new("HeroSlotStrengthStep_1", "Area_2", Color.FromBytes(54, 85, 20), "", ""),
        new(
            "HeroSlotStrengthStep_2",
            "Area_2",
            Color.FromBytes(29, 48, 123),
            "HeroSlotStrengthStep_Up",
            "HeroSlotStrengthStep_Bottom"
        ),
        new(
            "HeroSlotStrengthStep_3",
            "HeroSlot_Up",
            Color.FromBytes(217, 0, 194),
            "HeroSlotStrengthStep_Up",
            "HeroSlotStrengthStep_Bottom"
        ),
        new(
            "HeroSlotStrengthStep_4",
            "HeroSlot_Up",
            Color.FromBytes(255, 94, 60),
            "HeroSlotStrengthStep_Up1",
            "HeroSlotStrengthStep_Bottom1"
        ),
        new(
            "HeroSlotStrengthStep_5",
            "HeroSlot_Up",
            Color.FromBytes(255, 162, 0),
            "HeroSlotStrengthStep_Up2",
            "HeroSlotStrengthStep_Bottom2"
        ),
    ];

    /// <summary>The group that holds the frame's parts.</summary>
    public SceneObject? holder;
    public Sprite? frame;
    public Sprite? innerFrame;
    public Sprite? decoTop;
    public Sprite? decoBottomL;
    public Sprite? decoBottomR;
    public SceneObject? strengthBG;
    public Label? strengthGradeLabel;
    public Label? LevelLabel;

    /// <summary>
    /// The scale at which a screen shows the frame against the standard slot size. Below 1 the level's and the strength's
    /// words grow to the smallest size that can be read there, and the strength's pill with them.
    /// </summary>
    public float shownScale = 1;

    /// <summary>The middle of the level's and the strength's row, and where the pill ends on the right, in slot units.</summary>
    private const float RowY = -19;
    private const float RowRight = 43;

    /// <summary>The least room between the level's words and the strength's pill.</summary>
    private const float WordsGap = 2;

    private TextLook levelLook = Theme.CompactPortraitLevelText;
    private float levelX;
    private Vector2 pillSize;

    public static UiConfig GetUIConfig(CharacterExtData extData) =>
        uiConfigS[
            CommonTools.isLegendHero(extData) ? 5
            : CommonTools.isEpicHero(extData) ? 3
            : CommonTools.isRareHero(extData) ? 2
            : 0
        ];

    /// <summary>An empty name hides the sprite.</summary>
    public static void ApplySpriteName(Sprite? sprite, string spriteName)
    {
        if (sprite == null)
            return;
        sprite.Owner.SetActive(spriteName != "");
        if (spriteName != "")
            (sprite.SpriteName, sprite.Color) = (spriteName, Color.White);
    }

    public static void ApplyOpacity(Widget? widget, float opacity)
    {
        if (widget != null && widget.Owner.ActiveSelf)
            widget.Color *= new Color(opacity, opacity, opacity);
    }

    public void Apply(int classGrade, int strengthGrade = 0, bool strengthLabelVisible = false)
    {
        ApplyGrade(CharacterHelper.GetSlotGrade(classGrade));
        ShowStrength(strengthGrade, strengthLabelVisible);
        KeepWordsReadable();
    }

    public void Apply(CharacterExtData extData, int strengthGrade = 0, bool strengthLabelVisible = false)
    {
        ApplyExtData(extData);
        ShowStrength(strengthGrade, strengthLabelVisible);
        KeepWordsReadable();
    }

    public void Apply(
        CharacterExtData extData,
        int strengthGrade,
        bool strengthLabelVisible,
        int level,
        bool levelLabelVisible
    )
    {
        Apply(extData, strengthGrade, strengthLabelVisible);
        Show(LevelLabel, $"Lv.{level}", levelLabelVisible && level > 0);
        KeepWordsReadable();
    }

    /// <summary>Shows the frame at another scale against the standard slot size, its words as that scale needs.</summary>
    public void ShownAt(float scale)
    {
        shownScale = scale;
        KeepWordsReadable();
    }

    public void ApplyEmpty() => Apply(classGrade: 0);

    public void ApplyGrade(CharacterSlotGrade grade) => Draw(uiConfigS[(int)grade]);

    public void ApplyExtData(CharacterExtData extData) => Draw(GetUIConfig(extData));

    /// <summary>Darkens the frame from its present colours.</summary>
    public void ApplyOpacity(float opacity)
    {
        foreach (var part in (Widget?[])[frame, innerFrame, decoTop, decoBottomL, decoBottomR, strengthGradeLabel])
            ApplyOpacity(part, opacity);
    }

    /// <summary>
    /// The frame at the standard slot size. A compact one is for a portrait drawn at that size or smaller, where the
    /// level's words and the strength's pill a few units apart read as one ("Lv.40+16"): smaller words, a narrower
    /// pill further right.
    /// </summary>
    internal Node Layout(bool compact = false, float shownScale = 1)
    {
        this.shownScale = shownScale;
        (levelLook, levelX) = compact ? (Theme.CompactPortraitLevelText, -44f) : (Theme.PortraitLevelText, -42f);
        pillSize = compact ? new Vector2(30, 16) : new Vector2(34, 18);
        var (pill, pillX) = (pillSize, RowRight - pillSize.X / 2);
        return Group(
                "Frame",
                Image("Inner", out innerFrame, "Area_2").Fill(),
                Image("Outer", out frame, "Slot_2").Fill(),
                Image("DecoTop", out decoTop, "HeroSlotStrengthStep_Up").At(0, 45),
                Image("DecoBottomL", out decoBottomL, "HeroSlotStrengthStep_Bottom").At(-39, -39),
                Image("DecoBottomR", out decoBottomR, "HeroSlotStrengthStep_Bottom").At(39, -39).Mirrored(),
                Image("StrengthBG", "white_round")
                    .Tint(Theme.Shade)
                    .Size(pill.X, pill.Y)
                    .At(pillX, RowY)
                    .Out(out strengthBG),
                Amount("Strength", out strengthGradeLabel)
                    .Look(Theme.FineCountText)
                    .Tint(Theme.Light)
                    .Width(pill.X - 2)
                    .At(pillX, RowY),
                Amount("Level", out LevelLabel)
                    .Look(levelLook)
                    .Width(50)
                    .Align(Pivot.Left)
                    .Origin(Pivot.Left)
                    .At(levelX, RowY)
                    .Hidden()
            )
            .Size(Theme.SlotSize)
            .Out(out holder)
            .WhenBuilt(_ => ApplyEmpty());
    }

    private static void Show(Label? label, string text, bool isVisible)
    {
        label.OrNull()?.Owner.SetActive(isVisible);
        if (isVisible)
            label.OrNull()?.Text = text;
    }

    private void Draw(UiConfig look)
    {
        ApplySpriteName(frame, look.frameSpriteName);
        ApplySpriteName(innerFrame, look.innerFrameframeSpriteName);
        innerFrame.OrNull()?.Color = look.innerFrameColor;
        ApplySpriteName(decoTop, look.decoTopSpriteName);
        ApplySpriteName(decoBottomL, look.decoBottomSpriteName);
        ApplySpriteName(decoBottomR, look.decoBottomSpriteName);
    }

    /// <summary>
    /// Grows the level's and the strength's words of a frame shown smaller than the standard slot to the smallest size
    /// that can be read there, the pill round the strength with them, and keeps both on the row above the stars, from
    /// its foot: scaled with a slot of 70 units, the level stood at ten. Where the two no longer fit side by side the pill
    /// stands over the end of the level's row instead.
    /// </summary>
    private void KeepWordsReadable()
    {
        if (shownScale >= 1 || LevelLabel == null || strengthGradeLabel == null || strengthBG == null)
            return;
        var least = Theme.SmallestTextSize / shownScale;
        var pill = pillSize * MathF.Max(1, least / Theme.FineCountText.Size);
        var rowY = RowY - pillSize.Y / 2 + pill.Y / 2;
        var pillX = RowRight - pill.X / 2;
        Resize(LevelLabel, MathF.Max(levelLook.Size, least));
        Resize(strengthGradeLabel, MathF.Max(Theme.FineCountText.Size, least));
        strengthGradeLabel.LineWidth = pill.X - 2;

        var beside = pillX - pill.X / 2 - WordsGap - levelX;
        var levelWidth = LevelLabel.Font.Measure(LevelLabel.Text) * LevelLabel.FontSize;
        var lifted = strengthBG.ActiveSelf && LevelLabel.Owner.ActiveSelf && levelWidth > beside;
        LevelLabel.LineWidth = lifted || !strengthBG.ActiveSelf ? RowRight - levelX : beside;
        Place(LevelLabel.Transform, levelX, rowY);
        var strengthY = lifted ? rowY + (LevelLabel.PrintedSize.Y + pill.Y) / 2 + 1 : rowY;
        Place(strengthBG.Transform, pillX, strengthY);
        strengthBG.Transform.LocalScale = new Vector3(pill, strengthBG.Transform.LocalScale.Z);
        Place(strengthGradeLabel.Transform, pillX, strengthY);
    }

    /// <summary>A label at another font size, its outline and the height it may take in proportion.</summary>
    private static void Resize(Label label, float size)
    {
        var ratio = size / label.FontSize;
        (label.FontSize, label.LineHeight, label.EffectDistance) = (
            size,
            label.LineHeight * ratio,
            label.EffectDistance * ratio
        );
    }

    private static void Place(Transform node, float x, float y) =>
        node.LocalPosition = new Vector3(x, y, node.LocalPosition.Z);

    private void ShowStrength(int strengthGrade, bool isWanted)
    {
        bool isVisible = isWanted && strengthGrade > 0;
        strengthBG.OrNull()?.SetActive(isVisible);
        Show(strengthGradeLabel, $"+{strengthGrade}", isVisible);
    }

    /// <summary>The sprites and the tint of one look.</summary>
    public readonly record struct UiConfig(
        string frameSpriteName,
        string innerFrameframeSpriteName,
        Color innerFrameColor,
        string decoTopSpriteName,
        string decoBottomSpriteName
    );
}
