/*
 * Holds the template paths, shop layout codes and shared drawing rules of the reward sub-slots.
 * The Show methods restyle a background or label that the caller passes in and keep no state of
 * their own, while the node builders make the tile and its labels and hand them back through out
 * parameters for the sub-slot to keep. A sub-slot thus builds with Tile and Counter first and
 * later passes the same parts to the Show methods.
 */
using System.Numerics;

namespace Carom.Game.Economy;

/// <summary>The backgrounds and labels that the sub-slots of a reward slot share.</summary>
internal static class SlotLook
{
    public const string Folder = "Prefabs/UI/Events/";
    public const string Normal = Folder + "EnterRewardSlot";
    public const string InShop = Folder + "EnterRewardSlotInItemShop";
    public const string Small = Folder + "EnterSmallRewardSlot";

    // The layout codes that the shop hands down as "isItemShop". 0 is any other screen.
    public const int ShopList = 1;
    public const int ShopBackground = 2;
    public const int ShopWithoutBackground = 3;

    public const int TopGrade = 4;

    /// <summary>
    /// Grade 0 or less gives the plain tile; grade 3 gives "WeaponSlotStrength_3". No upper limit
    /// is applied here.
    /// </summary>
    public static string GradeBackground(int grade) => grade <= 0 ? "Slot_2_ColorLayer" : $"WeaponSlotStrength_{grade}";

    /// <summary>
    /// A missing product or a grade outside 0 to 2 leaves the present sprite in place.
    /// </summary>
    public static void ShowPromotion(Sprite background, GameDB.ItemShopProductInfo? product) =>
        background.SpriteName = product?.promotion_grade switch
        {
            0 => "itembg_0",
            1 => "itembg_3",
            2 => "itembg_4",
            _ => background.SpriteName,
        };

    public static void ShowDailyQuest(Sprite background) =>
        (background.SpriteName, background.Color, background.Size) = (
            "itembg_1",
            Theme.DailyQuestSlotGround,
            new Vector2(237, 167)
        );

    /// <summary>
    /// Codes 0 and 1 change nothing. Code 3 hides the background, and no code here shows it again.
    /// </summary>
    public static void ShowShopLayout(Sprite background, int isItemShop)
    {
        if (isItemShop == ShopBackground)
            background.SpriteName = "itembg_0";
        else if (isItemShop == ShopWithoutBackground)
            background.Owner.SetActive(false);
    }

    /// <summary>Shows "x2" and more; a single one needs no count.</summary>
    public static void ShowCount(Label label, int count)
    {
        // The text is set even for a count of 1, when the label is hidden.
        label.Text = $"x{count}";
        label.Owner.SetActive(count > 1);
    }

    /// <summary>
    /// The background is put before the content, as the first child, and starts with the grade 0
    /// sprite.
    /// </summary>
    public static Node Tile(string name, out Sprite background, params IEnumerable<Node> content) =>
        Group(name, content.Prepend(Image("BG", out background, GradeBackground(0)).Fill())).Size(Theme.SlotSize);

    public static Node Footer(string name, out Label label) =>
        Amount(name, out label, "").Look(Theme.SlotCountText).Width(Theme.SlotSize - 10).At(0, -31);

    /// <summary>
    /// Anchored and aligned at its right edge, so a longer count grows to the left.
    /// </summary>
    public static Node Counter(string name, out Label label) =>
        Amount(name, out label, "")
            .Look(Theme.SlotCountText)
            .Width(64)
            .Align(Pivot.Right)
            .Origin(Pivot.Right)
            .At(37, -20);

    /// <summary>The longer text of a small reward, which stands beside its tile.</summary>
    public static Node Aside(string name, out Label label) =>
        Amount(name, out label, "")
            .Look(Theme.HeadlineFigureText)
            .Width(340)
            .Align(Pivot.Left)
            .Origin(Pivot.Left)
            .At(Theme.SlotSize / 2 + Theme.Gap, 0);
}
