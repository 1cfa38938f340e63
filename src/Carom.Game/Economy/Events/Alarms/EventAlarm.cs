namespace Carom.Game.Economy;

/// <summary>
/// The new mark of a lobby button, shown when the button's kind of event has something to offer. It decides once, when
/// it starts; only a free summon that falls due within five minutes shows its mark later.
/// </summary>
public sealed partial class EventAlarm : Behaviour
{
    private const int FreeSummonTicket = 10030;
    private const int FreeSummonTicketPlus = 10050;
    private const float LookAhead = 300;
    private const string NewSprite = "i_new";

    public enum EventType
    {
        None,
        RandomCharacter,
        ShopPromotion,
        FeverTime,
        FreeCharacter,
        RecommnedFriend,
    }

    public EventType eventType;
    public SceneObject eventIcon = null!;

    private static UserDB User => UserDB.instance;

    /// <summary>
    /// A button under a closed feature lock never shows its mark. The lock is the button's own or, as the lobby's
    /// buttons carry it, that of the padlock cover laid over it.
    /// </summary>
    public bool isMenuEnabled => Transform.Parent is not { } button || Gate(button) == null || !Gate(button)!.IsLock();

    private static MenuLock? Gate(Transform button) =>
        button.Owner.Get<MenuLock>().OrNull()
        ?? button.Select(child => child.Owner.Get<MenuLock>().OrNull()).OfType<MenuLock>().FirstOrDefault();

    protected override void OnStarted()
    {
        eventIcon.SetActive(false);
        if (!isMenuEnabled)
            return;
        if (eventType == EventType.FreeCharacter)
        {
            _ApplyAlarmTime(User.freeCharacter.minAvaiableTime);
            var tickets = User.GetItemCount(FreeSummonTicket) + User.GetItemCount(FreeSummonTicketPlus);
            eventIcon.SetActive(eventIcon.ActiveSelf || tickets > 0);
            return;
        }
        // Counted as the store holds them, without their dates: the summon screen's and the shop's own replies
        // replace the events that the login reply left, ended ones included.
        eventIcon.SetActive(
            eventType switch
            {
                EventType.RandomCharacter => EventRewardMgr.randomCharacterEventList.Count > 0,
                EventType.ShopPromotion => HasSale
                    || EventRewardMgr.packageItemEventInfo.Count > 0 && SoldOut < Products,
                EventType.RecommnedFriend => User.GetRecommendEvent().Count > 0,
                _ => false,
            }
        );
        if (!User.badgeAlarm && eventIcon.Get<Sprite>() is { SpriteName: NewSprite })
            eventIcon.SetActive(false);
    }

    /// <summary>Shows the mark for a moment that has come, hides it for one far off, and waits for one that is near.</summary>
    public void _ApplyAlarmTime(DateTime time)
    {
        var seconds = (float)(time - TimeTool.ServerNow).TotalSeconds;
        if (seconds < float.Epsilon)
        {
            if (User.badgeAlarm)
                eventIcon.SetActive(true);
        }
        else if (seconds > LookAhead)
            eventIcon.SetActive(false);
        else
            StartRoutine(_LazyAlarm(seconds));
    }

    public IEnumerator _LazyAlarm(float seconds)
    {
        eventIcon.SetActive(false);
        yield return WaitFor.Seconds(seconds);
        // Only ever shows it: a mark that a held ticket put up stays, badge alarms on or off.
        if (isMenuEnabled && User.badgeAlarm)
            eventIcon.SetActive(true);
    }

    /// <summary>Some sale lists a product.</summary>
    private static bool HasSale =>
        EventRewardMgr.saleEventList.Count > 0
        && !EventRewardMgr.saleEventList.TrueForAll(sale => sale.saleEventProductInfo.Count == 0);

    /// <summary>The products of the last package event that has any.</summary>
    private static int Products =>
        EventRewardMgr
            .packageItemEventInfo.Select(package => package.packageEventInfos.product_id.Count(id => id != 0))
            .LastOrDefault(count => count > 0);

    /// <summary>The products that the player has bought up, or that the server lists as sold out.</summary>
    private static int SoldOut
    {
        get
        {
            var listed = EventRewardMgr.packageItemEventSoldOutList;
            if (listed.Count > 0)
                return listed.Count(id => GameDB.instance.GetItemShopProductInfo(id) is { is_show_client: true });
            return EventRewardMgr.packageItemEventInfo.Sum(package =>
            {
                var offer = package.packageEventInfos;
                return offer
                    .product_id.Index()
                    .Count(slot =>
                        slot.Item != 0
                        && package.userPackageInfos.Exists(bought =>
                            bought.event_srl == offer.event_srl
                            && bought.product_id == slot.Item
                            && bought.buy_count >= offer.max_buy_count[slot.Index]
                        )
                    );
            });
        }
    }
}
