namespace Carom.Game.Modes;

/// <summary>The banner that announces a giant boss.</summary>
public abstract partial class BigBossComming : Behaviour
{
    public abstract void Init(GameDB.BigBossInfo boss);
}
