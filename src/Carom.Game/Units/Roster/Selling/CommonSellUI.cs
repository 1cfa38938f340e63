/*
 * Fills and runs the dialog that asks before a sale or a breaking down. Show opens it, keeps the
 * callback and calls Init, which stores the serials and, through UpdateInfo, has one of ShowUnits,
 * ShowWeapons or ShowRunes fill it. Those look the serials up in the user's data, add up the
 * returns and collect caution keys, with ShowSingle, ShowStones and ShowCaution writing the shared
 * parts. The answer leaves through mOkDelegate, which is dropped once the popup closes.
 */
namespace Carom.Game.Units;

/// <summary>
/// Asks before units are sold or weapons or runes broken down: what goes, what comes back, and a caution about the
/// valuable pieces. It reports the answer; the caller sends its own request.
/// </summary>
public sealed partial class CommonSellUI : SingleWindow<CommonSellUI>
{
    public const string TemplatePath = "Prefabs/Common/CommonSellUI";

    private const float Lift = 60;
    /// <summary>
    /// The valuable limits are compared with "greater than", so the limit itself passes: grade 1
    /// brings no caution and grade 2 does.
    /// </summary>
    private const int ValuableGrade = 1;
    /// <summary>
    /// Strength +2 passes without a caution; +3 brings one.
    /// </summary>
    private const int ValuableStrength = 2;
    private const int ValuableRuneRarity = 2;

    public EnterRewardSlot slot = null!;
    public SceneObject goldInfo = null!;
    public SceneObject honorInfo = null!;
    public SceneObject strengthStoneInfo = null!;
    public SceneObject runeShardInfo = null!;
    private Label shardLabel = null!;
    public Label goldCountLabel = null!;
    public Label honorCountLabel = null!;
    public Label bronzeStrengthStoneLabel = null!;
    public Label silverStrengthStoneLabel = null!;
    public Label goldStrengthStoneLabel = null!;
    public Label descLabel = null!;
    public Label cautionLabel = null!;
    public Label nameLabel = null!;
    public SceneObject runeLabel = null!;
    public Label saleButtonLabel = null!;
    public SceneObject cautionPanel = null!;
    public SaleType saleType;
    /// <summary>
    /// The caller's own list, not a copy: a change to it after Show is seen by the next UpdateInfo.
    /// </summary>
    public List<long> srlList = [];

    private Label titleLabel = null!;
    /// <summary>
    /// Null when the caller wants no answer, and again once the popup has closed or been torn down.
    /// </summary>
    private OkClickDelegate? mOkDelegate;

    public delegate void OkClickDelegate(bool confirm);

    /// <summary>
    /// Chooses which fill method runs, and with it which groups of returns are shown.
    /// </summary>
    public enum SaleType
    {
        Character,
        Weapon,
        Rune,
    }

    public static CommonSellUI Show(SaleType type, List<long> serials, OkClickDelegate? callback, Transform? parent)
    {
        var popup = OpenInFront(TemplatePath, parent, Lift);
        popup.mOkDelegate = callback;
        popup.Init(type, serials);
        return popup;
    }

    public void Init(SaleType type, List<long> serials)
    {
        (saleType, srlList) = (type, serials);
        // Departure: the title names the act as the OK button does; a breaking down of runes or weapons was titled "Sell".
        titleLabel.Text = Localization.Localize(
            type switch
            {
                SaleType.Character => "SELL_TITLE",
                SaleType.Weapon => "WEAPON_DISASSEMBLE",
                _ => "RUNE_DISASSEMBLE",
            }
        );
        UpdateInfo();
        slot.enableClickDetail = false;
    }

    /// <summary>Reports yes, and then no as the popup closes; callers act on yes alone.</summary>
    public void OnOk()
    {
        mOkDelegate?.Invoke(true);
        OnClose();
    }

    public override void OnClose()
    {
        mOkDelegate?.Invoke(false);
        // Cleared after the report, so a second call to OnClose tells the caller nothing more.
        mOkDelegate = null;
        LetGo();
        Owner.DetachAndDestroy();
    }

    public void UpdateInfo()
    {
        switch (saleType)
        {
            case SaleType.Character:
                ShowUnits();
                break;
            case SaleType.Weapon:
                ShowWeapons();
                break;
            case SaleType.Rune:
                ShowRunes();
                break;
        }
    }

    /// <summary>
    /// Without a caution there is nothing to warn about: the caution goes, and the frame closes up under it by the
    /// caution's own room rather than by a fixed amount, as the layout gives it.
    /// </summary>
    public void ResizeSmall() => cautionPanel.SetActive(false);

    protected override void OnTeardown()
    {
        // A popup torn down without OnClose drops its callback without reporting an answer.
        mOkDelegate = null;
        base.OnTeardown();
    }

    private void ShowUnits()
    {
        var user = UserDB.instance;
        // Starts hidden, as units give stones only through the weapons they wear; ShowStones
        // brings the row back when there are any.
        strengthStoneInfo.SetActive(false);
        runeShardInfo.SetActive(false);
        if (
            !ShowSingle(serial =>
                user.GetUserOwnedCharacter(serial) is { } unit
                    ? (GiftType.CHARACTER, unit.characterID, unit.characterInfo.name)
                    : null
            )
        )
            return;
        descLabel.Text = Localization.Localize("CHARACTER_SALE_MSG");
        saleButtonLabel.Text = Localization.Localize("SELL");
        // Hidden first, since the loop only ever turns the note on: one unit with a rune is enough
        // to show it.
        runeLabel.SetActive(false);

        var (silver, stones) = (0L, new Dictionary<int, int>());
        // Gathered over the whole selection, so the grade and the strength that raise a caution
        // may belong to different units.
        var (graded, strengthened, armed) = (false, false, false);
        foreach (var serial in srlList)
        {
            if (user.GetUserOwnedCharacter(serial) is not { } unit)
                return;
            if (unit.HasRune())
                runeLabel.SetActive(true);
            graded |= unit.grade > ValuableGrade;
            strengthened |= unit.strengthGrade > ValuableStrength;
            silver += UnitSlotHelper.SalePrice(unit);
            // Worn weapons are broken down along with their unit. The slot gives only the worn
            // piece's serial, and the owned weapon behind it gives the strength that the sale row
            // depends on. An empty slot or a weapon without a sale row is passed over and does not
            // count as armed.
            foreach (
                var type in (WeaponSlotType[])[WeaponSlotType.Attack, WeaponSlotType.Defense, WeaponSlotType.Accessory]
            )
            {
                if (
                    unit.weaponSlot.GetEquipWeaponData(type) is not { } worn
                    || user.GetUserOwnedWeapon(worn.srl) is not { } weapon
                )
                    continue;
                if (WeaponSale(weapon) is not { } row)
                    continue;
                armed = true;
                // Counts add up per stone id: two weapons giving 3 and 2 of the same stone make 5.
                stones[row.strengthstone_id] = stones.GetValueOrDefault(row.strengthstone_id) + row.strengthstone_count;
            }
        }
        goldCountLabel.Text = CommonTools.CostString(silver);
        honorCountLabel.Text = "0";
        ShowStones(stones, onlyWhenAny: true);

        List<string> caution = [];
        // Keeps the caution to the two lines its label has room for. With worn weapons the last
        // line is theirs, so grade takes precedence over strength: a selection that is graded,
        // strengthened and armed warns of grade and weapons, while an unarmed one warns of grade
        // and strength.
        if (armed)
        {
            if (graded)
                caution.Add("SELL_POPUP_WARNING_GRADE_MESSAGE");
            else if (strengthened)
                caution.Add("SELL_POPUP_WARNING_STRENGTH_MESSAGE");
            caution.Add("SELL_POPUP_WARNING_EQUIP_WEAPON_MESSAGE");
        }
        else
        {
            if (graded)
                caution.Add("SELL_POPUP_WARNING_GRADE_MESSAGE");
            if (strengthened)
                caution.Add("SELL_POPUP_WARNING_STRENGTH_MESSAGE");
        }
        ShowCaution(caution);
    }

    private void ShowWeapons()
    {
        var user = UserDB.instance;
        honorInfo.SetActive(false);
        goldInfo.SetActive(false);
        runeShardInfo.SetActive(false);
        // Shown whatever the counts come to, which is why ShowStones is told below not to decide
        // on it.
        strengthStoneInfo.SetActive(true);
        if (
            !ShowSingle(serial =>
                user.GetUserOwnedWeapon(serial) is { } weapon
                    ? (GiftType.WEAPON, weapon.weaponID, $"{weapon.weaponInfo?.name}(+{weapon.strengthGrade})")
                    : null
            )
        )
            return;
        var (silver, stones) = (0L, new Dictionary<int, int>());
        foreach (var serial in srlList)
        {
            if (user.GetUserOwnedWeapon(serial) is not { } weapon || WeaponSale(weapon) is not { } row)
                return;
            silver += row.gold;
            stones[row.strengthstone_id] = stones.GetValueOrDefault(row.strengthstone_id) + row.strengthstone_count;
        }
        descLabel.Text = Localization.Localize("WEAPON_DISASSEMBLE_MSG");
        saleButtonLabel.Text = Localization.Localize("WEAPON_DISASSEMBLE");
        goldCountLabel.Text = CommonTools.CostString(silver);
        ShowStones(stones, onlyWhenAny: false);

        // OfType drops the nulls of serials that are not found, so the checks below need no null
        // test on the weapon itself.
        var weapons = srlList.Select(user.GetUserOwnedWeapon).OfType<UserDB.UserOwnedWeapon>().ToList();
        List<string> caution = [];
        // A weapon without weaponInfo compares null with the limit, which is false, so it raises
        // no caution here.
        if (weapons.Exists(weapon => weapon.weaponInfo?.grade > ValuableGrade))
            caution.Add("WEAPON_SALE_CAUTION_MSG_0");
        if (weapons.Exists(weapon => weapon.strengthGrade > ValuableStrength))
            caution.Add("WEAPON_SALE_CAUTION_MSG_1");
        ShowCaution(caution);
    }

    private void ShowRunes()
    {
        var runes = UserDB.instance.userRuneDB;
        honorInfo.SetActive(false);
        goldInfo.SetActive(false);
        strengthStoneInfo.SetActive(false);
        // Runes do not go through ShowSingle: even a single rune shows neither slot nor name, only
        // the shard total.
        slot.Owner.SetActive(false);
        runeShardInfo.SetActive(true);
        runeLabel.SetActive(false);
        descLabel.Text = Localization.Localize("WANT_DISASSEMBLE_RUNE");
        nameLabel.Owner.SetActive(false);
        saleButtonLabel.Text = Localization.Localize("RUNE_DISASSEMBLE");
        var owned = srlList.Select(runes.GetUserRuneBySrl).OfType<UserRuneDB.UserOwnedRune>().ToList();
        // Summed over the serials themselves rather than over the runes found above, which serve
        // only the cautions.
        var shards = srlList.Sum(CommonTools.GetShardValue);
        shardLabel.Text = $"{shards}";
        List<string> caution = [];
        if (owned.Exists(rune => rune.enchant > 0))
            caution.Add("RUNE_ENCHANTED");
        if (owned.Exists(rune => rune.rarity > ValuableRuneRarity))
            caution.Add("RARITY_RUNE_WARN");
        ShowCaution(caution);
    }

    /// <summary>One thing sold shows in the slot with its name; several show only as a count. False when there is nothing to fill.</summary>
    private bool ShowSingle(Func<long, (GiftType Type, int Id, string Name)?> describe)
    {
        if (srlList.Count == 1)
        {
            if (describe(srlList[0]) is not { } single)
                return false;
            slot.Owner.SetActive(true);
            slot.Reset();
            slot.UpdateRewardSlot(single.Type, single.Id, 1, isItemCount: true, isCommonAtlas: true, isStrength: true);
            nameLabel.Owner.SetActive(true);
            nameLabel.Text = single.Name;
            return true;
        }
        // Without the slot and the name the question stands where the dialog closes up to, not at a place of its own.
        slot.Owner.SetActive(false);
        nameLabel.Owner.SetActive(false);
        // An empty list gives false, as does a lone serial that describe cannot resolve. Two or
        // more give true without being looked up, so callers must still check each serial.
        return srlList.Count > 1;
    }

    private void ShowStones(Dictionary<int, int> stones, bool onlyWhenAny)
    {
        // A stone that no piece gives is missing from the dictionary and reads as 0. Ids other
        // than these three are not shown.
        var (bronze, silver, gold) = (
            stones.GetValueOrDefault((int)ITEMID.STRENGTH_STONE_BRONZE),
            stones.GetValueOrDefault((int)ITEMID.STRENGTH_STONE_SILVER),
            stones.GetValueOrDefault((int)ITEMID.STRENGTH_STONE_GOLD)
        );
        (bronzeStrengthStoneLabel.Text, silverStrengthStoneLabel.Text, goldStrengthStoneLabel.Text) = (
            $"{bronze}",
            $"{silver}",
            $"{gold}"
        );
        // When false, the row stays as the caller left it, even with three zeros.
        if (onlyWhenAny)
            strengthStoneInfo.SetActive(bronze + silver + gold > 0);
    }

    private void ShowCaution(List<string> keys)
    {
        cautionLabel.Text = string.Join("\n", keys.Select(Localization.Localize));
        // Turned on before the count is checked, so that a refill with cautions brings back a
        // panel that an earlier fill had hidden.
        cautionPanel.SetActive(true);
        if (keys.Count == 0)
            ResizeSmall();
    }

    /// <summary>
    /// The row is chosen by the weapon's grade and its current strength together. Null means there
    /// is nothing to add up, either because the weapon has no weaponInfo or because no row was
    /// found.
    /// </summary>
    private static GameDB.WeaponSellInfo? WeaponSale(UserDB.UserOwnedWeapon weapon) =>
        weapon.weaponInfo is { } info ? GameDB.instance.GetWeaponSellInfo(info.grade, weapon.strengthGrade) : null;
}
