/*
 * Builds the icon strip and its tooltip as separate trees, joined by the tooltip's transform,
 * which Layout hands to the dock and to each icon. ResetSingleDockIcon later replaces the icons at
 * the same spacing.
 */
namespace Carom.Game.Battle;

public partial class Dock
{
    /// <summary>
    /// One more than the team's own slots: the last icon is kept for the borrowed unit.
    /// </summary>
    private const int SlotCount = GlobalConst.MaxUnitSlot + 1;
    private const float DescriptionRoom = 560;

    /// <summary>A strip whose origin is its first icon, standing on its parent's origin.</summary>
    public static Node Layout(string name, Transform tooltip)
    {
        var view = new Dock { dockIconArray = new DockIcon[SlotCount], tooltipTransform = tooltip };
        var icons = Repeat(
            SlotCount,
            slot =>
                DockIcon
                    .Layout("DockIcon_" + slot, tooltip)
                    .Out(out view.dockIconArray[slot])
                    .At(slot * DockIcon.Spacing, 0)
        );
        // Moves the strip left by half its span to centre it. With five slots, the first icon
        // would stand two spacings left of the middle and the last two right.
        return Group(name, icons).At(-DockIcon.Spacing * (SlotCount - 1) / 2, 58).With(view);
    }

    /// <summary>
    /// FindTooltipParts looks up "DescObj" and "DescObj/LabelDesc" by these names and needs a fade
    /// on both the row and DescObj, so change them together. The fades stay paused until the
    /// tooltip is to vanish.
    /// </summary>
    public static Node TooltipLayout(string name, out Transform tooltip)
    {
        var parts = new DockTooltip();
        return Row(
                name,
                Icon("SkillIcon", out parts.skillIcon, "", 52),
                Column(
                        Amount("LabelName").Look(Theme.FigureText).Width(DescriptionRoom).Out(out parts.skillName),
                        Group(
                                "DescObj",
                                Body("LabelDesc", out parts.description).Look(Theme.DetailText).Align(Pivot.Left)
                            )
                            .Size(DescriptionRoom, 28)
                            .Clipped()
                            .Fade(1, 0)
                            .Paused()
                    )
                    .Gap(0)
                    .Items(Pivot.Left)
            )
            .Framed("frame_tooltip")
            .Pad(14, 10)
            .Front(25)
            .Fade(1, 0)
            .Paused()
            .Hidden()
            .With(parts)
            .Out(out tooltip);
    }

    /// <summary>Replaces the icons with fresh ones.</summary>
    public void ResetSingleDockIcon()
    {
        // A fresh icon lacks the name, tooltip and place that Layout gave its forerunner, so they
        // are set here. It holds no unit until Init fills the strip again.
        for (int slot = 0; slot < dockIconArray.Length; slot++)
        {
            dockIconArray[slot].OrNull()?.Owner.Destroy();
            var icon = dockIconArray[slot] = CommonTools.AddChild<DockIcon>(Owner, DockIcon.TemplatePath);
            (icon.Owner.Name, icon.tooltipTransform) = ("DockIcon_" + slot, tooltipTransform);
            icon.Transform.LocalPosition = new Vector3(slot * DockIcon.Spacing, 0, 0);
        }
    }
}
