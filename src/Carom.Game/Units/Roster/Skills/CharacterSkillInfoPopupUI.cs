/*
 * Shows one passive skill in a popup, either at once or as a timed reveal. The static Show methods
 * create the popup and write its title, then fill it directly or start a routine on it that hides
 * OK, waits and calls SetInfo with the new state. SetInfo overwrites both the slot and the
 * description, so it can run repeatedly on one popup. OnOk destroys the popup.
 */
namespace Carom.Game.Units;

/// <summary>Presents one passive skill after a change: the old state for two seconds, then the new one and OK.</summary>
public sealed partial class CharacterSkillInfoPopupUI : Behaviour
{
    public const string TemplatePath = "Prefabs/CharacterSkillInfoPopupUI";

    private const float RevealSeconds = 2;
    /// <summary>
    /// Subtracted from the popup's local Z to place the effect: a popup at -20 gives the effect a
    /// depth of -30.
    /// </summary>
    private const float PowerEffectLift = 10;

    public CharacterSkillInfoPrefab SkillInfoUI = null!;
    public Label SkillDesc = null!;
    public Label TitleLabel = null!;
    public SceneObject OkButton = null!;

    public static CharacterSkillInfoPopupUI Show(GameDB.SkillInfo skillInfo, int level, string title)
    {
        var popup = Create();
        popup.TitleLabel.Text = title;
        popup.SetInfo(skillInfo, level);
        return popup;
    }

    public static CharacterSkillInfoPopupUI ShowNewSkill(GameDB.SkillInfo skillInfo)
    {
        var popup = Create();
        popup.TitleLabel.Text = Localization.Localize("SKILL_NEW_GET_SUCCESS_MSG");
        popup.StartRoutine(popup.NewSkillDramatic(skillInfo));
        CharacterHelper.PlayTeamPowerUpEffect(popup.Transform.LocalPosition.Z - PowerEffectLift, -1, false);
        return popup;
    }

    public static CharacterSkillInfoPopupUI ShowLevelUpSkill(GameDB.SkillInfo skillInfo, int beforeLevel, int level)
    {
        var popup = Create();
        popup.TitleLabel.Text = Localization.Localize("SKILL_LEVELUP_SUCCESS_MSG");
        popup.StartRoutine(popup.LevelUpDramatic(skillInfo, beforeLevel, level));
        return popup;
    }

    /// <summary>A skill that cannot be strengthened is described at its top level.</summary>
    public void SetInfo(GameDB.SkillInfo skillInfo, int currentLevel)
    {
        SkillInfoUI.SetSkillLevelUpInfo(skillInfo, currentLevel);
        SkillDesc.Text = skillInfo.enable_skill_strength
            ? SkillHelper.MakeSkillDesc(currentLevel, skillInfo)
            : Localization.LocalizeFormat(
                "CANT_STRENGTH",
                SkillHelper.MakeSkillDesc(GameDB.SkillInfo.TopLevel, skillInfo)
            );
    }

    public IEnumerator NewSkillDramatic(GameDB.SkillInfo skillInfo)
    {
        SkillInfoUI.DisplayStrengthEffect(true);
        OkButton.SetActive(false);
        // No skill has been set on the slot yet, so it is locked for the length of the wait and
        // SetInfo fills it only afterwards.
        SkillInfoUI.Lock();
        yield return WaitFor.Seconds(RevealSeconds);
        OkButton.SetActive(true);
        SetInfo(skillInfo, 0);
    }

    public IEnumerator LevelUpDramatic(GameDB.SkillInfo skillInfo, int beforeLevel, int level)
    {
        SkillInfoUI.StrengthEffect.OrNull()?.SetActive(true);
        // OK stays hidden until the wait is over, so that button cannot dismiss the popup before
        // the new level has been shown.
        OkButton.SetActive(false);
        // The old level has to be drawn before the wait for the change to be seen: from 3 to 4,
        // the slot and text stand at 3 for two seconds and then switch to 4.
        SetInfo(skillInfo, beforeLevel);
        yield return WaitFor.Seconds(RevealSeconds);
        OkButton.SetActive(true);
        SetInfo(skillInfo, level);
    }

    public void OnOk() => Owner.DetachAndDestroy();

    private static CharacterSkillInfoPopupUI Create() =>
        CommonTools.AddChild<CharacterSkillInfoPopupUI>(
            CommonTools.PopupParent(),
            TemplatePath,
            applyChildTransfrom: true
        );
}
