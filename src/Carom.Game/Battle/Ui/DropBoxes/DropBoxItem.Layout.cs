/*
 * Builds the templates for a dropped box: a gold and a silver one for the field, and the flat icon
 * that later flies to the HUD. The field boxes start hidden and their Move has default ends,
 * because DropBoxMgr writes the real ends into each copy before activating it. FieldBox gives both
 * the same structure, so only name, picture and light differ.
 */
namespace Carom.Game.Battle;

public sealed partial class DropBoxItem
{
    public const string GoldTemplate = "Prefabs/PvE/FX_ItemDrop_gold";
    public const string SilverTemplate = "Prefabs/PvE/FX_ItemDrop_silver";
    public const string GoldPicture = "dropitem_gold_add";
    public const string SilverPicture = "dropitem_silver_add";

    private const string IconTemplate = "Prefabs/PvE/DropBoxItem";

    /// <summary>
    /// Starts out silver; Make2DBox swaps the picture when the box is gold.
    /// </summary>
    [Template(IconTemplate)]
    private static SceneObject IconLayout() => Image("DropBoxItem", SilverPicture).With<DropBoxItem>().Build();

    [Template(GoldTemplate)]
    private static SceneObject GoldLayout() => FieldBox("FX_ItemDrop_gold", GoldPicture, Theme.Gold);

    [Template(SilverTemplate)]
    private static SceneObject SilverLayout() => FieldBox("FX_ItemDrop_silver", SilverPicture, Theme.Parchment);

    /// <summary>Its root lies below the ground, so the picture is lifted in front of the units.</summary>
    private static SceneObject FieldBox(string name, string picture, Color light) =>
        Group(
                name,
                Group(
                        "Box",
                        Image("Rays", "rays").Size(300).Tint(light).Glowing().Spin(5),
                        Icon("Picture", picture, 120)
                    )
                    .Front(50)
                    .PopIn()
            )
            .Move(default, default, 0.4f)
            .With<DropBoxItem>()
            .Hidden()
            .Build();
}
