/*
 * Gathers the helpers a player can borrow, draws them as cards in a friend tab and a guild tab,
 * and tracks which card is chosen. Dictionaries hold the data and card lists hold what is drawn; a
 * card's gsn or characterSrl leads back to its data, so each pair has to be cleared and refilled
 * together. CollectHelpers must run before RentalUIActive, which draws what it gathered, while
 * mercenaries are fetched when their tab opens. The choice exists only as a card's state: Toggle
 * allows one per list, and changing tabs drops the choice in the tab left behind.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Social;

public sealed partial class RentalFriendCharacterUI
{
    private const int FriendTab = 0;
    private const int MercenaryTab = 1;

    private static readonly Color OtherTabTint = Theme.UnchosenHelperTab;

    /// <summary>
    /// Keyed by gsn and filled from the NPC friends as well as the real ones; StoreHelper tells
    /// them apart by the NPCs' negative gsn.
    /// </summary>
    private readonly Dictionary<long, UserDB.UserFriendInfo> rentalableFriendList = [];
    /// <summary>
    /// Holds no gsn that is also in rentalableFriendList, so a card's gsn leads to one entry at
    /// most across the two.
    /// </summary>
    private readonly Dictionary<long, UserDB.RecommendFrindInfo> adventurerList = [];
    /// <summary>
    /// Keyed by characterSrl, not by gsn as the friends are, because that is the key a mercenary's
    /// card is looked up by.
    /// </summary>
    private readonly Dictionary<long, Guild.MercenaryInfo> renatalableGuildMercenaryList = [];
    /// <summary>
    /// Holds friends and strangers alike in the order they are shown, which is also the order
    /// GetArrangeableRentalFriend searches.
    /// </summary>
    private readonly List<RentalFriendCharacterGridItem> rentalableFriendGridItemList = [];
    private readonly List<GuildMercenaryCharacterItem> rentalableMercenaryGridItemList = [];

    private Grid rentalGridView = null!;
    private Grid rentalMercenaryGridView = null!;
    private SceneObject friendLeaderPanel = null!;
    private SceneObject guildMercenaryPanel = null!;
    private SceneObject noFriendLabel = null!;

    /// <summary>Says where lent heroes appear, while none does: it stood under the listed ones too.</summary>
    private SceneObject noMercenaryLabel = null!;
    private SceneObject Tab = null!;
    private SceneObject friendRentalMsg = null!;
    private ImageButton tab_0 = null!;
    private ImageButton tab_1 = null!;
    private Label labelTab0 = null!;
    private Label labelTab1 = null!;

    /// <summary>The first helper that can be chosen and that the stage admits.</summary>
    public RentalFriendCharacterGridItem? GetArrangeableRentalFriend() =>
        rentalableFriendGridItemList.Find(entry =>
            entry.state != HelperCard.GridITemState.Disabled
            && (
                rentalableFriendList.GetValueOrDefault(entry.gsn)?.leaderCharacter
                ?? adventurerList.GetValueOrDefault(entry.gsn)?.leaderCharacter
            )
                is { } unit
            && IsAdmitted(unit)
        );

    /// <inheritdoc cref="GetArrangeableRentalFriend"/>
    public GuildMercenaryCharacterItem? GetArrangeableMercenary() =>
        rentalableMercenaryGridItemList.Find(entry =>
            entry.state != HelperCard.GridITemState.Disabled
            && renatalableGuildMercenaryList.GetValueOrDefault(entry.characterSrl)?.leaderCharacter is { } unit
            && IsAdmitted(unit)
        );

    /// <summary>
    /// Gives null when no card is chosen, which is a normal state: a battle can start without a
    /// helper.
    /// </summary>
    private static T? SelectedIn<T>(List<T> cards)
        where T : HelperCard => cards.Find(card => card.state == HelperCard.GridITemState.Selected);

    /// <summary>
    /// With A chosen, a tap on B returns A to normal and selects B; a second tap on B only returns
    /// it to normal, leaving no choice. A tap on a disabled card ends before either step, so the
    /// earlier choice survives it.
    /// </summary>
    private static void Toggle<T>(List<T> cards, SceneObject tapped)
        where T : HelperCard
    {
        // The earlier choice is read before any state changes; read after OnSelected, it could be
        // the tapped card itself.
        var (card, before) = (tapped.Get<T>()!, SelectedIn(cards));
        if (card.state == HelperCard.GridITemState.Disabled)
            return;
        before.OrNull()?.OnNormaled();
        if (card != before)
            card.OnSelected();
    }

    /// <summary>
    /// Does not lay the grid out; callers add all their cards and then call Reposition once.
    /// </summary>
    private static T AddCard<T>(List<T> cards, Grid grid, string template, Action<SceneObject> onClick)
        where T : HelperCard
    {
        var card = CommonTools.AddChild<T>(grid.Owner, template);
        EventListener.Get(card.Owner).Clicked = onClick;
        cards.Add(card);
        return card;
    }

    /// <summary>
    /// Only adds, so a caller that refills has to clear both dictionaries first, as OnFriendList
    /// does. Entries without a leader character are skipped because there would be no hero to lend.
    /// </summary>
    private void CollectHelpers()
    {
        foreach (
            var friend in User
                .npcfriendList.Values.Concat(User.friendList.Values)
                .Where(friend => friend.leaderCharacter is not null)
        )
            rentalableFriendList[friend.gsn] = friend;

        // Friends are filtered out before the limit is applied: of eight recommended players, two
        // of them friends, six remain and five are taken.
        var strangers = User.recommendFriendList.Values.Where(player =>
            player.leaderCharacter is not null && !rentalableFriendList.ContainsKey(player.gsn)
        );
        foreach (var stranger in strangers.Take(ADVENTURER_LIMIT))
            adventurerList[stranger.gsn] = stranger;
    }

    /// <summary>
    /// Lists the helpers anew when the friend list just read holds other friends than those listed; a failed read, or
    /// the same friends, leaves the list and its choice as they stand.
    /// </summary>
    private void OnFriendList(JsonObject reply, string? error)
    {
        // The reply is loaded into User first, because the comparison below reads the friends back
        // from there.
        if (!string.IsNullOrEmpty(error) || !User.LoadFriendsInfo(reply))
            return;
        // Uses the same leader filter as CollectHelpers; otherwise a friend without a leader would
        // make the sets differ on every read and rebuild the list for nothing.
        var friends = User
            .npcfriendList.Values.Concat(User.friendList.Values)
            .Where(friend => friend.leaderCharacter is not null)
            .Select(friend => friend.gsn);
        // Compares ids without regard to order: 1, 2 against 2, 1 changes nothing, while an added
        // 3 rebuilds. A change in a friend's details alone does not.
        if (friends.ToHashSet().SetEquals(rentalableFriendList.Keys))
            return;
        // The choice lives in the cards, so it is lost with them.
        rentalableFriendGridItemList.ForEach(card => card.Owner.DetachAndDestroy());
        rentalableFriendGridItemList.Clear();
        rentalableFriendList.Clear();
        adventurerList.Clear();
        CollectHelpers();
        RentalUIActive(existFriend: rentalableFriendList.Count > 0);
        // The guild's tab may stand in front: its list keeps the place.
        if (!friendLeaderPanel.ActiveSelf)
            noFriendLabel.SetActive(false);
    }

    /// <summary>Lists the friends who can help now, then the strangers, then the friends who are resting.</summary>
    private void RentalUIActive(bool existFriend)
    {
        rentalUI.SetActive(true);
        DisplayGuildInfo();
        // A lookup yields an empty sequence for a missing key, so neither loop needs a check when
        // all friends are ready or all are resting.
        var friends = rentalableFriendList.Values.ToLookup(friend => friend.IsRentalable());
        foreach (var friend in friends[true])
            NextCard().UpdateGridItem(friend);
        foreach (var stranger in adventurerList.Values)
            NextCard().UpdateGridItem(stranger);
        foreach (var friend in friends[false])
            NextCard().UpdateGridItem(friend);
        rentalGridView.Reposition();
        // Depends on friends alone: with none, the label shows even while strangers are listed.
        noFriendLabel.SetActive(!existFriend);

        RentalFriendCharacterGridItem NextCard() =>
            AddCard(
                rentalableFriendGridItemList,
                rentalGridView,
                RentalFriendCharacterGridItem.TemplatePath,
                OnRentalFriendUnitClick
            );
    }

    /// <summary>
    /// Runs on each successful reply, so the old cards and their data go first; otherwise reopening
    /// the tab would list the mercenaries twice.
    /// </summary>
    private void InitializeMercenary()
    {
        rentalableMercenaryGridItemList.ForEach(card => card.Owner.DetachAndDestroy());
        rentalableMercenaryGridItemList.Clear();
        renatalableGuildMercenaryList.Clear();

        // The player's own entry is left out, as nobody borrows from themselves.
        var offered = User.GetGuildMercenaryList()
            .Values.Where(mercenary => mercenary.leaderCharacter is not null && mercenary.gsn != User.gsn);
        // True sorts above false, so those who can be hired now come first; the sort is stable and
        // keeps the given order within each group.
        foreach (var mercenary in offered.OrderByDescending(mercenary => mercenary.IsRentalable()))
        {
            renatalableGuildMercenaryList[mercenary.characterSrl] = mercenary;
            AddCard(
                    rentalableMercenaryGridItemList,
                    rentalMercenaryGridView,
                    GuildMercenaryCharacterItem.TemplatePath,
                    OnRentalMercenaryUnitClick
                )
                .SetInfo(mercenary);
        }
        rentalMercenaryGridView.Reposition();
        noMercenaryLabel.SetActive(rentalableMercenaryGridItemList.Count == 0);
        UpdateTabButton(MercenaryTab);
    }

    private void OnRentalFriendUnitClick(SceneObject tapped) => Toggle(rentalableFriendGridItemList, tapped);

    private void OnRentalMercenaryUnitClick(SceneObject tapped) => Toggle(rentalableMercenaryGridItemList, tapped);

    /// <summary>
    /// Exactly one of the two is visible: the tabs, or the hint that takes their place when guilds
    /// are off.
    /// </summary>
    private void DisplayGuildInfo()
    {
        Tab.SetActive(!User.isGuildOff);
        friendRentalMsg.SetActive(User.isGuildOff);
    }

    /// <summary>
    /// Only switches panels; the friend cards are kept from the last RentalUIActive and not built
    /// again.
    /// </summary>
    private void DisplayFriendLeaderPanel()
    {
        friendLeaderPanel.SetActive(true);
        guildMercenaryPanel.SetActive(false);
        noFriendLabel.SetActive(rentalableFriendList.Count == 0);
        SelectedIn(rentalableMercenaryGridItemList).OrNull()?.OnNormaled();
        UpdateTabButton(FriendTab);
    }

    private void DisplayGuildMercenaryPanel()
    {
        // A guild dungeon takes guild mercenaries only, so the way back to the friends is hidden
        // and the heading changed. Initialize has to set gameMode before calling this.
        if (gameMode == GameMode.GuildDungeon)
        {
            tab_0.Owner.SetActive(false);
            CommonTools.SetFixedText(title, Localization.Localize("GUILD_MERCENARY"));
        }
        friendLeaderPanel.SetActive(false);
        noFriendLabel.SetActive(false);
        guildMercenaryPanel.SetActive(true);
        SelectedIn(rentalableFriendGridItemList).OrNull()?.OnNormaled();
        GetMercenaryListToServer();
    }

    private void GetMercenaryListToServer()
    {
        // Without a guild there is no guildSrl to ask with, so the tab is merely marked and its
        // list stays empty.
        if (User.IsJoinGuild())
            StartRoutine(
                NetworkManager.instance.RequestGetGuildMercenaryList(
                    User.userGuildInfo.guildSrl,
                    OnGetGuildMercenaryListResult
                )
            );
        else
            UpdateTabButton(MercenaryTab);
    }

    private void OnGetGuildMercenaryListResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // A reply without this list is no error; the cards are then drawn from what User already
        // holds.
        if (reply.ListOrNull("GUILD_MERCENARY_LIST") is { } mercenaries)
            User.LoadGuildMercenaryInfo(mercenaries);
        InitializeMercenary();
    }

    /// <summary>Marks a tab as the one shown: its button is the one that cannot be pressed.</summary>
    private void UpdateTabButton(int index)
    {
        if (index is not (FriendTab or MercenaryTab))
            return;
        (tab_0.IsEnabled, tab_1.IsEnabled) = (index != FriendTab, index != MercenaryTab);
        // The colours follow the enabled states just set, so these lines must come after them: for
        // index 0, tab_0 is disabled and white while tab_1 is enabled and tinted.
        labelTab0.Color = tab_0.IsEnabled ? OtherTabTint : Color.White;
        labelTab1.Color = tab_1.IsEnabled ? OtherTabTint : Color.White;
    }
}
