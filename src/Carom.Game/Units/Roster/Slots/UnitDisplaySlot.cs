/*
 * Shows one character as a small portrait with its grade, class and property marks, filled from an
 * owned unit, an AI unit, a bare record or only an id. Fills that have a level and strength go
 * through Fill, which resets the look, adds the option bits, stores the figures and draws the
 * record; the caller then applies the slot grade with the labels those bits ask for. A tap goes to
 * the click callback if one is set, and otherwise opens the view of where the character is found.
 */
namespace Carom.Game.Units;

/// <summary>
/// The compact portrait cell of friend, ranking, room, tip and reward lists and of material slots. Its option bits
/// only ever accumulate: once a fill has asked for the strength label, the level label or the material marks, they stay.
/// </summary>
public sealed partial class UnitDisplaySlot : UnitFace
{
    public SceneObject blackAlpha = null!;
    public SceneObject selectFrame = null!;
    public SceneObject? descLabel;
    public SceneObject? descLabel2;

    [Transient]
    private ClickDelegateFunc? _onClickDelegateFunc;

    public delegate void ClickDelegateFunc(UnitDisplaySlot slot);

    /// <summary>
    /// Each value is a single bit, so options combine with OR and are tested one by one through
    /// Shows: Strength with Material is 6.
    /// </summary>
    [Flags]
    public enum Option
    {
        Init = 1,
        Strength = 2,
        Material = 4,
        Level = 8,
    }

    public Picture illust => uiIcon;
    public ClassGrade gradeUI => classGrade;
    public Option displayOption { get; private set; } = Option.Init;
    public long characterSrl { get; private set; }
    public int characterId { get; private set; }
    public int strengthGrade { get; private set; }
    public int level { get; private set; }
    public int grade { get; private set; }
    public CharacterClass classType { get; private set; }

    /// <summary>
    /// Goes by the serial alone, so a new slot filled from a bare record or an id still counts as
    /// empty.
    /// </summary>
    public bool IsEmpty() => characterSrl <= 0;

    /// <summary>
    /// Clears the two ids and the look; displayOption, level, strengthGrade and grade keep their
    /// last values until another fill.
    /// </summary>
    public void ResetSlotItem()
    {
        (characterSrl, characterId) = (0, 0);
        InitSlot(false);
    }

    /// <summary>
    /// Switches the picture and marks together, but clears the shade, selection frame and slot
    /// grade for either flag, so a fill has to apply its slot grade after this call.
    /// </summary>
    public void InitSlot(bool flag)
    {
        uiIcon.Enabled = flag;
        classGrade.Owner.SetActive(flag);
        classIcon.Enabled = flag;
        propertyIcon.OrNull()?.Enabled = flag;
        blackAlpha.SetActive(false);
        selectFrame.SetActive(false);
        slotGradeUi.ApplyEmpty();
    }

    /// <summary>
    /// A serial that is not among the player's own units leaves the slot as it was.
    /// </summary>
    public void SetCharacter(long serial, Option option)
    {
        if (UserDB.instance.GetUserOwnedCharacter(serial) is { } unit)
            SetCharacter(unit, option);
    }

    public void SetCharacter(UserDB.UserOwnedCharacter unit, Option option)
    {
        Fill(unit.characterInfo, option, unit.level, unit.strengthGrade);
        characterSrl = unit.characterSerial;
        // Replaces the record's grade, which Fill has just stored, with the unit's own;
        // UpdateStrengthGrade draws from this value later.
        grade = unit.grade;
        slotGradeUi.Apply(
            unit.characterInfo.ext_data,
            strengthGrade,
            Shows(Option.Strength),
            level,
            Shows(Option.Level)
        );
    }

    public void SetCharacter(GameDB.GameAICharacter unit, Option option)
    {
        if (GameDB.instance.GetCharacterInfo(unit.characterID) is not { } info)
            return;
        Fill(info, option, unit.level, unit.strengthGrade);
        characterSrl = unit.aiCharacterId;
        slotGradeUi.Apply(info.ext_data, strengthGrade, Shows(Option.Strength));
    }

    public void SetCharacter(GameDB.CharacterInfo info, int lv, int strength_grade, Option option)
    {
        Fill(info, option, lv, strength_grade);
        slotGradeUi.Apply(info.ext_data, strengthGrade, Shows(Option.Strength));
    }

    /// <summary>A character known only by its id; an id without a record leaves the slot blank.</summary>
    public void SetCharacterID(int id, Option option)
    {
        InitSlot(true);
        displayOption |= option;
        // Stored before the lookup, so the id remains even when no record is found and the slot is
        // blanked.
        characterId = id;
        if (GameDB.instance.GetCharacterInfo(id) is not { } info)
        {
            InitSlot(false);
            return;
        }
        ShowRecord(info);
        slotGradeUi.ApplyExtData(info.ext_data);
    }

    public void OnCharacterInfo()
    {
        if (_onClickDelegateFunc is { } click)
        {
            click(this);
            return;
        }
        // A serial takes precedence over an id. It is resolved through the player's units, and
        // when that finds nothing the tap ends there without trying characterId.
        int id;
        if (characterSrl > 0)
        {
            if (UserDB.instance.GetUserOwnedCharacter(characterSrl) is not { } unit)
                return;
            id = unit.characterID;
        }
        else if (characterId >= 1)
            id = characterId;
        else
            return;
        ShowDiscoverPlace(id);
    }

    /// <summary>Where the character can be found.</summary>
    public void ShowDiscoverPlace(int characterID) =>
        Discover
            .Open<DiscoverChar>(null, DiscoverDepth)
            .UpdateInfo(
                GiftType.CHARACTER,
                characterID,
                GameDB.instance.GetCharacterInfo(characterID)?.grade ?? 0,
                null,
                0
            );

    private const float DiscoverDepth = -210;

    public void SetOnClickDelegateFunc(ClickDelegateFunc? callback) => _onClickDelegateFunc = callback;

    public void UpdateStrengthGrade() => slotGradeUi.Apply(grade, strengthGrade, Shows(Option.Strength));

    /// <summary>
    /// Has no effect until a fill or SetRandomMaterialSlot has added the Material bit.
    /// </summary>
    public void SetBlackAlpha(bool flag)
    {
        if (Shows(Option.Material))
            blackAlpha.SetActive(flag);
    }

    public void SetSelectFrame(bool flag)
    {
        if (Shows(Option.Material))
            selectFrame.SetActive(flag);
    }

    /// <summary>Stands for any unit of a grade.</summary>
    public void SetRandomMaterialSlot(int slotGrade)
    {
        // Added here because this path does not go through Fill, and without the bit SetBlackAlpha
        // and SetSelectFrame would ignore their calls.
        displayOption |= Option.Material;
        classIcon.Enabled = false;
        propertyIcon.OrNull()?.Enabled = false;
        uiIcon.Enabled = false;
        blackAlpha.SetActive(false);
        selectFrame.SetActive(false);
        classGrade.Owner.SetActive(true);
        classGrade.UpdateGrade(slotGrade, Pivot.Center);
        slotGradeUi.Apply(slotGrade);
        // Grades count from 0 and stars from 1, so a slotGrade of 2 puts 3 into the text.
        descLabel.OrNull()?.Get<Label>()?.Text = Localization.LocalizeFormat("STAR_GRADE", slotGrade + 1);
        descLabel2.OrNull()?.Get<Label>()?.Text = Localization.Localize("CHARACTER");
    }

    protected override void OnTeardown() => _onClickDelegateFunc = null;

    private bool Shows(Option bit) => displayOption.HasFlag(bit);

    /// <summary>
    /// InitSlot runs first because it empties the slot grade. Callers apply that grade afterwards,
    /// from the strengthGrade, level and displayOption set here.
    /// </summary>
    private void Fill(GameDB.CharacterInfo info, Option option, int lv, int strength)
    {
        InitSlot(true);
        displayOption |= option;
        (strengthGrade, level, grade, classType) = (strength, lv, info.grade, info.classType);
        ShowRecord(info);
    }

    private void ShowRecord(GameDB.CharacterInfo info)
    {
        charInfo = info;
        // In full colour, as a unit card's picture is (see UnitFace.Show).
        SetCharacterIllust(info.illust, Color.White);
        classGrade.UpdateGrade(info.grade, Pivot.Center);
        classIcon.SpriteName = ClassIconName((int)info.classType);
        propertyIcon.OrNull()?.SpriteName = info.GetPropertyIcon();
    }
}
