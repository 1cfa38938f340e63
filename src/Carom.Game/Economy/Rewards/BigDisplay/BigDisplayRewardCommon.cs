namespace Carom.Game.Economy;

/// <summary>The big picture of a currency or an item; silver, crystals and AP grow grander with the amount.</summary>
public sealed partial class BigDisplayRewardCommon : Behaviour
{
    private const int RandomHeroTicket = 10030;

    /// <summary>The lower bounds of the six tiers and the bound above the last.</summary>
    private static readonly int[] SilverBounds = [1, 100_000, 500_000, 1_000_000, 2_500_000, 5_000_000, 999_999_999];
    private static readonly int[] CrystalBounds = [1, 35, 85, 200, 300, 400, 99_999_999];
    private static readonly int[] ApBounds = [1, 50, 100, 150, 200, 300, 99_999_999];

    public SceneObject bg = null!;
    public Picture uiIcon = null!;
    public Sprite uiSprite = null!;

    public void UpdateReward(int type, int value, int count, bool showBackground)
    {
        switch ((GiftType)type)
        {
            case GiftType.SILVER:
                SetTexture(SilverIcon(value));
                break;
            case GiftType.CRYSTAL:
                SetTexture(CrystalIcon(value));
                break;
            case GiftType.AP_RECOVERY:
                SetTexture(ApIcon(value));
                break;
            // The stones, honour and guild points stood at 80, 101 by 120 and 70 by 90 beside pictures of 180, and read
            // as specks; like every sprite here they take the pictures' size.
            case GiftType.SUMMON_STONE:
                SetSprite("SummonStone");
                break;
            case GiftType.ITEM when GameDB.instance.GetItemInfo(value) is { } item:
                SetTexture(item.item_id == RandomHeroTicket ? "randomhero_ticket_big" : item.icon);
                break;
            case GiftType.HONOR_POINT:
                SetSprite("Info_HonorPoint_Icon");
                break;
            case GiftType.RESURRECTION_STONE:
                SetSprite("Icon_Revival");
                break;
            case GiftType.SOUL_DUNGEON_TICKET:
                SetSprite("Icon_Dungeon_Pass");
                break;
            case GiftType.GUILD_POINT:
                SetSprite("icon_guild_point");
                break;
        }
        bg.SetActive(showBackground);
    }

    /// <summary>The icon of the amount's tier; an amount outside them all takes the first.</summary>
    private static string Tiered(string name, int[] bounds, int amount)
    {
        for (var tier = 0; tier < bounds.Length - 1; tier++)
            if (bounds[tier] <= amount && amount < bounds[tier + 1])
                return tier == 0 ? name : $"{name}_{tier}";
        return name;
    }

    public static string SilverIcon(int amount) => Tiered("silverbox", SilverBounds, amount);

    public static string CrystalIcon(int amount) => Tiered("crystal", CrystalBounds, amount);

    public static string ApIcon(int amount) => Tiered("aprecovery", ApBounds, amount);

    /// <summary>The pictures are drawn for this size, which stands in for their pixel size.</summary>
    public void SetTexture(string name)
    {
        uiIcon.Owner.SetActive(true);
        uiSprite.Owner.SetActive(false);
        uiIcon.Texture = AssetBundleManager.instance.LoadWeaponIconAsset(name);
        uiIcon.Transform.LocalScale = new(IconSize, IconSize, 1);
    }

    public void SetTexture(string name, Vector3 scale)
    {
        SetTexture(name);
        uiIcon.Transform.LocalScale = scale;
    }

    /// <summary>
    /// Our sprites are small square art, drawn to fill whatever box they are given: they take the pictures' size,
    /// keeping their own shape, so that every prize reads alike beside silver and crystals.
    /// </summary>
    public void SetSprite(string name)
    {
        uiIcon.Owner.SetActive(false);
        uiSprite.Owner.SetActive(true);
        uiSprite.SpriteName = name;
        uiSprite.MakePixelPerfect();
        var art = uiSprite.Size;
        if (art.X > 0 && art.Y > 0)
            uiSprite.Size = art * (IconSize / MathF.Max(art.X, art.Y));
    }

    public void SetSprite(string name, Vector3 scale)
    {
        SetSprite(name);
        uiSprite.Transform.LocalScale = scale;
    }

    public void FixPosition(Vector3 position) => Transform.LocalPosition = position;

    public void FixScale(Vector3 scale) => Transform.LocalScale = scale;
}
