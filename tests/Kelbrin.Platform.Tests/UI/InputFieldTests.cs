/*
 * Checks a text input field through simulated keyboard, pointer and clipboard input. The nested
 * Fixture builds the field and turns each user action into queued host events followed by a frame,
 * so the tests can read the field's state straight after a call. Typing and editing tests must
 * call Focus first, because text and keys only reach a field that has the keyboard. The drawing
 * tests look at the commands for the label and the caret.
 */
using Kelbrin.Platform.Input;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.EventSystems;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Platform.Tests.UI;

/// <summary>The input field: a 300×40 box at the centre of a screen-space canvas with its text element and a
/// placeholder; a click at the centre gives it the keyboard.</summary>
public sealed class InputFieldTests
{
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// A limit of 0 means no limit. The closing frame runs the new objects once before a test
        /// sends them any input.
        /// </summary>
        public Fixture(int limit = 0)
        {
            Host = UiScene.Host();
            var canvas = UiScene.ScreenCanvas();
            var box = UiScene.Image(canvas, "InputField", Vector2.zero, new Vector2(300, 40));
            Label = UiScene.Text(box, "Text", Vector2.zero, new Vector2(280, 30), string.Empty);
            Placeholder = UiScene.Text(box, "Placeholder", Vector2.zero, new Vector2(280, 30), "Name…");
            Field = box.gameObject.AddComponent<InputField>();
            Field.textComponent = Label;
            Field.placeholder = Placeholder;
            Field.characterLimit = limit;
            Host.RunFrames(1);
        }

        public HeadlessHost Host { get; }
        public InputField Field { get; }
        public UIText Label { get; }
        public UIText Placeholder { get; }

        public void Focus()
        {
            Host.Click(UiScene.Pointer(640, 360));
            Host.RunFrames(1);
        }

        public void Type(string s)
        {
            Host.TypeText(s);
            Host.RunFrames(1);
        }

        /// <summary>
        /// Every repeat gets its own frame, so each counts as a separate press.
        /// </summary>
        public void Key(KeyCode key, int times = 1)
        {
            for (var i = 0; i < times; i++)
            {
                Host.KeyDown(key);
                Host.KeyUp(key);
                Host.RunFrames(1);
            }
        }

        /// <summary>
        /// Sends what a keyboard sends for Ctrl+V, including the "v" character, which the field
        /// must not take as text. Ctrl is pressed first and released last, so V is never down
        /// alone.
        /// </summary>
        public void Paste()
        {
            Host.KeyDown(KeyCode.LeftControl);
            Host.KeyDown(KeyCode.V);
            Host.TypeText("v");
            Host.RunFrames(1);
            Host.KeyUp(KeyCode.V);
            Host.KeyUp(KeyCode.LeftControl);
            Host.RunFrames(1);
        }

        public IClipboard Clipboard => Host.World.GetSystem<PointerEventSystem>().Clipboard;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Typing_goes_in_only_while_the_field_has_the_keyboard()
    {
        using var f = new Fixture();
        // Text typed without focus is dropped and not kept for later: it does not turn up after
        // Focus.
        f.Type("ab");
        Assert.Equal(string.Empty, f.Field.text);

        f.Focus();
        Assert.True(f.Field.isFocused);
        f.Type("Rex");
        f.Type(" 한글");
        Assert.Equal("Rex 한글", f.Field.text);
        Assert.Equal("Rex 한글", f.Label.text);
        Assert.False(f.Placeholder.enabled);

        // A press elsewhere takes the keyboard away.
        f.Host.Click(UiScene.Pointer(10, 10));
        f.Host.RunFrames(1);
        Assert.False(f.Field.isFocused);
        f.Type("x");
        Assert.Equal("Rex 한글", f.Field.text);
    }

    /// <summary>
    /// The limit counts UTF-16 units, and the dinosaur takes two. With room for one more unit it is
    /// refused whole rather than split; with room for two it goes in and the "c" after it is
    /// refused. Control characters are dropped and use up no room, so five letters fit a limit of
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(3, "abcdef", "abc")]
    [InlineData(0, "abcdef", "abcdef")]
    [InlineData(3, "ab\U0001F996", "ab")]
    [InlineData(4, "ab\U0001F996c", "ab\U0001F996")]
    [InlineData(5, "a\tb\nc\rd\u0007e", "abcde")]
    public void Typed_text_keeps_to_the_limit_and_whole_printable_characters(int limit, string typed, string expected)
    {
        using var f = new Fixture(limit);
        f.Focus();
        f.Type(typed);
        Assert.Equal(expected, f.Field.text);
    }

    [Fact]
    public void Writing_the_text_or_lowering_the_limit_cuts_the_text()
    {
        using var f = new Fixture(4);
        // Text set from code obeys the limit just as typed text does, and lowering the limit cuts
        // what is already there. Null is stored as an empty text, which brings the placeholder
        // back.
        f.Field.text = "Tyrannosaurus";
        Assert.Equal("Tyra", f.Field.text);
        f.Field.characterLimit = 2;
        Assert.Equal("Ty", f.Field.text);
        f.Field.text = null!;
        Assert.Equal(string.Empty, f.Field.text);
        Assert.True(f.Placeholder.enabled);
    }

    [Fact]
    public void Backspace_and_delete_remove_one_character_at_the_caret()
    {
        using var f = new Fixture();
        f.Focus();
        f.Type("ab\U0001F996cd");
        f.Key(KeyCode.Backspace);
        Assert.Equal("ab\U0001F996c", f.Field.text);
        f.Key(KeyCode.LeftArrow);
        // The caret is just behind the dinosaur, so one Backspace has to remove both of its units;
        // the caret then stands at 2, between "b" and "c".
        f.Key(KeyCode.Backspace);
        Assert.Equal("abc", f.Field.text);
        Assert.Equal(2, f.Field.caretPosition);
        f.Key(KeyCode.Home);
        // Backspace at the start does nothing, so only the Delete after it removes a character,
        // the "a".
        f.Key(KeyCode.Backspace);
        f.Key(KeyCode.Delete);
        Assert.Equal("bc", f.Field.text);
        f.Type("X");
        Assert.Equal("Xbc", f.Field.text);
        f.Key(KeyCode.End);
        f.Key(KeyCode.Delete);
        // Five presses for three characters: the two left over must do no harm on an empty text.
        f.Key(KeyCode.Backspace, 5);
        Assert.Equal(string.Empty, f.Field.text);
    }

    [Fact]
    public void Paste_inserts_the_clipboard_at_the_caret_without_line_breaks_and_within_the_limit()
    {
        using var f = new Fixture(8);
        f.Focus();
        f.Type("ab");
        f.Key(KeyCode.LeftArrow);
        // Line breaks and tabs are taken out before the text is cut to the room left. Cutting
        // first would keep "x\ny\tz1" and insert only "xyz1".
        f.Clipboard.SetText("x\ny\tz1234567");
        f.Paste();

        // Six units of room; the "v" typed with Ctrl held is not text.
        Assert.Equal("axyz123b", f.Field.text);
    }

    [Fact]
    public void Typed_colour_tags_show_as_typed()
    {
        using var f = new Fixture();
        f.Label.supportRichText = true;
        f.Focus();
        f.Type("<color=#FF0000>x</color>");
        // The field turns rich text off on its label, even though the test had just turned it on.
        Assert.False(f.Label.supportRichText);
        var list = UiScene.Draw(f.Host);
        // The placeholder is only five characters long, so the length test picks out the label's
        // run.
        var text = list.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Text).Select(c => list.RunOf(c)).Single(r => r.Text.Length > 10);
        // 15 for the opening tag, 1 for the "x" and 8 for the closing tag; with the tags read as
        // markup only the "x" would be left.
        Assert.Equal(24, text.Layout.GlyphCount);
    }

    [Fact]
    public void Return_ends_the_edit()
    {
        using var f = new Fixture();
        f.Focus();
        f.Type("Rex");
        f.Key(KeyCode.Return);
        Assert.False(f.Field.isFocused);
        // Return ends the edit, keeps the text and adds no line break to it.
        Assert.Equal("Rex", f.Field.text);
    }

    [Fact]
    public void The_caret_is_drawn_after_the_text_while_focused_and_blinks()
    {
        using var f = new Fixture();
        // A colour nothing else here uses, so the caret can be found among the drawn quads.
        f.Field.caretColor = new Color(1, 0, 0, 1);
        Assert.DoesNotContain(UiScene.Drawn(f.Host), c => c.Color == new Color(1, 0, 0, 1));

        f.Focus();
        f.Type("ab");
        var drawn = UiScene.Drawn(f.Host);
        var caret = Assert.Single(drawn, c => c.Kind == DrawCommandKind.Quad && c.Color == new Color(1, 0, 0, 1));

        // The label's rectangle starts at x 500; two letters of 5 pixels at size 10.
        Assert.Equal(510f, caret.Destination.x, 3);
        Assert.Equal(DrawCommandKind.Text, drawn[Array.IndexOf(drawn, caret) - 1].Kind);

        // 0.85 blinks per second: off from about 0.59 s after the last key.
        f.Host.Advance(0.7);
        Assert.DoesNotContain(UiScene.Drawn(f.Host), c => c.Color == new Color(1, 0, 0, 1));
    }

    [Fact]
    public void Deactivating_the_field_takes_the_keyboard_away()
    {
        using var f = new Fixture();
        f.Focus();
        f.Field.gameObject.SetActive(false);
        f.Host.RunFrames(1);
        Assert.False(f.Field.isFocused);
        // Being active again does not bring the focus back; the field would need a new click.
        f.Field.gameObject.SetActive(true);
        f.Type("a");
        Assert.Equal(string.Empty, f.Field.text);
    }
}
