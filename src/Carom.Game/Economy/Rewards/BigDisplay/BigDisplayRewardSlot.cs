/*
 * Chooses how one reward is drawn large and adds the matching template as a child of this slot.
 * UpdateReward records the reward, then branches on its type: goods go to ShowCommon, heroes and
 * hero items to ShowCharacter, and soul stones and runes to enlarged tiles. Only the field of the
 * chosen view is set, so the other view fields stay null after a first call.
 */
namespace Carom.Game.Economy;

/// <summary>A reward drawn large: a picture for goods, a portrait for a hero, the tile of soul stones or a rune.</summary>
public sealed class BigDisplayRewardSlot : Behaviour
{
    public const string CommonPath = "Prefabs/UI/Events/BigDisplayRewardCommon";
    public const string CharacterPath = "Prefabs/UI/Events/BigDisplayRewardCharacter";
    private const int CharacterItem = 15;
    private const float TileScale = 1.35f;

    public GiftType rewardType;
    public int rewardValue;
    public int rewardCount;
    public BigDisplayRewardCommon? commonReward;
    public UnitDisplaySlot? characterReward;
    public EnterRewardSlotSoulStone? soulStoneSlot;
    public EnterRewardSlotRune? runeSlot;

    /// <summary>
    /// Each call adds a new child and leaves an earlier one in place, so a slot is meant to be
    /// filled once. The flag showBackground matters only to goods, and enableClick only to heroes.
    /// </summary>
    public void UpdateReward(int type, int value, int count, bool showBackground, bool enableClick)
    {
        (rewardType, rewardValue, rewardCount) = ((GiftType)type, value, count);
        switch (rewardType)
        {
            case GiftType.SILVER
            or GiftType.CRYSTAL
            or GiftType.SUMMON_STONE
            or GiftType.HONOR_POINT
            or GiftType.AP_RECOVERY
            or GiftType.RESURRECTION_STONE
            or GiftType.SOUL_DUNGEON_TICKET
            or GiftType.GUILD_POINT:
                ShowCommon(type, value, count, showBackground);
                break;
            // An item id that the database doesn't know fails this guard and matches no later
            // case, so the slot stays empty though its fields are set.
            case GiftType.ITEM when GameDB.instance.GetItemInfo(value) is { } item:
                // A hero item names its hero in param1, as the shop and the drop boxes read it.
                if (item.item_type == CharacterItem)
                    ShowCharacter(item.param1, enableClick, hideFrame: false);
                else
                    ShowCommon(type, value, count, showBackground);
                break;
            // Here the value is itself the hero's id, and the frame is hidden; a hero item takes
            // the id from param1 and keeps the frame.
            case GiftType.CHARACTER:
                ShowCharacter(value, enableClick, hideFrame: true);
                break;
            case GiftType.SOULSTONE:
                soulStoneSlot = Add<EnterRewardSlotSoulStone>(SlotLook.Normal + "_SoulStone");
                soulStoneSlot.UpdateRewardSlot(value, count);
                soulStoneSlot.Transform.LocalScale = new(TileScale, TileScale, 1);
                break;
            case GiftType.RUNE:
                runeSlot = Add<EnterRewardSlotRune>(SlotLook.Normal + "_Rune");
                runeSlot.UpdateRewardSlot(null, value, selected: false, dummy: true);
                runeSlot.Transform.LocalScale = new(TileScale, TileScale, 1);
                break;
        }
    }

    /// <summary>Swallows a tap on a hero where the tap should do nothing.</summary>
    public void OnRewardClick(UnitDisplaySlot slot) { }

    private void ShowCommon(int type, int value, int count, bool showBackground)
    {
        commonReward = Add<BigDisplayRewardCommon>(CommonPath);
        commonReward.UpdateReward(type, value, count, showBackground);
    }

    private void ShowCharacter(int id, bool enableClick, bool hideFrame)
    {
        characterReward = Add<UnitDisplaySlot>(CharacterPath);
        characterReward.SetCharacterID(id, UnitDisplaySlot.Option.Material);
        if (hideFrame)
            characterReward.SetSelectFrame(false);
        // The template binds a tap to the hero's info, so the tap has to be replaced by the empty
        // handler, not just left unset.
        if (!enableClick)
            characterReward.SetOnClickDelegateFunc(OnRewardClick);
    }

    /// <summary>
    /// Looks for the component in the whole tree of the new child, since it needn't sit on the
    /// template's root. The template must contain a T, because callers use the result without a
    /// null check.
    /// </summary>
    private T Add<T>(string templatePath)
        where T : Component =>
        CommonTools
            .AddChild(Owner, Resources.Require<SceneObject>(templatePath), applyChildTransfrom: true)
            .GetInChildren<T>()!;
}
