namespace Carom.Game.Battle;

public partial class Character
{
    public const string ActionableMarkTemplate = Actor.BuiltinEffects + "FX_Actionable";

    /// <summary>
    /// The arrow over a unit that may act in a shared battle. The turn's clock dresses its parts by name for whoever
    /// commands: the arrow ("Sprite"), the acting player's numbered disc ("Player") and the commander's two glints
    /// ("Effect"). Until the clock first does, it shows a team-mate's arrow. The whole mark bobs.
    /// </summary>
    [Template(ActionableMarkTemplate)]
    private static SceneObject ActionableMarkLayout()
    {
        var mark = new SceneObject("FX_Actionable");
        mark.Add<TweenPosition>(bob =>
            (bob.Duration, bob.Method, bob.Style) = (1, Easing.EaseInOut, TweenStyle.PingPong)
        );
        Part(mark, "Sprite", "multiplay_arrow_team", new Vector2(0, 57.5f));
        // Beside the arrow's shaft, where it stays clear of the arrow at either of the arrow's heights.
        Part(mark, "Player", "", new Vector2(38, 70));
        var glints = new SceneObject("Effect", mark.Transform);
        glints.Add<TweenRotation>(twinkle =>
        {
            (twinkle.from, twinkle.to) = (new Vector3(0, 0, -6), new Vector3(0, 0, 6));
            (twinkle.Duration, twinkle.Method, twinkle.Style) = (1, Easing.EaseInOut, TweenStyle.PingPong);
        });
        glints.Transform.LocalPosition = new Vector3(0, 45, 0);
        Part(glints, "Sprite_Left", "multiplay_arrow_me_light", new Vector2(-26, 12)).Owner.SetActive(false);
        Part(glints, "Sprite_Right", "multiplay_arrow_me_light", new Vector2(26, -16)).Owner.SetActive(false);
        return mark;

        static Sprite Part(SceneObject parent, string name, string picture, Vector2 place)
        {
            var part = new SceneObject(name, parent.Transform);
            part.Transform.LocalPosition = new Vector3(place, 0);
            var sprite = part.Add<Sprite>();
            (sprite.Atlas, sprite.SpriteName, sprite.Type) = (Theme.Atlas, picture, SpriteType.Simple);
            sprite.MakePixelPerfect();
            return sprite;
        }
    }
}
