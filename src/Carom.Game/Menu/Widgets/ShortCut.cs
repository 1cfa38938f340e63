/*
 * Moves the player to another scene, in some cases with a note for it stored in MemPlayerPrefs.
 * GotoShortCut writes the note as the name of a Type and then loads the scene; GetShortcut reads
 * it back without removing it, so it stays until Clear is called or another shortcut overwrites
 * it. FriendPVP, GiftBox and PVPWar load their scenes without touching the note.
 */
namespace Carom.Game.Menu;

/// <summary>Leads to another screen and leaves word of the state in which that screen should open.</summary>
public sealed class ShortCut : Behaviour
{
    private const string PendingKey = "ShortCutType";

    public string key = "";

    public enum Type
    {
        None,
        PvENextStage,
        FriendRequest,
        GiftBox,
    }

    private static MemPlayerPrefs Memory => MemPlayerPrefs.instance;

    /// <param name="returnScene">Where the target's back button leads; empty for the present scene.</param>
    public static void GotoShortCut(Type type, string scene, string returnScene = "")
    {
        Memory.SetString(PendingKey, type.ToString());
        // A given return scene goes on the stack in place of the present one, hence push is false
        // in that case.
        if (returnScene.Length > 0)
            SceneMgr.instance.PushLastLevel(returnScene);
        SceneMgr.instance.LoadLevel(scene, push: returnScene.Length == 0);
    }

    /// <summary>
    /// A missing or empty note gives None; a stored name that Type does not have makes Enum.Parse
    /// throw.
    /// </summary>
    public static Type GetShortcut() =>
        Memory.GetString(PendingKey) is { Length: > 0 } name ? Enum.Parse<Type>(name) : Type.None;

    public static void Clear() => Memory.DeleteKey(PendingKey);

    public void PvENextStage() => PvENextStageByDifficult(0);

    public void PvENextStageHard() => PvENextStageByDifficult(1);

    public void PvENextStageCrazy() => PvENextStageByDifficult(2);

    public void PvENextStageByDifficult(int difficulty)
    {
        Memory.SetInt(StageMap.LastRegionKey, -1);
        // A difficulty outside 0 to 2 falls back to 0, so 3 opens as 0.
        Memory.SetInt(PvEManager.DifficultyKey, difficulty is >= 0 and <= 2 ? difficulty : 0);
        GotoShortCut(Type.PvENextStage, SceneNames.PvE, SceneNames.MainMenu);
    }

    public void FriendRequest() => GotoShortCut(Type.FriendRequest, SceneNames.Friend);

    public void FriendPVP()
    {
        var user = UserDB.instance;
        // The date is stored only while the last invader is still in the friend list; the friend
        // scene opens either way.
        if (user.lastInvaderFriendGsn > 0 && user.friendList.TryGetValue(user.lastInvaderFriendGsn, out var invader))
            PlayerPrefsWrapper.SetString("LastFriendPVPDate", invader.matchDate);
        SceneMgr.instance.LoadLevel(SceneNames.Friend);
    }

    public void GiftBox() => SceneMgr.instance.LoadLevel(SceneNames.GiftBox);

    public void PVPWar() => SceneMgr.instance.LoadLevel(SceneNames.PVPWarMainScene);
}
