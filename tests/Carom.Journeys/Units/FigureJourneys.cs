/*
 * Loads unit figures from the character bundles onto an empty stage and checks that their clips
 * play, end or loop as they should, and that each unit builds at a sensible height. Each journey
 * opens the stage first, which also registers the bundles that the later loads draw on, and then
 * places its figures under the camera, where the screenshots can show them.
 */
namespace Carom.Journeys;

public sealed class FigureJourneys
{
    private const string Stage = "FigureStage";

    private static readonly string[] Clips = ["idle", "ready", "go", "attack", "damage", "dead"];
    private static readonly string[] Cast = ["prefab_knight_tam_3", "prefab_archer_wren", "prefab_knight_wolf"];

    private static AssetBundleManager Bundles => AssetBundleManager.instance;

    [Fact]
    public void BorrowedClipsPlayAndAllButIdleEnd() =>
        Journey.Run(static game =>
        {
            OpenStage(game);
            List<string> ended = [];
            foreach (var (row, unit) in Cast.Index())
            foreach (var (column, clip) in Clips.Index())
            {
                // One row for each unit and one column for each clip: x runs from -510 to 515 in
                // steps of 205, and y is 130, -100 and -330.
                var sprite = Place(new SceneObject(clip), column * 205 - 510, 130 - row * 230).Add<AnimatedSprite>();
                Assert.True(Bundles.LoadCharacterAnimationAsset(unit, sprite, isGetScale: true, isGetColor: true));
                // The handler is set before Play, so that even a very short clip is counted.
                sprite.ClipFinished = (_, finished) => ended.Add(finished.Name);
                Assert.True(sprite.Play(clip));
            }

            game.Wait(0.2f);
            game.Screenshot("figures-moving");
            game.Wait(4);
            game.Screenshot("figures-ended");
            // Idle is first in the list and is skipped, which leaves 3 units with 5 clips each, 15
            // endings. Both sides are sorted because clips end in an order set by their lengths.
            Assert.Equal(Cast.SelectMany(_ => Clips.Skip(1)).Order(), ended.Order());
        });

    [Fact]
    public void EveryUnitBuildsAndAPortraitHasItsMenuClips() =>
        Journey.Run(static game =>
        {
            OpenStage(game);
            var units = Bundles.GetLoadedAssetBundle("character_prefab_01")!.LoadAll<AnimatedSprite>();
            // A check of every unit would pass on an empty list, so the count is checked first.
            Assert.True(units.Count > 100);
            Assert.All(units, unit => Assert.InRange(unit.Bounds.Size.Y, 110, 260));
            Assert.Equal(SpriteWrap.Loop, Bundles.LoadCharacterAnimationAsset("prefab_play_boy")!.FindClip("go")!.Wrap);

            var portrait = Place(
                ((SceneObject)Bundles.LoadCharacterSkeletonAsset("illust_archangel_6")!).Clone(),
                0,
                0
            );
            var figure = portrait.Get<ZRSkeletonUnit_Gabriel>()!.skeletonanimation!.Data!;
            Assert.All(
                ["Pose_idle", "Face_idle", "Eye_idle", "Touch", "Skill01"],
                clip => Assert.NotNull(figure.FindClip(clip))
            );
            game.Wait(0.5f);
            game.Screenshot("figures-portrait");
        });

    private static void OpenStage(Journey game)
    {
        game.Open(Stage);
        foreach (string kind in (string[])["prefab", "skeleton"])
            Bundles.Register(AssetBundle.Open(ContentFolder.Bundle($"character_{kind}_01"))!);
    }

    /// <summary>
    /// The parent is set first, since scale and position are local to it. The camera's layer is
    /// given to the figure and to the owner of each renderer below it, because a layer set on the
    /// figure alone would leave its parts on their own.
    /// </summary>
    private static SceneObject Place(SceneObject figure, float x, float y)
    {
        figure.Transform.SetParent(EventCamera.Main!.Transform);
        figure.Transform.LocalScale = Vector3.One;
        figure.Transform.LocalPosition = new(x, y, -1);
        foreach (var renderer in figure.GetAllInChildren<Renderer>())
            renderer.Owner.Layer = EventCamera.Main.Owner.Layer;
        figure.Layer = EventCamera.Main.Owner.Layer;
        return figure;
    }

    [SceneLayout(Stage)]
    private static SceneObject[] Layout() => [ScreenRoot(NightSky()).Build()];
}
