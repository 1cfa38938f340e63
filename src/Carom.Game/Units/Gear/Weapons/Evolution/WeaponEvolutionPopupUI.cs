/*
 * Shows what a weapon becomes one grade up and asks the player to confirm. Show opens the window,
 * stores the callback and has UpdateInfo look up both weapons, the set and the cost.
 * OnEvolveButton checks the silver and the result and asks yes or no; a yes reaches OnOk, which
 * runs the callback and closes. The popup sends no request itself, so the evolution is left to the
 * callback.
 */
namespace Carom.Game.Units;

/// <summary>Evolves a weapon into the next grade of its line: both weapons, the result's set and the silver it costs.</summary>
public sealed partial class WeaponEvolutionPopupUI : SingleWindow<WeaponEvolutionPopupUI>
{
    public const string TemplatePath = "Prefabs/UI/Weapon/WeaponEvolutionPopupUI";
    private const float Lift = 40;

    public ImageButton evolutionButton = null!;
    public SceneObject dstWeaponAll = null!;
    public WeaponSlot srcWeaponSlot = null!;
    public WeaponSlot dstWeaponSlot = null!;
    public Label srcName = null!;
    public Label dstName = null!;
    public Label srcStat = null!;
    public Label dstStat = null!;
    public Label setName = null!;
    public Label setDesc = null!;
    public Label setSkill = null!;
    public SkillInfoItem setSkillInfoItem = null!;
    public Label cost = null!;

    [Transient]
    public UserDB.UserOwnedWeapon? srcWeapon;

    [Transient]
    public int dstWeaponId = -1;

    [Transient]
    private OkClickDelegate? mOkDelegate;

    /// <summary>
    /// Carries no answer because it runs only after a yes.
    /// </summary>
    public delegate void OkClickDelegate();

    private static GameDB Tables => GameDB.instance;

    protected override void OnTeardown()
    {
        mOkDelegate = null;
        base.OnTeardown();
    }

    public static WeaponEvolutionPopupUI Show(long weaponSrl, OkClickDelegate? callback, Transform? parent)
    {
        var popup = OpenInFront(TemplatePath, parent, Lift);
        popup.mOkDelegate = callback;
        popup.UpdateInfo(weaponSrl);
        return popup;
    }

    public void UpdateInfo(long weaponSrl)
    {
        srcWeapon = UserDB.instance.GetUserOwnedWeapon(weaponSrl);
        // An unknown serial, or a weapon without table data, stops here and leaves the labels and
        // the button as they were.
        if (srcWeapon?.weaponInfo is not { } source)
            return;
        srcWeaponSlot.UpdateSlot(srcWeapon.weaponID, srcWeapon.strengthGrade);
        srcName.Text = source.name;
        srcStat.Text = WeaponHelper.StatLines(source, srcWeapon.strengthGrade, "\n");
        // The next grade keeps the same original_id: a grade 2 weapon looks for grade 3 of its
        // line.
        dstWeaponId = Tables.GetWeaponIdByOriginalId(source.original_id, source.grade + 1);
        var result = Tables.GetWeaponInfo(dstWeaponId);
        dstWeaponAll.SetActive(result is not null);
        if (result is null)
        {
            // Put back to -1 so that the button below and OnEvolveButton both see that there is no
            // result.
            dstWeaponId = -1;
            dstName.Text = dstStat.Text = "";
        }
        else
        {
            dstWeaponSlot.UpdateSlot(dstWeaponId, 0);
            dstName.Text = result.name;
            dstStat.Text = WeaponHelper.StatLines(result, 0, "\n");
        }
        UpdateSetInfo(result);
        cost.Text = CommonTools.CostString(Tables.GetWeaponEvolveCost(source.grade));
        evolutionButton.IsEnabled = srcWeapon is not null && dstWeaponId > 0;
    }

    public void UpdateSetInfo(GameDB.WeaponInfo? result)
    {
        // Goes on only for a result whose set has no character skill. In the other cases the
        // labels keep what they had, which in a newly built popup is the no-set text.
        if (result is null || Tables.GetWeaponSetInfo(result.GetSetID()) is not { set_character_skill_id: 0 } set)
            return;
        setName.Text =
            $"[017292][{WeaponHelper.GetSetPropertyString((WeaponProperty)result.specialization, false)}][-] {set.name}";
        setDesc.Text = CharacterHelper.GetWeaponSetStat(set);
        setSkill.Owner.SetActive(false);
        setSkillInfoItem.Owner.SetActive(false);
    }

    public void OnEvolveButton()
    {
        if (srcWeapon?.weaponInfo is not { } source)
            return;
        // The silver check comes first, so a player who fails it sees neither of the messages
        // below.
        if (!CommonTools.CheckMoney(MoneyType.Silver, Tables.GetWeaponEvolveCost(source.grade)))
            return;
        if (dstWeaponId > 0)
            CommonTools.MessageBox(
                Localization.Localize("WEAPON_EVOLUTION_READY_MSG"),
                UIPopupType.YN,
                OnConfirmEvolution
            );
        else
            CommonTools.MessageBox(Localization.Localize("CANNOT_EVOLE_WEAPON_MSG"));
    }

    public void OnConfirmEvolution(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            OnOk();
    }

    public void OnOk()
    {
        // The callback runs before the popup closes, while its delegate is still set.
        mOkDelegate?.Invoke();
        OnClose();
    }
}
