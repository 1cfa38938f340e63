namespace Carom.Game.Battle;

/// <summary>An attack pattern that a unit performs at a fixed moment of its launch, as a row of the action table sets it up.</summary>
public class CharacterActionBase
{
    public CharacterActionType actionType;

    /// <summary>The missile, or the effect of a burst.</summary>
    public SceneObject? missile_prefab;

    /// <summary>How far a missile flies, or the radius of a burst.</summary>
    public int range;

    public int fire_count;

    /// <summary>The degrees between the missiles of a fan.</summary>
    public Fixed fire_angle;

    public int max_enemy_pass;
    public string atk_sound = "";
    public string dmg_sound = "";
    public float missile_radius;
    public ACTION_OPTION action_option;
    public SceneObject? trigger;

    public virtual void DoAction(Actor trigger, Actor? target, FixedVector2 goDir) { }

    public virtual void SetActionInfo(SceneObject? trigger, GameDB.ActionImplInfo info)
    {
        this.trigger = trigger;
        if (info.@base is { } action)
            (range, fire_angle, fire_count, max_enemy_pass) = (
                action.range,
                action.fire_angle,
                action.fire_count,
                action.max_enemy_pass
            );
        if (info.effect is { } effect)
            (atk_sound, dmg_sound) = (effect.atk_sound, effect.dmg_sound);
    }

    public void SetActionRange(int value) => range = value;

    public void SetFireAngle(Fixed value) => fire_angle = value;

    public void SetFireCount(int value) => fire_count = value;

    public void SetMaxEnemyPass(int value) => max_enemy_pass = value;

    /// <summary>Acts out the start of a shot or burst, and returns how far it reaches this time.</summary>
    private protected int Begin(Actor actor, Actor? target)
    {
        // A launch has a clip of its own.
        if (actionType != CharacterActionType.GoAction)
            actor.PlayAnimation("attack");
        SoundManager.instance.Play(atk_sound);
        return actor.ultimateSkill.GetActionRange(target, range);
    }

    private protected static List<Actor> EnemiesOf(Actor actor) =>
        BattleController.instance.GetActors(actor.side, true, true);
}
