/*
 * Runs the emotion picker of a shared battle. OnStarted checks the stored game mode and either
 * hides the picker or calls Init, which pairs each icon with its tween and names it by its number.
 * ShowEmotionList toggles the row, and OnClickEmotion reads the number back from the icon's name,
 * passes it to NetBattleController and closes the row. An icon's index thus serves as emotion
 * number, sprite suffix and place in the row.
 */
namespace Carom.Game.Modes;

/// <summary>The row of nine emotions through which the players of a shared battle talk; a pick goes to the server.</summary>
public sealed partial class MultiChatEmotion : Behaviour
{
    public const int EmotionCount = (int)CHAT_EMOTION.END;
    private const string ButtonName = "ChatEmotionButton";
    private const float FirstSlide = 0.1f;
    private const float SlideStep = 0.04f;

    /// <summary>
    /// One x offset per emotion. GetPositionX checks only against EmotionCount, so a new emotion
    /// without an entry here makes the lookup throw.
    /// </summary>
    private static readonly float[] Places = [101, 200, 292, 394, 474, 577, 666, 760, 854];

    public SceneObject goList = null!;
    public TweenPosition?[] aTweenPos = new TweenPosition?[EmotionCount];
    public Sprite[] aSprite = new Sprite[EmotionCount];

    /// <summary>The number of an emotion on the wire.</summary>
    public enum CHAT_EMOTION
    {
        /// <summary>
        /// The order matters: the value is sent to the server and ends the sprite name, and END
        /// must stay last because it gives the count.
        /// </summary>
        FIGHTING,
        SAD,
        ANGRY,
        WAITING,
        HELLO,
        OK,
        GOOD,
        WORRY,
        THANKS,
        END,
    }

    protected override void OnStarted()
    {
        var mode = MemPlayerPrefs.instance.GetString(BattleSetupInfo.GameModeKey);
        if (
            mode
            is not (
                nameof(BattleSetupInfo.GameMode.AdventMulti)
                or nameof(BattleSetupInfo.GameMode.EventDungeonMulti)
                or nameof(BattleSetupInfo.GameMode.Hassle)
            )
        )
        {
            SceneObject.Find(ButtonName)?.SetActive(false);
            Owner.SetActive(false);
            return;
        }
        Init();
    }

    public void Init()
    {
        float slide = FirstSlide;
        // Farther icons slide longer, from 0.1 s for the first to 0.1 + 8 * 0.04 = 0.42 s for the
        // ninth.
        for (int i = 0; i < EmotionCount; i++, slide += SlideStep)
        {
            var icon = aSprite[i];
            if ((aTweenPos[i] = icon.Owner.Get<TweenPosition>()).OrNull() is { } tween)
                (tween.Duration, tween.to) = (slide, new Vector3(GetPositionX(i), 0, 0));
            icon.SpriteName = SetEmotionSpriteName(i, small: true);
            icon.Owner.Name = $"{i}";
            icon.MakePixelPerfect();
        }
    }

    public static float GetPositionX(int emotion) => emotion is >= 0 and < EmotionCount ? Places[emotion] : 0;

    public static string SetEmotionSpriteName(int emotion, bool small) =>
        (small ? "multi_icon_sm_" : "multi_icon_big_") + emotion;

    /// <summary>Opens the row, or closes it when open.</summary>
    public void ShowEmotionList()
    {
        bool open = goList.ActiveSelf;
        for (int i = 0; i < EmotionCount; i++)
        {
            aTweenPos[i].OrNull()?.Reset();
            if (open)
                aSprite[i].Transform.LocalPosition = Vector3.Zero;
        }
        goList.SetActive(!open);
        if (open)
            return;
        foreach (var tween in aTweenPos)
            tween.OrNull()?.Play(true);
    }

    public void OnClickEmotion(SceneObject icon)
    {
        // A name that is not a number sends nothing, but the row still closes.
        if (int.TryParse(icon.Name, out int emotion))
            NetBattleController.instance.OrNull()?.ReqChatEmotion(emotion);
        ShowEmotionList();
    }
}
