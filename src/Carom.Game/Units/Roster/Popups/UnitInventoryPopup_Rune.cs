namespace Carom.Game.Units;

/// <summary>
/// The sliding unit list of the rune screen's hero page: refilled through the saved show filter at every showing,
/// destroyed by its close button, and with a sort order of its own that outlives a visit.
/// </summary>
public sealed partial class UnitInventoryPopup_Rune : UnitInventoryPopup
{
    public new const string TemplatePath = "Prefabs/UnitInventoryUIPopup_Rune";

    private const float SlideSeconds = 0.15f;
    private const int Reversed = 1;

    public Vector3 _inPos;
    public Vector3 _outPos;
    public UnitShowFilterButton filterButton = null!;

    public static new UnitInventoryPopup_Rune Create(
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

    public static new UnitInventoryPopup_Rune Create(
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
        var popup = Instantiate<UnitInventoryPopup_Rune>(template, parentObj, initPos);
        popup.selfObject.Transform.LocalPosition = Vector3.Zero;
        popup.Transform.LocalPosition = outPos;
        (popup._inPos, popup._outPos) = (inPos, outPos);
        popup.Keep(inPos, outPos, (whenClickCloseBtn, whenPopupIn, whenPopupOut, whenSlideOn, whenSlideOff));
        popup.filterButton.unitInventory = popup;
        return popup;
    }

    /// <summary>Refills the list through the saved show filter and slides it in; at once while the list is disabled.</summary>
    public void ShowPopup()
    {
        RemoveAllItem();
        filterButton.sceneUnitInit(ActivationOption.SingleSelect, UnitFilter.None, null);
        InitUnitInvenItemNotUserFilter(UnitFilter.None, null);
        WhenTweenEnds(OnFinishUnitInvetoryIn);
        (Transform.LocalPosition, twPos.Duration) = Enabled ? (_outPos, SlideSeconds) : (_inPos, 0f);
        twPos.Reset();
        selfObject.SetActive(true);
        (twPos.from, twPos.to) = (_outPos, _inPos);
        twPos.Play(true);
    }

    public override void OnClickCloseButton()
    {
        WhenClickCloseBtn?.Invoke();
        selfObject.DetachAndDestroy();
    }

    /// <summary>Slid out, the list stays shown beside the screen.</summary>
    public override void OnFinishUnitInvetoryOut()
    {
        isOn = false;
        WhenPopupOut?.Invoke();
    }

    /// <summary>
    /// Restores the saved order and direction. The drop-down is set without reporting it, since a report counts as
    /// choosing the same order again and would turn the saved direction over at every opening.
    /// </summary>
    public override void SortInitialize()
    {
        mCurrentSortType = ConvertToSortType(PlayerPrefsWrapper.GetInt(SortTypeSaveKey));
        mRevers = PlayerPrefsWrapper.GetInt(ReverseSaveKey) == Reversed;
        sortLabel = Transform.Find(SortListPath + "/Label")?.Owner.Get<Label>();
        if (unitInvenSortList.OrNull()?.Get<UIPopupListTransModEx>() is { } popup)
            popup.setselectQuite(popup.items.IndexOf(SortOrder(mCurrentSortType)));
        Sort();
    }

    /// <summary>Stored as it is, since this list sets its drop-down without a report.</summary>
    protected override int StoredDirection(bool reverse) => reverse ? Reversed : 0;

    protected override void BeforeSlide() => twPos.Reset();
}
