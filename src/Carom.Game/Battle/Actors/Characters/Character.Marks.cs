using System.Collections;

namespace Carom.Game.Battle;

public partial class Character
{
    public SceneObject? actionEndMark;
    public SceneObject? characterIcon;
    private TweenRotation? twRotateActionableMark;
    private TweenPosition? twPosActionableMark;

    /// <summary>The arrow over a unit that may act, which only shared battles show.</summary>
    public SceneObject? actionableMark { get; set; }

    /// <summary>What the arrow draws, listed when it is first looked for on the screen.</summary>
    private List<Sprite>? actionableMarkParts;

    /// <summary>How much a mark of small pictures would be grown over a unit; ours are drawn at their size.</summary>
    private const float ActionableMarkGrowth = 2.5f;

    /// <summary>Where the arrow bobs from and to over the bar, higher over the commander of the action.</summary>
    private static readonly (float From, float To) CommanderBob = (35, -20);

    private static readonly (float From, float To) WaitingBob = (-50, -60);
    private const float MarkDepth = -10;

    /// <summary>How high the acted mark stands over the bar, higher when buff icons stand there.</summary>
    private const float ActionEndHeight = 50;

    private const float ActionEndOverBuffs = 90;
    private const float ActionEndDepth = -0.25f;

    private bool IsTeamsTurn => Battle.curAttackSide == side;

    public override void OnSetTeamSide(Team team)
    {
        teamController = team.teamController;
        actionableMark.OrNull()?.Destroy();
        actionEndMark.OrNull()?.Destroy();
        (actionableMark, actionEndMark, actionableMarkParts) = (null, null, null);
        if (teamController is not UserTeamController || actorHUD == null)
            return;

        actionEndMark = AddMark(
            nameof(actionEndMark),
            Battle.battleEffect.effectActionEndUnit,
            ActionEndPlace(actorHUD)
        );
        if (!IsMultiplay)
            return;
        actionableMark = AddMark(
            nameof(actionableMark),
            Battle.battleEffect.effectActionableUnit,
            actorHUD.actionableMarkPosition
        );
        if (actionableMark == null)
            return;
        // Its pictures are drawn at the size they show over a unit, where a mark drawn small would be grown.
        actionableMark.Transform.LocalScale = Vector3.One;
        twPosActionableMark = actionableMark.GetInChildren<TweenPosition>(includeInactive: true);
        twRotateActionableMark = actionableMark.GetInChildren<TweenRotation>(includeInactive: true);
        SetActionableMarkHeight(isCommander: false);
    }

    public override void SetControlState(ControlState cs)
    {
        base.SetControlState(cs);
        UpdateCharacetState();
    }

    public void UpdateCharacetState()
    {
        if (actionableMark != null)
            ShowActionableMark(actionableMark, controlState == ControlState.Wait && IsUsable() && IsTeamsTurn);
        if (actionEndMark == null || actorHUD == null)
            return;

        var hasActed = controlState == ControlState.End && IsTeamsTurn;
        if (hasActed)
            actionEndMark.Transform.LocalPosition = ActionEndPlace(actorHUD);

        // While the players take their places, the mark tells the companions' units from one's own.
        var isGathering = IsMultiplay && Battle.gameState < BattleController.BattleSceneState.GamePlay;
        actionEndMark.SetActive(isGathering ? !IsMine() : hasActed);
    }

    public void SetActionableMarkSpeed(float fValue)
    {
        foreach (var tween in ActionableMarkTweens())
            tween.Duration = fValue;
    }

    public void SetActionableMarkHeight(bool isCommander)
    {
        if (twPosActionableMark == null || actorHUD == null)
            return;
        // From the mark's place over the bar, and in step with its pictures, which are not grown.
        var place = actorHUD.actionableMarkPosition;
        var (from, to) = isCommander ? CommanderBob : WaitingBob;
        twPosActionableMark.from = place + new Vector3(0, from / ActionableMarkGrowth, MarkDepth);
        twPosActionableMark.to = place + new Vector3(0, to / ActionableMarkGrowth, MarkDepth);
    }

    public void OffActionableMark() => actionableMark.OrNull()?.SetActive(false);

    /// <summary>
    /// The screen pixels that the arrow over the unit passes through in its whole bob, or none while it is hidden: a
    /// panel that lets it show through then stays so while it bobs, rather than pulsing with it.
    /// </summary>
    public Rect? ActionableMarkOnScreen()
    {
        if (
            actionableMark.OrNull() is not { ActiveInHierarchy: true } mark
            || twPosActionableMark.OrNull() is not { } bob
            || mark.Transform.Parent is not { } hud
            || Camera.ForLayer(mark.Layer).OrNull() is not { } eye
        )
            return null;
        actionableMarkParts ??= mark.GetAllInChildren<Sprite>(includeInactive: true);
        Rect? area = null;
        foreach (var part in actionableMarkParts)
        {
            if (part.OrNull() is not { IsActiveAndEnabled: true })
                continue;
            var rect = part.LocalRect;
            var (low, high) = (InMark(part, rect.Min), InMark(part, rect.Max));
            foreach (var place in (ReadOnlySpan<Vector3>)[bob.from, bob.to])
            {
                var seen = Rect.Around(
                    eye.WorldToScreen(hud.TransformPoint(place + low)).XY(),
                    eye.WorldToScreen(hud.TransformPoint(place + high)).XY()
                );
                area = area?.Union(seen) ?? seen;
            }
        }
        return area;

        // The mark is neither grown nor turned, so its parts lie at these offsets wherever it bobs to.
        Vector3 InMark(Sprite part, Vector2 corner) =>
            mark.Transform.InverseTransformPoint(part.Transform.TransformPoint(new Vector3(corner, 0)));
    }

    public void ShowCharacterSelectCursor(bool show)
    {
        if (selectCursor == null)
            return;
        selectCursor.Owner.SetActive(show);
        if (show && selectCursor.Get<TweenPosition>() is { } bob)
            CommonTools.TweenReplay(bob);
    }

    public override void OnDie()
    {
        aniSprite.OrNull()?.Resume();
        Battle.StartRoutine(Battle.battleEffect.PlayEffectDeathCharacter(this));
        if (Get<TweenColor>() is { } tint)
            tint.Enabled = false;
        base.OnDie();
    }

    public override void AnimationCompleteDelegate(AnimatedSprite sprite, SpriteClip clip)
    {
        IntroAnimationCompleteDelegate(sprite, clip);
        if (clip.Name != "dead")
            return;

        Battle.DetachTrailEffectFromCharacter(Transform);
        sphereCollider.Enabled = false;
        foreach (var effect in (ReadOnlySpan<string>)[HealEffect, PoisonEffect, InfectionEffect])
            Transform.Find(effect)?.Owner.SetActive(false);
        StartRoutine(SpriteDisappear(sprite));
    }

    /// <summary>For scripted scenes, whose fallen stay where they lie.</summary>
    public void IntroAnimationCompleteDelegate(AnimatedSprite sprite, SpriteClip clip)
    {
        if (clip.Name != "dead")
            PlayAnimation("idle");
    }

    private static IEnumerator SpriteDisappear(AnimatedSprite sprite)
    {
        var seconds = Battle.battleEffect.deathAlphaTime;
        for (var elapsed = 0f; elapsed < seconds; elapsed += CommonTools.GetDeltaTime())
        {
            sprite.Color = sprite.Color.WithAlpha(1 - elapsed / seconds);
            yield return null;
        }
        sprite.Color = sprite.Color.WithAlpha(0);
    }

    private static Vector3 ActionEndPlace(ActorHud hud) =>
        new(0, hud.buffIconTransform.OrNull()?.ChildCount > 0 ? ActionEndOverBuffs : ActionEndHeight, ActionEndDepth);

    private SceneObject? AddMark(string name, SceneObject? template, Vector3 place)
    {
        if (template == null)
            return null;
        var mark = CommonTools.AddChild(actorHUD!.Owner, template, place);
        mark.Name = name;
        mark.SetActive(false);
        return mark;
    }

    private void ShowActionableMark(SceneObject mark, bool show)
    {
        mark.SetActive(show);
        if (twPosActionableMark != null)
            twPosActionableMark.Enabled = show;
        foreach (var tween in ActionableMarkTweens())
        {
            if (show)
                tween.Play(forward: true);
            else
                tween.Sample(0.5f, isFinished: true);
        }
    }

    private IEnumerable<Tween> ActionableMarkTweens() =>
        new Tween?[] { twPosActionableMark, twRotateActionableMark }.OfType<Tween>();
}
