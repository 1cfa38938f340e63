/*
 * Shows one hero in one of three ways: SetInfo for a card to pick, SetInfoArrange for a hero with
 * a rental count, and SetInfoRecovery for a card without a hero. The first two share Fill for the
 * hero's looks and store the hero, whose grade UpdateCollectMoney needs with rentalCount to work
 * out the pay. A tap is only passed on to onClickDelegate; the receiver decides and calls
 * OnSelected or OnNormaled, which keep state, frame and sound together.
 */
namespace Carom.Game.Guilds;

/// <summary>The card of one of the player's own heroes as a hero to lend: what it is and the silver it would earn.</summary>
public sealed partial class GuildArrangeMercenaryItem : Behaviour
{
    public const string TemplatePath = "GuildArrangeMercenaryItem";
    /// <summary>
    /// Fill sets this again because the hero's colour replaces the picture's whole colour, the
    /// layout's alpha included.
    /// </summary>
    private const float PortraitAlpha = 0.25f;

    public enum GridITemState
    {
        Normal,
        Selected,
        Disabled,
    }

    public delegate void clickDelegate(GuildArrangeMercenaryItem item);

    /// <summary>
    /// -1 stands for no hero, both at first and after SetInfoRecovery.
    /// </summary>
    public long characterSrl = -1;
    public int rentalCount;
    public UserDB.UserOwnedCharacter? character;
    public clickDelegate? onClickDelegate;
    public GridITemState state;
    public Picture portrait = null!;
    public UnitDisplaySlot unitSlot = null!;
    public Label nameLabel = null!;
    public Label levelLabel = null!;
    public Label moneyLabel = null!;
    public Label captionLabel = null!;
    public SkillInfoInCharacterInfoPanel skillInfo = null!;

    private SceneObject? selectFrame;

    protected override void OnWake()
    {
        // The frame is found by its name in the layout, so the two must match; it is hidden to
        // agree with state, which starts as Normal.
        selectFrame = Transform.Find("SelectFrame")?.Owner;
        selectFrame.OrNull()?.SetActive(false);
    }

    /// <summary>The tap on the card, which its own collider receives.</summary>
    public void OnClick() => OnSelectClick(Owner);

    public void OnSelectClick(SceneObject sender) => onClickDelegate?.Invoke(this);

    public void SetInfo(UserDB.UserOwnedCharacter unit, bool isSelected, clickDelegate? onClick)
    {
        (onClickDelegate, characterSrl, character) = (onClick, unit.characterSerial, unit);
        Fill(unit);
        captionLabel.Text = Localization.Localize("EXPECT_PROFITS");
        // Shows the pay for one hour; it must follow the assignment of character above, without
        // which it would return early.
        UpdateCollectMoney(1);
        if (isSelected)
            OnSelected();
        else
            OnNormaled();
    }

    /// <summary>
    /// Leaves the amount to the caller, who must call UpdateCollectMoney with the hours after this
    /// has stored the rental count.
    /// </summary>
    public void SetInfoArrange(UserDB.UserOwnedCharacter unit, int rentals)
    {
        (characterSrl, rentalCount, character) = (unit.characterSerial, rentals, unit);
        Fill(unit);
        captionLabel.Text = Localization.Localize("COLLECT_MONEY");
    }

    public void SetInfoRecovery()
    {
        (characterSrl, rentalCount, character) = (-1, 0, null);
        unitSlot.InitSlot(false);
        nameLabel.Text = levelLabel.Text = captionLabel.Text = "";
        skillInfo.SetInfo("");
    }

    public void UpdateCollectMoney(int hours)
    {
        // A card emptied by SetInfoRecovery has no grade to reckon with, so its amount is left
        // alone.
        if (character is null)
            return;
        moneyLabel.Text =
            $"{GuildFormulas.LendingPay(hours, character.grade, rentalCount, GameDB.instance.GetBalanceSettingValue("mercenaryrentals_profit"))}";
    }

    public void OnSelected()
    {
        // Selecting twice neither redraws nor plays the sound again.
        if (state == GridITemState.Selected)
            return;
        state = GridITemState.Selected;
        selectFrame.OrNull()?.SetActive(true);
        SoundManager.instance.Play(Theme.CheckSound);
    }

    public void OnNormaled()
    {
        // A fresh card is already Normal, so SetInfo can call this for every card of a page
        // without a burst of sounds.
        if (state == GridITemState.Normal)
            return;
        state = GridITemState.Normal;
        selectFrame.OrNull()?.SetActive(false);
        SoundManager.instance.Play(Theme.CheckSound);
    }

    private void Fill(UserDB.UserOwnedCharacter unit)
    {
        var info = unit.characterInfo;
        portrait.Texture = AssetBundleManager.instance.LoadCharacterIconAsset(info.illust);
        // A faint picture behind the card's words.
        portrait.Color = info.GetIllustRGB().WithAlpha(PortraitAlpha);
        unitSlot.SetCharacter(unit.characterSerial, UnitDisplaySlot.Option.Strength);
        nameLabel.Text = info.name;
        levelLabel.Text = $"Lv.{unit.level}";
        skillInfo.ShowLeaderSkill(info, unit.ultimate_skill_lv);
    }
}
