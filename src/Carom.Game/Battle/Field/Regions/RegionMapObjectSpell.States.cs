/*
 * Cycles the spell through waiting, marking and striking: IdleState, ReadyState, ActionState and
 * back. Enter does a state's work when ChangeState brings it in; Do, called by DoAction in the
 * early phase, decides whether to move on.
 */
namespace Carom.Game.Battle;

public partial class RegionMapObjectSpell
{
    public abstract class IObjectState(RegionMapObjectSpell spell)
    {
        protected RegionMapObjectSpell outerObject => spell;

        public abstract void Enter();

        public abstract void Do();

        public virtual void Exit() { }

        /// <summary>Goes on to the next state when the strike is that many turns away, and else passes.</summary>
        protected void AdvanceAt(int turnsBefore, IObjectState next)
        {
            // With a strike planned for turn 7, IdleState moves on in turn 6 and ReadyState in
            // turn 7. In other turns the action just ends and the state stays.
            if (spell.nextActionTurn == Battle.curTurn + turnsBefore)
                spell.ChangeState(next);
            else
                spell.EndAction();
        }
    }

    public sealed class IdleState(RegionMapObjectSpell spell) : IObjectState(spell)
    {
        public override void Enter()
        {
            outerObject.PrepareAction();
            outerObject.EndAction();
        }

        public override void Do() => AdvanceAt(turnsBefore: 1, new ReadyState(outerObject));
    }

    public sealed class ReadyState(RegionMapObjectSpell spell) : IObjectState(spell)
    {
        public override void Enter()
        {
            outerObject.ReadyAction();
            outerObject.EndAction();
        }

        public override void Do() => AdvanceAt(turnsBefore: 0, new ActionState(outerObject));
    }

    public sealed class ActionState(RegionMapObjectSpell spell) : IObjectState(spell)
    {
        public override void Enter()
        {
            outerObject.controlState = ControlState.Act;
            outerObject.StartRoutine(outerObject.ShowAction());
        }

        /// <summary>
        /// Nothing is decided here: the routine started by Enter changes to IdleState itself once
        /// the strike is over.
        /// </summary>
        public override void Do() { }

        public override void Exit() => outerObject.controlState = ControlState.End;
    }
}
