using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// The grown-ups' check before anything leaves the game (the store page, the website): three digits
/// written in words, drawn afresh each time, to be tapped in that order on a keypad of nine. A reader
/// does it at once; a child tapping at random gets through about once in a thousand tries. A wrong
/// digit, the close button or the back key closes it and nothing opens. While it is up the game is
/// paused and the back key's quit question is off; closing gives back the time scale it found, so a
/// popup it opened over stays paused.
/// </summary>
public sealed class ParentalGateScript : Behaviour
{
    public const int Length = 3;
    public static readonly string[] DigitWords = { "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine" };

    /// <summary>The gate's popup, shown while it is asked.</summary>
    public SceneObject gatePopUp = null!;
    /// <summary>The digits to tap, in words.</summary>
    public Label question = null!;
    /// <summary>One mark per digit, index for index; each shows its digit once it has been tapped.</summary>
    public Label[] marks = Array.Empty<Label>();
    /// <summary>The object of the back key's quit question; off while the gate is up.</summary>
    public SceneObject? exitPopUp;
    public AudioClip? keySound;

    private readonly int[] answer = new int[Length];
    private int entered;
    private Action? onPassed;
    private float timeScaleBefore = 1;
    private bool exitWasOn;

    public bool IsOpen => gatePopUp.ActiveSelf;

    /// <summary>The digits asked for now, in order (1 to 9, all different).</summary>
    public IReadOnlyList<int> Answer => answer;

    /// <summary>Opens the gate with new digits; once a grown-up has tapped them, it closes and runs
    /// <paramref name="passed"/>. Asked while open, it does nothing.</summary>
    public void Ask(Action passed)
    {
        if (IsOpen) return;
        DrawDigits();
        question.Text = $"{DigitWords[answer[0]]}, {DigitWords[answer[1]]}, {DigitWords[answer[2]]}";
        entered = 0;
        foreach (var mark in marks) mark.Text = "";
        onPassed = passed;
        timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0;
        exitWasOn = exitPopUp?.ActiveSelf ?? false;
        exitPopUp?.SetActive(false);
        gatePopUp.SetActive(true);
    }

    // Three different digits of 1 to 9: a double tap on one key never answers two places.
    private void DrawDigits()
    {
        for (var i = 0; i < Length; i++)
        {
            int digit;
            do digit = Engine.Random.Range(1, 10);
            while (Array.IndexOf(answer, digit, 0, i) >= 0);
            answer[i] = digit;
        }
    }

    /// <summary>A key of the keypad: the next digit asked for moves the gate on; any other closes it.</summary>
    public void DigitPressed(int digit)
    {
        if (!IsOpen) return;
        SoundManager.instance?.PlayEffect(keySound);
        if (digit != answer[entered])
        {
            Close();
            return;
        }
        marks[entered].Text = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (++entered < Length) return;
        var passed = onPassed;
        Close();
        passed?.Invoke();
    }

    /// <summary>Closes the gate without letting anything through (also its close button).</summary>
    public void Close()
    {
        if (!IsOpen) return;
        gatePopUp.SetActive(false);
        onPassed = null;
        Time.TimeScale = timeScaleBefore;
        exitPopUp?.SetActive(exitWasOn);
    }

    // The quit question's own check of the back key has run already this frame (it is built before
    // the gate), so the press that closes the gate does not also open the question.
    protected internal override void Update()
    {
        if (IsOpen && Input.BackPressed) Close();
    }

    // A scene left with the gate up takes its pause with it: the time scale outlives scenes.
    protected internal override void OnDestroy()
    {
        if (IsOpen) Time.TimeScale = timeScaleBefore;
    }
}
