/*
 * Holds one hero in the character field and paints the name block, the slot panel and the stat
 * rows from it. The overload that takes a serial looks the hero up and hands it to the other,
 * which stores it before painting, because all three painters read the field. The slot panel and
 * the stat rows can then be repainted alone for the stored hero, and both do nothing until there
 * is one.
 */
namespace Carom.Game.Units;

/// <summary>The hero being equipped: name, level, strength, figure, weapon slots and seven stats with their preview.</summary>
public sealed partial class EquipWeaponMain : Behaviour
{
    private const float StrengthEffectDepth = 0.55f;

    public Label characterName = null!;
    public Label level = null!;
    public Label strengthGrade = null!;
    public Sprite classIcon = null!;
    public Sprite leaderIcon = null!;
    public UIAnimationCharacter aniCharacter = null!;
    public StatInfoItem statPower = null!;
    public StatInfoItem statDefense = null!;
    public StatInfoItem statHP = null!;
    public StatInfoItem statSpeed = null!;
    public StatInfoItem statMass = null!;
    public StatInfoItem statCriticalProb = null!;
    public StatInfoItem statCriticalDamage = null!;
    public WeaponSlotPanel weaponSlotPanel = null!;
    public Picture? bg;

    [Transient]
    public UserDB.UserOwnedCharacter? character;

    protected override void OnStarted()
    {
        if (bg != null)
            bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("equipcharac_bg");
    }

    public void UpdateEquipWeaponMain(long characterSrl)
    {
        // When the lookup finds no hero, the previous one stays stored and shown.
        if (UserDB.instance.GetUserOwnedCharacter(characterSrl) is { } unit)
            UpdateEquipWeaponMain(unit);
    }

    public void UpdateEquipWeaponMain(UserDB.UserOwnedCharacter? unit)
    {
        if (unit is null)
            return;
        character = unit;
        ShowCharacter();
        UpdateWeaponSlotPanel(false);
        UpdateStatInfo(null);
    }

    public void UpdateWeaponSlotPanel(bool isEquip)
    {
        if (weaponSlotPanel != null && character is not null)
            weaponSlotPanel.UpdateWeaponSlotPanel(character.weaponSlot, isEquip);
    }

    /// <summary>
    /// With a null candidate each row shows the current value and no change beside it.
    /// </summary>
    public void UpdateStatInfo(UserDB.UserOwnedWeapon? candidate)
    {
        if (character is null)
            return;
        foreach (var stat in CharacterStats.Rows)
            Row(stat).UpdateStatInfoItem(stat, character, candidate);
    }

    /// <summary>
    /// The last arm takes critical damage and also any stat without an arm, so a stat added to
    /// CharacterStats.Rows needs its own arm here or it overwrites that row.
    /// </summary>
    private StatInfoItem Row(eStatType stat) =>
        stat switch
        {
            eStatType.HP => statHP,
            eStatType.Power => statPower,
            eStatType.Defence => statDefense,
            eStatType.Speed => statSpeed,
            eStatType.Mass => statMass,
            eStatType.CriticalProb => statCriticalProb,
            _ => statCriticalDamage,
        };

    private void ShowCharacter()
    {
        // Relies on the caller having stored the hero just before.
        var unit = character!;
        characterName.Text = unit.characterInfo.name;
        level.Text = $"Lv {unit.level}";
        strengthGrade.Text = $"+{unit.strengthGrade}";
        classIcon.SpriteName = WeaponHelper.GetClassIcon((int)unit.characterInfo.classType);
        aniCharacter.SetCharacter(unit.characterID, unit.strengthGrade, StrengthEffectDepth, true, false);
        leaderIcon.Enabled = unit.characterSerial == UserDB.instance.GetCharacterSrlBySlotID(0);
    }
}
