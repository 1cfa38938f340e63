/*
 * Plays the fusion animation behind a lock: SetTrigger records the running stage in
 * fusionAniState, and while that is Combine or CombineFinish it drops unforced triggers. Grade
 * methods such as SetRare store a grade and show its effect group, while the progress callbacks
 * pass to UnitFusionScene through a routine that waits for the frame's end. OnEndCombineFinish
 * leaves the lock held, so the owner must set IsPlayingFusionFX to false before ordinary triggers
 * work again.
 */
namespace Carom.Game.Units;

/// <summary>
/// The animation that draws the three materials together and reveals the result. Triggers drive it; its clips call
/// back by name, and the fusion screen hears of each call at the end of the frame. While a fusion plays, only forced
/// triggers reach it.
/// </summary>
public sealed partial class UIFX_FusionItemFX : Behaviour
{
    public const string Combine = "Combine";
    public const string Combine2 = "Combine2";

    /// <summary>
    /// ClearAllTriggers resets just these names, so a trigger missing here could stay pending into
    /// a fusion.
    /// </summary>
    private static readonly string[] Triggers =
    [
        "SetNormal",
        "SetRare",
        "SetSRare",
        "SetEpic",
        "Reset",
        Combine,
        Combine2,
    ];

    public Grade grade;
    public SceneObject[] NormalFX = [];
    public SceneObject[] RareFX = [];
    public SceneObject[] EpicFX = [];
    public SceneObject[] SRareFX = [];
    public Animator animator = null!;
    public SceneObject fusionItem = null!;

    [Transient]
    private UnitFusionScene? _unitFusionScene;

    [Transient]
    private FusionAniState fusionAniState = FusionAniState.AnyState;

    public enum Grade
    {
        /// <summary>
        /// The values from Normal to SRare index the groups array in SetRarelity, so both orders
        /// must match; None lies outside it.
        /// </summary>
        None = -1,
        Normal,
        Rare,
        Epic,
        SRare,
    }

    public enum FusionAniState
    {
        Combine,
        CombineFinish,
        AnyState,
    }

    public bool IsPlayingFusionFX
    {
        get => fusionAniState is FusionAniState.Combine or FusionAniState.CombineFinish;
        set
        {
            // Assigning true does nothing, because a fusion starts through SetTrigger alone.
            if (!value)
                fusionAniState = FusionAniState.AnyState;
        }
    }

    public FusionAniState State => fusionAniState;

    public UnitFusionScene? unitFusionScene
    {
        get
        {
            if (_unitFusionScene == null)
                _unitFusionScene = CommonTools.FindObectFromActiveScene<UnitFusionScene>();
            return _unitFusionScene;
        }
    }

    public void SetTrigger(string triggerName, bool force = false)
    {
        CommonTools.Log($"SetTrigger. triggerName : {triggerName}");
        if (IsPlayingFusionFX && !force)
        {
            CommonTools.Log("SetTrigger. ignore.");
            return;
        }
        fusionAniState = triggerName switch
        {
            Combine => FusionAniState.Combine,
            Combine2 => FusionAniState.CombineFinish,
            _ => FusionAniState.AnyState,
        };
        // A colour or Reset trigger still pending from before could otherwise fire in the middle
        // of the fusion.
        if (triggerName is Combine or Combine2)
            ClearAllTriggers();
        animator.SetTrigger(triggerName);
    }

    public void ClearAllTriggers()
    {
        foreach (var trigger in Triggers)
            animator.ResetTrigger(trigger);
    }

    public bool IsPlayingFirstFusionAnimation() => fusionAniState == FusionAniState.Combine;

    public void SetRarelity()
    {
        SceneObject[][] groups = [NormalFX, RareFX, EpicFX, SRareFX];
        // Everything goes dark before the chosen group lights, so an effect listed in two groups
        // still ends up on.
        foreach (var group in groups)
        foreach (var effect in group)
            effect.SetActive(false);
        if (grade is >= Grade.Normal and <= Grade.SRare)
            foreach (var effect in groups[(int)grade])
                effect.SetActive(true);
    }

    public void SetNormal() => Apply(Grade.Normal);

    public void SetRare() => Apply(Grade.Rare);

    public void SetEpic() => Apply(Grade.Epic);

    public void SetSRare() => Apply(Grade.SRare);

    /// <summary>The state "Reset" calls it: no colour group shows.</summary>
    public void SetNoColour() => Apply(Grade.None);

    /// <summary>
    /// Fusing again takes two materials instead of three, so the third item is hidden then; a
    /// missing child is skipped.
    /// </summary>
    public void SetFusionItem3(bool isRefusion) => fusionItem.Transform.Find("Item3")?.Owner.SetActive(!isRefusion);

    public static void SetSpriteRendererSortOrder(Transform root, int order)
    {
        foreach (var renderer in root.Owner.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.Depth = order;
    }

    public void InitItemFxSortOrder() { }

    public void OnStartAnimation() =>
        SetFusionItem3(unitFusionScene.OrNull()?.sceneState == UnitFusionScene.SceneState.REFUSION);

    public void OnItemEffectScaleFinish(int effectIdx)
    {
        // Effects and slots are numbered differently: effect 0 hides slot 1, effect 1 hides slot
        // 0, and effect 2 hides slot 2.
        var materialIdx = effectIdx switch
        {
            0 => 1,
            1 => 0,
            2 => 2,
            _ => 1,
        };
        AtFrameEnd(scene => scene.OnItemEffectScaleFinish(materialIdx));
    }

    public void OnStartCombineFinish()
    {
        // The first stage can run into the second without a new trigger, so the state is moved on
        // here; from now on a skip has no effect.
        fusionAniState = FusionAniState.CombineFinish;
        AtFrameEnd(scene => scene.OnStartFusionEffect());
    }

    public void OnMiddleCombineFinish() => AtFrameEnd(scene => scene.OnMiddleFusionEffect());

    public void OnEndCombineFinish() => AtFrameEnd(scene => scene.OnEndFusionEffect());

    protected override void OnActivated() => SetRarelity();

    private void Apply(Grade chosen)
    {
        grade = chosen;
        SetRarelity();
    }

    private void AtFrameEnd(Action<UnitFusionScene> call) => StartRoutine(CallAtFrameEnd(call));

    private IEnumerator CallAtFrameEnd(Action<UnitFusionScene> call)
    {
        yield return WaitFor.EndOfFrame;
        // The scene is looked up after the wait, and the call is dropped if it is gone by then.
        if (unitFusionScene.OrNull() is { } scene)
            call(scene);
    }
}
