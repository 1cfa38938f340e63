using Timing = Carom.Game.Tutorial.TutorialData.ClearCheckTiming;

namespace Carom.Game.Units;

/// <summary>One class tab of the soul-stone screen, marked new while a released hero of its class can be called.</summary>
public sealed class SoulStoneClassSlot : UITab
{
    private static readonly Color Selected = Theme.ChosenClassSlot;
    private static readonly Color Unselected = Theme.UnchosenClassSlot;

    public Label className = null!;
    public Sprite classIcon = null!;
    public Sprite classBg = null!;
    public Sprite newIcon = null!;
    public CharacterClass classType;

    [Transient]
    public SoulStone? soulstone;

    public void Init(SoulStone screen)
    {
        soulstone = screen;
        UpadateInfo();
        SetColor(classType == screen.selectClass);
        newIcon.SpriteName = "i_new";
        newIcon.Owner.SetActive(SoulStone.AnySummonable(classType));
    }

    public void UpadateInfo() => classIcon.SpriteName = CharacterHelper.GetClassIcon(classType, big: true);

    public void SetColor(bool select) => classBg.Color = select ? Selected : Unselected;

    /// <summary>
    /// Only a tab that changes the class tells the tutorial: the knights' tab, on at first, would otherwise end the
    /// step that asks for another class before the player chose.
    /// </summary>
    public override void OnEnabledCallback()
    {
        SetColor(true);
        var changed = soulstone.OrNull()?.selectClass != classType;
        soulstone.OrNull()?.SelectClassSlot(classType);
        if (changed)
            ConditionalTutorialController.ChapterCheck(Timing.SelectSoulStoneClass);
    }

    public override void OnDisabledDisabledCallback() => SetColor(false);
}
