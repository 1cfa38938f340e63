/*
 * Points the player at units and dock icons during battle lessons. The attach methods hang a
 * finger on a unit and pass the matching detach method to SetDelegate as its cleanup. The lock
 * methods shut the battle first and then cut an opening in the tap lock over one icon. The
 * ultimate skill lesson adds a dragging finger and an arrow routine, whose handle is kept so that
 * StopDragArrowEffect can end it. Objects are found again by name, so the names given on creation
 * must match those searched for on removal.
 */
using System.Numerics;

namespace Carom.Game.Tutorial;

/// <remarks>The lessons on the dock: a finger over a unit, a hole over one icon, and the drag of an ultimate skill.</remarks>
public sealed partial class BattleTutorialController
{
    public const string FingerGuideTemplate = "Prefabs/Etc/FingerGuide";
    public const string DragFingerTemplate = "Prefabs/Etc/FingerGuide2";
    public const string SelectedUnitKey = "TUT_SEL_INDEX";
    private const string FingerGuideName = "FingerGuide";
    private const string DragFingerName = "FingerGuide2";
    private const string FirstDockIcon = "DockIcon_0";
    private const string GaugeHintPath = "Scalable/Ultimate/GaugeFullArrowEffectPanel";
    private const float HintArrowLength = 180;
    private const float HintArrowLift = 70;
    private const float LockBandDrop = 250;
    private static readonly Vector3 DragFingerEnd = new(-50, 200, -70);

    /// <summary>
    /// The running arrow routine, or null when no drag lesson has started one or it has been
    /// stopped.
    /// </summary>
    private Routine? dragArrowRoutine;

    public void AttachFingerGuideToFirstCharacter()
    {
        if (Battle.OrNull()?.blueTeam.GetFirstCharacter().OrNull() is { } leader)
            AttachFinger(leader);
        // Set even when no finger was attached, which is harmless because the detach method
        // accepts finding nothing.
        SetDelegate(null, DetachFingerGuideToFirstCharacter);
    }

    public void DetachFingerGuideFromFirstCharacter() =>
        Battle.OrNull()?.blueTeam.GetFirstCharacter().OrNull()?.Transform.Find(FingerGuideName)?.Owner.Destroy();

    public void DetachFingerGuideToFirstCharacter() => SceneObject.Find(FingerGuideName)?.Destroy();

    /// <summary>
    /// Takes the index as text. It is remembered only once a finger really hangs on the unit, so
    /// text that is no number, a missing unit or a missing template stores nothing.
    /// </summary>
    public void AttachFingerGuideToSpecificCharacter(string index)
    {
        if (
            int.TryParse(index, out int i)
            && Battle.OrNull()?.blueTeam.GetCharacterByIndex(i).OrNull() is { } unit
            && AttachFinger(unit)
        )
            MemPlayerPrefs.instance.SetInt(SelectedUnitKey, i);
        SetDelegate(null, DetachFingerGuideToSpecificCharacter);
    }

    public void DetachFingerGuideToSpecificCharacter()
    {
        // Read before the key is deleted, since the index is the only record of which unit carries
        // the finger.
        int index = MemPlayerPrefs.instance.GetInt(SelectedUnitKey);
        MemPlayerPrefs.instance.DeleteKey(SelectedUnitKey);
        Battle.OrNull()?.blueTeam.GetCharacterByIndex(index).OrNull()?.Transform.Find(FingerGuideName)?.Owner.Destroy();
    }

    public void SelectDockIcon0() => SelectDockIcon("0");

    public void LeaderSkillOn() => SelectDockIcon0();

    /// <summary>
    /// The index only completes the object's name, so "0" finds DockIcon_0; the selection itself
    /// goes by the icon's characterSrl. Nothing happens unless a UserTeamController runs the
    /// player's team.
    /// </summary>
    public void SelectDockIcon(string index)
    {
        if (
            SceneObject.Find("DockIcon_" + index)?.Get<DockIcon>() is { } icon
            && Battle.OrNull()?.myTeam.teamController is UserTeamController player
        )
            player.SelectingState(icon.characterSrl);
    }

    public void UserControllLockWithoutSpecificDock(string iconName)
    {
        LockBattle();
        OpenBandOver(SceneObject.Find(iconName));
    }

    /// <summary>A finger drags the first unit's icon up while an arrow grows from it, over and over.</summary>
    public void UserControllLockWithoutUltimateSkill()
    {
        LockBattle();
        Battle.OrNull()?.SetDockIconTutorialMode(true);
        SceneObject.Find("ArrowUp4(Clone)")?.Destroy();
        var iconObject = SceneObject.Find(FirstDockIcon);
        OpenBandOver(iconObject);
        if (iconObject != null && Resources.Load<SceneObject>(DragFingerTemplate) is { } template)
            StartDragLesson(iconObject, template);
        SetDelegate(null, DetachFingerGuideFromUltimateSkill);
    }

    public void StopDragArrowEffect()
    {
        // Stopped before the arrow is flattened, or the routine's next frame would stretch it
        // again.
        if (dragArrowRoutine is { } running)
            StopRoutine(running);
        dragArrowRoutine = null;
        if (SceneObject.Find(FirstDockIcon)?.Get<DockIcon>()?.DragArrowEffect.OrNull() is { } arrow)
            arrow.LocalScale = arrow.LocalScale with { Y = 0 };
    }

    public void DetachFingerGuideFromUltimateSkill()
    {
        Battle.OrNull()?.SetDockIconTutorialMode(false);
        SceneObject.Find(DragFingerName)?.Destroy();
        SceneObject.Find("DragArrowEffect")?.SetActive(false);
    }

    /// <summary>The arrow's length in a cycle of moving and then holding: it grows, then stays full.</summary>
    public static float DragArrowLength(long elapsedMilliseconds, float moveTime, float stopTime)
    {
        // With 0.6 and 0.4 the cycle is 1000 ms: at 300 ms the length is 0.3 / 0.6 of 180, which
        // is 90, and from 600 ms to the end it stays 180. moveTime divides a share of the cycle,
        // so it reads as seconds when both times add up to one. The cycle must be at least 1 ms,
        // as it is used as a divisor.
        float cycle = (moveTime + stopTime) * 1000;
        float remain = elapsedMilliseconds % (int)cycle;
        return MathF.Min(remain / cycle / moveTime, 1) * HintArrowLength;
    }

    public IEnumerator UpdateDragArrowEffect(DockIcon icon, float delay, float moveTime, float stopTime)
    {
        yield return WaitFor.Seconds(delay);
        // Checked after the wait, because the icon may have gone during the delay.
        if (icon == null || icon.DragArrowEffect.OrNull() is not { } arrow)
            yield break;
        arrow.Owner.SetActive(true);
        var home = arrow.Parent;
        // Takes the icon as parent for a moment to be placed on its origin, then returns to its
        // own parent, where the height is set to 70.
        arrow.SetParent(icon.Transform);
        arrow.LocalPosition = Vector3.Zero;
        arrow.SetParent(home);
        arrow.LocalPosition = arrow.LocalPosition with { Y = HintArrowLift };

        var start = TimeTool.ServerNow;
        var scale = arrow.LocalScale;
        // Has no end of its own while the icon exists; StopDragArrowEffect ends it sooner.
        while (icon != null)
        {
            yield return WaitFor.EndOfFrame;
            long elapsed = (long)(TimeTool.ServerNow - start).TotalMilliseconds;
            arrow.LocalScale = scale with { Y = DragArrowLength(elapsed, moveTime, stopTime) };
        }
    }

    private bool AttachFinger(Character unit)
    {
        if (Resources.Load<SceneObject>(FingerGuideTemplate) is not { } finger)
            return false;
        // Renamed because the detach methods look for exactly this name.
        CommonTools.AddChild(unit.Owner, finger, applyChildTransfrom: true).Name = FingerGuideName;
        return true;
    }

    /// <summary>
    /// A hole as wide as the icon that reaches half a screen above and below it, hung on the icon so that it follows.
    /// </summary>
    private void OpenBandOver(SceneObject? iconObject)
    {
        // Without a collider to give the width, or without a tap lock, no opening is cut.
        if (iconObject == null || iconObject.Get<BoxCollider>() is not { } box || tapLock == null)
            return;
        // Worked out in the tap lock's own space, so it has to come before the lock is moved under
        // the icon.
        var centre = tapLock.Transform.InverseTransformPoint(iconObject.Transform.Position) + box.Center;
        int height = Screen.Height;
        // For an icon 100 wide centred at (0, -200) on a screen 720 high, the hole starts at x -50
        // and y 160 and runs 720 down to -560.
        LockHole(centre.X - box.Size.X / 2, centre.Y + height / 2, box.Size.X, height);
        tapLock.Transform.SetParent(iconObject.Transform);
        foreach (string side in (string[])["Left", "Right"])
            if (tapLock.Transform.Find(side) is { } blocker)
                blocker.LocalPosition -= new Vector3(0, LockBandDrop, 0);
    }

    private void StartDragLesson(SceneObject iconObject, SceneObject template)
    {
        var finger = CommonTools.AddChild(iconObject, template, applyChildTransfrom: true);
        finger.Name = DragFingerName;
        // The fraction of the gauge hint's current loop, so 3.25 loops give 0.25. A hidden hint or
        // one with no animation gives 0.
        float phase =
            iconObject.Transform.Find(GaugeHintPath)?.Owner is { ActiveInHierarchy: true } hint
            && hint.Get<Animator>()?.Current is { } playing
                ? playing.NormalizedTime % 1
                : 0;
        if (finger.Get<TweenPosition>() is { } move)
        {
            move.to = DragFingerEnd;
            Restart(move, phase);
        }
        if (finger.Get<TweenAlpha>() is { } fade)
            Restart(fade, phase);
        if (iconObject.Get<DockIcon>() is { } icon)
            dragArrowRoutine = StartRoutine(UpdateDragArrowEffect(icon, 1.4f, 0.6f, 0.4f));

        static void Restart(Tween tween, float phase)
        {
            // Waits out the rest of the loop: a tween of one second at phase 0.25 starts after
            // 0.75, in step with a hint that also loops each second.
            tween.Delay = tween.Duration - phase;
            tween.Play(forward: true);
            tween.Reset();
        }
    }
}
