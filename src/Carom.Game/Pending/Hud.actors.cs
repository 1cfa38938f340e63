namespace Carom.Game.Battle;

public partial class ActorHud : Behaviour
{
    public enum CollisionMarkType
    {
        None = 1,
        Normal = 2,
        Critical = 4,
        Weak = 8,
        Strong = 16,
        DarkCard = 32,
    }

    public Vector3 actionableMarkPosition;
    public Transform? hpBarTransform,
        buffIconTransform;

    public void SetActor(Actor actor) { }

    public void EnableCollisionMark(Actor parent, bool enabled, CollisionMarkType type) { }
}

public partial class DamageUIController : Behaviour
{
    public CharacterDialogueBox dialogueBox = null!;
    public StateEffectPrefab[] stateEffectPrefab = [new(), new(), new()];

    public void Init(Camera uiCamera, Camera gameCamera, Transform followTarget) { }

    public void SetDamageColor(TeamSide side) { }

    public void SetCountUnit(int countUnit) { }

    public void AddDamage(
        Actor? attacker,
        int damageValue,
        CharacterPropertyDamage damageprop,
        float plusDamageRatio,
        AttackType attackType
    ) { }

    public void AddRecovery(int amount) { }

    public void PlayMissEffect() { }

    public void StopDamageWeight() { }

    public int GetEmptyBuffPos() => 0;

    public sealed class StateEffectPrefab
    {
        public StateBuffUpEffect? upEffect;
        public StateBuffDownEffect? downEffect;
        public StateBuffImmuneEffect? immuneEffect;
    }
}

public partial class BattleSkillUI : Behaviour
{
    public void Add(Buff buff, TeamSide side, float interval) { }

    public void Add(int skillId, TeamSide side, float interval) { }

    public void AddRune(int pos) { }

    public bool CanShowBattleSkillHud(int skill_id) => false;
}

public partial class BattleAccumData
{
    public enum AccumType
    {
        KILLED,
        TOTAL_DAMAGE,
    }

    public void IncreaseAccumCount(Mission missionType, int subKey, int subValue) { }

    public void IncreaseAccumCount(AccumType type, int value) { }
}

public partial class BattleUIManager
{
    public void RefreshCharacterSelectUI() { }
}
