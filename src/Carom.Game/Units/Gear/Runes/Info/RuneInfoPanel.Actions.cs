/*
 * Carries out the rune panel's buttons. Taking a rune off and breaking it ask the player first,
 * then send a request, and change local data only when the reply has no error. Trying a rune on or
 * off goes through RuneTempData and sends no request from here. Enchanting stores the target and
 * changes scene. When an action changes what is worn or owned, the inventory panel's grid and
 * circle page are redrawn, after the animation where there is one.
 */
namespace Carom.Game.Units;

public partial class RuneInfoPanel
{
    public const string EnchantCharKey = "RuneEnchantTargetCharSerial";
    public const string EnchantRuneKey = "RuneEnchantTargetRuneSerial";
    public const string LastSceneKey = "RuneEnchantLastScene";

    /// <summary>Takes a worn rune off its wearer, for its release price.</summary>
    public void OnDisarmButton()
    {
        if (_userRune is not { } rune || _invenPanel == null)
            return;
        // Doubles as the check that the rune is worn by a unit the player owns.
        if (UserDB.instance.GetUserOwnedCharacter(rune.equipCharSrl) is not { } wearer)
            return;
        RuneUtility.DisarmRune(
            rune,
            state =>
            {
                // Any answer but SUBMIT ends here, before the input is locked or a request sent.
                if (state != UIPopupState.SUBMIT)
                    return;
                CommonTools.LockInputForUI();
                StartRoutine(
                    NetworkManager.instance.RequestDisarmRune(
                        wearer.characterSerial,
                        rune.runeSrl,
                        (reply, error) => OnDisarmResult(reply, error, wearer, rune)
                    )
                );
            }
        );
    }

    public void OnDisassembleButton()
    {
        if (_userRune is not { } rune || _invenPanel == null)
            return;
        List<long> serials = [rune.runeSrl];
        CommonSellUI.Show(
            CommonSellUI.SaleType.Rune,
            serials,
            confirmed =>
            {
                if (!confirmed)
                    return;
                CommonTools.LockInputForUI();
                StartRoutine(NetworkManager.instance.RequestBreakRunes([.. serials], OnBreakResult));
            },
            null
        );
    }

    /// <summary>Leaves for enchanting; the manager keeps the trial set for the way back.</summary>
    public void OnEnchantButton()
    {
        if (_userRune is null || _invenPanel == null)
            return;
        var memory = MemPlayerPrefs.instance;
        // RuneEnchantScene reads both serials when it starts, so they must be stored before the
        // level is loaded.
        memory.SetInt64(EnchantCharKey, _invenPanel.targetCharSrl);
        memory.SetInt64(EnchantRuneKey, _userRune.runeSrl);
        memory.SetString(LastSceneKey, RuneCirclePage.ComingBackFromEnchant);
        SceneMgr.instance.LoadLevel(SceneNames.RuneEnchantScene);
    }

    public void OnEquipTempButton() => ChangeTrial(wear: true);

    public void OnDisarmTempButton() => ChangeTrial(wear: false);

    public void OnClickLockButton()
    {
        if (_userRune is not { } rune)
            return;
        StartRoutine(RuneLocking.Toggle(rune, UpdatePanel));
    }

    private void ChangeTrial(bool wear)
    {
        // A trial needs a temporary unit to change.
        if (_userRune is not { } rune || _invenPanel == null || RuneTempData.instance.tempChar is null)
            return;
        // Held in a local because the callbacks run later, after OnClosePanel has closed this
        // panel.
        var panel = _invenPanel;
        UserDB.UserOwnedCharacter.RuneChanged report = (slot, previous, now, setsBefore) =>
        {
            OnClosePanel();
            panel.PlayEquipTempAni(
                slot,
                previous,
                now,
                setsBefore,
                wear,
                () =>
                {
                    panel.UpdateInvenPanel();
                    panel.UpdateRuneCirclePage(null);
                }
            );
        };
        if (wear)
            RuneTempData.instance.EquipRune(rune.runeSrl, report);
        else
            RuneTempData.instance.DisarmRune(rune.runeSrl, report);
    }

    private void OnDisarmResult(
        JsonObject reply,
        string? error,
        UserDB.UserOwnedCharacter wearer,
        UserRuneDB.UserOwnedRune rune
    )
    {
        if (!string.IsNullOrEmpty(error) || _invenPanel == null)
            return;
        // The price is taken from the reply, not worked out here.
        UserDB.instance.silver -= reply.Int("COST");
        // Copied before the rune comes off, since the animation is given the unit as it was;
        // copying after DisarmRune would lose the removed rune.
        var before = new UserDB.UserOwnedCharacter(wearer);
        wearer.DisarmRune(rune.runeSrl);
        OnClosePanel();
        var panel = _invenPanel;
        panel.PlayEquipAni(
            before,
            false,
            () =>
            {
                panel.UpdateInvenPanel();
                panel.UpdateRuneCirclePage(null);
            }
        );
    }

    private void OnBreakResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            CommonTools.LogError("error : " + error);
            return;
        }
        // Applied before the panel is checked, because the runes are already broken by then and
        // the local data must follow even if the grid is gone.
        RuneBreaking.Apply(reply);
        if (_invenPanel == null)
            return;
        _invenPanel.UpdateInvenPanel();
        _invenPanel.UpdateRuneCirclePage(null);
        OnClosePanel();
    }
}
