/*
 * Runs the main screen of the ranking event. OnStarted sets the pictures and title, then takes the
 * event info from MemPlayerPrefs if it is there or else requests it, and both paths end in Init.
 * Init copies the reply into User before it draws, because the reward display reads its score and
 * received steps from there. Whether the player came through the event button decides if the
 * event's own banner, title and scoring items are filled in.
 */
namespace Carom.Game.Economy;

/// <summary>
/// The ranking event: the player's score and place, the three leaders, the items that score and the next score
/// reward, with the ranking, the rank rewards and the score rewards a tap away.
/// </summary>
public sealed partial class CustomEventScene : Behaviour
{
    public const string EventKey = "CustomEvent";
    public const string InfoKey = "CustomEventInfo";
    public const string RankingKey = "CustomEventRanking";
    private const string CommonBanner = "event_common_banner";
    /// <summary>
    /// Sizes the reward, rankList and topranklist arrays and bounds the loops over them; GoHome1 to
    /// GoHome3 also rely on it being at least 3.
    /// </summary>
    private const int Shown = 3;
    /// <summary>
    /// Marks a place in a step's reward_type that holds no reward; ShowRewardIcon skips 0 in the
    /// same way.
    /// </summary>
    private const int EmptyReward = -1;

    /// <summary>A rank band's condition type that bounds the place itself; the others bound its share of all ranked.</summary>
    private const int ByPlace = 1;

    public Picture bg = null!;
    public Picture eventBG = null!;
    public Label mainTitle = null!;
    public Label Score = null!;
    public Label Rank = null!;
    public Label ScoreReward = null!;
    public Label ScoreRewardDesc = null!;
    public Label rewardMsg = null!;
    public SceneObject PVEEndLock = null!;
    public SceneObject[] reward = new SceneObject[Shown];
    public SceneObject[] rankList = new SceneObject[Shown];
    public SceneObject rewardNotify = null!;
    public Grid rewardgrid = null!;
    public string rewardSlotTemplate = PopupTemplates.RewardSlot;
    public SceneObject eventPointShop = null!;

    /// <summary>
    /// The GSN of each leader, written by ShowRanklist and read by Visit when a leader is tapped.
    /// </summary>
    [Transient]
    public long[] topranklist = new long[Shown];

    private static UserDB User => UserDB.instance;
    private static UserDB.CustomEvent? Event => User.customevent;
    private static bool CameThroughButton => MemPlayerPrefs.instance.GetString(EventKey) == CustomEventBtn.ActingName;

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        if (CameThroughButton && Event is { } custom)
        {
            // The tests run in order, so attaching is tried only for a named, downloaded picture,
            // and a failure of any of them falls back to the common banner.
            if (
                custom.imageName.Length == 0
                || !custom.downloaded
                || !CustomEventImages.AttachTexture(custom.imageName, eventBG)
            )
                eventBG.Texture = AssetBundleManager.instance.LoadBackgroundImage(CommonBanner);
            mainTitle.Text = custom.eventname;
        }
        if (MemPlayerPrefs.instance.GetObject<JsonObject>(InfoKey) is { } info)
            Init(info);
        else if (Event is { } running)
            StartRoutine(NetworkManager.instance.RequestGetCustomEventInfo(running.eventsrl, OnCustomEventInfoResult));
        CustomEventImages.ClearCustomeventImageCache(Event?.imageName ?? "");
        ShowShopOrRewards();
        // The lock also shows when there is no event at all, since a null Event fails the pattern.
        PVEEndLock.SetActive(Event is not { enablePVE: true });
    }

    /// <summary>
    /// Without this, the next visit would find the old info in OnStarted and show it instead of
    /// asking the server.
    /// </summary>
    protected override void OnTeardown() => MemPlayerPrefs.instance.DeleteKey(InfoKey);

    /// <summary>Fetches a picture from a web address and shows it, without keeping it.</summary>
    public static IEnumerator LoadImage(string address, Picture widget)
    {
        if (!WebImageCache.IsWebAddress(address))
            yield break;
        using var download = HttpTransfer.Get(address);
        yield return download;
        // A failed download and bytes that are no picture both end as null, so one check below
        // covers them.
        var image = download.Error is null ? Texture.Decode(download.Bytes) : null;
        if (image == null)
        {
            CommonTools.Log($"Error www : {download.Error ?? "not a picture"} {address}");
            yield break;
        }
        // The widget may have been destroyed while the download ran, so it is checked only now.
        if (widget == null)
            yield break;
        widget.Owner.SetActive(true);
        widget.Texture = image;
    }

    private void ShowShopOrRewards()
    {
        // A setting of 1 puts the shop in place of the reward grid; any other value shows the
        // grid.
        var shop = GameDB.instance.GetBalanceSettingValue("ranking_event_shop") == 1;
        rewardgrid.Owner.SetActive(!shop);
        eventPointShop.SetActive(shop);
        var (url, path) = CustomEventImages.ShopBanner();
        if (
            shop
            && path.Length > 0
            && eventPointShop.Transform.Find("EventPointShopBtn/Texture")?.Get<Picture>() is { } picture
            && !CustomEventImages.AttachTexture(path, picture)
        )
            // Not kept, as when its download failed at the button: shown from its address this once.
            StartRoutine(LoadImage(url, picture));
    }

    public void OnCustomEventInfoResult(JsonObject result, string? error)
    {
        // On an error only the log is written, and the labels keep what they showed before.
        if (string.IsNullOrEmpty(error))
            Init(result);
        else
            CommonTools.Log("error : " + error);
    }

    public void Init(JsonObject info)
    {
        // A reply without SCORE shows 0 but leaves the stored score alone, and that stored score
        // is what ShowCangetReward uses.
        if (info.Has("SCORE"))
            User.userCustomEventScore = info.Int("SCORE");
        Score.Text = info.Has("SCORE") ? $"{info.Int("SCORE"):n0}" : "0";
        if (info.Has("POINT"))
            User.userCustomEventPoint = info.Int("POINT");
        var total = info.Has("TOTAL_COUNT") ? info.Int("TOTAL_COUNT") : 0;
        // RANK counts from 0, so a reply of 0 is titled as place 1.
        Rank.Text = info.Has("RANK") ? GetRankTitle(total, info.Int("RANK") + 1) : "-";
        var ranks = info.ListOrNull("RANKLIST").Sections().ToList();
        // Emptied before refilling because ShowCangetReward compares the number of received steps
        // with the number of steps, and leftovers would distort that.
        User.userCustomEventRewardReceived.Clear();
        foreach (var received in info.ListOrNull("CUSTOM_EVENT_REWARD").Sections())
            User.AddCustomEventRewardReceived(received.Int("SCORE"));
        ShowRanklist(ranks);
        ShowScoreItem();
        ShowCangetReward();
    }

    /// <summary>The first band of the rank rewards that holds the rank: by place, or by share of all ranked.</summary>
    public static string GetRankTitle(int total, int rank)
    {
        // The first matching band wins, so the order of the table decides when a rank fits
        // several. Rank 25 of 200 has a share of 12.5, which a share band from 10 to 20 holds; the
        // title then says 12, as halves round to the even number.
        foreach (var band in GameDB.instance.GetCustomEventRankReward())
        {
            if (band.condition_type == ByPlace)
            {
                if (band.condition_value_min <= rank && rank <= band.condition_value_max)
                    return Localization.LocalizeFormat("RANK", rank);
                // A place band that misses must not go on to the share test, where its bounds
                // would be read as percentages.
                continue;
            }
            // The division is in floating point, so a total of 0 gives an infinite share instead
            // of an exception.
            var share = (float)rank / total * 100;
            if (band.condition_value_min <= share && share <= band.condition_value_max)
                return Localization.LocalizeFormat(
                    "CUSTOMEVENT_RANK_PERCENT",
                    (int)MathF.Round(share, MidpointRounding.ToEven)
                );
        }
        return "-";
    }

    public void ShowRanklist(List<JsonObject> ranks)
    {
        // Extra entries are cut off to stay within the arrays; with fewer than three, the
        // remaining boxes and ids keep their earlier values.
        foreach (var (i, entry) in ranks.Take(Shown).Index())
        {
            var box = rankList[i].Transform;
            box.Find("LvLabel")!.Get<Label>()!.Text = $"Lv.{GameDB.instance.GetUserLevelByExp(entry.Int("EXP"))}";
            box.Find("NameLabel")!.Get<Label>()!.Text = entry.Text("NAME");
            box.Find("ScoreLabel")!.Get<Label>()!.Text = Localization.LocalizeFormat("N_SCORE", entry.Int("SCORE"));
            topranklist[i] = entry.Long("GSN");
        }
    }

    public void ShowScoreItem()
    {
        if (!CameThroughButton)
            return;
        for (var k = 0; k < Shown; k++)
        {
            var id = GameDB.instance.GetBalanceSettingValue("ranking_event_use_item_" + k);
            var box = reward[k].Transform;
            var slot = box.Find("Reward/EnterRewardSlot")!.Get<EnterRewardSlot>()!;
            // Init can run again on the same scene, so the slot is reset before it is filled.
            slot.Reset();
            slot.UpdateRewardSlot(GiftType.ITEM, id, 1, isItemCount: true, isCommonAtlas: true, isStrength: true);
            // The score shown for an item is its param1, or 0 when the item id is unknown.
            box.Find("Label")!.Get<Label>()!.Text = Localization.LocalizeFormat(
                "N_SCORE",
                GameDB.instance.GetItemInfo(id)?.param1 ?? 0
            );
        }
    }
}
