namespace Carom.Game.Battle;

/// <summary>Knows which parts of the screen belong to the dock, so that the camera and the aim can leave those touches alone.</summary>
public sealed class DockManager
{
    private readonly Dictionary<string, Rect> mDockAreaDic = [];

    public bool AddDockArea(string dockName, Rect rect)
    {
        if (mDockAreaDic.ContainsKey(dockName))
            CommonTools.Log(dockName + " is already exists.");
        mDockAreaDic[dockName] = rect;
        return true;
    }

    public void ClearDockArea() => mDockAreaDic.Clear();

    public bool Contains(Vector2 position)
    {
        foreach (var area in mDockAreaDic.Values)
        {
            if (area.Contains(position))
                return true;
        }
        return false;
    }

    /// <summary>Despite its name, true for a touch that belongs to the field and not to the dock.</summary>
    public bool IsDockTouched(Vector2 touchPoints) =>
        !BattleController.instance.battleUIManager.dock.IsDockIconDragging() && !Contains(touchPoints);

    /// <inheritdoc cref="IsDockTouched(Vector2)"/>
    public bool IsDockTouched(Vector2 touchPoint1, Vector2 touchPoint2) =>
        IsDockTouched(touchPoint1) && !Contains(touchPoint2);
}
