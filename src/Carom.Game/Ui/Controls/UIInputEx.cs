namespace Carom.Game.Ui;

/// <summary>A text field with a description that shows while it is blank. It reports every character that is typed.</summary>
public class UIInputEx : TextInput
{
    public Label? desc;

    /// <summary>Takes the label's text as the first value, and not only as the hint.</summary>
    public bool useLabelTextAtStart;

    /// <summary>What a device with an on-screen keyboard is asked for.</summary>
    public KeyboardType type;
    public bool autoCorrect;

    private Pivot mPivot = Pivot.Left;
    private float mPosition;
    private bool mDoInit = true;

    public enum KeyboardType
    {
        Default,
        ASCIICapable,
        NumbersAndPunctuation,
        URL,
        NumberPad,
        PhonePad,
        NamePhonePad,
        EmailAddress,
    }

    /// <summary>The field whose submission is being reported.</summary>
    public static new UIInputEx? current => TextInput.current as UIInputEx;

    public override string text
    {
        get
        {
            Init();
            return base.text;
        }
        set
        {
            Init();
            base.text = value;
        }
    }

    public void Init()
    {
        if (!mDoInit)
            return;
        mDoInit = false;
        var initialText = defaultText;
        if (label == null)
        {
            Enabled = false;
            return;
        }
        (mPivot, mPosition) = (label.Pivot, label.Transform.LocalPosition.X);
        if (useLabelTextAtStart)
            text = initialText;
    }

    /// <summary>Applies typed characters. Return submits and drops the rest; with Control it breaks a line, where there may be several.</summary>
    public override void Append(string input)
    {
        foreach (var typed in input.EnumerateRunes())
        {
            var isReturn = typed.Value is '\r' or '\n';
            if (isReturn && Keyboard.IsControlHeld && label != null && label.MaxLineCount != 1)
            {
                BreakLine((char)typed.Value);
                continue;
            }
            base.Append(typed.ToString());
            if (isReturn)
                return;
        }
    }

    /// <summary>Cuts the text to its limit and shows it. Of a line that is too long, the end shows, against the right edge.</summary>
    public override void UpdateLabel()
    {
        // A cut through a character of two units drops the whole character rather than leave half of it.
        if (maxChars > 0 && text.Length > maxChars)
            text = text[..(char.IsHighSurrogate(text[maxChars - 1]) ? maxChars - 1 : maxChars)];
        base.UpdateLabel();
        RestoreLabel();
        var line =
            (isPassword ? new string('*', text.Length) : text) + (ShowsCaret ? Keyboard.Composition + caratChar : "");
        if (label == null || label.MaxLineCount != 1 || label.EndThatFits(line) == line || mPivot.Share().X != 0)
            return;
        Anchor(mPivot + (Pivot.Right - Pivot.Left), mPosition + label.LineWidth);
    }

    /// <summary>Where the words start while they fit, along the field; a field that changes its width moves it.</summary>
    public float labelHome
    {
        get
        {
            Init();
            return mPosition;
        }
        set
        {
            Init();
            mPosition = value;
            RestoreLabel();
        }
    }

    private bool ShowsCaret => selected && !IsAllSelected;

    public void RestoreLabel()
    {
        Init();
        Anchor(mPivot, mPosition);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        desc.OrNull()?.Owner.SetActive(label.OrNull()?.Text is null or "");
    }

    private void Anchor(Pivot pivot, float x)
    {
        if (label == null)
            return;
        label.Pivot = pivot;
        label.Transform.LocalPosition = label.Transform.LocalPosition.WithX(x);
    }

    private void BreakLine(char typed)
    {
        var accepted = validator?.Invoke(text, typed) ?? typed;
        if (accepted == '\0')
            return;
        text += accepted == '\r' ? '\n' : accepted;
        Owner.Send("OnInputChanged", this);
    }
}
