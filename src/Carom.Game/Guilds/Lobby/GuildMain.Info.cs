/*
 * Takes the server's guild reply into the player's data and the lobby's own fields, then redraws
 * the lobby from them. OnGetGuildInfoResult is the entry point: it stores what the reply holds,
 * calls the Update methods and at the end starts the entry chain, directly or after the level-up
 * popup. Most sections of the reply are optional, and a missing one leaves the stored value alone.
 * UpdateGuildInfo draws the guild's main details and also starts, through UpdateGuildShop, the
 * routine that counts the shown points.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildMain
{
    private const int NoticeWidthFactor = 17;
    private const int NoticeCutMargin = 30;
    private const int PointStep = 17;
    private static readonly Color BuffNotReached = Theme.BuffNotReached;
    /// <summary>
    /// Set when CountPoints starts, so that repeated calls of UpdateGuildShop don't start a second
    /// routine writing to the same label.
    /// </summary>
    private bool _counting;

    public void OnGetGuildInfoResult(JsonObject reply, string? error)
    {
        // Any error stops here with the stored data unread; the one for a lost membership also
        // clears the guild and shows its message.
        if (GuildReplies.LeaveIfNoLongerMember(error) || !string.IsNullOrEmpty(error))
            return;
        playCount = reply.Int("PLAY_COUNT", 0);
        if (reply.GetValueOrDefault("GUILD_INFO") is JsonObject info)
        {
            // The screen and the player's data get separate objects. UpdateGuildInfo reads both,
            // the emblem and buff level from User.guildInfo and the rest from guildInfo, so both
            // are set before it is called.
            guildInfo = new Guild.GuildInfo(info);
            User.guildInfo = new Guild.GuildInfo(info);
            User.userGuildInfo.masterGsn = guildInfo.masterGsn;
            // Departure: the membership takes the guild's level too, which founding and a level-up left behind.
            User.userGuildInfo.level = guildInfo.level;
            UpdateGuildInfo();
        }
        if (reply.GetValueOrDefault("GUILD_SEASON_INFO") is JsonObject season)
            User.guildRankSeasonInfo = new Guild.GuildRankSeasonInfo(season);
        if (reply.GetValueOrDefault("GUILD_DUNGEON_SEASON_INFO") is JsonObject dungeonSeason)
            User.guildDungeonSeasonInfo = new Guild.GuildDungeonSeasonInfo(dungeonSeason);
        if (reply.Has("DUNGEON_SEASON_ID"))
            User.userGuildInfo.dungeonSeasonId = reply.Int("DUNGEON_SEASON_ID");
        if (reply.ListOrNull("PURCHASE_LIST") is { } purchases)
        {
            // The reply's list replaces the stored purchases; without clearing, they would be
            // added to those of an earlier reply.
            User.guildShopPurchaseInfoList.Clear();
            foreach (var purchase in purchases.Sections())
                User.AddGuildPurchaseInfo(purchase);
        }
        if (reply.Has("RESET_INFO"))
            User.guildShopResetInfo = new Guild.GuildShopResetInfo(reply.GetValueOrDefault("RESET_INFO") as JsonObject);
        if (reply.Has("GUILD_MERCENARY_LIST"))
            User.LoadGuildMercenaryInfo(reply.ListOrNull("GUILD_MERCENARY_LIST"));
        if (reply.Has("IS_GET_ATTEND_REWARD"))
            isGetAttendReward = reply.Bool("IS_GET_ATTEND_REWARD");
        if (reply.Has("HAS_SIEGE_REWARD"))
            hasSiegeReward = reply.Bool("HAS_SIEGE_REWARD");
        if (reply.Has("ARRANGE_GUILD_MERCENARY_INFO"))
        {
            User.LoadGuildArrangedMercenaryInfo(reply.ListOrNull("ARRANGE_GUILD_MERCENARY_INFO"));
            UpdateMercenary();
        }
        if (reply.Has("PRAISE_COUNT"))
            User.guildMemberPraiseCount = reply.Int("PRAISE_COUNT");
        if (reply.Has("JOIN_REQUEST_COUNT"))
            User.guildJoinRequestCount = reply.Int("JOIN_REQUEST_COUNT");
        if (reply.Has("BUFF_LIST"))
            User.LoadGuildBuffInfo(reply.ListOrNull("BUFF_LIST"));
        UpdateBuff();
        // The entry chain reads this flag, the reward flags and the season infos, so all of them
        // must be stored before it starts.
        isNewMaster = reply.Bool("NEW_GUILD_MASTER", false);
        // With a level-up the chain waits until that popup is closed, so that its own popups don't
        // open over it.
        if (reply.GetValueOrDefault("LEVEL_UP") is JsonObject rise)
            GuildLevelUpPopupUI.Show(rise.Int("BEFORE_LEVEL"), rise.Int("AFTER_LEVEL"), StartEntryChain);
        else
            StartEntryChain();
        SceneMgr.instance.OnCompleteLoadScene(Owner.Name);
    }

    public void UpdateGuildInfo()
    {
        // A level missing from the tables leaves the display as it is.
        if (guildInfo is not { } info || Tables.GetGuildLevelInfo(info.level) is null)
            return;
        uiMemberCount.Text = $"{info.memberCount}/{info.maxMemberCount}";
        // Experience is a running total, so the gauge subtracts what the previous level asked for.
        // If level 2 asks for 1,000 and level 3 for 2,500, a level 3 guild with 1,600 shows
        // "600/1,500" and a gauge at 0.4.
        var floor = info.level == 1 ? 0 : Tables.GetGuildLevelUpExp(Math.Max(1, info.level - 1));
        var span = Tables.GetGuildLevelUpExp(info.level) - floor;
        // A level whose span is 0 (the last) shows a full gauge.
        uiExpGauge.numberOfSteps = Math.Max(span, 0);
        uiExpGauge.sliderValue = span > 0 ? (float)(info.exp - floor) / span : 1;
        // Grouped by thousands, as the level list beside it and every other count of the game.
        uiExp.Text = $"{info.exp - floor:n0}/{span:n0}";
        uiName.Text = info.name;
        // An empty notice box says that there is none rather than standing blank.
        uiNotice.Text = string.IsNullOrEmpty(info.notice)
            ? Localization.Localize("GUILD_NOTICE_NONE")
            : GetNoticeString(info.notice);
        uiRank.Text = info.rank < 1 ? "--" : $"{info.rank:n0}";
        UpdateGuildMark();
        uiLevel.Text = $"{info.level}";
        ShowManageButton();
        uiGuildMaster.Text = info.masterName ?? "";
        CommonTools.CenterYPosForShrinkToFitLabel(uiGuildMaster, _guildMasterYPos);
        UpdateGuildShop();
        UpdateBuff();
        // Shows the plays left out of one: "1/1" at a count of 0 and "0/1" at 1.
        siegeCountLabel.Text = $"{1 - playCount}/1";
    }

    public void UpdateGuildMark() => guildMark.SetInfo(User.guildInfo?.emblem);

    /// <summary>
    /// Changes only the screen's own guildInfo, not the copy in User.guildInfo.
    /// </summary>
    public void UpdateMemberCount(int change)
    {
        if (guildInfo is not { } info)
            return;
        info.memberCount += change;
        uiMemberCount.Text = $"{info.memberCount}/{info.maxMemberCount}";
    }

    public void UpdateNotice(string text) => uiNotice.Text = text;

    /// <summary>The notice as it fits the label: whole when it is short, else cut and ended with "...".</summary>
    public string GetNoticeString(string text)
    {
        // Leaves the uncut text in the label; the caller has to assign the returned string.
        uiNotice.Text = text;
        var lineWidth = uiNotice.LineWidth;
        if (Width(text) * NoticeWidthFactor <= lineWidth)
            return text;
        // With a line width of 340 and two lines the room is 650. If each character measures 1, it
        // counts 17: up to 20 characters pass whole above, and a text of 60 breaks off at the 39th
        // (663) and returns 36 characters and "...".
        var room = lineWidth * Math.Max(1, uiNotice.MaxLineCount) - NoticeCutMargin;
        var taken = 0;
        while (taken < text.Length)
        {
            taken++;
            if (Width(text[..taken]) * NoticeWidthFactor > room)
                break;
        }
        // Three characters make way for the dots; Math.Max keeps the range valid when fewer than
        // three were taken.
        return text[..Math.Max(0, taken - 3)] + "...";
    }

    /// <summary>
    /// Level 0 stands for having no guild.
    /// </summary>
    public void UpdateBuff() => GuildBuffSlots.Show(buffGrid, User.guildInfo?.level ?? 0, BuffNotReached);

    public void UpdateMercenary()
    {
        if (mercenarySprites.Length < 2)
            return;
        // All figures are hidden first, so that a slot without a lent character doesn't keep an
        // old one.
        foreach (var figure in mercenarySprites)
            figure.Owner.SetActive(false);
        var fullTime = Tables.GetBalanceSettingValue("mercenaryrentals_max_time");
        var (shown, marked) = (0, false);
        foreach (var lent in User.GetGuildArrangeMercenaryList())
        {
            // A lent character that the player doesn't own is passed over without using up a slot.
            if (shown >= mercenarySprites.Length || User.GetUserOwnedCharacter(lent.characterSrl) is not { } unit)
                continue;
            mercenarySprites[shown++]
                .SetCharacter(unit.characterID, unit.strengthGrade, FigureDepth, useStrengthEffect: true);
            // One shown mercenary whose whole minutes since regDate reach the limit is enough to
            // light the gold icon.
            marked |= (int)(TimeTool.ServerNow - TimeTool.DateTimeParse(lent.regDate)).TotalMinutes >= fullTime;
        }
        mercenaryGoldIcon.SetActive(marked);
    }

    public void UpdateGuildShop()
    {
        if (guildShopPanel.Transform.Find("ShopButton/PvP_HonorShop")?.Owner.Get<Picture>() is { } picture)
            picture.Texture = AssetBundleManager.instance.LoadBackgroundImage("PvP_HonorShop");
        // Set before CountPoints starts, because the routine takes its first shown value from
        // here.
        guildPoint = User.guildPoint;
        PointLabel.Text = $"{guildPoint:n0}";
        PointRow.OrNull()?.Reposition();
        if (!_counting)
            StartRoutine(CountPoints());
    }

    private Label PointLabel => guildShopPanel.Transform.Find("ShopButton/Point/Label")!.Owner.Get<Label>()!;

    private HorizontalLayoutEx? PointRow =>
        guildShopPanel.Transform.Find("ShopButton/Point")?.Owner.Get<HorizontalLayoutEx>();

    /// <summary>Lets the shown points run 17 a frame towards the player's points whenever they change.</summary>
    private IEnumerator CountPoints()
    {
        _counting = true;
        var shown = guildPoint;
        while (true)
        {
            if (User.guildPoint != guildPoint)
            {
                guildPoint = User.guildPoint;
                while (shown != guildPoint)
                {
                    // Min and Max stop the count exactly on the target, or it would swing around
                    // it forever: from 100 to 140 it shows 117, 134, 140, and back down 123, 106,
                    // 100.
                    shown =
                        shown < guildPoint
                            ? Math.Min(shown + PointStep, guildPoint)
                            : Math.Max(shown - PointStep, guildPoint);
                    PointLabel.Text = $"{shown:n0}";
                    yield return null;
                }
                // The row is laid out again only once the count has ended, when the number has its
                // final width.
                PointRow.OrNull()?.Reposition();
            }
            // Waits a frame between checks; without it the endless loop would never hand back
            // control while the points stand still.
            yield return null;
        }
    }

    private float Width(string text) => uiNotice.Font.Measure(text);
}
