namespace Carom.Game.Economy;

/// <summary>
/// A bar of benefit shortcuts that slides out from the screen's edge: the month card's tile, when that feature is on,
/// with its new mark while the day's reward waits.
/// </summary>
public sealed partial class Benefitslide : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/BenefitBtn";

    private const float EmptyWidth = 140;
    private const float TileWidth = 200;
    private const float ShutOffset = 200;

    public bool opened;
    public SceneObject slideobj = null!;
    public SceneObject[] btnPos = new SceneObject[Slots];
    public Sprite bg = null!;

    protected override void OnStarted() => Init();

    public void Init()
    {
        var width = EmptyWidth;
        if (GameDB.instance.GetBalanceSettingValue("monthly_card_open") != 0)
        {
            var tile = makeShortCut(MainMenuShortCutGridItem.Type._5_MonthCard, btnPos[0]);
            // The tile opens the month card's popup on the card that is on sale, as the lobby's own tile does.
            tile.SetMonthlyCardProductInfo(EventRewardMgr.GetMonthCardEventProductID());
            tile.SetNewMark(UserDB.instance.CanGetMonthlyFixedAmountRewardToday());
            width = TileWidth;
        }
        bg.Size = bg.Size with { X = width };
        SlideBar.PlaceShut(slideobj, width, ShutOffset);
        // Shut, the bar is out of the way of taps.
        slideobj.SetActive(opened);
    }

    public MainMenuShortCutGridItem makeShortCut(MainMenuShortCutGridItem.Type type, SceneObject slot)
    {
        var tile = CommonTools.AddChild<MainMenuShortCutGridItem>(
            slot,
            MainMenuShortCutGridItem.TemplatePath,
            applyChildTransfrom: true
        );
        tile.Initialize(type);
        tile.EnableButton(true);
        tile.Name = type.ToString();
        return tile;
    }

    public void OnClickEvent()
    {
        opened = !opened;
        SlideBar.Slide(slideobj, opened);
        if (opened)
            SpreadNames();
    }

    /// <summary>
    /// The tiles' names reach past their tiles within the bar, as in the lobby: held to the tile's width, "Moonlight
    /// Pass" shrank past reading. A shut bar has nothing to measure, so the names spread as it opens.
    /// </summary>
    private void SpreadNames()
    {
        var words = slideobj.GetAllInChildren<Label>().Where(label => label.Text.Length > 0).ToList();
        foreach (var tile in slideobj.GetAllInChildren<MainMenuShortCutGridItem>())
            tile.SpreadName(slideobj.Transform, words, bg.Size.X / 2 - Theme.Gap);
    }
}
