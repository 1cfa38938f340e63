namespace Carom.Game.Core;

public static partial class CommonTools
{
    private const float PopupStepZ = -50;
    private const float StackedBoxStepZ = -10;

    /// <summary>What lies nearer than this, in world units, is a popup rather than the screen itself.</summary>
    private const float ScreenWorldZ = -0.1f;

    /// <summary>The newest big box. While it lives, the next one needs no dimmer of its own.</summary>
    private static UIPopup? _messageBox;

    /// <summary>The newest plain big box, which a caller that would only repeat it is given instead of a copy.</summary>
    private static UIPopup? _plainBox;

    /// <summary>A box with an OK button.</summary>
    public static UIPopup MessageBox(string text, ClickDelegate callback) => MessageBox(text, UIPopupType.OK, callback);

    public static UIPopup MessageBox(
        string text,
        UIPopupType type = UIPopupType.OK,
        ClickDelegate? callback = null,
        Transform? parent = null,
        SceneObject? innerObject = null,
        bool isInspectionBanner = false
    ) => MessageBox(text, "", type, callback, parent, innerObject, isInspectionBanner);

    public static UIPopup MessageBox(
        string text,
        string title,
        UIPopupType type = UIPopupType.OK,
        ClickDelegate? callback = null,
        Transform? parent = null,
        SceneObject? innerObject = null,
        bool isInspectionBanner = false
    ) => MessageBoxBig(text, title, type, Pivot.Center, callback, parent, innerObject, isInspectionBanner);

    public static UIPopup MessageBoxBig(
        string text,
        UIPopupType type = UIPopupType.OK,
        Pivot pivot = Pivot.Center,
        ClickDelegate? callback = null,
        Transform? parent = null,
        SceneObject? innerObject = null,
        bool isInspectionBanner = false
    ) => MessageBoxBig(text, "", type, pivot, callback, parent, innerObject, isInspectionBanner);

    public static UIPopup MessageBoxBig(
        string text,
        string title,
        UIPopupType type = UIPopupType.OK,
        Pivot pivot = Pivot.Center,
        ClickDelegate? callback = null,
        Transform? parent = null,
        SceneObject? innerObject = null,
        bool isInspectionBanner = false
    )
    {
        // Not a step of the entry point: two callers telling of the same thing at once (the request layer and the
        // screen that sent the request) stacked two identical boxes, to be closed one after the other.
        var open = OpenBoxRepeated(text, title, type, pivot, parent, innerObject, isInspectionBanner);
        if (open != null)
            return open.AlsoAnswer(callback);
        var topmost = GetTopmostUIObject();
        var popup = CreateBox(
            isInspectionBanner ? PopupTemplates.Banner : PopupTemplates.Big,
            parent,
            text,
            callback,
            innerObject,
            title
        );
        StepInFrontOfPopup(popup, topmost);
        popup.SetType(type);
        _plainBox = isInspectionBanner ? null : popup;
        return JoinBigBoxes(popup, pivot);
    }

    /// <summary>A big box that is wide enough for three long answers.</summary>
    public static UIPopup MessageBoxBigJP(
        string text,
        UIPopupType type = UIPopupType.OK,
        Pivot pivot = Pivot.Center,
        ClickDelegate? callback = null,
        Transform? parent = null,
        SceneObject? innerObject = null,
        bool isInspectionBanner = false
    )
    {
        Log("MessageBoxBigJP:" + text);
        var template = isInspectionBanner ? PopupTemplates.Banner : PopupTemplates.Wide;
        return StackOnBigBoxes(CreateBox(template, parent, text, callback, innerObject), type, pivot);
    }

    /// <summary>A big box with room for a long text.</summary>
    public static UIPopup MessageBoxBigCommon(
        string text,
        UIPopupType type = UIPopupType.OK,
        Pivot pivot = Pivot.Center,
        ClickDelegate? callback = null,
        Transform? parent = null,
        SceneObject? innerObject = null
    ) => StackOnBigBoxes(CreateBox(PopupTemplates.Roomy, parent, text, callback, innerObject), type, pivot);

    public static UIPopup GameErrorMessageBox(int errorCode, ClickDelegate? callback = null) =>
        MessageBox(Localization.Localize($"GAMEERR_{errorCode:D3}"), UIPopupType.OK, callback);

    /// <summary>
    /// The words of a refusal that a realtime server sends as text: a code's text, the code written with at least three
    /// digits as the texts are keyed, or the refusal itself where no text is keyed for it.
    /// </summary>
    public static string RefusalText(string error)
    {
        var key = int.TryParse(error, out var code) ? $"GAMEERR_{code:D3}" : error;
        var text = Localization.Localize(key);
        return text.Length > 0 && text != key ? text : Localization.Localize(error);
    }

    /// <summary>Asks whether to skip the tutorial, in front of the tutorial's own overlay.</summary>
    public static UIPopup TutorialSkipMessageBox(
        string text,
        UIPopupType type = UIPopupType.YN,
        ClickDelegate? callback = null
    )
    {
        const float lift = -400;
        const float frontmost = -580;
        var popup = MessageBox(text, type, callback);
        popup.isTutorialSkipPopup = true;
        popup.Transform.LocalPosition = new(0, 0, Math.Max(popup.Transform.LocalPosition.Z + lift, frontmost));
        return popup;
    }

    /// <summary>A box that shows a reward; null when no slot can be made for it.</summary>
    public static UIPopup? MessageBoxWithReward(
        string text,
        GiftType giftType,
        int giftValue,
        int count = 1,
        UIPopupType type = UIPopupType.OK,
        ClickDelegate? callback = null,
        Transform? parent = null
    )
    {
        var slot = InstantiateEnterReward(giftType, giftValue, count);
        return slot == null ? null : MessageBox(text, type, callback, parent, slot);
    }

    /// <summary>A reward slot to be used as a box's inner object.</summary>
    public static SceneObject? InstantiateEnterReward(GiftType giftType, int giftValue, int count = 1)
    {
        var template = Resources.Contains(PopupTemplates.RewardSlot)
            ? Resources.Load<EnterRewardSlot>(PopupTemplates.RewardSlot)
            : null;
        if (template == null || EventCamera.Main == null)
            return null;
        var slot = AddChild(EventCamera.Main.Owner, template.Owner);
        slot.Get<EnterRewardSlot>()!.UpdateRewardSlot(giftType, giftValue, count);
        return slot;
    }

    /// <summary>Gives the newest big box its dimmer back, since the one behind it may have just gone.</summary>
    public static void OnMessageBoxClose() => _messageBox.OrNull()?.bg.OrNull()?.Enabled = true;

    /// <summary>The callback of the boxes after which the game cannot go on.</summary>
    public static void OnExitPopup(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            GameApp.instance.ForceQuit();
    }

    public static SceneObject ShortWarningMsg(string text, Vector2 screenPosition = default) =>
        ShortMessage.Show(text, screenPosition.X, screenPosition.Y);

    private static UIPopup CreateBox(
        string template,
        Transform? parent,
        string text,
        ClickDelegate? callback,
        SceneObject? innerObject,
        string title = ""
    )
    {
        var isBanner = template == PopupTemplates.Banner;
        var popup = AddChild<UIPopup>(PopupParent(parent), template, applyChildTransfrom: !isBanner);
        popup.mainText = text;
        popup.titleText = TitleOrDefault(title);
        popup.SetClickDelegate(callback);
        popup.innerObject = innerObject;
        popup.isInspectionBanner = isBanner;
        return popup;
    }

    /// <summary>
    /// The newest big box when it is a plain OK box, open and unanswered, with this very text and title where the new
    /// one would stand: a message is told once however many callers tell it. A question is always asked again, since
    /// one answer must not stand for several.
    /// </summary>
    private static UIPopup? OpenBoxRepeated(
        string text,
        string title,
        UIPopupType type,
        Pivot pivot,
        Transform? parent,
        SceneObject? innerObject,
        bool isInspectionBanner
    )
    {
        if (type != UIPopupType.OK || innerObject != null || isInspectionBanner)
            return null;
        if (_plainBox == null || !ReferenceEquals(_plainBox, _messageBox) || _plainBox.IsAnswered)
            return null;
        var open = _plainBox;
        var sameWords = open.mainText == text && open.titleText == TitleOrDefault(title);
        var samePlace = open.messageBox.pivot == pivot && open.Transform.Parent?.Owner == PopupParent(parent);
        return sameWords && samePlace && open.ButtonLayout == type && open.innerObject == null ? open : null;
    }

    private static string TitleOrDefault(string title) =>
        string.IsNullOrEmpty(title) ? Localization.Localize("COMMONTOOLS_MSG01") : title;

    /// <summary>Stands a popup a step in front of the one under it, unless it already stands further forward.</summary>
    public static void StandInFrontOf(Transform popup, Transform? under)
    {
        if (under != null && under.TransformPoint(Vector3.UnitZ * PopupStepZ).Z < popup.Position.Z)
            MoveUIZPositionFromTransform(popup, under, PopupStepZ);
    }

    private static void StepInFrontOfPopup(UIPopup popup, Transform? topmost)
    {
        if (topmost != null && topmost.Position.Z < ScreenWorldZ)
            MoveUIZPositionFromTransform(popup.Transform, topmost, PopupStepZ);
    }

    private static UIPopup StackOnBigBoxes(UIPopup popup, UIPopupType type, Pivot pivot)
    {
        if (_messageBox != null)
            SetLocalPosZ(popup.Transform, _messageBox.Transform.LocalPosition.Z + StackedBoxStepZ);
        popup.SetTypeJP(type);
        return JoinBigBoxes(popup, pivot);
    }

    private static UIPopup JoinBigBoxes(UIPopup popup, Pivot pivot)
    {
        popup.messageBox.pivot = pivot;
        popup.SetContentsPivot(pivot);
        popup.bg.OrNull()?.Enabled = _messageBox == null;
        return _messageBox = popup;
    }
}
