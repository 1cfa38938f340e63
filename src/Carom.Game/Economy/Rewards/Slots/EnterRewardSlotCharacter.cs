/*
 * Fills a character tile and can open that character's details. UpdateRewardSlot looks up the
 * record, keeps it in charInfo and sets the portrait, name, ground and count from it.
 * OnOpenCharacterInfo reads the same charInfo later, so a tap opens the character of the latest
 * fill. A fill does not wire the tap: InitializeCharacterInfoHandle has to be called for that.
 */
namespace Carom.Game.Economy;

/// <summary>Shows a character's portrait as a reward.</summary>
public sealed class EnterRewardSlotCharacter : UnitFace
{
    public Label labelCount = null!;
    public Sprite bgImage = null!;
    public Label? characterNameLabel;

    public void UpdateRewardSlot(
        int giftValue,
        bool isDailyQuest = false,
        int isItemShop = 0,
        int count = 1,
        int productID = 0
    )
    {
        charInfo = GameDB.instance.GetCharacterInfo(giftValue);
        // An unknown number leaves the portrait and name as they were, but charInfo is now null,
        // so a tap opens nothing.
        if (charInfo is not null)
        {
            Show(charInfo);
            characterNameLabel.OrNull()?.Text = charInfo.name;
        }
        SlotLook.ShowPromotion(bgImage, GameDB.instance.GetItemShopProductInfo(productID));
        if (isDailyQuest)
            SlotLook.ShowDailyQuest(bgImage);
        if (isItemShop == SlotLook.ShopWithoutBackground)
            bgImage.Owner.SetActive(false);
        SlotLook.ShowCount(labelCount, count);
    }

    /// <summary>Lets a tap open the character at its strongest, where no reward slot takes the tap.</summary>
    public void InitializeCharacterInfoHandle()
    {
        // The tap area copies the icon's scale at this moment, so the icon must have its size
        // first. A repeated call reuses the same collider and button.
        Owner.GetOrAdd<BoxCollider>().Size = uiIcon.Transform.LocalScale;
        var click = Owner.GetOrAdd<ButtonMessage>();
        (click.Target, click.FunctionName) = (Owner, nameof(OnOpenCharacterInfo));
    }

    public void OnOpenCharacterInfo()
    {
        if (
            charInfo is not null
            && CharacterInfoUI
                .Show(charInfo.characterID, CharacterHelper.MaxStrength(charInfo), charInfo.max_level, true)
                .OrNull()
                is { } popup
        )
            CommonTools.SetLocalPosZ(popup.Owner, -100);
    }

    /// <summary>
    /// Returns the node unbuilt, so that SmallLayout can still add the name label before building.
    /// </summary>
    internal static Node Layout()
    {
        var view = new EnterRewardSlotCharacter();
        return SlotLook
            .Tile("Character", out view.bgImage, [.. view.Parts(), SlotLook.Counter("Count", out view.labelCount)])
            .With(view);
    }

    [
        Template(SlotLook.Normal + "_Character"),
        Template(SlotLook.Normal + "_Character2"),
        Template(SlotLook.InShop + "_Character")
    ]
    private static SceneObject NormalLayout() => Layout().Build();

    /// <summary>
    /// The small tile is the one layout here that sets characterNameLabel; in the others it stays
    /// null, which the fill allows for.
    /// </summary>
    [Template(SlotLook.Small + "_Character")]
    private static SceneObject SmallLayout() =>
        Layout()
            .Add(SlotLook.Aside("Name", out var name))
            .With<EnterRewardSlotCharacter>(view => view.characterNameLabel = name)
            .Build();
}
