namespace Carom.Game.Modes;

/// <summary>A place of the own pick list, which is closed while it lies beyond the player's share of six.</summary>
public sealed class MultiCharacterArrangeSlotItem : UnitArrangeSlotItem
{
    private const float BadgeWidth = 96;
    private const float BadgeHeight = 24;
    private const float BadgeY = -44;

    /// <summary>The level badge: its mark and the plate under the level's number.</summary>
    public Sprite spriteLv = null!;
    public Sprite spriteLvBG = null!;

    public override bool CanArrangeCharacter() => !IsMultiLock();

    public bool IsMultiLock() => lockPanel.ActiveSelf;

    public void SetMultiLock(bool bLock)
    {
        lockPanel.SetActive(bLock);
        characterInfoPanel.SetActive(!bLock && characterSrl > 0);
        emptyPanel.SetActive(!bLock && characterSrl <= 0);
        lockReleaseLabel.Text = "";
        ShowLevelBadge(false);
        if (bLock)
            selectCursor.SetActive(false);
    }

    /// <summary>The badge stands under a picked unit's level only.</summary>
    public void ShowLevelBadge(bool show)
    {
        var shown = show && characterSrl > 0 && !IsMultiLock();
        spriteLv.Owner.SetActive(shown);
        spriteLvBG.Owner.SetActive(shown);
    }

    /// <summary>The team card with the level badge behind its level.</summary>
    public static Node Layout(string name, out MultiCharacterArrangeSlotItem slot)
    {
        var node = Layout<MultiCharacterArrangeSlotItem>(name, out var view);
        slot = view;
        return node.Child(
            "CharacterInfo/Info",
            info =>
                info.Add(
                    Image("LevelBadge", "frame_pill")
                        .Size(BadgeWidth, BadgeHeight)
                        .Tint(Theme.Ink)
                        .Alpha(0.75f)
                        .At(0, BadgeY)
                        .Out(out view.spriteLvBG)
                        .Hidden(),
                    Icon("LevelMark", "Icon_Charac_LevelUp", 18)
                        .At(-BadgeWidth / 2 + 12, BadgeY)
                        .Front(3)
                        .Out(out view.spriteLv)
                        .Hidden()
                )
        );
    }
}
