/*
 * Shows what an opened box holds. ShowReward stores the kind and value, lets DisplayItem switch on
 * the parts for that kind, and then writes the picture and name, through ShowHero or ShowRune
 * where more has to be looked up. Currency alone decides which kinds are drawn as a currency, and
 * both DisplayItem and ShowReward ask it, so they agree. The stored kind and value serve ShowInfo
 * when the reward is pressed.
 */
using System.Globalization;

namespace Carom.Game.Economy;

/// <remarks>What the open box shows for each kind of reward.</remarks>
public sealed partial class RandomRewardBoxItem
{
    private const float DetailZ = -120;

    private Label uiName = null!;
    private Sprite uiClassIcon = null!;
    private Sprite uiPropertyIcon = null!;
    private Sprite uiCurrency = null!;
    private UIAnimationCharacter unitSlot = null!;
    private ClassGrade unitGrade = null!;
    private EnterRewardSlot goEnterRewardSlot = null!;
    private RewardRune runeReward = null!;
    private WeaponSlotUI weaponSlotUI = null!;

    private GiftType rewardType;
    /// <summary>
    /// Its meaning follows rewardType: an amount for currencies, a character or weapon id, or a
    /// rune's serial.
    /// </summary>
    private int rewardValue;

    /// <summary>
    /// The five ways of showing a reward exclude one another: hero, rune, weapon, currency, and the
    /// general slot for whatever is left. A kind added to Currency therefore leaves the general
    /// slot by itself.
    /// </summary>
    public void DisplayItem(GiftType giftType)
    {
        var isHero = giftType == GiftType.CHARACTER;
        // The figure, stars, class and element belong together and are shown only for a character.
        foreach (var part in (Component[])[unitSlot, unitGrade, uiClassIcon, uiPropertyIcon])
            part.Owner.SetActive(isHero);
        var isRune = giftType == GiftType.RUNE;
        uiCurrency.Owner.SetActive(Currency(giftType) is not null);
        var isWeapon = giftType == GiftType.WEAPON;
        goEnterRewardSlot.Owner.SetActive(!isHero && !isRune && !isWeapon && Currency(giftType) is null);
        runeReward.Owner.SetActive(isRune);
        weaponSlotUI.Owner.SetActive(isWeapon);
    }

    /// <summary>
    /// Appends to the name already there, so it has to come after ShowReward, and once only: a
    /// count of 3 adds " x3", and a second call would add it again. A count of 1 or less adds
    /// nothing.
    /// </summary>
    public void SetNameIncludeCount(int count)
    {
        if (count > 1)
            uiName.Text += $" x{count}";
    }

    /// <summary>
    /// Opens the details for weapons, runes and characters by the stored value; a press on any
    /// other kind does nothing.
    /// </summary>
    public void ShowInfo()
    {
        if (rewardType == GiftType.WEAPON)
            WeaponDetailInfoPanel.Show(rewardValue, 0, null, null);
        else if (rewardType == GiftType.RUNE)
            RuneResultItemInfo.ShowKind(rewardValue);
        else if (
            rewardType == GiftType.CHARACTER
            && CharacterInfoUI.Show(rewardValue, 0, 1, false).OrNull() is { } popup
        )
            CommonTools.SetLocalPosZ(popup.Owner, DetailZ);
    }

    /// <summary>
    /// Null means the kind is not drawn as a currency; otherwise it gives the icon and the text key
    /// of the name.
    /// </summary>
    private static (string Sprite, string NameKey)? Currency(GiftType giftType) =>
        giftType switch
        {
            GiftType.SILVER => ("icon_silver", "RANDOMREWARDBI_MSG01"),
            GiftType.CRYSTAL => ("icon_crystal", "SUMMONSTONE_MSG03"),
            GiftType.SUMMON_STONE => ("icon_summon_stone", "SUMMONSTONE_MSG02"),
            GiftType.AP_RECOVERY => ("icon_ap", "AP"),
            GiftType.GUILD_POINT => ("icon_guild_point", "GUILD_POINT"),
            _ => null,
        };

    // Money groups its thousands; action points are written as the plain number.
    private static string AmountText(GiftType giftType, int value) =>
        giftType == GiftType.AP_RECOVERY ? value.ToString(CultureInfo.InvariantCulture) : CommonTools.CostString(value);

    /// <summary>
    /// The pattern with two names does not match null, so only currencies take the first branch.
    /// Action points of 1500 are written as 1500, while silver goes through CostString.
    /// </summary>
    private void ShowReward(RandomRewardMgr.RandomRewardBox box)
    {
        (rewardType, rewardValue) = ((GiftType)box.rewardType, box.rewardValue);
        DisplayItem(rewardType);
        if (Currency(rewardType) is var (sprite, nameKey))
            (uiCurrency.SpriteName, uiName.Text) = (
                sprite,
                $"{Localization.Localize(nameKey)} {AmountText(rewardType, rewardValue)}"
            );
        else if (rewardType == GiftType.CHARACTER)
            ShowHero();
        else if (rewardType == GiftType.RUNE)
            ShowRune();
        else if (rewardType == GiftType.WEAPON)
        {
            weaponSlotUI.UpdateSlotUI(rewardValue);
            uiName.Text = GameDB.instance.GetWeaponInfo(rewardValue)?.name ?? "";
        }
        else
        {
            // Items and soul stones, and any other kind too (honour, arena points...) rather than open onto nothing.
            goEnterRewardSlot.UpdateRewardSlot(rewardType, rewardValue, box.rewardCount);
            // Soul stones keep the full reward text; the other kinds use the form without its
            // ending word.
            uiName.Text =
                rewardType == GiftType.SOULSTONE
                    ? RewardHelp.GetRewardText(rewardType, rewardValue)
                    : RewardHelp.GetRewardTextWithoutEndingWord(rewardType, rewardValue);
        }
    }

    private void ShowHero()
    {
        // For a character that GameDB does not know, neither figure nor name is written.
        if (GameDB.instance.GetCharacterInfo(rewardValue) is not { } hero)
            return;
        unitSlot.SetCharacter(rewardValue, 0);
        unitGrade.UpdateGrade(hero.grade, Pivot.Center);
        (uiName.Text, uiClassIcon.SpriteName) = (hero.name, UnitFace.ClassIconName((int)hero.classType));
        uiPropertyIcon.SpriteName = hero.GetPropertyIcon();
    }

    /// <summary>A rune's box holds its serial; the rune shows at its place on the circle.</summary>
    private void ShowRune()
    {
        // The slot needs only the serial, but the name needs the player's own rune and its set. If
        // either is missing, the name is left as it was.
        runeReward.UpdateRewardSlot(rewardValue);
        if (UserDB.instance.userRuneDB.GetUserRuneBySrl(rewardValue) is not { runeInfo: { } info })
            return;
        if (GameDB.instance.GetRuneSetInfo(info.set_id) is { } set)
            uiName.Text = Localization.LocalizeFormat("RUNE_NAME", set.name);
    }
}
