namespace Carom.Game.Modes;

/// <summary>Passes a tap on a stage point on, with the point's number.</summary>
public sealed class BattlePointButton : Behaviour
{
    public int pointnum;

    private Action<int>? callback;

    public void Init(Action<int> onClick) => callback = onClick;

    private void OnClick() => callback?.Invoke(pointnum);
}
