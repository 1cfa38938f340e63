namespace Carom.Game.Battle;

/// <summary>Counts the requests to lock the dock, so that nested locks and releases balance.</summary>
public sealed class DockLockState
{
    private readonly int[] lockState = new int[(int)LockType.All];

    public enum LockType
    {
        UpdateTransform,
        UltimateSkill,
        All,
    }

    public bool IsLock(LockType type) => lockState[(int)type] > 0;

    public void Clear() => Array.Clear(lockState);

    public void SetLock(LockType type, bool isLock)
    {
        for (int kind = 0; kind < lockState.Length; kind++)
        {
            if (type == LockType.All || kind == (int)type)
                lockState[kind] = Math.Max(0, lockState[kind] + (isLock ? 1 : -1));
        }
    }
}
