namespace Carom.Game.Units;

/// <summary>One class tab: the class's large icon on a background that darkens while it is chosen.</summary>
public sealed class WeaponClassTab : Behaviour
{
    // The chosen tab shows its gold background as it is; the others are muted, in the theme's colours.
    private static readonly Color Chosen = Color.White;
    private static readonly Color Other = Theme.Muted;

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
        return Group(
                $"Class{(int)unitClass}",
                Image("Bg", out view.classBg, "tab_off").Size(72, 52),
                Icon("Icon", out view.classIcon, "Unit_CharacInfo_ClassIcon_6", 38)
            )
            .Size(72, 52)
            .Pressable()
            .With<ImageButton>(button =>
            {
                (button.Target, button.NormalSprite, button.HoverSprite) = (view.classBg, "tab_off", "tab_off");
                (button.PressedSprite, button.DisabledSprite) = ("tab_on", "tab_on");
                view.button = button;
            })
            .With(view);
    }
}
