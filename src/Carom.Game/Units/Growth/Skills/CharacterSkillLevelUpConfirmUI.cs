/*
 * Compares two neighbouring levels of a passive skill and can replay the step between them. Show
 * creates the popup and hands the skill to SetInfo, which records the pair of levels and fills
 * both columns. When a level-up reply arrives, OnLevelUpSkillNetworkResult first updates the
 * player's silver and the unit's skill level, then starts the replay, which calls SetInfo once for
 * the old level and once for the new. The recorded levels are shared state, so SetInfo must have
 * run before a reply is handled.
 */
using Timing = Carom.Game.Tutorial.TutorialData.ClearCheckTiming;

namespace Carom.Game.Units;

/// <summary>
/// Sets a passive skill's description at its level beside the next level's, in full, with the price of that step and
/// the player's silver; it can also play the change from one level to the next.
/// </summary>
public sealed partial class CharacterSkillLevelUpConfirmUI : Behaviour
{
    public const string TemplatePath = "Prefabs/CharacterSkillLevelUpConfirmUI";
    private const float DramaticSeconds = 2;
    /// <summary>
    /// Taken from the popup's own Z, so the power-up effect is drawn in front of it: a popup at -50
    /// puts the effect at -60.
    /// </summary>
    private const float PowerEffectLift = 10;
    private static readonly Vector3 NotePlace = new(0, -121, -1);
    private static readonly Vector3 NoteWithoutPlus = new(0, -136, -1);

    public SceneObject SkillInfoPos = null!;
    public CharacterSkillInfoPrefab SkillInfoSet = null!;
    public SceneObject Left = null!;
    public SceneObject Right = null!;
    public Label CostLabel = null!;
    public Label carryGold = null!;
    public SceneObject OkButton = null!;
    public SceneObject CancelButton = null!;
    public SceneObject DescLabel = null!;
    public SceneObject DescLabelPlus = null!;
    public SceneObject? parent;
    public GameDB.SkillInfo skillInfo;
    public int beforeLevel;
    /// <summary>
    /// One above beforeLevel whenever SetInfo has run, even at the top level, where no such level
    /// exists.
    /// </summary>
    public int level;
    public SkillSlotType skillslotType;
    public int slotIndex;
    public int strengthGrade;

    /// <summary>
    /// Returns null, with nothing created, when there is no popup parent to hang it on.
    /// </summary>
    public static CharacterSkillLevelUpConfirmUI? Show(
        int unitStrengthGrade,
        GameDB.SkillInfo skill,
        int currentLevel,
        SkillSlotType slotType,
        int index,
        SceneObject? opener,
        Action? confirm = null
    )
    {
        if (CommonTools.PopupParent().OrNull() is not { } camera)
            return null;
        var popup = CommonTools.AddChild<CharacterSkillLevelUpConfirmUI>(
            camera,
            TemplatePath,
            applyChildTransfrom: true
        );
        // True when a level adds no value, chance or HP condition and less than one whole turn, so
        // a turn_add of 0.5 still counts as nothing. Just the first entry of each list is looked
        // at, and an empty or null list fails its pattern and makes the result false.
        var gainsNothing =
            skill.value_add is [var value, ..]
            && value == Fixed.Zero
            && skill.probability_add is [var chance, ..]
            && chance == Fixed.Zero
            && skill.condition_hp_min_add == Fixed.Zero
            && skill.condition_hp_max_add == Fixed.Zero
            && skill.turn_add < Fixed.One;
        popup.DescLabelPlus.SetActive(gainsNothing);
        popup.DescLabel.Transform.LocalPosition = gainsNothing ? NotePlace : NoteWithoutPlus;
        (popup.parent, popup.skillslotType, popup.slotIndex, popup.strengthGrade) = (
            opener,
            slotType,
            index,
            unitStrengthGrade
        );
        popup.SetInfo(skill, currentLevel);
        return popup;
    }

    /// <summary>
    /// Moves the recorded pair of levels as well as the texts: with current at 3 the left column
    /// shows 3, the right shows 4, and the price is the cost looked up for 3.
    /// </summary>
    public void SetInfo(GameDB.SkillInfo skill, int current)
    {
        (skillInfo, beforeLevel, level) = (skill, current, current + 1);
        SkillInfoSet.SetSkillLevelUpInfo(skill, current);
        LabelsOf(Left).level.Text = SkillCommonInfo.LevelText(current);
        LabelsOf(Left).desc.Text = SkillHelper.MakeSkillDesc(current, skill);
        var right = LabelsOf(Right);
        var silverHolder = carryGold.Transform.Parent!.Owner;
        // Below the top level there is a next step to describe and price; from the top level on,
        // the code after this block runs instead.
        if (current < GameDB.SkillInfo.TopLevel)
        {
            right.level.Owner.SetActive(true);
            right.level.Text = SkillCommonInfo.LevelText(current + 1);
            right.desc.Text = SkillHelper.MakeSkillDesc(current + 1, skill);
            CostLabel.Text = $"{GameDB.instance.GetSkillStrengthCost(current):n0}";
            DescLabel.SetActive(false);
            DescLabelPlus.SetActive(false);
            silverHolder.SetActive(true);
            carryGold.Text = $"{UserDB.instance.silver:n0}";
            return;
        }
        // At the top level nothing is left to buy, so OK, the right column's level and the
        // player's silver are hidden, and the right text says the maximum is reached.
        DescLabel.SetActive(false);
        OkButton.SetActive(false);
        right.level.Owner.SetActive(false);
        right.desc.Text = Localization.Localize("SKILL_MAX_LEVEL_MSG");
        // With OK hidden, Cancel stands alone and is centred; its Y and Z are kept.
        CancelButton.Transform.LocalPosition = CancelButton.Transform.LocalPosition with { X = 0 };
        silverHolder.SetActive(false);
    }

    public bool IsPossibleLevelUpSkill(int unitStrengthGrade) => level >= GameDB.SkillInfo.TopLevel;

    /// <summary>
    /// The levels are read into the routine's arguments here, before its SetInfo calls overwrite
    /// the fields.
    /// </summary>
    public void Dramatic_LevelUp()
    {
        StartRoutine(LevelUpDramatic(skillInfo, beforeLevel, level));
        CharacterHelper.PlayTeamPowerUpEffect(Transform.LocalPosition.Z - PowerEffectLift, -1, false);
    }

    /// <summary>
    /// Shows the old level under the strength effect with both buttons hidden, waits
    /// DramaticSeconds, then shows the new level and tells both tutorials that the change has
    /// ended.
    /// </summary>
    public IEnumerator LevelUpDramatic(GameDB.SkillInfo skill, int before, int after)
    {
        SkillInfoSet.DisplayStrengthEffect(true);
        OkButton.SetActive(false);
        CancelButton.SetActive(false);
        SetInfo(skill, before);
        yield return WaitFor.Seconds(DramaticSeconds);
        SkillInfoSet.DisplayStrengthEffect(false);
        // Must come before SetInfo, which hides OK again when the new level is the top one.
        OkButton.SetActive(true);
        CancelButton.SetActive(true);
        SetInfo(skill, after);
        FETutorial.ChapterCheck(Timing.EndDramaticSkillStrength);
        ConditionalTutorialController.ChapterCheck(Timing.EndDramaticSkillStrength);
    }

    /// <summary>Applies a passive level-up reply to the unit in the detail popup, then plays the change.</summary>
    public void OnLevelUpSkillNetworkResult(JsonObject reply, string? error)
    {
        // A failed request leaves silver, skill level and popup as they were.
        if (!string.IsNullOrEmpty(error))
            return;
        // The unit is the one open in the detail popup; without that popup, serial 0 is looked up
        // instead.
        var unit = UserDB.instance.GetUserOwnedCharacter(CharacterInfoUI.instance.OrNull()?.characterSrl ?? 0);
        // Taken off before the replay starts, because SetInfo reads the silver it displays from
        // here.
        UserDB.instance.silver -= reply.Int("SILVER_COST", 0);
        // Without a level in the reply, the step shown in the popup is assumed: from 3, level 4 is
        // stored.
        if (unit is not null && reply.Has("PASSIVE_SKILL_SLOT_INDEX"))
            unit.passive_skill_lv[slotIndex] = reply.Int("UPDATED_SKILL_LEVEL", level);
        Dramatic_LevelUp();
        // Lets the opener redraw itself, if it still exists; the list it receives is empty.
        parent.OrNull()?.Send("Refresh", new List<long>());
    }

    /// <summary>
    /// Reports the closing to the tutorials before the popup is destroyed; OnOk reports a different
    /// moment, the click on OK.
    /// </summary>
    public void OnCancel()
    {
        ReportClose();
        Owner.Destroy();
    }

    /// <summary>The comparison asks nothing: the screen that opened it raises the skill, so OK only returns there.</summary>
    public void OnOk()
    {
        FETutorial.ChapterCheck(Timing.ClickBtnOk);
        Owner.Destroy();
    }

    private static void ReportClose()
    {
        FETutorial.ChapterCheck(Timing.CloseSkillStrengthPopup);
        ConditionalTutorialController.ChapterCheck(Timing.CloseSkillStrengthPopup);
    }

    /// <summary>
    /// Looks the labels up by name on each call, and both must exist in the column: a missing one
    /// fails here instead of giving null.
    /// </summary>
    private static (Label level, Label desc) LabelsOf(SceneObject column) =>
        (
            column.Transform.Find("SkillLevel")!.Owner.Get<Label>()!,
            column.Transform.Find("SkillDescLabel")!.Owner.Get<Label>()!
        );
}
