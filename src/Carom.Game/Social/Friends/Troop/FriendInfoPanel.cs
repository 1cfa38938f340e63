/*
 * Fills the popup with another player's troop and runs its like button. UpdateFriendInfo writes
 * the labels and slots and stores the gsn and like count, which the button handlers need, so it
 * has to run before they are pressed. OnStarted separately adds the scenery and sets the two
 * figures moving. A like is shown and remembered at once, then sent; OnLikeResult confirms it or
 * undoes it.
 */
namespace Carom.Game.Social;

/// <summary>Another player's troop: name, level, team grade and power, views and likes, and the heroes in their slots.</summary>
public sealed partial class FriendInfoPanel : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/FriendInfoPanel";
    /// <summary>
    /// The slot number is appended, so slot 2 is found at "Unit/FriendInfoSlot_2".
    /// </summary>
    public const string SlotPath = "Unit/FriendInfoSlot_";
    public const int Slots = 6;
    private const string Backdrop = "Lobby_New";

    public SceneObject friendPicture = null!;
    public Label friendName = null!;
    public Label friendLevel = null!;
    public Label friendTeamGrade = null!;
    public Label friendTeamPower = null!;
    public Label friendViewCountLabel = null!;
    public Label friendLikeCountLabel = null!;
    public Slider friendExp = null!;
    public ImageButton likeButton = null!;
    public UIAnimationCharacter playboy = null!;
    public UIAnimationCharacter playgirl = null!;
    /// <summary>
    /// The count without the like just pressed. A press leaves it unchanged, so that a refusal can
    /// restore the label from it.
    /// </summary>
    public int friendLikeCount;
    public long friendGsn;
    /// <summary>
    /// Runs when the popup is closed through OnClosePopup; a teardown by other means drops it
    /// without calling it.
    /// </summary>
    public Action? closeDelegate;
    private SceneObject background = null!;

    private static GameDB Tables => GameDB.instance;

    public void UpdateFriendInfo(
        long gsn,
        string name,
        int exp,
        int teampower,
        int viewCount,
        int likeCount,
        int bossRaidIcon,
        List<long> characterSlotInfo,
        Dictionary<long, UserDB.UserOwnedCharacter> characters,
        int activeUnitIndex
    )
    {
        (friendGsn, friendLikeCount) = (gsn, likeCount);
        friendPicture.SetActive(false);
        // A name is the player's own words: shown as typed, never read as colour tags.
        friendName.SupportEncoding = false;
        friendName.Text = name;
        var level = Tables.GetUserLevelByExp(exp);
        friendLevel.Text = $"{level}";
        // The slider runs from 0 to 1, so 45 percent becomes 0.45. At the highest level the bar is
        // simply full.
        friendExp.sliderValue = level < Tables.MaxUserLevel ? Tables.GetExpPercent(exp) / 100f : 1;
        friendViewCountLabel.Text = $"{viewCount}";
        friendLikeCountLabel.Text = $"{likeCount}";
        // Visits only the slots that the list covers: four entries touch slots 0 to 3 and leave 4
        // and 5 as they were. Entries after the sixth are ignored.
        for (var index = 0; index < characterSlotInfo.Count && index < Slots; index++)
        {
            var slot = Slot(index);
            var serial = characterSlotInfo[index];
            // A negative serial, or one without a character in the dictionary, hides the whole
            // slot.
            slot.Owner.SetActive(serial >= 0 && characters.ContainsKey(serial));
            if (characters.GetValueOrDefault(serial) is { } unit)
                slot.SetCharacter(unit);
        }
        friendTeamGrade.Text = CharacterHelper.GetTeamGrade(teampower);
        friendTeamPower.Text = CharacterHelper.GetTeamAndSkillPowerString(teampower);
        // The server refuses a like of one's own troop, so the button offers none.
        likeButton.IsEnabled = gsn != UserDB.instance.gsn && !IsLiked(gsn);
    }

    /// <summary>Likes the player; a refusal takes the like back, so that the button may be pressed again.</summary>
    public void OnLikeButtonClick()
    {
        // Shown before the server answers: with 12 likes the label turns to 13 while
        // friendLikeCount stays 12.
        friendLikeCountLabel.Text = $"{friendLikeCount + 1}";
        // Saved before the reply, so that a panel opened again meanwhile finds the like through
        // IsLiked and keeps its button off.
        PlayerPrefsWrapper.SetString(UserDetailInfoPanel.LikeKey(friendGsn), "true");
        likeButton.IsEnabled = false;
        StartRoutine(NetworkManager.instance.RequestFriendLike(friendGsn, OnLikeResult));
    }

    public void OnClosePopup()
    {
        // Called before the destruction, while the panel still exists and OnTeardown has not yet
        // cleared the delegate.
        closeDelegate?.Invoke();
        Owner.Destroy();
    }

    public void OnClickMyInfo() => CommonTools.RequestFriendUnitInfo(friendGsn, Transform);

    /// <summary>
    /// The index must be from 0 to 5, as the layout builds only those places.
    /// </summary>
    public FriendSlotInfo Slot(int index) => Owner.Transform.Find($"{SlotPath}{index}")!.Owner.Get<FriendSlotInfo>()!;

    protected override void OnStarted()
    {
        // If the scenery cannot be loaded, the backdrop stays empty and the rest of the popup
        // still starts.
        if (
            AssetBundleManager.instance.LoadAssetBundle<SceneObject>("backgroundimage", Backdrop).OrNull() is
            { } scenery
        )
            CommonTools.AddChild(background, scenery, applyChildTransfrom: true);
        Dance(playboy, "prefab_play_boy");
        // The traveller's companion is the guide's own figure: the art has no second girl for the maps.
        Dance(playgirl, "prefab_player_girl");
    }

    protected override void OnTeardown() => closeDelegate = null;

    private static bool IsLiked(long gsn) => PlayerPrefsWrapper.GetString(UserDetailInfoPanel.LikeKey(gsn)) == "true";

    private static void Dance(UIAnimationCharacter figure, string template)
    {
        figure.SetCharacter(template);
        figure.aniSprite.Play("idle");
    }

    private void OnLikeResult(JsonObject reply, string? error)
    {
        if (string.IsNullOrEmpty(error))
        {
            // The server's count wins, as others may have liked the player meanwhile; a reply
            // without it keeps the number already shown.
            friendLikeCountLabel.Text = $"{reply.Int("LIKE_COUNT", friendLikeCount + 1)}";
            return;
        }
        // Undoes the three steps of OnLikeButtonClick: the label, the saved key and the disabled
        // button.
        friendLikeCountLabel.Text = $"{friendLikeCount}";
        PlayerPrefsWrapper.DeleteKey(UserDetailInfoPanel.LikeKey(friendGsn));
        likeButton.IsEnabled = true;
    }
}
