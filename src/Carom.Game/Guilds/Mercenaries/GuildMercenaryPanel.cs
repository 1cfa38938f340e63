/*
 * Runs the lending screen as a chain of two server replies. Show asks for the player's lent
 * heroes, whose reply fills the two slots and then asks for the guild's mercenary list; that
 * second reply is stored in UserDB and only then is the inventory filtered, sorted and drawn.
 * After that a click on a card or a pick from the paged picker puts a hero into a free slot as a
 * pending choice. The pending hero's serial, selectedCharacterSrl, ties the highlighted card to
 * its slot, so both must change together.
 */
namespace Carom.Game.Guilds;

/// <summary>Lending up to two of the player's heroes to the guild, watching them out and taking them back for the silver they earned.</summary>
public sealed partial class GuildMercenaryPanel : SingleWindow<GuildMercenaryPanel>
{
    public const string TemplatePath = "GuildMercenaryPanel";

    /// <summary>The round of today's siege whose boss the tip names.</summary>
    private const int TipRound = 3;

    // The lent heroes and the offered cards stand whole, so the screen stands lower, its foot over the navigation bar,
    // for its ribbon and close button to stand under the top bar: they lay over the purse. Its hero picker, its child,
    // stands lower with it.
    private const float Lowered = 32;

    public delegate void clickDelegate();

    /// <summary>
    /// Called at most once for each Show, since OnClose clears it before invoking it.
    /// </summary>
    public clickDelegate? onClickDelegate;
    public GuildMercenaryArrangeSlot slot_0 = null!;
    public GuildMercenaryArrangeSlot slot_1 = null!;
    public Label profitLabel = null!;
    public Label tipLabel = null!;
    public Sprite propertyIcon = null!;
    public UIPopupListTransModEx popupListTransMode = null!;
    public RecyclePanel recyclePanel = null!;
    public UnitShowFilterButton filter = null!;
    /// <summary>
    /// The heroes on offer, in display order. The list's item index points straight into it, so
    /// redraw with UpdateCharacterList after changing its contents or order.
    /// </summary>
    public List<UserDB.UserOwnedCharacter> characterInventory = [];
    /// <summary>
    /// Serial of the pending hero, chosen but not yet lent; -1 when there is none, and only values
    /// above zero count as a choice.
    /// </summary>
    public long selectedCharacterSrl = -1;
    /// <summary>
    /// Serials the filter hides. It is replaced whole by each filter result, and
    /// InitCharacterInventory leaves these heroes out.
    /// </summary>
    public List<long> exceptionList = [];

    private static UserDB User => UserDB.instance;

    /// <summary>
    /// The order matters: the first free slot is filled first, and the position matches the index
    /// in the server's list of lent heroes.
    /// </summary>
    private IEnumerable<GuildMercenaryArrangeSlot> Slots => [slot_0, slot_1];

    /// <summary>
    /// Profit and tip are filled at once from the game tables, while slots and cards wait for the
    /// server's replies.
    /// </summary>
    public static GuildMercenaryPanel Show(clickDelegate? onClose, Transform? parentUI = null)
    {
        var screen = Open(TemplatePath, parentUI);
        MenuMetrics.LowerUnderTheTopBar(screen.Transform, Lowered);
        screen.onClickDelegate = onClose;
        screen.UpdateProfit();
        screen.UpdateTip();
        screen.GetArrangeMercenaryToServer();
        return screen;
    }

    /// <summary>
    /// Connects the controls before any data arrives. The filter's starting exceptions are read
    /// here because OnCloseFilter supplies them only after a later change, and the first inventory
    /// needs them too. The drop-down calls its handler by name on this object, so that method must
    /// keep its single string parameter.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        foreach (var slot in Slots)
            slot.SetClickDelegate(OnArrangeResult);
        filter.delegateFilterResult = OnCloseFilter;
        filter.sceneUnitInit(UnitInventory.ActivationOption.SingleSelect, UnitInventory.UnitFilter.None, null);
        exceptionList = filter.GetExceptionlist();
        (popupListTransMode.eventReceiver, popupListTransMode.functionName) = (
            Owner,
            nameof(SortBySelectedOrderAndChangeLabelText)
        );
    }

    public override void OnClose()
    {
        // Taken aside and cleared before the base closes, so a second close finds nothing to call;
        // the callback runs after the base has finished closing.
        var onClose = onClickDelegate;
        onClickDelegate = null;
        base.OnClose();
        onClose?.Invoke();
    }

    public void UpdateProfit() =>
        profitLabel.Text = $"{GameDB.instance.GetBalanceSettingValue("mercenaryrentals_profit")}";

    /// <summary>
    /// Follows today's siege round to its first spawned object, that object's AI character and its
    /// character record. If any link is missing, or the spawn list is empty, icon and text stay as
    /// they were. DayOfWeek counts from Sunday as 0 to Saturday as 6, by the server's clock.
    /// </summary>
    public void UpdateTip()
    {
        var tables = GameDB.instance;
        if (
            tables.GetGuildSiegeInfo((int)TimeTool.ServerNow.DayOfWeek, TipRound) is not { } round
            || round.spawn_object_srl_List is not [var first, ..]
            || tables.GetAICharacter(first) is not { } boss
            || tables.GetCharacterInfo(boss.characterID) is not { } record
        )
            return;
        propertyIcon.SpriteName = RaidBossHelper.GetRaidBossPropertyIcon((int)record.property);
        tipLabel.Text = round.boss_info;
    }

    public bool IsArrangeMercenaryCharacter(long serial) => User.GetGuildMercenaryInfo(serial) is not null;

    public void GetArrangeMercenaryToServer() =>
        StartRoutine(NetworkManager.instance.RequestGetArrangeGuildMercenary(OnGetArrangeGuildMercenaryResult));

    /// <summary>
    /// Refills the list in place, without heroes already lent, of a material series or hidden by
    /// the filter. The lent test reads UserDB, so the server's reply must be loaded first.
    /// </summary>
    public void InitCharacterInventory()
    {
        characterInventory.Clear();
        characterInventory.AddRange(
            User.GetAllUserOwnedCharacters()
                .Where(unit =>
                    !IsArrangeMercenaryCharacter(unit.characterSerial)
                    && !unit.characterInfo.IsMaterialSeries()
                    && !exceptionList.Contains(unit.characterSerial)
                )
        );
        // Needed on every refill, as the fresh list is unsorted. With a reversed order in force
        // the stored value is 0, which restores mRevers as false; the drop-down's report then
        // flips it to true again.
        SortInitialize();
    }

    /// <summary>
    /// Destroys the existing cards, inactive ones included, before the panel is set up for the new
    /// count. OnShowItem draws the selection anew from selectedCharacterSrl, so the highlight
    /// survives a redraw.
    /// </summary>
    public void UpdateCharacterList()
    {
        foreach (
            var card in recyclePanel.listRoot.Owner.GetAllInChildren<GuildArrangeMercenaryItem>(includeInactive: true)
        )
            card.Owner.DetachAndDestroy();
        recyclePanel.Init();
        recyclePanel.Show(characterInventory.Count, OnShowItem);
    }

    public void RefreshInventory()
    {
        InitCharacterInventory();
        UpdateCharacterList();
    }

    /// <summary>
    /// Called by the list for each card it shows. The index is in range as long as
    /// characterInventory has not shrunk since the count was given to Show.
    /// </summary>
    public void OnShowItem(SceneObject item, int index)
    {
        var unit = characterInventory[index];
        item.Get<GuildArrangeMercenaryItem>()!.SetInfo(unit, unit.characterSerial == selectedCharacterSrl, OnItemClick);
    }

    /// <summary>
    /// Clicking the pending hero's card withdraws it and frees its slot. Clicking another replaces
    /// it: with 5 pending and 9 clicked, card 5 goes back to normal, its slot is emptied, then card
    /// 9 is highlighted and 9 takes the first slot not lent out.
    /// </summary>
    public void OnItemClick(GuildArrangeMercenaryItem card)
    {
        if (selectedCharacterSrl > 0)
        {
            if (card.characterSrl == selectedCharacterSrl)
            {
                card.OnNormaled();
                // Must run before the serial is reset below, because the slot is found by that
                // serial.
                GetSelectedSlot(selectedCharacterSrl).OrNull()?.UpdateInfo(GuildMercenaryArrangeSlot.Status.None, -1);
                selectedCharacterSrl = -1;
                return;
            }
            var chosen = recyclePanel
                .listRoot.Owner.GetAllInChildren<GuildArrangeMercenaryItem>(includeInactive: true)
                .FirstOrDefault(other => other.characterSrl == selectedCharacterSrl);
            // No card may carry the old serial, for instance after a filter change. Its slot then
            // stays in Select, which GetEmptyOrSelectedSlot still accepts, so the new hero can
            // overwrite it.
            if (chosen != null)
            {
                chosen.OnNormaled();
                GetSelectedSlot(selectedCharacterSrl).OrNull()?.UpdateInfo(GuildMercenaryArrangeSlot.Status.None, -1);
            }
        }
        card.OnSelected();
        selectedCharacterSrl = card.characterSrl;
        GetEmptyOrSelectedSlot().OrNull()?.UpdateInfo(GuildMercenaryArrangeSlot.Status.Select, selectedCharacterSrl);
    }

    /// <summary>
    /// A slot with a pending hero counts as free, so a new choice replaces the old one; null when
    /// both slots hold lent heroes.
    /// </summary>
    public GuildMercenaryArrangeSlot? GetEmptyOrSelectedSlot() =>
        Slots.FirstOrDefault(slot =>
            slot.status is GuildMercenaryArrangeSlot.Status.None or GuildMercenaryArrangeSlot.Status.Select
        );

    /// <summary>
    /// Checks the status as well as the serial, so a slot whose hero is already lent is never
    /// returned for clearing.
    /// </summary>
    public GuildMercenaryArrangeSlot? GetSelectedSlot(long serial) =>
        Slots.FirstOrDefault(slot =>
            slot.status == GuildMercenaryArrangeSlot.Status.Select && slot.characterSrl == serial
        );

    /// <summary>
    /// Slots report here. The pending choice is dropped before the refresh so that no card is drawn
    /// as selected, and the refill tests again which heroes are lent.
    /// </summary>
    public void OnArrangeResult(GuildMercenaryArrangeSlot slot)
    {
        selectedCharacterSrl = -1;
        RefreshInventory();
    }

    public void OnCloseFilter(List<long> hidden)
    {
        exceptionList = hidden;
        RefreshInventory();
    }

    /// <summary>Opens the paged picker over this screen; the hero picked takes a free place.</summary>
    public void OnPickHero()
    {
        GuildArrangeMercenaryPanel.Show(Transform);
        GuildArrangeMercenaryPanel.SetCloseDelegate(OnHeroPicked);
    }

    public void OnHelpButton()
    {
        var box = CommonTools.MessageBoxBig(
            Localization.Localize("GUILD_MERCENARY_HELP_MSG"),
            UIPopupType.OK,
            Pivot.Left
        );
        box.SetFontSize(Theme.HelpMessageSize);
    }

    /// <summary>
    /// A serial of zero or less means nothing was picked, and without a free slot nothing changes.
    /// The serial is set before the redraw so that the hero's card comes up highlighted; the
    /// inventory needs no refill, as a pending hero stays in it.
    /// </summary>
    private void OnHeroPicked(long serial)
    {
        if (serial <= 0 || GetEmptyOrSelectedSlot().OrNull() is not { } slot)
            return;
        selectedCharacterSrl = serial;
        slot.UpdateInfo(GuildMercenaryArrangeSlot.Status.Select, serial);
        UpdateCharacterList();
    }

    /// <summary>
    /// An error ends the chain here, so the second request is not sent.
    /// </summary>
    private void OnGetArrangeGuildMercenaryResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            GuildReplies.LeaveIfNoLongerMember(error);
            return;
        }
        if (reply.GetValueOrDefault("ARRANGE_GUILD_MERCENARY_INFO") is JsonArray lent)
        {
            User.LoadGuildArrangedMercenaryInfo(lent);
            var slots = Slots.ToList();
            // Every slot is set, including those beyond the reply: with one hero lent, slot_0
            // becomes Arrange with that serial and slot_1 becomes None with -1.
            for (var index = 0; index < slots.Count; index++)
                slots[index]
                    .UpdateInfo(
                        index < User.guildArrangedMecenary.Count
                            ? GuildMercenaryArrangeSlot.Status.Arrange
                            : GuildMercenaryArrangeSlot.Status.None,
                        index < User.guildArrangedMecenary.Count ? User.guildArrangedMecenary[index].characterSrl : -1
                    );
        }
        else
            foreach (var slot in Slots)
                slot.UpdateInfo(GuildMercenaryArrangeSlot.Status.None, -1);
        // Sent whether or not any hero is lent, because the cards are first drawn from this
        // request's reply.
        StartRoutine(
            NetworkManager.instance.RequestGetGuildMercenaryList(
                User.userGuildInfo.guildSrl,
                OnGetGuildMercenaryListResult
            )
        );
    }

    private void OnGetGuildMercenaryListResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // Loaded before the refresh, whose filter asks UserDB which heroes are out. On an error
        // the cards stay as they are.
        User.LoadGuildMercenaryInfo(reply.ListOrNull("GUILD_MERCENARY_LIST"));
        RefreshInventory();
    }
}
