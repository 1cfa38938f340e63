/*
 * Shows one reward in a small socket, with a separate sub-slot for each kind of reward.
 * UpdateRewardSlot remembers the type and value and fills the matching sub-slot, which SubSlot
 * provides through a property on first use; ClickBg later uses the remembered pair to open details
 * or a tooltip. Reset hides the sub-slots before the slot is used for something else.
 * CreateRegionReward builds a ready slot for the world map, and the template methods at the end
 * supply shrunken versions of the larger slots' layouts.
 */
using System.Numerics;

namespace Carom.Game.Economy;

/// <summary>A smaller reward slot without a ribbon, which shows on a map what a stage or a region will give.</summary>
public sealed class DisplayRewardSlot : RewardSlotBase
{
    public const float Size = Theme.SlotSize * Shrink;

    private const string TemplatePath = SlotLook.Folder + "DisplayRewardSlot";
    private const float Shrink = 0.79f;
    private const float RegionScale = 0.9f;
    private const int TooltipWidthPerLetter = 17;

    /// <summary>
    /// These stay null until a reward of their kind is first shown. Code that must not create a
    /// sub-slot reads the fields, not the properties.
    /// </summary>
    private EnterRewardSlotWeapon? _weaponSlot;
    private EnterRewardSlotCharacter? _characterSlot;
    private EnterRewardSlotMoney? _moneySlot;
    private EnterRewardSlotSoulStone? _soulstoneSlot;
    private EnterRewardSlotItem? _itemSlot;

    public EnterRewardSlotMoney moneySlot => SubSlot(ref _moneySlot, "DisplayRewardSlot_Money");
    public EnterRewardSlotCharacter characterSlot => SubSlot(ref _characterSlot, "DisplayRewardSlot_Character");
    public EnterRewardSlotWeapon weaponSlot => SubSlot(ref _weaponSlot, "DisplayRewardSlot_Weapon");

    // Departure: shrunk, their words do not shrink with them past the smallest size that can be read.
    public EnterRewardSlotSoulStone soulstoneSlot => SubSlot(ref _soulstoneSlot, "EnterRewardSlot_SoulStone", Shrink);
    public EnterRewardSlotItem itemSlot => SubSlot(ref _itemSlot, "EnterRewardSlot_Item", Shrink);

    /// <summary>Puts the reward of a region's last stage on the world map. Null when the region shows none.</summary>
    public static SceneObject? CreateRegionReward(GameDB.GamePvERegion regionInfo, SceneObject parent)
    {
        // Needs an unlocked region that displays rewards, at least one stage, and a last stage
        // whose displayRewardType is not 0.
        if (
            regionInfo is not { worldmap_unlock: 1, displayReward: true }
            || regionInfo.GetBaseIds() is not [.., int lastStage]
            || GameDB.instance.GetPvEBaseInfo(lastStage) is not { displayRewardType: not 0 } stage
        )
            return null;

        var slot = CommonTools.AddChild<DisplayRewardSlot>(parent, TemplatePath);
        // The name counts from zero: ui_region_id 3 gives "Reward_2".
        slot.Owner.Name = $"Reward_{regionInfo.ui_region_id - 1}";
        slot.Transform.SetLocalPlace(
            new Vector3(regionInfo.reward_x, regionInfo.reward_y, -2),
            Quaternion.Identity,
            new Vector3(RegionScale, RegionScale, 1)
        );
        // Keeps the slot's own record of its scale equal to the one just put on its transform.
        slot.shownScale = RegionScale;
        slot.UpdateRewardSlot((GiftType)stage.displayRewardType, stage.displayRewardValue, 1);
        return slot.Owner;
    }

    public void UpdateRewardSlot(GiftType type, int giftValue, int count)
    {
        (_gifttype, _giftvalue) = (type, giftValue);
        // Only weapons and soulstones receive the count. A type without a case fills no sub-slot,
        // but is still remembered for ClickBg.
        switch (type)
        {
            case GiftType.SILVER
            or GiftType.CRYSTAL
            or GiftType.SUMMON_STONE
            or GiftType.GUILD_POINT
            or GiftType.ARENA_POINT:
                Shown(moneySlot).UpdateRewardSlot(type, giftValue);
                break;
            case GiftType.ITEM:
                Shown(itemSlot).UpdateRewardSlot(giftValue);
                break;
            case GiftType.CHARACTER:
                Shown(characterSlot).UpdateRewardSlot(giftValue);
                break;
            case GiftType.WEAPON:
                Shown(weaponSlot).UpdateRewardSlot(giftValue, count: count);
                break;
            case GiftType.SOULSTONE:
                Shown(soulstoneSlot).UpdateRewardSlot(giftValue, count);
                break;
        }
    }

    public void Reset()
    {
        // Passes the fields, because the properties would create the very sub-slots that are to be
        // hidden.
        Hide(_weaponSlot, _characterSlot, _moneySlot, _soulstoneSlot, _itemSlot);
        // Undoes ResizeEventDungeonReward, whose scale would otherwise stay on the next weapon
        // shown.
        _weaponSlot.OrNull()?.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Goes through the property, so it also works before a weapon has been shown. The 0.8
    /// multiplies the 0.79 already on the parts, which makes them about 0.63 of full size.
    /// </summary>
    public void ResizeEventDungeonReward() => weaponSlot.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);

    /// <summary>
    /// Characters and weapons open their details; other kinds, soulstones included, show their
    /// name. The tooltip grows with the name, so 10 letters give a width of 170, and an empty name
    /// opens none.
    /// </summary>
    public void ClickBg()
    {
        if (_gifttype == GiftType.CHARACTER)
            ShowCharacterDetail(z: -120);
        else if (_gifttype == GiftType.WEAPON)
            ShowWeaponDetail(_giftvalue);
        else if (GameDB.instance.GetGiftName((int)_gifttype, _giftvalue) is { Length: > 0 } name)
            ToolTipMessage.SetMessage(name, Transform.Position, Pivot.Center, TooltipWidthPerLetter * name.Length);
    }

    internal static Node Layout(string name)
    {
        var view = new DisplayRewardSlot();
        return Socket(name, Size, Size).OnClick(view, nameof(ClickBg)).With(view);
    }

    [Template(TemplatePath)]
    private static SceneObject Standalone() => Layout("DisplayRewardSlot").Build();

    /// <summary>
    /// The path must end in the name that the matching property passes to SubSlot, or the
    /// sub-slot's template is not found.
    /// </summary>
    [Template(TemplatePath + "_Money")]
    private static SceneObject MoneyLayout() => Preview(EnterRewardSlotMoney.Layout());

    [Template(TemplatePath + "_Character")]
    private static SceneObject CharacterLayout() => Preview(EnterRewardSlotCharacter.Layout());

    [Template(TemplatePath + "_Weapon")]
    private static SceneObject WeaponLayout() => Preview(EnterRewardSlotWeapon.Layout());

    /// <summary>The root keeps a scale of 1, which code may change.</summary>
    private static SceneObject Preview(Node subSlot)
    {
        // Positions shrink along with scales, so the parts keep their arrangement: one at x 100
        // with scale 1 moves to x 79 with scale 0.79. Depth is left alone.
        var root = subSlot.Build();
        var scale = new Vector3(Shrink, Shrink, 1);
        foreach (var part in root.Transform)
            part.SetLocalPlace(part.LocalPosition * scale, part.LocalRotation, part.LocalScale * scale);
        return root;
    }
}
