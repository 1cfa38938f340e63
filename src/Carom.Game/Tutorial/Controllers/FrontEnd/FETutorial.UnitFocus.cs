/*
 * Picks a unit by a filter or a serial and hands the choice to the UnitInventory of the screen.
 * The list answers through SelectTargetCallBack, which opens the lock over the unit's widget and
 * places the arrow. Steps that go through FocusOrClear end the tutorial as cleared when nothing
 * can be focused. The isEnough operations point at nothing: they count one-star units and leave
 * the answer in skipClearFunction.
 */
namespace Carom.Game.Tutorial;

// Operations that have a unit list scroll to the unit that a step is about, and point at it.
public sealed partial class FETutorial
{
    private const int ExperienceFairy = 15720;
    /// <summary>
    /// Grades are compared from zero here, so a unit of grade 0 is the one-star unit.
    /// </summary>
    private const int OneStar = 0;

    private static UserDB User => UserDB.instance;

    // The screens are found by their components: ours are not objects named after the screen's manager.
    private static UnitInventory? UnitManagerList =>
        SceneObject.FindFirst<UnitManagerScene>().OrNull()?.unitArrangeManager.OrNull()?.unitInventory;

    private static UnitInventory? TrainingList => SceneObject.FindFirst<UnitTrainingScene>().OrNull()?.unitInventory;

    public static bool IsOneStarCharacter(UnitInventory.ItemData? itemData) => Owned(itemData) is { grade: OneStar };

    public static bool EnableTraining(UnitInventory.ItemData? itemData) =>
        Owned(itemData) is { grade: OneStar } hero && hero.level < hero.characterInfo.max_level;

    /// <summary>
    /// EnableTraining is false for null data, so the serial is read only when there is an item.
    /// </summary>
    public static bool IsMaterial(UnitInventory.ItemData? itemData) =>
        EnableTraining(itemData) && !User.IsUnitArrangedCharcterSrl(itemData!.characterSerial);

    public static bool IsExperienceFairy(UnitInventory.ItemData? itemData) =>
        Owned(itemData) is { characterID: ExperienceFairy } hero
        && !User.IsUnitArrangedCharcterSrl(hero.characterSerial);

    public void SlimeStrengthTutorialStep1() =>
        UnitManagerList
            .OrNull()
            ?.FocusOnTargetItem(item => IsOneStarCharacter(item), SelectTargetCallBack, preferArranged: true);

    public void SlimeTrainingTutorialStep0() => FocusOrClear(UnitManagerList, EnableTraining, preferArranged: true);

    public void SlimeTrainingTutorialStep1() => FocusOrClear(TrainingList, IsMaterial, preferArranged: true);

    /// <summary>
    /// Tries an experience fairy outside the teams first. When that gives null, the same list is
    /// asked for a trainable one-star unit outside the teams, and only if that fails too does the
    /// tutorial end.
    /// </summary>
    public void TrainingTutorialStep1()
    {
        var list = TrainingList;
        if (list.OrNull()?.FocusOnTargetItem(item => IsExperienceFairy(item), SelectTargetCallBack, false) is null)
            FocusOrClear(list, IsMaterial, preferArranged: false);
    }

    public void ArrangeTutorialStep1()
    {
        var serial = MemPlayerPrefs.instance.GetInt64(OpenCharacterResultScene.LastSerialKey);
        // The remembered unit is used only if it is still outside the teams. Otherwise the highest
        // grade outside them is taken, the first of equals, and 0 stands for no such unit, which
        // records the skip id instead of focusing.
        if (serial == 0 || User.IsUnitArrangedCharcterSrl(serial))
            serial =
                User.GetAllUserOwnedCharacters()
                    .Where(hero => !User.IsUnitArrangedCharcterSrl(hero.characterSerial))
                    .MaxBy(hero => hero.grade)
                    ?.characterSerial
                ?? 0;
        if (serial == 0)
            RecordSkipId();
        else
            UnitManagerList.OrNull()?.FocusOnTargetCharacter(serial, SelectTargetCallBack);
    }

    /// <summary>The list calls this on its next frame with the widget of the unit it scrolled to.</summary>
    public void SelectTargetCallBack(UnitInvenItem? targetUnit)
    {
        if (targetUnit == null)
            return;
        TapLockWithoutObjAndShowArrow(targetUnit.Owner);
        // Opening the lock hung it under the unit's widget; this puts it back under the UI camera,
        // so it does not stay a child of a list item.
        ResetLockHoleParent();
    }

    /// <summary>
    /// The text must be a whole number, since int.Parse throws on anything else.
    /// </summary>
    public void isEnoughOneStarUnit(string enoughCnt) =>
        skipClearFunction = CountOneStars(lowLevelOnly: false) >= int.Parse(enoughCnt);

    public void isEnoughOneStarLowLevelUnit(string enoughCnt) =>
        skipClearFunction = CountOneStars(lowLevelOnly: true) >= int.Parse(enoughCnt);

    private static UserDB.UserOwnedCharacter? Owned(UnitInventory.ItemData? itemData) =>
        itemData is null ? null : User.GetUserOwnedCharacter(itemData.characterSerial);

    private void FocusOrClear(UnitInventory? list, Func<UnitInventory.ItemData, bool> accepts, bool preferArranged)
    {
        // Null covers both a missing list and a list that focused on nothing, and either one
        // clears the tutorial.
        if (list.OrNull()?.FocusOnTargetItem(item => accepts(item), SelectTargetCallBack, preferArranged) is null)
            EndTutorial(isClear: true);
    }

    /// <summary>Units outside the teams count one each, and all of those in teams together count one.</summary>
    private int CountOneStars(bool lowLevelOnly)
    {
        // Each of these scenes keeps its list in a different place. In any other scene the count
        // is 0 after an error is logged, so a required count of 1 or more is not met.
        var list = SceneMgr.CurrentLevelName switch
        {
            SceneNames.UnitMgrScene => UnitManagerList,
            SceneNames.UnitSellingScene => SceneObject.FindFirst<UnitSellingScene>().OrNull()?.unitInventory,
            SceneNames.UnitTrainingScene => TrainingList,
            _ => null,
        };
        if (list == null)
        {
            CommonTools.LogError("unitInventory list is null.");
            return 0;
        }
        var counted = list.GetUnitInvenItemList()
            .Where(item => lowLevelOnly ? EnableTraining(item) : IsOneStarCharacter(item))
            .ToList();
        // With two matching units outside the teams and four inside, the result is 2 + 1 = 3; with
        // none inside it is 2.
        return counted.Count(item => !User.IsUnitArrangedCharcterSrl(item.characterSerial))
            + (counted.Exists(item => User.IsUnitArrangedCharcterSrl(item.characterSerial)) ? 1 : 0);
    }
}
