/*
 * Fills a popup with one row of text for each strength grade of a unit's class and scrolls it
 * towards the unit's own grade. OnWake notes where the list rests, and Init, called after it, sets
 * the header, rebuilds the rows and starts the scroll from that place. An unknown character leaves
 * the popup as it was.
 */
namespace Carom.Game.Units;

/// <summary>What a unit's class gains at each strength grade, as a list of one text row a grade.</summary>
public sealed partial class CharacterStrengthInfo : Behaviour
{
    public const string TemplatePath = "Prefabs/CharacterStrengthInfo";

    private const float ScrollSpring = 8;

    /// <summary>Rows that fit above the unit's own before the list stops short of its end.</summary>
    private const int RowsInView = 8;

    private const float EndOffset = 7.3f;
    /// <summary>
    /// Applies once the unit's grade is at most eight below the top. With a top of 15, grade 10
    /// scrolls 10 - 7.3 = 2.7 rows, while grade 3, twelve below, scrolls 3 rows. With a top of 10,
    /// grade 5 is under this limit and scrolls to the end, 10 - 7.3 = 2.7.
    /// </summary>
    private const int LowGrades = 9;

    public Sprite classicon = null!;
    public Sprite propertyIcon = null!;
    public Label classname = null!;
    public Label classdesc = null!;
    public Grid uiGrid = null!;
    public SceneObject strengthInfoItem = null!;
    public CharacterClass classType;

    private Vector3 listRest;

    /// <summary>Where the list scrolls to, in rows, so that the unit's grade is in view.</summary>
    public static float ScrollRows(int top, int strengthGrade) =>
        top - strengthGrade > RowsInView ? strengthGrade
        : strengthGrade >= LowGrades ? strengthGrade - EndOffset
        : top - EndOffset;

    public void Init(int characterID, int strengthGrade)
    {
        if (GameDB.instance.GetCharacterInfo(characterID) is not { } info)
            return;
        classType = info.classType;
        var classNumber = (int)classType;
        classname.Text = Localization.Localize($"CLASS_BASE_NAME_{classNumber}");
        classdesc.Text = Localization.Localize($"CHARACTER_STRENGTH_INFO_DESC_{classNumber}");
        classicon.SpriteName = $"Unit_CharacInfo_ClassIcon_{classNumber}_Big";
        propertyIcon.SpriteName = info.GetPropertyIcon(true);

        // Rows of an earlier call go first, hidden ones included, or each grade would be listed
        // twice.
        foreach (var old in uiGrid.GetAllInChildren<CharacterStrengthInfoItem>(includeInactive: true))
            old.Owner.DestroyNow();
        // A unit above its class maximum still gets its own row: maximum 10 and grade 12 make 13
        // rows, +0 to +12.
        var top = Math.Max(CharacterHelper.MaxStrength(info), strengthGrade);
        for (var grade = 0; grade <= top; grade++)
        {
            var row = CommonTools.AddChild(uiGrid.Owner, strengthInfoItem);
            row.Name = $"{row.Name}{grade}";
            row.SetActive(true);
            row.Get<CharacterStrengthInfoItem>()!.SetInfo(info.class_key_prefix, strengthGrade, grade);
        }
        uiGrid.Reposition();
        // A top of 0 means a single row, with nothing to scroll.
        if (top != 0 && uiGrid.Transform.Parent?.Owner is { } list)
            SpringPanel.Begin(
                list,
                listRest + new Vector3(0, ScrollRows(top, strengthGrade) * uiGrid.CellHeight, 0),
                ScrollSpring
            );
    }

    public void OnHelpButtonClick() => TutorialClassHelp.Replay(classType, Owner);

    public void OnCloseClick() => Owner.DetachAndDestroy();

    /// <summary>
    /// Read before any scroll moves the list, so that repeated calls of Init measure from the same
    /// place and do not add up.
    /// </summary>
    protected override void OnWake() => listRest = uiGrid.Transform.Parent?.LocalPosition ?? Vector3.Zero;
}
