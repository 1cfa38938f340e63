/*
 * Starts, ends and replaces tutorial sets and builds the interface they show in. StartById looks
 * up the set for the current scene and asks CanStartTutorial; StartTutorial then runs the start
 * actions, calls Init and hands over to the NextChapter routine, which goes from step to step
 * until EndTutorial. A non-null data marks a step under way: Dismiss nulls it, and LateClearCheck
 * and LeaveStep test it before acting. Subclasses supply the current id, the start condition and
 * the clearing.
 */
using System.Numerics;

namespace Carom.Game.Tutorial;

/// <summary>
/// Runs one set of tutorial steps at a time. It is enabled only while a set runs and outlives scenes, whereas its
/// guide, lock and skip button belong to the scene.
/// </summary>
public abstract partial class TutorialController : Behaviour
{
    /// <summary>How long the interface and the opened lock stay after a tutorial.</summary>
    private const float LingerSeconds = 5;
    private const float FarewellSeconds = 0.15f;
    private const float GuideDepth = -20;

    protected List<TutorialData>? tutorialDataSet;
    /// <summary>
    /// NextChapter sets this before a step's delay, but state turns to Playing only in ShowStep,
    /// after it; so during the first step's delay data is set while IsPlaying() is still false.
    /// </summary>
    protected TutorialData? data;
    /// <summary>
    /// Index in tutorialDataSet of the step last entered. NextChapter raises it before reading, so
    /// -1 means step 0 comes next, and after a full run it equals the set's count.
    /// </summary>
    protected int currentChapterIndex = -1;
    protected State state = State.End;
    protected SceneObject? tutorialPanel;
    protected SceneObject? skipButton;

    public delegate void TutorialActionDelegate();

    public enum State
    {
        Playing,
        End,
    }

    public static int CurrentTutorialChapterIndex => TutorialManager.GetCurrentTutorialData()?.chapterIndex ?? -1;

    public TutorialTapLock? tapLock { get; set; }
    public Secretary? secretary { get; set; }
    public Camera? uiCamera { get; set; }
    public SceneObject? tutorialUI { get; set; }
    public TutorialActionDelegate? tutorialStartActionDelegate { get; set; }
    public TutorialActionDelegate? tutorialEndActionDelegate { get; set; }

    public abstract int GetCurrentTutorialID();

    public abstract bool CanStartTutorial(int tutorial_id, List<TutorialData>? steps);

    /// <summary>The running set has been passed to its end.</summary>
    public abstract void ClearTutorial();

    public abstract void ClearTutorial(int tutorial_id);

    public abstract void ClearTutorial(int tutorial_id, bool serverSend);

    public bool IsPlaying() => state == State.Playing;

    public bool IsPlaying(int tutorial_id) => IsPlaying() && data?.tutorialId == tutorial_id;

    /// <summary>
    /// Null before the first step and past the last, since ElementAtOrDefault accepts an index out
    /// of range.
    /// </summary>
    public TutorialData? GetCurrentTutorialData() => tutorialDataSet?.ElementAtOrDefault(currentChapterIndex);

    public virtual bool IsThereTutorial()
    {
        int id = GetCurrentTutorialID();
        return CanStartTutorial(id, SetInThisScene(id));
    }

    /// <summary>Adds actions that run once, at the next start and the next end.</summary>
    public void SetDelegate(TutorialActionDelegate? startAction, TutorialActionDelegate? endAction)
    {
        // Adding null leaves the queued actions as they are, so a caller may give just one of the
        // two.
        tutorialStartActionDelegate += startAction;
        tutorialEndActionDelegate += endAction;
    }

    /// <summary>
    /// Refused while an automatic battle plays, a check that StartTutorialChapter leaves out.
    /// Chapter -1 opens step 0.
    /// </summary>
    public virtual bool StartTutorial(int tutorial_id) =>
        StartById(tutorial_id, chapter: -1, mayStart: !UserDB.instance.autoMaticBattle.isPlaying);

    public virtual bool StartTutorialChapter(int tutorial_id, int chapter) =>
        StartById(tutorial_id, chapter, mayStart: true);

    /// <summary>Runs a set, beginning with the step after index <paramref name="chapter"/>.</summary>
    public bool StartTutorial(List<TutorialData>? listTutorialData, int chapter)
    {
        if (listTutorialData is null)
        {
            state = State.End;
            return false;
        }
        tutorialDataSet = listTutorialData;
        Run(nameof(tutorialStartActionDelegate), tutorialStartActionDelegate);
        tutorialStartActionDelegate = null;
        Init();
        // NextChapter adds one first: 2 opens the step at index 3, while the last index or beyond
        // finds no step, and the set ends as cleared.
        currentChapterIndex = chapter;
        StartRoutine(NextChapter());
        return true;
    }

    public virtual void Init()
    {
        uiCamera = EventCamera.Main.OrNull()?.Camera;
        // Dismiss nulls tutorialUI, so the next set builds its own. With no camera nothing is
        // built, yet the set still runs.
        if (tutorialUI == null && uiCamera != null)
            BuildInterface(uiCamera.Owner);
        SkipButtonOn();
        CommonTools.UnlockInputForUI(manualLock: true);
    }

    public void EndTutorial(bool isClear)
    {
        if (data is not null)
            Dismiss(FarewellSeconds);
        if (isClear)
            ClearTutorial();
        Run(nameof(tutorialEndActionDelegate), tutorialEndActionDelegate);
        tutorialEndActionDelegate = null;
        // A skip can come while NextChapter waits out a delay; left running, it would go on to
        // show that step after the end.
        StopAllRoutines();
    }

    /// <summary>Replaces the running tutorial, without telling the server or running its end actions.</summary>
    public void RestartTutorial(int tutorialId)
    {
        if (data is not null)
        {
            // These actions belong to the set being replaced and would otherwise run when the new
            // one ends. With no step under way they stay queued.
            tutorialEndActionDelegate = null;
            Dismiss(farewellSeconds: 0);
        }
        ClearTutorial(tutorialId, serverSend: false);
        StartTutorial(tutorialId);
    }

    protected override void OnTeardown() => (tutorialStartActionDelegate, tutorialEndActionDelegate) = (null, null);

    private static List<TutorialData>? SetInThisScene(int id) =>
        GameDB.instance.GetTutorialSet(SceneMgr.CurrentLevelName, id, 0);

    private static void Run(string name, TutorialActionDelegate? actions)
    {
        if (actions is null)
            return;
        CommonTools.Log($"{name} : {actions}");
        actions();
    }

    private bool StartById(int id, int chapter, bool mayStart)
    {
        string scene = SceneMgr.CurrentLevelName;
        // Dismiss turned the controller off, and LateClearCheck advances only an enabled one.
        Enabled = true;
        tutorialDataSet = SetInThisScene(id);
        if (!CanStartTutorial(id, tutorialDataSet) || !mayStart || !StartTutorial(tutorialDataSet, chapter))
            return false;
        sendTrackEvent(scene, id);
        return true;
    }

    private void BuildInterface(SceneObject camera)
    {
        tutorialUI = CommonTools.AddChild(camera, Resources.Require<SceneObject>(TutorialTemplates.Interface));
        tutorialUI.Name = "TutorialUI";
        tutorialUI.GetInChildren<Anchor>()!.uiCamera = uiCamera;
        tutorialPanel = tutorialUI.Transform.Find("TutorialPanel")!.Owner;
        skipButton = tutorialPanel.Transform.Find("Top Right/SkipButton")!.Owner;
        // A tap sends SkipTutorial by name to this controller's object, without going through
        // OpenSkipTutorialPopup.
        var click = skipButton.Get<ButtonMessage>()!;
        (click.Target, click.FunctionName) = (Owner, nameof(SkipTutorial));

        secretary = CommonTools.AddChild<Secretary>(camera, Secretary.TemplatePath);
        secretary.Transform.LocalPosition = new Vector3(0, 0, GuideDepth);
        secretary.ChangeTitle(Secretary.Left, Localization.Localize("TUTORIALCONTROL_MSG01"));
        secretary.Owner.SetActive(false);

        // A lock taken before the tutorial began would otherwise stay shut with nobody left to open it.
        tapLock.OrNull()?.Owner.Destroy();
        tapLock = NewTapLock(camera);
    }

    private void Dismiss(float farewellSeconds)
    {
        (state, data, tutorialStartActionDelegate, Enabled) = (State.End, null, null, false);
        spokenOf.Clear();
        // The routine waiting out the delay holds the input lock while the clock runs, and once
        // stopped it cannot release it.
        if (isCurrentDelayed)
            CommonTools.UnlockInputForUI(manualLock: true);
        isCurrentDelayed = false;

        secretary.OrNull()?.Disappear(farewellSeconds);
        tutorialUI.OrNull()?.Destroy(LingerSeconds);
        // The interface lingers for LingerSeconds, so its button is hidden now rather than left on
        // show for a set that has ended.
        SkipButtonOff();
        UnlockHole();
        tapLock.OrNull()?.ScreenLock(false);
        tapLock.OrNull()?.Owner.Destroy(LingerSeconds);

        // These are doomed, so a tutorial that starts before they are gone must build its own.
        (secretary, tutorialUI, tapLock) = (null, null, null);
    }
}
