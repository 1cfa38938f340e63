/*
 * Shows one reward in one of three looks: an item's picture alone, a currency sprite with its
 * amount, or the title sprite alone. The two SetItem overloads choose the look, and each sets the
 * visibility of label, sprite and texture anew, so the icon can change from one look to another.
 */
namespace Carom.Game.Modes;

/// <summary>A small reward icon with its value: an item's own picture, or the sprite of a currency or of the title.</summary>
public sealed partial class BossRaidRewardItemPrefab : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/BossRaidRewardItemPrefab";
    /// <summary>
    /// The one reward type whose value is an item's id and not an amount.
    /// </summary>
    private const int ItemType = 4;
    private const string TitleSprite = "Icon_Boss_1to10";

    /// <summary>
    /// Sprite names by reward type. Type 4 is absent because its picture comes from the item table;
    /// a type not listed keeps the sprite already set, at first the layout's coin.
    /// </summary>
    private static readonly Dictionary<int, string> Sprites = new()
    {
        [1] = "Info_Coin_Icon",
        [2] = "Info_Crystal_Icon",
        [3] = "SummonStone",
        [5] = "Info_HonorPoint_Icon",
        [8] = "Info_Upgrade_Icon",
        [9] = "Info_AP_Icon",
        [10] = "Icon_PvPResearchCount",
        [11] = "Icon_Revival",
        [12] = "Icon_Dungeon_Pass",
        [16] = "arena_point",
    };

    public Label label = null!;
    public Picture texture = null!;
    public Sprite sprite = null!;

    /// <summary>
    /// For example, type 1 with 12500 shows the coin sprite and the number with group separators,
    /// while type 4 with 12500 looks up item 12500 and hides the number.
    /// </summary>
    public void SetItem(int rewardType, int rewardValue)
    {
        bool item = rewardType == ItemType;
        label.Owner.SetActive(!item);
        sprite.Owner.SetActive(!item);
        texture.Owner.SetActive(item);
        if (item)
        {
            if (GameDB.instance.GetItemInfo(rewardValue) is { } info)
                texture.Texture = AssetBundleManager.instance.LoadWeaponIconAsset(info.icon);
            return;
        }
        if (Sprites.TryGetValue(rewardType, out var name))
            sprite.SpriteName = name;
        label.Text = $"{rewardValue:n0}";
    }

    /// <summary>
    /// Called with a single number, it shows the same sprite for every title and no label.
    /// </summary>
    public void SetItem(int title)
    {
        label.Owner.SetActive(false);
        texture.Owner.SetActive(false);
        sprite.Owner.SetActive(true);
        sprite.SpriteName = TitleSprite;
        sprite.Transform.LocalScale = new(85, 67, 1);
    }

    /// <summary>
    /// Sprite and texture share one 60 by 60 place, so only one of them should be active at a time;
    /// the texture therefore starts hidden.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new BossRaidRewardItemPrefab();
        return Column(
                "BossRaidRewardItemPrefab",
                Group(
                        "Icon",
                        Image("Sprite", out view.sprite, "Info_Coin_Icon").Size(56, 56),
                        Art("Texture", out view.texture).Size(56, 56).Hidden()
                    )
                    .Size(60, 60),
                Caption("Label", out view.label, "")
            )
            .Gap(2)
            .With(view)
            .Build();
    }
}
