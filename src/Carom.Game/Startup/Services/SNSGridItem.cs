/*
 * Turns a shared template into the button of one service. Layout builds it with a neutral name and
 * the LINE picture, and Init, called by the creator after adding it, puts in the service's sprites
 * and name.
 */
namespace Carom.Game.Startup;

/// <summary>One share button, named after its service.</summary>
public sealed class SNSGridItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/SNSGridItem";

    private ImageButton button = null!;

    public enum SNSType
    {
        FACEBOOK,
        LINE,
        TWITTER,
    }

    public void Init(SNSType type)
    {
        // A type without a case gets empty sprite names instead of an exception.
        var (normal, pressed) = type switch
        {
            SNSType.FACEBOOK => ("bt_facebook", "bt_facebook_c"),
            SNSType.LINE => ("bt_line", "bt_line_down"),
            SNSType.TWITTER => ("bt_twitter", "bt_twitter_down"),
            _ => ("", ""),
        };
        button.NormalSprite = normal;
        button.HoverSprite = button.PressedSprite = button.DisabledSprite = pressed;
        // Comes after the sprite names are set, so that the button shows the new ones.
        button.UpdateImage();
        // InvitePopup.OnClick compares this name with nameof of the enum member, so it must stay
        // the member's exact name.
        Owner.Name = type.ToString();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var item = new SNSGridItem();
        return Group("SNSGridItem", Icon("Background", out var face, "bt_line", Theme.SlotSize))
            .Tappable()
            .Pressable()
            .With<ImageButton>(button => (button.Target, button.NormalSprite) = (face, face.SpriteName))
            .Out(out item.button)
            .With(item)
            .Build();
    }
}
