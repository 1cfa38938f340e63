/*
 * Fills one gift row from the server's record and carries the gift through being taken. OnWake
 * makes the reward slot and the hidden effect that SetGift and ShowInfoEffect rely on. A press
 * runs OnGetGiftItem, which sends the request at once or first asks for a name or a choice. The
 * shown requests all answer to OnGetGiftItemResult, which applies the gift and picks how the row
 * leaves the list: at once, after the floating effect, or by a refresh of the whole box.
 */
namespace Carom.Game.Economy;

/// <summary>One gift in the gift box: what it holds, who sent it, how long it waits, and the button that takes it.</summary>
public sealed partial class GiftBoxGridItem : Behaviour
{
    internal const string TemplatePath = "Prefabs/UI/GiftBox/GiftBoxGridItem";
    /// <summary>
    /// Compared with GIFT_INDEX: a match gives the sender's plate and outline the GiftSender
    /// colours, and any other number gives them the OtherGiftSender ones.
    /// </summary>
    private const int SecondColours = 100;
    private const float EffectRise = 30;

    /// <summary>
    /// Must be set before SetGift, which raises the box's weapon and character counts; addGridItem
    /// keeps that order.
    /// </summary>
    public GiftBox giftBox { get; set; } = null!;
    public long giftSrl;
    public int giftType;
    public int giftValue;
    public int giftCount;
    public string message = "";
    public string sender = "";
    public string date = "";
    public string rewardSlotPrefab = PopupTemplates.RewardSlot;

    [Transient]
    public EnterRewardSlot rewardSlot = null!;
    public SceneObject showInfoEffect = null!;
    public string effectPrefab = EffectTemplatePath;

    /// <summary>The icon and amount that float up when the gift is taken.</summary>
    public SceneObject? effect;

    private SceneObject giftSlot = null!;
    private SceneObject getGiftBtn = null!;

    private static UserDB User => UserDB.instance;

    /// <summary>
    /// Besides filling the row, this adds the gift to the counts of its box, so a second call on
    /// the same row would count the gift twice. GiftListPanel sets both counts to zero before it
    /// fills the list.
    /// </summary>
    public void SetGift(JsonObject gift)
    {
        (giftSrl, giftType, giftValue, giftCount) = (
            gift.Long("SRL"),
            gift.Int("GIFT_TYPE"),
            gift.Int("GIFT_VALUE"),
            gift.Int("COUNT")
        );
        var colours = gift.Int("GIFT_INDEX");
        message = gift.TextOrNull("MESSAGE") ?? "";
        // A gift with no sender is the game's own: rather than leave the sender's plate blank, the row names the game,
        // in the player's language. Every player has a name, so no player's gift reads so.
        var named = gift.TextOrNull("FROM_NAME");
        sender = string.IsNullOrEmpty(named) ? Localization.Localize("GIFTBOX_FROM_GAME") : named;

        Find<Sprite>("From_BG").Color = colours == SecondColours ? Theme.GiftSenderGround : Theme.OtherGiftSenderGround;
        var from = Find<Label>("From");
        from.EffectColor = colours == SecondColours ? Theme.GiftSenderOutline : Theme.OtherGiftSenderOutline;

        // Negative once the date has passed. The colour test below then holds as well, so an
        // expired gift is shown in the warning colour like one with three days or less.
        var left = TimeTool.DateTimeParse(gift.TextOrNull("EXPIRE_DATE")) - TimeTool.ServerNow;
        // Days are cut to a whole number and raised by one, hours are only cut: 2 days 5 hours
        // gives 3 days, while 5 hours 40 minutes gives 5 hours. Exactly one day is not above 1.0
        // and so reads as 24 hours.
        date = RemainingText(left);
        var dateLabel = Find<Label>("Date");
        // Our rows are dark, so the warning and the calm colour are the theme's light ones.
        dateLabel.Color = left.TotalDays <= 3.0 ? Theme.Danger : Theme.Parchment;

        from.Text = sender;
        // The server writes the message as a text key or as plain words; a key is shown in the player's language.
        Find<Label>("Desc").Text = Localization.Localize(message);
        dateLabel.Text = date;

        rewardSlot.UpdateRewardSlot((GiftType)giftType, giftValue, giftCount, isItemCount: true, isStrength: true);
        // A weapon comes either as its own gift type or as an item whose kind is WEAPON, so both
        // are tested; an item that GameDB does not know is not counted. The count goes up by one
        // for the row, whatever its COUNT is.
        if (
            (GiftType)giftType == GiftType.WEAPON
            || (GiftType)giftType == GiftType.ITEM && GameDB.instance.GetItemInfo(giftValue)?.Kind == ITEMTYPE.WEAPON
        )
            giftBox.giftWeaponCount++;
        if ((GiftType)giftType == GiftType.CHARACTER)
            giftBox.giftCharacterCount++;
        if (showInfoEffect.ActiveSelf)
            showInfoEffect.SetActive(false);
    }

    /// <summary>How long a gift still waits, in the largest unit that fits.</summary>
    internal static string RemainingText(TimeSpan left) =>
        left <= TimeSpan.Zero ? Localization.Localize("EXPIRATION_OF_PERIOD")
        : left.TotalDays > 1.0 ? Localization.LocalizeFormat("HOWLONG_DAY", (int)left.TotalDays + 1)
        : left.TotalHours > 1.0 ? Localization.LocalizeFormat("HOWLONG_TIME", (int)left.TotalHours)
        : Localization.LocalizeFormat("HOWLONG_MINUTE", left.Minutes);

    public void OnGetGiftItem()
    {
        // Asked before anything is sent, so a gift that cannot be taken stays in the box and costs
        // no request.
        if (!ItemHelper.CanAcqureReward((GiftType)giftType, giftValue, giftCount))
            return;
        if ((GiftType)giftType == GiftType.ITEM)
        {
            // An item that GameDB does not know ends here without a request, since its kind
            // decides which way the gift is taken.
            if (GameDB.instance.GetItemInfo(giftValue) is not { } item)
                return;
            if (item.Kind == ITEMTYPE.CHANGE_USER_NAME)
            {
                // The new name has to travel with the request, so nothing is sent until the popup
                // calls back with it.
                NameChangeItem.Show(
                    giftValue,
                    (_, name) =>
                        StartRoutine(NetworkManager.instance.RequestGetGiftItem(giftSrl, name, OnGetGiftItemResult)),
                    isOpenedShop: false
                );
                return;
            }
            if (item.Kind == ITEMTYPE.CHOICE_BOX)
            {
                // The box is taken by OnSelectChoiceBoxItem, which sends the chosen category and
                // index along with the serial.
                ChoiceBoxOpenUI.Show(item, OnSelectChoiceBoxItem);
                return;
            }
        }
        StartRoutine(NetworkManager.instance.RequestGetGiftItem(giftSrl, null, OnGetGiftItemResult));
    }

    public void OnSelectChoiceBoxItem(int categoryId, int selectedIndex) =>
        StartRoutine(
            NetworkManager.instance.RequestGetGiftItemChoiceBox(giftSrl, categoryId, selectedIndex, OnGetGiftItemResult)
        );

    public void OnConfirmChangeNameItem(UIPopupState state, string newName) =>
        StartRoutine(NetworkManager.instance.RequestGetGiftItem(giftSrl, newName, OnGetGiftItemResult));

    /// <summary>
    /// Applies the reply for this one gift. On an error it returns before any change, so the row,
    /// the counts and the button stay as they were and the player can press again.
    /// </summary>
    public void OnGetGiftItemResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        User.TakeGiftBoxCount(result);
        var ending = GiftApplier.ApplyOne(result, Transform);
        giftBox.giftCount--;
        SoundManager.instance.Play("REWARD");
        // Effect keeps the row until the icon has risen, while the two Remove endings drop it now.
        // RemoveAndFocus also stores the serial of the row before it, which UpdateGiftList reads
        // at its next filling to scroll back to that place.
        switch (ending)
        {
            case GiftApplier.Ending.Effect:
                StartRoutine(ShowInfoEffect());
                break;
            case GiftApplier.Ending.Remove or GiftApplier.Ending.RemoveAndFocus:
                Owner
                    .GetInParents<GiftBoxGridView>()
                    ?.DeleteGiftItem(Owner, ending == GiftApplier.Ending.RemoveAndFocus);
                break;
            case GiftApplier.Ending.Refresh:
                giftBox.OnRefresh();
                break;
        }
        // Comes on top of the ending chosen above: what came out of a choice box is shown in a
        // popup of its own.
        if (result.Has("CHOICE_BOX"))
        {
            ChoiceBoxOpenUI.ShowResultPopup(
                result.Enum<GiftType>("GIFT_TYPE"),
                result.Int("GIFT_VALUE"),
                result.Int("GIFT_COUNT")
            );
            SoundManager.instance.Play("GET_GIFT");
        }
    }

    /// <summary>
    /// Starts the floating icon and leaves the row in place; the row goes only when the rise ends
    /// and calls OnDeleteEffect.
    /// </summary>
    public IEnumerator ShowInfoEffect()
    {
        // The row stays visible while the icon rises, so its button is switched off to keep a
        // second press from asking for the same gift again.
        if (getGiftBtn.Get<ButtonMessage>() is { } click)
            click.Enabled = false;
        if (getGiftBtn.Get<Collider>() is { } collider)
            collider.Enabled = false;
        // With nothing to float there is no tween whose end could remove the row, so it is removed
        // directly.
        if (effect == null)
        {
            OnDeleteEffect(null);
            yield break;
        }
        // From here on the effect is a child of the box and no longer goes with the row, which is
        // why OnDeleteEffect and OnTeardown destroy it themselves.
        effect.Transform.SetParent(giftBox.Transform, keepWorldPlace: true);
        var start = showInfoEffect.Transform.Position;
        // Only x and y come from the marker in the row; the effect keeps its own depth.
        effect.Transform.Position = new(start.X, start.Y, effect.Transform.Position.Z);
        var rise = effect.Get<TweenPosition>()!;
        // Read after the change of parent and the placing, because the tween works in local
        // coordinates: from y = 100 under the box it rises to 130.
        var local = effect.Transform.LocalPosition;
        (rise.from, rise.to) = (local, local + new Vector3(0, EffectRise, 0));
        rise.OnFinished = OnDeleteEffect;
        effect.SetActive(true);
        if (effect.Get<TweenAlpha>() is { } fade)
        {
            fade.Reset();
            fade.Play(forward: true);
        }
        rise.Reset();
        rise.Play(forward: true);
        yield return null;
    }

    /// <summary>
    /// Reached from the end of the rise, or with null when there was no effect to play. It clears
    /// the effect first and then has the grid view remove the row, without storing a place to
    /// return to.
    /// </summary>
    public void OnDeleteEffect(Tween? tween)
    {
        // The row can be gone before the tween ends, for example when the list is cleared, and
        // then there is nothing left to remove.
        if (Owner.IsDestroyed)
            return;
        effect.OrNull()?.Destroy();
        effect = null;
        Owner.GetInParents<GiftBoxGridView>()?.DeleteGiftItem(Owner, saveFocus: false);
    }

    protected override void OnWake()
    {
        // Made here rather than in Layout because the slot comes from a template path held in a
        // field; SetGift writes to it without a null check.
        rewardSlot = CommonTools.AddChild<EnterRewardSlot>(giftSlot, rewardSlotPrefab, applyChildTransfrom: true);
        effect = CommonTools.AddChild(Owner, Resources.Require<SceneObject>(effectPrefab), applyChildTransfrom: true);
        effect.SetActive(false);
    }

    protected override void OnTeardown()
    {
        if (effect == null || effect.IsDestroyed)
            return;
        // The callback is taken off before the effect is destroyed, so that the tween cannot call
        // a row that is being torn down.
        if (effect.Get<TweenPosition>() is { } rise)
            rise.OnFinished = null;
        effect.Destroy();
    }

    /// <summary>
    /// The paths are the names given in Layout, and both the part and its component are taken to
    /// exist, so a name has to be changed in both places together.
    /// </summary>
    private T Find<T>(string path)
        where T : Component => Transform.Find(path)!.Get<T>()!;
}
