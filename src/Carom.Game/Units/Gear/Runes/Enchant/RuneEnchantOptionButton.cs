/*
 * Draws one row of the enchant page's option grid and hands its taps back to that page. The
 * template builds the row, then one of the two Init overloads gives it a role: a position of the
 * rune, or a candidate for the position being enchanted. On a tap the page's mode, not the row's
 * role, decides which of the page's two selection methods receives the row. SelectButton only
 * draws the mark and tells the page nothing.
 */
namespace Carom.Game.Units;

/// <summary>One option of the rune being enchanted, or one candidate it can take.</summary>
public sealed partial class RuneEnchantOptionButton : Behaviour
{
    public const string TemplatePath = "Prefabs/RuneEnchantOptionButton";
    private const string SubOptionColor = "[F0E6C3]";
    private const float IconShift = 4;
    public const float OptionWidth = 330;
    public const float OptionHeight = 42;

    public HorizontalLayout _optionLayout = null!;
    public SceneObject _enchantIcon = null!;
    public Label _optionLabel = null!;
    public SceneObject _selected = null!;
    public SceneObject _arrow = null!;

    private RuneEnchantPage? _enchantPage;
    private UserDB.UserOwnedCharacter? _userChar;
    private UserRuneDB.UserOwnedRune? _userRune;
    /// <summary>
    /// Counts from 1, so position 1 reads optionId[0]. A candidate row holds 0, which the page
    /// takes as no position.
    /// </summary>
    private int _optionIndex;
    /// <summary>
    /// Counts from 0 on a candidate row. An option row holds -1, which OnClickEnchantSelectButton
    /// turns away.
    /// </summary>
    private int _candidateIndex;

    public UserRuneDB.UserOwnedRune? userRune => _userRune;
    public int optionIndex => _optionIndex;
    public int candidateIndex => _candidateIndex;

    public void Init(
        UserDB.UserOwnedCharacter? userChar,
        UserRuneDB.UserOwnedRune userRune,
        int optionIndex,
        RuneEnchantPage page
    )
    {
        (_userChar, _userRune, _optionIndex, _enchantPage, _candidateIndex) = (
            userChar,
            userRune,
            optionIndex,
            page,
            -1
        );
        var enchanted = optionIndex == userRune.enchant;
        _enchantIcon.SetActive(enchanted);
        var text = RuneUtility.GetOptionText(
            GameDB.instance.GetRuneOptionType(userRune.optionId[optionIndex - 1]),
            userRune.optionValue[optionIndex - 1]
        );
        // Positions past MaxMainOptions are sub options and get the tint; the closing [-] ends the
        // colour with this text.
        _optionLabel.Text = optionIndex > UserRuneDB.UserOwnedRune.MaxMainOptions ? $"{SubOptionColor}{text}[-]" : text;
        // The move is relative to where the layout stands, so each call would add another 4 units.
        // It relies on Init running once per row, as initRuneOptions ensures by building new rows.
        if (enchanted)
            _optionLayout.Transform.LocalPosition -= new Vector3(IconShift, 0, 0);
        _optionLayout.Reposition();
        _selected.SetActive(false);
    }

    public void Init(int candidateIndex, RuneEnchantPage.EnchantCandidate candidate, RuneEnchantPage page)
    {
        (_enchantPage, _candidateIndex, _optionIndex) = (page, candidateIndex, 0);
        _optionLabel.Text = RuneUtility.GetOptionText(
            GameDB.instance.GetRuneOptionType(candidate._optionId),
            candidate._optionValue
        );
        _enchantIcon.SetActive(false);
        _selected.SetActive(false);
        _optionLayout.Reposition();
    }

    public void OnClickOption()
    {
        if (_enchantPage == null)
            return;
        if (_enchantPage.mode == RuneEnchantPage.Mode.SelectCandidate)
            _enchantPage.SelectOptionCandidateButton(this);
        else
            _enchantPage.SelectOptionButton(this);
    }

    public void SelectButton(bool selected)
    {
        // The arrow needs SelectOption mode as well as the selection, so a chosen candidate shows
        // the frame alone.
        _arrow.SetActive(_enchantPage != null && _enchantPage.mode == RuneEnchantPage.Mode.SelectOption && selected);
        _selected.SetActive(selected);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new RuneEnchantOptionButton();
        // The selection frame is 336 by 48 against the card's 330 by 42, which leaves a rim of 3
        // units on each side. The arrow's centre lies 145 units right of the middle.
        return Group(
                "RuneEnchantOptionButton",
                Image("Frame", "frame_card").Size(OptionWidth, OptionHeight),
                Image("Selected", "frame_select").Size(OptionWidth + 6, OptionHeight + 6).Out(out view._selected),
                LiveRow(
                        "Layout",
                        Pivot.Center,
                        Theme.TightGap,
                        Image("EnchantIcon", "rune_enchant_mark").Size(24).Out(out view._enchantIcon),
                        Body("Label", out view._optionLabel).Width(OptionWidth - 70)
                    )
                    .Out(out view._optionLayout),
                Icon("Arrow", "rune_arrow", 22).At(OptionWidth / 2 - 20, 0).Out(out view._arrow)
            )
            .Size(OptionWidth, OptionHeight)
            .OnClick(view, nameof(OnClickOption))
            .Pressable()
            .With(view)
            .WhenBuilt(_ =>
            {
                view._selected.SetActive(false);
                view._arrow.SetActive(false);
            })
            .Build();
    }
}
