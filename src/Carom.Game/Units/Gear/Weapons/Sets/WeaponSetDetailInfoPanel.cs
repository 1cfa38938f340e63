/*
 * Fills the list for a class and kind of set, then shows the set the list has selected. UpdateInfo
 * is the way in from the browser's tabs, while a tapped row calls UpdateSetInfo directly; both
 * leave the choice in setInfo, which the piece clicks read to open Discover. When no set is found
 * for a new list, the empty message replaces the details.
 */
namespace Carom.Game.Units;

/// <summary>The set pane of the browser: the list of sets, and the chosen set's pieces, bonus and skill.</summary>
public sealed class WeaponSetDetailInfoPanel : Behaviour
{
    public Sprite classIcon = null!;
    public Label setDescLabel = null!;
    public Label setPropertyLabel = null!;
    public ClassGrade classGrade = null!;
    public Label attackName = null!;
    public Label defenseName = null!;
    public Label accessoryName = null!;
    public WeaponSlot? attackSlot;
    public WeaponSlot? defenseSlot;
    public WeaponSlot? accessorySlot;
    public Label setStatDescLabel = null!;
    public SceneObject objExclusiveSetAddSkill = null!;
    public SkillInfoItem exclusiveSetSkill = null!;
    public Label exclusiveSetNameLabel = null!;
    public WeaponSetListView list = null!;
    public SceneObject details = null!;
    public Label emptyLabel = null!;

    /// <summary>
    /// Null until a set is found; it decides between details and empty message, and the piece
    /// clicks do nothing without it.
    /// </summary>
    [Transient]
    public GameDB.WeaponSetInfo? setInfo;

    /// <summary>The kinds of set that the lists show.</summary>
    public enum Type
    {
        Normal,
        Exclusive,
        Event,
    }

    private static GameDB Tables => GameDB.instance;

    public void UpdateInfo(CharacterClass classType, string setId, long characterSrl, Type kind)
    {
        // Cleared first, because UpdateSetInfo returns early on an unknown id and the former
        // list's set would otherwise pass for the new choice.
        setInfo = null;
        list.UpdateWeaponList(classType, setId, characterSrl, this, kind);
        // Has to follow UpdateWeaponList, which is given the wanted id and settles the selection
        // read here.
        UpdateSetInfo(list.GetSelectedSetId());
        details.SetActive(setInfo is not null);
        emptyLabel.Owner.SetActive(setInfo is null);
    }

    public void UpdateSetInfo(string setId)
    {
        // An unknown id leaves the set on show untouched.
        if (Tables.GetWeaponSetInfo(setId) is not { } set)
            return;
        setInfo = set;
        details.SetActive(true);
        emptyLabel.Owner.SetActive(false);
        var (attack, defense, accessory) = (
            Piece(set.attack_weapon_id),
            Piece(set.defense_weapon_id),
            Piece(set.accessory_weapon_id)
        );
        // Class and property are read from the attack piece alone; without one they fall back to
        // -1 and 0.
        classIcon.SpriteName = WeaponHelper.GetClassIcon(attack?.class_type ?? -1);
        setDescLabel.Text = set.name;
        setPropertyLabel.Text =
            $"[{WeaponHelper.GetSetPropertyString((WeaponProperty)(attack?.specialization ?? 0), false)}]";
        classGrade.UpdateGrade(set.grade, Pivot.Left);
        Show(attackName, attackSlot, attack);
        Show(defenseName, defenseSlot, defense);
        Show(accessoryName, accessorySlot, accessory);
        setStatDescLabel.Text = CharacterHelper.GetWeaponSetStat(set);
        // An original id of zero or less means the set is bound to no hero, so the skill is hidden
        // and the heading carries no hero's name.
        if (set.set_character_original_id <= 0)
        {
            objExclusiveSetAddSkill.SetActive(false);
            exclusiveSetNameLabel.Text = Localization.Localize("EXCLUSIVE_SET_EFFECT");
            return;
        }
        objExclusiveSetAddSkill.SetActive(true);
        exclusiveSetSkill.SetSkillInfo(Tables.GetSkillInfo(set.set_character_skill_id), 0, false);
        exclusiveSetNameLabel.Text =
            $"{Localization.Localize("EXCLUSIVE_SET_EFFECT")} ({Tables.GetCharacterInfo(set.set_character_id)?.name})";

        // A set stores original ids, so each piece is found in two steps: original id and the
        // set's grade give the weapon id, which gives the weapon.
        GameDB.WeaponInfo? Piece(int originalId) =>
            Tables.GetWeaponInfo(Tables.GetWeaponIdByOriginalId(originalId, set.grade));
    }

    private const float DiscoverDepth = -15;
    private const int PieceStrength = 10;

    public void OnAttackClick() => ShowDiscover(setInfo?.attack_weapon_id);

    public void OnDefenseClick() => ShowDiscover(setInfo?.defense_weapon_id);

    public void OnAccessoryClick() => ShowDiscover(setInfo?.accessory_weapon_id);

    /// <summary>Where the set's piece of the set's grade is found.</summary>
    private void ShowDiscover(int? originalId)
    {
        // The id is null just when setInfo is, as the click handlers read it through setInfo.
        if (setInfo is not { } set || originalId is not { } id)
            return;
        if (Tables.GetWeaponInfo(Tables.GetWeaponIdByOriginalId(id, set.grade)) is not { } piece)
            return;
        Discover
            .Open<Discover>(details, DiscoverDepth)
            .UpdateInfo(GiftType.WEAPON, piece.weapon_id, piece.grade, null, PieceStrength);
    }

    /// <summary>
    /// A missing piece clears the name and passes id 0 to the slot; a missing slot is skipped.
    /// </summary>
    private static void Show(Label name, WeaponSlot? cell, GameDB.WeaponInfo? weapon)
    {
        name.Text = weapon?.name ?? "";
        cell.OrNull()?.UpdateSlot(weapon?.weapon_id ?? 0, 10);
    }
}
