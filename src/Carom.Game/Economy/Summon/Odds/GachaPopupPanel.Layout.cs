/*
 * Builds the panel's tab column beside two lists laid over each other, one for book cards and one
 * for soul-stone cards. Both are always built, because their rows use different templates;
 * OnStarted then shows the one that gachaType asks for and hides the other.
 */
namespace Carom.Game.Economy;

public sealed partial class GachaPopupPanel
{
    /// <summary>
    /// OnStarted numbers the tabs from -1, the all-classes tab, so seven tabs reach class number 5;
    /// a further class needs one more here.
    /// </summary>
    private const int Classes = 7;
    /// <summary>
    /// For the soul-stone list only; the hero list has five wider columns.
    /// </summary>
    private const int Columns = 6;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GachaPopupPanel();
        // A framed panel without title, close or dimmer: the owner that supplies its characters places and closes it.
        return Row(
                "GachaPopupPanel",
                Column("ClassSlotList", Repeat(Classes, i => IllustClassSlot.Layout($"ClassSlot{i}", out _)))
                    .Gap(4)
                    .Out(out view.classSlotList),
                Overlay(
                    RecyclingList(
                            "HeroList",
                            out view.heroList,
                            IllustBookItem.TemplatePath,
                            5,
                            IllustBookItem.Width + 10,
                            IllustBookItem.Height + 8
                        )
                        .Size(5 * (IllustBookItem.Width + 10), 520),
                    RecyclingList(
                            "SoulList",
                            out view.soulList,
                            GachaSoulStoneItem.TemplatePath,
                            Columns,
                            Theme.SlotSize + 10,
                            Theme.SlotSize + 10
                        )
                        .Size(Columns * (Theme.SlotSize + 10), 520)
                )
            )
            .Gap(Theme.Gap)
            .Pad(Theme.WideGap)
            .Framed("frame_dialog")
            .With(view)
            .Build();
    }
}
