/*
 * One card of the soul-stone list in GachaPopupPanel. Layout builds its parts, and the panel's
 * ShowRow calls Init with a character id to fill them from the game data and the player's soul
 * stones.
 */
namespace Carom.Game.Economy;

/// <summary>A character that soul stones can call, shown greyed, with how many of its stones the player holds.</summary>
public sealed partial class GachaSoulStoneItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/GachaSoulStoneItem";
    private static readonly Color Greyed = Theme.GreyedPicture;

    public Picture illust = null!;
    public Sprite classicon = null!;
    public Sprite propertyicon = null!;
    public ClassGrade classGrade = null!;

    [Transient]
    public int curerentsoulstone;

    /// <summary>
    /// Stays at -1 until Init has found a record, as it is set last there.
    /// </summary>
    [Transient]
    public int characterid = -1;

    public void Init(int id)
    {
        // An id without a record is logged and changes nothing on the card.
        if (GameDB.instance.GetCharacterInfo(id) is not { } record)
        {
            CommonTools.LogError("GachaSoulStoneItem:CharacterInfo is NULL!");
            return;
        }
        // A record that names no picture hides the picture part.
        illust.Enabled = record.illust.Length > 0;
        illust.Texture = AssetBundleManager.instance.LoadCharacterIconAsset(record.illust);
        illust.Color = Greyed;
        // A character missing from the player's soul stones counts as zero.
        curerentsoulstone = UserDB.instance.soulstoneinfo.GetValueOrDefault(id);
        // The sprite's name ends in the class's number, so renumbering CharacterClass would change
        // which icon is asked for.
        classicon.SpriteName = $"Unit_CharacInfo_ClassIcon_{(int)record.classType}";
        propertyicon.SpriteName = record.GetPropertyIcon();
        classGrade.UpdateGrade(record.grade, Pivot.Center);
        characterid = id;
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GachaSoulStoneItem();
        return Group(
                "GachaSoulStoneItem",
                Art("Illust", out view.illust).Size(Theme.SlotSize - 8),
                Icon("ClassIcon", out view.classicon, "", Theme.SmallIcon).Pin(Pivot.TopLeft, 2, 2),
                Icon("PropertyIcon", out view.propertyicon, "", Theme.SmallIcon).Pin(Pivot.TopRight, 2, 2),
                GradeStars(out view.classGrade).Pin(Pivot.Bottom, 0, 4)
            )
            .Size(Theme.SlotSize)
            .Framed("frame_slot")
            .With(view)
            .Build();
    }
}
