namespace Carom.Game.Tutorial;

public sealed partial class TutorialClassHelp
{
    public const string TemplatePath = "Prefabs/UI/Tutorial/TutorialClassHelp";
    public const string PageDotTemplate = "Prefabs/UI/Tutorial/TutorialClassHelpPage";
    public const float StageWidth = 600;
    public const float StageHeight = 230;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new TutorialClassHelp { pagePrefab = Resources.Require<SceneObject>(PageDotTemplate) };
        return Dialog(
                "TutorialClassHelp",
                Text("CLASSHELP_TITLE"),
                DialogSize.Medium,
                LiveRow(
                        "ClassLayout",
                        Pivot.Center,
                        Theme.TightGap,
                        Icon("ClassIcon", out view.classIcon, "Unit_CharacInfo_ClassIcon_0_Big", 48),
                        Heading("ClassName", out view.className).Width(260)
                    )
                    .Out(out view.classLayout),
                Body("ClassDesc", out view.classDesc).Width(StageWidth),
                Well("Content", Art("ContentTexture", out view.contentTexture).Size(StageWidth, StageHeight).Hidden())
                    .Size(StageWidth, StageHeight)
                    .Clipped()
                    .Out(out view.contentParent),
                // The layout stacks from the bottom, so the second text comes first. Every class's text keeps to one
                // line, and two would push the ribbon past the top of a 720-high screen.
                Column(
                        "DescLayout",
                        Paragraph("Desc2", out view.descLabel2).Width(StageWidth).Lines(1),
                        Paragraph("Desc1", out view.descLabel1).Width(StageWidth).Lines(1)
                    )
                    .Gap(Theme.TightGap)
                    .With<VerticalLayout>()
                    .Out(out view.descLayout),
                LiveRow("PageLayout", Pivot.Center, 12).Height(20).Out(out view.pageLayout),
                PrimaryButton("CloseButton", Text("NEXT"), view, nameof(OnClickCloseBtn)).Out(out view.closeButtonName)
            )
            // Tighter than a dialog's usual spacing, so that the whole help and its ribbon fit the screen's height.
            .Gap(Theme.Gap)
            .Zoom(0.6f, 1, 0.2f)
            .Out(out view.tw)
            .With(view)
            .Build();
    }

    [Template(PageDotTemplate)]
    private static SceneObject PageDot() => Icon("Page", "circle", 14).Build();
}
