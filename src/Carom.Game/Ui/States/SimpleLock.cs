namespace Carom.Game.Ui;

/// <summary>Shows its sprite only to a player who has cleared one stage and not yet another.</summary>
public sealed class SimpleLock : Behaviour
{
    public int start { get; set; }
    public int end { get; set; }

    protected override void OnStarted() => Get<Sprite>()?.Enabled = HasCleared(start) && !HasCleared(end);

    private static bool HasCleared(int baseId) => UserDB.instance.GetPvECompletionInfo(baseId) is not null;
}
