/*
 * Holds combo icons in the order they come and lets them go from the front, at least a tenth of a
 * second apart. OnAdd works out each icon's leaving time and, when no routine is marked as
 * running, starts SendOff. Once a frame SendOff releases at most one due icon and places the
 * waiting ones over their map points again. OnDisappearAll empties the queue and clears the flag
 * that SendOff loops on.
 */
using System.Collections;

namespace Carom.Game.Battle;

public partial class ComboIconManager
{
    /// <summary>Keeps each icon over the spot of its combo for a moment, and then sends them off one by one.</summary>
    private sealed class IconAnimator(ComboIconManager parent)
    {
        private const float lazyTime = 1;
        private const float minIntervalOfDisappear = 0.1f;

        private readonly List<MapIcon> mapIconQueue = [];
        private bool active;

        public void OnAdd(ComboIcon icon, Actor unit)
        {
            var leaving = Time.Now + lazyTime;
            // An icon leaves no sooner than one interval after the newest one, so the queue stays
            // sorted and SendOff need only check its head: three icons added at time 10 leave at
            // 11, 11.1 and 11.2.
            if (mapIconQueue is [.., var newest])
                leaving = Math.Max(leaving, newest.endLazyTime + minIntervalOfDisappear);
            mapIconQueue.Add(new MapIcon(icon, unit.Transform.Position, leaving));
            mapIconQueue[^1].StickToMap();
            if (active)
                return;

            active = true;
            if (parent.Owner.ActiveInHierarchy && !BattleController.instance.isOpenBattleMenu)
                parent.StartRoutine(SendOff());
        }

        public void OnDisappearAll()
        {
            active = false;
            // The place in the queue sets the delay, so the oldest icon goes at once and the
            // others follow an interval apart.
            foreach (var (place, waiting) in mapIconQueue.Index())
                waiting.icon.DisappearIconDelay(place * minIntervalOfDisappear * Time.Scale);
            mapIconQueue.Clear();
        }

        private IEnumerator SendOff()
        {
            while (active)
            {
                if (mapIconQueue is [var oldest, ..] && Time.Now >= oldest.endLazyTime)
                {
                    mapIconQueue.RemoveAt(0);
                    oldest.icon.DisappearIcon();
                }
                foreach (var waiting in mapIconQueue)
                    waiting.StickToMap();
                yield return null;
            }
        }

        private sealed record MapIcon(ComboIcon icon, Vector3 position, float endLazyTime)
        {
            /// <summary>
            /// The point is the unit's position at the time of adding, so the icon stays there when
            /// the unit moves on; projecting it again follows the camera.
            /// </summary>
            public void StickToMap()
            {
                var (xform, field) = (icon.Transform, BattleController.instance.battleCamera.Get<Camera>()!);
                xform.Position = CommonTools.WorldPosToUiPos(field, CommonTools.UiCamera!, position);
                xform.LocalPosition = new Vector3(
                    MathF.Floor(xform.LocalPosition.X),
                    MathF.Floor(xform.LocalPosition.Y),
                    0
                );
            }
        }
    }
}
