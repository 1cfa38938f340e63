namespace Carom.Game.Units;

// The unit list that a team screen lends the popup, so that the player can go through the units without closing it.
public partial class CharacterInfoUI
{
    public const string InventoryPanelPath = "Prefabs/UnitInventoryPanel";

    private const string ScrollMemoryKey = UnitInventory.ScrollValueKey;

    public UnitInventory? unitInventory;

    /// <summary>Shows a copy of a unit list as a side panel that slides out from under the slide button.</summary>
    public void SetUnitInventory(UnitInventory _inventory)
    {
        if (Transform.Find("Anchor/BtnSlide")?.Owner is not { } slideButton)
            return;
        slideButton.SetActive(true);
        EventListener.Get(slideButton).Clicked += OnClickSlideButton;
        var parent = Transform.Find("ContentsPanel")?.Owner ?? Owner;
        var panel = CommonTools.AddChild(parent, Resources.Require<SceneObject>(InventoryPanelPath));
        unitInventory = panel.GetInChildren<UnitInventory>();
        if (unitInventory == null)
            return;
        unitInventory.CopyInvetory(_inventory);
        unitInventory.SetItemClickDelegate(OnUnitItemClick);
        var slider = panel.GetOrAdd<SlideUI>();
        slider.Init(panel, slideButton, null, null, null, null, null);
        // The button is the list's handle and goes with it: left where the list's rim comes in, it would stand on
        // the hero's picture while the list waits aside.
        slideButton.Transform.Parent!.SetParent(panel.Transform, keepWorldPlace: true);
        // It waits aside, off the picture, until the slide button brings it in.
        var slide = panel.GetOrAdd<TweenPosition>();
        (slide.to, slide.from) = (panel.Transform.LocalPosition, panel.Transform.LocalPosition - ListAside);
        panel.Transform.LocalPosition = slide.from;
        // Its arrow then points in, as the slide turns it when the list goes aside.
        slider.slideBtn.OrNull()?.LocalEulerAngles = new Vector3(0, 0, 180);
    }

    public void OnClickSlideButton(SceneObject sender) => SetInventoryScrollPos();

    /// <summary>The tapped unit takes the place of the shown one, in the same form.</summary>
    public void OnUnitItemClick(UnitInventory.ItemData item) => SetCharacter(item.character, isManagement, unitArrange);

    /// <summary>After units were used up or sold: they leave the list, which is sorted again around the shown unit.</summary>
    public void RefreshInventory(List<long>? removedCharacterSrls)
    {
        if (removedCharacterSrls is { Count: > 0 })
        {
            UnitArrangeManager.instance.OrNull()?.RemoveUnitInventory(removedCharacterSrls);
            unitInventory.OrNull()?.RemoveItems(removedCharacterSrls);
        }
        unitInventory.OrNull()?.Refresh(true);
        SetInventoryScrollPos();
    }

    /// <summary>Brings the shown unit into view in the list and remembers how far the list is scrolled.</summary>
    public void SetInventoryScrollPos()
    {
        if (unitInventory.OrNull() is not { } list)
            return;
        list.FocusOnTargetCharacter(
            characterSrl,
            _ =>
            {
                if (list.scroll.OrNull() is { } bar)
                    MemPlayerPrefs.instance.SetFloat(ScrollMemoryKey, bar.Value);
            }
        );
    }
}
