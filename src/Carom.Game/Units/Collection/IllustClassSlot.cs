namespace Carom.Game.Units;

/// <summary>One class tab of a character list: its icon, how many of its characters the player has, and a new mark.</summary>
public sealed partial class IllustClassSlot : Behaviour
{
    private static readonly Color SelectedColor = Theme.ChosenClassSlot;
    private static readonly Color OtherColor = Theme.UnchosenClassSlot;

    public Sprite classIcon = null!;
    public Sprite classBg = null!;
    public Label countLabel = null!;
    public CharacterClass classType = CharacterClass.All;
    public SceneObject? newMark;

    [Transient]
    public IllustBookPanel? illustBookPanel;

    /// <summary>A summon screen's list that borrows the slot; it selects the class itself.</summary>
    [Transient]
    public Action<CharacterClass>? gachaPanel;

    /// <summary>Listeners of the owning list, told after the slot's own handler.</summary>
    [Transient]
    public Action<IllustClassSlot>? clicked;

    protected override void OnStarted() => classIcon.SpriteName = CharacterHelper.GetClassIcon(classType, big: true);

    public void SetInfo(CharacterClass type, IllustBookPanel panel)
    {
        (classType, illustBookPanel, gachaPanel) = (type, panel, null);
        classIcon.SpriteName = CharacterHelper.GetClassIcon(type);
        var total = panel.getCharacterListDelegate?.Invoke((int)type, 0, (int)panel.rarity)?.Count ?? 0;
        var collected = total;
        if (panel.layout == IllustBookPanel.LAYOUT.ILLUSTBOOK)
        {
            collected = UserDB.instance.GetClassIllustBookCount((int)type, panel.property, panel.rarity);
            newMark.OrNull()?.SetActive(type != CharacterClass.All && HasNewEntry(panel, type));
        }
        countLabel.Text = $"[FFFF00]{collected}[-]\n({total})";
        ShowCount(true);
    }

    public void SetInfo(CharacterClass type, Action<CharacterClass> summonPanel)
    {
        (classType, gachaPanel, illustBookPanel) = (type, summonPanel, null);
        classIcon.SpriteName = CharacterHelper.GetClassIcon(type);
        // The summon list's tabs count nothing: their panel lists characters given to it, not the player's collection.
        countLabel.Text = "";
        newMark.OrNull()?.SetActive(false);
        ShowCount(false);
    }

    /// <summary>A tab with no count shows its icon alone, in the tab's middle, rather than beside an empty field.</summary>
    private void ShowCount(bool shown)
    {
        countLabel.Owner.SetActive(shown);
        iconBesideCount ??= classIcon.Transform.LocalPosition.X;
        classIcon.Transform.LocalPosition = classIcon.Transform.LocalPosition with
        {
            X = shown ? iconBesideCount.Value : classBg.Transform.LocalPosition.X,
        };
    }

    /// <summary>Where the layout puts the icon, beside the count.</summary>
    [Transient]
    private float? iconBesideCount;

    public void OnSelectClassSlot()
    {
        if (illustBookPanel.OrNull() is { } panel)
        {
            panel.selectClass = classType;
            panel.UpdateIllustItems(classType);
        }
        else
            gachaPanel?.Invoke(classType);
        clicked?.Invoke(this);
    }

    public void ShowSelected(bool selected)
    {
        Get<ImageButton>()?.IsEnabled = !selected;
        classBg.Color = selected ? SelectedColor : OtherColor;
    }

    private static bool HasNewEntry(IllustBookPanel panel, CharacterClass type) =>
        (panel.getCharacterListDelegate?.Invoke((int)type, 0, (int)panel.rarity) ?? []).Any(id =>
            GameDB.instance.GetCharacterInfo(id) is { appear: true }
            && UserDB.instance.GetUserCharacterIllustBook(id) is { isNew: true }
        );
}
