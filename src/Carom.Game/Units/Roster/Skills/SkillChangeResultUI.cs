/*
 * Shows one result panel at a time and reports the player's choice through a callback. Either
 * static Show method removes the panel before it, adds a new one from its template, fills in the
 * skills and stores the callback. Close, keep and confirm play the closing animation, wait, call
 * back and then destroy the panel; retry calls back at once and leaves the panel standing. The
 * static instance tracks the current panel and is cleared when that panel goes.
 */
namespace Carom.Game.Units;

/// <summary>
/// Announces a passive skill that a unit has just gained, or shows a changed skill beside the one it replaces. It only
/// reports the button pressed to its caller, and goes.
/// </summary>
public sealed partial class SkillChangeResultUI : Behaviour
{
    public const string SingleTemplatePath = "Prefabs/Effects/GetSkillPanel_Single";
    public const string ChangeTemplatePath = "Prefabs/Effects/GetSkillPanel_Change";

    /// <summary>
    /// Time between the "End" trigger and the callback, during which the panel is still on screen.
    /// </summary>
    private const float ClosingSeconds = 0.5f;
    private const int GetSkillSound = 31;

    /// <summary>
    /// Indexed by skill grade from 0 to 5, in the order of SkillGradeEffect's GradeE to GradeS. The
    /// two lowest grades are fully transparent, so their particles do not show.
    /// </summary>
    public static readonly Color[] ParticleColors =
    [
        Color.FromBytes(0, 0, 0, 0),
        Color.FromBytes(0, 0, 0, 0),
        Color.FromBytes(195, 235, 50),
        Color.FromBytes(105, 145, 255),
        Color.FromBytes(190, 105, 255),
        Color.FromBytes(255, 165, 110),
    ];

    /// <summary>
    /// Its length sets the range that SkillInfoEffect.Set clamps the grade to, so the particle and
    /// light tables must have at least as many entries.
    /// </summary>
    public static readonly Color[] CircleColors =
    [
        Color.FromBytes(255, 186, 0),
        Color.FromBytes(255, 186, 50),
        Color.FromBytes(147, 183, 6),
        Color.FromBytes(0, 90, 255),
        Color.FromBytes(198, 0, 255),
        Color.FromBytes(255, 114, 0),
    ];

    public static readonly Color[] LightColors =
    [
        Color.FromBytes(0, 0, 0, 0),
        Color.FromBytes(0, 0, 0, 0),
        Color.FromBytes(155, 177, 70),
        Color.FromBytes(130, 170, 235),
        Color.FromBytes(205, 125, 220),
        Color.FromBytes(225, 150, 115),
    ];

    /// <summary>
    /// The gained or new skill, filled by both layouts.
    /// </summary>
    public SkillInfoEffect skillInfoEffect = new();
    /// <summary>
    /// The replaced skill. The single layout leaves its label and set null, so call Set on it only
    /// for a change panel.
    /// </summary>
    public SkillInfoEffect beforeSkillInfoEffect = new();
    /// <summary>
    /// Null on the single panel. OfferRetry also uses it to find the retry button.
    /// </summary>
    public Label? rechangeCost;
    private Sprite? rechangeIcon;

    /// <summary>
    /// May be null, in which case a click closes the panel without a report.
    /// </summary>
    private Action<ClickType>? clickDelegate;

    public enum ClickType
    {
        Close,
        DoNotChange,
        Confirm,
        Retry,
    }

    public static SkillChangeResultUI? instance { get; private set; }

    public static SkillChangeResultUI ShowSingleEffect(
        SceneObject parent,
        int skillId,
        int level,
        Action<ClickType>? _clickDelegate
    )
    {
        // Must come before the new panel is stored in instance, or it would destroy the new one.
        DestroyPrevInstance();
        var skill = GameDB.instance.GetSkillInfo(skillId);
        var panel = instance = CommonTools.AddChild<SkillChangeResultUI>(
            parent,
            SingleTemplatePath,
            applyChildTransfrom: true
        );
        // Needs the built panel, since the labels it writes to come from the template.
        panel.skillInfoEffect.Set(skill, level);
        panel.clickDelegate = _clickDelegate;
        return panel;
    }

    public static SkillChangeResultUI ShowChangeEffect(
        SceneObject parent,
        int beforeSkillId,
        int beforeLevel,
        int afterSkillId,
        int afterLevel,
        bool isSpecialChange,
        Action<ClickType>? _clickDelegate
    )
    {
        DestroyPrevInstance();
        var db = GameDB.instance;
        var panel = instance = CommonTools.AddChild<SkillChangeResultUI>(
            parent,
            ChangeTemplatePath,
            applyChildTransfrom: true
        );
        panel.beforeSkillInfoEffect.Set(db.GetSkillInfo(beforeSkillId), beforeLevel);
        panel.skillInfoEffect.Set(db.GetSkillInfo(afterSkillId), afterLevel);
        panel.clickDelegate = _clickDelegate;
        // A special change differs from a plain one only in having no retry.
        panel.OfferRetry(isSpecialChange);
        return panel;
    }

    /// <summary>Removes the panel on show at once; its caller hears nothing.</summary>
    public static void DestroyPrevInstance()
    {
        instance.OrNull()?.Owner.DetachAndDestroy();
        instance = null;
    }

    public void OnClickClose() => StartRoutine(CloseAndDestroy(ClickType.Close, ClosingSeconds));

    public void OnClickDoNotChange() => StartRoutine(CloseAndDestroy(ClickType.DoNotChange, ClosingSeconds));

    public void OnClickConfirm() => StartRoutine(CloseAndDestroy(ClickType.Confirm, ClosingSeconds));

    /// <summary>
    /// The panel stays until the caller shows another or destroys it.
    /// </summary>
    public void OnClickTryAgain() => clickDelegate?.Invoke(ClickType.Retry);

    /// <summary>
    /// The number picks the sound: 31 plays GET_SKILL, and 5 would play SKILL_GET_05.
    /// </summary>
    public void OnPlaySound(int i) =>
        SoundManager.instance.Play(i == GetSkillSound ? "GET_SKILL" : $"SKILL_GET_{i:D2}");

    public IEnumerator CloseAndDestroy(ClickType type, float time)
    {
        Get<Animator>()?.SetTrigger("End");
        yield return WaitFor.Seconds(time);
        // Called before the panel is destroyed, because OnTeardown drops the callback.
        clickDelegate?.Invoke(type);
        Owner.DetachAndDestroy();
    }

    protected override void OnTeardown()
    {
        clickDelegate = null;
        // A newer panel may already be registered when this one is torn down, and its entry must
        // not be cleared.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    private void OfferRetry(bool isSpecialChange)
    {
        // The cost label sits directly in the retry button, so its parent is the button; without a
        // label this is null and the calls below do nothing.
        var retry = rechangeCost.OrNull()?.Transform.Parent?.Owner;
        if (isSpecialChange)
        {
            // The retry stays folded away and the row closes up about the panel's middle, keep on the left and close
            // on the right, rather than two buttons set at fixed points under the row.
            retry.OrNull()?.SetActive(false);
            return;
        }
        retry.OrNull()?.SetActive(true);
        var price = GameDB.instance.GetBalanceSettingValue("change_skill_crystal");
        rechangeCost.OrNull()?.Text = $"{price}";
        // The price's box is as wide as the largest price: the crystal and price stand in the middle once it is in.
        if (rechangeIcon.OrNull() is { } icon && rechangeCost.OrNull() is { } cost)
            LinearArranger.CentreAlongX(ButtonContentGap, icon.Transform, cost.Transform);
        // Having exactly the price is enough: at a price of 100, 100 crystals enable the button
        // and 99 disable it.
        retry.OrNull()?.Get<ImageButton>()?.IsEnabled = UserDB.instance.crystal >= price;
    }

    /// <summary>One skill on the panel, with its description and the effects coloured by its grade.</summary>
    public sealed class SkillInfoEffect
    {
        public SkillInfoSet skillInfoSet = null!;
        public Label skillDesc = null!;
        public ParticleSystem? particle;
        public Sprite? circle;
        public Picture? light;

        /// <summary>
        /// Needs skillInfoSet and skillDesc from the layout; particle, circle and light may be
        /// missing and are then skipped.
        /// </summary>
        public void Set(GameDB.SkillInfo skillInfo, int level)
        {
            // Keeps the grade inside the colour tables: -1 becomes 0 and 7 becomes 5. The slot
            // itself still gets the unclamped skill.
            var grade = Math.Clamp(skillInfo.skill_grade, 0, CircleColors.Length - 1);
            skillInfoSet.Set(skillInfo, level);
            skillDesc.Text = SkillHelper.MakeSkillDesc(level, skillInfo);
            if (particle != null)
                CommonTools.SetParticleSystemStartColor(particle, ParticleColors[grade]);
            circle.OrNull()?.Color = CircleColors[grade];
            if (light == null)
                return;
            (light.Texture, light.Color) = (
                AssetBundleManager.instance.LoadBackgroundImage("getskill_light"),
                LightColors[grade]
            );
        }
    }
}
