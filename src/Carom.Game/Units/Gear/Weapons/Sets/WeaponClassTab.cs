namespace Carom.Game.Units;

/// <summary>One class tab: the class's large icon on a background that darkens while it is chosen.</summary>
public sealed class WeaponClassTab : Behaviour
{
    // The theme's gold and deep indigo stand for the chosen and the other tabs' backgrounds.
    private static readonly Color Chosen = Theme.Gold;
    private static readonly Color Other = Theme.Dusk;

    public CharacterClass classType;
    public Label? className;
    public Sprite classIcon = null!;
    public Sprite classBg = null!;
    public ImageButton button = null!;

    protected override void OnStarted() => UpadateInfo();

    public void UpadateInfo() => classIcon.SpriteName = CharacterHelper.GetClassIcon(classType, true);

    public void SetColor(bool select) => classBg.Color = select ? Chosen : Other;

    public static Node Layout(CharacterClass unitClass)
    {
        var view = new WeaponClassTab { classType = unitClass };
        return Button(
                $"Class{(int)unitClass}",
                ButtonLook.Plain,
                Image("Bg", out view.classBg, "white_round").Size(64, 52),
                Icon("Icon", out view.classIcon, "Unit_CharacInfo_ClassIcon_6", 40)
            )
            .Out(out view.button)
            .With(view);
    }
}
