namespace Carom.Game.Modes;

/// <summary>The chosen rival before the fight: its card, and the start button that waits out the rest.</summary>
public sealed partial class ArenaReadyPopup : Behaviour
{
    public const string TemplatePath = "Prefabs/ArenaReadyPopup";

    public long oppUserGsn;
    public UserDB.ArenaOppUserInfo? oppUserinfo;
    public ArenaOppUserItem arenaOppUserItem = null!;

    // Not a SingleWindow: its OnClose asks the arena lobby to close it, so the class-wide Close cannot go through it.
    private static ArenaReadyPopup? _instance;

    public static ArenaReadyPopup? instance => _instance;

    public static void Show(UserDB.ArenaOppUserInfo opponent)
    {
        Close();
        _instance = CommonTools.AddChild<ArenaReadyPopup>(CommonTools.PopupParent(), TemplatePath, true);
        _instance.Init(opponent);
    }

    public static void Close()
    {
        _instance.OrNull()?.Owner.Destroy();
        _instance = null;
    }

    public void Init(UserDB.ArenaOppUserInfo opponent)
    {
        (oppUserGsn, oppUserinfo) = (opponent.gsn, opponent);
        arenaOppUserItem.Init(opponent, isReadyPopup: true);
    }

    public void OnClose() => SceneObject.Find(ArenaMainScene.ObjectName)?.Send("CloseArenaReadyPopup");

    public void OnClickBattleStart() =>
        StartRoutine(NetworkManager.instance.RequestArenaPlay(OnArenaPlayResult, oppUserGsn));

    public void OnArenaPlayResult(JsonObject result, string? error) =>
        ArenaChallenge.OnArenaPlayResult(result, error, oppUserinfo);
}
