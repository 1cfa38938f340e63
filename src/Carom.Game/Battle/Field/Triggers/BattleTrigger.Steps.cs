/*
 * Carries out the single steps of a trigger's script. DoAction handles waiting itself and passes
 * every other step to Execute, which picks the work by type and reads value, value_str and
 * value_bool as that type needs. Short steps are done in place, longer ones in the helpers below.
 * A step whose type has no case here, or whose guard fails, does nothing, and the script moves on
 * to the next. Steps about revival leave a record in the battle's revivalRoundModeMapObjects.
 */
namespace Carom.Game.Battle;

public sealed partial class BattleTrigger
{
    private static readonly Vector3 RevivalEffectOffset = new(25, 65, 1);

    /// <summary>
    /// Null when this object carries no MapObject or when the battle has no team for its side; the
    /// skill steps then do nothing.
    /// </summary>
    private Team? SubjectTeam => Get<MapObject>() is { } subject ? Battle.teams.GetValueOrDefault(subject.side) : null;

    /// <summary>Counted from 1, as maps do.</summary>
    private static int RoundNumber => Battle.curRound + 1;

    public void AddTeamSkill(Action step)
    {
        if (SubjectTeam.OrNull() is not { } team)
            return;
        // The cast drops any fraction of value, and value_str must be a whole number or int.Parse
        // throws. The display is refreshed afterwards, so that it is given the team with the
        // change made.
        team.AddTeamSkill((int)step.value, int.Parse(step.value_str));
        changeShowDefenseTowerSkillRateUI(team);
    }

    public void RemoveTeamSkill(Action step)
    {
        if (SubjectTeam.OrNull() is not { } team)
            return;
        team.RemoveTeamSkill((int)step.value, int.Parse(step.value_str));
        changeShowDefenseTowerSkillRateUI(team);
    }

    public static void changeShowDefenseTowerSkillRateUI(Team team) =>
        Battle.OrNull()?.DefenseTowerUI.OrNull()?.changeShowDefenseTowerSkillRate(team);

    private void Execute(Action step)
    {
        // For switches, zero or less means off; for tweens it means playing backwards. A value of
        // 1 plays a tween forward, 0 takes it back.
        bool isOn = step.value > 0;
        switch (step.type)
        {
            case ActionType.CameraFocus when Battle != null:
                Battlefield.Follow(Transform);
                break;
            case ActionType.TweenPosition:
                Get<TweenPosition>()?.Play(isOn);
                break;
            case ActionType.TweenAlpha:
                Get<TweenAlpha>()?.Play(isOn);
                break;
            case ActionType.TweenScale:
                Get<TweenScale>()?.Play(isOn);
                break;
            case ActionType.SpriteTweenAlpha:
                Get<SpriteTweenAlpha>()?.Play(isOn);
                break;
            case ActionType.Active:
                // A step that turns the object off is undone by the next run, because StartAction
                // activates the owner before its steps.
                Owner.SetActive(isOn);
                break;
            case ActionType.EnableCollider:
                Get<Collider>()?.Enabled = isOn;
                break;
            case ActionType.EnableRenderer:
                Get<Renderer>()?.Enabled = isOn;
                break;
            case ActionType.PlayEffect:
                Battlefield.PlayOn(step.value_str, Transform);
                break;
            case ActionType.InstantiateMapObject:
                InstantiateMapObject(step.value_str);
                break;
            case ActionType.FillMapObjectHP when Get<MapObject>() is { } subject:
                Repair(subject, step.value_str);
                break;
            case ActionType.CheckMapObjectHP_ChangeSprite when Get<MapObject>() is { } subject:
                ShowWear(subject, step);
                break;
            case ActionType.SelectRoundEnableCollider:
                // Outside the named round the collider is switched off, not left alone. The round
                // is compared as a float, so only a whole value can match.
                Get<Collider>()?.Enabled = RoundNumber == step.value;
                break;
            case ActionType.SelectRoundActive:
                ShowInRound(step.value);
                break;
            case ActionType.DisableHPBar:
                Transform.Find("ActorHud/HpBar")?.Owner.SetActive(false);
                break;
            // With a value of 3 this works in round 3, when curRound is 2; in other rounds the
            // step is skipped.
            case ActionType.DestroyForRevival when RoundNumber == step.value && Get<MapObject>() is { } subject:
                Withdraw(subject, step);
                break;
            // One round later than DestroyForRevival for the same value: with 3 it works in round
            // 4, when curRound is 3. The object stays on the field and is booked as the one to be
            // replaced, without settings.
            case ActionType.ChangeRevivalEveryRound
                when RoundNumber - 1 == step.value && Get<MapObject>() is { } subject:
                BookRevival(step, subject, Owner, null);
                break;
            case ActionType.AddTeamSkill:
                AddTeamSkill(step);
                break;
            case ActionType.RemoveTeamSkill:
                RemoveTeamSkill(step);
                break;
        }
    }

    /// <summary>
    /// Hit points always go to the maximum; the picture changes only if a frame is given, which
    /// must then be a whole number.
    /// </summary>
    private static void Repair(MapObject subject, string frame)
    {
        subject.hp = subject.maxHp;
        if (frame is not "")
            subject.sprite.OrNull()?.SpriteId = int.Parse(frame);
    }

    /// <summary>Changes the picture once hit points are below a share of the maximum or, with the flag, back above it.</summary>
    private void ShowWear(MapObject subject, Action step)
    {
        int threshold = (int)(subject.maxHp * step.value),
            frame = int.Parse(step.value_str);
        // With a maximum of 250 and a value of 0.5 the threshold is 125: without the flag the step
        // applies from 1 to 124 hit points, with it from 125 up.
        bool applies = step.value_bool ? subject.hp >= threshold : subject.hp >= 1 && subject.hp < threshold;
        // Full hit points are left out in both cases, so 250 of 250 changes nothing. The check on
        // the current frame keeps the crumble effect from playing again at each later hit.
        if (!applies || subject.hp >= subject.maxHp || subject.sprite == null || subject.sprite.SpriteId == frame)
            return;
        Battlefield.PlayAt(MapObjectChangeDamage.CrumbleEffect, Transform.LocalPosition);
        subject.sprite.SpriteId = frame;
    }

    private void InstantiateMapObject(string asset)
    {
        if (AssetBundleManager.instance.LoadMapObjectAsset(asset).OrNull() is not { } template)
            return;
        // StartAction refuses a trigger of type None, so no trigger on the replaced object starts
        // anew. The run in progress still finishes, since DoAction does not look at the type.
        Owner.GetAll<BattleTrigger>().ForEach(trigger => trigger.triggerType = TriggerType.None);
        var made = template.Clone(Transform.Parent);
        // The clone shares the parent, so copying the local position and scale puts it exactly
        // where this object stands.
        made.Transform.SetLocalPlace(Transform.LocalPosition, Quaternion.Identity, Transform.LocalScale);
        Battle.redTeam.AddMapObject(made.Get<MapObject>());
    }

    /// <summary>
    /// Any other round hides the object. In the named round it appears together with its effect; if
    /// the effect cannot be loaded, its state is left as it was.
    /// </summary>
    private void ShowInRound(float round)
    {
        if (RoundNumber != round)
            Owner.SetActive(false);
        else if (AssetBundleManager.instance.LoadEffectPrefabAsset("FX_StoneRevival").OrNull() is { } effect)
        {
            Battlefield.PlayOn(effect, Transform, RevivalEffectOffset);
            Owner.SetActive(true);
        }
    }

    private void Withdraw(MapObject subject, Action step)
    {
        // Booking comes first, while the object still has the position, scale and id that the
        // record takes; destroying the owner comes last.
        BookRevival(step, subject, null, subject);
        subject.BossShieldBar.OrNull()?.ShildObjectDestroy(subject, false);
        Battle.redTeam.RemoveMapObject(subject);
        Owner.Destroy();
    }

    /// <summary>
    /// The key is the owner's instance id and TryAdd keeps an existing entry, so a second booking
    /// of the same object does not replace the first.
    /// </summary>
    private void BookRevival(Action step, MapObject subject, SceneObject? replaced, MapObject? settings) =>
        Battle.revivalRoundModeMapObjects.TryAdd(
            Owner.InstanceId,
            new(replaced, step.type, step.value_str, subject.GetPosition(), Transform.LocalScale, settings)
        );
}
