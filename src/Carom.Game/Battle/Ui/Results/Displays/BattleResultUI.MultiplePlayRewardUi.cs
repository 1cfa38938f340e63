/*
 * Merges the reward boxes of repeated plays into one slot per kind, then builds, fills and
 * animates the row that shows them. Activate runs the steps in order: a map of merged slots,
 * enough widgets for it, the filling and placing of each, and a coroutine that pops them in key
 * order. The widgets stay in two lists between activations and are refilled, while the
 * RewardSlotBase objects are made anew each time and borrow a widget through PrepareUi. The layout
 * must have set root, rowRoot and the label prefab before the first Activate with boxes.
 */
using RewardBox = Carom.Game.Economy.RandomRewardMgr.RandomRewardBox;

namespace Carom.Game.Battle;

public sealed partial class BattleResultUI
{
    private readonly MultiplePlayRewardUi muliplePlayeRewardUi = new();

    /// <summary>The loot of a quick battle's plays, merged by kind into a row of slots that pop in one by one.</summary>
    public sealed class MultiplePlayRewardUi
    {
        private const float SlotStep = 90;
        private const float SlotScale = 0.88f;
        /// <summary>
        /// Serves as the count label's font size and, in BeginAnimation, as the scale its pop works
        /// with.
        /// </summary>
        private static readonly float CountSize = Theme.FigureText.Size;
        private const float PopInterval = 0.2f;

        public SceneObject root = null!;
        public SceneObject rowRoot = null!;
        public SceneObject rewardExtraDescPrefab = null!;

        /// <summary>
        /// Runs parallel to rewardExtraDescS: the widget and the label at one index belong
        /// together, so the two lists must grow in step.
        /// </summary>
        private readonly List<EnterRewardSlot> rewardSlotUiS = [];
        private readonly List<Label> rewardExtraDescS = [];

        public static SortedDictionary<int, RewardSlotBase> _CreateRewardSlotMap(IEnumerable<RewardBox> boxes)
        {
            SortedDictionary<int, RewardSlotBase> map = [];
            // OfType drops the nulls that CreateInitialized returns for kinds left out of the row.
            foreach (var slot in boxes.Select(RewardSlotBase.CreateInitialized).OfType<RewardSlotBase>())
            {
                // The first slot of a kind stays in the map and takes in the counts of later ones:
                // two boxes with the same badge end as one slot counting 2.
                if (!map.TryAdd(slot.hash, slot))
                    map[slot.hash].Merge(slot);
            }
            return map;
        }

        /// <returns>The animation, for the caller to start.</returns>
        public IEnumerator? Activate(List<RewardBox>? boxes)
        {
            // Null hides the panel, while an empty list shows it with no slots and a coroutine
            // that ends at once.
            root.SetActive(boxes is not null);
            if (boxes is null)
                return null;
            var map = _CreateRewardSlotMap(boxes);
            _CreateRewardSlotUi(map.Count);
            _PrepareRewardSlotUi(map);
            return _AnimateRewardSlotUi(map);
        }

        public void Deactivate() => root.SetActive(false);

        /// <summary>
        /// Starts one slot per PopInterval without waiting for its pop to end, so three slots start
        /// at 0, 0.2 and 0.4 seconds. PrepareUi must have run on each slot first.
        /// </summary>
        private static IEnumerator _AnimateRewardSlotUi(SortedDictionary<int, RewardSlotBase> map)
        {
            foreach (var slot in map.Values)
            {
                slot.BeginAnimation(ResultEffects.PopSeconds);
                yield return WaitFor.Seconds(PopInterval);
            }
        }

        private void _CreateRewardSlotUi(int slotCount)
        {
            // Adds only what is lacking, so a later, shorter row reuses the first widgets and
            // makes none.
            while (rewardSlotUiS.Count < slotCount)
            {
                var slot = AddRewardSlot(rowRoot);
                slot.Owner.GetOrAdd<Panel>();
                rewardSlotUiS.Add(slot);
                var label = CommonTools.AddChild(slot.Owner, rewardExtraDescPrefab).Get<Label>()!;
                (label.Transform.LocalPosition, label.FontSize) = (new(0, -58, -2), CountSize);
                rewardExtraDescS.Add(label);
            }
        }

        private void _PrepareRewardSlotUi(SortedDictionary<int, RewardSlotBase> map)
        {
            // Widgets left over from a longer row are hidden here, since the loop below touches
            // only the first map.Count of them.
            rewardSlotUiS.ForEach(slot => slot.Owner.SetActive(false));
            // The offset centres the row on rowRoot: three slots stand at -90, 0 and 90, two at
            // -45 and 45.
            foreach (var (index, slot) in map.Values.Index())
                slot.PrepareUi(
                    rewardSlotUiS[index],
                    rewardExtraDescS[index],
                    new((index + (1 - map.Count) / 2f) * SlotStep, 0, 0)
                );
        }

        /// <summary>The sum of one kind of reward, and the slot that shows it.</summary>
        public abstract class RewardSlotBase(int giftType, int count)
        {
            private const int TypeShift = 24;

            public int giftType { get; } = giftType;
            public int count { get; private set; } = count;
            /// <summary>
            /// The shift binds before the OR, so the type fills the bits from 24 up and the
            /// sub-hash those below: type 2 with subtype 5 gives 33554437. Subtypes must stay under
            /// 16777216, or they would run into the type's bits and different kinds could merge.
            /// </summary>
            public int hash => _subHash() | giftType << TypeShift;

            private protected EnterRewardSlot implSlot { get; private set; } = null!;
            private protected Label descLabel { get; private set; } = null!;

            /// <returns>Null for items and runes, which the panel leaves out.</returns>
            public static RewardSlotBase? CreateInitialized(RewardBox box) =>
                (GiftType)box.rewardType switch
                {
                    GiftType.ITEM or < GiftType.SILVER or > GiftType.ARENA_POINT => null,
                    GiftType.CHARACTER or GiftType.WEAPON or GiftType.BADGE => new Reward_Type(
                        box.rewardType,
                        box.rewardValue
                    ),
                    GiftType.SOULSTONE => new Reward_TypeCount(box.rewardType, box.rewardValue, box.rewardCount),
                    _ => new Reward_Count(box.rewardType, box.rewardValue),
                };

            /// <summary>
            /// Relies on both slots having the same hash, since only the count is taken over.
            /// </summary>
            public void Merge(RewardSlotBase other) => count += other.count;

            public void PrepareUi(EnterRewardSlot slot, Label label, Vector3 position)
            {
                (implSlot, descLabel, slot.Transform.LocalPosition) = (slot, label, position);
                // A reused widget may still show its last reward, and its label a count, so both
                // are cleared before _implPrepareUi, which turns the label on only where it is
                // needed.
                slot.Reset();
                label.Owner.SetActive(false);
                _implPrepareUi();
            }

            public void BeginAnimation(float duration)
            {
                ResultEffects.Pop(implSlot.Owner, to: SlotScale, seconds: duration);
                // Only Reward_Type switches its label on, so the other kinds pop the slot alone.
                if (descLabel.Owner.ActiveSelf)
                    ResultEffects.Pop(descLabel.Owner, 2 * CountSize, CountSize, duration);
            }

            private protected abstract int _subHash();

            private protected abstract void _implPrepareUi();
        }

        /// <summary>A currency, whose amounts add up.</summary>
        private sealed class Reward_Count(int type, int amount) : RewardSlotBase(type, amount)
        {
            private protected override int _subHash() => 0;

            private protected override void _implPrepareUi() => implSlot.UpdateRewardSlot((GiftType)giftType, count);
        }

        /// <summary>A single thing, whose copies are counted under the slot.</summary>
        private sealed class Reward_Type(int type, int subType) : RewardSlotBase(type, 1)
        {
            private protected override int _subHash() => subType;

            private protected override void _implPrepareUi()
            {
                implSlot.UpdateRewardSlot((GiftType)giftType, subType);
                descLabel.Text = $"x{count}";
                descLabel.Owner.SetActive(true);
            }
        }

        /// <summary>A stack, which the slot counts itself.</summary>
        private sealed class Reward_TypeCount(int type, int subType, int amount) : RewardSlotBase(type, amount)
        {
            private protected override int _subHash() => subType;

            private protected override void _implPrepareUi() =>
                implSlot.UpdateRewardSlot((GiftType)giftType, subType, count);
        }
    }
}
