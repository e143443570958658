using System.Numerics;
using System.Text;

namespace BankDay.Platform;

/// <summary>
/// A one-line text input. A press focuses it; typed characters go to the focused field while it is
/// editable; backspace removes the last character; Enter, or a press elsewhere, ends the edit; Tab
/// ends it and moves on to <see cref="Next"/>. The placeholder object is shown while the text is empty.
/// </summary>
public sealed class TextField : Widget
{
    private string text = "";

    public TextField(Vector2 size, float fontSize = 28) : base(size) => FontSize = fontSize;

    public float FontSize { get; set; }
    public Color TextColor { get; set; } = Palette.Navy;
    public SceneObject? Placeholder { get; set; }
    public bool Editable { get; set; } = true;
    public bool Interactable { get; set; } = true;
    /// <summary>0 means no limit.</summary>
    public int CharacterLimit { get; set; }
    public bool DigitsOnly { get; set; }
    public bool IsFocused { get; internal set; }
    /// <summary>The field Tab moves on to (the next of its form), or none.</summary>
    public TextField? Next { get; set; }

    public event Action<string>? Changed;
    public event Action<string>? EditEnded;

    public string Text
    {
        get => text;
        set
        {
            var v = value ?? "";
            if (CharacterLimit > 0 && v.Length > CharacterLimit) v = v[..CharacterLimit];
            if (v == text) return;
            text = v;
            Placeholder?.SetActive(text.Length == 0);
            Changed?.Invoke(text);
        }
    }

    protected internal override void OnAttached() => Placeholder?.SetActive(text.Length == 0);

    /// <summary>Applies one frame's typed characters: '\b' deletes, '\n' or '\r' ends the edit, '\t'
    /// ends it too and returns what was typed after it (for the next field), other control characters
    /// are ignored. The frame's typing lands at once, with one change, so a long paste or replay line
    /// costs its length and not its square.</summary>
    internal string? Type(string typed)
    {
        var tab = typed.IndexOf('\t');
        if (tab >= 0)
        {
            Type(typed[..tab]);
            EndEdit();
            return typed[(tab + 1)..];
        }
        if (!Editable) return null;
        var edit = new StringBuilder(text, text.Length + typed.Length);
        foreach (var ch in typed)
        {
            if (ch == '\b') { if (edit.Length > 0) edit.Length--; }
            else if (ch is '\n' or '\r') { Text = edit.ToString(); EndEdit(); return null; }
            else if (char.IsControl(ch) || char.IsSurrogate(ch)) continue;
            else if (DigitsOnly && !char.IsAsciiDigit(ch)) continue;
            else if (CharacterLimit == 0 || edit.Length < CharacterLimit) edit.Append(ch);
        }
        Text = edit.ToString();
        return null;
    }

    internal void EndEdit()
    {
        if (!IsFocused) return;
        IsFocused = false;
        EditEnded?.Invoke(text);
    }

    protected internal override Component CloneDetached()
    {
        var c = (TextField)base.CloneDetached();
        c.Changed = null;
        c.EditEnded = null;
        c.IsFocused = false;
        c.Next = null;
        return c;
    }

    protected internal override void OnCopied(IReadOnlyDictionary<SceneObject, SceneObject> copies) =>
        Placeholder = CopyOf(Placeholder, copies);
}
