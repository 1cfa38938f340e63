/*
 * Keeps the panel's original colours in lists filled once by Init, so that SetBottomUI can grey
 * every remembered widget and later restore it. Turn changes and connection changes both run on
 * the one tweenPosition: each sets what happens at the end of the move before playing it. A lost
 * or regained connection plays the move out, swaps name and away notice at its far end, and plays
 * it back.
 */
namespace Carom.Game.Modes;

/// <remarks>The panel greys out, marks whose turn it is, and animates a player leaving and coming back.</remarks>
public sealed partial class UserInfoBE
{
    private const string FrontSprite = "FG";
    private const string TurnSprite = "TurnDockEffect";
    private const string EnableSprite = "EnableEffect";

    /// <summary>
    /// Must run before anything is greyed, or the grey would be remembered as the original. Hidden
    /// widgets are included; sprites named FG or TurnDockEffect are left out, so greying does not
    /// touch them.
    /// </summary>
    private void RememberColours()
    {
        Remember(listLabel, listLabelColor, Owner.GetAllInChildren<Label>(includeInactive: true));
        Remember(
            listSprite,
            listSpriteColor,
            Owner
                .GetAllInChildren<Sprite>(includeInactive: true)
                .Where(sprite => sprite.Owner.Name is not (FrontSprite or TurnSprite))
        );
        Remember(listTexture, listTextureColor, Owner.GetAllInChildren<Picture>(includeInactive: true));
    }

    /// <summary>
    /// Both lists are filled in step: index i of one belongs to index i of the other.
    /// </summary>
    private static void Remember<T>(List<T> widgets, List<Color> colours, IEnumerable<T> found)
        where T : Widget
    {
        widgets.Clear();
        colours.Clear();
        foreach (var widget in found)
        {
            widgets.Add(widget);
            colours.Add(widget.Color);
        }
    }

    /// <summary>Gives the panel its own colours back, or greys it out.</summary>
    public void SetBottomUI(bool lit)
    {
        // SetActivation compares against this same flag, so a later call with the same value
        // returns at once.
        isActive = lit;
        for (int i = 0; i < listLabel.Count; i++)
            listLabel[i].Color = lit ? listLabelColor[i] : DimmedLabel(listLabel[i].Owner.Name);
        for (int i = 0; i < listSprite.Count; i++)
            listSprite[i].Color =
                lit ? listSpriteColor[i]
                : listSprite[i].Owner.Name == EnableSprite ? DimmedText.WithAlpha(0)
                : DimmedText;
        // A picture already at grayscaleColor keeps it, whether the panel is lit or greyed.
        for (int i = 0; i < listTexture.Count; i++)
            if (listTexture[i].Color != grayscaleColor)
                listTexture[i].Color = lit ? listTextureColor[i] : DimmedText;
    }

    /// <summary>
    /// Chosen by node name: "Crystal", for one, falls through to DimmedText.
    /// </summary>
    private static Color DimmedLabel(string name) =>
        name switch
        {
            "Label" => NameText,
            "DisconnectLabel" => AwayText,
            _ => DimmedText,
        };

    public void SetChangeTurn(INGAME_TURN turn)
    {
        if (turn == INGAME_TURN.MyTurn)
        {
            playerTopObj.SetActive(true);
            // Replaces the handler SetActivation may have set; the blink waits for the move to
            // end.
            tweenPosition.OnFinished = _ =>
            {
                blinkerEffect.Owner.SetActive(true);
                blinkerEffect.Reset();
                blinkerEffect.Play(true);
            };
            tweenPosition.Play(false);
            if (twMyTurnEffect != null)
            {
                twMyTurnEffect.Owner.SetActive(true);
                twMyTurnEffect.Reset();
                twMyTurnEffect.Play(true);
                playerTopEffect.SetActive(true);
            }
            return;
        }
        // The other two turns share this path, and the arrow stays until the move is over.
        tweenPosition.OnFinished = _ => playerTopObj.SetActive(false);
        tweenPosition.Play(true);
    }

    /// <summary>
    /// Only animates; isDisconnected and the tag colour are set by OnDisconnect and OnConnect.
    /// </summary>
    public void SetConnectIcon(bool lost)
    {
        tweenPosition.Reset();
        tweenPosition.eventReceiver = Owner;
        tweenPosition.callWhenFinished = lost ? nameof(OnEndTweenDisconnect) : nameof(OnEndTweenReConnect);
        tweenPosition.Play(true);
    }

    public void OnEndTweenDisconnect()
    {
        // Cleared before the way back, whose end would otherwise call this method again and keep
        // the panel moving.
        tweenPosition.callWhenFinished = null;
        tweenPosition.Play(!tweenPosition.IsForward);
        labelName.Owner.SetActive(false);
        goConnect.SetActive(true);
        goConnectEffect.OrNull()?.SetActive(true);
        foreach (var tween in twDisconnectEffectAlpha)
            Restart(tween);
        foreach (var tween in twDisconnectEffectScale)
            Restart(tween);
        twMyTurnEffect.OrNull()?.Owner.SetActive(true);
    }

    public void OnEndTweenReConnect()
    {
        tweenPosition.callWhenFinished = null;
        tweenPosition.Play(!tweenPosition.IsForward);
        labelName.Owner.SetActive(true);
        goConnect.SetActive(false);
        goConnectEffect.OrNull()?.SetActive(false);
    }

    public void InActiveAllEffect()
    {
        foreach (var tween in twDisconnectEffectAlpha)
        {
            tween.Reset();
            tween.Enabled = false;
        }
        goConnectEffect.OrNull()?.SetActive(false);
        // SetChangeTurn lights playerTopEffect only together with this tween, so without it there
        // is nothing more to put out.
        if (twMyTurnEffect == null)
            return;
        twMyTurnEffect.Owner.SetActive(false);
        playerTopEffect.SetActive(false);
    }

    private static void Restart(Tween tween)
    {
        tween.Reset();
        tween.Play(true);
    }
}
