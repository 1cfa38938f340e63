using System.Globalization;

namespace Carom.Game.Social;

/// <summary>
/// A player's public profile: name and level, login record, comment and likes, the three records in frames of their
/// grade, and every hero the player owns; the own one lets its comment be edited.
/// </summary>
public sealed partial class UserDetailInfoPanel : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Friend/UserDetailInfoPanel";
    public const float Lift = 100;
    private const int LikeShownAtMost = 99999;
    private const string MyWordTimeKey = "MY_WORD_TIME";
    private const string NoTime = "empty";

    public long gsn;
    public string username = "";
    public string myword = "";
    public int likecount;
    public int friend_state = -1;
    public int exp;
    public Label userLevel = null!;
    public Label loginLable = null!;
    public Label myWordLable = null!;
    public Label likeLable = null!;
    public ImageButton btnLike = null!;
    public SceneObject btnMyWord = null!;
    public SceneObject btnAddFriend = null!;
    public SceneObject btnShowTroops = null!;

    /// <summary>The row of buttons under the heroes, closed up around its middle when the request is not offered.</summary>
    public SceneObject buttons = null!;
    public SceneObject pvpInfo = null!;
    public SceneObject raidBossInfo = null!;
    public SceneObject guildInfo = null!;
    public string guildname = "-";
    public int guildlevel;
    public int guildrank;
    public int guild_membercount;
    public int guild_maxmembercount;

    /// <summary>Hidden while the panel is open, for a screen whose own picture would show through.</summary>
    [Transient]
    public SceneObject? backgroundObject;

    [Transient]
    private JsonObject? userbattleresultcache;

    [Transient]
    private JsonObject? usertroopresultcache;

    private static UserDB User => UserDB.instance;

    private bool IsOwn => gsn == User.gsn;

    /// <summary>The persistent mark of a like given on this device.</summary>
    public static string LikeKey(long gsn) => $"friendLike_{gsn}";

    public void SetBackGroundObject(SceneObject shown) => backgroundObject = shown;

    public void UpdateInfo(JsonObject reply)
    {
        backgroundObject.OrNull()?.SetActive(false);
        userCharacters.Clear();
        gsn = reply.Long("GSN");
        // The troop button stays: the list below holds every hero, and the village's troop is one press away.
        btnMyWord.SetActive(IsOwn);
        btnLike.IsEnabled = PlayerPrefsWrapper.GetString(LikeKey(gsn)) != "true" && !IsOwn;
        (username, exp) = (reply.Text("NAME"), reply.Int("EXP"));
        ShowLevel();
        if (reply.SectionOrNull("LOGIN_COUNT_INFO") is { } logins)
            loginLable.Text = Localization.LocalizeFormat(
                "CHAIN_LOGIN_INFO",
                logins.Int("TOP_CHAIN_LOGIN"),
                logins.Int("COUNT")
            );
        // Comments are other players' words: shown as typed, never read as colour tags.
        myWordLable.SupportEncoding = false;
        myword = reply.Has("MYWORD") ? reply.Text("MYWORD") : Localization.Localize("DEFAULT_MYWORD");
        myWordLable.Text = myword;
        likecount = reply.Int("LIKE_COUNT", 0);
        ShowLikes(likecount);
        var grades = new[] { UpdatePvPInfo(reply), UpdateRaidBossInfo(reply), UpdateGuildInfo(reply) };
        rightTop.Show(OverallGrade(grades));
        foreach (var unit in reply.Sections("CHARACTER_LIST").Select(UserDB.UserOwnedCharacter.ReadOrNull))
            if (unit is not null)
                userCharacters[unit.characterSerial] = unit;
        UpdateHerortItems();
        characterNumber.Text = Localization.LocalizeFormat("6GRADE_HEROR_LIST_NUM", userCharacters.Count);
        friend_state = reply.Int("FRIEND_STATE", friend_state);
        ShowAddFriend();
    }

    /// <summary>Gold when every record is gold, bronze when any is bronze, silver otherwise.</summary>
    public static int OverallGrade(IReadOnlyCollection<int> grades) =>
        grades.All(grade => grade == Grade_Gold) ? Grade_Gold
        : grades.Any(grade => grade == Grade_Bronze) ? Grade_Bronze
        : Grade_Silver;

    /// <summary>The friend request is offered to a stranger: not to the player, nor to a friend or one already asked.</summary>
    public void ShowAddFriend()
    {
        btnAddFriend.SetActive(!IsOwn && friend_state == (int)FRIEND_STATE.NONE);
        buttons.Get<HorizontalLayout>()!.Reposition();
    }

    /// <summary>Likes the player; a refusal takes the like back, so that the button may be pressed again.</summary>
    public void OnLike()
    {
        btnLike.IsEnabled = false;
        ShowLikes(likecount + 1);
        PlayerPrefsWrapper.SetString(LikeKey(gsn), "true");
        StartRoutine(NetworkManager.instance.RequestFriendLike(gsn, OnLikeResult));
    }

    public void OnAddFriend() =>
        CommonTools.MessageBox(Localization.LocalizeFormat("FIND_FRIEND", username), UIPopupType.YN, _OnAddFriend);

    public void _OnAddFriend(UIPopupState answer)
    {
        if (answer != UIPopupState.SUBMIT)
            return;
        StartRoutine(NetworkManager.instance.RequestFriendRequest(User.nick, username, OnAddFriendResult));
        friend_state = (int)FRIEND_STATE.REQUESTED;
        ShowAddFriend();
    }

    /// <summary>Opens the comment editor, unless the comment was changed too short a while ago.</summary>
    public void OnMyword()
    {
        if (!IsOwn)
            return;
        var changed = MemPlayerPrefs.instance.GetString(MyWordTimeKey, NoTime);
        if (changed != NoTime)
        {
            var limit = GameDB.instance.GetBalanceSettingValue("hero_rapute_sec");
            var at = DateTime.Parse(changed, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            if ((TimeTool.ServerNow - at).TotalSeconds < limit)
            {
                CommonTools.MessageBox(Localization.Localize("TOO_EARLY_RAPUTE"));
                return;
            }
        }
        UserDetailInfoMyWord.Show(myword, closeMywordDelegator);
    }

    /// <summary>The comment that the server kept, and when, so that the next change waits its turn.</summary>
    public void closeMywordDelegator(string text)
    {
        myword = myWordLable.Text = text;
        // Written and read as server time on both sides, so that no time zone comes between them.
        MemPlayerPrefs.instance.SetString(
            MyWordTimeKey,
            TimeTool.ServerNow.ToString("o", CultureInfo.InvariantCulture)
        );
    }

    public void OnClosePopup()
    {
        backgroundObject.OrNull()?.SetActive(true);
        Owner.Destroy();
    }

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

    private void ShowLevel()
    {
        // The colours are the game's; the name is the player's own, so any colour tag in it is taken out.
        userLevel.SupportEncoding = true;
        userLevel.Text =
            $"[53FF00]{GameDB.instance.GetUserLevelByExp(exp)}[-] [FFFFFF]{ChatCommand.Plain(username)}[-]";
        CommonTools.CenterYPosForShrinkToFitLabel(userLevel, userLevelYPos);
    }

    private void OnUserBattleDetailResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        userbattleresultcache ??= reply;
        if (!reply.Has("BATTLE_COUNT_INFO"))
        {
            NoDetail();
            return;
        }
        CommonTools
            .AddChild<UserBattleDetailInfo>(Owner, UserBattleDetailInfo.TemplatePath, applyChildTransfrom: true)
            .UpdateInfo(username, GameDB.instance.GetUserLevelByExp(exp), reply);
    }

    private void OnLikeResult(JsonObject reply, string? error)
    {
        if (string.IsNullOrEmpty(error))
        {
            likecount = reply.Int("LIKE_COUNT", likecount + 1);
            ShowLikes(likecount);
            return;
        }
        ShowLikes(likecount);
        PlayerPrefsWrapper.DeleteKey(LikeKey(gsn));
        btnLike.IsEnabled = true;
    }

    private void OnAddFriendResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        CommonTools.MessageBox(AddFriendPopup.Outcome(reply, username));
    }

    private void ShowLikes(int likes) => likeLable.Text = likes > LikeShownAtMost ? $"{LikeShownAtMost}+" : $"{likes}";
}
