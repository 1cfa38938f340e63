/*
 * Lays the effect prefabs out in pages of eighteen, each on its own knight with its name below,
 * and photographs a page at four moments of its play. AllEffects gathers the templates, Exhibit
 * places one of them in its cell, and a page's clones all hang under one stage object, so
 * destroying that clears the page. The pictures are for the eye; the only assertion is on the
 * number of effects found.
 */
namespace Carom.Journeys.Battle;

/// <summary>Plays every effect on a hero, and draws artifacts/screens/effects-N-M.png: page N at its Mth moment.</summary>
public sealed class EffectSheets
{
    private const int Columns = 6;
    private const int Rows = 3;
    private const float Cell = 560;

    /// <summary>
    /// Seconds since the page was set up, in rising order, as the waits run through them on one
    /// clock.
    /// </summary>
    private static readonly float[] Moments = [0.07f, 0.2f, 0.42f, 0.75f];

    [Fact]
    public void Every_effect_plays() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitUntil(() => SceneMgr.state == SceneMgr.State.Loaded);
            var camera = new SceneObject("SheetCamera").Add<Camera>();
            // Other cameras are switched off so that nothing but the sheet is drawn.
            SceneObject.FindAll<Camera>().ForEach(other => other.Enabled = other == camera);
            // Half a height of 1.7 cells is 952, so at 1920 by 1080 the view is about 3385 wide,
            // just enough for six cells of 560.
            camera.Transform.Position = new Vector3(0, 0, -100);
            (camera.HalfHeight, camera.Background) = (Cell * 1.7f, Color.FromRgb(0x5E8A52));
            (camera.Clear, camera.LayerMask) = (ClearMode.Color, ~(1 << Layers.Ui));
            game.Resize(1920, 1080);

            var effects = AllEffects();
            Assert.True(effects.Count > 80);
            foreach (var (page, templates) in effects.Chunk(Columns * Rows).Index())
            {
                var stage = new SceneObject("Stage");
                foreach (var (index, template) in templates.Index())
                    Exhibit(template, index, stage);
                float start = Time.Now;
                foreach (var (moment, seconds) in Moments.Index())
                {
                    // The hundredth of a second lets a frame that falls barely short of the moment
                    // count.
                    game.WaitUntil(() => Time.Now - start >= seconds - 0.01f);
                    game.Screenshot($"effects-{page}-{moment}");
                }
                stage.DestroyNow();
            }
        });

    private static List<SceneObject> AllEffects() =>
        [
            .. Resources
                .LoadAll<SceneObject>("Prefabs/EffectsFx")
                .Concat(Resources.LoadAll<SceneObject>("Prefabs/AreaAttack"))
                .Concat(AssetBundle.Open(ContentFolder.Bundle("effectprefab"))!.LoadAll<SceneObject>())
                .Where(template => template.Get<EffectRoot>() != null)
                .Where(template =>
                    !template.Name.StartsWith("FX_Screen", StringComparison.Ordinal)
                    && template.Name != "FX_CameraAcidRain"
                ),
        ];

    private static void Exhibit(SceneObject template, int index, SceneObject stage)
    {
        // Index 0 stands at (-1400, 504) and index 17 at (1400, -728): the whole-number division
        // gives the row before it is scaled.
        var feet = new Vector3(index % Columns - (Columns - 1) / 2f, 0.9f - index / Columns * 1.1f, 0) * Cell;
        AssetBundleManager
            .instance.LoadCharacterAsset("prefab_knight_tam")!
            .Clone(feet, Quaternion.Identity, stage.Transform);
        template.Clone(feet, Quaternion.Identity, stage.Transform);

        var caption = new SceneObject("Caption", stage.Transform).Add<TextMesh>();
        (caption.Text, caption.Size, caption.Transform.Position) = (template.Name, 26, feet - new Vector3(0, 140, 20));
    }
}
