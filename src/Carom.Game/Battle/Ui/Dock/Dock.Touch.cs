namespace Carom.Game.Battle;

public partial class Dock
{
    private static readonly Vector2 Nowhere = new(-1, -1);

    private readonly List<Vector2> mDockBtnPosList = [];
    private float mDockBtnOffset;
    private Rect mDockArea;
    private int mActiveChild;
    private DockIcon? lastPressedDockIcon;
    private Vector2 measuredScreen;

    /// <summary>The strip has not slid out of the way.</summary>
    private bool IsInPlace => Transform.Parent!.LocalPosition.Y + Transform.Parent.Parent!.LocalPosition.Y == 0;

    public virtual void InitDockIconTransInfo()
    {
        var camera = Battle.HudCamera.Get<Camera>()!;
        CameraScaler.Instance.ScaleCamera(camera.Owner);
        mDockBtnPosList.Clear();
        mDockBtnPosList.AddRange(dockIconArray.Select(icon => camera.WorldToScreen(icon.Transform.Position).XY()));
        mDockBtnOffset = mDockBtnPosList is [var first, var second, ..]
            ? MathF.Abs(second.X - first.X)
            : Screen.Height / 8f;
    }

    public virtual void InitDockIconRectInfo()
    {
        foreach (var (icon, position) in dockIconArray.Zip(mDockBtnPosList))
            icon.Init(position, mDockBtnOffset);
        mActiveChild = dockIconArray.Count(icon => icon.Owner.ActiveSelf);
    }

    public virtual void InitDockArea()
    {
        var areas = Battle.dockManager;
        areas.ClearDockArea();
        if (mActiveChild < 1)
        {
            mDockArea = new Rect(Nowhere.X, Nowhere.Y, 0, 0);
            areas.AddDockArea(Owner.Name, mDockArea);
            return;
        }
        // A hidden slot (the borrowed unit's outside the modes that lend one) is no part of the strip, so the field keeps its place.
        foreach (var icon in dockIconArray.Where(icon => icon.Owner.ActiveSelf))
            areas.AddDockArea(icon.Owner.Name, icon.TouchArea);
    }

    /// <summary>Magnifies the icon nearest to the finger and shows its skill.</summary>
    public virtual void UpdateChildTransform(Vector2 screenPos)
    {
        bool dragging = lastPressedDockIcon != null && lastPressedDockIcon.IsDragStarted;
        bool tooltipChanged = false;
        if (!IsInPlace || !dragging && !Battle.dockManager.Contains(screenPos))
            LetGo(screenPos);
        else if (
            (dragging ? lastPressedDockIcon! : NearestIcon(screenPos)).OrNull() is
            { state: not DockIcon.State.Dead } icon
        )
            tooltipChanged = Magnify(icon, screenPos);
        ResetChildTransform(lastPressedDockIcon);
        ScrollSkillTooltip(tooltipChanged);
    }

    public virtual void SendClickMessage(Vector2 screenPos)
    {
        foreach (var icon in dockIconArray)
        {
            if (icon.ContainsPoint(screenPos))
                return;
        }
    }

    public void ResetChildTransform(DockIcon? exceptDockIcon)
    {
        foreach (var icon in dockIconArray)
        {
            if (icon != exceptDockIcon)
                icon.ResetTransfrom();
        }
    }

    public bool IsDockIconDragging() => Array.Exists(dockIconArray, icon => icon.IsDragStarted);

    protected override void OnFrame()
    {
        Touch? touch = Touches.Count > 0 ? Touches.Get(0) : null;
        if (
            !mInit
            || mLock.IsLock(DockLockState.LockType.UpdateTransform)
            || Battle.battleUIManager.IsActiveBattleReconnectUI()
        )
        {
            heldWhileLocked |= touch is { Phase: not TouchPhase.Ended };
            return;
        }
        if (measuredScreen != Screen.Size && IsInPlace)
            Measure();

        var point = touch?.Position ?? Nowhere;
        UpdateChildTransform(point);
        // An aim that is released where the strip stood before it slid away is no tap on it.
        // Departure: nor is the release of a touch that the strip was locked for when it was pressed. The tap that
        // closes a lesson's box gives the strip back, and its release then chose the card that lay under the box.
        if (touch?.Phase == TouchPhase.Ended && IsInPlace && !Battle.battleCamera.userControlLock && !heldWhileLocked)
            SendClickMessage(point);
        if (touch is null or { Phase: TouchPhase.Ended })
            heldWhileLocked = false;
    }

    /// <summary>The touch now down was pressed, or held, while the strip was locked.</summary>
    private bool heldWhileLocked;

    private void Measure()
    {
        InitDockIconTransInfo();
        InitDockIconRectInfo();
        InitDockArea();
        // Measured while hidden or away, the strip may still move into its place.
        measuredScreen = IsActiveAndEnabled && IsInPlace ? Screen.Size : Vector2.Zero;
    }

    private DockIcon NearestIcon(Vector2 point)
    {
        var nearest = dockIconArray[0];
        foreach (var icon in dockIconArray)
        {
            if (icon.GetDistance(point) <= nearest.GetDistance(point))
                nearest = icon;
        }
        return nearest;
    }

    private bool Magnify(DockIcon icon, Vector2 point)
    {
        bool isNew = icon != lastPressedDockIcon;
        if (isNew)
            lastPressedDockIcon.OrNull()?.UpdateArrowEffect(point, false);
        bool tooltipChanged = icon.UpdateTransform(point, isNew);
        lastPressedDockIcon = icon;
        UpdateTooltip(tooltipChanged);
        return tooltipChanged;
    }

    private void LetGo(Vector2 point)
    {
        if (lastPressedDockIcon == null)
            return;
        lastPressedDockIcon.UpdateArrowEffect(point, false);
        StartRoutine(nameof(HideSkillTooptip));
        lastPressedDockIcon = null;
    }
}
