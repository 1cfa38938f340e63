/*
 * Carries an enchant through its two requests: one pays and fetches candidates for a position, the
 * other settles which candidate the rune takes. The first reply updates the player's silver,
 * shards and enchant count, switches the page to SelectCandidate, blocks leaving and plays the
 * reveal. The second writes the result to the stored runes and returns the page to SelectOption.
 * The shared _mode steers the buttons and taps, so it is set before the methods that read it.
 */
namespace Carom.Game.Units;

public sealed partial class RuneEnchantPage
{
    private static UserDB User => UserDB.instance;

    public void OnClickEnchantButton()
    {
        // Positions count from 1, so 0 can stand for no selection.
        var position = _selectedOptionButton.OrNull()?.optionIndex ?? 0;
        if (_targetCharSrl == 0 || _targetRuneSrl == 0 || _userRune is null || position == 0)
            return;
        RuneUtility.GetEnchantCandidates(
            _userRune,
            position,
            state =>
            {
                // Any answer but SUBMIT ends here, before input is locked or a request is sent.
                if (state != UIPopupState.SUBMIT)
                    return;
                CommonTools.LockInputForUI();
                StartRoutine(
                    NetworkManager.instance.RequestGetEnchantCandidates(
                        _targetRuneSrl,
                        position,
                        OnGetEnchantCandidatesResult
                    )
                );
            }
        );
    }

    public void OnClickEnchantSelectButton()
    {
        var chosen = _selectedOptionCandidateButton.OrNull();
        // Candidate 0 is the rune's current option, put first by initRuneOptionCandidates, so
        // choosing it is valid.
        if (chosen == null || chosen.candidateIndex is < 0 or >= MaxEnchantCandidates)
            return;
        CommonTools.LockInputForUI();
        StartRoutine(NetworkManager.instance.RequestSelectEnchantCandidate(chosen.candidateIndex, OnCandidateChosen));
    }

    public void OnClickLockButton()
    {
        if (_userRune is not { } rune)
            return;
        StartRoutine(RuneLocking.Toggle(rune, ShowLock));
    }

    /// <summary>
    /// A missing or malformed list gives an empty one. With the current option added that makes one
    /// entry, too few, and the page recovers.
    /// </summary>
    public static List<EnchantCandidate> loadRuneEnchantInfo(JsonObject? enchant) =>
        enchant?.GetValueOrDefault("CANDIDATES") is JsonArray list
            ? [.. list.Sections().Select(entry => new EnchantCandidate(entry.Int("ID"), entry.Int("VALUE")))]
            : [];

    public void OnGetEnchantCandidatesResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // The silver reply is an amount to subtract, while the shard and enchant counts are new
        // totals.
        User.silver -= reply.Int("COST");
        User.SetItemCount(RuneUtility.ShardItem, reply.Int("SHARD_COUNT"));
        User.userRuneDB.SetRuneEnchantCount(_targetRuneSrl, reply.Int("ENCHANT_COUNT"));
        var candidates = loadRuneEnchantInfo(reply.SectionOrNull("RUNE_ENCHANT"));
        _mode = Mode.SelectCandidate;
        blockEscape(true);
        StartRoutine(playEnchantAni(candidates, AfterCandidatesShown));
    }

    private void AfterCandidatesShown()
    {
        _invenPanel.UpdateInvenPanel();
        // Clears the selected position, so it must wait until initRuneOptionCandidates has read it
        // for the current option.
        clearPossibleEnchantOptions();
        changeEnchantButton();
    }

    /// <summary>
    /// A reply without exactly two candidates leaves nothing to choose from: the page goes back to its options and lets
    /// the player leave, rather than stay shut with no buttons.
    /// </summary>
    private void RecoverFromBadCandidates()
    {
        // Set first, because changeEnchantButton reads it to pick the button and words.
        _mode = Mode.SelectOption;
        initRuneOptions();
        clearPossibleEnchantOptions();
        changeEnchantButton();
        blockEscape(false);
        initEnchantButton();
    }

    private IEnumerator playEnchantAni(List<EnchantCandidate> candidates, Action callback)
    {
        _InputBlock.SetActive(true);
        if (!initRuneOptionCandidates(candidates))
        {
            RecoverFromBadCandidates();
            _InputBlock.SetActive(false);
            yield break;
        }
        foreach (var button in _optionButtonList)
            button.SetActive(false);
        SoundManager.instance.Play("RUNE_ENCHANT_EFX");
        _enchantAni.Enabled = true;
        _enchantAni.Play("UI_Rune_EnchantList_Effect", 0);
        // One wait per candidate row: they appear at 0.3, 0.4 and 0.5 seconds, and the callback
        // runs at about 1.1. More rows would need more entries here.
        float[] waits = [0.3f, 0.1f, 0.1f];
        for (var i = 0; i < _optionButtonList.Count; i++)
        {
            yield return WaitFor.Seconds(waits[i]);
            _optionButtonList[i].SetActive(true);
        }
        yield return WaitFor.Seconds(0.6f);
        _enchantAni.Enabled = false;
        // Runs while input is still blocked, so no tap lands before the buttons have changed.
        callback();
        _InputBlock.SetActive(false);
    }

    private void OnCandidateChosen(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        var (serial, position) = (reply.Long("RUNE_SRL"), reply.Int("OPTION_INDEX"));
        var (id, value) = (reply.Int("CANDIDATE_ID"), reply.Int("CANDIDATE_VALUE"));
        // The rune may be held by the player's store, by the temporary character's, or both, so
        // each one present is updated.
        foreach (var store in (UserRuneDB?[])[User.userRuneDB, RuneTempData.instance.tempChar?.userRuneDB])
        {
            // An ID of 0 takes the overload that passes no new option or value.
            if (id != 0)
                store?.SetRuneEnchantOption(serial, position, id, value);
            else
                store?.SetRuneEnchantOption(serial, position);
            // Ends the paid state, so initEnchantButton shows the full cost again.
            store?.GetUserRuneBySrl(serial)?.SetPaidEnchant(0);
        }
        _mode = Mode.SelectOption;
        initRuneOptions();
        _invenPanel.UpdateInvenPanel();
        clearPossibleEnchantOptions();
        changeEnchantButton();
        blockEscape(false);
        initEnchantButton();
    }
}
