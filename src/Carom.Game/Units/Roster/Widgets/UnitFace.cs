namespace Carom.Game.Units;

/// <summary>A unit's small portrait: its icon in the frame of its rarity, with its stars, class and element.</summary>
public class UnitFace : Behaviour
{
    private const int AnyClass = 6;
    private const float MarkSize = 26;

    public Picture uiIcon = null!;
    public ClassGrade classGrade = null!;
    public Sprite classIcon = null!;
    public Sprite propertyIcon = null!;
    public CharacterSlotGradeUI slotGradeUi = null!;

    [Transient]
    public GameDB.CharacterInfo? charInfo;

    public static string ClassIconName(int unitClass) =>
        $"Unit_CharacInfo_ClassIcon_{(unitClass < 0 ? AnyClass : unitClass)}";

    /// <summary>Shows an owned unit with its level and strength, or an empty frame.</summary>
    public void Show(UserDB.UserOwnedCharacter? unit) =>
        Show(unit?.characterInfo, unit?.strengthGrade ?? 0, unit?.level ?? 0);

    /// <summary>A strength or level of 0 is left out, and no character gives an empty frame.</summary>
    public void Show(GameDB.CharacterInfo? info, int strengthGrade = 0, int level = 0)
    {
        charInfo = info;
        // In full colour: the grey tint is kept for pictures that a figure stands on or that only name a hero.
        SetCharacterIllust(info?.illust, Color.White);
        slotGradeUi.Apply(
            info?.ext_data ?? CharacterExtData.Empty,
            strengthGrade,
            strengthLabelVisible: true,
            level,
            levelLabelVisible: true
        );
        classIcon.Enabled = info is not null;
        propertyIcon.Enabled = info?.GetPropertyIcon() is { Length: > 0 };
        classGrade.Owner.SetActive(info is not null);
        if (info is null)
            return;

        classGrade.UpdateGrade(info.grade, Pivot.Center);
        classIcon.SpriteName = ClassIconName((int)info.classType);
        propertyIcon.SpriteName = info.GetPropertyIcon();
    }

    public void SetCharacterIllust(string? illustName, Color color)
    {
        uiIcon.Enabled = !string.IsNullOrEmpty(illustName);
        if (uiIcon.Enabled)
            (uiIcon.Texture, uiIcon.Color) = (AssetBundleManager.instance.LoadCharacterIconAsset(illustName), color);
    }

    /// <summary>
    /// Tells a portrait that code scales, against the standard slot size, how large a screen shows it, so that its level
    /// and strength keep a size that can be read.
    /// </summary>
    public void ShownAt(float scale) => slotGradeUi.ShownAt(scale);

    /// <summary>
    /// The children of a portrait of the standard slot size, wired to this one. <paramref name="onPicture"/> lie on
    /// the picture, under the frame and every mark. A portrait shown at a smaller <paramref name="shownScale"/> keeps
    /// its words readable.
    /// </summary>
    internal Node[] Parts(bool compact = false, float shownScale = 1, params Node[] onPicture) =>
        [
            Art("Icon", out uiIcon).Size(Theme.SlotSize - 6),
            .. onPicture,
            (slotGradeUi = new CharacterSlotGradeUI()).Layout(compact, shownScale),
            Icon("ClassIcon", out classIcon, size: MarkSize).At(-34, 34),
            Icon("PropertyIcon", out propertyIcon, size: MarkSize).At(34, 34),
            GradeStars(out classGrade).At(0, -37).Hidden(),
        ];
}
