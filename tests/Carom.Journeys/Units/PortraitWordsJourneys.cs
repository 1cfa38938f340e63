using static Carom.Game.Ui.Vocabulary;

namespace Carom.Journeys;

public sealed class PortraitWordsJourneys
{
    private const string SheetPath = "Tests/PortraitWords";

    /// <summary>The sizes at which lists show portraits, from a tip's enemies to the standard slot.</summary>
    private static readonly float[] Sizes = [53, 56, 64, 70, 76, 96];

    /// <summary>
    /// A portrait shown smaller than the standard slot keeps its level and strength at the smallest size that can be
    /// read, apart from each other and inside its frame, whether a layout sizes it, as a portrait or as a list's cell, or
    /// code scales it: the level stood at ten in a ranking's row, and at eight on a referral's.
    /// </summary>
    [Fact]
    public void ASmallPortraitsLevelAndStrengthReadAndStayApart() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var sheet = CommonTools.AddChild(
                CommonTools.PopupParent(),
                Resources.Require<SceneObject>(SheetPath),
                applyChildTransfrom: true
            );
            var card = AutoBattleCharacterUI.Instantiate(game.WaitForObject("Scaled"));
            var faces = sheet.GetAllInChildren<UnitFace>();
            Assert.Equal(Sizes.Length + 2, faces.Count);
            var hero = GameDB.instance.GetCharacterInfo(2595);
            foreach (var face in faces)
                face.Show(hero, strengthGrade: 59, level: 60);
            game.Wait(0.5f);
            game.Screenshot("portrait-words");

            Assert.Contains(card.unitSlot, faces);
            foreach (var face in faces)
            {
                var frame = face.slotGradeUi;
                Assert.Empty(Inspection.WordsSmallerThan(face.Owner, Theme.SmallestTextSize));
                var (level, pill, outer) = (
                    Box(face, frame.LevelLabel!.Transform),
                    Box(face, frame.strengthBG!.Transform),
                    Box(face, frame.frame!.Transform)
                );
                Assert.False(level.Overlaps(pill), $"{face.Owner.Name}: the level {level} meets the strength {pill}");
                Assert.True(Inside(level, outer) && Inside(pill, outer), $"{face.Owner.Name}: past its frame {outer}");
            }
            var found = Legibility.Check(Legibility.AllRules).Where(finding => finding.Path.Contains("/PortraitWords"));
            Assert.Empty(found);

            // The level stands over the hero's art and the grade's frame, gold on a legend's. With a thin rim, 49 to 51 %
            // of its pixels where the backdrop was as light as the words stood out dark from them, on average over the
            // sizes, and under 45 % at some; the heavy rim gives 61 % on every grade, and 56 to 59 % at 1024x768, where
            // the words are drawn smaller and the soft edge round the rim takes a larger share of them.
            foreach (var grade in Enum.GetValues<CharacterSlotGrade>())
            {
                foreach (var face in faces)
                    face.slotGradeUi.ApplyGrade(grade);
                game.Step();
                game.Screenshot($"portrait-words-grade-{(int)grade}");
                var rims = faces.Select(face => Legibility.DarkRimShare(face.slotGradeUi.LevelLabel!)).ToList();
                Assert.True(
                    rims.Average() > LevelRim,
                    $"{grade}: a rim of {rims.Average():P0} on average for the level"
                );
            }
        });

    /// <summary>The share of a level's pixels over a light backdrop that its rim darkens, on average over the sizes.</summary>
    private const float LevelRim = 0.53f;

    private static Rect Box(UnitFace face, Transform part)
    {
        var box = WidgetBounds.Relative(face.Transform, part);
        return Rect.FromMinMax(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y);
    }

    private static bool Inside(Rect part, Rect frame) =>
        part.XMin >= frame.XMin && part.YMin >= frame.YMin && part.XMax <= frame.XMax && part.YMax <= frame.YMax;

    [Template(SheetPath)]
    private static SceneObject Sheet() =>
        Dialog(
                "PortraitWords",
                Text("MENU_UNIT_MGR"),
                DialogSize.Large,
                Row(
                        "Faces",
                        [
                            .. Sizes.Select((size, i) => UnitPortrait($"Face{i}", out _, size)),
                            UnitDisplaySlot.Layout("Cell", out _, Sizes[0]),
                            Socket("Scaled", AutoBattleCharacterUI.Size, AutoBattleCharacterUI.Size),
                        ]
                    )
                    .Gap(16)
            )
            .Build();
}
