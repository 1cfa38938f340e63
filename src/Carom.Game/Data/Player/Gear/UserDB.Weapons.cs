/*
 * Stores the player's weapons by serial, the weapon ids marked new, and a separate tally of
 * weapons by id. Wearing is recorded in two places, the weapon's equipCharacterSrl and the
 * character's weapon slot. Equipping by serial and ReleaseWeapon update both, while the
 * EquipWeapon that takes a weapon object fills only the slot. Counts are taken afresh from the
 * list at each call, so they follow equipCharacterSrl.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>
    /// Keyed by weaponSrl. Insertion order is kept, and GetAllOwnedWeaponList hands the weapons out
    /// in it.
    /// </summary>
    private readonly OrderedDictionary<long, UserOwnedWeapon> _weaponList = [];
    /// <summary>
    /// Holds weapon ids, not serials, so one new copy marks all weapons of that id.
    /// </summary>
    private readonly HashSet<int> _newWeaponIds = [];
    private readonly Dictionary<int, int> _userWeaponInventory = [];

    /// <summary>Reads the "WEAPON_LIST" section.</summary>
    public bool LoadUserWeaponListInfo(JsonArray? weapons)
    {
        Refill(_weaponList, weapons, entry => new UserOwnedWeapon(entry), weapon => weapon.weaponSrl);
        return weapons is not null && Loaded(nameof(LoadUserWeaponListInfo), _weaponList.Count);
    }

    public UserOwnedWeapon? GetUserOwnedWeapon(long weaponSrl) => _weaponList.GetValueOrDefault(weaponSrl);

    /// <summary>
    /// The list is a new one, but its weapons are the stored objects: removing from it leaves the
    /// store alone, changing a weapon does not.
    /// </summary>
    public List<UserOwnedWeapon> GetAllOwnedWeaponList() => [.. _weaponList.Values];

    public int GetWeaponCount(int weapon_id, bool isIncludeEquip) =>
        _weaponList.Values.Count(weapon => weapon.weaponID == weapon_id && (isIncludeEquip || !weapon.IsEquip()));

    /// <summary>
    /// Counts unworn weapons only. One that the tables do not know has no slot type and matches
    /// none.
    /// </summary>
    public int GetSameTypeWeaponCount(WeaponSlotType type) =>
        _weaponList.Values.Count(weapon => !weapon.IsEquip() && weapon.weaponInfo?.slot_type == (int)type);

    /// <summary>How full the inventory is: worn weapons take no room.</summary>
    public int GetTotalWeaponCount() => _weaponList.Values.Count(weapon => !weapon.IsEquip());

    /// <summary>
    /// A new weapon's kind is marked new in the weapon lists, as a new hero is in the roster, until the player leaves
    /// the weapon screen.
    /// </summary>
    public void AddUserOwnedWeapon(UserOwnedWeapon userOwnedWeapon, bool isNew = false)
    {
        // A serial already present keeps its old weapon, and the early return means that the
        // rejected one marks nothing as new.
        if (!_weaponList.TryAdd(userOwnedWeapon.weaponSrl, userOwnedWeapon))
        {
            CommonTools.LogError(
                $"UserDB.AddUserOwnedWeapon - 장비 시리얼에 해당하는 장비 {userOwnedWeapon.weaponSrl}(이)가 이미 존재합니다."
            );
            return;
        }
        if (isNew)
            _newWeaponIds.Add(userOwnedWeapon.weaponID);
    }

    public void ClearNewWeapon() => _newWeaponIds.Clear();

    /// <summary>
    /// Replaces the object under an existing serial, which keeps its place in the order. An absent
    /// serial is logged and not added. Slot entries are copies, so a worn weapon's slot keeps its
    /// former values.
    /// </summary>
    public void SetUserOwnedWeapon(UserOwnedWeapon userOwnedWeapon)
    {
        if (_weaponList.ContainsKey(userOwnedWeapon.weaponSrl))
            _weaponList[userOwnedWeapon.weaponSrl] = userOwnedWeapon;
        else
            CommonTools.LogError(
                $"UserDB.SetUserOwnedWeapon - 장비 시리얼에 해당하는 장비 {userOwnedWeapon.weaponSrl}(이)가 존재하지 않습니다."
            );
    }

    public void RemoveUserOwnedWeapon(long weaponSrl)
    {
        if (!_weaponList.Remove(weaponSrl))
            CommonTools.LogError(
                $"UserDB.RemoveUserOwnedWeapon - 지우고자 하는 장비 시리얼 {weaponSrl}이(가) 존재하지 않습니다."
            );
    }

    /// <summary>Puts a weapon into its slot. Screens release the one that was there first.</summary>
    public bool EquipWeapon(long characterSrl, UserOwnedWeapon weapon) =>
        weapon.weaponInfo is not null
        && GetUserOwnedCharacter(characterSrl) is { } character
        && character.weaponSlot.EquipWeapon(weapon.SlotType, weapon);

    /// <summary>Equips an owned weapon, provided it is the one that the server describes.</summary>
    public bool EquipWeapon(long characterSrl, long weaponSrl, int weaponID, int strengthGrade)
    {
        if (GetUserOwnedWeapon(weaponSrl) is not { } weapon)
            return Refused("장착 실패: 소유하고 있는 장비가 아닙니다");
        // Both id and strength must equal the stored ones, so a description that differs from the
        // local weapon changes nothing.
        if (weapon.weaponID != weaponID || weapon.strengthGrade != strengthGrade)
            return Refused("장착 실패: 정상적인 장비가 아닙니다");
        if (!EquipWeapon(characterSrl, weapon))
            return Refused("캐릭터에 장비 장착을 실패 하였습니다.");
        // Written only after the slot was filled, so a refusal leaves the former wearer recorded.
        // An unknown weapon or character is refused by the call before.
        weapon.equipCharacterSrl = characterSrl;
        return true;

        static bool Refused(string reason)
        {
            CommonTools.Log(reason);
            return false;
        }
    }

    public bool ReleaseWeapon(long characterSrl, long srl)
    {
        if (GetUserOwnedWeapon(srl) is not { } weapon)
            return false;
        // Cleared before the character is looked up, so the weapon counts as unworn even when the
        // character is not found and the result is false.
        weapon.equipCharacterSrl = 0;
        if (GetUserOwnedCharacter(characterSrl) is not { } character)
            return false;
        var slots = character.weaponSlot;
        // A weapon that the tables do not know has no slot type of its own; the slot that holds it is its slot.
        var type = weapon.weaponInfo is { } info
            ? (WeaponSlotType)info.slot_type
            : slots.weaponSlot.FirstOrDefault(entry => entry.Value.srl == srl).Key;
        // The slot empties only if it still holds this serial. The outcome is ignored: true means
        // that weapon and character were found.
        slots.ReleaseWeapon(type, srl);
        return true;
    }

    public bool IsNewWeapon(int id) => _newWeaponIds.Contains(id);

    public bool LoadUserWeaponInventoryInfo(JsonArray? weapons)
    {
        // The tally is rebuilt from nothing, and if an id comes twice its last count stands.
        _userWeaponInventory.Clear();
        foreach (var entry in weapons.Sections())
            _userWeaponInventory[entry.Int("WEAPON_ID")] = entry.Int("WEAPON_COUNT");
        return weapons is not null && Loaded(nameof(LoadUserWeaponInventoryInfo), _userWeaponInventory.Count);
    }

    public bool HasWeaponInInventory(int weaponId) => _userWeaponInventory.ContainsKey(weaponId);

    /// <summary>
    /// An id not listed yet starts from 0; otherwise the amount is added to its count, so 3 and 2
    /// make 5.
    /// </summary>
    public void AddWeaponToInventory(int weapon_id, int weapon_cnt) =>
        _userWeaponInventory[weapon_id] = _userWeaponInventory.GetValueOrDefault(weapon_id) + weapon_cnt;

    /// <summary>
    /// Subtracts by adding a negative amount. The check keeps an unlisted id from gaining a
    /// negative entry.
    /// </summary>
    public void RemoveWeaonFromInventory(int weapon_id, int weapon_cnt)
    {
        if (HasWeaponInInventory(weapon_id))
            AddWeaponToInventory(weapon_id, -weapon_cnt);
    }

    /// <summary>A skill that weapons grant.</summary>
    public sealed record SkillData(int id, int level);
}
