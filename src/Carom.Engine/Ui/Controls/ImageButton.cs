namespace Carom.Engine.Ui;

/// <summary>Shows a button's state by swapping its sprite, and switches the button on and off.</summary>
public class ImageButton : Behaviour
{
    /// <summary>When unset, the first sprite under the button.</summary>
    public Sprite? Target;

    /// <summary>A state whose sprite is empty shows the normal one; with no normal one the sprite is left alone.</summary>
    public string NormalSprite = "";
    public string HoverSprite = "";
    public string PressedSprite = "";
    public string DisabledSprite = "";

    /// <summary>When set, the words under the button take this colour while it is disabled, fading with its face.</summary>
    public Color? DisabledWords;

    /// <summary>The colours that the faded words had, to give back when the button is enabled again.</summary>
    private readonly Dictionary<Label, Color> fadedWords = [];

    /// <summary>Whether the button can be clicked. It is the state of the collider.</summary>
    public bool IsEnabled
    {
        get => Owner.Get<BoxCollider>() is { Enabled: true };
        set
        {
            if (Owner.Get<BoxCollider>() is { } collider)
                collider.Enabled = value;
            UpdateImage();
        }
    }

    public void UpdateImage()
    {
        Show(IsEnabled ? NormalSprite : DisabledSprite);
        FadeWords(!IsEnabled);
    }

    protected override void OnActivated() => UpdateImage();

    protected void OnHover(bool isOver) => ShowIfUsable(isOver ? HoverSprite : NormalSprite);

    protected void OnPress(bool isPressed) => ShowIfUsable(isPressed ? PressedSprite : NormalSprite);

    private void ShowIfUsable(string sprite)
    {
        if (Enabled && IsEnabled)
            Show(sprite);
    }

    private void FadeWords(bool faded)
    {
        if (DisabledWords is not { } spent)
            return;
        if (faded)
        {
            foreach (var words in Owner.GetAllInChildren<Label>(includeInactive: true))
                if (fadedWords.TryAdd(words, words.Color))
                    words.Color = spent;
            return;
        }
        // Words that the screen coloured meanwhile keep the screen's colour.
        foreach (var (words, colour) in fadedWords)
            if (words.Color == spent)
                words.Color = colour;
        fadedWords.Clear();
    }

    private void Show(string sprite)
    {
        if (Target == null)
            Target = Owner.GetInChildren<Sprite>(includeInactive: true);
        if (Target != null && NormalSprite.Length > 0)
            Target.SpriteName = sprite.Length > 0 ? sprite : NormalSprite;
    }
}
