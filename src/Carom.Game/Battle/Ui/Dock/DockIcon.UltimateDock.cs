/*
 * Draws the ultimate gauge and tells the icon when its skill becomes usable. UpdateGauge compares
 * the new share with the last one and then flashes, empties or moves the gauge. A move runs
 * several tweens side by side, and only the end of the main gauge's tween can lead to OnFull, so
 * the skill comes on after the animation and not at the moment the share reaches 1. Switching the
 * skill refreshes the icon, which calls UpdateGauge again, so the new share must be stored before
 * that happens.
 */
namespace Carom.Game.Battle;

public sealed partial class DockIcon
{
    /// <summary>The ultimate gauge: the icon's frame, which fills with gold from the bottom.</summary>
    private sealed partial class UltimateDock
    {
        // The picture has a glow above and below the frame, which only the full gauge shows.
        private const float MinGaugeInterpolated = 0.12f;
        private const float MaxGaugeInterpolated = 0.88f;
        private const float FlashSeconds = 0.6f;

        private SceneObject go = null!;
        private DockIcon dockIcon = null!;
        private Sprite slotBG = null!;
        private Sprite spriteGauge = null!;
        private Sprite additiveGauge = null!;
        private Sprite gaugeTop = null!;
        private Sprite gaugeStar = null!;
        private Animator effectFull = null!;
        private Animator gaugeFullArrowEffect = null!;
        /// <summary>
        /// The share last asked for, not the height a running tween has reached. The next move
        /// starts from here.
        /// </summary>
        private float curGaugePercent;

        /// <summary>Forgets what was shown too, so that a revived unit's gauge fills again.</summary>
        public void Hide()
        {
            Empty();
            go.SetActive(false);
        }

        public void UpdateGauge(float gaugePercent, bool fromCombo)
        {
            go.SetActive(true);
            var (from, to) = (FillOf(curGaugePercent), FillOf(gaugePercent));
            if (Scalar.Approximately(from, to))
            {
                // An unchanged share still flashes after a combo, unless the gauge is full.
                if (fromCombo && !IsFull(to))
                    Flash(FlashSeconds, from, to);
            }
            else if (gaugePercent <= 0)
            {
                // Emptying stores a share of 0 first, so the refresh set off by the next line
                // finds nothing left to change.
                Empty();
                dockIcon.SetSkillUsable(false);
            }
            else
            {
                curGaugePercent = gaugePercent;
                // The farther the gauge moves, the longer it takes: from 0 to a half the fill
                // changes by 0.38, which gives 0.98 seconds. The absolute value keeps the duration
                // positive when the gauge falls.
                Rise(MathF.Abs(to - from) + FlashSeconds, from, to);
            }
        }

        public void ShowDragHint(bool show) => gaugeFullArrowEffect.Owner.SetActive(show);

        public void ResetGaugeFullEffect()
        {
            if (effectFull.IsActiveAndEnabled)
                effectFull.Play(FullState, 0);
            // Comes before the check below, so that a hint shown only now also has its clip
            // played.
            ShowDragHint(dockIcon.CanActivateUltimateSkill());
            if (gaugeFullArrowEffect.IsActiveAndEnabled)
                gaugeFullArrowEffect.Play(ArrowState, 0);
        }

        /// <summary>
        /// Maps a share onto the visible part of the picture: 0.25 becomes 0.12 + 0.76 * 0.25 =
        /// 0.31, and a share of 1 or more becomes 0.88, the value IsFull looks for.
        /// </summary>
        private static float FillOf(float share) =>
            float.Lerp(MinGaugeInterpolated, MaxGaugeInterpolated, Scalar.Clamp01(share));

        private static bool IsFull(float fill) => Scalar.Approximately(fill, MaxGaugeInterpolated);

        private static void ResetAndPlayTweenSpriteFillAmount(
            Sprite sprite,
            float duration,
            float from,
            float to,
            Action finished
        )
        {
            // The callback is assigned, not added, so a new run replaces what an interrupted one
            // would have done at its end.
            var fill = sprite.Get<TweenSpriteFillAmount>()!;
            (fill.Duration, fill.from, fill.to, fill.OnFinished) = (duration, from, to, _ => finished());
            sprite.Owner.SetActive(true);
            CommonTools.TweenReplay(fill);
        }

        private void Empty()
        {
            (curGaugePercent, spriteGauge.FillAmount) = (0, 0);
            foreach (
                var part in (Component[])
                    [spriteGauge, gaugeTop, additiveGauge, gaugeStar, effectFull, gaugeFullArrowEffect]
            )
                part.Owner.SetActive(false);
            // The slot's picture lies outside the gauge's own object, so hiding that object would
            // not reset it.
            UpdateSlotBG(false);
        }

        private void UpdateSlotBG(bool isGaugeFull) =>
            slotBG.SpriteName = isGaugeFull ? "hyperskill_hero_slot_bg02" : "hyperskill_hero_slot_bg01";

        private void Rise(float duration, float from, float to)
        {
            // On the way to full the glow and hint are left alone here, as OnFull sets them when
            // the tween ends.
            if (!IsFull(to))
            {
                effectFull.Owner.SetActive(false);
                ShowDragHint(false);
            }
            SpriteGaugeEffect(duration, from, to);
            Flash(duration, from, to);
            GaugeStarEffect(duration, from, to);
        }

        private void Flash(float duration, float from, float to)
        {
            AdditiveGaugeEffect(duration, from, to);
            GaugeTopEffect(duration, from, to);
        }

        private void SpriteGaugeEffect(float duration, float from, float to) =>
            ResetAndPlayTweenSpriteFillAmount(
                spriteGauge,
                duration,
                from,
                to,
                () =>
                {
                    if (IsFull(to))
                        OnFull();
                }
            );

        private void OnFull()
        {
            // Goes past the 0.88 where the tween ended, to uncover the glow above the frame.
            spriteGauge.FillAmount = 1;
            effectFull.Owner.SetActive(true);
            // Must precede the drag hint, because CanActivateUltimateSkill is false until the
            // skill is on.
            dockIcon.SetSkillUsable(true);
            ShowDragHint(dockIcon.CanActivateUltimateSkill());
            dockIcon.parentDock.ResetUltimateSkillOnEffect(UserTeamController.DockEffectDelay);
            UpdateSlotBG(true);
            SoundManager.instance.Play("SKILL_CHARGE");
            BattleController.TellTutorial(TutorialData.ClearCheckTiming.UltimateSkillGaugeFull);
        }

        private void AdditiveGaugeEffect(float duration, float from, float to)
        {
            CommonTools.TweenReplay(additiveGauge.Get<TweenAlpha>()!);
            ResetAndPlayTweenSpriteFillAmount(
                additiveGauge,
                duration,
                from,
                to,
                () => additiveGauge.Owner.SetActive(false)
            );
        }

        private void GaugeTopEffect(float duration, float from, float to)
        {
            var (blink, climb) = (gaugeTop.Get<TweenAlpha>()!, gaugeTop.Get<TweenPosition>()!);
            (climb.Duration, climb.from, climb.to) = (duration, LevelOf(from), LevelOf(to));
            // When the climb ends the line stops blinking and stays as the gauge's upper edge,
            // except on a full gauge, where it is hidden.
            climb.OnFinished = _ =>
            {
                (blink.Enabled, gaugeTop.Alpha) = (false, 1);
                gaugeTop.Owner.SetActive(!IsFull(to));
            };
            gaugeTop.Owner.SetActive(true);
            CommonTools.TweenReplay(blink);
            CommonTools.TweenReplay(climb);

            // Adds the filled height to the gauge's own position: with a height of 100 and a
            // position of -50, a fill of 0.31 puts the line at -19.
            Vector3 LevelOf(float fill) =>
                new(0, spriteGauge.Transform.LocalPosition.Y + spriteGauge.Size.Y * fill, -1);
        }

        private void GaugeStarEffect(float duration, float from, float to)
        {
            var fade = gaugeStar.Get<TweenAlpha>()!;
            var frames = gaugeStar.Get<UISpriteAnimationEx>()!;
            // The stars start from a frame drawn from all but the last, and at each rise: drawn as the gauge is laid
            // out, the draw would be the template's, and every icon's stars would start alike.
            (gaugeStar.Color, fade.Enabled, frames.Index) = (Color.White, false, Rng.Range(0, frames.frames - 1));
            fade.OnFinished = _ => gaugeStar.Owner.SetActive(false);
            // The endings are chained: the finished fill starts the fade, and the finished fade
            // hides the stars. That is why the colour is reset and the fade disabled above, since
            // an earlier run leaves the stars transparent.
            ResetAndPlayTweenSpriteFillAmount(gaugeStar, duration, from, to, () => CommonTools.TweenReplay(fade));
        }
    }
}
