/*
 * Builds the banner objects for the events in _infoList and shows the one that fits the chosen
 * event. InitBanner fills two dictionaries: dicBanner by event type and dicQuestBanner by quest UI
 * type. SetEvent then stores the choice in _eventSrl, loads the picture, shows the matching
 * banner, hides the others and marks the tab. _infoList and dicEventType must be filled before
 * InitBanner runs, because its loop and its type lookup read them.
 */
namespace Carom.Game.Economy;

public sealed partial class CommonEventPopup
{
    private void InitBanner()
    {
        CommonTools.DestroyChildObj(_BannerList.Transform);
        dicBanner.Clear();
        dicQuestBanner.Clear();
        foreach (var info in _infoList)
            AddBanner(dicEventType.GetValueOrDefault(info.eventSrl), info);
    }

    private void AddBanner(EventRewardMgr.EventType type, EventRewardMgr.EventInfo info)
    {
        if (type == EventRewardMgr.EventType.QUEST)
        {
            AddQuestBanner(type, info);
            return;
        }
        // All the package offers share the banner made for the first of them.
        if (type == EventRewardMgr.EventType.PACKAGEITEM && dicBanner.ContainsKey(type))
            return;
        // A type without a template, or a template missing from the resources, is logged and gets
        // no banner. Its event still has a tab, and choosing that tab hides every banner.
        if (!BannerTemplates.TryGetValue(type, out var path) || !Resources.Contains(path))
        {
            CommonTools.LogError($"Invalid eventType : {type},  eventSrl : {info.eventSrl}");
            return;
        }
        dicBanner[type] = CreateBanner(path);
    }

    private void AddQuestBanner(EventRewardMgr.EventType type, EventRewardMgr.EventInfo info)
    {
        if (info is not EventRewardMgr.QuestEventInfo quest)
        {
            CommonTools.LogError("questEventInfo is null.");
            return;
        }
        if (dicQuestBanner.ContainsKey(quest.questUiType))
            return;
        // The enum value's name becomes the end of the path, so renaming a QuestUiType value
        // changes which template is looked for.
        var path = QuestBannerPrefix + quest.questUiType;
        if (!Resources.Contains(path))
        {
            CommonTools.LogError(
                $"Invalid eventType : {type},  eventSrl : {info.eventSrl},   questEventInfo.questUiType : {quest.questUiType}"
            );
            return;
        }
        dicQuestBanner[quest.questUiType] = CreateBanner(path);
    }

    private SceneObject CreateBanner(string path)
    {
        var banner = CommonTools.AddChild(_BannerList, Resources.Require<SceneObject>(path), applyChildTransfrom: true);
        CommonTools.SetLocalPosZ(banner, BannerZ);
        banner.Get<CommonEventBanner>()?.initBanner(this);
        return banner;
    }

    /// <summary>Shows the event with that serial, or the first event when none has it.</summary>
    public void SetEvent(long eventSrl)
    {
        if (_infoList.Count == 0)
            return;
        _eventSrl = eventSrl;
        var info = _infoList.Find(entry => entry.eventSrl == _eventSrl);
        // The fallback rewrites _eventSrl too, because selectTitle compares each tab with that
        // field; with an unknown serial left in it no tab would be marked.
        if (info is null)
            (info, _eventSrl) = (_infoList[0], _infoList[0].eventSrl);
        updateBanner(info);
        selectTitle();
        CommonTools.UnlockInputForUI(manualLock: false);
    }

    private void updateBanner(EventRewardMgr.EventInfo info)
    {
        _BannerImage.Texture = AssetBundleManager.instance.LoadBannerImage(info.ImageUrl);
        _BannerImage.Color = Color.White;
        selectBannerObject(info);
    }

    private void selectBannerObject(EventRewardMgr.EventInfo info)
    {
        var type = dicEventType.GetValueOrDefault(info.eventSrl, EventRewardMgr.EventType.NONE);
        foreach (var (kind, banner) in dicBanner)
            Show(banner, kind == type, info);
        // Null for an event that is not a quest, which matches no uiType. For a quest the loop
        // above hides all of dicBanner, as AddBanner never stores a QUEST key there.
        var questType = (info as EventRewardMgr.QuestEventInfo)?.questUiType;
        foreach (var (uiType, banner) in dicQuestBanner)
            Show(banner, type == EventRewardMgr.EventType.QUEST && uiType == questType, info);
    }

    private static void Show(SceneObject banner, bool shown, EventRewardMgr.EventInfo info)
    {
        banner.SetActive(shown);
        // Package events share one banner, so the serial passed here is what tells it which of
        // them is chosen.
        if (shown)
            banner.Get<CommonEventBanner>()?.updateBanner(info.eventSrl);
    }
}
