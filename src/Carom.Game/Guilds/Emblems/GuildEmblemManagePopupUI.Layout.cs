/*
 * Builds the emblem editor: a large preview beside two rows of colour swatches, and under them a
 * grid of shapes with the cancel and save buttons. The swatches are made here without colours,
 * while the shape grid starts empty; the popup's Show fills both.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildEmblemManagePopupUI
{
    private const float PreviewSize = 150;
    /// <summary>
    /// Ten columns by the two rows of the grid's height hold 20 shapes, which is
    /// GuildEmblem.ShapeCount; more shapes need another row.
    /// </summary>
    private const int ShapeColumns = 10;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The six ground and seven shape swatches set how many palette colours can be offered,
        // since FillColors stops at the shorter of swatches and colours. Seven swatches of 52 with
        // six gaps of 6 take 400, within the captions' 420.
        var view = new GuildEmblemManagePopupUI();
        var cell = GuildEmblemShapeItem.Size + 12;
        return Dialog(
                "GuildEmblemManagePopupUI",
                Text("GUILD_EMBLEM_TITLE"),
                DialogSize.Large,
                Row(
                        Well("Preview", GuildEmblemShapeItem.Layout("EmblemItem", out view.emblemItem, PreviewSize))
                            .Pad(16),
                        Column(
                                Caption("BgTitle", Text("GUILD_EMBLEM_BG_COLOR")).Width(420),
                                Row("BgColors", Repeat(6, i => GuildEmblemColorItem.Layout($"Color{i}")))
                                    .Gap(6)
                                    .Out(out view.gridBgColor),
                                Caption("ShapeColorTitle", Text("GUILD_EMBLEM_SHAPE_COLOR")).Width(420),
                                Row("ShapeColors", Repeat(7, i => GuildEmblemColorItem.Layout($"Color{i}")))
                                    .Gap(6)
                                    .Out(out view.gridEmblemColor)
                            )
                            .Gap(Theme.TightGap)
                            .Items(Pivot.Left)
                    )
                    .Gap(Theme.Gap),
                Caption("ShapeTitle", Text("GUILD_EMBLEM_SHAPE")).Width(700),
                ItemGrid("Shapes", ShapeColumns, cell, cell)
                    .Size(cell * ShapeColumns, cell * 2)
                    .Out(out view.gridEmblemShape),
                Row(
                    PlainButton("CancelButton", Text("CANCEL"), view, nameof(OnCancel)).With<BackButtonManager>(),
                    PrimaryButton("SaveButton", Text("GUILD_EMBLEM_SAVE"), view, nameof(OnSave))
                )
            )
            .Front(30)
            .With(view)
            .Build();
    }
}
