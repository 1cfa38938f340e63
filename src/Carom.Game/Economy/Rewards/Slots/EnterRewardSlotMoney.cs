using System.Numerics;

namespace Carom.Game.Economy;

/// <summary>Shows an amount of a currency, on a background that grows richer with it.</summary>
public sealed class EnterRewardSlotMoney : Behaviour
{
    private const int FullRefill = -1;

    /// <summary>Each currency's icon, and the key of the text that names an amount of it.</summary>
    private static readonly Dictionary<GiftType, (string Icon, string? Format)> Currencies = new()
    {
        [GiftType.SILVER] = ("Info_Coin_Icon", "GIFTTYPE_STRING_SILVER"),
        [GiftType.CRYSTAL] = ("Info_Crystal_Icon", "GIFTTYPE_STRING_CRYSTAL"),
        [GiftType.SUMMON_STONE] = ("SummonStone", "GIFTTYPE_STRING_SUMMON_STONE"),
        [GiftType.HONOR_POINT] = ("Info_HonorPoint_Icon", "GIFTTYPE_STRING_HONOR_POINT"),
        [GiftType.STRENGTH_STONE] = ("strengthstone_", "GIFTTYPE_STRING_STRENGTH_STONE"),
        [GiftType.AP_RECOVERY] = ("Info_AP_Icon", "GIFTTYPE_STRING_AP"),
        [GiftType.PVP_AP_RECOVERY] = ("Icon_PvPResearchCount", null),
        [GiftType.RESURRECTION_STONE] = ("Icon_Revival", null),
        [GiftType.SOUL_DUNGEON_TICKET] = ("Icon_Dungeon_Pass", null),
        [GiftType.GUILD_POINT] = ("icon_guild_point", "GIFTTYPE_STRING_GUILD_POINT"),
        [GiftType.ARENA_POINT] = ("arena_point", "GIFTTYPE_STRING_ARENA_POINT"),
    };

    public Sprite uiIcon = null!;
    public Label uiLabel = null!;

    /// <summary>The label names the currency as well as the amount.</summary>
    public bool isInnerObject;

    private Sprite bg = null!;

    public static bool CanShow(GiftType giftType) => Currencies.ContainsKey(giftType);

    /// <summary>The key of the text that names an amount of a currency, where it has one.</summary>
    public static string? AmountKey(GiftType giftType) => Currencies.GetValueOrDefault(giftType).Format;

    public void UpdateRewardSlot(
        GiftType giftType,
        int giftValue,
        bool isDailyQuest = false,
        int isItemShop = 0,
        int giftCount = 0
    )
    {
        uiIcon.Enabled = uiLabel.Enabled = Currencies.TryGetValue(giftType, out var currency);
        UpdateBG(giftType, giftValue, isDailyQuest);
        if (uiIcon.Enabled)
        {
            uiIcon.SpriteName = giftType == GiftType.STRENGTH_STONE ? currency.Icon + giftValue : currency.Icon;
            uiIcon.MakePixelPerfect();
        }
        SlotLook.ShowShopLayout(bg, isItemShop);

        int amount = giftType == GiftType.STRENGTH_STONE && giftCount >= 1 ? giftCount : giftValue;
        uiLabel.Text =
            isInnerObject && currency.Format is { } key ? Localization.LocalizeFormat(key, amount) : $"{amount:n0}";
        if (CommonTools.FindAcestor(Transform, 3).OrNull()?.Get<GiftBoxGridItem>() is { } gift)
            MirrorInto(gift.effect);
        else if (giftType == GiftType.AP_RECOVERY && giftValue == FullRefill)
            uiLabel.Text = "MAX";
    }

    public void UpdateBG(GiftType giftType, int giftValue, bool isDailyQuest)
    {
        // Grade 1 begins at two steps, and every further step is a grade.
        int step = giftType switch
        {
            GiftType.SILVER => 125_000,
            GiftType.CRYSTAL or GiftType.AP_RECOVERY => 50,
            _ => int.MaxValue,
        };
        if (isDailyQuest)
            SlotLook.ShowDailyQuest(bg);
        // Departure: an ungraded currency, or no amount, takes the plain ground rather than keep the last fill's.
        else
            bg.SpriteName = SlotLook.GradeBackground(Math.Min(giftValue / step - 1, SlotLook.TopGrade));
    }

    /// <summary>Hides the amount, and moves the icon into the room that this leaves.</summary>
    public void HideLabel(GiftType giftType)
    {
        if (!uiLabel.Owner.ActiveSelf)
            return;
        uiLabel.Owner.SetActive(false);
        uiIcon.Transform.LocalPosition -=
            Vector3.UnitY
            * giftType switch
            {
                GiftType.AP_RECOVERY => 8,
                GiftType.PVP_AP_RECOVERY or GiftType.RESURRECTION_STONE => 5,
                _ => 10,
            };
    }

    internal static Node Layout(bool isSmall = false)
    {
        var view = new EnterRewardSlotMoney { isInnerObject = isSmall };
        return SlotLook
            .Tile(
                "Money",
                out view.bg,
                Icon("Icon", out view.uiIcon, "Info_Coin_Icon", Theme.LargeIcon).At(0, isSmall ? 0 : 10),
                isSmall ? SlotLook.Aside("Label", out view.uiLabel) : SlotLook.Footer("Label", out view.uiLabel)
            )
            .With(view);
    }

    [Template(SlotLook.Normal + "_Money"), Template(SlotLook.InShop + "_Money")]
    private static SceneObject NormalLayout() => Layout().Build();

    [Template(SlotLook.Small + "_Money")]
    private static SceneObject SmallLayout() => Layout(isSmall: true).Build();

    /// <summary>Copies icon and amount into what floats up when a gift is taken.</summary>
    private void MirrorInto(SceneObject? effect)
    {
        if (effect == null)
            return;
        if (effect.GetInChildren<Sprite>(includeInactive: true) is { } icon)
        {
            icon.SpriteName = uiIcon.SpriteName;
            icon.MakePixelPerfect();
        }
        effect.GetInChildren<Label>(includeInactive: true)?.Text = "+" + uiLabel.Text;
    }
}
