namespace Carom.Game.Modes;

public sealed partial class InfinityTowerUi
{
    /// <summary>
    /// Nine signs that serve any number of floors: sign index i (floor i + 1) is shown by ring entry i mod 9, and only
    /// the window of indexes around the floor in view is placed. Also the now marker and the climbing avatar.
    /// </summary>
    public sealed class LevelSigns
    {
        public const int HALF_COUNT = 4;
        public const int RingSize = HALF_COUNT * 2 + 1;

        /// <summary>Our figures call their standing clip "idle".</summary>
        private const string StandClip = "idle";
        private const string AvatarAsset = "prefab_play_boy";
        private const string LiftSound = "TOWER_LIFT";

        public InfinityTowerLevelSign template = null!;
        public List<InfinityTowerLevelSign> elementS = [];
        public int front = int.MaxValue;
        public int back = int.MinValue;
        public Transform nowXform = null!;
        public Transform playboyXform = null!;
        public AnimatedSprite playboySprite = null!;
        public Tween playboySteer = null!;
        public TweenPosition playboyTween = null!;
        public int prevSelectedLevel = -1;

        /// <summary>How many signs the last move placed; the rest only had their look refreshed.</summary>
        public int placedLastMove { get; private set; }

        private static int LevelCount => GameDB.instance.infinityTowerInfo.levelCount;

        public void Init()
        {
            elementS.Clear();
            elementS.Add(template);
            var parent = template.Transform.Parent!;
            while (elementS.Count < RingSize)
            {
                var copy = template.Owner.Clone(parent);
                copy.Layer = template.Owner.Layer;
                copy.Transform.LocalPosition = template.Transform.LocalPosition;
                copy.Transform.LocalScale = template.Transform.LocalScale;
                copy.Transform.LocalRotation = template.Transform.LocalRotation;
                elementS.Add(copy.Get<InfinityTowerLevelSign>()!);
            }
            AssetBundleManager.instance.LoadCharacterAnimationAsset(
                AvatarAsset,
                playboySprite,
                isGetScale: false,
                isGetColor: true
            );
            playboyTween = playboyXform.Owner.Get<TweenPosition>()!;
            playboyTween.Enabled = false;
            playboyTween.OnFinished = OnMovePlayboy;
        }

        /// <summary>Places the window of nine signs around the floor at a slider value.</summary>
        public void Reposition(float value)
        {
            var (newFront, newBack) = Window(value, LevelCount);
            Reposition(newFront, newBack);
        }

        /// <summary>The sign indexes to place for a slider value: the floor in view and four on either side, kept inside the tower.</summary>
        public static (int Front, int Back) Window(float value, int levelCount)
        {
            var level = (int)MathF.Round(Scalar.Lerp(1, levelCount - 1, value));
            if (level - 5 < 0)
                return (0, RingSize - 1);
            return level + 3 < levelCount - 1 ? (level - 5, level + 3) : (levelCount - RingSize, levelCount - 1);
        }

        public void Reposition(int newFront, int newBack)
        {
            if (newBack < front || back < newFront)
                (front, back) = (newBack + 1, newBack);
            placedLastMove = 0;
            for (var index = newFront; index < front; index++)
                _Update(index, place: true);
            // Only signs that stay in the window are refreshed: one that leaves is refreshed when it is placed again.
            for (var index = Math.Max(front, newFront); index <= Math.Min(back, newBack); index++)
                _Update(index, place: false);
            for (var index = back + 1; index <= newBack; index++)
                _Update(index, place: true);
            (front, back) = (newFront, newBack);
        }

        public void RepositionNow()
        {
            var clearLevel = UserDB.instance.infinityTowerUserInfo.clearLevel;
            var next = Math.Min(clearLevel + 1, LevelCount - 1);
            nowXform.LocalPosition = InfinityTowerLevelSign.LevelPosition(next);
            nowXform.Owner.SetActive(clearLevel + 1 <= LevelCount - 1);
            playboySprite.Play(StandClip);
            if (InfinityTowerScene.instance.OrNull() is { } scene)
                MarkSelect(scene.selectedLevel);
        }

        public void MarkSelect(int level)
        {
            playboyXform.Owner.SetActive(true);
            var target = InfinityTowerLevelSign.LevelPosition(level);
            foreach (var sign in elementS)
                sign.CheckStatus();
            if (prevSelectedLevel == -1)
                playboyXform.LocalPosition = target;
            else if (level != prevSelectedLevel)
            {
                playboySteer.Enabled = false;
                playboyTween.from = playboyXform.LocalPosition;
                playboyTween.to = target;
                playboyTween.Reset();
                playboyTween.Play(forward: true);
                SoundManager.instance.Play(LiftSound);
            }
            prevSelectedLevel = level;
        }

        public void OnMovePlayboy(Tween _) => playboySteer.Enabled = true;

        private void _Update(int index, bool place)
        {
            var sign = elementS[index % RingSize];
            if (place)
            {
                sign.Reposition(index);
                placedLastMove++;
            }
            sign.CheckStatus();
        }
    }
}
