/*
 * Carries what pops up over one unit: damage and recovery numbers, the miss mark, the effect label
 * and the speech bubble. Init must come first, as it gives the follower its cameras and target and
 * sets the numbers' signs. Hits are then passed on to the two number controllers, which count and
 * hop by themselves, while OnFrame keeps the effect label attached to the damage number. The
 * controller also keeps the list of lines that buff popups take and give back.
 */
namespace Carom.Game.Battle;

/// <summary>Follows an actor over the screen, and carries its numbers, its speech bubble and the popups of its buffs.</summary>
public sealed partial class DamageUIController : Behaviour
{
    private const int BuffLines = 10;

    public DamageEffectController2 damage = null!;
    public DamageEffectController2 recovery = null!;
    public Label SkillEffectLabel = null!;
    public Sprite MissEffectSprite = null!;
    public CharacterDialogueBox dialogueBox = null!;
    public stateEffectPrefabCheck[] stateEffectPrefab = new stateEffectPrefabCheck[3];

    /// <summary>
    /// True marks a line as taken: GetEmptyBuffPos sets it, and SetBuffPos with false frees it.
    /// </summary>
    private readonly bool[] buffPosList = new bool[BuffLines];
    private TweenScale twScaleMissEffectSprite = null!;
    private TweenPosition twPosMissEffectSprite = null!;

    public void Init(Camera uiCamera, Camera gameCamera, Transform followTarget)
    {
        var follower = Get<FollowTarget>()!;
        (follower.UiCamera, follower.GameCamera, follower.Target) = (uiCamera, gameCamera, followTarget);
        // AddDamage on a number shows it again, so after this each stays hidden until its first
        // hit or recovery.
        damage.Show(false);
        recovery.Show(false);
        damage.SetDamagePrefix("-");
        recovery.SetDamagePrefix("+");
        StopDamageWeight();
    }

    public void AddDamage(
        Actor? attacker,
        int damageValue,
        CharacterPropertyDamage damageprop,
        float plusDamageRatio,
        AttackType attackType
    )
    {
        // Fixed damage keeps its half or double mark whoever dealt it; other damage keeps it only
        // from the attacker who leads the action. Without the mark the amount is still counted in
        // full.
        var showsElement = attackType == AttackType.AttackType_FixedDamage || IsLeadingTheAction(attacker);
        damage.AddDamage(damageValue, showsElement ? damageprop : CharacterPropertyDamage.PropertyDamage_None);
        if (plusDamageRatio <= 0)
            SkillEffectLabel.Enabled = false;
    }

    /// <summary>
    /// Passes no property, as the layout gives the recovery number no marks to show.
    /// </summary>
    public void AddRecovery(int recoveryValue) =>
        recovery.AddDamage(recoveryValue, CharacterPropertyDamage.PropertyDamage_None);

    public void SetCountUnit(int countUnit) => damage.labelCount.CountUnit = recovery.labelCount.CountUnit = countUnit;

    public void PlayMissEffect()
    {
        MissEffectSprite.Enabled = true;
        // The swell and the drift both last 1.1 s in the layout, so they are replayed together to
        // stay in step.
        CommonTools.TweenReplay(twScaleMissEffectSprite);
        CommonTools.TweenReplay(twPosMissEffectSprite);
    }

    public void StopDamageWeight() => SkillEffectLabel.Enabled = MissEffectSprite.Enabled = false;

    public void SetDamageColor(TeamSide side)
    {
        var (font, background) =
            side == TeamSide.UserTeam
                ? (Theme.OwnDamageNumber, Theme.OwnDamageGround)
                : (Theme.RivalDamageNumber, Theme.RivalDamageGround);
        // The number's own label is coloured here because SetDamageColor reaches only the marks
        // around it.
        damage.labelCount.label.Color = font;
        damage.SetDamageColor(font, background);
    }

    /// <summary>Takes a free line for a buff's popup. When there is none, the first is shared.</summary>
    public int GetEmptyBuffPos()
    {
        var line = Math.Max(Array.IndexOf(buffPosList, false), 0);
        buffPosList[line] = true;
        return line;
    }

    public void SetBuffPos(int index, bool flag)
    {
        // An index outside 0 to 9 is ignored instead of throwing.
        if (index is >= 0 and < BuffLines)
            buffPosList[index] = flag;
    }

    protected override void OnFrame()
    {
        if (!SkillEffectLabel.Enabled)
            return;
        // Copied anew each frame because the number hops and changes size. With the layout's
        // values the label is at height 56 - 40 = 16 while the number rests, and at 54 at the top
        // of its hop.
        SkillEffectLabel.Transform.LocalPosition = damage.Transform.LocalPosition - Vector3.UnitY * 40;
        SkillEffectLabel.Transform.LocalScale = damage.Transform.LocalScale * 0.4f;
    }

    /// <summary>Counterattacks, assists and crashes do not show how the elements stand.</summary>
    private static bool IsLeadingTheAction(Actor? attacker)
    {
        var battle = BattleController.instance;
        // The attacker must be the acting character of the side whose turn it is, so a blue unit
        // striking back during red's turn fails. On the computer's turn in a raid, being a
        // DummyCharacter or BossParts is enough. When neither side is attacking, everyone passes.
        return battle.curAttackSide switch
        {
            TeamSide.UserTeam => attacker == battle.blueTeam.teamController.actingCharacter,
            TeamSide.ComTeam when battle.battleSetupInfo.gameMode == BattleSetupInfo.GameMode.RaidBossBattle => attacker
                is DummyCharacter
                    or BossParts,
            TeamSide.ComTeam => attacker == battle.redTeam.teamController.actingCharacter,
            _ => true,
        };
    }

    /// <summary>The popups that are showing. Each clears its entry as it ends.</summary>
    public struct stateEffectPrefabCheck
    {
        public StateBuffUpEffect? upEffect;
        public StateBuffDownEffect? downEffect;
        public StateBuffImmuneEffect? immuneEffect;
    }
}
