/*
 * Makes a label editable: the text lives in the label, while a caret index and a select-all flag
 * stand beside it. The app's input holds the one focused field, a place that Select takes and
 * EndEdit gives up. Keys and typed text come in through Receive, which picks a range of the text
 * and lets Replace filter, trim and store the input. Update draws the caret and the placeholder
 * from that state.
 */
using System.Globalization;

namespace Pastimo.Engine.UI;

/// <summary>A line of editable text. Editing ends with Enter, the back key or a press elsewhere.</summary>
public sealed class TextField : Component, IClickHandler, IUpdatable, IResting
{
    private const double BlinkSeconds = 0.53;

    private readonly Label _label;
    private readonly Shape _caret;
    private int _caretIndex;
    /// <summary>
    /// The only selection there is. While it is set, the caret index stands at the end, so that 0
    /// up to the caret covers the whole text.
    /// </summary>
    private bool _isAllSelected;
    private double _lastEditTime;

    public TextField(Label label, Color caretColor)
    {
        _label = label;
        _caret = new Shape(caretColor, 3).On("Caret").Hidden();
        label.Holding(_caret);
    }

    public event Action<string>? TextChanged;
    public event Action<string>? EditEnded;

    public int MaxLength { get; set; } = int.MaxValue;

    /// <summary>Decides which typed or pasted characters are taken.</summary>
    public Func<char, bool>? Filter { get; set; }

    /// <summary>Shown while the field is empty and not being edited.</summary>
    public Node? Placeholder { get; init; }

    public bool IsEditing => App.Input.FocusedField == this;

    public string Text
    {
        get => _label.Text;
        set
        {
            // Compared first, because the assignment overwrites the label's text that the getter
            // reads. Filter and MaxLength are applied in Replace, not here.
            var hasChanged = value != Text;
            (_label.Text, _caretIndex, _isAllSelected) = (value, value.Length, false);
            if (hasChanged)
            {
                TextChanged?.Invoke(value);
            }
        }
    }

    /// <summary>Opens the editing with the whole text selected, so that typing replaces it.</summary>
    public void Select()
    {
        if (!IsEditing)
        {
            // The former field must end while it still has the focus, or its EndEdit does nothing.
            // It also turns text input off, so this has to come before it is turned on below.
            App.Input.FocusedField?.EndEdit();
            App.Input.FocusedField = this;
            App.Host.SetTextInput(true);
        }

        MoveCaret(Text.Length);
        _isAllSelected = Text.Length > 0;
    }

    public void EndEdit()
    {
        if (IsEditing)
        {
            // Cleared before the event, so that a handler sees the field as no longer editing and
            // a nested EndEdit returns at once.
            App.Input.FocusedField = null;
            App.Host.SetTextInput(false);
            EditEnded?.Invoke(Text);
        }
    }

    /// <summary>While it is edited, its caret blinks.</summary>
    public bool IsResting => !IsEditing;

    public void Update()
    {
        Placeholder?.IsActive = !IsEditing && Text.Length == 0;
        // Shown for the first 0.53 seconds after a caret move, then hidden for as long: 0.7
        // seconds give 1.32 and hide it, 1.2 give 2.26, which wraps to 0.26 and shows it.
        _caret.Node.IsActive = IsEditing && (_isAllSelected || (App.Clock.RealTime - _lastEditTime) / BlinkSeconds % 2 < 1);
        if (_caret.Node.IsActive)
        {
            var (from, to) = (_label.OffsetOf(_isAllSelected ? 0 : _caretIndex), _label.OffsetOf(_caretIndex));
            _caret.Node.Size = new Vector2(to - from + 5, _label.FittedSize * 1.2f);
            _caret.Node.LocalPosition = new Vector2((from + to) / 2, _label.Node.LocalRect.Center.Y);
            _caret.Alpha = _isAllSelected ? 0.35f : 1;
        }
    }

    void IClickHandler.OnPointerClick(Touch touch)
    {
        if (!IsEditing)
        {
            Select();
            return;
        }

        var x = _label.Node.ToLocal(touch.Position).X;
        MoveCaret(Gaps().MinBy(gap => Math.Abs(_label.OffsetOf(gap) - x)));
    }

    internal void Receive(Key? key, string? typed)
    {
        // With nothing before the caret this is 0, so Backspace at the start replaces an empty
        // range.
        var previous = _isAllSelected ? 0 : Gaps().LastOrDefault(gap => gap < _caretIndex);
        var next = Gaps().FirstOrDefault(gap => gap > _caretIndex, Text.Length);
        var start = _isAllSelected ? 0 : _caretIndex;
        switch (key)
        {
            case null: Replace(start, _caretIndex, typed ?? ""); break;
            case Key.Paste when App.Host.Clipboard is [_, ..] pasted: Replace(start, _caretIndex, pasted); break;
            case Key.Backspace: Replace(previous, _caretIndex, ""); break;
            case Key.Delete: Replace(start, next, ""); break;
            case Key.Left: MoveCaret(previous); break;
            case Key.Right: MoveCaret(next); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(Text.Length); break;
            case Key.SelectAll: Select(); break;
            case Key.Enter or Key.Back: EndEdit(); break;
            default: break;
        }
    }

    protected override void OnDisable() => EndEdit();

    // The caret stands only between whole letters, never inside one that takes several code units.
    private IEnumerable<int> Gaps() => StringInfo.ParseCombiningCharacters(Text).Append(Text.Length);

    private void MoveCaret(int index) => (_caretIndex, _isAllSelected, _lastEditTime) = (index, false, App.Clock.RealTime);

    private void Replace(int from, int to, string input)
    {
        var accepted = string.Concat(input.Where(character => !char.IsControl(character) && (Filter?.Invoke(character) ?? true)));
        // The replaced range frees its own length: with a limit of 10 and 8 units of text, 2 fit
        // at the caret, but 10 when all is selected.
        var room = Math.Max(0, MaxLength - (Text.Length - (to - from)));
        if (accepted.Length > room)
        {
            // Cuts at the start of a letter: with room for 3, two letters of two units each are
            // cut at 2. The first start is 0, so one is found even when nothing fits.
            accepted = accepted[..StringInfo.ParseCombiningCharacters(accepted).Last(gap => gap <= room)];
        }

        // Empty input is a deletion and goes through. Input of which nothing is accepted leaves
        // the text and the selection alone.
        if (accepted.Length > 0 || input.Length == 0)
        {
            Text = string.Concat(Text.AsSpan(0, from), accepted, Text.AsSpan(to));
            // The setter has put the caret at the end, and a TextChanged handler may have
            // shortened the text, hence the limit.
            MoveCaret(Math.Min(from + accepted.Length, Text.Length));
        }
    }
}
