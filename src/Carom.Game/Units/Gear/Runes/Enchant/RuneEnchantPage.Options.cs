namespace Carom.Game.Units;

public sealed partial class RuneEnchantPage
{
    private const int Positions = UserRuneDB.UserOwnedRune.MaxOptions;
    private const int MainPositions = UserRuneDB.UserOwnedRune.MaxMainOptions;

    /// <summary>A button for each filled position; once one is enchanted, only that one.</summary>
    public void initRuneOptions()
    {
        _selectedOptionButton = null;
        Clear(_optionButtonGrid);
        if (_userRune is null)
            return;
        for (var p = 1; p <= Positions; p++)
        {
            if ((_userRune.enchant >= 1 && _userRune.enchant != p) || _userRune.optionId[p - 1] == 0)
                continue;
            var button = CommonTools.AddChild<RuneEnchantOptionButton>(
                _optionButtonGrid.Owner,
                RuneEnchantOptionButton.TemplatePath
            );
            button.Owner.Name = $"{p}";
            button.Init(null, _userRune, p, this);
        }
        _optionButtonGrid.Reposition();
    }

    /// <summary>The options that the chosen position can become, with their ranges at the rune's rarity.</summary>
    public void initPossibleEnchantOptions()
    {
        _notSelected.SetActive(true);
        Clear(_possibleEnchantGrid);
        if (_selectedOptionButton == null || _userRune?.runeInfo is not { } info)
            return;
        var ids =
            _selectedOptionButton.optionIndex <= MainPositions ? info.GetMainOptionIdList() : info.GetSubOptionIdList();
        foreach (var id in ids)
        {
            var row = CommonTools.AddChild<PossibleEnchantOption>(
                _possibleEnchantGrid.Owner,
                PossibleEnchantOption.TemplatePath
            );
            row.Owner.Name = $"{id}";
            row.Init(id, (UserRuneDB.RuneRarity)_userRune.rarity);
        }
        _possibleEnchantGrid.Reposition();
        _notSelected.SetActive(ids.Count == 0);
    }

    public void initEnchantButton()
    {
        _enchantButton.IsEnabled = _selectedOptionButton != null;
        // an enchant already paid for, whose candidates wait, costs nothing more
        var paid =
            _userRune is { paidEnchant: not 0 and var position }
            && _selectedOptionButton.OrNull()?.optionIndex == position;
        _enchantCostGold.Text = (paid ? 0 : RuneUtility.GetEnchantCostGold(_userRune)).ToString("N0");
        _enchantCostShard.Text = (paid ? 0 : RuneUtility.GetEnchantCostShard(_userRune)).ToString("N0");
    }

    public void clearPossibleEnchantOptions()
    {
        _notSelected.SetActive(true);
        Clear(_possibleEnchantGrid);
        _selectedOptionButton = null;
    }

    public void changeEnchantButton()
    {
        var choosing = _mode == Mode.SelectCandidate;
        _enchantButton.Owner.SetActive(!choosing);
        _enchantSelectButton.Owner.SetActive(choosing);
        if (choosing)
            _enchantSelectButton.IsEnabled = false;
        else
            _enchantButton.IsEnabled = false;
        ShowStepWords(choosing);
    }

    /// <summary>
    /// The columns' words follow the step with the buttons: over the candidates the page asked the player to pick an
    /// option to see what it could become, which is the step already paid for.
    /// </summary>
    private void ShowStepWords(bool choosing)
    {
        ShowKey(_optionsTitle, choosing ? "RUNE_ENCHANT_CANDIDATES_TITLE" : "RUNE_ENCHANT_OPTIONS");
        ShowKey(_notSelectedWords, choosing ? "RUNE_ENCHANT_CANDIDATES" : "RUNE_ENCHANT_NOT_SELECTED");
        _possibleTitle.SetActive(!choosing);
    }

    private static void ShowKey(Localize words, string key)
    {
        words.key = key;
        words.Apply();
    }

    /// <summary>The current option first, then the server's two; anything but exactly two builds no buttons.</summary>
    public bool initRuneOptionCandidates(List<EnchantCandidate> candidates)
    {
        _selectedOptionCandidateButton = null;
        var position = _selectedOptionButton.OrNull()?.optionIndex ?? 0;
        if (_userRune is not null && position >= 1)
            candidates.Insert(0, new(_userRune.optionId[position - 1], _userRune.optionValue[position - 1]));
        Clear(_optionButtonGrid);
        _optionButtonList.Clear();
        if (candidates.Count != MaxEnchantCandidates)
            return false;
        for (var i = 0; i < MaxEnchantCandidates; i++)
        {
            var button = CommonTools.AddChild<RuneEnchantOptionButton>(
                _optionButtonGrid.Owner,
                RuneEnchantOptionButton.TemplatePath
            );
            button.Owner.Name = $"{i}";
            button.Init(i, candidates[i], this);
            _optionButtonList.Add(button.Owner);
        }
        _optionButtonGrid.Reposition();
        return true;
    }
}
