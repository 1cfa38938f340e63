namespace Carom.Game.Battle;

/// <remarks>The icon grows under the finger, and a long drag straight up fires its skill.</remarks>
public sealed partial class DockIcon
{
    public const float MAX_DOCK_MEMBER_SCALE_SIZE = 2;
    public const float OFFSET_SCALE = 2;

    private const float MagnifiedLift = 0.2f;
    private const float MagnifiedDepth = -30;
    private const float ArrowFoot = 70;
    private const float WidestDragAngle = 30;
    private const float GestureScreenHeight = 640;

    private TouchState touchState;
    private Rect mRect;
    private Vector3 mInitWorldPos;
    private Vector2 mInitScreenPos;
    private float mOffset;
    private float mScaleRange;
    private float mGuiScale;

    public enum TouchState
    {
        None,
        Pressed,
        Dragging,
    }

    public bool IsDragStarted => touchState == TouchState.Dragging;

    /// <summary>The arrow that all icons share. It moves to whichever is dragged.</summary>
    public Transform? DragArrowEffect => dragArrowEffect;

    /// <summary>The collider, in pixels.</summary>
    public Rect TouchArea
    {
        get
        {
            var size = Get<BoxCollider>()!.Size.XY() * PixelsPerUnit;
            return new Rect(mInitScreenPos.X - size.X / 2, mInitScreenPos.Y - size.Y / 2, size.X, size.Y);
        }
    }

    private Transform? dragArrowEffect { get; set; }

    // Taken from the icons' own spacing on the screen, which holds however the interface is fitted to the window.
    private float PixelsPerUnit => mOffset / Spacing;

    public void Init(Vector2 position, float spacing)
    {
        // The rest place is taken at the first measure only: the strip is measured again at a new screen size, maybe
        // while this icon stands magnified, and the rest place is local to the icon, so no size or layout moves it.
        if (mOffset == 0)
        {
            mInitWorldPos = scalableTran.LocalPosition;
            dragArrowEffect = CommonTools.FindAcestor(Transform, 3).OrNull()?.Find("DragArrowEffect");
        }
        // Departure: a measure leaves the skill charged and the friend's caption to the redraw by the icon's state, as
        // the strip is measured again whenever the window changes size in the middle of a battle.
        mRect = new Rect(position.X - spacing / 2, position.Y - spacing / 2, spacing, spacing);
        (mInitScreenPos, mOffset, mScaleRange) = (position, spacing, OFFSET_SCALE * spacing);
        mGuiScale = Screen.Height / GestureScreenHeight;
    }

    public float GetDistance(Vector2 curInputScreenPos) => MathF.Abs(mInitScreenPos.X - curInputScreenPos.X);

    /// <summary>Also reports the tap to the battle screen, when the point is inside.</summary>
    public bool ContainsPoint(Vector2 screenPos)
    {
        bool isInside = mRect.Contains(screenPos);
        if (isInside)
            Battle.battleUIManager.OnClick(Owner);
        return isInside;
    }

    /// <summary>Magnifies the icon for a finger. True when it has written its skill into the tooltip.</summary>
    public bool UpdateTransform(Vector2 curInputScreenPos, bool changeTooltip)
    {
        if (state == State.EmptyIcon)
        {
            UpdateArrowEffect(curInputScreenPos, false);
            return false;
        }
        float away = IsDragStarted ? 0 : MathF.Min(GetDistance(curInputScreenPos) / mScaleRange, 1);
        float growth = (MAX_DOCK_MEMBER_SCALE_SIZE - 1) * MathF.Pow(MathF.Cos(away * MathF.PI / 2), 4);
        scalableTran.LocalScale = new Vector3(1 + growth, 1 + growth, 1);
        // The lift follows the spacing measured on the screen, in the gesture's 640-high units.
        scalableTran.LocalPosition =
            mInitWorldPos + new Vector3(0, growth * mOffset * MagnifiedLift / mGuiScale, MagnifiedDepth);
        UpdateArrowEffect(curInputScreenPos, true);
        if (!changeTooltip && tooltipTransform!.Owner.ActiveSelf)
            return false;
        UpdateSkillToolTip();
        return true;
    }

    public void ResetTransfrom() =>
        (scalableTran.LocalScale, scalableTran.LocalPosition) = (Vector3.One, mInitWorldPos);

    public void UpdateArrowEffect(Vector2 curInputScreenPos, bool show)
    {
        if (dragArrowEffect == null)
            return;
        bool canActivate = CanActivateUltimateSkill();
        dragArrowEffect.Owner.SetActive(show && canActivate && IsDragStarted);
        if (!canActivate)
            return;
        if (!show)
        {
            parentDock.ResetUltimateSkillOnEffect(UserTeamController.DockEffectDelay);
            return;
        }
        ultimateDock.ShowDragHint(!IsDragStarted);
        dragArrowEffect.SetParent(Transform, keepWorldPlace: false);
        dragArrowEffect.LocalPosition = new Vector3(0, ArrowFoot, scalableTran.LocalPosition.Z);
        var arrow = dragArrowEffect.Get<Sprite>()!;
        arrow.Size = arrow.Size with
        {
            Y = MathF.Max(0, (curInputScreenPos.Y - mInitScreenPos.Y) / PixelsPerUnit - ArrowFoot),
        };
        // It lights up once letting go would fire.
        arrow.Color = ReachesUp(curInputScreenPos) ? Theme.Gold : Theme.Parchment.WithAlpha(0.7f);
    }

    protected override void OnDeactivated() => touchState = TouchState.None;

    private void OnPress(bool isPressed)
    {
        // Departure: a press or release under a control lock is not passed over, it ends the drag: an icon left
        // dragging would keep every later touch off the field, its camera and the aim.
        bool wasDragged = IsDragStarted;
        touchState = TouchState.None;
        if (!CanActivateUltimateSkill())
            return;
        if (isPressed)
            touchState = TouchState.Pressed;
        else if (wasDragged && IsDraggedWell())
            Activate(character!.ultimateSkill);
    }

    private void OnDrag()
    {
        if (touchState == TouchState.Pressed && CanActivateUltimateSkill())
            touchState = TouchState.Dragging;
    }

    private void Activate(BattleUltimateSkill skill)
    {
        if (skill.GetActivateErrorMsg() is { Length: > 0 } refusal)
        {
            CommonTools.MessageBox(refusal);
            return;
        }
        if (!isSelected)
            Battle.battleUIManager.OnClick(Owner);
        Battle.StartRoutine(skill.TryActivate());
        BattleController.TellTutorial(TutorialData.ClearCheckTiming.UseUltimateSkill);
    }

    private bool IsDraggedWell()
    {
        var (angle, length, share) = MeasureDrag(Mouse.Position);
        CommonTools.Log($"Stop Drag Angle - {angle}, Length - {length}, Percent - {share}");
        return ReachesUp(Mouse.Position);
    }

    private bool ReachesUp(Vector2 point) => MeasureDrag(point) is (< WidestDragAngle, _, >= 0.5f);

    private (float Angle, float Length, float Share) MeasureDrag(Vector2 point)
    {
        var drag = point - mInitScreenPos;
        float angle = float.RadiansToDegrees(MathF.Atan2(MathF.Abs(drag.X), MathF.Abs(drag.Y)));
        return (angle, drag.Length(), drag.Length() * mGuiScale / Screen.Height);
    }
}
