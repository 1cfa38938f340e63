namespace Carom.Game.Modes;

/// <summary>A giant made of several parts, which takes its turn by itself. Each kind of boss derives from it.</summary>
public abstract partial class BigBoss : Behaviour
{
    public int bossId;
    public readonly List<BossParts> bosspartslist = [];

    public GameDB.BigBossInfo bossInfo => GameDB.instance.GetGiantBossInfo(bossId)!;
    public int hp { get; protected set; }
    public bool isDead { get; protected set; }
    public bool action_finish { get; protected set; } = true;

    public abstract void Initialize(int id, Team team, BossSpawnSlot? slot);
    public abstract IEnumerator DramaticIntroAction();
    public abstract void OnPlayGame();
    public abstract void OnTurnStart();
    public abstract void ChaseCamera();
    public abstract IEnumerator Action();
    public abstract void OnTurnEnd();
    public abstract void FlushBuff(string startorend);
    public abstract void OnRevivalUser();
}
