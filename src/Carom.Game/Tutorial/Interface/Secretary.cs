using System.Numerics;

namespace Carom.Game.Tutorial;

/// <summary>The guide: a speech box at the foot of the screen between two characters, over an optional dark backdrop.</summary>
public sealed partial class Secretary : Behaviour
{
    public const int Left = -1;
    public const int Both = 0;
    public const int Right = 1;

    private const int LinesInBox = 3;
    private const float FadeSeconds = 0.2f;

    private SceneObject blackBg = null!;
    private ButtonMessage buttonMessage = null!;
    private Transform objContentsPanel = null!;
    private Label content = null!;
    private Sprite spriteFrame = null!;
    private TweenScale WarningIconTweenScale = null!;
    private GuideSide left = null!;
    private GuideSide right = null!;
    private Transform nextMark = null!;
    private Transform warningMark = null!;
    private Vector3 originSpriteFrameScale,
        originTitleLPos,
        originTitleRPos,
        originContentsPos,
        originFramePos,
        originNextPos,
        originWarningPos;
    private Vector3 originalLocalPosBeforeShaking;

    /// <summary>True while a guide without a backdrop shows, which disables the back key.</summary>
    public static bool isPlaying { get; set; }

    public bool isShaking { get; private set; }

    public static SceneObject Create(SceneObject? parent) =>
        CommonTools.AddChild<Secretary>(parent, TemplatePath, applyChildTransfrom: true).Owner;

    /// <summary>Makes a guide that fades in. Taps on its backdrop count only after that.</summary>
    public static SceneObject CreateWithFade(SceneObject? parent)
    {
        var guide = Create(parent);
        guide.Get<Secretary>()!.DisableBlackBgButtonMessage();
        var fade = guide.Get<TweenAlpha>()!;
        (fade.eventReceiver, fade.callWhenFinished) = (guide, nameof(EnableBlackBgButtonMessage));
        fade.Reset();
        fade.Play(true);
        return guide;
    }

    public static float GetScreenWidth() => UiRoot.All[0].PixelSizeAdjustment * Screen.Width;

    public void EnableBlackBg(bool enable)
    {
        blackBg.SetActive(enable);
        isPlaying = !enable;
    }

    public void EnableBlackBgButtonMessage() => buttonMessage.Enabled = true;

    public void DisableBlackBgButtonMessage() => buttonMessage.Enabled = false;

    public void SetClickBlackBgMessage(SceneObject target, string functionName) =>
        (buttonMessage.Target, buttonMessage.FunctionName) = (target, functionName);

    /// <summary>Speaks a tutorial step, or hides when the step has no text.</summary>
    public void Present(TutorialData step)
    {
        Owner.SetActive(TutorialData.IsSet(step.secretaryContents));
        if (!Owner.ActiveSelf)
            return;
        EnableIllust(step.showScretaryIllust);
        ChangeCharacter(step.secretaryDir, step.illustCharacterId_L, step.illustCharacterId_R, step.isEnemy);
        ChangeDesc(step.secretaryContents, isWarning: false);
        ChangeDirection(step.secretaryDir);
        SetLocalPosZ(step.secretaryZ);
        if (step.secretaryShake)
            Shake();
    }

    /// <summary>
    /// Lifts the speech box to the top of the screen when, at the bottom, it would lie over what the step points at,
    /// and sends off a character who stands over it or over the popup it lies in, so that the player sees the target,
    /// its pointer and what the step speaks of. A character over what the step names beside its targets
    /// (<paramref name="spokenOf"/>) steps down under it while its head still shows over the box, or else leaves; the
    /// box stays where it is for those. At the foot, the box narrows to the side where it leaves the words of what the
    /// step reads out (<paramref name="readOf"/>) clear, when such a side exists.
    /// </summary>
    public void KeepClearOf(
        IEnumerable<SceneObject?> targets,
        IEnumerable<SceneObject>? spokenOf = null,
        IEnumerable<SceneObject>? readOf = null
    )
    {
        objContentsPanel.LocalPosition = objContentsPanel.LocalPosition with { Y = BoxRestY };
        (narrowBy, shiftBy) = (0, 0);
        AdjustBottomUI();
        RaiseLowered();
        left.Lower(0);
        right.Lower(0);
        if (!Owner.ActiveInHierarchy)
            return;
        List<SceneObject> pointed =
        [
            .. targets.Where(target => target.OrNull() != null && !LeavesWithItsBar(target)).OfType<SceneObject>(),
        ];
        // Departure: a step that points at nothing, said over an open popup, speaks of that popup, such as the weapon
        // just upgraded and what the next upgrade costs: its buttons stay in sight as a target's would, and its body.
        if (pointed.Count == 0)
            pointed = [.. OpenDialogButtons()];
        List<(Vector2 Min, Vector2 Max)> areas =
        [
            .. pointed.Select(target => TargetArea(target.Transform)).OfType<(Vector2, Vector2)>(),
        ];
        // A character over the popup that holds the target hid what the step speaks of, such as the stones it spends.
        List<(Vector2 Min, Vector2 Max)> dialogs =
        [
            .. pointed
                .Select(target => DialogFrameAround(target).OrNull() is { } frame ? ViewportArea(frame) : null)
                .OfType<(Vector2, Vector2)>(),
        ];
        List<(Vector2 Min, Vector2 Max)> named =
        [
            .. (spokenOf ?? [])
                .Where(part => part.OrNull() != null)
                .Select(part => TargetArea(part.Transform))
                .OfType<(Vector2, Vector2)>(),
        ];
        foreach (var side in (GuideSide[])[left, right])
            if (side.Area is { } figure && areas.Concat(dialogs).Any(area => Overlap(area, figure)))
                side.Owner.SetActive(false);
            else if (side.Area is { } shown && named.Any(area => Overlap(area, shown)) && !StepDownUnder(side, named))
                side.Owner.SetActive(false);
        if (ViewportArea(spriteFrame.Transform) is not { } rest)
            return;
        if (!areas.Any(area => Overlap(area, rest)))
        {
            NarrowOffWords(readOf ?? [], areas);
            return;
        }
        FitBox(toText: true);
        if (ViewportArea(spriteFrame.Transform) is not { } box)
            return;
        var unitsPerViewport =
            WidgetBounds.Relative(objContentsPanel, spriteFrame.Transform).Size.Y / (box.Max.Y - box.Min.Y);
        var lift = (1 - LiftMargin - box.Max.Y) * unitsPerViewport;
        objContentsPanel.LocalPosition += Vector3.UnitY * lift;
        if (ViewportArea(spriteFrame.Transform) is { } lifted)
            foreach (var target in pointed)
                LowerUnder(lifted, target);
    }

    /// <summary>
    /// Departure: the box at the foot, over the words of what the step reads out (the names on the advents' banners),
    /// narrows and stands at the screen's edge on the speaker's side, or else on the other, where that leaves those
    /// words and the targets clear; where neither does, it keeps its width, since a narrow box hides as much, and is
    /// as short as its text where that clears them.
    /// </summary>
    private void NarrowOffWords(IEnumerable<SceneObject> readOf, List<(Vector2 Min, Vector2 Max)> targets)
    {
        List<(Vector2 Min, Vector2 Max)> words =
        [
            .. readOf
                .Where(part => part.OrNull() != null && part.ActiveInHierarchy)
                .SelectMany(part => part.GetAllInChildren<Label>())
                .Where(label => label.Enabled && label.PrintedLines.Any(line => !string.IsNullOrWhiteSpace(line)))
                .Select(label => ViewportArea(label.Transform))
                .OfType<(Vector2, Vector2)>(),
        ];
        if (BoxArea is not { } wide || !words.Any(area => Overlap(area, wide)))
            return;
        narrowBy = BoxWidth - NarrowBoxWidth;
        foreach (var rightwards in objContentsPanel.LocalPosition.X >= 0 ? (bool[])[true, false] : [false, true])
        {
            shiftBy = 0;
            FitBox(toText: false);
            if (BoxArea is not { } centred)
                break;
            var unitsPerViewport =
                WidgetBounds.Relative(objContentsPanel, spriteFrame.Transform).Size.X / (centred.Max.X - centred.Min.X);
            shiftBy = (rightwards ? 1 - EdgeMargin - centred.Max.X : EdgeMargin - centred.Min.X) * unitsPerViewport;
            FitBox(toText: false);
            if (BoxArea is { } placed && !words.Concat(targets).Any(area => Overlap(area, placed)))
                return;
        }
        (narrowBy, shiftBy) = (0, 0);
        // Departure: as short as its text, a box of a line or two left the points of the map's path in sight, which
        // it covered at its authored height and which no narrow box at either edge cleared.
        FitBox(toText: true);
        if (BoxArea is { } fitted && !words.Concat(targets).Any(area => Overlap(area, fitted)))
            return;
        FitBox(toText: false);
    }

    /// <summary>How much narrower than authored the box is, and how far it stands beside its place, in its own units.</summary>
    [Transient]
    private float narrowBy,
        shiftBy;

    /// <summary>How far from the screen's side a narrowed box stands, from 0 to 1 across the screen.</summary>
    private const float EdgeMargin = 0.005f;

    /// <summary>
    /// Moves a character down under the areas it stands over, when its head then still shows over the box at the foot:
    /// the first hero of a set in the hero book stood over the set's name and its Show button as it told the set's story.
    /// </summary>
    /// <remarks>
    /// Stepped down, its feet stand over the navigation bar as those of any speaker at the foot do: the story's backdrop
    /// dims the bar and takes its taps while the character speaks.
    /// </remarks>
    /// <returns>False, leaving the character where it stood, when it cannot step down far enough.</returns>
    private bool StepDownUnder(GuideSide side, List<(Vector2 Min, Vector2 Max)> named)
    {
        if (side.Area is not { } figure || ViewportArea(spriteFrame.Transform) is not { } box)
            return false;
        var drop = named.Where(area => Overlap(area, figure)).Max(area => figure.Max.Y - area.Min.Y) + HeadGap;
        if (figure.Max.Y - drop < box.Max.Y + HeadRoom || side.Transform.Parent is not { } space)
            return false;
        var unitsPerViewport = WidgetBounds.Relative(space, spriteFrame.Transform).Size.Y / (box.Max.Y - box.Min.Y);
        side.Lower(drop * unitsPerViewport);
        if (side.Area is { } lowered && !named.Any(area => Overlap(area, lowered)))
            return true;
        side.Lower(0);
        return false;
    }

    /// <summary>
    /// Where a target shows, without the light that glows around it: Adventure's halo reaches far past its frame, and
    /// the box, clear of the button at the foot, went up over the lobby's quest for it.
    /// </summary>
    private static (Vector2 Min, Vector2 Max)? TargetArea(Transform target)
    {
        if (!target.Owner.ActiveInHierarchy)
            return null;
        // A hero on the field is drawn by pictures, not widgets: it is where its body lies.
        if (target.Owner.Get<Character>() is { } hero)
            return BodyArea(hero);
        var body = target.Owner.GetAllInChildren<Widget>().Where(part => !IsLight(part));
        var local = WidgetBounds.Relative(target, body);
        return ViewportArea(target, Rect.FromMinMax(local.Min.X, local.Min.Y, local.Max.X, local.Max.Y));
    }

    /// <summary>
    /// Where a hero's round body shows on the field: the guide stood in front of the hero whose hit she praised. Its
    /// pictures reach far past it, with their empty edges, so the body is measured by its collider.
    /// </summary>
    private static (Vector2 Min, Vector2 Max)? BodyArea(Character hero)
    {
        var radius = hero.colliderRadius;
        return ViewportArea(hero.Transform, Rect.FromMinMax(-radius, -radius, radius, radius));
    }

    /// <summary>
    /// A control on a menu bar that slides away under the letter box: as a step begins with the band coming in, the
    /// bar is still on its way out, and the box went up over the lobby for a control that a moment later is gone.
    /// </summary>
    private static bool LeavesWithItsBar(SceneObject? target) =>
        target.OrNull()?.GetInParents<MenuBar>() is { LetterBoxStays: true };

    internal static bool IsLight(Widget part) =>
        part.SharedMaterial.OrNull()?.Shading is Shading.Additive or Shading.AdditiveDoubled;

    /// <summary>The buttons of the popups open now.</summary>
    private static IEnumerable<SceneObject> OpenDialogButtons() =>
        SceneObject
            .FindAll<DialogEntrance>()
            .SelectMany(dialog => dialog.Owner.GetAllInChildren<ImageButton>())
            .Select(button => button.Owner);

    /// <summary>
    /// Departure: moves the popup that holds a target down below the lifted box where the box would hide its head (the
    /// frame's top with its title and close button) and the room under the popup allows, so that the player still reads
    /// which popup the step speaks of and sees the way out of it.
    /// </summary>
    private void LowerUnder((Vector2 Min, Vector2 Max) box, SceneObject? target)
    {
        var frame = DialogFrameAround(target);
        if (frame == null || frame.Parent == null || frame.Parent.Parent == null)
            return;
        var (dialog, space) = (frame.Parent, frame.Parent.Parent);
        if (ViewportArea(frame) is not { } shown)
            return;
        // A title inside the frame, as a stage's name is, lies under the frame's top edge: that edge stands for it.
        var edge = (new Vector2(shown.Min.X, shown.Max.Y - TopMargin), shown.Max);
        List<(Vector2 Min, Vector2 Max)> head =
        [
            edge,
            .. dialog
                .GetAllInChildren<Transform>()
                .Where(part => DialogParts.IsTitle(part) || part.Owner.Get<CoveredPart>() != null)
                .Select(ViewportArea)
                .OfType<(Vector2, Vector2)>(),
        ];
        if (!head.Any(part => Overlap(part, box)))
            return;
        var drop = head.Max(part => part.Max.Y) - box.Min.Y + HeadGap;
        // A popup of the screen's whole height, as the helpers' before a stage, has no room below: the box keeps its
        // head covered, its ribbon and tabs, and leaves in sight the list and the Start that the step speaks of. At the
        // foot it would lie over Start, and just above Start over the list.
        if (shown.Min.Y - drop < TopMargin)
            return;
        var unitsPerViewport = WidgetBounds.Relative(space, frame).Size.Y / (shown.Max.Y - shown.Min.Y);
        (lowered, loweredBy) = (dialog, drop * unitsPerViewport);
        Move(dialog, -loweredBy);
    }

    /// <summary>
    /// Moves a popup up or down; one still sliding in would be put back on its path by its slide, so the slide's ends
    /// move with it.
    /// </summary>
    private static void Move(Transform dialog, float by)
    {
        var step = Vector3.UnitY * by;
        dialog.LocalPosition += step;
        if (dialog.Owner.Get<TweenPosition>() is { } slide)
            (slide.from, slide.to) = (slide.from + step, slide.to + step);
    }

    /// <summary>Puts a popup that an earlier step moved down back in its place, once the box no longer stands over it.</summary>
    private void RaiseLowered()
    {
        if (lowered != null)
            Move(lowered, loweredBy);
        (lowered, loweredBy) = (null, 0);
    }

    [Transient]
    private Transform? lowered;

    [Transient]
    private float loweredBy;

    /// <summary>
    /// The frame of the popup that an object lies in, or nothing when it lies on a screen. A pane that slides in over a
    /// screen and is covered by popups as they are, such as a stage's description, counts as one.
    /// </summary>
    private static Transform? DialogFrameAround(SceneObject? target)
    {
        for (var place = target.OrNull()?.Transform; place != null; place = place.Parent)
            if (place.Owner.Get<DialogEntrance>() != null || place.Owner.Get<PopupCover>() != null)
                return place.Find(DialogParts.Frame);
        return null;
    }

    private const float BoxRestY = -5;
    private const float TopMargin = 0.02f;

    /// <summary>
    /// How far under the screen's top a lifted box stands, and how far under it the head of a popup moved down stands:
    /// close enough that a stage's description fits between them and the lesson's band at the foot of the screen.
    /// </summary>
    private const float LiftMargin = 0.005f;

    private const float HeadGap = 0.005f;

    /// <summary>How much of a character stepped down must stand over the box at the foot, from 0 to 1 up the screen: its head and shoulders.</summary>
    private const float HeadRoom = 0.2f;

    /// <summary>Where the speech box shows, from 0 to 1 across the screen.</summary>
    public (Vector2 Min, Vector2 Max)? BoxArea => ViewportArea(spriteFrame.Transform);

    /// <summary>The speech box's frame, which grows upwards with the text.</summary>
    public Transform BoxFrame => spriteFrame.Transform;

    public static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>Where the widgets under an object show, from 0 to 1 across the screen, or nothing when none shows.</summary>
    public static (Vector2 Min, Vector2 Max)? ViewportArea(Transform content)
    {
        if (!content.Owner.ActiveInHierarchy)
            return null;
        var local = WidgetBounds.Relative(content);
        return ViewportArea(content, Rect.FromMinMax(local.Min.X, local.Min.Y, local.Max.X, local.Max.Y));
    }

    /// <summary>Where an area in an object's own space shows, from 0 to 1 across the screen.</summary>
    public static (Vector2 Min, Vector2 Max)? ViewportArea(Transform space, Rect local)
    {
        if (local.Width <= 0 || local.Height <= 0 || Camera.ForLayer(space.Owner.Layer).OrNull() is not { } camera)
            return null;
        var (low, high) = (
            camera.WorldToViewport(space.TransformPoint(new Vector3(local.Min, 0))).XY(),
            camera.WorldToViewport(space.TransformPoint(new Vector3(local.Max, 0))).XY()
        );
        return (Vector2.Min(low, high), Vector2.Max(low, high));
    }

    public void ChangeTitle(int dir, string strTitle) => SideOf(dir).OrNull()?.Title.Text = strTitle;

    public void ChangeDesc(string strTitle, string strContent, bool isWarning)
    {
        ChangeTitle(Left, strTitle);
        ChangeDesc(strContent, isWarning);
    }

    public void ChangeDesc(string strContent, bool isWarning)
    {
        content.Text = strContent;
        AdjustBottomUI();
        if (isWarning)
            Warning();
    }

    public void Warning() => CommonTools.TweenReplay(WarningIconTweenScale);

    /// <summary>Grows the box upwards by the lines that do not fit.</summary>
    public void AdjustBottomUI() => FitBox(toText: false);

    /// <summary>
    /// Grows the box upwards by the lines that do not fit; <paramref name="toText"/> also shrinks it down to fewer.
    /// Departure: lifted over a popup, a box of one or two lines is as short as its text, so that the popup can be moved
    /// under it whole between the lesson's bands; at the foot it keeps its authored height, over the battle's dock.
    /// </summary>
    private void FitBox(bool toText)
    {
        foreach (var words in (Label[])[content, left.Title, right.Title])
            words.LineWidth = TextWidth - narrowBy;
        var lines = content.PrintedLines.Count;
        int extraLines = toText && lines > 0 ? lines - LinesInBox : Math.Max(0, lines - LinesInBox);
        var offset = new Vector3(0, extraLines == 0 ? 0 : extraLines * content.PrintedSize.Y / lines, 0);
        var (inward, beside) = (new Vector3(narrowBy / 2, 0, 0), new Vector3(shiftBy, 0, 0));
        spriteFrame.Transform.LocalScale = originSpriteFrameScale + offset - 2 * inward;
        spriteFrame.Transform.LocalPosition = originFramePos + beside;
        left.Title.Transform.LocalPosition = originTitleLPos + offset + inward + beside;
        right.Title.Transform.LocalPosition = originTitleRPos + offset - inward + beside;
        content.Transform.LocalPosition = originContentsPos + offset + inward + beside;
        nextMark.LocalPosition = originNextPos - inward + beside;
        warningMark.LocalPosition = originWarningPos + inward + beside;
    }

    public void FlashMessage(
        string strTitle,
        string strContent,
        Vector3 flashPosition,
        bool isWarning,
        float waitingTime
    )
    {
        Owner.SetActive(true);
        Get<Panel>()!.Alpha = 1;
        ChangeDesc(strTitle, strContent, isWarning);
        Transform.Position = flashPosition;
        Disappear(waitingTime);
    }

    public void FlashMessage(string strTitle, string strContent, float zPos, bool isWarning, float waitingTime) =>
        FlashMessage(strTitle, strContent, Transform.Position with { Z = zPos }, isWarning, waitingTime);

    public void Disappear(float waitingTime)
    {
        if (Owner.ActiveInHierarchy)
            StartRoutine(SpriteDisappear(waitingTime));
    }

    public void Shake()
    {
        isShaking = true;
        StartRoutine(Shaking());
    }

    public void StopShaking()
    {
        isShaking = false;
        Transform.LocalPosition = originalLocalPosBeforeShaking;
    }

    public void ChangeDirection(int dir) => SetCurrentPosToOriginalLocalPos();

    public void SetCurrentPosToOriginalLocalPos() => originalLocalPosBeforeShaking = Transform.LocalPosition;

    public void SetLocalPosZ(float z) => CommonTools.SetLocalPosZ(Transform, z);

    protected override void OnWake()
    {
        EnableBlackBg(false);
        (originSpriteFrameScale, originContentsPos) = (
            spriteFrame.Transform.LocalScale,
            content.Transform.LocalPosition
        );
        (originTitleLPos, originTitleRPos) = (left.Title.Transform.LocalPosition, right.Title.Transform.LocalPosition);
        (originFramePos, originNextPos, originWarningPos) = (
            spriteFrame.Transform.LocalPosition,
            nextMark.LocalPosition,
            warningMark.LocalPosition
        );
    }

    protected override void OnStarted()
    {
        if (!isShaking)
            SetCurrentPosToOriginalLocalPos();
    }

    protected override void OnActivated() => isPlaying |= !blackBg.ActiveSelf;

    protected override void OnDeactivated() => isPlaying = false;

    private IEnumerator SpriteDisappear(float waitingTime)
    {
        yield return WaitFor.Seconds(waitingTime);
        for (float elapsed = 0; elapsed <= FadeSeconds; elapsed += CommonTools.GetDeltaTime())
        {
            Get<Panel>()!.Alpha = 1 - elapsed / FadeSeconds;
            yield return null;
        }
        Owner.Destroy();
    }

    private IEnumerator Shaking()
    {
        const float seconds = 1,
            speed = 100,
            amplitude = 30;
        SetCurrentPosToOriginalLocalPos();
        for (float elapsed = 0; elapsed < seconds; elapsed += CommonTools.GetDeltaTime())
        {
            float swing = MathF.Sin(elapsed / seconds * speed) * (1 - elapsed / seconds) * amplitude;
            CommonTools.SetLocalPosXY(Owner, originalLocalPosBeforeShaking.X + swing, originalLocalPosBeforeShaking.Y);
            yield return null;
            if (!isShaking)
                yield break;
        }
        StopShaking();
    }
}
