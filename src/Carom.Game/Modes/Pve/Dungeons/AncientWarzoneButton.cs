namespace Carom.Game.Modes;

/// <summary>The campaign map's way to the ancient dungeons: locked until they are, and marked new for a while after.</summary>
public sealed class AncientWarzoneButton : Behaviour
{
    private const string ContentsCode = "Dungeon";

    /// <summary>The campaign stage after which the dungeons are no longer marked new.</summary>
    private const int NewUntilStage = 5103;

    public SceneObject normalCharacter = null!;
    public SceneObject disableButton = null!;

    private MenuLock menuLock = null!;
    private SceneObject open = null!;
    private SimpleLock newMark = null!;

    public bool locked { get; private set; }

    public static Node Layout(string name)
    {
        var view = new AncientWarzoneButton();
        return SecondaryButton(name, Text("MODE_DUNGEON"))
            .Leading(Icon("Open", "dungeon_map_open_0", 34).Out(out view.open))
            .Leading(Icon("Disable", "icon_lock", 30).Out(out view.disableButton).Hidden())
            .Add(
                Group("MenuLock").Pin(Pivot.Center).With(out view.menuLock),
                Halo("NormalCharacter", Theme.Gold, 90).Out(out view.normalCharacter).Hidden(),
                Icon("New", "i_new", 34).Pin(Pivot.TopRight, -6, -6).With(out view.newMark)
            )
            .OnClick(view, nameof(OnClick))
            .With<NavigationMenuListner>()
            .With(view);
    }

    public void Init()
    {
        menuLock.SetContentsCode(ContentsCode);
        locked = menuLock.IsLock();
        open.SetActive(!locked);
        disableButton.SetActive(locked);
        newMark.start = GameDB.instance.GetUnlockInfoByContentsCode(ContentsCode)?.pve_base_id ?? 0;
        newMark.end = NewUntilStage;
    }

    /// <summary>An open entry also leads to the dungeon list.</summary>
    public void OnClick()
    {
        if (locked)
        {
            PvEManager.instance.ShowShortWarning(Transform.Position);
            return;
        }
        normalCharacter.SetActive(true);
        Get<NavigationMenuListner>()!.LoadAncientWarZone();
    }

    protected override void OnWake() => Init();
}
