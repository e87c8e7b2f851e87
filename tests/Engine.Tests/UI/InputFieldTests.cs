/*
 * Exercises a text input field end to end: scripted clicks, keys, typed text and pastes go in, and
 * the tests read back its text, caret, mask, clipboard and events. xUnit builds a new instance per
 * test, so the constructor's scene and the two recording lists start fresh. Input arrives through
 * Driver, directly through the event system, or through Scripted, which takes effect at the next
 * World.Step.
 */
using Cindervale.Engine.Input;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class InputFieldTests : UITest
{
    private readonly InputField _field;
    private readonly Text _shown;
    /// <summary>
    /// Keeps the strings passed by OnValueChanged in order, so a missing or extra notification
    /// fails as surely as a wrong text.
    /// </summary>
    private readonly List<string> _changes = [];
    private readonly List<string> _ends = [];

    public InputFieldTests()
    {
        var canvas = NewCanvas();
        var box = NewImage("ZhangHao", canvas.Transform, 400f, 60f);
        _shown = NewText("Text", box.Transform, string.Empty, 380f, 50f);
        _shown.RaycastTarget = false;
        var placeholder = NewText("Placeholder", box.Transform, "account", 380f, 50f);
        placeholder.RaycastTarget = false;
        _field = box.GameObject.AddComponent<InputField>();
        _field.TextComponent = _shown;
        _field.Placeholder = placeholder;
        _field.OnValueChanged.AddListener(_changes.Add);
        _field.OnEndEdit.AddListener(_ends.Add);
        NewButton("Other", canvas.Transform, y: -300f);
    }

    [Fact]
    public void TypingGoesInAtTheCaretAndEditingKeysWork()
    {
        Driver.Type(_field, "abcd");
        Assert.True(_field.IsFocused);
        Assert.Equal("abcd", _field.Text);
        Assert.Equal(4, _field.CaretPosition);
        Assert.False(_field.Placeholder!.Enabled);

        // The caret goes from 4 to 3, so Backspace removes "c" and leaves it at 2; Home and Delete
        // then remove "a".
        Driver.Key(Key.LeftArrow);
        Driver.Key(Key.Backspace);
        Assert.Equal("abd", _field.Text);
        Driver.Key(Key.Home);
        Driver.Key(Key.Delete);
        Assert.Equal("bd", _field.Text);
        Driver.Key(Key.End);
        World.EventSystem.SendText("好");
        Assert.Equal("bd好", _field.Text);
        Assert.Equal(["abcd", "abd", "bd", "bd好"], _changes);

        _field.SetTextWithoutNotify("quiet");
        _field.Text = "loud";
        Assert.Equal(["abcd", "abd", "bd", "bd好", "loud"], _changes);
        Assert.Equal("loud", _shown.Content);
    }

    [Fact]
    public void HeldKeysRepeatThroughTheFrameInput()
    {
        Driver.Type(_field, "hello");
        // One press and two repeats queue three deletions for a single step: "hello" becomes "he".
        Scripted.Hold(Key.Backspace);
        Scripted.Repeat(Key.Backspace);
        Scripted.Repeat(Key.Backspace);
        World.Step();

        Assert.Equal("he", _field.Text);
        Scripted.Type("y");
        World.Step();
        Assert.Equal("hey", _field.Text);
    }

    [Fact]
    public void PasteDropsLineBreaksAndTypingDropsControlCharacters()
    {
        Driver.Paste(_field, "第一\r\n第二\n");
        Assert.Equal("第一第二", _field.Text);

        Driver.Type(_field, "a\tb\u0007c");
        Assert.Equal("第一第二abc", _field.Text);
    }

    [Fact]
    public void ASurrogatePairIsOneCharacterForTheCaretAndTheMask()
    {
        Driver.Type(_field, "a𠀋b");
        // The text is 4 UTF-16 units long. Two steps by unit would stop at 2, between the halves
        // of the pair; two steps by character reach 1.
        Driver.Key(Key.LeftArrow);
        Driver.Key(Key.LeftArrow);
        Assert.Equal(1, _field.CaretPosition);
        Driver.Key(Key.Delete);
        Assert.Equal("ab", _field.Text);

        // Goes in at caret 1, giving "a𠀋b": three characters in four UTF-16 units, hence three
        // mask signs.
        Driver.Type(_field, "𠀋");
        _field.ContentType = ContentType.Password;
        Assert.Equal("***", _shown.Content);
        // The limit counts characters too: three are present, so "x" fits and "yz" is dropped.
        _field.CharacterLimit = 4;
        Driver.Type(_field, "xyz");
        Assert.Equal("a𠀋xb", _field.Text);
    }

    [Fact]
    public void PasswordsAreMaskedSwitchableAtRunTimeAndNeverCopiedOut()
    {
        _field.ContentType = ContentType.Password;
        Driver.Type(_field, "secret");
        Assert.Equal("******", _shown.Content);

        Scripted.ClipboardText = "before";
        PressCtrl(Key.C);
        PressCtrl(Key.X);
        Assert.Equal("before", Scripted.ClipboardText);
        Assert.Equal("secret", _field.Text);

        // The mask changes the displayed text and not the stored string, so switching the type
        // shows it again at once. The test selects nothing, and Ctrl+C still copies the whole
        // text.
        _field.ContentType = ContentType.Standard;
        Assert.Equal("secret", _shown.Content);
        PressCtrl(Key.C);
        Assert.Equal("secret", Scripted.ClipboardText);
    }

    [Fact]
    public void AReadOnlyFieldTakesFocusAndMovesTheCaretButRefusesEdits()
    {
        _field.Text = "fixed";
        // The assignment above was recorded as a change; clearing leaves the list for changes made
        // while read-only.
        _changes.Clear();
        _field.ReadOnly = true;

        Driver.Type(_field, "more");
        // Home before Delete and End before Backspace give both keys a character they could
        // remove.
        Driver.Key(Key.Home);
        Driver.Key(Key.Delete);
        Driver.Key(Key.End);
        Driver.Key(Key.Backspace);
        Driver.Paste(_field, "pasted");
        PressCtrl(Key.X);

        Assert.True(_field.IsFocused);
        Assert.Equal(5, _field.CaretPosition);
        Assert.Equal("fixed", _field.Text);
        Assert.Empty(_changes);
        PressCtrl(Key.C);
        Assert.Equal("fixed", Scripted.ClipboardText);
    }

    [Fact]
    public void EditingEndsOnAClickElsewhereOnEnterAndOnDeactivation()
    {
        var submits = new List<string>();
        _field.OnSubmit.AddListener(submits.Add);

        Driver.Type(_field, "one");
        Driver.Click("UIRoot/Other");
        Assert.False(_field.IsFocused);
        Assert.False(World.EventSystem.HasKeyboardFocus);

        Driver.Type(_field, "two");
        Driver.Key(Key.Enter);
        Assert.Equal(["onetwo"], submits);

        Driver.Type(_field, "3");
        // Deactivating a focused field has to report the edit and give up the keyboard, or focus
        // would stay with a hidden object.
        _field.GameObject.SetActive(false);
        Assert.Equal(["one", "onetwo", "onetwo3"], _ends);
        Assert.False(World.EventSystem.HasKeyboardFocus);
    }

    [Fact]
    public void TheCaretBlinksOnUnscaledTime()
    {
        // With scaled time stopped, a blink that depended on it would never toggle.
        World.Time.TimeScale = 0f;
        Driver.Click(_field);
        Assert.True(_field.CaretVisible);
        Assert.Contains(Items(), i => i.Kind == DrawCommandKind.Quad && i.Texture is null && i.TopRight().x - i.TopLeft().x == 2f);

        Driver.Advance(0.5f);
        Assert.False(_field.CaretVisible);
        Driver.Advance(0.5f);
        Assert.True(_field.CaretVisible);
    }

    private void PressCtrl(Key key)
    {
        World.EventSystem.SendKey(new KeyEvent(key, KeyEventKind.Down, true, false));
        World.EventSystem.SendKey(new KeyEvent(key, KeyEventKind.Up, true, false));
    }

    private IEnumerable<DrawCommand> Items()
    {
        // Layout runs before the draw lists are built, so they reflect the current text and caret.
        Layout();
        return World.UI.BuildDrawLists().SelectMany(l => l.Commands.ToArray());
    }
}
