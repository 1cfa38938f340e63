/*
 * Shows which heroes a team slot grants, in a popup with a row of at most three cards. Show looks
 * up all the heroes first, then creates the popup and calls Init once to make the cards, and
 * Refresh to fill them. The arrows move currentIndex by a single hero and call Refresh again, so
 * the same cards are reused with other heroes. A tap on a card opens that hero's details in front
 * of the popup.
 */
namespace Carom.Game.Units;

/// <summary>The preview of the heroes that a locked team slot grants when it opens, three to a page.</summary>
public sealed partial class UnitOpenNewSlotRewards : Behaviour
{
    public const string TemplatePath = "Prefabs/UnitOpenNewSlotRewards";
    private const float PreviewDepth = -115;
    private const float DetailInFront = 50;

    public SceneObject rightButton = null!;
    public SceneObject leftButton = null!;
    public HorizontalLayout horizontalLayout = null!;
    public int listCount = 3;
    public List<UnitSlot> unitInfos = [];
    /// <summary>
    /// Place in rewardCharInfos of the hero on the first card; the arrows keep it from 0 to
    /// lastIndex.
    /// </summary>
    public int currentIndex;
    /// <summary>
    /// The last first-card place that still fills the row: five heroes give 2, three give 0, and
    /// two give -1, which stops OnRight at once.
    /// </summary>
    public int lastIndex;
    public List<GameDB.CharacterInfo> rewardCharInfos = [];

    /// <summary>Opens the preview of a team slot, counted from 1; nothing while a tutorial plays.</summary>
    public static UnitOpenNewSlotRewards? Show(int slot)
    {
        if (TutorialManager.IsPlaying())
            return null;
        if (GameDB.instance.GetSlotOpenRewards(slot) is not { } ids)
        {
            CommonTools.LogError("Cannot GetSlotOpenRewards " + slot);
            return null;
        }
        List<GameDB.CharacterInfo> heroes = [];
        // One unknown id gives up the whole preview, and since this runs before the popup is
        // created, nothing has to be taken down.
        foreach (var id in ids)
        {
            if (GameDB.instance.GetCharacterInfo(id) is not { } info)
            {
                CommonTools.LogError("not exist CharInfo " + id);
                return null;
            }
            heroes.Add(info);
        }
        if (
            Resources.Load<SceneObject>(TemplatePath) is not { } template
            || CommonTools.PopupParent().OrNull() is not { } camera
        )
            return null;
        var popup = CommonTools.AddChild(camera, template, new Vector3(0, 0, PreviewDepth));
        popup.SetActive(true);
        var preview = popup.Get<UnitOpenNewSlotRewards>()!;
        preview.Init(heroes);
        preview.Refresh();
        return preview;
    }

    public void Init(List<GameDB.CharacterInfo> records)
    {
        rewardCharInfos = records;
        lastIndex = records.Count - listCount;
        // With fewer heroes than places only that many cards are made, so two heroes give two
        // cards.
        for (var i = 0; i < Math.Min(records.Count, listCount); i++)
        {
            var slot = CommonTools.AddChild(horizontalLayout.Owner, Resources.Require<SceneObject>(SlotTemplatePath));
            slot.Name = $"{i}";
            slot.GetOrAdd<BoxCollider>().Size = new Vector3(Theme.SlotSize, Theme.SlotSize, 1);
            var tap = slot.GetOrAdd<ButtonMessage>();
            (tap.Target, tap.FunctionName) = (Owner, nameof(OnClickCharacter));
            unitInfos.Add(slot.Get<UnitSlot>()!);
        }
        horizontalLayout.Reposition();
    }

    public void Refresh()
    {
        leftButton.SetActive(currentIndex != 0);
        // The count test is needed for short lists: with two heroes lastIndex is -1, which
        // currentIndex 0 never equals, and the arrow would show.
        rightButton.SetActive(currentIndex != lastIndex && rewardCharInfos.Count > listCount);
        for (var i = 0; i < Math.Min(listCount, unitInfos.Count); i++)
        {
            // With five heroes and currentIndex 2 the cards show heroes 2, 3 and 4; a place past
            // the end gives null and its card is hidden.
            var shown = rewardCharInfos.ElementAtOrDefault(i + currentIndex);
            unitInfos[i].Owner.SetActive(shown is not null);
            if (shown is not null)
                unitInfos[i].SetCharacter(shown, 0, 1, consumptionLock: false);
        }
    }

    public void OnRight(SceneObject sender)
    {
        if (currentIndex >= lastIndex)
            return;
        currentIndex++;
        Refresh();
    }

    public void OnLeft(SceneObject sender)
    {
        if (currentIndex <= 0)
            return;
        currentIndex--;
        Refresh();
    }

    public void OnClose(SceneObject sender) => Owner.DetachAndDestroy();

    public void OnClickCharacter(SceneObject slot)
    {
        if (slot.Get<UnitSlot>() is not { } card)
            return;
        if (CharacterInfoUI.Show(card.CharacterID, 0, 1, false).OrNull() is { } detail)
            // In front of this popup, at the details' own place, lowered under the top bar: at this popup's middle the
            // frame and close button stood over the purse.
            detail.Transform.LocalPosition = detail.Transform.LocalPosition with
            {
                Z = Transform.LocalPosition.Z - DetailInFront,
            };
    }
}
