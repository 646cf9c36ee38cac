/*
 * Drives an InputField the way a user would: a tap focuses it, then text and keys are sent through
 * the event system, and the value, caret, events and shown text are compared. The Field helper
 * puts the box in the middle of the canvas, which is why a tap at the zero point gives focus. Text
 * sent before that tap does not reach the field, so tests that edit must tap first.
 */
using System.Numerics;
using Bubbles.Engine.Input;
using Bubbles.Engine.UI;

namespace Bubbles.Engine.Tests.UI;

[Collection("World")]
public sealed class InputFieldTests
{
    /// <summary>
    /// The text is 380 wide inside a 400 wide box, so its left edge, where the caret starts, is at
    /// x = -190. A limit of 0 leaves the length open; the scrolling test types 40 characters with
    /// it.
    /// </summary>
    private static InputField Field(UiWorld ui, InputContentType type = InputContentType.Standard, int limit = 0)
    {
        var bg = UiWorld.Box(ui.Root, "Input", new Vector2(400, 80));
        var field = bg.GameObject.AddComponent<InputField>();
        var text = UiWorld.Rect(bg.Transform, "Text", new Vector2(380, 60)).GameObject.AddComponent<Bubbles.Engine.UI.Text>();
        field.TextComponent = text;
        field.ContentType = type;
        field.CharacterLimit = limit;
        return field;
    }

    [Fact]
    public void Typing_editing_keys_paste_and_end_of_edit()
    {
        using var ui = new UiWorld();
        var field = Field(ui);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        ui.Events.TypeText("ignored");
        Assert.Equal("", field.Value);

        ui.Events.Tap(Vector2.Zero);
        Assert.True(field.IsFocused);
        ui.Events.TypeText("helo");
        // Left takes the caret from 4 to 3, so the new l goes between "hel" and "o" and the caret
        // ends at 4 again.
        ui.Events.PressKey(Key.Left);
        ui.Events.TypeText("l");
        Assert.Equal("hello", field.Value);
        Assert.Equal(4, field.CaretPosition);
        ui.Events.PressKey(Key.End);
        ui.Events.PressKey(Key.Backspace);
        ui.Events.PressKey(Key.Home);
        ui.Events.PressKey(Key.Delete);
        Assert.Equal("ell", field.Value);
        // Home and Delete left the caret at 0. The two characters of the line break turn into one
        // space, so " a b" lands in front of "ell".
        ui.Events.TypeText(" a\r\nb");
        Assert.Equal(" a bell", field.Value);
        Assert.Equal("Text", field.TextComponent!.Name);
        Assert.Equal(" a bell", field.TextComponent.Value);
        ui.Events.PressKey(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal([" a bell"], ended);
    }

    [Fact]
    public void The_caret_follows_the_text_while_focused_and_hides_after()
    {
        using var ui = new UiWorld();
        var field = Field(ui);
        ui.Events.Tap(Vector2.Zero);
        var caret = field.Transform.Find("Caret")!.GetComponent<Image>()!;
        var start = caret.Transform.Position.X;
        Assert.Equal(-190, start, 1);
        ui.Events.TypeText("wide text");
        var end = caret.Transform.Position.X;
        Assert.True(end > start + 60, $"caret at {end}");
        ui.Events.PressKey(Key.Home);
        Assert.Equal(start, caret.Transform.Position.X, 1);
        ui.Events.Tap(new Vector2(0, 400));
        Assert.False(field.IsFocused);
        Assert.False(caret.Enabled);
    }

    [Fact]
    public void Text_longer_than_the_field_scrolls_to_keep_the_caret_inside_and_is_clipped()
    {
        using var ui = new UiWorld();
        var field = Field(ui);
        ui.Events.Tap(Vector2.Zero);
        ui.Events.TypeText(new string('w', 40));
        var caret = field.Transform.Find("Caret")!;
        // Forty wide letters need more than the 380 units available, so the text shifts left until
        // the caret is inside the box, whose edges are at -200 and 200. Home must undo the whole
        // shift.
        Assert.InRange(caret.Position.X, -200, 200);
        Assert.True(field.TextComponent!.Transform.LocalPosition.X < -100, "the text moved left");
        ui.Events.PressKey(Key.Home);
        Assert.Equal(-190, caret.Position.X, 1);
        Assert.Equal(0, field.TextComponent.Transform.LocalPosition.X, 1);
        Assert.NotNull(field.GetComponent<RectMask>());
        Assert.Single(field.TextComponent.Glyphs.Select(g => g.Line).Distinct());
    }

    [Theory]
    [InlineData("12-3", "123")]
    [InlineData("-45", "-45")]
    [InlineData("4a5 6.7", "4567")]
    [InlineData("--9", "-9")]
    public void Integer_mode_keeps_digits_and_one_leading_minus(string typed, string expected)
    {
        using var ui = new UiWorld();
        var field = Field(ui, InputContentType.IntegerNumber);
        ui.Events.Tap(Vector2.Zero);
        // Characters go in one by one, so each is judged against the text already accepted: in
        // "--9" the first minus enters an empty field and stays, the second follows it and is
        // dropped.
        foreach (var ch in typed) ui.Events.TypeText(ch.ToString());
        Assert.Equal(expected, field.Value);
    }

    [Fact]
    public void The_limit_cuts_pasted_text_and_escape_restores_the_text_editing_began_with()
    {
        using var ui = new UiWorld();
        var field = Field(ui, limit: 5);
        field.Value = "ab";
        ui.Events.Tap(Vector2.Zero);
        // Two of the five places are taken, so only "cde" fits. Escape then goes back to "ab", the
        // value at the time of the tap, which is why it is set before tapping.
        ui.Events.TypeText("cdefgh");
        Assert.Equal("abcde", field.Value);
        ui.Events.PressKey(Key.Escape);
        Assert.Equal("ab", field.Value);
        Assert.False(field.IsFocused);
        field.Value = "toolongvalue";
        Assert.Equal("toolo", field.Value);
    }
    // Text typed, the caret put after `rights` presses of Right from Home, then one key: what is left, where the
    // caret stands and whether the change was announced. A pair of UTF-16 units (the emoji) goes as one.
    [Theory]
    [InlineData("abc", 3, Key.Backspace, "ab", 2, true)]
    [InlineData("abc", 1, Key.Backspace, "bc", 0, true)]
    [InlineData("abc", 0, Key.Backspace, "abc", 0, false)]
    [InlineData("abc", 0, Key.Delete, "bc", 0, true)]
    [InlineData("abc", 2, Key.Delete, "ab", 2, true)]
    [InlineData("abc", 3, Key.Delete, "abc", 3, false)]
    [InlineData("a\U0001F600b", 2, Key.Backspace, "ab", 1, true)]
    [InlineData("a\U0001F600b", 1, Key.Delete, "ab", 1, true)]
    [InlineData("", 0, Key.Backspace, "", 0, false)]
    [InlineData("", 0, Key.Delete, "", 0, false)]
    public void Backspace_removes_before_the_caret_and_delete_after_it(string typed, int rights, Key key, string left, int caret, bool announced)
    {
        using var ui = new UiWorld();
        var field = Field(ui);
        ui.Events.Tap(Vector2.Zero);
        ui.Events.TypeText(typed);
        ui.Events.PressKey(Key.Home);
        // Right also passes the emoji as a whole: with it between a and b, two presses take the
        // caret from 0 to 1 to 3. Backspace then removes units 1 and 2 and leaves the caret at 1.
        for (var i = 0; i < rights; i++) ui.Events.PressKey(Key.Right);
        // Listening starts only here, so that changes made by typing the setup text are not
        // counted.
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);

        ui.Events.PressKey(key);

        Assert.Equal(left, field.Value);
        Assert.Equal(caret, field.CaretPosition);
        Assert.Equal(left, field.TextComponent!.Value);
        Assert.Equal(announced ? [left] : [], changes);
        Assert.True(field.IsFocused);
        // One more letter shows that the caret really is the insertion point, not just a reported
        // number.
        ui.Events.TypeText("X");
        Assert.Equal(left.Insert(caret, "X"), field.Value);
    }
}
