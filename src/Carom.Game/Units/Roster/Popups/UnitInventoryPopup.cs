namespace Carom.Game.Units;

/// <summary>
/// The unit list as a panel that slides in from the side of a team screen, and that its tab slides out of the way and
/// back. Its position tween goes from the out-position to the in-position.
/// </summary>
public partial class UnitInventoryPopup : UnitInventory
{
    public const string TemplatePath = "Prefabs/UnitInventoryUIPopup";
    public const string InGameTemplatePath = "Prefabs/UnitInventoryUIPopup_InGame";

    private const string SortHolderPath = "#UnitSort";
    private const string SortListName = "#UnitInvenSortList";
    private const float TabOutAngle = 180;

    public delegate void VoidDelegate();

    [Transient]
    public SceneObject selfObject = null!;

    [Transient]
    public TweenPosition twPos = null!;
    public Transform? slideBtn;
    public SceneObject closeButton = null!;
    public bool isOn;

    /// <summary>Set by the tab: a screen's own request to slide the list in is honoured only while it holds.</summary>
    public bool force;

    public VoidDelegate? WhenPopupIn;
    public VoidDelegate? WhenPopupOut;
    public VoidDelegate? WhenClickCloseBtn;
    public VoidDelegate? WhenSlideOn;
    public VoidDelegate? WhenSlideOff;

    public static UnitInventoryPopup Create(
        SceneObject parentObj,
        Vector3 inPos,
        Vector3 outPos,
        VoidDelegate? whenClickCloseBtn,
        VoidDelegate? whenPopupIn,
        VoidDelegate? whenPopupOut
    ) =>
        Create(
            Resources.Require<SceneObject>(TemplatePath),
            parentObj,
            outPos,
            inPos,
            outPos,
            whenClickCloseBtn,
            whenPopupIn,
            whenPopupOut,
            null,
            null
        );

    public static UnitInventoryPopup Create(
        SceneObject template,
        SceneObject parentObj,
        Vector3 initPos,
        Vector3 inPos,
        Vector3 outPos,
        VoidDelegate? whenClickCloseBtn,
        VoidDelegate? whenPopupIn,
        VoidDelegate? whenPopupOut,
        VoidDelegate? whenSlideOn,
        VoidDelegate? whenSlideOff
    )
    {
        var popup = Instantiate<UnitInventoryPopup>(template, parentObj, initPos);
        popup.Keep(inPos, outPos, (whenClickCloseBtn, whenPopupIn, whenPopupOut, whenSlideOn, whenSlideOff));
        return popup;
    }

    /// <summary>true slides the list in from hidden; false slides it out and hides it.</summary>
    public void ShowPopup(bool enabled)
    {
        if (enabled)
        {
            selfObject.SetActive(true);
            WhenTweenEnds(OnFinishUnitInvetoryIn);
            twPos.Play(true);
            return;
        }
        WhenTweenEnds(OnFinishUnitInvetoryOut);
        twPos.Play(false);
    }

    /// <summary>Slides the list in or out while it stays shown; a request for the present state does nothing.</summary>
    public void Slide(bool isOn)
    {
        if (isOn && !force || isOn == this.isOn)
            return;
        this.isOn = isOn;
        slideBtn.OrNull()?.LocalEulerAngles = new Vector3(0, 0, isOn ? 0 : TabOutAngle);
        WhenTweenEnds(null);
        BeforeSlide();
        twPos.Play(isOn);
        (isOn ? WhenSlideOn : WhenSlideOff)?.Invoke();
    }

    public virtual void OnClickCloseButton()
    {
        WhenClickCloseBtn?.Invoke();
        ShowPopup(false);
    }

    /// <summary>The tab always toggles, and a press that slides the list in lets the screen slide it in again later.</summary>
    public void OnClickSlideButton()
    {
        force = !isOn;
        Slide(!isOn);
    }

    public void OnFinishUnitInvetoryIn()
    {
        isOn = true;
        WhenPopupIn?.Invoke();
    }

    public virtual void OnFinishUnitInvetoryOut()
    {
        selfObject.SetActive(false);
        isOn = false;
        WhenPopupOut?.Invoke();
    }

    /// <summary>Makes the template a hidden child of the parent, and keeps its root.</summary>
    protected static T Instantiate<T>(SceneObject template, SceneObject parentObj, Vector3 initPos)
        where T : UnitInventoryPopup
    {
        var root = CommonTools.AddChild(parentObj, template, initPos);
        var popup = root.GetInChildren<T>(includeInactive: true)!;
        root.SetActive(false);
        popup.selfObject = root;
        return popup;
    }

    protected void Keep(
        Vector3 inPos,
        Vector3 outPos,
        (VoidDelegate? close, VoidDelegate? @in, VoidDelegate? @out, VoidDelegate? on, VoidDelegate? off) calls
    )
    {
        twPos = Owner.Get<TweenPosition>()!;
        (twPos.from, twPos.to) = (outPos, inPos);
        (WhenClickCloseBtn, WhenPopupIn, WhenPopupOut, WhenSlideOn, WhenSlideOff) = calls;
        contents_key = SceneMgr.CurrentLevelName;
    }

    protected virtual void BeforeSlide() { }

    protected void WhenTweenEnds(Action? then) => twPos.OnFinished = then is null ? null : _ => then();

    protected override void OnWake()
    {
        if (Transform.Find(SortHolderPath) is { } holder && holder.Find(SortListName) == null)
        {
            var sortList = CommonTools.AddChild(holder.Owner, Resources.Require<SceneObject>(SortListTemplatePath));
            sortList.Name = SortListName;
            sortList.SetActive(true);
        }
        slideBtn = Transform.Find("Slide/Sprite");
        base.OnWake();
    }
}
