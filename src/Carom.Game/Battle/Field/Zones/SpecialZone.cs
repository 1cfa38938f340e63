/*
 * Applies one effect, chosen by zoneType, to an actor handed to DoAction. Actors gathered in
 * preGamestartActors before the battle starts get theirs when OnStartGame runs. DeathZone and
 * WaterAltar build on this class with a DoAction of their own.
 */
namespace Carom.Game.Battle;

/// <summary>A zone that buffs, burns, or ends the battle for the side that reaches it.</summary>
public class SpecialZone : Zone
{
    public ZoneType zoneType;
    public Buff? buff;

    /// <summary>A percent of the victim's maximum hit points.</summary>
    public int damageRatio;
    public string dmgSound = "";
    public AttackInfo attackInfo;

    public enum ZoneType
    {
        Buff,
        Damage,
        BattleEnd_UserWin,
        BattleEnd_ComWin,
        Death,
    }

    public virtual void OnStartGame()
    {
        startgame = true;
        // Actors that are gone by now are dropped. FindAll returns a new list, so the loop does
        // not run over the waiting list itself, and clearing that list keeps a second call from
        // treating anyone twice.
        preGamestartActors.FindAll(actor => actor != null).ForEach(DoAction);
        preGamestartActors.Clear();
    }

    public override void DoAction(Actor actor)
    {
        const AttackType Burn = AttackType.AttackType_SpecialZoneFire;
        if (actor == null)
            return;
        // A Buff zone without a buff, and a Death zone, match no case and go straight to the base
        // call.
        switch (zoneType)
        {
            case ZoneType.Buff when buff is not null:
                actor.AttachBuff(buff);
                break;
            case ZoneType.Damage:
                actor.Damage(null, Burn, BattleHelper.CalculateDamage(this, actor, Burn), attackInfo);
                break;
            // The zone only marks the opposing base as destroyed. Summoned or other actors that
            // are not characters, and characters of the wrong side, set off nothing.
            case ZoneType.BattleEnd_UserWin when actor.isCharacter && actor.side == TeamSide.UserTeam:
                BattleController.instance.redTeam.isDestroyedBase = true;
                break;
            case ZoneType.BattleEnd_ComWin when actor.isCharacter && actor.side == TeamSide.ComTeam:
                BattleController.instance.blueTeam.isDestroyedBase = true;
                break;
        }
        base.DoAction(actor);
    }

    /// <summary>
    /// The sound is copied once, so a later change of dmgSound does not reach attackInfo. An
    /// override that needs the sound must call this one.
    /// </summary>
    protected override void OnStarted() => attackInfo.dmgSound = dmgSound;
}
