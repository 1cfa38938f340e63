/*
 * Loops a small scene on one sprite. Fall plays "dead", and the end of that clip shows the light
 * and sets the dead flag. OnFrame then waits RisingSeconds before playing "idle", and
 * StandingSeconds before the next Fall.
 */
namespace Carom.Game.Battle;

/// <summary>Shows what a revival does: the team's leader falls, rises in a light, stands a while and falls again.</summary>
public sealed class UIResurrectionAnimation : Behaviour
{
    private const float RisingSeconds = 0.5f;
    private const float StandingSeconds = 2;

    [Transient]
    private AnimatedSprite aniSprite = null!;
    /// <summary>
    /// True only from the end of the "dead" clip until "idle" starts, not while the leader is still
    /// falling.
    /// </summary>
    private bool dead;
    private float aniTime;
    private Transform? resurrectionEffect;

    public void Restart()
    {
        // A loop broken off midway may have left the light on, and it must not show during the new
        // fall.
        resurrectionEffect.OrNull()?.Owner.SetActive(false);
        Fall();
        Owner.SetActive(true);
    }

    protected override void OnWake()
    {
        aniSprite = Owner.GetOrAdd<AnimatedSprite>();
        if (Leader() is { } leader)
        {
            var asset = leader.characterInfo.GetCharacterPrefabName(leader.strengthGrade);
            AssetBundleManager.instance.LoadCharacterAnimationAsset(
                asset,
                aniSprite,
                isGetScale: false,
                isGetColor: true
            );
        }
        // Set before the first Fall, since the loop goes on only when the end of the "dead" clip
        // is reported. Without a leader no asset is loaded, yet the loop starts.
        aniSprite.ClipFinished = OnClipFinished;
        Fall();
    }

    protected override void OnFrame()
    {
        // No time counts during the fall, so the clip's length does not shorten the pause that
        // follows it.
        if (!dead && !aniSprite.IsPlaying("idle"))
            return;
        aniTime += CommonTools.GetDeltaTime();
        if (dead && aniTime > RisingSeconds)
        {
            aniSprite.Play("idle");
            (aniTime, dead) = (0, false);
        }
        else if (aniTime > StandingSeconds)
            Fall();
    }

    /// <summary>
    /// Takes the first serial of the blue team in the current battle. Without a battle, a serial or
    /// a matching character, the owned character in slot 0 stands in.
    /// </summary>
    private static UserDB.UserOwnedCharacter? Leader()
    {
        var (user, battle) = (UserDB.instance, BattleController.instance);
        var fighting =
            battle != null && battle.battleSetupInfo.blueTeamCharacterSerials is [var serial, ..]
                ? user.GetUserCharacter(serial)
                : null;
        return fighting ?? user.GetUserOwnedCharacter(user.GetCharacterSrlBySlotID(0));
    }

    private void Fall()
    {
        aniSprite.Play("dead");
        (aniTime, dead) = (0, false);
    }

    private void OnClipFinished(AnimatedSprite sprite, SpriteClip clip)
    {
        if (clip.Name != "dead")
        {
            Fall();
            return;
        }
        // The light is created at the end of the first fall and reused after that. Switching it
        // off and on again starts it afresh.
        if (resurrectionEffect == null)
            resurrectionEffect = ResultEffects.Add(Owner, ResultEffects.Resurrection, new(0, 0, -1)).Transform;
        resurrectionEffect.Owner.SetActive(false);
        resurrectionEffect.Owner.SetActive(true);
        (aniTime, dead) = (0, true);
    }
}
