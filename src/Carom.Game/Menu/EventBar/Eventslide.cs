namespace Carom.Game.Menu;

/// <summary>
/// The lobby's event bar: a button that slides out a strip with a button for each running event (monster hunt,
/// attendance, coupons, login rewards, the custom event) and slides it back.
/// </summary>
public sealed partial class Eventslide : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/EventBtn";

    /// <summary>The bar's buttons are the lobby's tiles, and as wide.</summary>
    public const float ButtonWidth = 104;
    private const float BarMargin = 40;
    private const float ShutOffset = 300;

    public bool opened;
    public SceneObject slideobj = null!;
    public SceneObject[] btnPos = new SceneObject[Slots];
    public int count;
    public Sprite bg = null!;
    public MainMenu? mainMenu;

    private static IEnumerable<(bool Runs, string Template)> Buttons =>
        [
            (EventRewardMgr.IsMonsterHuntingEvent(), Monsterhunt.TemplatePath),
            (UserDB.instance._straightLoginEvent.eventinfo is not null, AttendEvent.TemplatePath),
            (UserDB.instance.GetCouponEvent().Count > 0, CouponEventBtn.TemplatePath),
            (EventRewardMgr.loginRewardEventInfo is not null, LoginRewardEventBtn.TemplatePath),
            (
                UserDB.instance.customevent is { enableEvent: true, eventtype: (int)CustomEventType.EVENT_CUSTOMRANK },
                CustomEventBtn.TemplatePath
            ),
        ];

    public void Init(MainMenu lobby)
    {
        mainMenu = lobby;
        // The bar has a slot for every kind of button, so none is ever left out.
        foreach (var (_, template) in Buttons.Where(button => button.Runs))
            AddBtn(template);
        // The lobby has no button of its own for the schedule of events; it waits at the bar's end.
        AddBtn(EventScheduleBtn.TemplatePath);
        var width = count * ButtonWidth + BarMargin;
        bg.Size = bg.Size with { X = width };
        for (var i = 0; i < btnPos.Length; i++)
            btnPos[i].Transform.LocalPosition = new(-width / 2 + BarMargin / 2 + ButtonWidth * (i + 0.5f), 0, 0);
        // Open, the bar ends at the button's left edge; shut, it waits off the screen's right side.
        if (slideobj.Get<TweenPosition>() is { } tween)
            tween.to = tween.to with { X = -width / 2 - ButtonWidth / 2 };
        SlideBar.PlaceShut(slideobj, width, ShutOffset);
        // Shut, the bar and its buttons are out of the way of taps and searches alike.
        slideobj.SetActive(false);
    }

    /// <summary>The tiles that the grid has put in columns left of the bar lie under the open strip, labels and all.</summary>
    private void ShowTilesUnderStrip(bool shown)
    {
        if (Transform.Parent is not { } column)
            return;
        foreach (var tile in column.Children)
            if (tile != Transform && tile.LocalPosition.X < Transform.LocalPosition.X - 1)
                tile.Owner.SetActive(shown);
    }

    public void AddBtn(string template)
    {
        if (count >= btnPos.Length)
            return;
        CommonTools.AddChild(btnPos[count], Resources.Require<SceneObject>(template), applyChildTransfrom: true);
        count++;
    }

    public void OnClickEvent()
    {
        opened = !opened;
        if (opened)
            QuestManager.OnOpenEventBar();
        else
            QuestManager.OnShutEventBar();
        mainMenu.OrNull()?.eventGrid.secondGrid.Owner.SetActive(!opened);
        ShowTilesUnderStrip(!opened);
        // Drawn after the tiles that follow it in the grid, so that the open bar lies over them.
        if (opened)
            Transform.SiblingIndex = int.MaxValue;
        SlideBar.Slide(slideobj, opened);
    }

    /// <summary>Slides the strip back if it is out.</summary>
    public void Shut()
    {
        if (opened)
            OnClickEvent();
    }
}
