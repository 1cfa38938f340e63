/*
 * Switches five colliders: one over the whole screen, or four around a hole placed by SetHoleRect.
 * LockHoleEnabled and ScreenLock first undo a temporary release, then set the colliders, then
 * release again if the retry question is up, so that the saved state is the newest one. Presses on
 * the blockers arrive through OnPressLockObject, which counts them and opens the skip question
 * through the delegate.
 */
namespace Carom.Game.Tutorial;

/// <summary>
/// Blocks taps during a tutorial: on the whole screen, or everywhere but in a hole that four blockers frame. A player
/// who keeps tapping on it is asked whether to skip.
/// </summary>
public sealed partial class TutorialTapLock : Behaviour
{
    public const int MAX_TOUCH_COUNT = 7;

    private static readonly string[] introSceneList =
    [
        SceneNames.Intro,
        SceneNames.IntroMap01,
        "IntroDragon",
        SceneNames.Intro02,
    ];

    [Transient]
    public UIPopup? confirmPopup;

    private BoxCollider t = null!,
        b = null!,
        l = null!,
        r = null!,
        entire = null!;
    /// <summary>
    /// Saved collider states, meaningful only while isReleased is true.
    /// </summary>
    private bool t_enalbed,
        b_enalbed,
        l_enalbed,
        r_enalbed,
        entire_enalbed;
    private ConfirmDelegate? OpenTutorialSkipPopup;
    private int touchCount;
    private bool defalutState;
    private bool bInit;
    private bool isReleased;

    public delegate UIPopup ConfirmDelegate();

    public bool EntireEnabled
    {
        get => entire.Enabled;
        set => entire.Enabled = value;
    }

    public void Init()
    {
        if (bInit)
            return;
        // Set before the calls below, since both lead back into Init and would otherwise recurse
        // without end.
        bInit = true;
        LockHoleEnabled(false);
        ScreenLock(defalutState);
    }

    public void LockHoleEnabled(bool enabled)
    {
        Init();
        // Restores the saved states before new ones are written; a restore coming later would
        // overwrite them.
        ReleaseTemporaryLock(false);
        t.Enabled = b.Enabled = l.Enabled = r.Enabled = enabled;
        if (enabled)
            EntireEnabled = false;
        // Must come after the colliders are set, because a release saves what it finds and then
        // switches it off.
        YieldToRetryQuestion();
        touchCount = 0;
    }

    public void ScreenLock(bool enabled)
    {
        ReleaseTemporaryLock(false);
        EntireEnabled = defalutState = enabled;
        YieldToRetryQuestion();
    }

    /// <summary>Opens the lock while the network asks whether to retry, and shuts it again as it was.</summary>
    public void ReleaseTemporaryLock(bool isRelease)
    {
        Init();
        // A second release would save the opened lock as the state to go back to.
        if (isRelease == isReleased)
            return;
        isReleased = isRelease;
        if (isRelease)
        {
            (t_enalbed, b_enalbed, l_enalbed, r_enalbed, entire_enalbed) = (
                t.Enabled,
                b.Enabled,
                l.Enabled,
                r.Enabled,
                entire.Enabled
            );
            t.Enabled = b.Enabled = l.Enabled = r.Enabled = entire.Enabled = false;
        }
        else
            (t.Enabled, b.Enabled, l.Enabled, r.Enabled, entire.Enabled) = (
                t_enalbed,
                b_enalbed,
                l_enalbed,
                r_enalbed,
                entire_enalbed
            );
    }

    public void SetHoleRect(Rect hole) => SetHoleRect(hole.X, hole.Y, hole.Width, hole.Height);

    /// <summary>
    /// The top edge is given with Y pointing up, and each box is moved by half its size so that its
    /// edge meets the hole. With boxes of 6000, a hole at 100, 50 sized 200 by 80 puts the top box
    /// at Y 3050, the bottom at -3030, the left at X -2900 and the right at 3300.
    /// </summary>
    public void SetHoleRect(float left, float top, float width, float height)
    {
        CommonTools.SetLocalPosXY(t.Owner, left, top + t.Size.Y / 2);
        CommonTools.SetLocalPosXY(b.Owner, left, top - b.Size.Y / 2 - height);
        CommonTools.SetLocalPosXY(l.Owner, left - l.Size.X / 2, top);
        CommonTools.SetLocalPosXY(r.Owner, left + width + r.Size.X / 2, top);
    }

    public void SetSkipTutorialPopupDelegate(ConfirmDelegate opener) => OpenTutorialSkipPopup = opener;

    public void OnPressLockObject()
    {
        string scene = SceneMgr.CurrentLevelName;
        if (introSceneList.Contains(scene))
            return;
        // The lock takes the tap that would have closed the growth result, so it is passed on
        // here; it still counts below.
        if (
            scene is SceneNames.UnitTrainingScene or SceneNames.UnitStrengthScene or SceneNames.UnitEvolution2
            && CommonTools.FindObectFromActiveScene<CharacterGrowthResultUI>().OrNull() is { } result
        )
            result.OnBGClick();

        // The seventh counted press gets past this and starts the count anew, even if a question
        // is already open.
        if (++touchCount < MAX_TOUCH_COUNT)
            return;
        touchCount = 0;
        if (confirmPopup == null)
            confirmPopup = OpenTutorialSkipPopup?.Invoke();
    }

    protected override void OnStarted() => Init();

    protected override void OnTeardown() => OpenTutorialSkipPopup = null;

    private void YieldToRetryQuestion()
    {
        if (NetworkManager.instance.IsNotConnectedPopup)
            ReleaseTemporaryLock(true);
    }
}
