namespace Carom.Game.Units;

/// <summary>Plays a unit's sprite animation as an endless round: idle for twice its length, then one attack.</summary>
public sealed class CharacterLoopAnimation : Behaviour
{
    private const string Idle = "idle";
    private const string Attack = "attack";

    /// <summary>The clips of the round, in play order.</summary>
    public List<AniTimeSet> timeSet = [];

    /// <summary>The unit whose animation is loaded as soon as the component wakes; set by a template.</summary>
    public string initialCharacterPrefabName = "";

    public AnimatedSprite? aniSprite;
    public int currentSet;
    public float deltaTime;

    /// <summary>One clip of the round and how long it lasts.</summary>
    public sealed class AniTimeSet
    {
        public string clipName = "";
        public float time;

        /// <summary>A clip that ends before its time is over is followed by idling until it is.</summary>
        public bool waitTimeOver;
    }

    public void SetCharacter(string prefabName)
    {
        aniSprite = aniSprite.OrNull() ?? Get<AnimatedSprite>();
        if (aniSprite == null)
            return;
        if (AssetBundleManager.instance.LoadCharacterAnimationAsset(prefabName, aniSprite, isGetColor: true))
            aniSprite.Play();
        BuildRound(aniSprite);
    }

    /// <summary>Makes the usual round from the sprite's own clips, unless a round was given.</summary>
    public void BuildRound(AnimatedSprite sprite)
    {
        aniSprite = sprite;
        if (timeSet.Count > 0)
            return;
        timeSet.Add(new() { clipName = Idle, time = 2 * (ClipLength(sprite, Idle)) });
        timeSet.Add(
            new()
            {
                clipName = Attack,
                time = ClipLength(sprite, Attack),
                waitTimeOver = true,
            }
        );
    }

    private static float ClipLength(AnimatedSprite sprite, string clip) => sprite.FindClip(clip).OrNull()?.Length ?? 0;

    public void Reset()
    {
        timeSet.Clear();
        initialCharacterPrefabName = "";
        (currentSet, deltaTime) = (0, 0);
    }

    protected override void OnWake()
    {
        aniSprite = aniSprite.OrNull() ?? Get<AnimatedSprite>();
        if (!string.IsNullOrEmpty(initialCharacterPrefabName))
            SetCharacter(initialCharacterPrefabName);
    }

    protected override void OnFrame()
    {
        if (aniSprite.OrNull() is not { } sprite || timeSet.Count == 0)
            return;
        if (ClipIsOver(sprite))
        {
            currentSet = (currentSet + 1) % timeSet.Count;
            sprite.Play(timeSet[currentSet].clipName);
            deltaTime = 0;
        }
        deltaTime += CommonTools.GetDeltaTime();
    }

    private bool ClipIsOver(AnimatedSprite sprite)
    {
        var entry = timeSet[Math.Clamp(currentSet, 0, timeSet.Count - 1)];
        if (sprite.CurrentClip.OrNull()?.Wrap == SpriteWrap.Loop)
            return deltaTime >= entry.time;
        if (!entry.waitTimeOver)
            return !sprite.Playing;
        if (!sprite.Playing)
            sprite.Play(Idle);
        return deltaTime >= entry.time;
    }
}
