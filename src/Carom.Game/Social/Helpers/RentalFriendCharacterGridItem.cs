/*
 * Fills a helper card from a friend or a recommended stranger. Either UpdateGridItem overload sets
 * owner and unit first, then the category tag, and a friend whose unit may not be borrowed yet is
 * put to rest through the base class. The base class's state changes come back through
 * CheckEnabled, which tints the tag to match. cachedInfo lets OnActivated resume a friend's rest
 * when the card is shown again.
 */
namespace Carom.Game.Social;

/// <summary>The card of a friend's or a stranger's leader, with a tag that tells the two apart.</summary>
public sealed class RentalFriendCharacterGridItem : HelperCard
{
    public const string TemplatePath = "Prefabs/UI/RentalFriendCharacterGridItem";

    private static readonly Category Friend = new(
        "icon_friend_helper",
        "RENTAL_FROM_FRIEND",
        Color.White,
        Color.FromBytes(218, 123, 21)
    );
    private static readonly Category Adventurer = new(
        "icon_stranger_helper",
        "RENTAL_FROM_ADVENTURER",
        Color.FromBytes(70, 45, 35),
        Color.FromBytes(194, 165, 135)
    );
    private static readonly Color RestingTint = Theme.RestingHelper;

    private SceneObject categoryRoot = null!;
    private Label categoryName = null!;
    private Sprite categoryIcon = null!;
    private Sprite categoryBg = null!;
    private SceneObject IconNpcNotice = null!;
    /// <summary>
    /// The tag's untinted ground, kept so that the resting tint is worked out afresh from it and
    /// does not pile up.
    /// </summary>
    private Color categoryBgColor;

    /// <summary>The friend shown, kept to start the countdown again when the card comes back; none for an adventurer.</summary>
    private UserDB.UserFriendInfo? cachedInfo;

    private Label friendName => ownerName;
    private Label friendDesc => unitName;

    /// <summary>The owner's account; negative for a guest that the game lends.</summary>
    public long gsn { get; private set; }

    public void UpdateGridItem(UserDB.UserFriendInfo friend)
    {
        cachedInfo = friend;
        _UpdateGridItem(friend.gsn, friend.name, friend.leaderCharacter!);
        // The call above has just set gsn, so the order matters: an owner of 12 gets the friend
        // tag, -3 gets only the guest notice, and 0 gets neither. The tag must also be coloured
        // before Rest, which tints it; coloured afterwards, a card going to rest would show the
        // full ground.
        _UpdateCategory(gsn > 0, Friend.Icon, Friend.LabelKey, Friend.LabelColor, Friend.Ground);
        if (!friend.IsRentalable())
            Rest(friend.unitRentalDate);
    }

    public void UpdateGridItem(UserDB.RecommendFrindInfo stranger)
    {
        // Forgetting the former friend keeps OnActivated from starting that friend's countdown on
        // a stranger's card.
        cachedInfo = null;
        _UpdateGridItem(stranger.gsn, stranger.name, stranger.leaderCharacter!);
        _UpdateCategory(gsn > 0, Adventurer.Icon, Adventurer.LabelKey, Adventurer.LabelColor, Adventurer.Ground);
    }

    /// <summary>A friend who still rests gets a fresh countdown each time the card comes back.</summary>
    protected override void OnActivated()
    {
        // The base version is not called: Rest starts the countdown itself, and both together
        // would run two.
        if (cachedInfo is not { } friend || state != GridITemState.Disabled)
            return;
        // The countdown died with the card while it slept behind the other tab: a rest that ended meanwhile frees it.
        if (friend.IsRentalable())
            OnNormaled();
        else
            Rest(friend.unitRentalDate);
    }

    protected override void CheckEnabled(bool enable)
    {
        base.CheckEnabled(enable);
        _SetCategoryCoolTime(!enable);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new RentalFriendCharacterGridItem();
        return view.CardLayout(
                "RentalFriendCharacterGridItem",
                Row(
                        "Category",
                        Icon("Icon", out view.categoryIcon, Friend.Icon, 22),
                        Caption("Name", out view.categoryName).Look(Theme.SmallCaptionText).Width(92)
                    )
                    .Behind(Image("Background", out view.categoryBg, "white_round"))
                    .Gap(2)
                    .Pad(6, 0)
                    .Height(26)
                    .Out(out view.categoryRoot),
                Caption("IconNpcNotice", Text("RENTAL_NPC")).Tint(Theme.Teal).Out(out view.IconNpcNotice)
            )
            .Build();
    }

    private void _UpdateGridItem(long owner, string name, UserDB.UserOwnedCharacter leaderCharacter)
    {
        (gsn, friendName.Text) = (owner, name);
        IconNpcNotice.SetActive(gsn < 0);
        if (ShowUnit(leaderCharacter) is { } info)
            friendDesc.Text = info.name;
    }

    private void _UpdateCategory(bool enable, string iconSprite, string labelKey, Color labelColor, Color bgColor)
    {
        categoryRoot.SetActive(enable);
        if (!enable)
            return;
        categoryIcon.SpriteName = iconSprite;
        (categoryName.Text, categoryName.Color) = (Localization.Localize(labelKey), labelColor);
        categoryBg.Color = categoryBgColor = bgColor;
    }

    private void _SetCategoryCoolTime(bool isCoolTime)
    {
        categoryIcon.Color = isCoolTime ? RestingTint : Color.White;
        // Multiplying by white leaves the ground as it is, so this one line serves both tinting
        // and restoring.
        categoryBg.Color = categoryBgColor * categoryIcon.Color;
        // The countdown lies over the tags, so the tag's text is switched off beneath it while the
        // unit rests.
        categoryName.Enabled = !isCoolTime;
    }

    private sealed record Category(string Icon, string LabelKey, Color LabelColor, Color Ground);
}
