/*
 * Works out which extra a won stage shows and puts it on the result screen. Parse must run before
 * Show, because it stores the three values that Show chooses from: the first-clear stage, the
 * event's items and the gain in tickets. A first clear goes before event items, and tickets appear
 * only when neither is there. Show returns the time the caller should allow for the panel's fade,
 * and tickets animate in a coroutine of their own.
 */
namespace Carom.Game.Battle;

public sealed partial class BattleResultUI
{
    private const string StageClearTemplate = "Prefabs/UI/Battle/StageClearReward";

    private readonly AutobattleTicketReward autobattleTicketReward = new();
    private SceneObject customEventRewardItem = null!;

    /// <summary>The one extra that a stage may give: its first-clear reward, an event's items, or quick-battle tickets.</summary>
    public sealed class PveSpecialReward
    {
        private const int TipWidth = 400;

        /// <summary>
        /// Null unless the reply carried a first-clear reward and the stage was found in the table;
        /// Show takes null as no first clear.
        /// </summary>
        private GameDB.GamePvEBase? baseInfo;
        private List<int> customeventreward = [];
        private int autobattleTicketIncrement;

        /// <summary>Keeps what the reply gave and picks the one extra to show.</summary>
        public void Parse(int baseId, JsonObject result)
        {
            // A stage won during an event finds tickets beside the event's items: they are kept though not shown.
            if (result.Has("AUTOBATTLE_TICKET_COUNT"))
            {
                // The reply carries the new total, not the gain, so the gain is taken before the
                // player's count is raised: a total of 12 against 9 held gives 3, and the next
                // line brings the count to 12.
                autobattleTicketIncrement = result.Int("AUTOBATTLE_TICKET_COUNT") - User.autobattleTicketCount;
                User.autobattleTicketCount += autobattleTicketIncrement;
            }
            if (result.Has("FIRST_STAGE_CLEAR_REWARD"))
            {
                baseInfo = Tables.GetPvEBaseInfo(baseId);
                // Characters and weapons skip this step. A stage missing from the table has a null
                // type, which matches neither, so its reward is still applied.
                if ((GiftType?)baseInfo?.stageClearRewardType is not (GiftType.CHARACTER or GiftType.WEAPON))
                    InstantRewardHelper.ApplyPostAcquire(result.SectionOrNull("FIRST_STAGE_CLEAR_REWARD"), null);
            }
            else if (result.Has("CUSTOM_EVENT_REWARD"))
                customeventreward = result.ListOrNull("CUSTOM_EVENT_REWARD").Ints();
        }

        public void Hide(BattleResultUI screen)
        {
            screen.autobattleTicketReward.Hide();
            screen.customEventRewardItem.SetActive(false);
        }

        /// <returns>The seconds that it takes to appear.</returns>
        public float Show(BattleResultUI screen)
        {
            // The ticket coroutine runs beside the caller, which is told to wait 0 seconds for it.
            if (baseInfo is null && customeventreward is [])
            {
                if (autobattleTicketIncrement > 0)
                    screen.StartRoutine(screen.autobattleTicketReward.Show(autobattleTicketIncrement));
                return 0;
            }

            // Either branch must return an object that carries a TweenAlpha, since its timing is
            // read from it below.
            var panel = baseInfo is null
                ? ShowEventItems(screen.customEventRewardItem)
                : ShowFirstClear(baseInfo, screen.autobattleTicketReward.root.Transform);
            var fade = panel.Get<TweenAlpha>()!;
            SoundManager.instance.Play("REWARD");
            // A fade with a delay of 0.2 and a duration of 0.3 gives 0.5 seconds. When the player
            // skips the show, the fade is finished at once and there is nothing to wait for.
            if (!screen.skipdramatic)
                return fade.Delay + fade.Duration;
            ResultEffects.Finish(fade);
            return 0;
        }

        private static SceneObject ShowFirstClear(GameDB.GamePvEBase stage, Transform place)
        {
            // The panel takes the tickets' place, as their sibling at the same local position, and
            // starts at zero alpha for its fade to bring it in.
            var panel = CommonTools.AddChild<Panel>(place.Parent!.Owner, StageClearTemplate);
            (panel.Transform.LocalPosition, panel.Alpha) = (place.LocalPosition, 0);
            EventListener.Get(panel.Owner.Child("Deco/Tip")).Clicked = ShowTip;
            AddRewardSlot(panel.Owner)
                .UpdateRewardSlot(
                    (GiftType)stage.stageClearRewardType,
                    stage.stageClearRewardValue,
                    stage.stageClearRewardCount
                );
            return panel.Owner;
        }

        private static void ShowTip(SceneObject tip) =>
            ToolTipMessage
                .SetMessage(
                    Localization.Localize("BATTLERESULT_STAGE_CLEAR_REWARD_TIP"),
                    tip.Transform.Position,
                    Pivot.Center,
                    TipWidth
                )
                .Transform.LocalPosition += new Vector3(0, 55, -20);

        private SceneObject ShowEventItems(SceneObject holder)
        {
            // Lists from an earlier showing are removed, inactive ones included, so that the new
            // one does not stack on them.
            holder
                .GetAllInChildren<CustomEventItemList>(includeInactive: true)
                .ForEach(earlier => earlier.Owner.Destroy());
            var list = CommonTools.AddChild<CustomEventItemList>(Shown(holder), CustomEventItemList.TemplatePath, true);
            list.Show(customeventreward);
            return list.Owner;
        }
    }

    /// <summary>Shows how many quick-battle tickets were found.</summary>
    public sealed class AutobattleTicketReward
    {
        public SceneObject root = null!;
        public Tween anim = null!;
        public Label countLabel = null!;

        /// <summary>
        /// A count of zero hides the root and ends at once; otherwise the coroutine lasts as long
        /// as the tween it replays.
        /// </summary>
        public IEnumerator Show(int count)
        {
            root.SetActive(count != 0);
            if (count == 0)
                yield break;
            countLabel.Text = $"{count}";
            CommonTools.TweenReplay(anim);
            yield return WaitFor.Seconds(anim.Duration);
        }

        public void Hide() => root.SetActive(false);
    }
}
