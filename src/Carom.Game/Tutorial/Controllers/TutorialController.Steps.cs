using System.Numerics;

namespace Carom.Game.Tutorial;

public abstract partial class TutorialController
{
    private const int SlotCount = 3;

    protected readonly SceneObject?[] animationObj = new SceneObject?[SlotCount];
    protected readonly SceneObject?[] nonUIObj = new SceneObject?[SlotCount];

    /// <summary>A step's clear check may lower this to hold the step.</summary>
    protected bool isChapterPass;

    /// <summary>An operation may raise this to pass the current step without its clear operation.</summary>
    protected bool skipClearFunction;

    private readonly Queue<TutorialData.ClearCheckTiming> clearCheckTimingList = [];
    private bool isNextChapter;
    private bool isCurrentDelayed;

    /// <summary>Reports an event. Events are checked one a frame, so that those of two steps may come together.</summary>
    public void ClearCheck(TutorialData.ClearCheckTiming checkTiming)
    {
        if (tutorialDataSet is null)
            return;
        if (currentChapterIndex + 1 < tutorialDataSet.Count)
            clearCheckTimingList.Enqueue(checkTiming);
        else
            LateClearCheck(checkTiming);
    }

    public void LateClearCheck(TutorialData.ClearCheckTiming checkTiming)
    {
        if (data is null || data.clearCheckTiming != checkTiming || isCurrentDelayed)
            return;
        if (
            checkTiming == TutorialData.ClearCheckTiming.IntroCloseControllHelp
            && data.game_mode == (int)BattleSetupInfo.GameMode.Dramatic
        )
            TrackNewUserFlow("CLICK_TUTORIAL_CONTROL", "OK");

        isChapterPass = true;
        if (TutorialData.IsSet(data.clearCheckFunction))
            Owner.SendRequired(data.clearCheckFunction);
        if (isChapterPass && IsActiveAndEnabled)
            StartRoutine(NextChapter());
    }

    /// <summary>Leaves the current step and shows the next, or ends the tutorial when there is none.</summary>
    public IEnumerator NextChapter()
    {
        LeaveStep();
        if (++currentChapterIndex >= tutorialDataSet!.Count)
        {
            EndTutorial(isClear: true);
            yield break;
        }

        SaveNextTutorialID(data);
        skipClearFunction = false;
        var step = data = tutorialDataSet[currentChapterIndex];
        if (step.delayTime > 0)
        {
            isCurrentDelayed = true;
            yield return WaitOutDelay(step.delayTime);
        }
        isCurrentDelayed = false;
        ShowStep(step);
    }

    /// <summary>
    /// Holds input locked for a step's delay of game time. The battle's pause menu stops the clock, and a step may pass
    /// just as it opens: a lock held until game time passes would then keep the menu's Resume from the player for good,
    /// so the lock gives way while the clock stands still and comes back when it runs.
    /// </summary>
    private static IEnumerator WaitOutDelay(float seconds)
    {
        float due = Time.Now + seconds;
        bool locked = false;
        while (Time.Now < due)
        {
            bool running = Time.Scale > 0;
            if (running && !locked)
                CommonTools.LockInputForUI(manualLock: true);
            else if (!running && locked)
                CommonTools.UnlockInputForUI(manualLock: true);
            locked = running;
            yield return null;
        }
        if (locked)
            CommonTools.UnlockInputForUI(manualLock: true);
    }

    /// <summary>Called with the step just passed, if any, whenever another follows.</summary>
    public virtual void SaveNextTutorialID(TutorialData? passed) { }

    public virtual Vector3 AnimationPosTag(string? posTag) =>
        FindTagged(posTag).OrNull() is { } anchor ? anchor.Transform.Position with { Z = 0 } : Vector3.Zero;

    public virtual SceneObject? NonUIObjPosTag(string? posTag) => FindTagged(posTag);

    protected override void OnFrame()
    {
        if (!IsPlaying())
            return;
        if (clearCheckTimingList.TryDequeue(out var reported))
            LateClearCheck(reported);
        else if (isNextChapter)
            ClearCheck(TutorialData.ClearCheckTiming.x);
        else if ((Mouse.WentUp() || Keyboard.WentUp(Key.Escape)) && pressedInStep)
            ClearCheck(TutorialData.ClearCheckTiming.Click);
        else if (Mouse.WentDown())
            SoundManager.instance.Play(Theme.ClickSound);
        pressedInStep |= Mouse.WentDown() || Keyboard.WentDown(Key.Escape);
    }

    /// <summary>
    /// A click is a press and a release while the step shows: the release of the tap on the button that opened the
    /// village passed its first line before anyone could read it.
    /// </summary>
    private bool pressedInStep;

    /// <summary>
    /// What a step points at. The guide keeps clear of the next step's targets too, since a step that only speaks often
    /// tells the player which control the next one will point at.
    /// </summary>
    private static SceneObject?[] TargetsOf(TutorialData? step) =>
        step is null ? [] : [FindTagged(step.startFunctionParam1), FindTagged(step.nonUIObjInfo[0].posTag)];

    /// <summary>Places the guide's box clear of what this step and the next point at.</summary>
    protected void KeepGuideClear()
    {
        if (data is not null)
            secretary
                .OrNull()
                ?.KeepClearOf(
                    [.. TargetsOf(data), nonUIObj[0], .. TargetsOf(NextStep)],
                    [.. spokenOf, .. InView],
                    spokenOf
                );
    }

    /// <summary>What the guide's characters keep off at every step of this tutorial, as they do what a step speaks of.</summary>
    protected virtual IEnumerable<SceneObject> InView => [];

    /// <summary>
    /// What a step speaks of beside its target, such as the other stages of the map's path: the guide's characters
    /// keep off it, while the box moves for the targets alone; at the foot it narrows off their words where it can. It
    /// holds until the step is left.
    /// </summary>
    protected readonly List<SceneObject> spokenOf = [];

    private TutorialData? NextStep => tutorialDataSet?.ElementAtOrDefault(currentChapterIndex + 1);

    private static SceneObject? FindTagged(string? posTag) =>
        TutorialData.IsSet(posTag) ? SceneObject.Find(posTag) : null;

    private static void Adjust(Transform placed, TutorialData.AnimationInfo info)
    {
        placed.LocalPosition += info.pos;
        placed.LocalScale *= info.scale;
        placed.LocalEulerAngles = new Vector3(0, 0, -info.rotation);
    }

    private static SceneObject? TemplateOf(TutorialData.AnimationInfo info) =>
        TutorialData.IsSet(info.name) ? Resources.Load<SceneObject>(info.name) : null;

    private void LeaveStep()
    {
        spokenOf.Clear();
        ResetLockHoleParent();
        if (secretary != null && secretary.isShaking)
            secretary.StopShaking();
        if (data is { } step && !skipClearFunction && !TryCall(step.clearFunction, step.clearFunctionParam1))
            CommonTools.LogError(
                $"종료함수 호출 실패 : Scene/ID/ClearFunction= {step.sceneName}/{step.tutorialId}/{step.clearFunction}"
            );
        RemovePlacedObjects();
    }

    private void ShowStep(TutorialData step)
    {
        CloseTutorialSkipPopup();
        pressedInStep = false;
        secretary.OrNull()?.Present(step);
        state = State.Playing;
        InvokeFunction(step.startFunction, step.startFunctionParam1);
        if (data is null)
            return;

        if (tutorialPanel != null)
            PlaceObjects(data);
        KeepGuideClear();
        if (data.lockhole is { Width: > 0 } hole)
            LockHole(hole.X, hole.Y, hole.Width, hole.Height);
        else if (data.lockhole.Width == 0)
            UnlockHole();
        isNextChapter = data.clearCheckTiming == TutorialData.ClearCheckTiming.x;
    }

    private void PlaceObjects(TutorialData step)
    {
        foreach (var (slot, info) in step.animationInfo.Index())
        {
            if (TemplateOf(info).OrNull() is not { } template)
                continue;
            var placed = animationObj[slot] = CommonTools.AddChild(tutorialPanel, template);
            placed.Transform.Position = AnimationPosTag(info.posTag);
            Adjust(placed.Transform, info);
        }

        var anchored = step.nonUIObjInfo[0];
        if (TemplateOf(anchored).OrNull() is { } marker && NonUIObjPosTag(anchored.posTag).OrNull() is { } anchor)
        {
            var placed = nonUIObj[0] = CommonTools.AddChild(anchor, marker, applyChildTransfrom: true);
            Adjust(placed.Transform, anchored);
            placed.Get<GuidePointer>()?.Aim(anchor.Transform);
        }
    }

    private void RemovePlacedObjects()
    {
        foreach (var placed in animationObj.Concat(nonUIObj))
            placed.OrNull()?.Destroy();
        Array.Clear(animationObj);
        Array.Clear(nonUIObj);
    }
}
