/*
 * Shows a class's strength values as a table with one row a grade, and lights the row at the
 * scroll position. Init sets the header, the column heads and the rows, springs the panel to the
 * unit's grade, and then starts a routine that recolours the rows each frame from the panel's
 * actual position, so the light follows the spring and the player's own scrolling. The scroll
 * target and the colouring both rest on listRest, ScrollMargin and the grid's cell height, and
 * must use them the same way.
 */
namespace Carom.Game.Units;

/// <summary>
/// What a unit's class gains at each strength grade: a table from +0 to the top grade, scrolled to the unit's grade,
/// whose middle row is lit and fades as the rows move away.
/// </summary>
public sealed partial class CharacterStrengthInfoEx : Behaviour
{
    public const string TemplatePath = "Prefabs/CharacterStrengthInfoEx";
    public const string LineTemplatePath = "Prefabs/CharacterStrengthLine";

    private const float LineTop = -23;
    /// <summary>
    /// Equal to the layout's row height, so the dividers keep step with the rows: they stand at
    /// -23, -76, -129 and so on.
    /// </summary>
    private const float LineStep = 53;
    /// <summary>
    /// Taken off the scroll target in InitGridItem, added back in UpdateGridItemColor, and part of
    /// the layout's lift of the rows; a change in one place alone would light the wrong row.
    /// </summary>
    private const float ScrollMargin = 20;
    private const float ScrollSpring = 8;

    private static readonly Color PARAM_NAME_COLOR = Theme.StrengthFigureName;
    private static readonly Color PARAM_VALUE_NORMAL_COLOR = Theme.StrengthFigure;
    private static readonly Color PARAM_VALUE_CENTER_COLOR = Color.White;

    /// <summary>
    /// Entry n - 1 holds the x places for n columns; the first place is that of the grade itself.
    /// </summary>
    private static readonly float[][] ColumnPositions =
    [
        [-278],
        [-278, 98],
        [-278, -30, 210],
        [-278, -68, 98, 248],
        [-278, -95, 35, 155, 275],
    ];

    public Sprite classIcon = null!;
    public Sprite propertyIcon = null!;
    public Label className = null!;
    public Label classDesc = null!;
    public Label strengthNum = null!;
    public Label strengthDesc = null!;
    public Panel uiPanel = null!;
    public Grid uiGrid = null!;
    public Transform tfLineRoot = null!;
    public SceneObject strengthInfoPrefab = null!;
    public CharacterStrengthStepTextList classSkillParamNameList = null!;
    public GameDB.CharacterInfo? characterInfo;

    /// <summary>
    /// Rows by grade. Grades start at 0 without gaps, so the key is also the row's place in the
    /// table and can be compared with the scroll position in rows.
    /// </summary>
    private readonly Dictionary<int, CharacterStrengthStepItem> strengthDic = [];

    /// <summary>
    /// Gives a new list on each call. A count outside 1 to 5 gets the single-column places, and a
    /// text list of any other length then refuses them as a mismatch.
    /// </summary>
    public static List<float> GetClassSkillParamPosList(int nCount) =>
        [.. nCount is >= 1 and <= 5 ? ColumnPositions[nCount - 1] : ColumnPositions[0]];

    /// <summary>The column heads: "STRENGTH", then the names of the class's values, in the player's language.</summary>
    public static List<string> GetClassSkillParamNameList(CharacterClassKey characterClassKey)
    {
        // Empty names are dropped, so the length of this list decides how many columns the table
        // has; with no class description only the grade column remains.
        List<string> names = ["STRENGTH"];
        if (GameDB.instance.GetCharacterClassDescInfo(characterClassKey.ToString()) is { } desc)
            names.AddRange(
                desc.strength_value_name.Take(GameDB.CharacterClassDescInfo.MAX_STRNGTH_VALUE_NUM)
                    .Where(name => name.Length > 0)
            );
        else
            CommonTools.LogError($"[GetStrengthValueNameList] characterClassKey : {characterClassKey}");
        return names.ConvertAll(Localization.Localize);
    }

    /// <summary>The lit colour at the middle, fading to the plain one a row away.</summary>
    public static Color GetGridItemColor(float centerIdx, int targetIdx)
    {
        // Squaring keeps a row bright near the scroll position: half a row away gives 0.25, still
        // three quarters lit, and from one full row on the colour is plain.
        var distance = Math.Clamp(Math.Abs(centerIdx - targetIdx), 0, 1);
        return GetColor(distance * distance, PARAM_VALUE_CENTER_COLOR, PARAM_VALUE_NORMAL_COLOR);
    }

    public static Color GetColor(float factor, Color from, Color to) =>
        Color.FromBytes(
            GetNum(factor, ToByte(from.R), ToByte(to.R)),
            GetNum(factor, ToByte(from.G), ToByte(to.G)),
            GetNum(factor, ToByte(from.B), ToByte(to.B)),
            GetNum(factor, ToByte(from.A), ToByte(to.A))
        );

    /// <summary>
    /// Factor 0 gives from and 1 gives to; 0.25 between 200 and 100 gives 175. Fractions are cut
    /// off, and the factor must stay within 0 to 1 for the result to fit a byte.
    /// </summary>
    public static byte GetNum(float factor, byte from, byte to) => (byte)(from * (1 - factor) + to * factor);

    public void Init(int characterID, int strengthGrade)
    {
        // For an unknown character the field becomes null and nothing else changes; InitGridItem
        // and the help button check for that null.
        if ((characterInfo = GameDB.instance.GetCharacterInfo(characterID)) is not { } info)
            return;
        var classNumber = (int)info.classType;
        classIcon.SpriteName = $"Unit_CharacInfo_ClassIcon_{classNumber}";
        propertyIcon.SpriteName = info.GetPropertyIcon(false);
        className.Text = Localization.Localize($"CLASS_BASE_NAME_{classNumber}");
        classDesc.Text = Localization.Localize($"CHARACTER_STRENGTH_INFO_DESC_{classNumber}");
        strengthNum.Text = $"[FFFF00]+{strengthGrade}[-]";
        var db = GameDB.instance;
        if (
            db.GetCharacterClassDescInfo(info.class_key_prefix) is { } desc
            && db.GetCharacterClassInfo(info.class_key_prefix, strengthGrade) is { } grade
        )
            strengthDesc.Text = desc.MakeClassDesc(grade);
        // The routine starts last, when the rows it colours are in place.
        InitClassSkillParamName();
        InitGridItem(strengthGrade);
        StartRoutine(UpdateGridItemColor());
    }

    public void InitClassSkillParamName()
    {
        var names = GetClassSkillParamNameList(ClassKey);
        classSkillParamNameList.Init(names, GetClassSkillParamPosList(names.Count), PARAM_NAME_COLOR, LabelEffect.None);
    }

    public void InitGridItem(int strengthGrade)
    {
        if (characterInfo is not { } info)
            return;
        CommonTools.DestroyChildObj(uiGrid.Transform);
        CommonTools.DestroyChildObj(tfLineRoot);
        strengthDic.Clear();
        // Places come from the number of column heads, so a grade needs as many non-empty values
        // as the class has value names; otherwise its text list logs an error and the row stays
        // without text.
        var positions = GetClassSkillParamPosList(GetClassSkillParamNameList(ClassKey).Count);
        var top = Math.Max(CharacterHelper.MaxStrength(info), strengthGrade);
        var line = Resources.Require<SceneObject>(LineTemplatePath);
        for (var grade = 0; grade <= top; grade++)
        {
            var values = GameDB.instance.GetCharacterClassInfo(info.class_key_prefix, grade)?.strength_value ?? [];
            List<string> texts = [$"+{grade}", .. values.Where(value => value.Length > 0)];
            var row = CommonTools.AddChild(uiGrid.Owner, strengthInfoPrefab);
            row.Name = $"{grade:000}";
            row.SetActive(true);
            var item = row.Get<CharacterStrengthStepItem>()!;
            item.Init(texts, positions, PARAM_VALUE_NORMAL_COLOR, LabelEffect.Outline);
            strengthDic[grade] = item;
            // Dividers go between rows, so the last row has none: a top of 10 makes 11 rows and 10
            // lines.
            if (grade < top)
                CommonTools.AddChild(tfLineRoot.Owner, line, new Vector3(0, LineTop - LineStep * grade, 0));
        }
        uiGrid.Reposition();
        if (top == 0)
            return;
        // With cells 53 high, grade 4 asks for 4 * 53 - 20 = 192 above the rest place.
        var target = listRest + new Vector3(0, strengthGrade * uiGrid.CellHeight - ScrollMargin, 0);
        // Held within the table: at the lowest grades the target lies above the first row and left an empty band there.
        if (uiPanel.Owner.Get<ScrollView>().OrNull() is { } scroll)
        {
            // The rows were just replaced, so bounds measured earlier must not be used to limit
            // the target.
            scroll.InvalidateBounds();
            target = scroll.WithinBounds(target);
        }
        SpringPanel.Begin(uiPanel.Owner, target, ScrollSpring);
    }

    /// <summary>Recolours the rows every frame by how near each is to the middle of the view.</summary>
    public IEnumerator UpdateGridItemColor()
    {
        while (true)
        {
            // Turns the scroll back into rows, undoing the target's sum: 192 above rest gives (192
            // + 20) / 53 = 4, so row 4 is fully lit. At rest it gives about 0.38, and rows 0 and 1
            // are both partly lit.
            var selected = (uiPanel.Transform.LocalPosition.Y - listRest.Y + ScrollMargin) / uiGrid.CellHeight;
            foreach (var (grade, row) in strengthDic)
                row.UpdateLabelColor(GetGridItemColor(selected, grade), LabelEffect.Outline);
            // Waits for the next frame; without it the endless loop would never hand back control.
            yield return null;
        }
    }

    public void OnHelpButtonClick()
    {
        if (characterInfo is { } info)
            TutorialClassHelp.ReplayWithin(info.classType, Owner);
    }

    public void OnCloseClick() => Owner.DetachAndDestroy();

    /// <summary>Where the layout put the scrolled table: its scroll is measured from there.</summary>
    private Vector3 listRest;

    /// <summary>
    /// Must be read before the first spring moves the panel, and so before Init.
    /// </summary>
    protected override void OnWake() => listRest = uiPanel.Transform.LocalPosition;

    /// <summary>
    /// A missing character or a prefix that is no known key gives None.
    /// </summary>
    private CharacterClassKey ClassKey =>
        Enum.TryParse<CharacterClassKey>(characterInfo?.class_key_prefix, out var key) ? key : CharacterClassKey.None;

    /// <summary>
    /// Expects a channel from 0 to 1 and rounds it, so 0.5 becomes 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Round(channel * 255);
}
