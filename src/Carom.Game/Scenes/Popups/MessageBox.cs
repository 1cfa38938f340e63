namespace Carom.Game.Scenes;

/// <summary>The box inside a popup: its frame, title, text and room for an inner object. It can shake for attention.</summary>
public sealed class MessageBox : Behaviour
{
    public const string fontColorImportant = "[FFAA00]";
    public const string fontColorWarning = "[FFAA33]";

    /// <summary>The size of the plain box, and the least that any box is resized to.</summary>
    public const float BaseWidth = 430;
    public const float BaseHeight = 300;

    /// <summary>How much smaller than the frame the inner frame is.</summary>
    internal static readonly Vector2 Surround = new(30, 130);
    internal const float TitleBarHeight = 45;
    internal const float TitleBarLift = 30;

    /// <summary>
    /// What a grown box adds under its text to the 4 units that the room leaves: grown by just what the text lacked,
    /// the last line's descenders touched the inset's rim.
    /// </summary>
    private const float GrownTextMargin = 6;

    private const float ShakeSeconds = 1;
    private const float ShakeSpeed = 100;
    private const float ShakeReach = 30;

    /// <summary>The size of the tall boxes that show a price.</summary>
    public static readonly Vector3 defaultSize = new(414, 476, 1);

    public SceneObject innerObjectFrame = null!;
    public SceneObject? innerObject;
    public Label title = null!;
    public SceneObject objTitle = null!;
    public Label content = null!;
    public bool ignoreInitContentsFrame;
    public Pivot pivot = Pivot.Center;
    public Sprite spriteFrame = null!;
    public Sprite spriteInnerFrame = null!;
    public MessageBoxType messageBoxType;
    public bool isInspectionBanner;

    /// <summary>The height that the text keeps to when it shares the box with an inner object.</summary>
    public float sharedTextHeight;

    /// <summary>The width at the right of the text kept for an object beside it, such as a full inventory's shortcut.</summary>
    public float sideRoom;

    private Vector3 originalLocalPosBeforeShaking;

    public bool isShaking { get; set; }

    private float ContentY =>
        (messageBoxType, HasInner: innerObject != null) switch
        {
            (MessageBoxType.MB_Cost, true) => -5,
            (_, true) => -50,
            (MessageBoxType.MB_Cost, _) => 60,
            (MessageBoxType.MB_Warning, _) => 50,
            (MessageBoxType.MB_WarningCost, _) => 105,
            (MessageBoxType.MB_WarningMaterial, _) => -40,
            // Departure: the plain box's text stands at the inset's middle, not 18 above it, where a long text
            // touched the inset's top and left a third of it empty below.
            _ => 0,
        };

    public void InitContentsFrame()
    {
        if (ignoreInitContentsFrame)
            return;
        if (innerObject != null)
            content.LineHeight = sharedTextHeight;
        else if (messageBoxType != MessageBoxType.MB_WarningMaterial)
            content.LineWidth = (int)(spriteFrame.Size.X - 80 - sideRoom);
        PlaceContent(
            new(-sideRoom / 2, ContentY, content.Transform.LocalPosition.Z),
            innerObject != null ? Pivot.Center : pivot
        );
    }

    /// <summary>Aligns the text within the area that it has.</summary>
    public void SetContentsPivot(Pivot alignment) =>
        PlaceContent(content.Transform.LocalPosition - OffsetInTextArea(content.Pivot), alignment);

    public void AddInnerObject(SceneObject? inner)
    {
        if (inner == null)
            return;
        innerObjectFrame.SetActive(true);
        innerObject = CommonTools.SetParent(innerObjectFrame, inner);
        InitContentsFrame();
    }

    /// <summary>Puts an object into the named child, for boxes with more than one place for such.</summary>
    public void AddInnerObject(string childName, SceneObject? inner)
    {
        var holder = Transform.Find(childName);
        if (inner == null || holder == null)
            return;
        holder.Owner.SetActive(true);
        CommonTools.SetParent(holder.Owner, inner);
    }

    /// <summary>
    /// Grows a plain box that shares its room with an inner object by the height that its text lacks there and a
    /// margin under it, about the box's middle: the title, the inner object and the text rise by half of it, and the
    /// text's room grows by what it lacked, so the text keeps its size and its place under the object. Returns the
    /// growth, 0 when the text fits.
    /// </summary>
    public float GrowForSharedText()
    {
        if (innerObject == null || ignoreInitContentsFrame || messageBoxType != MessageBoxType.MB_Normal)
            return 0;
        var room = content.LineHeight;
        content.LineHeight = 0;
        var lack = MathF.Ceiling(content.PrintedSize.Y - room);
        content.LineHeight = room;
        if (lack <= 0)
            return 0;
        var growth = lack + GrownTextMargin;
        spriteFrame.Size += Vector2.UnitY * growth;
        spriteInnerFrame.Size += Vector2.UnitY * growth;
        objTitle.Transform.LocalPosition += Vector3.UnitY * growth / 2;
        innerObjectFrame.Transform.LocalPosition += Vector3.UnitY * growth / 2;
        content.Transform.LocalPosition += Vector3.UnitY * GrownTextMargin / 2;
        content.LineHeight += lack;
        return growth;
    }

    public void SetFrameSize(float width, float height)
    {
        spriteFrame.Size = new(width, height);
        spriteInnerFrame.Size = spriteFrame.Size - Surround;
        objTitle.Transform.Find("BG")!.LocalScale = new(spriteInnerFrame.Size.X, TitleBarHeight, 1);
        objTitle.Transform.LocalPosition = new(0, spriteInnerFrame.Size.Y / 2 + TitleBarLift, 0);
        // A title that is aligned to a side follows that edge of the bar.
        title.Transform.LocalPosition += Vector3.UnitX * (title.Pivot.Share().X - 0.5f) * (width - BaseWidth);

        // The text keeps the margin that the plain box gives it: at 40 less than the frame, a left-aligned text ran
        // against the inset's left rim.
        content.LineWidth = (int)(width - 80);
        content.LineHeight = spriteInnerFrame.Size.Y;
        content.MaxLineCount = Math.Max(1, (int)((height - 40) / content.Size.Y) - 1);
        PlaceContent(new(0, 0, -3), content.Pivot);
    }

    /// <summary>Widens the frame, its inset, its title bar and the text's room alike; the text keeps its place in its room.</summary>
    public void Widen(float by)
    {
        var area = content.Transform.LocalPosition - OffsetInTextArea(content.Pivot);
        spriteFrame.Size += Vector2.UnitX * by;
        spriteInnerFrame.Size += Vector2.UnitX * by;
        objTitle.Transform.Find("BG")!.LocalScale += Vector3.UnitX * by;
        title.Transform.LocalPosition += Vector3.UnitX * (title.Pivot.Share().X - 0.5f) * by;
        content.LineWidth += (int)MathF.Ceiling(by);
        PlaceContent(area, content.Pivot);
    }

    public void ChangeDesc(string titleText, string text)
    {
        ChangeTitle(titleText);
        ChangeDesc(text);
    }

    public void ChangeDesc(string text) => content.Text = text;

    public void ChangeTitle(string titleText) => title.Text = titleText;

    /// <summary>Shows the box, with new texts, at a place in the world.</summary>
    public void FlashMessage(string titleText, string text, Vector3 position)
    {
        Owner.SetActive(true);
        Get<Panel>().OrNull()?.Alpha = 1;
        ChangeDesc(titleText, text);
        Transform.Position = position;
    }

    public void FlashMessage(string titleText, string text, float z) =>
        FlashMessage(titleText, text, Transform.Position.WithZ(z));

    public void Shake()
    {
        if (isShaking)
            StopShaking();
        isShaking = true;
        StopAllRoutines();
        StartRoutine(ShakeSideways());
    }

    public void StopShaking()
    {
        isShaking = false;
        Transform.LocalPosition = originalLocalPosBeforeShaking;
    }

    public void SetCurrentPosToOriginalLocalPos() => originalLocalPosBeforeShaking = Transform.LocalPosition;

    protected override void OnWake()
    {
        InitContentsFrame();
        innerObjectFrame.SetActive(false);
    }

    protected override void OnStarted()
    {
        if (!isShaking)
            SetCurrentPosToOriginalLocalPos();
    }

    private void PlaceContent(Vector3 areaCentre, Pivot alignment)
    {
        content.Pivot = alignment;
        content.Transform.LocalPosition = areaCentre + OffsetInTextArea(alignment);
    }

    private Vector3 OffsetInTextArea(Pivot alignment) =>
        ((alignment.Share() - Pivot.Center.Share()) * new Vector2(content.LineWidth, content.LineHeight)).WithZ(0);

    private IEnumerator ShakeSideways()
    {
        // The shake starts from where the box stands now rather than snapping back to where it started: a popup
        // brought in front after it started would otherwise fall behind again.
        SetCurrentPosToOriginalLocalPos();
        for (var elapsed = 0f; isShaking && elapsed < ShakeSeconds; elapsed += CommonTools.GetDeltaTime())
        {
            var progress = elapsed / ShakeSeconds;
            var offset = MathF.Sin(progress * ShakeSpeed) * (1 - progress) * ShakeReach;
            Transform.LocalPosition =
                originalLocalPosBeforeShaking.WithZ(Transform.LocalPosition.Z) + Vector3.UnitX * offset;
            yield return null;
        }
        StopShaking();
    }
}
