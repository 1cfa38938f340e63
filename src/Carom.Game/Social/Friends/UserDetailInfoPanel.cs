namespace Carom.Game.Social;

/// <summary>A player's public profile: name and level, comment, likes, troop; the own one lets its comment be edited.</summary>
public sealed partial class UserDetailInfoPanel : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Friend/UserDetailInfoPanel";
    public const float Lift = 100;
    private const int LikeShownAtMost = 99999;
    private const int TroopSlots = 6;

    public long gsn;
    public string username = "";
    public string myword = "";
    public int likecount;
    public int friend_state = -1;
    public Label userLevel = null!;
    public Label myWordLable = null!;
    public Label likeLable = null!;
    public Label characterNumber = null!;
    public ImageButton btnLike = null!;
    public SceneObject btnMyWord = null!;
    public SceneObject btnAddFriend = null!;
    public readonly UnitFace[] faces = new UnitFace[TroopSlots];
    public readonly SceneObject[] slots = new SceneObject[TroopSlots];
    public SceneObject btnShowTroops = null!;
    public SceneObject pvpInfo = null!;
    public SceneObject raidBossInfo = null!;
    public SceneObject guildInfo = null!;
    public string guildname = "-";
    public int guildlevel;
    public int guildrank;
    public int guild_membercount;
    public int guild_maxmembercount;
    public int exp;
    private JsonObject? userbattleresultcache;
    private JsonObject? usertroopresultcache;

    private static UserDB User => UserDB.instance;

    /// <summary>The persistent mark of a like given on this device.</summary>
    public static string LikeKey(long gsn) => $"friendLike_{gsn}";

    public void UpdateInfo(JsonObject reply)
    {
        gsn = reply.Long("GSN");
        var isOwn = gsn == User.gsn;
        btnMyWord.SetActive(isOwn);
        btnLike.IsEnabled = !isOwn && PlayerPrefsWrapper.GetString(LikeKey(gsn)) != "true";
        username = reply.Text("NAME");
        // Names and comments are other players' words: shown as typed, never read as colour tags.
        userLevel.SupportEncoding = myWordLable.SupportEncoding = false;
        exp = reply.Int("EXP");
        userLevel.Text = $"Lv {GameDB.instance.GetUserLevelByExp(exp)}  {username}";
        myword = reply.Has("MYWORD") ? reply.Text("MYWORD") : Localization.Localize("DEFAULT_MYWORD");
        myWordLable.Text = myword;
        likecount = reply.Int("LIKE_COUNT", 0);
        ShowLikes();
        UpdatePvPInfo(reply);
        UpdateRaidBossInfo(reply);
        UpdateGuildInfo(reply);
        friend_state = reply.Int("FRIEND_STATE", -1);
        btnAddFriend.SetActive(!isOwn && friend_state == (int)FRIEND_STATE.NONE);
        ShowTroop(
            reply
                .Sections("CHARACTER_LIST")
                .Select(UserDB.UserOwnedCharacter.ReadOrNull)
                .OfType<UserDB.UserOwnedCharacter>()
        );
    }

    /// <summary>Likes the player; a refusal takes the like back, so that the button may be pressed again.</summary>
    public void OnLike()
    {
        btnLike.IsEnabled = false;
        likecount++;
        ShowLikes();
        PlayerPrefsWrapper.SetString(LikeKey(gsn), "true");
        StartRoutine(NetworkManager.instance.RequestFriendLike(gsn, OnLikeResult));
    }

    public void OnAddFriend() =>
        CommonTools.MessageBox(Localization.LocalizeFormat("FIND_FRIEND", username), UIPopupType.YN, OnAnswerAddFriend);

    public void OnMyword() => UserDetailInfoMyWord.Show(myword, OnMywordSaved);

    public void OnClosePopup() => Owner.Destroy();

    /// <summary>The battle record, asked for once and kept for the panel's life.</summary>
    public void OnInfo()
    {
        if (userbattleresultcache is { } known)
            OnUserBattleDetailResult(known, null);
        else
            StartRoutine(NetworkManager.instance.RequestUserBattleDetail(gsn, OnUserBattleDetailResult));
    }

    /// <summary>The troop on the player's village, asked for once and kept for the panel's life.</summary>
    public void OnShowTroop()
    {
        if (gsn == 0)
            return;
        if (usertroopresultcache is { } known)
            OnTroopUnitInfoResult(known, null);
        else
            StartRoutine(NetworkManager.instance.RequestFriendUnitInfo(gsn, OnTroopUnitInfoResult));
    }

    public void CloseTroopInfo() { }

    private void OnUserBattleDetailResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        userbattleresultcache ??= reply;
        if (!reply.Has("BATTLE_COUNT_INFO"))
        {
            CommonTools.MessageBox(Localization.Localize("MSGBOX_NO_DETAIL_INFO"));
            return;
        }
        CommonTools
            .AddChild<UserBattleDetailInfo>(Owner, UserBattleDetailInfo.TemplatePath, applyChildTransfrom: true)
            .UpdateInfo(username, GameDB.instance.GetUserLevelByExp(exp), reply);
    }

    private void OnTroopUnitInfoResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        usertroopresultcache ??= reply;
        var troop = CommonTools.ShowTroop(reply, Owner);
        troop.closeDelegate = CloseTroopInfo;
        CommonTools.SetLocalPosZ(troop.Owner, TroopDepth);
    }

    private const float TroopDepth = -220;

    private void OnLikeResult(JsonObject reply, string? error)
    {
        if (string.IsNullOrEmpty(error))
        {
            likecount = reply.Int("LIKE_COUNT", likecount);
            ShowLikes();
            return;
        }
        likecount--;
        ShowLikes();
        PlayerPrefsWrapper.DeleteKey(LikeKey(gsn));
        btnLike.IsEnabled = true;
    }

    private void OnAnswerAddFriend(UIPopupState answer)
    {
        if (answer == UIPopupState.SUBMIT)
            StartRoutine(NetworkManager.instance.RequestFriendRequest(User.nick, username, OnAddFriendResult));
    }

    private void OnAddFriendResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        btnAddFriend.SetActive(false);
        CommonTools.MessageBox(AddFriendPopup.Outcome(reply, username));
    }

    private void OnMywordSaved(string text)
    {
        myword = text;
        myWordLable.Text = text;
    }

    private void ShowLikes() => likeLable.Text = likecount > LikeShownAtMost ? $"{LikeShownAtMost}+" : $"{likecount}";

    private void ShowTroop(IEnumerable<UserDB.UserOwnedCharacter> troop)
    {
        var units = troop.ToList();
        characterNumber.Text = Localization.LocalizeFormat("PROFILE_TROOP_COUNT", units.Count);
        for (var index = 0; index < TroopSlots; index++)
        {
            slots[index].SetActive(index < units.Count);
            if (index < units.Count)
                faces[index].Show(units[index]);
        }
    }
}
