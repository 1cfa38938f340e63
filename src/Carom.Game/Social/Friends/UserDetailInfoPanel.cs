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
        userLevel.Text = $"Lv {GameDB.instance.GetUserLevelByExp(reply.Int("EXP"))}  {username}";
        myword = reply.Has("MYWORD") ? reply.Text("MYWORD") : Localization.Localize("DEFAULT_MYWORD");
        myWordLable.Text = myword;
        likecount = reply.Int("LIKE_COUNT", 0);
        ShowLikes();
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
