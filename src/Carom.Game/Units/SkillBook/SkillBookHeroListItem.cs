/*
 * Fills one row of the hero list and opens the hero's details on a tap. The popup's recycling list
 * calls SetInfo each time it gives the row an index, so a row can show several heroes in turn.
 * SetInfo therefore sets each part anew and keeps the hero in _info, which OnClickCharItem reads.
 */
namespace Carom.Game.Units;

/// <summary>One hero of a skill's owner list.</summary>
public sealed class SkillBookHeroListItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/SkillBook/SkillBookHeroListItem";
    public const float Width = 620;
    public const float Height = 112;
    private const float OddRowAlpha = 0.52f;

    public Picture _illust = null!;
    public Sprite _classIcon = null!;
    public Sprite _propertyIcon = null!;
    public ClassGrade _classGrade = null!;
    public Label _name = null!;
    public Sprite _bg = null!;
    public CharacterSlotGradeUI slotGradeUi = null!;

    [Transient]
    public GameDB.CharacterInfo? _info;

    /// <summary>
    /// Holds the background's alpha as the template has it; -1 means it has not been read yet.
    /// </summary>
    private float evenAlpha = -1;

    public void SetInfo(int index, GameDB.CharacterInfo? info)
    {
        // Without a hero the row keeps what it showed before, and a tap still opens that hero.
        if (info is null)
            return;
        _info = info;
        _name.Text = info.name;
        // Set both ways, because a reused row may have had its picture switched off by a hero
        // without one.
        _illust.Enabled = !string.IsNullOrEmpty(info.illust);
        if (_illust.Enabled)
            (_illust.Texture, _illust.Color) = (
                AssetBundleManager.instance.LoadCharacterIconAsset(info.illust),
                Theme.GreyedPicture
            );
        _classIcon.SpriteName = CharacterHelper.GetClassIcon(info.classType);
        _propertyIcon.SpriteName = info.GetPropertyIcon();
        _classGrade.UpdateGrade(info.grade, Pivot.Center);
        slotGradeUi.Apply(info.ext_data);
        // Read once, before the first change. A row first used at index 1 stores the template's
        // alpha and then takes 0.52; when reused at index 2 it gets the stored value back. Reading
        // it again at that point would give 0.52 for even rows too.
        if (evenAlpha < 0)
            evenAlpha = _bg.Alpha;
        _bg.Alpha = index % 2 == 1 ? OddRowAlpha : evenAlpha;
    }

    public void OnClickCharItem()
    {
        // Strength and level are the hero's highest, taken from its record and not from a unit the
        // player owns. A row that was never filled does nothing.
        if (_info is { } hero)
            CharacterInfoUI.Show(
                hero.characterID,
                CharacterHelper.MaxStrength(hero),
                hero.max_level,
                isIllustbookStyle: true
            );
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new SkillBookHeroListItem();
        // The row is built 106 high while the list spaces rows by Height, 112, which leaves a gap
        // of 6 between them.
        return Group(
                "SkillBookHeroListItem",
                Image("Background", out row._bg, "frame_card").Fill(),
                Row(
                        Group(
                                "Portrait",
                                Art("Illust", out row._illust)
                                    .Size(Theme.SlotSize - 6)
                                    .With<Picture>(face => face.SharedMaterial = new Material(Shading.Doubled)),
                                UnitFrame(out row.slotGradeUi),
                                Icon("ClassIcon", out row._classIcon, size: 26).At(-34, 34),
                                Icon("PropertyIcon", out row._propertyIcon, size: 26).At(34, 34)
                            )
                            .Size(Theme.SlotSize)
                            .Framed("frame_slot"),
                        Column(
                                Heading("Name", out row._name).Look(Theme.RowHeadingText).Width(360).Align(Pivot.Left),
                                GradeStars(out row._classGrade)
                            )
                            .Items(Pivot.Left)
                            .Gap(4),
                        Spacer()
                    )
                    .Pad(14, 0)
                    .Gap(Theme.Gap)
                    .Fill()
            )
            .Size(Width, Height - 6)
            .Pressable()
            .OnClick(row, nameof(OnClickCharItem))
            .With(row)
            .Build();
    }
}
